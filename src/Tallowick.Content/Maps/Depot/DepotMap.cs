/*
 * Builds the whole arena of the depot and returns it as one entity. Build lays the ground, fence
 * and platform once, then lets MapSide.Both run BuildSide for the two sides, and adds the scenery
 * before Finish closes the arena. BuildSide and its helpers give positions for the first side
 * only; side.At and side.Yaw carry them over to the other. The public sizes and centres are shared
 * by these helpers, so that blocks, ramps and the props on top stay together.
 */
using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.Depot.DepotPalette;

namespace Tallowick.Content.Maps.Depot;

/// <summary>
/// The Frost Depot, map 4: a snowed-in rail yard inside a corrugated steel fence. A long station platform
/// runs across the middle between two tracks; each side has a high signal deck reached by a ramp or a jump
/// stand, a low loading dock, freight boxes on the tracks, snow drifts and crates for cover. The layout turns
/// onto itself by half a circle, so both sides play alike.
/// </summary>
public static class DepotMap
{
    public const int MapIndex = 4;

    /// <summary>Half the inside of the fence, in metres.</summary>
    public const float HalfSize = 30f;

    /// <summary>
    /// These heights feed the block sizes, the ramps' upper ends and the props standing on top, so
    /// a change here moves them together.
    /// </summary>
    public const float PlatformHeight = 1.2f;
    public const float DeckHeight = 3.2f;
    public const float DockHeight = 1.5f;

    /// <summary>The tracks run along x this far either side of the middle.</summary>
    public const float TrackOffset = 5.5f;

    const float WallThickness = 1.6f;
    const float WallInnerReach = 0.4f;

    static readonly WalledSquare Square = new(HalfSize, WallThickness, WallInnerReach);

    public static readonly Vector3 PlatformSize = new(16f, PlatformHeight, 5f);
    /// <summary>
    /// The centres of deck and dock lie on the ground, and the sizes hold the full height in Y. The
    /// methods add half the height to place a block, so that its underside is at zero.
    /// </summary>
    public static readonly Vector3 DeckCenter = new(20f, 0f, -18f);
    public static readonly Vector3 DeckSize = new(7f, DeckHeight, 7f);
    public static readonly Vector3 DockCenter = new(-20f, 0f, -14f);
    public static readonly Vector3 DockSize = new(8f, DockHeight, 6f);

    /// <summary>Where the jump stand beside each signal deck sits (first side; the other is its turn).</summary>
    public static readonly Vector3 JumpStandSpot = new(20f, 0f, -12.7f);

    /// <summary>
    /// Whatever belongs to both sides goes into BuildSide. The platform is its own image under a
    /// half turn, so it is built once outside it; inside, it would be built twice in the same
    /// place.
    /// </summary>
    public static Entity Build()
    {
        var arena = new ArenaBuilder("Map_" + MapIndex);
        Square.Ground(arena);
        DepotGround.Snowfield(arena, HalfSize);
        Square.Walls(arena, DepotWall.Segment);
        Platform(arena);
        MapSide.Both(side => BuildSide(arena, side));
        DepotScenery.Build(arena);
        return arena.Finish();
    }

    /// <summary>The station platform across the middle, with a ramp at each end.</summary>
    static void Platform(ArenaBuilder arena)
    {
        var center = new Vector3(0, PlatformHeight * 0.5f, 0);
        arena.Block(center, PlatformSize, Concrete, ConcreteDeep);
        // The top is raised by 0.005, and PlatformEdge adds its own lift, which keeps the paint
        // clear of the block's surface. The size's Z goes into the vector's Y.
        DepotGround.PlatformEdge(
            arena,
            new Vector3(0, PlatformHeight + 0.005f, 0),
            new Vector2(PlatformSize.X, PlatformSize.Z)
        );
        const float RampRun = 5f;
        foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
        {
            var end = PlatformSize.X * 0.5f;
            // The ramps run from x = 13 on the ground to the platform's end at x = 8, so they
            // climb 1.2 over 5, about 13 degrees.
            arena.Ramp(
                new Vector3(sign * (end + RampRun), 0, 0),
                new Vector3(sign * end, PlatformHeight, 0),
                3f,
                Concrete,
                ConcreteDeep
            );
        }
    }

    static void BuildSide(ArenaBuilder arena, MapSide side)
    {
        var team = side.Turned ? Blue : Red;
        var teamDeep = side.Turned ? BlueDeep : RedDeep;
        DepotWall.Board(arena, side.At(new Vector3(0, 0, -HalfSize)), side.Yaw(0), team, teamDeep);
        // Only Z of the turned point is used, because a track spans the arena along x: the first
        // side gives -5.5, the other 5.5. Together the two calls lay both tracks.
        DepotGround.Track(arena, side.At(new Vector3(0, 0, -TrackOffset)).Z, HalfSize);
        SignalDeck(arena, side, team);
        Dock(arena, side);
        Cover(arena, side, team);
    }

