using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.Sweets.SweetsPalette;

namespace Tallowick.Content.Maps.Sweets;

/// <summary>
/// The Sweet Works, map 8: the packing hall of a candy factory under the open sky, inside a frosted wall. A low
/// mixing stage stands in the middle with a stair at each end, and conveyor belts cross the hall; each side
/// has a long catwalk along its wall, a high hopper deck that only a jump stand reaches, and gumdrops,
/// jars, gifts, cupcakes and candy crates for cover. The layout turns onto itself by half a circle, so both
/// sides play alike.
/// </summary>
public static class SweetsMap
{
    public const int MapIndex = 8;

    /// <summary>Half the inside of the wall, in metres.</summary>
    public const float HalfSize = 30f;

    public const float StageHeight = 1.2f;
    public const float CatwalkHeight = 2.6f;
    public const float HopperHeight = 3.2f;

    const float WallThickness = 1.6f;
    const float WallInnerReach = 0.3f;

    static readonly WalledSquare Square = new(HalfSize, WallThickness, WallInnerReach);

    public static readonly Vector3 StageSize = new(8f, StageHeight, 8f);
    public static readonly Vector3 CatwalkCenter = new(-22f, 0f, -12f);
    public static readonly Vector3 CatwalkSize = new(4f, CatwalkHeight, 16f);
    public static readonly Vector3 HopperCenter = new(18f, 0f, -18f);
    public static readonly Vector3 HopperSize = new(7f, HopperHeight, 7f);

    /// <summary>Where the jump stand before each hopper deck sits (first side; the other is its turn).</summary>
    public static readonly Vector3 JumpStandSpot = new(18f, 0f, -12.7f);

    /// <summary>The conveyor belts run along x this far either side of the middle.</summary>
    public const float BeltOffset = 10f;

    public static Entity Build()
    {
        var arena = new ArenaBuilder("Map_" + MapIndex);
        Square.Ground(arena);
        Ground(arena);
        Square.Walls(arena, Wall);
        Stage(arena);
        MapSide.Both(side => BuildSide(arena, side));
        SweetsScenery.Build(arena);
        return arena.Finish();
    }

    /// <summary>A checkerboard floor of pink and cream tiles, mint round the stage.</summary>
    static void Ground(ArenaBuilder arena) =>
        MapKit.Tiles(
            arena,
            HalfSize,
            CreamDeep,
            (center, i, j) =>
            {
                var wobble = (i * 73 + j * 151) % 7 / 7f;
                if (MathF.Max(MathF.Abs(center.X), MathF.Abs(center.Z)) < 8f)
                    return Color.Lerp(MintDeep, Mint, wobble * 0.3f);
                return Color.Lerp((i + j) % 2 == 0 ? PinkDeep : CreamDeep, Pink, wobble * 0.2f);
            }
        );

    static void Wall(ArenaBuilder arena, Vector3 center, Vector3 size) =>
        MapKit.BandedWall(
            arena,
            center,
            size,
            [(1.4f, ChocolateDeep), (0.3f, Cream), (1.6f, Pink), (1.2f, Sugar)],
            Cream,
            Lemon
        );

    /// <summary>The mixing stage, its two stairs along x and the belts that cross the hall.</summary>
    static void Stage(ArenaBuilder arena)
    {
        arena.Block(new Vector3(0, StageHeight * 0.5f, 0), StageSize, Lemon, Chocolate);
        var solid = arena.Solid(Vector3.Zero);
        solid.Torus(new Vector3(0, StageHeight + 0.02f, 0), Vector3.UnitY, 2.4f, 0.12f, Cherry);
        MapKit.Strip(arena, new Vector3(0, StageHeight, 0), new Vector2(3f, 3f), 45f, Sugar);
        foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            arena.Ramp(
                new Vector3(sign * (StageSize.X * 0.5f + 5.5f), 0, 0),
                new Vector3(sign * StageSize.X * 0.5f, StageHeight, 0),
                4f,
                Cream,
                Chocolate
            );
        foreach (var z in (ReadOnlySpan<float>)[-BeltOffset, BeltOffset])
        {
            MapKit.Strip(arena, new Vector3(0, 0, z), new Vector2(HalfSize * 2f - 2f, 2.2f), 0f, SteelDeep);
            MapKit.Strip(arena, new Vector3(0, 0.005f, z), new Vector2(HalfSize * 2f - 2.4f, 1.7f), 0f, Chocolate);
            for (var x = -HalfSize + 2f; x < HalfSize - 1.5f; x += 1.6f)
                MapKit.Strip(arena, new Vector3(x, 0.01f, z), new Vector2(0.18f, 1.6f), 0f, ChocolateDeep);
        }
    }

