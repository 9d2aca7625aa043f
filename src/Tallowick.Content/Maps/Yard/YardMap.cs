using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.Yard.YardPalette;

namespace Tallowick.Content.Maps.Yard;

/// <summary>
/// Tallow Yard, map 1: a chandler's cobbled yard inside a brick wall. A high drying rack spans the middle
/// between two timber towers, each climbed by a ramp from one side or a jump stand from the other; each side
/// has a press deck at middle height, wax blocks, candle crates and giant candles for cover. The layout turns
/// onto itself by half a circle, so both sides play alike.
/// </summary>
public static class YardMap
{
    public const int MapIndex = 1;

    /// <summary>Half the inside of the wall, in metres.</summary>
    public const float HalfSize = 30f;

    public const float RackHeight = 3f;
    public const float PressHeight = 1.5f;

    /// <summary>Half the width of the drying rack's deck, and how far it reaches either side of the middle.</summary>
    public const float RackHalfWidth = 2f;
    public const float RackHalfLength = 12f;

    const float DeckThickness = 0.5f;
    const float RackSeamLift = 0.02f;
    const float RackSeamOverlap = 0.5f;
    const float WallThickness = 1.4f;

    /// <summary>The wall's collider reaches this far past its inner face, over the buttresses standing out from it.</summary>
    const float WallInnerReach = 1.4f;

    static readonly WalledSquare Square = new(HalfSize, WallThickness, WallInnerReach);

    /// <summary>The first side's tower at the rack's east end (the other side's is its turn, at the west end).</summary>
    public static readonly Vector3 TowerCenter = new(15.5f, 0f, 0f);
    public static readonly Vector3 TowerSize = new(7f, RackHeight, 7f);
    public static readonly Vector3 PressCenter = new(-20f, 0f, -14f);
    public static readonly Vector3 PressSize = new(7f, PressHeight, 6f);

    /// <summary>The first side's tower ramp runs up from the south onto the tower's south edge.</summary>
    public static readonly Vector3 TowerRampLow = new(15.5f, 0f, -10.5f);
    public static readonly Vector3 TowerRampHigh = new(15.5f, RackHeight, -3.5f);
    public static readonly Vector3 PressRampLow = new(-11.5f, 0f, -14f);
    public static readonly Vector3 PressRampHigh = new(-16.5f, PressHeight, -14f);

    /// <summary>How far along the first side's half its base lanterns stand, a few steps ahead of the start row.</summary>
    const float BaseLanternRow = -18f;

    /// <summary>The jump stand in front of the other side's tower, for the first side to reach the rack quickly.</summary>
    public static readonly Vector3 JumpStandSpot = new(-15.5f, 0f, -5.2f);

    /// <summary>The arena under a root named after the map: ground, walls, rack, cover, props and scenery.</summary>
    public static Entity Build()
    {
        var arena = new ArenaBuilder("Map_" + MapIndex);
        Ground(arena);
        Walls(arena);
        Rack(arena);
        BuildSide(arena, new MapSide(false));
        BuildSide(arena, new MapSide(true));
        YardScenery.Build(arena);
        return arena.Finish();
    }

    static void Ground(ArenaBuilder arena)
    {
        Square.Ground(arena);
        YardGround.Cobbles(arena, HalfSize);
    }

    static void Walls(ArenaBuilder arena) => Square.Walls(arena, YardWall.Segment);

