using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Sky.SkyPalette;

namespace Tallowick.Content.Maps.Sky;

/// <summary>
/// The garden props of the Cloud Garden, each one mesh in its own frame: origin on the ground at its middle, +z
/// its front. Crates and barrels come from the harbour's kit.
/// </summary>
public static class SkyProps
{
    public static readonly Vector3 HedgeSize = new(4f, 1.2f, 1f);
    public static readonly Vector3 PlinthSize = new(1.4f, 1.3f, 1.4f);
    public const float TreeTrunkRadius = 0.3f;

    static Mesh Once(string name, Action<MeshBuilder> build) => MapKit.Once("Sky/" + name, build);

    /// <summary>A clipped hedge in a marble kerb, with a few pink blooms.</summary>
    public static Mesh Hedge =>
        Once(
            "Hedge",
            b =>
            {
                b.RoundedBox(
                    new Vector3(0, 0.12f, 0),
                    new Vector3(HedgeSize.X, 0.24f, HedgeSize.Z),
                    0.06f,
                    MarbleShade
                );
                b.RoundedBox(
                    new Vector3(0, 0.7f, 0),
                    new Vector3(HedgeSize.X - 0.15f, 0.95f, HedgeSize.Z - 0.12f),
                    0.35f,
                    SkyPalette.Hedge
                );
                foreach (var x in (ReadOnlySpan<float>)[-1.3f, -0.2f, 1.1f])
                    b.Sphere(new Vector3(x, 1.1f, 0.3f), 0.16f, Blossom);
            }
        );

    /// <summary>A marble plinth with a golden orb, waist-high cover.</summary>
    public static Mesh Plinth =>
        Once(
            "Plinth",
            b =>
            {
                b.RoundedBox(
                    new Vector3(0, 0.12f, 0),
                    new Vector3(PlinthSize.X, 0.24f, PlinthSize.Z),
                    0.06f,
                    MarbleShade
                );
                b.RoundedBox(new Vector3(0, 0.6f, 0), new Vector3(1.05f, 0.8f, 1.05f), 0.08f, Marble);
                b.RoundedBox(
                    new Vector3(0, 1.05f, 0),
                    new Vector3(PlinthSize.X, 0.16f, PlinthSize.Z),
                    0.05f,
                    MarbleShade
                );
                b.Sphere(new Vector3(0, 1.45f, 0), 0.3f, Gold);
            }
        );

    /// <summary>A blossom tree: a leaning trunk under three pink crowns.</summary>
    public static Mesh BlossomTree(int kind) =>
        Once(
            "BlossomTree" + kind,
            b =>
            {
                var lean = kind % 2 == 0 ? 0.5f : -0.4f;
                b.Cone(
                    Vector3.Zero,
                    new Vector3(lean, 2.8f, 0),
                    TreeTrunkRadius * 1.2f,
                    TreeTrunkRadius * 0.6f,
                    Bark,
                    10
                );
                b.Cylinder(new Vector3(lean * 0.8f, 2.2f, 0), new Vector3(-0.6f, 3.1f, 0.3f), 0.12f, Bark, 8);
                b.Sphere(new Vector3(lean, 3.9f, 0), 1.5f, kind % 3 == 0 ? BlossomPale : Blossom);
                b.Sphere(new Vector3(-0.8f, 3.5f, 0.4f), 1.05f, BlossomDeep);
                b.Sphere(new Vector3(lean + 0.8f, 3.4f, -0.5f), 1f, Blossom);
            }
        );

    /// <summary>A stone lantern taller than a hero: a post, a lit box and a curled roof.</summary>
    public static Mesh StoneLantern =>
        Once(
            "StoneLantern",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.15f, 0), new Vector3(0.8f, 0.3f, 0.8f), 0.06f, MarbleShade);
                b.Cylinder(new Vector3(0, 0.3f, 0), new Vector3(0, 2f, 0), 0.17f, Marble, 10);
                b.RoundedBox(new Vector3(0, 2.35f, 0), new Vector3(0.62f, 0.6f, 0.62f), 0.06f, Glow);
                b.Cone(new Vector3(0, 2.65f, 0), new Vector3(0, 3.15f, 0), 0.6f, 0.05f, MarbleDeep, 4);
                b.Sphere(new Vector3(0, 3.2f, 0), 0.1f, Gold);
            }
        );

    /// <summary>The jump pad: a cloud-white pad with a golden ring and arrow.</summary>
    public static Mesh JumpPad =>
        Once(
            "JumpPad",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.1f, 0), new Vector3(1.9f, 0.2f, 1.9f), 0.08f, MarbleDeep);
                b.Cylinder(new Vector3(0, 0.16f, 0), new Vector3(0, 0.3f, 0), 0.8f, Cloud, 20);
                b.Torus(new Vector3(0, 0.3f, 0), Vector3.UnitY, 0.62f, 0.06f, Gold);
                b.Cone(new Vector3(0, 0.31f, -0.25f), new Vector3(0, 0.31f, 0.45f), 0.3f, 0.02f, GoldDeep, 3);
            }
        );

    /// <summary>A little fountain: a marble basin with water and a spout, for dressing a deck.</summary>
    public static Mesh Fountain =>
        Once(
            "Fountain",
            b =>
            {
                b.Cylinder(Vector3.Zero, new Vector3(0, 0.6f, 0), 1.1f, Marble, 20);
                b.Cylinder(new Vector3(0, 0.55f, 0), new Vector3(0, 0.62f, 0), 0.95f, Water, 20);
                b.Cylinder(new Vector3(0, 0.6f, 0), new Vector3(0, 1.4f, 0), 0.14f, MarbleShade, 10);
                b.Sphere(new Vector3(0, 1.5f, 0), 0.22f, Water);
            }
        );
}
