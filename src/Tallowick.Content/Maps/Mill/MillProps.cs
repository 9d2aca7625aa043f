/*
 * Builds the mill's props as meshes put together from coloured primitives. Each member hands a
 * name and a build callback to Once, which adds the "Mill/" prefix and passes both to MapKit.Once;
 * the callback then fills the MeshBuilder it is given. The public sizes drive the main body of
 * their prop, while trim such as caps, shafts and beams may reach past them. Colours come from
 * MillPalette, except the cart's side boards, which take the caller's team colour.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Mill.MillPalette;

namespace Tallowick.Content.Maps.Mill;

/// <summary>
/// The farm props of the Old Mill, each one mesh in its own frame: origin on the ground at its middle, +z its
/// front. Crates, barrels, lamps and the jump pad come from the harbour's kit.
/// </summary>
public static class MillProps
{
    /// <summary>A round bale lying on its side: its axis runs along x.</summary>
    public const float BaleRadius = 0.78f;
    public const float BaleLength = 1.5f;
    /// <summary>
    /// Y is the height of the posts without their caps: the cones on top reach 0.14 higher, to
    /// 1.29.
    /// </summary>
    public static readonly Vector3 FenceSize = new(4.2f, 1.15f, 0.35f);
    /// <summary>
    /// X and Z size the bed. The wheels stand outside X, and the shafts run 1.6 past the front end
    /// of Z.
    /// </summary>
    public static readonly Vector3 CartSize = new(2.2f, 1.7f, 3.6f);
    public const float MillstoneRadius = 1.25f;
    /// <summary>
    /// The top face of the upper stone. The wooden hub and beam rise above it, the beam to 1.07.
    /// </summary>
    public const float MillstoneHeight = 0.9f;
    /// <summary>
    /// The mean trunk radius: the drawn trunk tapers from 1.3 times this at the ground to 0.7 times
    /// at its top.
    /// </summary>
    public const float TreeTrunkRadius = 0.35f;

    /// <summary>
    /// The name has to carry every argument that changes the mesh, as the cart does with its team
    /// and the tree with its kind; otherwise two different shapes would share one name.
    /// </summary>
    static Mesh Once(string name, Action<MeshBuilder> build) => MapKit.Once("Mill/" + name, build);

    /// <summary>A round straw bale on its side, bound by two twine bands.</summary>
    public static Mesh HayBale =>
        Once(
            "HayBale",
            b =>
            {
                var half = new Vector3(BaleLength * 0.5f, 0, 0);
                // Lifts the bale's axis by one radius, so the straw just touches the ground at y =
                // 0.
                var axis = new Vector3(0, BaleRadius, 0);
                b.Cylinder(axis - half, axis + half, BaleRadius, Straw, 18);
                // The darker end discs start inside the bale and stand out by 2% of the half
                // length, 0.015, so their faces don't coincide with the straw's and flicker.
                b.Cylinder(axis - half * 1.02f, axis - half * 0.9f, BaleRadius * 0.82f, StrawDeep, 18);
                b.Cylinder(axis + half * 0.9f, axis + half * 1.02f, BaleRadius * 0.82f, StrawDeep, 18);
                // The ring is 0.01 wider than the bale and its cord 0.035 thick, so the twine lies
                // half sunk in the straw.
                foreach (var x in (ReadOnlySpan<float>)[-0.35f, 0.35f])
                    b.Torus(axis + new Vector3(x, 0, 0), Vector3.UnitX, BaleRadius + 0.01f, 0.035f, TimberDeep);
            }
        );

    /// <summary>A split-rail fence: three posts and two rails, waist high.</summary>
    public static Mesh Fence =>
        Once(
            "Fence",
            b =>
            {
                var half = FenceSize.X * 0.5f;
                // The outer posts are set in by 0.15, more than half their 0.26 width, so they end
                // at 2.08, inside the fence's half length of 2.1.
                foreach (var x in (ReadOnlySpan<float>)[-half + 0.15f, 0f, half - 0.15f])
                {
                    b.RoundedBox(
                        new Vector3(x, FenceSize.Y * 0.5f, 0),
                        new Vector3(0.26f, FenceSize.Y, 0.26f),
                        0.06f,
                        TimberDeep
                    );
                    b.Cone(
                        new Vector3(x, FenceSize.Y, 0),
                        new Vector3(x, FenceSize.Y + 0.14f, 0),
                        0.15f,
                        0.04f,
                        TimberDeep,
                        8
                    );
                }
                // Set forward to z = 0.1, the rails reach 0.16 and stand 0.03 proud of the posts'
                // front faces.
                foreach (var y in (ReadOnlySpan<float>)[0.45f, 0.9f])
                    b.RoundedBox(new Vector3(0, y, 0.1f), new Vector3(FenceSize.X, 0.18f, 0.12f), 0.05f, Timber);
                // Boards slanted across the lower bay make the fence read as cover, not as a rail.
                b.RoundedBox(
                    new Vector3(-half * 0.5f, 0.5f, -0.06f),
                    new Vector3(half * 0.95f, 0.16f, 0.08f),
                    0.04f,
                    TimberPale,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.42f)
                );
                // The opposite tilt mirrors the left board, so the two rise towards the middle
                // post. Each climbs about 0.8 over its length, from near the ground to the upper
                // rail.
                b.RoundedBox(
                    new Vector3(half * 0.5f, 0.5f, -0.06f),
                    new Vector3(half * 0.95f, 0.16f, 0.08f),
                    0.04f,
                    TimberPale,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.42f)
                );
            }
        );

    /// <summary>A farm cart heaped with straw, its shafts resting on the ground in front.</summary>
    public static Mesh HayCart(Color team) =>
        Once(
            "HayCart" + team,
            b =>
            {
                var bed = 0.75f;
                b.RoundedBox(new Vector3(0, bed, 0), new Vector3(CartSize.X, 0.22f, CartSize.Z), 0.06f, Timber);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.RoundedBox(
                        new Vector3(side * CartSize.X * 0.5f, bed + 0.3f, 0),
                        new Vector3(0.12f, 0.5f, CartSize.Z),
                        0.04f,
                        team
                    );
                    foreach (var z in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                    {
                        // The hub height is the ring radius plus the tyre's thickness, 0.48 + 0.07
                        // = 0.55, which sets the wheel exactly on the ground. Change the three
                        // together.
                        var hub = new Vector3(side * (CartSize.X * 0.5f + 0.12f), 0.55f, z);
                        b.Torus(hub, Vector3.UnitX, 0.48f, 0.07f, TimberDeep);
                        b.Cylinder(hub - new Vector3(0.08f, 0, 0), hub + new Vector3(0.08f, 0, 0), 0.12f, Metal, 10);
                        // Each bar runs right through the hub, so three bars 60 degrees apart make
                        // six spokes. Their half length of 0.44 ends inside the rim, which begins
                        // at 0.41.
                        for (var s = 0; s < 3; s++)
                        {
                            var a = s * MathF.PI / 3f;
                            var spoke = new Vector3(0, MathF.Sin(a), MathF.Cos(a)) * 0.44f;
                            b.Cylinder(hub - spoke, hub + spoke, 0.03f, TimberDeep, 6);
                        }
                    }
                    // The shafts draw together from 0.55 to 0.45 off the middle as they drop. The
                    // low end stops at y = 0.08, just over its own radius of 0.06, so it rests on
                    // the ground without sinking in.
                    b.Cylinder(
                        new Vector3(side * 0.55f, bed, CartSize.Z * 0.5f),
                        new Vector3(side * 0.45f, 0.08f, CartSize.Z * 0.5f + 1.6f),
                        0.06f,
                        TimberDeep,
                        8
                    );
                }
                // The heap's lowest point is at the bed's middle height, 0.75, so its underside
                // stays hidden in the boards and between the sides.
                b.Ellipsoid(new Vector3(0, bed + 0.55f, 0), new Vector3(1.05f, 0.55f, 1.7f), Straw);
                b.Ellipsoid(new Vector3(0.15f, bed + 0.85f, -0.4f), new Vector3(0.7f, 0.4f, 0.9f), StrawDeep);
            }
        );

    /// <summary>A pair of grindstones, one on the other, on the threshing floor.</summary>
    public static Mesh Millstone =>
        Once(
            "Millstone",
            b =>
            {
                b.Cylinder(Vector3.Zero, new Vector3(0, 0.42f, 0), MillstoneRadius, FieldstoneDeep, 24);
                b.Cylinder(
                    new Vector3(0, 0.42f, 0),
                    new Vector3(0, MillstoneHeight, 0),
                    MillstoneRadius * 0.9f,
                    Fieldstone,
                    24
                );
                b.Torus(new Vector3(0, MillstoneHeight, 0), Vector3.UnitY, MillstoneRadius * 0.55f, 0.05f, Mortar);
                b.Cylinder(
                    new Vector3(0, MillstoneHeight - 0.05f, 0),
                    new Vector3(0, MillstoneHeight + 0.12f, 0),
                    0.22f,
                    TimberDeep,
                    12
                );
                // At 2.1 radii the beam overhangs the lower stone by about 0.06 at each end. Its
                // underside at 0.93 clears the upper stone, and the hub carries it.
                b.RoundedBox(
                    new Vector3(0, MillstoneHeight + 0.1f, 0),
                    new Vector3(MillstoneRadius * 2.1f, 0.14f, 0.16f),
                    0.05f,
                    Timber
                );
            }
        );

    /// <summary>A round-crowned autumn tree, taller than the wall.</summary>
    public static Mesh Tree(int kind) =>
        Once(
            "Tree" + kind,
            b =>
            {
                // Kinds repeat every three, so 0 and 3 look alike but are still two named meshes.
                // A negative remainder falls through to gold.
                var leaf = (kind % 3) switch
                {
                    0 => Leaf,
                    1 => LeafRed,
                    _ => LeafGold,
                };
                // The trunk ends at 3.2, inside the main crown, which starts at 2.7, so its cut
                // top doesn't show.
                b.Cone(
                    Vector3.Zero,
                    new Vector3(0, 3.2f, 0),
                    TreeTrunkRadius * 1.3f,
                    TreeTrunkRadius * 0.7f,
                    Trunk,
                    10
                );
                b.Cylinder(new Vector3(0, 2.4f, 0), new Vector3(0.8f, 3.4f, 0.2f), 0.13f, Trunk, 8);
                b.Sphere(new Vector3(0, 4.4f, 0), 1.7f, leaf);
                // The side crowns are tinted towards gold and red to break up the mass. A tree
                // whose own leaf is already that colour keeps it unchanged there.
                b.Sphere(new Vector3(0.9f, 3.8f, 0.4f), 1.15f, Color.Lerp(leaf, LeafGold, 0.3f));
                b.Sphere(new Vector3(-0.8f, 3.9f, -0.5f), 1.2f, Color.Lerp(leaf, LeafRed, 0.25f));
            }
        );

    /// <summary>Flour sacks slumped against each other.</summary>
    public static Mesh Sacks =>
        Once(
            "Sacks",
            b =>
            {
                // The lower sacks reach 0.04 below the ground, which flattens their foot as if
                // they sagged under their weight.
                b.Ellipsoid(new Vector3(-0.35f, 0.38f, 0), new Vector3(0.38f, 0.42f, 0.3f), Plaster);
                b.Ellipsoid(new Vector3(0.35f, 0.36f, 0.05f), new Vector3(0.36f, 0.4f, 0.3f), FieldstonePale);
                // Its underside at 0.5 lies below the tops of the other two, about 0.8, so it
                // settles into the dip between them.
                b.Ellipsoid(new Vector3(0f, 0.82f, 0f), new Vector3(0.36f, 0.32f, 0.28f), Plaster);
                foreach (var x in (ReadOnlySpan<float>)[-0.35f, 0.35f])
                    b.Sphere(new Vector3(x, 0.82f, 0), 0.08f, StrawDeep);
            }
        );

    /// <summary>A heap of pumpkins, for dressing on top of a deck.</summary>
    public static Mesh Pumpkins =>
        Once(
            "Pumpkins",
            b =>
            {
                foreach (
                    var (x, z, r) in (ReadOnlySpan<(float, float, float)>)
                        [(0f, 0f, 0.42f), (0.6f, 0.3f, 0.32f), (-0.5f, 0.35f, 0.28f)]
                )
                {
                    // The centre height equals the vertical radius, so a pumpkin of any size r
                    // sits on the ground and tops out at 1.6 r.
                    b.Ellipsoid(new Vector3(x, r * 0.8f, z), new Vector3(r, r * 0.8f, r), Pumpkin);
                    // Starts at 1.5 r, a little under the top, so the stem grows out of the flesh.
                    // For r = 0.42 it runs from 0.63 to 0.79, with the top at 0.67.
                    b.Cylinder(new Vector3(x, r * 1.5f, z), new Vector3(x, r * 1.5f + 0.16f, z), 0.05f, LeafGreen, 6);
                }
            }
        );

    /// <summary>A lantern on a timber post, taller than a hero.</summary>
    public static Mesh Lantern =>
        Once(
            "Lantern",
            b =>
            {
                b.RoundedBox(new Vector3(0, 1.7f, 0), new Vector3(0.24f, 3.4f, 0.24f), 0.05f, TimberDeep);
                b.RoundedBox(new Vector3(0, 3.35f, 0.35f), new Vector3(0.12f, 0.12f, 0.8f), 0.03f, TimberDeep);
                // Hangs under the arm's front end. The metal cap's rim at 3.2 dips below the
                // globe's top at 3.24, and its tip runs into the arm, which joins the three.
                b.Sphere(new Vector3(0, 3.0f, 0.65f), 0.24f, Glow);
                b.Cone(new Vector3(0, 3.2f, 0.65f), new Vector3(0, 3.4f, 0.65f), 0.28f, 0.05f, Metal, 10);
            }
        );

    /// <summary>The jump pad: a straw-gold spring pad in a timber frame.</summary>
    public static Mesh JumpPad =>
        Once(
            "JumpPad",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.1f, 0), new Vector3(1.9f, 0.2f, 1.9f), 0.08f, TimberDeep);
                b.Cylinder(new Vector3(0, 0.16f, 0), new Vector3(0, 0.3f, 0), 0.8f, Straw, 20);
                b.Torus(new Vector3(0, 0.3f, 0), Vector3.UnitY, 0.62f, 0.06f, Pumpkin);
                // Three sides and a near-zero tip turn the cone into an arrowhead pointing along
                // +z, so turning the mesh turns the arrow.
                b.Cone(new Vector3(0, 0.31f, -0.25f), new Vector3(0, 0.31f, 0.45f), 0.3f, 0.02f, Red, 3);
            }
        );
}