    /// <summary>The drying rack: a timber deck on posts across the middle, railed, with candles hung beneath.</summary>
    static void Rack(ArenaBuilder arena)
    {
        var deckCenter = new Vector3(0, RackHeight - DeckThickness * 0.5f, 0);
        var deckSize = new Vector3(RackHalfLength * 2f, DeckThickness, RackHalfWidth * 2f);
        // The deck's collider reaches a little into both towers and stands a hair above their tops, so a walker
        // meets no edge level with its feet where deck and tower join.
        arena.Floor(
            deckCenter + new Vector3(0, RackSeamLift, 0),
            deckSize + new Vector3(RackSeamOverlap * 2f, 0, 0),
            Quaternion.Identity
        );
        var solid = arena.Solid(deckCenter);
        solid.RoundedBox(deckCenter, deckSize, 0.08f, TimberDeep);
        YardGround.Boards(
            arena,
            new Vector3(0, RackHeight, 0),
            new Vector2(RackHalfLength * 2f - 0.2f, RackHalfWidth * 2f - 0.2f),
            90f
        );
        foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var edge = z * (RackHalfWidth - 0.1f);
            YardWall.Rail(
                arena,
                new Vector3(-RackHalfLength + 0.3f, RackHeight, edge),
                new Vector3(RackHalfLength - 0.3f, RackHeight, edge)
            );
            foreach (var x in (ReadOnlySpan<float>)[-6f, 6f])
            {
                var foot = new Vector3(x, 0, z * (RackHalfWidth - 0.3f));
                solid.RoundedBox(
                    foot + new Vector3(0, (RackHeight - DeckThickness) * 0.5f, 0),
                    new Vector3(0.45f, RackHeight - DeckThickness, 0.45f),
                    0.06f,
                    Timber
                );
                arena.Post(foot, new Vector3(0.45f, RackHeight - DeckThickness, 0.45f));
            }
        }
        // Candles drying under the deck, high enough to walk beneath.
        foreach (var x in (ReadOnlySpan<float>)[-9f, -3f, 3f, 9f])
        foreach (var z in (ReadOnlySpan<float>)[-0.9f, 0.9f])
            arena.Decoration(
                "DryingCandles",
                YardProps.DryingCandles,
                new Vector3(x, RackHeight - DeckThickness, z),
                0f
            );
        arena.Prop(
            "RackCrates",
            YardProps.CandleCrate,
            new Vector3(-4.5f, RackHeight, 0.6f),
            15f,
            new Vector3(0, YardProps.CrateSize * 0.5f, 0),
            new Vector3(YardProps.CrateSize)
        );
        arena.Prop(
            "RackCrates",
            YardProps.CandleCrate,
            new Vector3(4.5f, RackHeight, -0.6f),
            -15f,
            new Vector3(0, YardProps.CrateSize * 0.5f, 0),
            new Vector3(YardProps.CrateSize)
        );
    }

    /// <summary>One side of the yard: its base, tower, press deck and cover.</summary>
    static void BuildSide(ArenaBuilder arena, MapSide side)
    {
        var team = side.Turned ? Blue : Red;
        var teamDeep = side.Turned ? BlueDeep : RedDeep;
        YardWall.Shopfront(arena, side.At(new Vector3(0, 0, -HalfSize)), side.Yaw(0), team, teamDeep);
        Tower(arena, side, team);
        Press(arena, side);
        Cover(arena, side, team);
        Puddles(arena, side);
    }

    static void Tower(ArenaBuilder arena, MapSide side, Color team)
    {
        var center = side.At(TowerCenter + new Vector3(0, RackHeight * 0.5f, 0));
        arena.Block(center, TowerSize, Timber, TimberDeep);
        YardGround.Boards(
            arena,
            center + new Vector3(0, RackHeight * 0.5f + 0.005f, 0),
            new Vector2(TowerSize.X - 0.3f, TowerSize.Z - 0.3f),
            side.Yaw(0)
        );
        arena.Ramp(side.At(TowerRampLow), side.At(TowerRampHigh), 3.4f, Timber, TimberDeep);
        // A rail along the tower's outer edge keeps heroes from walking off towards the wall by mistake.
        var outer = TowerCenter.X + TowerSize.X * 0.5f - 0.2f;
        YardWall.Rail(
            arena,
            side.At(new Vector3(outer, RackHeight, -TowerSize.Z * 0.5f + 0.4f)),
            side.At(new Vector3(outer, RackHeight, TowerSize.Z * 0.5f - 0.4f))
        );
        arena.Prop(
            "TowerCandle",
            YardProps.Barrel(team),
            side.At(new Vector3(TowerCenter.X + 2.2f, RackHeight, 2.4f)),
            0f,
            new Vector3(0, YardProps.BarrelHeight * 0.5f, 0),
            new Vector3(YardProps.BarrelRadius * 2f, YardProps.BarrelHeight, YardProps.BarrelRadius * 2f)
        );
        JumpStands.Place(arena, YardProps.JumpPad, side.At(JumpStandSpot), side.Yaw(0f));
    }

    static void Press(ArenaBuilder arena, MapSide side)
    {
        var center = side.At(PressCenter + new Vector3(0, PressHeight * 0.5f, 0));
        arena.Block(center, PressSize, Brick, BrickDeep);
        YardGround.Boards(
            arena,
            center + new Vector3(0, PressHeight * 0.5f + 0.005f, 0),
            new Vector2(PressSize.X - 0.3f, PressSize.Z - 0.3f),
            side.Yaw(90f)
        );
        arena.Ramp(side.At(PressRampLow), side.At(PressRampHigh), 3f, Brick, BrickDeep);
        arena.Prop(
            "PressWax",
            YardProps.WaxBlocks,
            side.At(PressCenter + new Vector3(-1.2f, PressHeight, 1.4f)),
            side.Yaw(0f),
            new Vector3(0, YardProps.WaxBlocksSize.Y * 0.5f, 0),
            YardProps.WaxBlocksSize
        );
        Lantern(arena, side.At(PressCenter + new Vector3(2.9f, PressHeight, -2.4f)));
    }

    static void Cover(ArenaBuilder arena, MapSide side, Color team)
    {
        WaxBlocks(arena, side.At(new Vector3(-8f, 0, -9f)), side.Yaw(0f));
        WaxBlocks(arena, side.At(new Vector3(7f, 0, -19f)), side.Yaw(90f));
        CrateStack(arena, side.At(new Vector3(-21f, 0, -4f)), side.Yaw(-6f));
        CrateStack(arena, side.At(new Vector3(24f, 0, -22f)), side.Yaw(84f));
        Crate(arena, side.At(new Vector3(10.5f, 0, -7f)), side.Yaw(20f));
        Crate(arena, side.At(new Vector3(-3.5f, 0, -13.5f)), side.Yaw(-25f));
        Crate(arena, side.At(new Vector3(4f, 0, -6f)), side.Yaw(10f));
        LowWall(arena, side.At(new Vector3(-12f, 0, -20.5f)), side.Yaw(0f));
        LowWall(arena, side.At(new Vector3(0f, 0, -17f)), side.Yaw(0f));
        LowWall(arena, side.At(new Vector3(25f, 0, -9f)), side.Yaw(90f));
        GiantCandle(arena, side.At(new Vector3(24f, 0, 7f)));
        GiantCandle(arena, side.At(new Vector3(-13f, 0, -26f)));
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [(-26f, -22f), (-25.1f, -21.2f), (-25.9f, -20.9f), (19f, -26f), (26.5f, 2f), (-9f, -2.5f)]
        )
            Barrel(arena, side.At(new Vector3(x, 0, z)), team);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-27f, -27f), (27f, -14f), (-27.5f, 12f)])
            arena.Prop(
                "PlanterTree",
                YardProps.PlanterTree,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 5f),
                new Vector3(0, 0.5f, 0),
                new Vector3(1.3f, 1f, 1.3f)
            );
        // The base's lanterns stand out ahead of the start row: behind it they would stand between a starting
        // hero and the camera at its back.
        foreach (var x in (ReadOnlySpan<float>)[-4f, 4f])
            Lantern(arena, side.At(new Vector3(x, 0, BaseLanternRow)));
        Lantern(arena, side.At(new Vector3(-4f, 0, -4.2f)));
    }

    static void Puddles(ArenaBuilder arena, MapSide side)
    {
        foreach (
            var (x, z, r) in (ReadOnlySpan<(float, float, float)>)
                [(-14f, -8f, 1.1f), (9f, -14f, 0.8f), (22f, -5f, 0.9f), (-22f, 24f, 1.2f)]
        )
            YardGround.Puddle(arena, side.At(new Vector3(x, 0, z)), r);
    }

    static void Lantern(ArenaBuilder arena, Vector3 at) =>
        arena.Prop("Lantern", YardProps.LanternPost, at, 0f, new Vector3(0, 2f, 0), new Vector3(0.35f, 4f, 0.35f));

    static void WaxBlocks(ArenaBuilder arena, Vector3 at, float yaw) =>
        arena.Prop(
            "WaxBlocks",
            YardProps.WaxBlocks,
            at,
            yaw,
            new Vector3(0, YardProps.WaxBlocksSize.Y * 0.5f, 0),
            YardProps.WaxBlocksSize
        );

    static void CrateStack(ArenaBuilder arena, Vector3 at, float yaw) =>
        arena.Prop(
            "CrateStack",
            YardProps.CrateStack,
            at,
            yaw,
            new Vector3(0, YardProps.CrateSize, 0),
            new Vector3(YardProps.CrateSize * 2.1f, YardProps.CrateSize * 2f, YardProps.CrateSize)
        );

    static void Crate(ArenaBuilder arena, Vector3 at, float yaw) =>
        arena.Prop(
            "Crate",
            YardProps.CandleCrate,
            at,
            yaw,
            new Vector3(0, YardProps.CrateSize * 0.5f, 0),
            new Vector3(YardProps.CrateSize)
        );

    static void LowWall(ArenaBuilder arena, Vector3 at, float yaw) =>
        arena.Prop(
            "LowWall",
            YardProps.LowWall,
            at,
            yaw,
            new Vector3(0, YardProps.LowWallSize.Y * 0.5f, 0),
            YardProps.LowWallSize
        );

    static void GiantCandle(ArenaBuilder arena, Vector3 at) =>
        arena.Prop(
            "GiantCandle",
            YardProps.GiantCandle,
            at,
            0f,
            new Vector3(0, YardProps.CandleHeight * 0.5f, 0),
            new Vector3(YardProps.CandleRadius * 1.8f, YardProps.CandleHeight, YardProps.CandleRadius * 1.8f)
        );

    static void Barrel(ArenaBuilder arena, Vector3 at, Color color) =>
        arena.Prop(
            "Barrel",
            YardProps.Barrel(color),
            at,
            0f,
            new Vector3(0, YardProps.BarrelHeight * 0.5f, 0),
            new Vector3(YardProps.BarrelRadius * 2f, YardProps.BarrelHeight, YardProps.BarrelRadius * 2f)
        );
}
