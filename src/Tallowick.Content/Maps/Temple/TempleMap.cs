using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.Temple.TemplePalette;

namespace Tallowick.Content.Maps.Temple;

/// <summary>
/// The Vine Temple, map 7: a jungle ruin inside a mossy temple wall. A stepped pyramid of two tiers rises in the
/// middle, climbed by stairs from all four sides; each side has its court with a shrine by the back wall, a
/// moss terrace, a watch platform that only a jump stand reaches, and carved heads, pillars, broken walls
/// and bushes for cover. The layout turns onto itself by half a circle, so both sides play alike.
/// </summary>
public static class TempleMap
{
    public const int MapIndex = 7;

    /// <summary>Half the inside of the wall, in metres.</summary>
    public const float HalfSize = 30f;

    public const float TierHeight = 1.4f;
    public const float TopHeight = TierHeight * 2f;
    public const float TerraceHeight = 1.8f;
    public const float WatchHeight = 3.2f;

    const float WallThickness = 1.6f;
    const float WallInnerReach = 0.3f;
    const float LowerHalf = 6f;
    const float UpperHalf = 3f;

    static readonly WalledSquare Square = new(HalfSize, WallThickness, WallInnerReach);

    public static readonly Vector3 TerraceCenter = new(-18f, 0f, -14f);
    public static readonly Vector3 TerraceSize = new(8f, TerraceHeight, 6f);
    public static readonly Vector3 WatchCenter = new(19f, 0f, -18f);
    public static readonly Vector3 WatchSize = new(6f, WatchHeight, 6f);

    /// <summary>Where each side's shrine stands, by the back wall beside the start row (first side).</summary>
    public static readonly Vector3 ShrineSpot = new(-12.5f, 0f, -27f);

    /// <summary>Where the jump stand before each watch platform sits (first side; the other is its turn).</summary>
    public static readonly Vector3 JumpStandSpot = new(19f, 0f, -13.2f);

    public static Entity Build()
    {
        var arena = new ArenaBuilder("Map_" + MapIndex);
        Square.Ground(arena);
        Ground(arena);
        Square.Walls(arena, Wall);
        Pyramid(arena);
        MapSide.Both(side => BuildSide(arena, side));
        TempleScenery.Build(arena);
        return arena.Finish();
    }

    /// <summary>Grass, with a paved cross of flagstones from court to court and round the pyramid.</summary>
    static void Ground(ArenaBuilder arena) =>
        MapKit.Tiles(
            arena,
            HalfSize,
            MossDeep,
            (center, i, j) =>
            {
                var wobble = (i * 73 + j * 151) % 7 / 7f;
                var paved =
                    MathF.Abs(center.X) < 3f
                    || MathF.Abs(center.Z) < 3f
                    || MathF.Max(MathF.Abs(center.X), MathF.Abs(center.Z)) < LowerHalf + 3f;
                return paved
                    ? Color.Lerp((i + j) % 2 == 0 ? StonePale : Stone, Moss, wobble * 0.25f)
                    : Color.Lerp((i + j) % 2 == 0 ? Grass : GrassDeep, Moss, wobble * 0.4f);
            }
        );

    static void Wall(ArenaBuilder arena, Vector3 center, Vector3 size) =>
        MapKit.BandedWall(arena, center, size, [(1.4f, StoneDeep), (1.6f, Stone), (1.5f, StonePale)], Moss, Jade);

