using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.Harbour.HarbourPalette;

namespace Tallowick.Content.Maps.Harbour;

/// <summary>
/// Coral Harbour, map 2: a sunny dockyard inside a white sea wall. Two bases face each other across a raised
/// beacon plaza; each side has a high pier reached by a ramp or a jump stand, a market deck at middle
/// height, containers and crates for cover. The layout turns onto itself by half a circle, so both sides
/// play alike.
/// </summary>
public static class HarbourMap
{
    public const int MapIndex = 2;

    /// <summary>Half the inside of the sea wall, in metres.</summary>
    public const float HalfSize = 32f;

    public const float PlazaHeight = 1.5f;
    public const float PierHeight = 3f;
    public const float MarketHeight = 1.5f;

    /// <summary>Inradius of the octagonal plaza.</summary>
    public const float PlazaRadius = 5.5f;

    /// <summary>Beacons and lamps stand this far along both axes from the plaza's middle, in metres.</summary>
    const float BeaconCorner = 3.1f;
    const float BeaconScale = 0.72f;

    const float WallThickness = 1.6f;

    /// <summary>The wall's collider reaches this far past its inner face, over the pilasters standing out from it.</summary>
    const float WallInnerReach = 0.7f;

    static readonly WalledSquare Square = new(HalfSize, WallThickness, WallInnerReach);

    public static readonly Vector3 PierCenter = new(20f, 0f, -8f);
    public static readonly Vector3 PierSize = new(8f, PierHeight, 12f);
    public static readonly Vector3 MarketCenter = new(-24f, 0f, -2f);
    public static readonly Vector3 MarketSize = new(6f, MarketHeight, 8f);

    /// <summary>Where the jump stand beside each pier sits (first side; the other is its turn).</summary>
    public static readonly Vector3 JumpStandSpot = new(14.2f, 0f, -8f);

    /// <summary>The arena under a root named after the map: ground, walls, cover, props and scenery.</summary>
    public static Entity Build()
    {
        var arena = new ArenaBuilder("Map_" + MapIndex);
        Ground(arena);
        SeaWall(arena);
        Plaza(arena);
        MapSide.Both(side => BuildSide(arena, side));
        HarbourScenery.Build(arena);
        return arena.Finish();
    }

    /// <summary>Runs a placement for the first side and for its half turn.</summary>
    static void Ground(ArenaBuilder arena)
    {
        Square.Ground(arena);
        HarbourGround.Tiles(arena, HalfSize);
    }

    static void SeaWall(ArenaBuilder arena) => Square.Walls(arena, HarbourWall.Segment);

