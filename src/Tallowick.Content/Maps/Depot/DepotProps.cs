using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Depot.DepotPalette;

namespace Tallowick.Content.Maps.Depot;

/// <summary>
/// The rail-yard props of the Frost Depot, each one mesh in its own frame: origin on the ground at its middle, +z
/// its front. Crates, barrels and the freight boxes come from the harbour's kit.
/// </summary>
public static class DepotProps
{
    public static readonly Vector3 BufferSize = new(2.6f, 1.2f, 1f);
    public const float PineTrunkRadius = 0.35f;

    static Mesh Once(string name, Action<MeshBuilder> build) => MapKit.Once("Depot/" + name, build);

    /// <summary>A snowy pine: three stacked cones on a short trunk, each with a white rim.</summary>
    public static Mesh Pine(int kind) =>
        Once(
            "Pine" + kind,
            b =>
            {
                var scale = 1f + kind % 3 * 0.15f;
                b.Cylinder(Vector3.Zero, new Vector3(0, 1f, 0), PineTrunkRadius, Bark, 8);
                for (var tier = 0; tier < 3; tier++)
                {
                    var y = (0.8f + tier * 1.15f) * scale;
                    var r = (1.7f - tier * 0.42f) * scale;
                    b.Cone(
                        new Vector3(0, y, 0),
                        new Vector3(0, y + 1.7f * scale, 0),
                        r,
                        0.05f,
                        tier % 2 == 0 ? DepotPalette.Pine : PineDeep,
                        12
                    );
                    b.Cone(
                        new Vector3(0, y + 0.02f, 0),
                        new Vector3(0, y + 0.35f * scale, 0),
                        r * 1.02f,
                        r * 0.8f,
                        Snow,
                        12
                    );
                }
                b.Cone(
                    new Vector3(0, 4.1f * scale, 0),
                    new Vector3(0, 4.7f * scale, 0),
                    0.35f * scale,
                    0.02f,
                    Snow,
                    10
                );
            }
        );

    /// <summary>A buffer stop at the end of a track: a steel frame with two sprung pads and hazard stripes.</summary>
    public static Mesh Buffer =>
        Once(
            "Buffer",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.55f, -0.2f), new Vector3(BufferSize.X, 0.7f, 0.5f), 0.08f, Hazard);
                for (var i = 0; i < 4; i++)
                    b.RoundedBox(
                        new Vector3(-0.95f + i * 0.63f, 0.55f, 0.07f),
                        new Vector3(0.3f, 0.72f, 0.05f),
                        0.02f,
                        Ink,
                        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f)
                    );
                foreach (var x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                {
                    b.Cylinder(new Vector3(x, 0.6f, 0.05f), new Vector3(x, 0.6f, 0.45f), 0.14f, Steel, 10);
                    b.Cylinder(new Vector3(x, 0.6f, 0.45f), new Vector3(x, 0.6f, 0.55f), 0.26f, SteelDeep, 14);
                }
                b.RoundedBox(
                    new Vector3(0, 0.1f, -0.3f),
                    new Vector3(BufferSize.X - 0.2f, 0.2f, 0.9f),
                    0.05f,
                    SteelDeep
                );
                b.Ellipsoid(new Vector3(0.3f, 0.95f, -0.2f), new Vector3(1f, 0.15f, 0.3f), Snow);
            }
        );

    /// <summary>A rail signal on a post, taller than a hero, its lamp lit.</summary>
    public static Mesh Signal(Color lamp) =>
        Once(
            "Signal" + lamp,
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.15f, 0), new Vector3(0.6f, 0.3f, 0.6f), 0.05f, ConcreteDeep);
                b.Cylinder(new Vector3(0, 0.3f, 0), new Vector3(0, 3f, 0), 0.1f, SteelDeep, 10);
                b.RoundedBox(new Vector3(0, 3.3f, 0.05f), new Vector3(0.5f, 0.9f, 0.3f), 0.08f, Ink);
                b.Sphere(new Vector3(0, 3.5f, 0.22f), 0.14f, lamp);
                b.Sphere(new Vector3(0, 3.1f, 0.22f), 0.14f, SteelDeep);
                b.Ellipsoid(new Vector3(0, 3.78f, 0.05f), new Vector3(0.3f, 0.08f, 0.2f), Snow);
            }
        );

    /// <summary>A rounded snow drift, knee high: cover for a crouching glance, not a wall.</summary>
    public static Mesh Drift =>
        Once(
            "Drift",
            b =>
            {
                b.Ellipsoid(new Vector3(0, 0.1f, 0), new Vector3(1.6f, 0.8f, 0.9f), Snow);
                b.Ellipsoid(new Vector3(0.8f, 0.05f, 0.3f), new Vector3(0.9f, 0.55f, 0.7f), SnowShade);
            }
        );

    /// <summary>The jump pad: an ice-blue pad in a hazard-striped frame.</summary>
    public static Mesh JumpPad =>
        Once(
            "JumpPad",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.1f, 0), new Vector3(1.9f, 0.2f, 1.9f), 0.08f, Hazard);
                b.Cylinder(new Vector3(0, 0.16f, 0), new Vector3(0, 0.3f, 0), 0.8f, Ice, 20);
                b.Torus(new Vector3(0, 0.3f, 0), Vector3.UnitY, 0.62f, 0.06f, Steel);
                b.Cone(new Vector3(0, 0.31f, -0.25f), new Vector3(0, 0.31f, 0.45f), 0.3f, 0.02f, Ink, 3);
            }
        );
}
