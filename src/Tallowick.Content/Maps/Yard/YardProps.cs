/*
 * Models the yard's props from simple solids and hands them out as shared meshes. Each property,
 * and Barrel for a given band colour, passes a name and a build action to Once, which goes on to
 * MapKit.Once under a "Yard/" prefix. The shapes are visual only: YardMap gives arena.Prop a
 * separate box beside the mesh, for several props worked out from the size constants here. A
 * change of shape that leaves those constants alone therefore needs a look at the matching box in
 * YardMap.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Yard.YardPalette;

namespace Tallowick.Content.Maps.Yard;

/// <summary>
/// The chandlery props of Tallow Yard, each one mesh in its own frame: origin on the ground at its middle,
/// +z its front. Built once a process and shared by every copy.
/// </summary>
public static class YardProps
{
    /// <summary>
    /// The outer width of a crate's boards, and the unit for its other parts. YardMap also sizes
    /// its crate boxes from it, so crate and box grow together, but fixed measures such as the 0.12
    /// board height do not scale.
    /// </summary>
    public const float CrateSize = 1.3f;
    public static readonly Vector3 WaxBlocksSize = new(2.6f, 1.6f, 1.4f);
    public const float BarrelRadius = 0.45f;
    public const float BarrelHeight = 1.1f;
    public static readonly Vector3 LowWallSize = new(4f, 1.1f, 0.8f);
    public const float CandleRadius = 0.95f;
    public const float CandleHeight = 3.4f;

    /// <summary>
    /// The name identifies the mesh, so two different shapes must not share one, and whatever
    /// varies a shape has to be part of its name, as the band colour is in Barrel.
    /// </summary>
    static Mesh Once(string name, Action<MeshBuilder> build) => MapKit.Once("Yard/" + name, build);

    /// <summary>
    /// Turns about the vertical axis; a positive angle swings +z towards +x.
    /// </summary>
    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>A timber crate packed with candles whose tops peek over its rim.</summary>
    public static Mesh CandleCrate => Once("CandleCrate", b => CrateShape(b, new Vector3(0, CrateSize * 0.5f, 0), 0f));

    /// <summary>Two candle crates side by side and one across their top.</summary>
    public static Mesh CrateStack =>
        Once(
            "CrateStack",
            b =>
            {
                CrateShape(b, new Vector3(-CrateSize * 0.52f, CrateSize * 0.5f, 0), 0f);
                // The centres stand 1.04 crate sizes apart, 1.352 m for crates 1.3 m wide, which
                // leaves about 5 cm for this crate's turn of 5 degrees.
                CrateShape(b, new Vector3(CrateSize * 0.52f, CrateSize * 0.5f, 0.05f), -5f);
                // Centred at 1.95 m, this crate's body starts at 1.365 m. The taller candles below
                // end at 1.395 m, so those beneath it run slightly into its underside and it
                // appears to rest on them.
                CrateShape(b, new Vector3(0.08f, CrateSize * 1.5f, 0), 8f);
            }
        );

    static void CrateShape(MeshBuilder b, Vector3 center, float yawDegrees)
    {
        var turn = Yaw(yawDegrees);
        var s = CrateSize;
        b.RoundedBox(center, new Vector3(s * 0.96f, s * 0.9f, s * 0.96f), 0.06f, Timber, turn);
        // Two darker boards round the middle and one round the rim.
        foreach (var y in (ReadOnlySpan<float>)[-0.3f, 0.05f, 0.4f])
            b.RoundedBox(center + new Vector3(0, y * s, 0), new Vector3(s, 0.12f, s), 0.04f, TimberDeep, turn);
        // Candle tops in a three by three block, each with its wick.
        for (var i = -1; i <= 1; i++)
        for (var j = -1; j <= 1; j++)
        {
            // The offset is turned with the crate so that the candles stay inside the rim. Its
            // height, 0.45 of the size, is the top face of a body 0.9 of the size tall.
            var top = center + Vector3.Transform(new Vector3(i * s * 0.28f, s * 0.45f, j * s * 0.28f), turn);
            // An even sum gives wax to the corners and the middle, five in all, and honey to the
            // other four. Negative sums work too, since only a remainder of zero is tested.
            var color = (i + j) % 2 == 0 ? Wax : Honey;
            // Adding 2 keeps the remainder from going negative at i = -1. The outer rows come out
            // 0.16 tall and the middle row 0.12, and the wicks all end at 0.24.
            b.Cylinder(top, top + new Vector3(0, 0.12f + 0.04f * ((i + 2) % 2), 0), 0.13f, color, 10);
            b.Cylinder(top + new Vector3(0, 0.12f, 0), top + new Vector3(0, 0.24f, 0), 0.02f, Wick, 5);
        }
    }

    /// <summary>Three tiers of cast wax slabs, the top one honey coloured, with a few drips down the sides.</summary>
    public static Mesh WaxBlocks =>
        Once(
            "WaxBlocks",
            b =>
            {
                var size = WaxBlocksSize;
                var tier = size.Y / 3f;
                for (var i = 0; i < 3; i++)
                {
                    // Each tier is 0.14 narrower overall than the one below: 2.6, 2.46 and 2.32 m
                    // wide. Drawing a tier at 0.96 of its height leaves a thin seam of about 2 cm
                    // between slabs.
                    var inset = i * 0.14f;
                    var color =
                        i == 2 ? Honey
                        : i == 1 ? WaxShade
                        : Wax;
                    b.RoundedBox(
                        new Vector3(i == 1 ? 0.08f : 0f, tier * (i + 0.5f), 0),
                        new Vector3(size.X - inset, tier * 0.96f, size.Z - inset),
                        0.12f,
                        color
                    );
                }
                foreach (var (x, z, length) in Drips)
                    b.Capsule(new Vector3(x, size.Y - 0.1f, z), new Vector3(x, size.Y - length, z), 0.07f, Honey);
            }
        );

    /// <summary>
    /// Each drip has its X or Z just beyond the top slab's half size of 1.16 by 0.56, so it shows
    /// on the outside. Length counts down from the full height while the run starts 0.1 below it,
    /// so it must be over 0.1: a length of 0.5 runs from 1.5 down to 1.1.
    /// </summary>
    static readonly (float X, float Z, float Length)[] Drips =
    [
        (-0.8f, 0.64f, 0.5f),
        (0.3f, 0.64f, 0.35f),
        (0.95f, -0.64f, 0.45f),
        (1.2f, 0.1f, 0.3f),
    ];

    /// <summary>An iron-banded barrel of tallow with a honey lid.</summary>
    public static Mesh Barrel(Color band) =>
        Once(
            $"Barrel{band.ToRgba32():x8}",
            b =>
            {
                // Each pair is a radius and a height, from the bottom up; the wider middle pair
                // makes the belly.
                Span<Vector2> profile =
                [
                    new(BarrelRadius * 0.86f, 0f),
                    new(BarrelRadius, BarrelHeight * 0.5f),
                    new(BarrelRadius * 0.86f, BarrelHeight),
                ];
                b.Lathe(Vector3.Zero, Vector3.UnitY, profile, Timber);
                // The values are fractions of the barrel's height. The middle hoop sits at the
                // full radius and carries the band colour; the outer two shrink to 0.93 to follow
                // the taper. The test against 0.5f is exact because the value comes from the same
                // literal.
                foreach (var y in (ReadOnlySpan<float>)[0.16f, 0.5f, 0.84f])
                    b.Torus(
                        new Vector3(0, BarrelHeight * y, 0),
                        Vector3.UnitY,
                        BarrelRadius * (y == 0.5f ? 1f : 0.93f),
                        0.045f,
                        y == 0.5f ? band : Iron
                    );
                b.Cylinder(
                    new Vector3(0, BarrelHeight - 0.02f, 0),
                    new Vector3(0, BarrelHeight + 0.04f, 0),
                    BarrelRadius * 0.8f,
                    Honey,
                    16
                );
            }
        );

    /// <summary>A low brick wall with a cream coping, waist high.</summary>
    public static Mesh LowWall =>
        Once(
            "LowWall",
            b =>
            {
                var size = LowWallSize;
                // The body stops 0.16 short of the full height, at 0.94, where the coping begins.
                b.RoundedBox(
                    new Vector3(0, (size.Y - 0.16f) * 0.5f, 0),
                    size - new Vector3(0.1f, 0.16f, 0.1f),
                    0.08f,
                    Brick
                );
                // Courses of brick painted in the darker shade, offset every other row: flat quads on both faces,
                // as rounded bricks would cost far more to draw for what they add.
                const int Courses = 4;
                for (var row = 0; row < Courses; row++)
                {
                    // With a height of 1.1 the rows fall at 0.12, 0.32, 0.52 and 0.72, and the
                    // highest patch ends at 0.8, clear of the coping.
                    var y = 0.12f + row * (size.Y - 0.3f) / Courses;
                    var offset = row % 2 == 0 ? 0f : 0.4f;
                    // Bricks 0.7 long at a step of 0.8 leave joints of 0.1. On a 4 m wall even
                    // rows hold five, from -1.6 to 1.6, and odd rows four, from -1.2 to 1.2. Each
                    // patch lies 1.5 cm in front of the body's face, so the two surfaces do not
                    // flicker against each other.
                    for (var x = -size.X * 0.5f + 0.4f + offset; x < size.X * 0.5f - 0.3f; x += 0.8f)
                        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                            FacePatch(
                                b,
                                new Vector3(x, y, side * (size.Z * 0.5f - 0.035f)),
                                side,
                                new Vector2(0.35f, 0.08f)
                            );
                }
                b.RoundedBox(
                    new Vector3(0, size.Y - 0.08f, 0),
                    new Vector3(size.X + 0.1f, 0.16f, size.Z + 0.14f),
                    0.06f,
                    BrickCap
                );
            }
        );

    /// <summary>A flat rectangle facing +z or -z (by the sign of <paramref name="facing"/>), of the given half sizes.</summary>
    static void FacePatch(MeshBuilder b, Vector3 middle, float facing, Vector2 half)
    {
        // The sign is used directly as the normal's z, so facing must be 1 or -1 for a unit
        // normal.
        var normal = new Vector3(0, 0, facing);
        b.Quad(
            b.Vertex(middle + new Vector3(-half.X, -half.Y, 0), normal, BrickDeep),
            b.Vertex(middle + new Vector3(half.X, -half.Y, 0), normal, BrickDeep),
            b.Vertex(middle + new Vector3(half.X, half.Y, 0), normal, BrickDeep),
            b.Vertex(middle + new Vector3(-half.X, half.Y, 0), normal, BrickDeep)
        );
    }

    /// <summary>A giant church candle on a copper dish, dripping, with a lit flame: the yard's pillar cover.</summary>
    public static Mesh GiantCandle =>
        Once(
            "GiantCandle",
            b =>
            {
                b.Cylinder(Vector3.Zero, new Vector3(0, 0.25f, 0), CandleRadius * 1.45f, Copper, 24);
                b.Torus(new Vector3(0, 0.25f, 0), Vector3.UnitY, CandleRadius * 1.45f, 0.08f, HoneyDeep);
                // The body starts at 0.2, inside the 0.25 high dish, so no gap shows at the foot,
                // and it narrows over the last 0.25 to form a shoulder.
                Span<Vector2> body =
                [
                    new(CandleRadius, 0.2f),
                    new(CandleRadius * 0.97f, CandleHeight - 0.25f),
                    new(CandleRadius * 0.8f, CandleHeight),
                ];
                b.Lathe(Vector3.Zero, Vector3.UnitY, body, Wax);
                for (var i = 0; i < 7; i++)
                {
                    var angle = i * MathF.Tau / 7f + 0.3f;
                    var out1 = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * (CandleRadius * 0.98f);
                    // The remainder scatters the lengths without a random source, so the candle
                    // has the same drips at every build: 0.5, 1.1, 1.7, 0.8, 1.4, 0.5 and 1.1 for
                    // i from 0 to 6.
                    var length = 0.5f + (i * 37 % 5) * 0.3f;
                    // The lower end is pushed out by 2 percent because the body widens towards its
                    // foot; a vertical run would sink into the wax.
                    b.Capsule(
                        out1 + new Vector3(0, CandleHeight - 0.15f, 0),
                        out1 * 1.02f + new Vector3(0, CandleHeight - length, 0),
                        0.12f,
                        WaxShade
                    );
                }
                b.Cylinder(
                    new Vector3(0, CandleHeight - 0.1f, 0),
                    new Vector3(0, CandleHeight + 0.25f, 0),
                    0.05f,
                    Wick,
                    6
                );
                b.Ellipsoid(new Vector3(0, CandleHeight + 0.55f, 0), new Vector3(0.22f, 0.42f, 0.22f), Flame);
                b.Ellipsoid(new Vector3(0, CandleHeight + 0.45f, 0), new Vector3(0.11f, 0.22f, 0.11f), FlameCore);
            }
        );

    /// <summary>A lantern post: an iron pole with a glowing candle lantern under a little roof.</summary>
    public static Mesh LanternPost =>
        Once(
            "LanternPost",
            b =>
            {
                b.Cylinder(Vector3.Zero, new Vector3(0, 0.3f, 0), 0.26f, Iron, 12);
                b.Cylinder(new Vector3(0, 0.3f, 0), new Vector3(0, 3.3f, 0), 0.09f, Iron, 10);
                b.RoundedBox(new Vector3(0, 3.55f, 0), new Vector3(0.5f, 0.5f, 0.5f), 0.06f, Flame);
                // The bars stand at 0.26, just outside the glowing box's half width of 0.25, and
                // overrun it by 2 cm at top and bottom to meet the roof and the pole's end.
                foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
                    b.Cylinder(
                        new Vector3(x * 0.26f, 3.28f, z * 0.26f),
                        new Vector3(x * 0.26f, 3.82f, z * 0.26f),
                        0.035f,
                        IronLight,
                        6
                    );
                // Four sides turn the cone into a pyramid roof.
                b.Cone(new Vector3(0, 3.8f, 0), new Vector3(0, 4.15f, 0), 0.46f, 0.04f, RoofDeep, 4);
                b.Sphere(new Vector3(0, 4.2f, 0), 0.07f, Copper);
            }
        );

    /// <summary>A chunky spring pad with a honey face and an up arrow.</summary>
    public static Mesh JumpPad =>
        Once(
            "JumpPad",
            b =>
            {
                b.Cylinder(Vector3.Zero, new Vector3(0, 0.22f, 0), 1.2f, Iron, 24);
                b.Cylinder(new Vector3(0, 0.22f, 0), new Vector3(0, 0.34f, 0), 1.0f, Honey, 24);
                b.Torus(new Vector3(0, 0.3f, 0), Vector3.UnitY, 1.05f, 0.07f, Copper);
                Span<Vector2> arrow =
                [
                    new(-0.3f, -0.45f),
                    new(0.3f, -0.45f),
                    new(0.3f, 0.05f),
                    new(0.6f, 0.05f),
                    new(0, 0.6f),
                    new(-0.6f, 0.05f),
                    new(-0.3f, 0.05f),
                ];
                // The outline is drawn upright with its tip at +y. The rotation comes first and
                // lays it flat with the tip towards +z, the prop's front; the translation then
                // lifts it onto the pad. In the reverse order the lift would be rotated into a
                // forward shift.
                b.Extrude(
                    arrow,
                    0.06f,
                    Wax,
                    Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, 0.37f, 0)
                );
            }
        );

    /// <summary>A row of dipped candles hanging by their wicks from a rack bar, drying; it hangs down from its origin.</summary>
    public static Mesh DryingCandles =>
        Once(
            "DryingCandles",
            b =>
            {
                const int Count = 9;
                const float Span = 3.6f;
                b.Cylinder(new Vector3(-Span * 0.5f, 0, 0), new Vector3(Span * 0.5f, 0, 0), 0.06f, TimberDeep, 8);
                for (var i = 0; i < Count; i++)
                {
                    // Dividing by Count - 1 puts the first and last candles 0.2 in from the bar's
                    // ends, with 0.4 between neighbours, and needs a Count of at least 2.
                    var x = -Span * 0.5f + 0.2f + i * (Span - 0.4f) / (Count - 1);
                    // Lengths repeat as 0.3, 0.5, 0.4, so the honey candles, every third one, are
                    // the shortest. The longest ends 0.65 below the bar; hung at 2.5 m under the
                    // rack, that leaves 1.85 m to walk beneath.
                    var length = 0.3f + (i * 5 % 3) * 0.1f;
                    b.Cylinder(new Vector3(x, 0, 0), new Vector3(x, -0.15f, 0), 0.015f, Wick, 4);
                    b.Cone(
                        new Vector3(x, -0.15f, 0),
                        new Vector3(x, -0.15f - length, 0),
                        0.07f,
                        0.045f,
                        i % 3 == 0 ? Honey : Wax,
                        8
                    );
                }
            }
        );

    /// <summary>A small tree in a brick planter.</summary>
    public static Mesh PlanterTree =>
        Once(
            "PlanterTree",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.35f, 0), new Vector3(1.3f, 0.7f, 1.3f), 0.1f, Brick);
                b.RoundedBox(new Vector3(0, 0.72f, 0), new Vector3(1.4f, 0.1f, 1.4f), 0.04f, BrickCap);
                // The trunk starts at the planter's top and ends inside the crown, whose lowest
                // point is 1.8, so neither end shows. YardMap's box for this prop is 1 m high and
                // covers the planter, not the crown.
                b.Cylinder(new Vector3(0, 0.7f, 0), new Vector3(0, 2.2f, 0), 0.12f, Bark, 8);
                b.Sphere(new Vector3(0, 2.7f, 0), 0.9f, Leaf);
                b.Sphere(new Vector3(0.45f, 2.3f, 0.2f), 0.6f, LeafDeep);
                b.Sphere(new Vector3(-0.4f, 2.4f, -0.25f), 0.55f, Leaf);
            }
        );
}
