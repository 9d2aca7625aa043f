/*
 * Builds the market props out of simple solids, all by way of one helper. A property, or Stall
 * with its cloth colour, passes a name and a build action to Once, which puts the map's prefix
 * before the name and hands both to MapKit.Once. The build actions work in the prop's own frame
 * with y = 0 as the ground, so the caller only has to choose a place and a yaw.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Bazaar.BazaarPalette;

namespace Tallowick.Content.Maps.Bazaar;

/// <summary>
/// The market props of the Canyon Bazaar, each one mesh in its own frame: origin on the ground at its middle,
/// +z its front. Crates, barrels and palms come from the harbour's kit.
/// </summary>
public static class BazaarProps
{
    /// <summary>
    /// Only X and Z shape the counter in Stall. Y agrees with the top slab, whose upper face is at
    /// 1.05 + 0.06 = 1.11, but the heights there are literals, so a change to Y doesn't move the
    /// mesh.
    /// </summary>
    public static readonly Vector3 StallCounter = new(3f, 1.1f, 1.2f);
    public const float JarRadius = 0.45f;

    /// <summary>
    /// Meshes that differ need different names, which is why Stall writes its cloth colour into the
    /// name as eight hex digits. The prefix keeps a plain name such as "Jars" apart from the same
    /// name in another map.
    /// </summary>
    static Mesh Once(string name, Action<MeshBuilder> build) => MapKit.Once("Bazaar/" + name, build);

    /// <summary>A market stall: a counter heaped with goods under a striped cloth on poles.</summary>
    public static Mesh Stall(Color cloth) =>
        Once(
            $"Stall{cloth.ToRgba32():x8}",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.5f, 0), new Vector3(StallCounter.X, 1f, StallCounter.Z), 0.08f, Wood);
                b.RoundedBox(
                    new Vector3(0, 1.05f, 0),
                    new Vector3(StallCounter.X + 0.1f, 0.12f, StallCounter.Z + 0.1f),
                    0.04f,
                    AdobeDeep
                );
                // The goods have their centres at 1.3 and a radius of 0.24, so they reach down to
                // 1.06 and sink slightly into the slab instead of balancing on it.
                foreach (
                    var (x, c) in (ReadOnlySpan<(float, Color)>)
                        [(-0.9f, Clay), (0f, ClothGold), (0.9f, BazaarPalette.Cactus)]
                )
                    b.Sphere(new Vector3(x, 1.3f, 0.1f), 0.24f, c);
                foreach (var x in (ReadOnlySpan<float>)[-1.45f, 1.45f])
                foreach (var z in (ReadOnlySpan<float>)[-0.55f, 0.9f])
                    b.Cylinder(new Vector3(x, 0, z), new Vector3(x, 2.7f, z), 0.06f, Wood, 8);
                // Six strips of 0.5 fill the counter's width of 3: their centres run from -1.25 to
                // 1.25. The tilt of -0.18 radians about x lifts the front edge by about 0.17 and
                // lowers the back edge as much.
                for (var i = 0; i < 6; i++)
                {
                    var x = -1.5f + (i + 0.5f) * 0.5f;
                    b.RoundedBox(
                        new Vector3(x, 2.75f, 0.2f),
                        new Vector3(0.5f, 0.08f, 1.9f),
                        0.03f,
                        i % 2 == 0 ? cloth : Cream,
                        Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.18f)
                    );
                }
            }
        );

    /// <summary>Clay jars of three sizes huddled together.</summary>
    public static Mesh Jars =>
        Once(
            "Jars",
            b =>
            {
                // One factor s scales a jar's height, girth and neck together, so the three keep
                // the same shape. The body reaches 1.02 * s and the neck starts at 0.9 * s, so the
                // two overlap without a gap.
                foreach (
                    var (x, z, s) in (ReadOnlySpan<(float, float, float)>)
                        [(0f, 0f, 1f), (0.6f, 0.25f, 0.75f), (-0.55f, 0.3f, 0.65f)]
                )
                {
                    b.Ellipsoid(
                        new Vector3(x, 0.5f * s, z),
                        new Vector3(JarRadius * s, 0.52f * s, JarRadius * s),
                        Clay
                    );
                    b.Cylinder(new Vector3(x, 0.9f * s, z), new Vector3(x, 1.1f * s, z), 0.2f * s, Clay, 10);
                    b.Torus(new Vector3(x, 0.55f * s, z), Vector3.UnitY, JarRadius * s * 0.98f, 0.04f, Tile);
                }
            }
        );

    /// <summary>A saguaro cactus with two arms.</summary>
    public static Mesh Cactus =>
        Once(
            "Cactus",
            b =>
            {
                // The colour needs its class name here, because the property Cactus of this class
                // hides the imported one.
                b.Capsule(new Vector3(0, 0.3f, 0), new Vector3(0, 3.2f, 0), 0.38f, BazaarPalette.Cactus);
                // An arm is two capsules that share an end point, so their round ends form the
                // elbow. The first starts at x = 0.3, inside the trunk's radius of 0.38, to leave
                // no gap.
                b.Capsule(new Vector3(0.3f, 1.4f, 0), new Vector3(0.95f, 1.6f, 0), 0.24f, CactusDeep);
                b.Capsule(new Vector3(0.95f, 1.6f, 0), new Vector3(0.95f, 2.5f, 0), 0.24f, CactusDeep);
                b.Capsule(new Vector3(-0.3f, 1.9f, 0), new Vector3(-0.8f, 2f, 0), 0.2f, CactusDeep);
                b.Capsule(new Vector3(-0.8f, 2f, 0), new Vector3(-0.8f, 2.7f, 0), 0.2f, CactusDeep);
                b.Sphere(new Vector3(0, 3.55f, 0), 0.14f, Red);
            }
        );

    /// <summary>A squat sandstone boulder, waist high.</summary>
    public static Mesh Boulder =>
        Once(
            "Boulder",
            b =>
            {
                // Both lumps reach below the ground, to -0.15 and -0.1, so the boulder looks
                // bedded in and not set down.
                b.Ellipsoid(new Vector3(0, 0.55f, 0), new Vector3(1.2f, 0.7f, 0.9f), Rock);
                b.Ellipsoid(new Vector3(0.5f, 0.35f, 0.4f), new Vector3(0.7f, 0.45f, 0.6f), RockPale);
            }
        );

    /// <summary>The jump pad: a turquoise tiled pad in a clay frame.</summary>
    public static Mesh JumpPad =>
        Once(
            "JumpPad",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.1f, 0), new Vector3(1.9f, 0.2f, 1.9f), 0.08f, Clay);
                b.Cylinder(new Vector3(0, 0.16f, 0), new Vector3(0, 0.3f, 0), 0.8f, Tile, 20);
                b.Torus(new Vector3(0, 0.3f, 0), Vector3.UnitY, 0.62f, 0.06f, ClothGold);
                // A cone with three sides, narrowing from 0.3 to 0.02 along z, reads as an arrow
                // towards +z, so the prop's yaw also decides where the arrow points.
                b.Cone(new Vector3(0, 0.31f, -0.25f), new Vector3(0, 0.31f, 0.45f), 0.3f, 0.02f, Cream, 3);
            }
        );
}
