using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using static Tallowick.Content.Maps.Temple.TemplePalette;

namespace Tallowick.Content.Maps.Temple;

/// <summary>
/// The ruin props of the Vine Temple, each one mesh in its own frame: origin on the ground at its middle, +z
/// its front.
/// </summary>
public static class TempleProps
{
    public static readonly Vector3 HeadSize = new(1.8f, 2.2f, 1.6f);
    public static readonly Vector3 RuinWallSize = new(4f, 1.2f, 0.9f);
    public static readonly Vector3 FallenColumnSize = new(4.2f, 1.1f, 1.1f);
    public const float PillarRadius = 0.6f;

    /// <summary>A great carved stone head with jade eyes and a moss cap.</summary>
    public static Mesh Head =>
        MapKit.Once(
            "Temple/Head",
            b =>
            {
                b.RoundedBox(new Vector3(0, 1.05f, 0), new Vector3(1.7f, 2.1f, 1.5f), 0.35f, Stone);
                b.RoundedBox(new Vector3(0, 1.95f, 0), new Vector3(1.8f, 0.4f, 1.6f), 0.18f, Moss);
                foreach (var x in (ReadOnlySpan<float>)[-0.4f, 0.4f])
                {
                    b.RoundedBox(new Vector3(x, 1.35f, 0.74f), new Vector3(0.42f, 0.22f, 0.1f), 0.05f, Jade);
                    b.RoundedBox(new Vector3(x * 2.3f, 1.1f, 0), new Vector3(0.2f, 0.7f, 0.5f), 0.08f, StoneDeep);
                }
                b.RoundedBox(new Vector3(0, 1f, 0.8f), new Vector3(0.3f, 0.5f, 0.2f), 0.08f, StoneDeep);
                b.RoundedBox(new Vector3(0, 0.55f, 0.76f), new Vector3(0.8f, 0.16f, 0.1f), 0.05f, StoneDeep);
            }
        );

    /// <summary>A broken wall of stacked blocks with a vine over it.</summary>
    public static Mesh RuinWall =>
        MapKit.Once(
            "Temple/RuinWall",
            b =>
            {
                for (var row = 0; row < 2; row++)
                for (var k = 0; k < 3 - row; k++)
                    b.RoundedBox(
                        new Vector3((k - (2 - row) * 0.5f) * 1.34f, 0.3f + row * 0.6f, 0),
                        new Vector3(1.28f, 0.56f, RuinWallSize.Z),
                        0.1f,
                        (k + row) % 2 == 0 ? Stone : StonePale
                    );
                for (var i = 0; i < 5; i++)
                    b.Sphere(
                        new Vector3(-1.2f + i * 0.55f, 1.2f - MathF.Abs(i - 2) * 0.25f, 0.44f),
                        0.22f,
                        i % 2 == 0 ? Leaf : Moss
                    );
            }
        );

    /// <summary>A fallen column lying on its side, cracked in two.</summary>
    public static Mesh FallenColumn =>
        MapKit.Once(
            "Temple/FallenColumn",
            b =>
            {
                b.Cylinder(new Vector3(-2f, 0.52f, 0), new Vector3(-0.1f, 0.52f, 0), 0.52f, StonePale, 12);
                b.Cylinder(new Vector3(0.1f, 0.5f, 0.05f), new Vector3(2f, 0.5f, 0.1f), 0.5f, Stone, 12);
                b.Torus(new Vector3(-1.2f, 0.52f, 0), Vector3.UnitX, 0.52f, 0.06f, Gold);
                b.Ellipsoid(new Vector3(0.9f, 1f, 0), new Vector3(0.7f, 0.18f, 0.45f), Moss);
            }
        );

    /// <summary>A standing pillar with a gold band, broken off at the given height.</summary>
    public static Mesh Pillar(float height) =>
        MapKit.Once(
            $"Temple/Pillar{height:0.0}",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.2f, 0), new Vector3(1.5f, 0.4f, 1.5f), 0.08f, StoneDeep);
                b.Cylinder(new Vector3(0, 0.4f, 0), new Vector3(0, height, 0), PillarRadius, Stone, 12);
                b.Torus(new Vector3(0, height * 0.6f, 0), Vector3.UnitY, PillarRadius, 0.07f, Gold);
                b.Ellipsoid(new Vector3(0, height, 0), new Vector3(0.62f, 0.16f, 0.62f), Moss);
            }
        );

    /// <summary>A leafy bush with a few flowers, waist high.</summary>
    public static Mesh Bush =>
        MapKit.Once(
            "Temple/Bush",
            b =>
            {
                b.Ellipsoid(new Vector3(0, 0.55f, 0), new Vector3(1.1f, 0.65f, 0.9f), Leaf);
                b.Ellipsoid(new Vector3(0.5f, 0.75f, 0.2f), new Vector3(0.6f, 0.5f, 0.6f), LeafDeep);
                foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.5f, 0.6f), (0.3f, 0.75f), (0.8f, -0.3f)])
                    b.Sphere(new Vector3(x, 0.95f, z), 0.14f, Flower);
            }
        );

    /// <summary>A jungle tree: a twisted trunk and a wide crown of leaves well above head height.</summary>
    public static Mesh Tree(int kind) =>
        MapKit.Once(
            "Temple/Tree" + kind,
            b =>
            {
                var scale = 1f + kind % 3 * 0.12f;
                b.Cone(Vector3.Zero, new Vector3(0.2f, 3.6f * scale, 0), 0.55f, 0.3f, Bark, 10);
                b.Ellipsoid(new Vector3(0.2f, 4.2f * scale, 0), new Vector3(2.2f, 1.1f, 2.2f) * scale, Leaf);
                b.Ellipsoid(new Vector3(-0.6f, 4.7f * scale, 0.5f), new Vector3(1.4f, 0.9f, 1.4f) * scale, LeafDeep);
            }
        );

    /// <summary>The jump pad: a jade disc with a gold ring on a stone slab.</summary>
    public static Mesh JumpPad =>
        MapKit.Once(
            "Temple/JumpPad",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.1f, 0), new Vector3(1.9f, 0.2f, 1.9f), 0.08f, StoneDeep);
                b.Cylinder(new Vector3(0, 0.16f, 0), new Vector3(0, 0.3f, 0), 0.8f, Jade, 20);
                b.Torus(new Vector3(0, 0.3f, 0), Vector3.UnitY, 0.62f, 0.06f, Gold);
                b.Cone(new Vector3(0, 0.31f, -0.25f), new Vector3(0, 0.31f, 0.45f), 0.3f, 0.02f, StonePale, 3);
            }
        );
}
