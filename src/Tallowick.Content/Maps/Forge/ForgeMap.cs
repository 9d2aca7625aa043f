/*
 * Assembles the whole forge arena into one entity. Build creates the ArenaBuilder, lays ground,
 * walls and the casting floor once, then runs BuildSide for each of the two sides, adds the
 * scenery and closes with Finish. Everything in BuildSide is written in the first side's
 * coordinates and goes through side.At and side.Yaw, which turn it half a circle for the other
 * side. A piece added without them would land on the same place twice. The constants at the top
 * tie blocks, ramps and the props on them together.
 */
using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.Forge.ForgePalette;

namespace Tallowick.Content.Maps.Forge;

/// <summary>
/// The Ember Forge, map 6: a foundry yard on a volcano's flank inside a basalt wall. An open casting floor lies
/// in the middle, wide enough for the golem's leaps and for the last heroes of a shrinking field; glowing
/// channels cross it. Each side has a high forge deck reached by a ramp or a jump stand, a low slag terrace,
/// and anvils, crucibles, basalt columns and ingot crates for cover. The layout turns onto itself by half a
/// circle, so both sides play alike.
/// </summary>
public static class ForgeMap
{
    public const int MapIndex = 6;

    /// <summary>Half the inside of the wall, in metres.</summary>
    public const float HalfSize = 32f;

    /// <summary>
    /// Serves as the block's height, the top of its ramp and the foot of the props on it, so all of
    /// them move together.
    /// </summary>
    public const float DeckHeight = 3.4f;
    public const float TerraceHeight = 1.4f;

    const float WallThickness = 1.6f;
    const float WallInnerReach = 0.3f;

    /// <summary>
    /// Shared by ground and walls, which keeps the floor and its enclosure the same size.
    /// </summary>
    static readonly WalledSquare Square = new(HalfSize, WallThickness, WallInnerReach);

    /// <summary>
    /// The y of 0 marks the foot, not the middle of the block. Moving the centre takes the ramp,
    /// anvil and brazier along, but JumpStandSpot is a literal of its own and has to be moved by
    /// hand.
    /// </summary>
    public static readonly Vector3 DeckCenter = new(-19f, 0f, -18f);
    public static readonly Vector3 DeckSize = new(8f, DeckHeight, 7f);
    public static readonly Vector3 TerraceCenter = new(14f, 0f, -12f);
    public static readonly Vector3 TerraceSize = new(10f, TerraceHeight, 5f);

    /// <summary>Where the jump stand before each forge deck sits (first side; the other is its turn).</summary>
    public static readonly Vector3 JumpStandSpot = new(-19f, 0f, -12.7f);

    /// <summary>The glowing channels run along x this far either side of the middle.</summary>
    public const float ChannelOffset = 8f;

    /// <summary>
    /// Returns a finished entity from a fresh builder on each call; Finish has to come last, after
    /// all parts are in.
    /// </summary>
    public static Entity Build()
    {
        var arena = new ArenaBuilder("Map_" + MapIndex);
        Square.Ground(arena);
        Ground(arena);
        // Square works out the wall runs and calls Wall back with the centre and size of each.
        Square.Walls(arena, Wall);
        CastingRing(arena);
        // Runs BuildSide once per side, so whatever it places appears twice in the arena.
        MapSide.Both(side => BuildSide(arena, side));
        ForgeScenery.Build(arena);
        return arena.Finish();
    }

    /// <summary>Ash flagstones, darker near the walls, with soot stains.</summary>
    static void Ground(ArenaBuilder arena) =>
        MapKit.Tiles(
            arena,
            HalfSize,
            Soot,
            (center, i, j) =>
            {
                // A fixed hash of the tile's indices in place of a random number, so the soot
                // pattern is the same in every build. Tile (1, 2) gives 375 % 7 = 4, so 4/7, and
                // takes about 11 percent of Slag.
                var wobble = (i * 73 + j * 151) % 7 / 7f;
                // Distance from the middle measured by the larger axis, so the darkening follows
                // the square wall: 0 at the centre, 1 at HalfSize. A tile at (16, -24) has 0.75
                // and goes 45 percent towards AshDeep.
                var edge = MathF.Max(MathF.Abs(center.X), MathF.Abs(center.Z)) / HalfSize;
                // A checkerboard: neighbouring tiles differ in i + j by one and so alternate
                // between the two tones.
                var face = (i + j) % 2 == 0 ? Ash : Color.Lerp(Ash, AshDeep, 0.5f);
                return Color.Lerp(Color.Lerp(face, AshDeep, edge * 0.6f), Slag, wobble * 0.2f);
            }
        );

