/*
 * Assembles the farm arena's scene entity through a single ArenaBuilder, which Build hands from
 * step to step and closes with Finish. What stands in the middle is placed once, while
 * MapSide.Both runs BuildSide twice, first unturned and then turned, so the coordinates for barns,
 * decks and cover are written for the first side. Heights count from the ground at y = 0, and
 * shared constants tie blocks, ramps and the props on top to the same numbers. Nothing is kept
 * between builds, as the static fields are read-only.
 */
using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.Mill.MillPalette;

namespace Tallowick.Content.Maps.Mill;

/// <summary>
/// The Old Mill, map 3, where the larger modes play: an autumn farm inside a drystone field wall. A raised
/// threshing floor stands in the middle under open sky; each side has a barn yard, a high granary deck
/// reached by a ramp or a jump stand, a low sack loft, and hay bales, fences and carts for cover. The layout
/// turns onto itself by half a circle, so both sides play alike.
/// </summary>
public static class MillMap
{
    /// <summary>
    /// It also goes into the arena's name ("Map_3") and to the gallery pages, so a change reaches
    /// both.
    /// </summary>
    public const int MapIndex = 3;

    /// <summary>Half the inside of the field wall, in metres.</summary>
    public const float HalfSize = 34f;

    /// <summary>
    /// The floor's top above the ground. It is the block's full height, the upper end of the ramps
    /// and the foot of the props on top, so these move together when it changes.
    /// </summary>
    public const float FloorHeight = 1.2f;
    /// <summary>
    /// Rising 3 m over the ramp's 6.5 m run gives a slope of about 25 degrees; raising the deck
    /// without moving GranaryRampLow outwards makes it steeper.
    /// </summary>
    public const float GranaryHeight = 3f;
    public const float LoftHeight = 1.8f;

    /// <summary>Inradius of the octagonal threshing floor.</summary>
    public const float FloorRadius = 6f;

    /// <summary>Millstones and lanterns stand this far along both axes from the floor's middle, in metres.</summary>
    const float FloorCorner = 3.4f;

    const float WallThickness = 1.6f;

    /// <summary>The wall's collider reaches this far past its inner face, over the stones set into it.</summary>
    const float WallInnerReach = 0.3f;

    static readonly WalledSquare Square = new(HalfSize, WallThickness, WallInnerReach);

    /// <summary>
    /// The middle of the footprint at ground level, not of the box: Granary adds half the height
    /// itself, and offsets of props on the deck start here. With GranarySize it covers x from -24
    /// to -16 and z from -19 to -9.
    /// </summary>
    public static readonly Vector3 GranaryCenter = new(-20f, 0f, -14f);
    public static readonly Vector3 GranarySize = new(8f, GranaryHeight, 10f);
    /// <summary>
    /// Also at ground level. With LoftSize it covers x from 21 to 27 and z from -6 to 2, and on the
    /// turned side x from -27 to -21 and z from -2 to 6.
    /// </summary>
    public static readonly Vector3 LoftCenter = new(24f, 0f, -2f);
    public static readonly Vector3 LoftSize = new(6f, LoftHeight, 8f);

    /// <summary>Where the jump stand beside each granary sits (first side; the other is its turn).</summary>
    public static readonly Vector3 JumpStandSpot = new(-14.2f, 0f, -14f);

    /// <summary>The granary's ramp runs up from the yard to its near edge.</summary>
    public static readonly Vector3 GranaryRampLow = new(-21.5f, 0f, -25.5f);
    /// <summary>
    /// The z of -19 is the deck's edge, GranaryCenter.Z minus half of GranarySize.Z (-14 - 5),
    /// written out as a number. This point, GranaryRampLow and JumpStandSpot do not follow the
    /// granary, so moving or resizing it means setting them again.
    /// </summary>
    public static readonly Vector3 GranaryRampHigh = new(-21.5f, GranaryHeight, -19f);

    public static Entity Build()
    {
        var arena = new ArenaBuilder("Map_" + MapIndex);
        Square.Ground(arena);
        // Takes the same half size as Square, so the tiles end at the wall's inner face: 34 cells
        // of 2 m along each axis.
        MillGround.Turf(arena, HalfSize);
        Square.Walls(arena, MillWall.Segment);
        ThreshingFloor(arena);
        MapSide.Both(side => BuildSide(arena, side));
        MillScenery.Build(arena);
        return arena.Finish();
    }