    /// <summary>
    /// Builds one side's high deck with its ramp, crate, signal and jump stand. The deck's block
    /// and trim are symmetric about its middle, so they need no yaw for the turned side.
    /// </summary>
    static void SignalDeck(ArenaBuilder arena, MapSide side, Color team)
    {
        var center = side.At(DeckCenter + new Vector3(0, DeckHeight * 0.5f, 0));
        arena.Block(center, DeckSize, Steel, SteelDeep);
        var solid = arena.Solid(center);
        // The team stripe is 0.1 wider than the deck, so it stands out by 0.05 all round and isn't
        // hidden in the steel. Its centre is 0.5 below the top, at 2.7.
        solid.RoundedBox(
            center + new Vector3(0, DeckHeight * 0.5f - 0.5f, 0),
            new Vector3(DeckSize.X + 0.1f, 0.3f, DeckSize.Z + 0.1f),
            0.05f,
            team
        );
        solid.Ellipsoid(center + new Vector3(-1.5f, DeckHeight * 0.5f, 1.5f), new Vector3(1.6f, 0.18f, 1.2f), Snow);
        // The ramp climbs from the yard's corner; from the middle the jump stand is the quicker way up.
        var rampLow = side.At(new Vector3(DeckCenter.X + 1.5f, 0, -28f));
        // The upper end meets the deck's edge at z = -18 - 3.5 = -21.5. From z = -28 the ramp
        // climbs 3.2 over 6.5, about 26 degrees, so a higher deck makes it steeper unless the
        // lower end moves too.
        var rampHigh = side.At(new Vector3(DeckCenter.X + 1.5f, DeckHeight, DeckCenter.Z - DeckSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, Steel, SteelDeep);
        arena.Prop(
            "DeckCrate",
            HarbourProps.Crate,
            side.At(DeckCenter + new Vector3(1.8f, DeckHeight, 1.8f)),
            side.Yaw(20f),
            new Vector3(0, HarbourProps.CrateSize * 0.5f, 0),
            new Vector3(HarbourProps.CrateSize)
        );
        // Placed as a decoration, without the box that the props here pass. It stands at x = 22.9,
        // within the width of the ramp's upper end (20 to 23), so a box here would stand in the
        // way of those coming up.
        arena.Decoration(
            "DeckSignal",
            DepotProps.Signal(team),
            side.At(DeckCenter + new Vector3(2.9f, DeckHeight, -2.9f)),
            side.Yaw(0f)
        );
        // The stand is at z = -12.7 and the deck's near edge at -14.5, so the deck begins 1.8 away
        // towards -z. The yaw of 180 turns the pad's +z that way. Move the spot along with
        // DeckCenter.
        JumpStands.Place(arena, DepotProps.JumpPad, side.At(JumpStandSpot), side.Yaw(180f));
    }

    static void Dock(ArenaBuilder arena, MapSide side)
    {
        var center = side.At(DockCenter + new Vector3(0, DockHeight * 0.5f, 0));
        arena.Block(center, DockSize, ConcreteDeep, SteelDeep);
        // The ramp joins the dock's edge at z = -17 and starts 5 further out at -22, which makes a
        // climb of 1.5 over 5, about 17 degrees.
        var rampLow = side.At(new Vector3(DockCenter.X, 0, DockCenter.Z - DockSize.Z * 0.5f - 5f));
        var rampHigh = side.At(new Vector3(DockCenter.X, DockHeight, DockCenter.Z - DockSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, Concrete, ConcreteDeep);
        arena.Prop(
            "DockCrates",
            HarbourProps.Crate,
            side.At(DockCenter + new Vector3(2.4f, DockHeight, 1.4f)),
            side.Yaw(-10f),
            new Vector3(0, HarbourProps.CrateSize * 0.5f, 0),
            new Vector3(HarbourProps.CrateSize)
        );
        // A barrel is round, so it takes a plain yaw of 0 where the crate goes through side.Yaw.
        arena.Prop(
            "DockBarrel",
            HarbourProps.Barrel(Hazard),
            side.At(DockCenter + new Vector3(-2.6f, DockHeight, 1.6f)),
            0f,
            new Vector3(0, HarbourProps.BarrelHeight * 0.5f, 0),
            new Vector3(HarbourProps.BarrelRadius * 2f, HarbourProps.BarrelHeight, HarbourProps.BarrelRadius * 2f)
        );
    }

    /// <summary>
    /// The middle of the boxcars' box, given in the prop's frame. The height is a literal, so it
    /// has to be changed by hand if HarbourProps.ContainerSize changes.
    /// </summary>
    static readonly Vector3 BoxCenter = new(0, 1.3f, 0);

    /// <summary>
    /// Scatters the free-standing cover of one side. The last two arguments of a prop are a box in
    /// its own frame, its centre and full size; a centre at half the height makes the box stand on
    /// the prop's floor.
    /// </summary>
    static void Cover(ArenaBuilder arena, MapSide side, Color team)
    {
        // The yaw of 90 lays this car along x, in line with the track it stands on. The second car
        // stays at 0 and stands clear of the rails at z = -11.
        arena.Prop(
            "Boxcar",
            HarbourProps.Container(Rust, RustDeep),
            side.At(new Vector3(-12f, 0, -TrackOffset)),
            side.Yaw(90f),
            BoxCenter,
            HarbourProps.ContainerSize
        );
        arena.Prop(
            "Boxcar",
            HarbourProps.Container(Steel, SteelDeep),
            side.At(new Vector3(12f, 0, -11f)),
            side.Yaw(0f),
            BoxCenter,
            HarbourProps.ContainerSize
        );
        // The buffers stand 2 inside the fence at the two ends of the side's track. The yaw of 90
        // turns +z to +x and -90 turns it to -x, so both face the middle of the track.
        foreach (var x in (ReadOnlySpan<float>)[-28f, 28f])
            arena.Prop(
                "Buffer",
                DepotProps.Buffer,
                side.At(new Vector3(x, 0, -TrackOffset)),
                side.Yaw(x < 0 ? 90f : -90f),
                new Vector3(0, DepotProps.BufferSize.Y * 0.5f, 0),
                DepotProps.BufferSize
            );
        foreach (
            var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                [(-10f, -18f, 10f), (4f, -14f, 80f), (-22f, -4f, 0f), (22f, -4f, 30f)]
        )
            arena.Prop(
                "Drift",
                DepotProps.Drift,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(yaw),
                new Vector3(0, 0.45f, 0),
                new Vector3(2.6f, 0.9f, 1.5f)
            );
        // The stack is two crates high, so its box is centred one full CrateSize up, not half.
        arena.Prop(
            "CrateStack",
            HarbourProps.CrateStack,
            side.At(new Vector3(-15.5f, 0, -24.5f)),
            side.Yaw(90f),
            new Vector3(0, HarbourProps.CrateSize, 0),
            new Vector3(HarbourProps.CrateSize * 2.1f, HarbourProps.CrateSize * 2f, HarbourProps.CrateSize)
        );
        arena.Prop(
            "Crate",
            HarbourProps.Crate,
            side.At(new Vector3(8f, 0, -16f)),
            side.Yaw(25f),
            new Vector3(0, HarbourProps.CrateSize * 0.5f, 0),
            new Vector3(HarbourProps.CrateSize)
        );
        // This runs for both sides, so the platform gets two crates: one at (3, 1) and its turned
        // twin at (-3, -1).
        arena.Prop(
            "PlatformCrate",
            HarbourProps.Crate,
            side.At(new Vector3(3f, PlatformHeight, 1f)),
            side.Yaw(-15f),
            new Vector3(0, HarbourProps.CrateSize * 0.5f, 0),
            new Vector3(HarbourProps.CrateSize)
        );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(12f, -27.5f), (12.8f, -26.8f), (-14f, -9f)])
            arena.Prop(
                "Barrel",
                HarbourProps.Barrel(team),
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(0, HarbourProps.BarrelHeight * 0.5f, 0),
                new Vector3(HarbourProps.BarrelRadius * 2f, HarbourProps.BarrelHeight, HarbourProps.BarrelRadius * 2f)
            );
        // The box is only 1.3 times as wide as the trunk, so branches that reach further out lie
        // outside it. The third number picks the pine's kind, and x * 3 gives a yaw of 81 or -81
        // so that the trees don't look alike.
        foreach (
            var (x, z, kind) in (ReadOnlySpan<(float, float, int)>)[(-27f, -27f, 0), (27f, -20f, 1), (-27f, 26f, 2)]
        )
            arena.Prop(
                "Pine",
                DepotProps.Pine(kind),
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 3f),
                new Vector3(0, 1.6f, 0),
                new Vector3(DepotProps.PineTrunkRadius * 2.6f, 3.2f, DepotProps.PineTrunkRadius * 2.6f)
            );
        // Unlike the signal on the deck, these two are props with a box, 3.6 high and 0.5 wide.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(10f, -3f), (-11f, -22f)])
            arena.Prop(
                "Signal",
                DepotProps.Signal(team),
                side.At(new Vector3(x, 0, z)),
                side.Yaw(0f),
                new Vector3(0, 1.8f, 0),
                new Vector3(0.5f, 3.6f, 0.5f)
            );
    }
}
