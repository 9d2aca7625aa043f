/*
 * Builds map 5 as one entity from positions given for the first side only. Build opens an
 * ArenaBuilder, lays ground, walls and the star, lets MapSide.Both run BuildSide for the two
 * sides, adds the scenery and ends with Finish. The helpers pass first-side positions through
 * side.At and facings through side.Yaw, so one changed number moves both halves; a position that
 * skipped side.At would put both copies on the same spot. The arena is the state they share:
 * blocks and ramps merge into its area meshes, while props become entities of their own.
 */
using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.Bazaar.BazaarPalette;

namespace Tallowick.Content.Maps.Bazaar;

/// <summary>
/// The Canyon Bazaar, map 5: a desert market in a red-rock canyon. A tiled court lies open in the middle
/// between two raised stall rows; each side has a high rock ledge reached by a ramp or a jump stand, a low
/// adobe roof terrace, and stalls, jars, boulders and cacti for cover. The layout turns onto itself by half a
/// circle, so both sides play alike.
/// </summary>
public static class BazaarMap
{
    public const int MapIndex = 5;

    /// <summary>Half the inside of the canyon wall, in metres.</summary>
    public const float HalfSize = 30f;

    /// <summary>
    /// Each height is both its block's Y size and the level of the ramp top and props on it, so
    /// these move together. The ramps' runs are fixed, so a higher deck gets a steeper ramp: 1.4 m
    /// over 5 m is about 16 degrees, 3.5 m over 6.5 m about 28.
    /// </summary>
    public const float RowHeight = 1.4f;
    public const float LedgeHeight = 3.5f;
    public const float AdobeHeight = 1.8f;

    const float WallThickness = 1.6f;
    const float WallInnerReach = 0.3f;

    static readonly WalledSquare Square = new(HalfSize, WallThickness, WallInnerReach);

    /// <summary>
    /// The centres below lie on the floor (Y 0), not in the middle of the block; the builders add
    /// half the height before calling Block, which wants the true middle.
    /// </summary>
    public static readonly Vector3 RowCenter = new(-7f, 0f, -3f);
    public static readonly Vector3 RowSize = new(4f, RowHeight, 10f);
    public static readonly Vector3 LedgeCenter = new(20f, 0f, -16f);
    public static readonly Vector3 LedgeSize = new(8f, LedgeHeight, 8f);
    public static readonly Vector3 AdobeCenter = new(-21f, 0f, -12f);
    public static readonly Vector3 AdobeSize = new(7f, AdobeHeight, 6f);

    /// <summary>Where the jump stand beside each ledge sits (first side; the other is its turn).</summary>
    public static readonly Vector3 JumpStandSpot = new(20f, 0f, -10.2f);

    public static Entity Build()
    {
        var arena = new ArenaBuilder("Map_" + MapIndex);
        Square.Ground(arena);
        // Sand lays whole 2-metre cells, 60 / 2 = 30 a side. A half size that gives no whole
        // number of cells is rounded down and leaves a bare strip along the far edges.
        BazaarGround.Sand(arena, HalfSize);
        Square.Walls(arena, BazaarWall.Segment);
        BazaarGround.Star(arena, Vector3.Zero, 4.5f);
        MapSide.Both(side => BuildSide(arena, side));
        BazaarScenery.Build(arena);
        // Must come last: it makes the meshes from the shapes gathered so far, so a block or rug
        // added afterwards would not be drawn.
        return arena.Finish();
    }

    static void BuildSide(ArenaBuilder arena, MapSide side)
    {
        // The turned side is blue and the first side red; the colours reach the gate, rugs, stalls
        // and barrels from here.
        var team = side.Turned ? Blue : Red;
        var teamDeep = side.Turned ? BlueDeep : RedDeep;
        BazaarWall.Gate(arena, side.At(new Vector3(0, 0, -HalfSize)), side.Yaw(0), team, teamDeep);
        StallRow(arena, side, team);
        Ledge(arena, side);
        Adobe(arena, side, team);
        Cover(arena, side, team);
    }