    /// <summary>The two tiers and a stair up each face of both, with a gold altar plate on the top.</summary>
    static void Pyramid(ArenaBuilder arena)
    {
        arena.Block(
            new Vector3(0, TierHeight * 0.5f, 0),
            new Vector3(LowerHalf * 2f, TierHeight, LowerHalf * 2f),
            Stone,
            StoneDeep
        );
        arena.Block(
            new Vector3(0, TierHeight * 1.5f, 0),
            new Vector3(UpperHalf * 2f, TierHeight, UpperHalf * 2f),
            StonePale,
            Stone
        );
        var solid = arena.Solid(Vector3.Zero);
        solid.RoundedBox(
            new Vector3(0, TierHeight - 0.35f, 0),
            new Vector3(LowerHalf * 2f + 0.1f, 0.25f, LowerHalf * 2f + 0.1f),
            0.05f,
            Moss
        );
        solid.RoundedBox(
            new Vector3(0, TopHeight - 0.35f, 0),
            new Vector3(UpperHalf * 2f + 0.1f, 0.2f, UpperHalf * 2f + 0.1f),
            0.05f,
            Jade
        );
        for (var k = 0; k < 4; k++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * MathF.PI * 0.5f);
            Vector3 Out(float d, float y) => Vector3.Transform(new Vector3(0, y, -d), turn);
            arena.Ramp(Out(LowerHalf + 4.5f, 0), Out(LowerHalf, TierHeight), 3f, StonePale, StoneDeep);
            arena.Ramp(Out(LowerHalf - 0.1f, TierHeight), Out(UpperHalf, TopHeight), 2.4f, StonePale, StoneDeep);
        }
        MapKit.Strip(arena, new Vector3(0, TopHeight, 0), new Vector2(2.4f, 2.4f), 45f, Gold);
    }

    static void BuildSide(ArenaBuilder arena, MapSide side)
    {
        var team = side.Turned ? Blue : Red;
        var teamDeep = side.Turned ? BlueDeep : RedDeep;
        Gate(arena, side.At(new Vector3(0, 0, -HalfSize)), side.Yaw(0), team, teamDeep);
        Shrine(arena, side, team);
        Terrace(arena, side);
        Watch(arena, side, team);
        Cover(arena, side);
    }

    /// <summary>A stepped temple gate over the wall behind a base, with a team banner hung from it.</summary>
    static void Gate(ArenaBuilder arena, Vector3 wallFoot, float yawDegrees, Color team, Color teamDeep)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => wallFoot + Vector3.Transform(new Vector3(x, y, z), turn);
        var solid = arena.Solid(wallFoot);
        for (var step = 0; step < 3; step++)
            solid.RoundedBox(
                At(0, 4.8f + step * 0.8f, -0.3f),
                new Vector3(11f - step * 3f, 0.8f, 1.2f),
                0.12f,
                step % 2 == 0 ? Stone : StonePale,
                turn
            );
        solid.RoundedBox(At(0, 3.6f, 0.05f), new Vector3(4f, 3.2f, 0.16f), 0.08f, team, turn);
        solid.RoundedBox(At(0, 3.6f, 0.15f), new Vector3(3.2f, 2.5f, 0.08f), 0.06f, teamDeep, turn);
        solid.RoundedBox(At(0, 3.8f, 0.22f), new Vector3(1f, 1f, 0.08f), 0.1f, Gold, turn);
    }

    /// <summary>The pad the side's shrine stands on in base war; in other modes it is an empty stone circle.</summary>
    static void Shrine(ArenaBuilder arena, MapSide side, Color team)
    {
        var at = side.At(ShrineSpot);
        MapKit.Strip(arena, at, new Vector2(3.6f, 3.6f), 45f, StoneDeep);
        MapKit.Strip(arena, at + new Vector3(0, 0.005f, 0), new Vector2(2.8f, 2.8f), 45f, team);
    }

    static void Terrace(ArenaBuilder arena, MapSide side)
    {
        var center = side.At(TerraceCenter + new Vector3(0, TerraceHeight * 0.5f, 0));
        arena.Block(center, TerraceSize, Moss, StoneDeep);
        var rampLow = side.At(new Vector3(TerraceCenter.X, 0, TerraceCenter.Z - TerraceSize.Z * 0.5f - 5f));
        var rampHigh = side.At(new Vector3(TerraceCenter.X, TerraceHeight, TerraceCenter.Z - TerraceSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, Stone, StoneDeep);
        MapKit.Cover(
            arena,
            "TerraceWall",
            TempleProps.RuinWall,
            side.At(TerraceCenter + new Vector3(0.5f, TerraceHeight, 2.2f)),
            side.Yaw(0f),
            TempleProps.RuinWallSize
        );
    }

    static void Watch(ArenaBuilder arena, MapSide side, Color team)
    {
        var center = side.At(WatchCenter + new Vector3(0, WatchHeight * 0.5f, 0));
        arena.Block(center, WatchSize, StonePale, StoneDeep);
        var solid = arena.Solid(center);
        solid.RoundedBox(
            center + new Vector3(0, WatchHeight * 0.5f - 0.5f, 0),
            new Vector3(WatchSize.X + 0.1f, 0.3f, WatchSize.Z + 0.1f),
            0.05f,
            team
        );
        // No stair leads up: the jump stand is the one way onto the platform, and a drop the way down.
        MapKit.Cover(
            arena,
            "WatchHead",
            TempleProps.Head,
            side.At(WatchCenter + new Vector3(-1.8f, WatchHeight, -1.8f)),
            side.Yaw(180f),
            new Vector3(TempleProps.HeadSize.X, 1.6f, TempleProps.HeadSize.Z)
        );
        JumpStands.Place(arena, TempleProps.JumpPad, side.At(JumpStandSpot), side.Yaw(180f));
    }

    static void Cover(ArenaBuilder arena, MapSide side)
    {
        foreach (
            var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                [(-7f, -15f, 10f), (9f, -9.5f, -30f), (-25f, 12f, 90f)]
        )
            MapKit.Cover(
                arena,
                "Head",
                TempleProps.Head,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(yaw),
                TempleProps.HeadSize
            );
        foreach (
            var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(5f, -19f, 0f), (-13f, -6f, 90f), (26f, -6f, 90f)]
        )
            MapKit.Cover(
                arena,
                "RuinWall",
                TempleProps.RuinWall,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(yaw),
                TempleProps.RuinWallSize
            );
        foreach (
            var (x, z, h) in (ReadOnlySpan<(float, float, float)>)
                [(-9f, -9f, 2.6f), (9f, -17f, 1.6f), (-22f, -22f, 3f), (15f, 6f, 2.2f)]
        )
            MapKit.Cover(
                arena,
                "Pillar",
                TempleProps.Pillar(h),
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(TempleProps.PillarRadius * 2f, h, TempleProps.PillarRadius * 2f)
            );
        MapKit.Cover(
            arena,
            "FallenColumn",
            TempleProps.FallenColumn,
            side.At(new Vector3(-4f, 0, -12.5f)),
            side.Yaw(15f),
            TempleProps.FallenColumnSize
        );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(14f, -25f), (-27f, -14f), (27f, 16f), (-20f, 8f)])
            MapKit.Cover(
                arena,
                "Bush",
                TempleProps.Bush,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 5f),
                new Vector3(1.8f, 1f, 1.5f)
            );
        foreach (
            var (x, z, kind) in (ReadOnlySpan<(float, float, int)>)
                [(-27.5f, -27.5f, 0), (27.5f, -2f, 1), (-27.5f, 24f, 2)]
        )
            MapKit.Cover(
                arena,
                "Tree",
                TempleProps.Tree(kind),
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 3f),
                new Vector3(1f, 3f, 1f)
            );
    }
}