    /// <summary>
    /// The four band heights add up to 4.5 m; making one taller means taking as much from the
    /// others to keep that sum.
    /// </summary>
    static void Wall(ArenaBuilder arena, Vector3 center, Vector3 size) =>
        MapKit.BandedWall(
            arena,
            center,
            size,
            [(1.6f, BasaltDeep), (0.18f, Ember), (1.5f, Basalt), (1.22f, BasaltPale)],
            BasaltDeep,
            Ember
        );

    /// <summary>The casting floor's painted rings and the channels that cross it, broken at the middle.</summary>
    static void CastingRing(ArenaBuilder arena)
    {
        const int Segments = 32;
        foreach (
            var (radius, width, color) in (ReadOnlySpan<(float, float, Color)>)[(6f, 0.5f, Bronze), (3.5f, 0.3f, Ember)]
        )
            for (var k = 0; k < Segments; k++)
            {
                // The half step aims at the middle of each segment: the first lies at 5.625
                // degrees, the next 11.25 further on.
                var a = (k + 0.5f) * MathF.Tau / Segments;
                var at = new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius);
                MapKit.Strip(
                    arena,
                    at,
                    new Vector2(width, radius * MathF.Tau / Segments + 0.05f),
                    a * 180f / MathF.PI,
                    color
                );
            }
        // These loops cover all four channels themselves, which is why the floor is laid once from
        // Build and not from BuildSide.
        foreach (var z in (ReadOnlySpan<float>)[-ChannelOffset, ChannelOffset])
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // A 16 m strip centred on 18 runs from 10 to 26, so 20 m stay open between the two
            // halves, clear of the outer ring.
            var at = new Vector3(sign * 18f, 0, z);
            MapKit.Strip(arena, at, new Vector2(16f, 1.3f), 0f, IronDeep);
            // Each layer lies 5 mm above the last, iron, lava, then soot bars, so they don't
            // flicker. The lava is narrower and shorter than the iron, which leaves a rim showing.
            MapKit.Strip(arena, at + new Vector3(0, 0.005f, 0), new Vector2(15.6f, 0.8f), 0f, Lava);
            // Gives 11 bars. Steps of 1.5 are exact in a float, so the last bar at 7.5 is not lost
            // to rounding.
            for (var x = -7.5f; x <= 7.5f; x += 1.5f)
                MapKit.Strip(arena, at + new Vector3(x, 0.01f, 0), new Vector2(0.14f, 1.2f), 0f, Soot);
        }
    }

    static void BuildSide(ArenaBuilder arena, MapSide side)
    {
        // The unturned side is red and stands at negative z, with its gate at z = -32.
        var team = side.Turned ? Blue : Red;
        var teamDeep = side.Turned ? BlueDeep : RedDeep;
        Gate(arena, side.At(new Vector3(0, 0, -HalfSize)), side.Yaw(0), team, teamDeep);
        Deck(arena, side, team);
        Terrace(arena, side);
        Cover(arena, side, team);
    }

    /// <summary>The forge gate over the wall behind a base: two bronze pillars and a team banner with an anvil badge.</summary>
    static void Gate(ArenaBuilder arena, Vector3 wallFoot, float yawDegrees, Color team, Color teamDeep)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // Places a point of the gate's own frame in the world; turn has to be passed to each box
        // as well, or it would stand in the right place but unrotated.
        Vector3 At(float x, float y, float z) => wallFoot + Vector3.Transform(new Vector3(x, y, z), turn);
        var solid = arena.Solid(wallFoot);
        foreach (var x in (ReadOnlySpan<float>)[-5f, 5f])
        {
            solid.RoundedBox(At(x, 3.5f, -0.2f), new Vector3(0.9f, 7f, 0.9f), 0.1f, Bronze, turn);
            // The flame starts at 7 m, exactly where the pillar, 7 m high and centred on 3.5,
            // ends.
            solid.Cone(At(x, 7f, -0.2f), At(x, 8f, -0.2f), 0.45f, 0.05f, EmberBright, 8);
        }
        solid.RoundedBox(At(0, 5.8f, -0.1f), new Vector3(9f, 2.2f, 0.25f), 0.1f, team, turn);
        solid.RoundedBox(At(0, 5.8f, 0.05f), new Vector3(8.2f, 1.5f, 0.1f), 0.06f, teamDeep, turn);
        // Three bars form the anvil: a wide top, a narrow waist and a foot. They sit at 0.12, in
        // front of the inset panel, whose face is at 0.1.
        solid.RoundedBox(At(0, 5.95f, 0.12f), new Vector3(1.8f, 0.35f, 0.1f), 0.05f, Ash, turn);
        solid.RoundedBox(At(0, 5.55f, 0.12f), new Vector3(0.6f, 0.35f, 0.1f), 0.05f, Ash, turn);
        solid.RoundedBox(At(0, 5.3f, 0.12f), new Vector3(1.2f, 0.2f, 0.1f), 0.05f, Ash, turn);
    }

    static void Deck(ArenaBuilder arena, MapSide side, Color team)
    {
        // Raised by half the height so the block rests on the ground, as DeckCenter lies at y = 0.
        var center = side.At(DeckCenter + new Vector3(0, DeckHeight * 0.5f, 0));
        arena.Block(center, DeckSize, Iron, BasaltDeep);
        var solid = arena.Solid(center);
        // A team-coloured band from 2.7 to 3 m up, standing out 5 cm on each side so it isn't
        // swallowed by the block.
        solid.RoundedBox(
            center + new Vector3(0, DeckHeight * 0.5f - 0.55f, 0),
            new Vector3(DeckSize.X + 0.1f, 0.3f, DeckSize.Z + 0.1f),
            0.05f,
            team
        );
        // The plinth spans 0.2 to 2 m in height and juts out 10 cm, leaving the band above it
        // free.
        solid.RoundedBox(center + new Vector3(0, -0.6f, 0), DeckSize + new Vector3(0.2f, -1.6f, 0.2f), 0.2f, Basalt);
        // The ramp climbs from the yard's corner; from the casting floor the jump stand is the quicker way up.
        var rampLow = side.At(new Vector3(DeckCenter.X - 1.5f, 0, DeckCenter.Z - DeckSize.Z * 0.5f - 7f));
        // Ends on the deck's back edge at z = -21.5 and at deck height, so the ramp meets the
        // floor without a step. It rises 3.4 m over 7 m, about 26 degrees.
        var rampHigh = side.At(new Vector3(DeckCenter.X - 1.5f, DeckHeight, DeckCenter.Z - DeckSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, IronDeep, BasaltDeep);
        MapKit.Cover(
            arena,
            "DeckAnvil",
            ForgeProps.Anvil,
            side.At(DeckCenter + new Vector3(1.8f, DeckHeight, 1.6f)),
            side.Yaw(15f),
            ForgeProps.AnvilSize
        );
        // Needs no yaw: its footprint is square, and half a turn leaves that unchanged.
        MapKit.Cover(
            arena,
            "DeckBrazier",
            ForgeProps.Brazier,
            side.At(DeckCenter + new Vector3(-3f, DeckHeight, 2.6f)),
            0f,
            new Vector3(0.9f, 1.4f, 0.9f)
        );
        // Stands 1.8 m in front of the deck's edge at z = -14.5, on the side away from the ramp.
        JumpStands.Place(arena, ForgeProps.JumpPad, side.At(JumpStandSpot), side.Yaw(180f));
    }

    static void Terrace(ArenaBuilder arena, MapSide side)
    {
        var center = side.At(TerraceCenter + new Vector3(0, TerraceHeight * 0.5f, 0));
        arena.Block(center, TerraceSize, Slag, BasaltDeep);
        // The ramp leaves the terrace's outer end and comes down 4.5 m further towards the wall,
        // at x = 23.5, a gentler climb of about 17 degrees.
        var rampLow = side.At(new Vector3(TerraceCenter.X + TerraceSize.X * 0.5f + 4.5f, 0, TerraceCenter.Z));
        var rampHigh = side.At(new Vector3(TerraceCenter.X + TerraceSize.X * 0.5f, TerraceHeight, TerraceCenter.Z));
        arena.Ramp(rampLow, rampHigh, 3f, Ash, BasaltDeep);
        MapKit.Cover(
            arena,
            "TerraceIngots",
            ForgeProps.Ingots,
            side.At(TerraceCenter + new Vector3(-3.2f, TerraceHeight, 0.8f)),
            side.Yaw(90f),
            new Vector3(1.6f, 1f, 1.2f)
        );
        // The footprint is the diameter, derived from the prop's own radius and height, so size
        // and mesh stay in step.
        MapKit.Cover(
            arena,
            "TerraceCrucible",
            ForgeProps.Crucible,
            side.At(TerraceCenter + new Vector3(2.6f, TerraceHeight, -0.6f)),
            0f,
            new Vector3(ForgeProps.CrucibleRadius * 2f, ForgeProps.CrucibleHeight, ForgeProps.CrucibleRadius * 2f)
        );
    }

    /// <summary>
    /// Positions are for the first side, yet some lie past the middle, such as (-24, 16), whose
    /// twin stands at (24, -16). Check a new spot against the turned copies of all the others too.
    /// </summary>
    static void Cover(ArenaBuilder arena, MapSide side, Color team)
    {
        // The height h goes to both the mesh and its size, so they match. The footprint is 1.8
        // radii, slightly less than the full diameter, and the yaw made from x only gives each
        // column a different face.
        foreach (
            var (x, z, h) in (ReadOnlySpan<(float, float, float)>)
                [(-8f, -16f, 2.2f), (6f, -18f, 1.4f), (-27f, -6f, 2.6f), (28f, 3f, 1.8f), (-11f, -2.5f, 1.2f)]
        )
            MapKit.Cover(
                arena,
                "Column",
                ForgeProps.Column(h),
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 7f),
                new Vector3(ForgeProps.ColumnRadius * 1.8f, h, ForgeProps.ColumnRadius * 1.8f)
            );
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(-3f, -10.5f, 20f), (9f, -4.5f, -70f)])
            MapKit.Cover(
                arena,
                "Anvil",
                ForgeProps.Anvil,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(yaw),
                ForgeProps.AnvilSize
            );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(21f, -23f), (-13f, -27f), (-24f, 16f)])
            MapKit.Cover(
                arena,
                "Crucible",
                ForgeProps.Crucible,
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(ForgeProps.CrucibleRadius * 2f, ForgeProps.CrucibleHeight, ForgeProps.CrucibleRadius * 2f)
            );
        // The harbour's freight container in the forge's metal colours.
        arena.Prop(
            "IngotCrate",
            HarbourProps.Container(Iron, IronDeep),
            side.At(new Vector3(26.5f, 0, -5f)),
            side.Yaw(0f),
            new Vector3(0, 1.3f, 0),
            HarbourProps.ContainerSize
        );
        arena.Prop(
            "IngotCrate",
            HarbourProps.Container(Bronze, BronzeDeep),
            side.At(new Vector3(-14f, 0, -9f)),
            side.Yaw(90f),
            new Vector3(0, 1.3f, 0),
            HarbourProps.ContainerSize
        );
        // The offset is half the height of the two-crate stack, which puts the middle of its box
        // there.
        arena.Prop(
            "CrateStack",
            HarbourProps.CrateStack,
            side.At(new Vector3(27f, 0, -27f)),
            side.Yaw(90f),
            new Vector3(0, HarbourProps.CrateSize, 0),
            new Vector3(HarbourProps.CrateSize * 2.1f, HarbourProps.CrateSize * 2f, HarbourProps.CrateSize)
        );
        MapKit.Cover(
            arena,
            "Ingots",
            ForgeProps.Ingots,
            side.At(new Vector3(3f, 0, -13f)),
            side.Yaw(10f),
            new Vector3(1.6f, 1f, 1.2f)
        );
        // Three barrels in a loose cluster, in the colour of the side they belong to.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(11f, -22f), (11.8f, -21.2f), (12.6f, -22.4f)])
            arena.Prop(
                "Barrel",
                HarbourProps.Barrel(team),
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(0, HarbourProps.BarrelHeight * 0.5f, 0),
                new Vector3(HarbourProps.BarrelRadius * 2f, HarbourProps.BarrelHeight, HarbourProps.BarrelRadius * 2f)
            );
        // Keep the size equal to that of the deck's brazier, which repeats the same numbers.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-29f, -29f), (29.5f, -14f), (-29.5f, 20f)])
            MapKit.Cover(
                arena,
                "Brazier",
                ForgeProps.Brazier,
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(0.9f, 1.4f, 0.9f)
            );
    }
}