    /// <summary>A raised row of stalls beside the court, with a ramp at its near end.</summary>
    static void StallRow(ArenaBuilder arena, MapSide side, Color team)
    {
        var center = side.At(RowCenter + new Vector3(0, RowHeight * 0.5f, 0));
        // Block takes no rotation. That works for both sides because half a turn maps an upright
        // box onto itself; a side turned by any other angle would need more than a moved centre.
        arena.Block(center, RowSize, Tile, AdobeDeep);
        BazaarGround.Rug(arena, center + new Vector3(0, RowHeight * 0.5f, 0), new Vector2(2.6f, 4f), side.Yaw(0), team);
        // For the first side the ramp runs from z -13 on the floor to z -8 at deck height, where
        // the row's near edge is (-3 - 5). Both ends go through side.At, and Ramp works out its
        // own direction from them.
        var rampLow = side.At(new Vector3(RowCenter.X, 0, RowCenter.Z - RowSize.Z * 0.5f - 5f));
        var rampHigh = side.At(new Vector3(RowCenter.X, RowHeight, RowCenter.Z - RowSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, BazaarPalette.Adobe, AdobeDeep);
        // The position is the stall's foot on the deck, and the collider's centre is measured from
        // that foot, hence half the counter's height.
        arena.Prop(
            "RowStall",
            BazaarProps.Stall(Cloth),
            side.At(RowCenter + new Vector3(0.6f, RowHeight, 3.4f)),
            side.Yaw(90f),
            new Vector3(0, BazaarProps.StallCounter.Y * 0.5f, 0),
            BazaarProps.StallCounter
        );
    }

    static void Ledge(ArenaBuilder arena, MapSide side)
    {
        var center = side.At(LedgeCenter + new Vector3(0, LedgeHeight * 0.5f, 0));
        arena.Block(center, LedgeSize, RockPale, RockDeep);
        var solid = arena.Solid(center);
        // A rough band round the cliff: 8.2 m wide against the block's 8, it stands out 0.1 m on
        // each face, from 0.4 m to 2.3 m up. It is only drawn; the collider is still the block's.
        solid.RoundedBox(center + new Vector3(0, -0.4f, 0), LedgeSize + new Vector3(0.2f, -1.6f, 0.2f), 0.3f, Rock);
        // The ramp climbs from the camp's corner; from the court the jump stand is the quicker way up.
        var rampLow = side.At(new Vector3(LedgeCenter.X + 2f, 0, LedgeCenter.Z - LedgeSize.Z * 0.5f - 6.5f));
        // The ramp meets the ledge at x 22, two metres off its centre, and with its width of 3
        // covers x 20.5 to 23.5, inside the ledge's edge at 24.
        var rampHigh = side.At(new Vector3(LedgeCenter.X + 2f, LedgeHeight, LedgeCenter.Z - LedgeSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, Sand, RockDeep);
        arena.Prop(
            "LedgeJars",
            BazaarProps.Jars,
            side.At(LedgeCenter + new Vector3(2.2f, LedgeHeight, 2.2f)),
            side.Yaw(30f),
            new Vector3(0, 0.5f, 0),
            new Vector3(1.6f, 1f, 1.3f)
        );
        arena.Prop(
            "LedgeCactus",
            BazaarProps.Cactus,
            side.At(LedgeCenter + new Vector3(-2.6f, LedgeHeight, 2.8f)),
            side.Yaw(-20f),
            new Vector3(0, 1.7f, 0),
            new Vector3(0.8f, 3.4f, 0.8f)
        );
        // The stand is 1.8 m out from the ledge's court edge (z -10.2 against -12); a yaw of 180
        // points along -z, towards the ledge.
        JumpStands.Place(arena, BazaarProps.JumpPad, side.At(JumpStandSpot), side.Yaw(180f));
    }

    static void Adobe(ArenaBuilder arena, MapSide side, Color team)
    {
        var center = side.At(AdobeCenter + new Vector3(0, AdobeHeight * 0.5f, 0));
        arena.Block(center, AdobeSize, BazaarPalette.Adobe, AdobeDeep);
        var solid = arena.Solid(center);
        // A dark doorway panel in the wall facing +z, 7 cm proud of it so that it is not buried in
        // the block. It reaches from 0.15 m to 1.65 m, so AdobeHeight cannot drop much without the
        // panel showing above the roof. Unlike Block, this call is given the side's turn.
        solid.RoundedBox(
            side.At(AdobeCenter + new Vector3(0, 0.9f, AdobeSize.Z * 0.5f + 0.02f)),
            new Vector3(1.2f, 1.5f, 0.1f),
            0.05f,
            Ink,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, side.Yaw(0) * MathF.PI / 180f)
        );
        BazaarGround.Rug(
            arena,
            center + new Vector3(0, AdobeHeight * 0.5f, 0),
            new Vector2(3f, 2.2f),
            side.Yaw(90f),
            team
        );
        var rampLow = side.At(new Vector3(AdobeCenter.X, 0, AdobeCenter.Z - AdobeSize.Z * 0.5f - 5f));
        var rampHigh = side.At(new Vector3(AdobeCenter.X, AdobeHeight, AdobeCenter.Z - AdobeSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, AdobeDeep, AdobeDeep);
        arena.Prop(
            "AdobeCrate",
            HarbourProps.Crate,
            side.At(AdobeCenter + new Vector3(2.3f, AdobeHeight, 1.4f)),
            side.Yaw(10f),
            new Vector3(0, HarbourProps.CrateSize * 0.5f, 0),
            new Vector3(HarbourProps.CrateSize)
        );
    }

    static void Cover(ArenaBuilder arena, MapSide side, Color team)
    {
        // The last number picks the cloth: 0 is the team's colour, anything else gold.
        foreach (
            var (x, z, yaw, cloth) in (ReadOnlySpan<(float, float, float, int)>)[(-14f, -4f, 90f, 0), (4f, -14f, 0f, 1)]
        )
            arena.Prop(
                "Stall",
                BazaarProps.Stall(cloth == 0 ? team : ClothGold),
                side.At(new Vector3(x, 0, z)),
                side.Yaw(yaw),
                new Vector3(0, BazaarProps.StallCounter.Y * 0.5f, 0),
                BazaarProps.StallCounter
            );
        // The yaw comes from x merely to vary the look: 10 gives 50 degrees, -16 gives -80. Moving
        // a prop along x therefore also turns it and its collider; the boulders and cacti below do
        // the same.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(10f, -8f), (-16f, -22f)])
            arena.Prop(
                "Jars",
                BazaarProps.Jars,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 5f),
                new Vector3(0, 0.5f, 0),
                new Vector3(1.6f, 1f, 1.3f)
            );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-26f, -2f), (2f, -9f), (14f, -4f), (24f, -3f)])
            arena.Prop(
                "Boulder",
                BazaarProps.Boulder,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 9f),
                new Vector3(0, 0.6f, 0),
                new Vector3(2.2f, 1.2f, 1.6f)
            );
        arena.Prop(
            "CrateStack",
            HarbourProps.CrateStack,
            side.At(new Vector3(26f, 0, -25.5f)),
            side.Yaw(90f),
            new Vector3(0, HarbourProps.CrateSize, 0),
            new Vector3(HarbourProps.CrateSize * 2.1f, HarbourProps.CrateSize * 2f, HarbourProps.CrateSize)
        );
        // The yaw stays 0 on both sides, as the collider's base is square and half a turn would
        // not change it.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-3f, -18f), (-2.2f, -17.3f)])
            arena.Prop(
                "Barrel",
                HarbourProps.Barrel(team),
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(0, HarbourProps.BarrelHeight * 0.5f, 0),
                new Vector3(HarbourProps.BarrelRadius * 2f, HarbourProps.BarrelHeight, HarbourProps.BarrelRadius * 2f)
            );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-27f, -27f), (27f, -8f), (-27f, 20f)])
            arena.Prop(
                "Cactus",
                BazaarProps.Cactus,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 7f),
                new Vector3(0, 1.7f, 0),
                new Vector3(0.8f, 3.4f, 0.8f)
            );
        // The collider is a post 0.5 m wide and 3 m high, so anything of the palm outside it
        // blocks nothing.
        arena.Prop(
            "Palm",
            HarbourProps.Palm,
            side.At(new Vector3(-12f, 0, -16f)),
            side.Yaw(40f),
            new Vector3(0, 1.5f, 0),
            new Vector3(0.5f, 3f, 0.5f)
        );
        BazaarGround.Rug(arena, side.At(new Vector3(9f, 0, -21f)), new Vector2(2.6f, 3.6f), side.Yaw(15f), Cloth);
    }
}