    /// <summary>The raised octagon in the middle with its beacon, two ramps, and lamps at its corners.</summary>
    static void Plaza(ArenaBuilder arena)
    {
        var center = new Vector3(0, PlazaHeight * 0.5f, 0);
        var size = new Vector3(PlazaRadius * 2f, PlazaHeight, PlazaRadius * 2f);
        var diagonal = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.25f);
        arena.Block(center, size, Terracotta, Stone);
        arena.Floor(center, size, diagonal);
        var solid = arena.Solid(center);
        solid.RoundedBox(center - new Vector3(0, 0.11f, 0), size - new Vector3(0, 0.22f, 0), 0.14f, Stone, diagonal);
        solid.RoundedBox(
            center + new Vector3(0, PlazaHeight * 0.5f - 0.11f, 0),
            new Vector3(size.X + 0.06f, 0.22f, size.Z + 0.06f),
            0.08f,
            Terracotta,
            diagonal
        );
        HarbourGround.Rosette(arena, new Vector3(0, PlazaHeight + 0.012f, 0), PlazaRadius * 0.78f);
        // Two beacons on opposite corners leave the plaza's middle free for the star grid and the rocket.
        foreach (var corner in (ReadOnlySpan<float>)[1f, -1f])
        {
            var beacon = arena.Prop(
                "Beacon",
                HarbourProps.Beacon,
                new Vector3(-corner * BeaconCorner, PlazaHeight, corner * BeaconCorner),
                0f,
                new Vector3(0, HarbourProps.BeaconHeight * 0.5f, 0),
                new Vector3(
                    HarbourProps.BeaconRadius * 1.7f,
                    HarbourProps.BeaconHeight,
                    HarbourProps.BeaconRadius * 1.7f
                )
            );
            beacon.Transform.LocalScale = new Vector3(BeaconScale);
        }
        // The ramps meet the square's flat sides beside the star's points, one on each side's right.
        const float RampRun = 5f;
        const float RampWidth = 3f;
        const float RampOffset = 3.95f;
        foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            arena.Ramp(
                new Vector3(sign * (PlazaRadius + RampRun), 0, sign * RampOffset),
                new Vector3(sign * PlazaRadius, PlazaHeight, sign * RampOffset),
                RampWidth,
                Terracotta,
                StoneShade
            );
        foreach (var corner in (ReadOnlySpan<float>)[1f, -1f])
            Lamp(arena, new Vector3(corner * BeaconCorner, PlazaHeight, corner * BeaconCorner));
    }

    /// <summary>One side of the harbour: its base, pier, market deck and cover.</summary>
    static void BuildSide(ArenaBuilder arena, MapSide side)
    {
        var team = side.Turned ? Blue : Red;
        var teamDeep = side.Turned ? BlueDeep : RedDeep;
        Base(arena, side, team, teamDeep);
        Pier(arena, side, team);
        Market(arena, side);
        Cover(arena, side, team);
        Dressing(arena, side, team);
    }

    static void Base(ArenaBuilder arena, MapSide side, Color team, Color teamDeep)
    {
        HarbourGround.Boardwalk(arena, side.At(new Vector3(0, 0, -27.5f)), new Vector2(22f, 8f), side.Yaw(0));
        HarbourWall.Awning(arena, side.At(new Vector3(0, 0, -HalfSize + 0.4f)), side.Yaw(0), team);
        arena.Prop(
            "Container",
            HarbourProps.Container(team, teamDeep),
            side.At(new Vector3(-13.5f, 0, -22f)),
            side.Yaw(90f),
            ContainerBoxCenter,
            HarbourProps.ContainerSize
        );
        arena.Prop(
            "Container",
            HarbourProps.Container(Yellow, YellowDeep),
            side.At(new Vector3(15.5f, 0, -24f)),
            side.Yaw(90f),
            ContainerBoxCenter,
            HarbourProps.ContainerSize
        );
        foreach (var x in (ReadOnlySpan<float>)[-9f, 9f])
            Lamp(arena, side.At(new Vector3(x, 0, -23f)));
    }

    static readonly Vector3 ContainerBoxCenter = new(0, 1.3f, 0);

    static void Pier(ArenaBuilder arena, MapSide side, Color team)
    {
        var center = side.At(PierCenter + new Vector3(0, PierHeight * 0.5f, 0));
        var size = PierSize;
        arena.Block(center, size, Plank, PlankDeep);
        HarbourGround.Planks(
            arena,
            center + new Vector3(0, PierHeight * 0.5f + 0.005f, 0),
            new Vector2(size.X - 0.2f, size.Z - 0.2f),
            side.Yaw(0)
        );
        HarbourWall.PierPosts(arena, center, size);
        foreach (var edge in (ReadOnlySpan<float>)[-1f, 1f])
            arena.Post(
                new Vector3(center.X + edge * (size.X * 0.5f + 0.12f), 0, center.Z),
                new Vector3(0.45f, PierHeight + 0.25f, size.Z)
            );
        var rampLow = side.At(new Vector3(PierCenter.X + 1.5f, 0, -24f));
        var rampHigh = side.At(new Vector3(PierCenter.X + 1.5f, PierHeight, PierCenter.Z - PierSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3.4f, Plank, PlankDeep);
        HarbourWall.Railing(
            arena,
            side.At(new Vector3(PierCenter.X + PierSize.X * 0.5f - 0.2f, PierHeight, PierCenter.Z)),
            PierSize.Z - 1f,
            side.Yaw(0),
            team
        );
        // One crate, not a stack: a hero on top of it stands no higher than the drones still see.
        Crate(arena, side.At(new Vector3(PierCenter.X + 1.6f, PierHeight, PierCenter.Z + 3.6f)), side.Yaw(10f));
        JumpStands.Place(arena, HarbourProps.JumpPad, side.At(JumpStandSpot), side.Yaw(90f));
    }

    static void Market(ArenaBuilder arena, MapSide side)
    {
        var center = side.At(MarketCenter + new Vector3(0, MarketHeight * 0.5f, 0));
        arena.Block(center, MarketSize, Teal, TealDeep);
        HarbourGround.Planks(
            arena,
            center + new Vector3(0, MarketHeight * 0.5f + 0.005f, 0),
            new Vector2(MarketSize.X - 0.3f, MarketSize.Z - 0.3f),
            side.Yaw(0)
        );
        var rampLow = side.At(new Vector3(MarketCenter.X, 0, MarketCenter.Z - MarketSize.Z * 0.5f - 5f));
        var rampHigh = side.At(new Vector3(MarketCenter.X, MarketHeight, MarketCenter.Z - MarketSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, Teal, TealDeep);
        var umbrella = arena.Prop(
            "MarketUmbrella",
            HarbourProps.Umbrella(side.Turned ? Blue : Red),
            side.At(MarketCenter + new Vector3(-1f, MarketHeight, 1.5f)),
            0f,
            new Vector3(0, 0.42f, 0),
            new Vector3(1.2f, 0.84f, 1.2f)
        );
        // The canopy is part of the prop, so the camera fades it rather than looking into it.
        var canopy = umbrella.AddComponent<BoxCollider>();
        canopy.Center = new Vector3(0, 2.35f, 0);
        canopy.Size = new Vector3(2.6f, 0.35f, 2.6f);
        arena.Prop(
            "MarketBarrel",
            HarbourProps.Barrel(Teal),
            side.At(MarketCenter + new Vector3(1.8f, MarketHeight, 2.6f)),
            0f,
            new Vector3(0, HarbourProps.BarrelHeight * 0.5f, 0),
            new Vector3(HarbourProps.BarrelRadius * 2f, HarbourProps.BarrelHeight, HarbourProps.BarrelRadius * 2f)
        );
    }

    static void Cover(ArenaBuilder arena, MapSide side, Color team)
    {
        arena.Prop(
            "Container",
            HarbourProps.Container(Teal, TealDeep),
            side.At(new Vector3(-14f, 0, -7f)),
            side.Yaw(0f),
            ContainerBoxCenter,
            HarbourProps.ContainerSize
        );
        CrateStack(arena, side.At(new Vector3(-16f, 0, -15f)), side.Yaw(-8f));
        CrateStack(arena, side.At(new Vector3(23.5f, 0, 7.5f)), side.Yaw(80f));
        Crate(arena, side.At(new Vector3(-9.5f, 0, -2.5f)), side.Yaw(20f));
        Crate(arena, side.At(new Vector3(7.5f, 0, -5.5f)), side.Yaw(-30f));
        Crate(arena, side.At(new Vector3(27f, 0, -24f)), side.Yaw(12f));
        LowWall(arena, side.At(new Vector3(-10.5f, 0, -13f)), side.Yaw(0f));
        LowWall(arena, side.At(new Vector3(4f, 0, -12.5f)), side.Yaw(90f));
        LowWall(arena, side.At(new Vector3(-25f, 0, 10.5f)), side.Yaw(0f));
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [(-2.5f, -20f), (-1.6f, -19.4f), (17.5f, -18f), (-27.5f, -16f), (-28.2f, -15.2f)]
        )
            Barrel(arena, side.At(new Vector3(x, 0, z)), team);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-28.5f, -27.5f), (28.5f, -6f), (-28.5f, 22f)])
            arena.Prop(
                "Palm",
                HarbourProps.Palm,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 7f),
                new Vector3(0, 1.5f, 0),
                new Vector3(0.5f, 3f, 0.5f)
            );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-31f, -10f), (31f, -14f), (-6f, -31f)])
            arena.Prop(
                "Bollard",
                HarbourProps.Bollard,
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(0, 0.45f, 0),
                new Vector3(0.6f, 0.9f, 0.6f)
            );
    }

    /// <summary>Fish stalls and flower planters that break up the open paving.</summary>
    static void Dressing(ArenaBuilder arena, MapSide side, Color team)
    {
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(-23f, -21f, 90f), (6.5f, -17.5f, -90f)])
            arena.Prop(
                "Kiosk",
                HarbourProps.Kiosk(team),
                side.At(new Vector3(x, 0, z)),
                side.Yaw(yaw),
                new Vector3(0, HarbourProps.KioskSize.Y * 0.5f, 0),
                HarbourProps.KioskSize
            );
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [(-3.5f, -8.5f), (-18.5f, -11f), (10.5f, -26.5f), (-10.5f, -26.5f)]
        )
            arena.Prop(
                "Planter",
                HarbourProps.Planter,
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(0, 0.6f, 0),
                new Vector3(HarbourProps.PlanterRadius * 1.6f, 1.2f, HarbourProps.PlanterRadius * 1.6f)
            );
    }

    static void Lamp(ArenaBuilder arena, Vector3 at) =>
        arena.Prop("Lamp", HarbourProps.LampPost, at, 0f, new Vector3(0, 2f, 0), new Vector3(0.35f, 4f, 0.35f));

    static void CrateStack(ArenaBuilder arena, Vector3 at, float yaw) =>
        arena.Prop(
            "CrateStack",
            HarbourProps.CrateStack,
            at,
            yaw,
            new Vector3(0, HarbourProps.CrateSize, 0),
            new Vector3(HarbourProps.CrateSize * 2.1f, HarbourProps.CrateSize * 2f, HarbourProps.CrateSize)
        );

    static void Crate(ArenaBuilder arena, Vector3 at, float yaw) =>
        arena.Prop(
            "Crate",
            HarbourProps.Crate,
            at,
            yaw,
            new Vector3(0, HarbourProps.CrateSize * 0.5f, 0),
            new Vector3(HarbourProps.CrateSize)
        );

    static void LowWall(ArenaBuilder arena, Vector3 at, float yaw) =>
        arena.Prop(
            "LowWall",
            HarbourProps.LowWall,
            at,
            yaw,
            new Vector3(0, HarbourProps.LowWallSize.Y * 0.5f, 0),
            HarbourProps.LowWallSize
        );

    static void Barrel(ArenaBuilder arena, Vector3 at, Color color) =>
        arena.Prop(
            "Barrel",
            HarbourProps.Barrel(color),
            at,
            0f,
            new Vector3(0, HarbourProps.BarrelHeight * 0.5f, 0),
            new Vector3(HarbourProps.BarrelRadius * 2f, HarbourProps.BarrelHeight, HarbourProps.BarrelRadius * 2f)
        );
}