    static void BuildSide(ArenaBuilder arena, MapSide side)
    {
        var team = side.Turned ? Blue : Red;
        var teamDeep = side.Turned ? BlueDeep : RedDeep;
        Sign(arena, side.At(new Vector3(0, 0, -HalfSize)), side.Yaw(0), team, teamDeep);
        Catwalk(arena, side);
        Hopper(arena, side, team);
        Cover(arena, side, team);
    }

    /// <summary>The factory sign over the wall behind a base: a team panel with a big wrapped sweet on it.</summary>
    static void Sign(ArenaBuilder arena, Vector3 wallFoot, float yawDegrees, Color team, Color teamDeep)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => wallFoot + Vector3.Transform(new Vector3(x, y, z), turn);
        var solid = arena.Solid(wallFoot);
        foreach (var x in (ReadOnlySpan<float>)[-4.5f, 4.5f])
            solid.Cylinder(At(x, 0, -0.3f), At(x, 7f, -0.3f), 0.25f, x < 0 ? Sugar : Cherry, 10);
        solid.RoundedBox(At(0, 5.8f, -0.2f), new Vector3(10f, 2.4f, 0.25f), 0.5f, team, turn);
        solid.RoundedBox(At(0, 5.8f, -0.05f), new Vector3(9.2f, 1.7f, 0.1f), 0.4f, teamDeep, turn);
        solid.Ellipsoid(At(0, 5.8f, 0.1f), new Vector3(1.1f, 0.6f, 0.2f), Lemon, turn);
        foreach (var x in (ReadOnlySpan<float>)[-1.4f, 1.4f])
            solid.Cone(At(x * 0.75f, 5.8f, 0.1f), At(x * 1.3f, 5.8f, 0.1f), 0.15f, 0.55f, Lemon);
    }

    /// <summary>A catwalk along the side wall with a stair down at each end and a rail of candy canes.</summary>
    static void Catwalk(ArenaBuilder arena, MapSide side)
    {
        var center = side.At(CatwalkCenter + new Vector3(0, CatwalkHeight * 0.5f, 0));
        arena.Block(center, CatwalkSize, Steel, SteelDeep);
        var rampLow = side.At(new Vector3(CatwalkCenter.X, 0, CatwalkCenter.Z + CatwalkSize.Z * 0.5f + 5.5f));
        var rampHigh = side.At(new Vector3(CatwalkCenter.X, CatwalkHeight, CatwalkCenter.Z + CatwalkSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, Cream, SteelDeep);
        var backLow = side.At(new Vector3(CatwalkCenter.X, 0, CatwalkCenter.Z - CatwalkSize.Z * 0.5f - 5.5f));
        var backHigh = side.At(new Vector3(CatwalkCenter.X, CatwalkHeight, CatwalkCenter.Z - CatwalkSize.Z * 0.5f));
        arena.Ramp(backLow, backHigh, 3f, Cream, SteelDeep);
        MapKit.Cover(
            arena,
            "CatwalkFence",
            SweetsProps.CaneFence,
            side.At(CatwalkCenter + new Vector3(1.7f, CatwalkHeight, -2f)),
            side.Yaw(90f),
            SweetsProps.FenceSize
        );
        MapKit.Cover(
            arena,
            "CatwalkGift",
            SweetsProps.Gift(Lilac, Lemon),
            side.At(CatwalkCenter + new Vector3(-1f, CatwalkHeight, 4.5f)),
            side.Yaw(20f),
            new Vector3(SweetsProps.GiftSize)
        );
    }

    static void Hopper(ArenaBuilder arena, MapSide side, Color team)
    {
        var center = side.At(HopperCenter + new Vector3(0, HopperHeight * 0.5f, 0));
        arena.Block(center, HopperSize, Cream, Chocolate);
        var solid = arena.Solid(center);
        solid.RoundedBox(
            center + new Vector3(0, HopperHeight * 0.5f - 0.5f, 0),
            new Vector3(HopperSize.X + 0.1f, 0.3f, HopperSize.Z + 0.1f),
            0.05f,
            team
        );
        // Chocolate drips down the deck's sides.
        for (var k = 0; k < 6; k++)
            solid.Capsule(
                center + side.At(new Vector3(-3f + k * 1.2f, HopperHeight * 0.5f - 0.6f - k % 3 * 0.3f, 3.55f)),
                center + side.At(new Vector3(-3f + k * 1.2f, HopperHeight * 0.5f - 0.2f, 3.55f)),
                0.14f,
                Chocolate
            );
        // No stair leads up: the jump stand is the one way onto the deck, and a drop the way down.
        MapKit.Cover(
            arena,
            "HopperJar",
            SweetsProps.Jar,
            side.At(HopperCenter + new Vector3(-2f, HopperHeight, 1.6f)),
            0f,
            new Vector3(SweetsProps.JarSize.X, 1.3f, SweetsProps.JarSize.Z)
        );
        JumpStands.Place(arena, SweetsProps.JumpPad, side.At(JumpStandSpot), side.Yaw(180f));
    }

    static void Cover(ArenaBuilder arena, MapSide side, Color team)
    {
        ReadOnlySpan<Color> drops = [Cherry, Mint, Lemon, Lilac];
        ReadOnlySpan<(float X, float Z)> gumdrops = [(-6f, -15f), (8f, -7.5f), (-15f, -3f), (26f, 4f)];
        for (var k = 0; k < gumdrops.Length; k++)
            MapKit.Cover(
                arena,
                "Gumdrop",
                SweetsProps.Gumdrop(drops[k]),
                side.At(new Vector3(gumdrops[k].X, 0, gumdrops[k].Z)),
                0f,
                new Vector3(SweetsProps.GumdropRadius * 1.8f, 1.3f, SweetsProps.GumdropRadius * 1.8f)
            );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-12f, -20f), (4f, -19f)])
            MapKit.Cover(arena, "Jar", SweetsProps.Jar, side.At(new Vector3(x, 0, z)), 0f, SweetsProps.JarSize);
        foreach (
            var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                [(-17f, -27f, 10f), (-15.6f, -27.2f, -15f), (11f, -27f, 30f)]
        )
            MapKit.Cover(
                arena,
                "Gift",
                SweetsProps.Gift(team, Sugar),
                side.At(new Vector3(x, 0, z)),
                side.Yaw(yaw),
                new Vector3(SweetsProps.GiftSize)
            );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-8f, -5.5f), (12f, -14f)])
            MapKit.Cover(
                arena,
                "Cupcake",
                SweetsProps.Cupcake,
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(SweetsProps.CupcakeRadius * 2f, 1.3f, SweetsProps.CupcakeRadius * 2f)
            );
        MapKit.Cover(
            arena,
            "CaneFence",
            SweetsProps.CaneFence,
            side.At(new Vector3(0, 0, -13f)),
            side.Yaw(0f),
            SweetsProps.FenceSize
        );
        foreach (
            var (x, z, k) in (ReadOnlySpan<(float, float, int)>)[(-28f, -28f, 0), (28.5f, -10f, 1), (-28.5f, 18f, 2)]
        )
            MapKit.Cover(
                arena,
                "Lollipop",
                SweetsProps.Lollipop(drops[k]),
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 3f),
                new Vector3(0.6f, 3f, 0.6f)
            );
        arena.Prop(
            "CandyCrate",
            HarbourProps.Container(Pink, PinkDeep),
            side.At(new Vector3(26f, 0, -6f)),
            side.Yaw(0f),
            new Vector3(0, 1.3f, 0),
            HarbourProps.ContainerSize
        );
        arena.Prop(
            "CandyCrate",
            HarbourProps.Container(Mint, MintDeep),
            side.At(new Vector3(-12f, 0, -10f)),
            side.Yaw(90f),
            new Vector3(0, 1.3f, 0),
            HarbourProps.ContainerSize
        );
    }
}