    /// <summary>The raised octagon in the middle, its flagstones, two ramps, millstones and lanterns at its corners.</summary>
    static void ThreshingFloor(ArenaBuilder arena)
    {
        var center = new Vector3(0, FloorHeight * 0.5f, 0);
        // The floor is two equal 12 m squares laid over each other, one along the axes and one
        // turned by 45 degrees, which puts eight faces at FloorRadius from the middle.
        var size = new Vector3(FloorRadius * 2f, FloorHeight, FloorRadius * 2f);
        var diagonal = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.25f);
        arena.Block(center, size, Sandstone, FieldstoneDeep);
        arena.Floor(center, size, diagonal);
        // The turned square is drawn as a body and a cap. The body is 0.22 lower than the floor
        // and its centre drops by half of that, so it fills y from 0 to 0.98 and leaves the rest
        // to the cap.
        var solid = arena.Solid(center);
        solid.RoundedBox(
            center - new Vector3(0, 0.11f, 0),
            size - new Vector3(0, 0.22f, 0),
            0.14f,
            FieldstoneDeep,
            diagonal
        );
        // The cap fills y from 0.98 to 1.2, flush with FloorHeight, and stands out 0.03 past the
        // body on each side as a lip.
        solid.RoundedBox(
            center + new Vector3(0, FloorHeight * 0.5f - 0.11f, 0),
            new Vector3(size.X + 0.06f, 0.22f, size.Z + 0.06f),
            0.08f,
            Sandstone,
            diagonal
        );
        // Raised a little above the floor's top so that the slabs do not share a plane with it and
        // flicker.
        MillGround.Flagstones(arena, new Vector3(0, FloorHeight + 0.012f, 0), FloorRadius);
        // The millstones take the corners (-3.4, 3.4) and (3.4, -3.4) in x and z; the lanterns
        // below take the other two by giving both axes the same sign.
        foreach (var corner in (ReadOnlySpan<float>)[1f, -1f])
            arena.Prop(
                "Millstone",
                MillProps.Millstone,
                new Vector3(-corner * FloorCorner, FloorHeight, corner * FloorCorner),
                corner * 30f,
                new Vector3(0, MillProps.MillstoneHeight * 0.5f, 0),
                new Vector3(
                    MillProps.MillstoneRadius * 1.8f,
                    MillProps.MillstoneHeight,
                    MillProps.MillstoneRadius * 1.8f
                )
            );
        // With an offset of 4.2 and a width of 3, a ramp spans 2.7 to 5.7 along the floor's face,
        // inside the 6 m where that face ends. Flipping the sign of both x and z makes the second
        // ramp the half turn of the first.
        const float RampRun = 4.5f;
        const float RampWidth = 3f;
        const float RampOffset = 4.2f;
        foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            arena.Ramp(
                new Vector3(sign * (FloorRadius + RampRun), 0, sign * RampOffset),
                new Vector3(sign * FloorRadius, FloorHeight, sign * RampOffset),
                RampWidth,
                Sandstone,
                FieldstoneDeep
            );
        foreach (var corner in (ReadOnlySpan<float>)[1f, -1f])
            Lantern(arena, new Vector3(corner * FloorCorner, FloorHeight, corner * FloorCorner), corner * 45f + 90f);
    }

    /// <summary>
    /// Runs once per side. Positions are given for the first side and pass through side.At, and
    /// angles through side.Yaw: the lantern at (9, 0, -24) with yaw 0 lands at (-9, 0, 24) with yaw
    /// 180. A literal that skips side.At would put both copies on one spot.
    /// </summary>
    static void BuildSide(ArenaBuilder arena, MapSide side)
    {
        var team = side.Turned ? Blue : Red;
        var teamDeep = side.Turned ? BlueDeep : RedDeep;
        MillWall.BarnFront(arena, side.At(new Vector3(0, 0, -HalfSize)), side.Yaw(0), team, teamDeep);
        foreach (var x in (ReadOnlySpan<float>)[-9f, 9f])
            Lantern(arena, side.At(new Vector3(x, 0, -24f)), side.Yaw(0));
        Granary(arena, side);
        Loft(arena, side);
        Cover(arena, side, team);
    }

    static void Granary(ArenaBuilder arena, MapSide side)
    {
        // The block needs no yaw, because a box along the axes covers the same space after half a
        // circle. Height offsets can be added after the turn, which leaves y alone.
        var center = side.At(GranaryCenter + new Vector3(0, GranaryHeight * 0.5f, 0));
        arena.Block(center, GranarySize, TimberPale, FieldstoneDeep);
        MillGround.Boards(
            arena,
            center + new Vector3(0, GranaryHeight * 0.5f + 0.005f, 0),
            new Vector2(GranarySize.X - 0.3f, GranarySize.Z - 0.3f)
        );
        // Stone piers at the granary's corners, the way grain stores stand clear of rats.
        var solid = arena.Solid(center);
        // These signs name the four corners as a set that a half turn maps onto itself, so the
        // offsets are added to the turned centre without side.At.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            var foot =
                center
                + new Vector3(
                    x * (GranarySize.X * 0.5f - 0.3f),
                    -GranaryHeight * 0.5f,
                    z * (GranarySize.Z * 0.5f - 0.3f)
                );
            // The pier stops 0.3 below the deck and its capstone sits just above that, still under
            // the deck's top, so neither pokes through the boards.
            solid.Cone(foot, foot + new Vector3(0, GranaryHeight - 0.3f, 0), 0.55f, 0.4f, Fieldstone, 10);
            solid.Ellipsoid(
                foot + new Vector3(0, GranaryHeight - 0.25f, 0),
                new Vector3(0.75f, 0.2f, 0.75f),
                FieldstonePale
            );
        }
        arena.Ramp(side.At(GranaryRampLow), side.At(GranaryRampHigh), 3.4f, TimberPale, TimberDeep);
        // The offset is added before the turn, so the sacks keep their place on the deck on both
        // sides. Sacks and bale stand at the end away from the ramp, leaving its head clear.
        arena.Prop(
            "GranarySacks",
            MillProps.Sacks,
            side.At(GranaryCenter + new Vector3(-2.6f, GranaryHeight, 3.4f)),
            side.Yaw(15f),
            new Vector3(0, 0.55f, 0),
            new Vector3(1.4f, 1.1f, 0.8f)
        );
        arena.Prop(
            "GranaryBale",
            MillProps.HayBale,
            side.At(GranaryCenter + new Vector3(2.2f, GranaryHeight, 2.8f)),
            side.Yaw(80f),
            new Vector3(0, MillProps.BaleRadius, 0),
            new Vector3(MillProps.BaleLength, MillProps.BaleRadius * 2f, MillProps.BaleRadius * 2f)
        );
        arena.Decoration(
            "Pumpkins",
            MillProps.Pumpkins,
            side.At(GranaryCenter + new Vector3(3f, GranaryHeight, -4f)),
            side.Yaw(30f)
        );
        JumpStands.Place(arena, MillProps.JumpPad, side.At(JumpStandSpot), side.Yaw(-90f));
    }

    static void Loft(ArenaBuilder arena, MapSide side)
    {
        var center = side.At(LoftCenter + new Vector3(0, LoftHeight * 0.5f, 0));
        arena.Block(center, LoftSize, TimberPale, TimberDeep);
        MillGround.Boards(
            arena,
            center + new Vector3(0, LoftHeight * 0.5f + 0.005f, 0),
            new Vector2(LoftSize.X - 0.3f, LoftSize.Z - 0.3f)
        );
        // Worked out from the loft's own centre and size, so the ramp follows when the loft moves:
        // it climbs from z = -11 to the edge at z = -6.
        var rampLow = side.At(new Vector3(LoftCenter.X, 0, LoftCenter.Z - LoftSize.Z * 0.5f - 5f));
        var rampHigh = side.At(new Vector3(LoftCenter.X, LoftHeight, LoftCenter.Z - LoftSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, TimberPale, TimberDeep);
        arena.Prop(
            "LoftSacks",
            MillProps.Sacks,
            side.At(LoftCenter + new Vector3(1.6f, LoftHeight, 2.4f)),
            side.Yaw(-20f),
            new Vector3(0, 0.55f, 0),
            new Vector3(1.4f, 1.1f, 0.8f)
        );
        arena.Prop(
            "LoftCrate",
            HarbourProps.Crate,
            side.At(LoftCenter + new Vector3(-1.5f, LoftHeight, 2.2f)),
            side.Yaw(12f),
            new Vector3(0, HarbourProps.CrateSize * 0.5f, 0),
            new Vector3(HarbourProps.CrateSize)
        );
    }

    /// <summary>
    /// Some spots lie beyond the middle line, as the turn carries them back: the bale at (-9, 14)
    /// also stands at (9, -14). A new spot (x, z) therefore needs room at (-x, -z) too.
    /// </summary>
    static void Cover(ArenaBuilder arena, MapSide side, Color team)
    {
        foreach (
            var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                [
                    (-10f, -8f, 20f),
                    (6f, -9f, 70f),
                    (-28f, -12f, 0f),
                    (16f, -22f, 100f),
                    (-9f, 14f, 40f),
                    (27f, 16f, 10f),
                ]
        )
            arena.Prop(
                "HayBale",
                MillProps.HayBale,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(yaw),
                new Vector3(0, MillProps.BaleRadius, 0),
                new Vector3(MillProps.BaleLength, MillProps.BaleRadius * 2f, MillProps.BaleRadius * 2f)
            );
        // The box is centred at half its height so that it starts at the ground, as with the other
        // props here.
        arena.Prop(
            "HayCart",
            MillProps.HayCart(team),
            side.At(new Vector3(9f, 0, -19.5f)),
            side.Yaw(15f),
            new Vector3(0, CartBoxHeight * 0.5f, 0),
            new Vector3(MillProps.CartSize.X + 0.3f, CartBoxHeight, MillProps.CartSize.Z)
        );
        foreach (
            var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                [(-13f, -20.5f, 0f), (3.5f, -13f, 90f), (-16f, 2f, 0f), (16f, -8f, 0f), (-30f, -7f, 90f)]
        )
            arena.Prop(
                "Fence",
                MillProps.Fence,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(yaw),
                new Vector3(0, MillProps.FenceSize.Y * 0.5f, 0),
                MillProps.FenceSize
            );
        // Two crates high, so the box's middle is one whole CrateSize up, against half of one for
        // a single crate.
        arena.Prop(
            "CrateStack",
            HarbourProps.CrateStack,
            side.At(new Vector3(-15f, 0, -7.5f)),
            side.Yaw(-8f),
            new Vector3(0, HarbourProps.CrateSize, 0),
            new Vector3(HarbourProps.CrateSize * 2.1f, HarbourProps.CrateSize * 2f, HarbourProps.CrateSize)
        );
        arena.Prop(
            "CrateStack",
            HarbourProps.CrateStack,
            side.At(new Vector3(-29.5f, 0, -21f)),
            side.Yaw(90f),
            new Vector3(0, HarbourProps.CrateSize, 0),
            new Vector3(HarbourProps.CrateSize * 2.1f, HarbourProps.CrateSize * 2f, HarbourProps.CrateSize)
        );
        // The yaw comes from the unturned x, which varies the angles without another column and
        // keeps both copies alike: x = 8.5 gives 25.5 degrees, then 205.5 on the turned side.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(8.5f, -3f), (28f, -23f), (-20f, 24f)])
            arena.Prop(
                "Crate",
                HarbourProps.Crate,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 3f),
                new Vector3(0, HarbourProps.CrateSize * 0.5f, 0),
                new Vector3(HarbourProps.CrateSize)
            );
        // The yaw stays 0 on both sides, since the box has a square base and a half turn would not
        // change it.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-4f, -20f), (-3.2f, -19.2f), (20f, -14f), (-19f, 11f)])
            arena.Prop(
                "Barrel",
                HarbourProps.Barrel(team),
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(0, HarbourProps.BarrelHeight * 0.5f, 0),
                new Vector3(HarbourProps.BarrelRadius * 2f, HarbourProps.BarrelHeight, HarbourProps.BarrelRadius * 2f)
            );
        // The box covers the trunk up to 3.2 m and no wider than 1.2 trunk radii from its middle.
        foreach (
            var (x, z, kind) in (ReadOnlySpan<(float, float, int)>)
                [(-31f, -30f, 0), (31f, -9f, 1), (-31f, 26f, 2), (-18f, -31f, 1)]
        )
            arena.Prop(
                "Tree",
                MillProps.Tree(kind),
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 5f),
                new Vector3(0, 1.6f, 0),
                new Vector3(MillProps.TreeTrunkRadius * 2.4f, 3.2f, MillProps.TreeTrunkRadius * 2.4f)
            );
        // Decorations are given no box, unlike the props above.
        arena.Decoration("Pumpkins", MillProps.Pumpkins, side.At(new Vector3(12.5f, 0, -27.5f)), side.Yaw(-20f));
        arena.Decoration("Pumpkins", MillProps.Pumpkins, side.At(new Vector3(-24f, 0, 30.5f)), side.Yaw(60f));
    }

    /// <summary>The cart's box reaches over its heaped straw.</summary>
    const float CartBoxHeight = 1.9f;

    /// <summary>
    /// Takes a spot and yaw that are already turned, since it serves both the middle floor and the
    /// yards. The box is 3.4 tall and centred at 1.7, so it starts at the lantern's foot.
    /// </summary>
    static void Lantern(ArenaBuilder arena, Vector3 at, float yaw) =>
        arena.Prop("Lantern", MillProps.Lantern, at, yaw, new Vector3(0, 1.7f, 0), new Vector3(0.3f, 3.4f, 0.3f));
}
