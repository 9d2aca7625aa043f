/*
 * Assembles the arena in one pass: ground, turf and walls first, then the central dais, then
 * BuildSide for each half, then the distant scenery, and Finish yields the entity. BuildSide and
 * its helpers write coordinates for the first side, on negative z, and send them through side.At
 * and side.Yaw, so one list places both halves. The dais is built only once and so has to match
 * itself under a half turn. The spot set and the scenery read some of the public sizes and
 * centres, so changing those here also moves things there.
 */
using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.Sky.SkyPalette;

namespace Tallowick.Content.Maps.Sky;

/// <summary>
/// The Cloud Garden, map 9, where the tutorial plays: a marble-walled garden on an island high above the
/// clouds. A raised sun lawn stands in the middle; each side has a high tower deck reached by a ramp or a jump
/// stand, a low terrace, and hedges, plinths and crates for cover. The open lawn in front of the first base is
/// the tutorial's practice ground. The layout turns onto itself by half a circle, so both sides play alike.
/// </summary>
public static class SkyMap
{
    /// <summary>
    /// Goes into the arena's name here and into the template path and spot set in SkySpots, so the
    /// two stay on the same map number.
    /// </summary>
    public const int MapIndex = 9;

    /// <summary>Half the inside of the colonnade, in metres.</summary>
    public const float HalfSize = 26f;

    /// <summary>
    /// Heights of the walkable tops above the ground at y = 0. SkySpots uses the dais and tower
    /// heights to set items and stars on those decks.
    /// </summary>
    public const float DaisHeight = 1f;
    public const float TowerHeight = 3.5f;
    public const float TerraceHeight = 1.5f;

    /// <summary>Inradius of the octagonal sun lawn in the middle.</summary>
    public const float DaisRadius = 4.5f;

    const float WallThickness = 1.6f;

    /// <summary>The wall's collider reaches this far past its inner face, over the columns standing out from it.</summary>
    const float WallInnerReach = 0.5f;

    static readonly WalledSquare Square = new(HalfSize, WallThickness, WallInnerReach);

    /// <summary>
    /// Centres lie on the ground, and the builders add half the height themselves. These are
    /// first-side values: the other tower stands at (15, 0, 10).
    /// </summary>
    public static readonly Vector3 TowerCenter = new(-15f, 0f, -10f);
    public static readonly Vector3 TowerSize = new(6f, TowerHeight, 8f);
    public static readonly Vector3 TerraceCenter = new(17f, 0f, -2f);
    public static readonly Vector3 TerraceSize = new(6f, TerraceHeight, 6f);

    /// <summary>Where the jump stand beside each tower sits (first side; the other is its turn).</summary>
    public static readonly Vector3 JumpStandSpot = new(-10.2f, 0f, -10f);

    public static Entity Build()
    {
        var arena = new ArenaBuilder("Map_" + MapIndex);
        Square.Ground(arena);
        SkyGround.Turf(arena, HalfSize);
        Square.Walls(arena, SkyWall.Segment);
        Dais(arena);
        // Everything BuildSide adds appears twice, so an object meant to exist once belongs
        // outside this callback.
        MapSide.Both(side => BuildSide(arena, side));
        SkyScenery.Build(arena);
        return arena.Finish();
    }

    /// <summary>The raised octagon of lawn in the middle, its painted sun, two ramps and lanterns at its corners.</summary>
    static void Dais(ArenaBuilder arena)
    {
        var center = new Vector3(0, DaisHeight * 0.5f, 0);
        var size = new Vector3(DaisRadius * 2f, DaisHeight, DaisRadius * 2f);
        var diagonal = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.25f);
        // The dais is two 9 by 9 squares, one turned by 45 degrees. Block supplies the straight
        // one; the turned one is given to Floor and then drawn by hand below, so a change of size
        // has to reach both.
        arena.Block(center, size, Lawn, Marble);
        arena.Floor(center, size, diagonal);
        var solid = arena.Solid(center);
        // The marble body fills heights 0 to 0.78 and the lawn slab after it 0.78 to 1, so the two
        // stack to exactly DaisHeight. The slab is 0.06 wider, which gives it a small lip.
        solid.RoundedBox(center - new Vector3(0, 0.11f, 0), size - new Vector3(0, 0.22f, 0), 0.14f, Marble, diagonal);
        solid.RoundedBox(
            center + new Vector3(0, DaisHeight * 0.5f - 0.11f, 0),
            new Vector3(size.X + 0.06f, 0.22f, size.Z + 0.06f),
            0.08f,
            Lawn,
            diagonal
        );
        // The extra 0.012 keeps the painted sun off the lawn's top face, where quads in the same
        // plane would flicker.
        SkyGround.Sun(arena, new Vector3(0, DaisHeight + 0.012f, 0), DaisRadius);
        const float RampRun = 4f;
        const float RampWidth = 3f;
        // With a half width of 1.5 the ramp's inner edge lies at z = 2, just past the turned
        // square, whose side crosses x = 4.5 at about z = 1.86. A wider ramp or a smaller offset
        // would cut into that corner.
        const float RampOffset = 3.5f;
        // The sign flips x and z together, which is a half turn: the ramps climb from (8.5, 0,
        // 3.5) and (-8.5, 0, -3.5), rising 1 m over 4 m.
        foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            arena.Ramp(
                new Vector3(sign * (DaisRadius + RampRun), 0, sign * RampOffset),
                new Vector3(sign * DaisRadius, DaisHeight, sign * RampOffset),
                RampWidth,
                Paving,
                MarbleShade
            );
        // Opposite signs on x and z put the lanterns in the two quadrants that have no ramp.
        foreach (var corner in (ReadOnlySpan<float>)[1f, -1f])
            Lantern(arena, new Vector3(-corner * 2.6f, DaisHeight, corner * 2.6f));
    }

    static void BuildSide(ArenaBuilder arena, MapSide side)
    {
        // The side that is not turned, with its base at z = -26, is red.
        var team = side.Turned ? Blue : Red;
        var teamDeep = side.Turned ? BlueDeep : RedDeep;
        SkyWall.Banners(arena, side.At(new Vector3(0, 0, -HalfSize)), side.Yaw(0), team, teamDeep);
        foreach (var x in (ReadOnlySpan<float>)[-11f, 11f])
            Lantern(arena, side.At(new Vector3(x, 0, -18.5f)));
        Tower(arena, side, team);
        Terrace(arena, side);
        Cover(arena, side);
    }

    static void Tower(ArenaBuilder arena, MapSide side, Color team)
    {
        // Only the centre goes through side.At. TowerSize can stay as it is because a half turn
        // maps an upright box onto itself; a quarter turn would need x and z swapped.
        var center = side.At(TowerCenter + new Vector3(0, TowerHeight * 0.5f, 0));
        arena.Block(center, TowerSize, Paving, Marble);
        // Columns at the tower's corners and a golden band under its top edge.
        var solid = arena.Solid(center);
        // These offsets are not turned either, since the four corners as a set look the same after
        // a half turn.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            var foot = center + new Vector3(x * (TowerSize.X * 0.5f), -TowerHeight * 0.5f, z * (TowerSize.Z * 0.5f));
            solid.Cylinder(foot, foot + new Vector3(0, TowerHeight - 0.2f, 0), 0.4f, MarbleShade, 12);
        }
        // The band is painted in the team's colour, centred 0.45 below the deck and 0.05 proud of
        // each face.
        solid.RoundedBox(
            center + new Vector3(0, TowerHeight * 0.5f - 0.45f, 0),
            new Vector3(TowerSize.X + 0.1f, 0.18f, TowerSize.Z + 0.1f),
            0.05f,
            team
        );
        // The ramp meets the tower's face towards the base: on the first side it runs from z = -20
        // up to z = -14, climbing 3.5 m in 6 m, about 30 degrees.
        var rampLow = side.At(new Vector3(TowerCenter.X - 1f, 0, TowerCenter.Z - TowerSize.Z * 0.5f - 6f));
        var rampHigh = side.At(new Vector3(TowerCenter.X - 1f, TowerHeight, TowerCenter.Z - TowerSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, Paving, MarbleShade);
        // The last two vectors are a box's centre, relative to the prop's foot, and its full size,
        // as in the other props here. Yaw stays 0 on both sides because the fountain is round.
        arena.Prop(
            "Fountain",
            SkyProps.Fountain,
            side.At(TowerCenter + new Vector3(1.3f, TowerHeight, 2.4f)),
            0f,
            new Vector3(0, 0.7f, 0),
            new Vector3(2f, 1.4f, 2f)
        );
        arena.Prop(
            "TowerCrate",
            HarbourProps.Crate,
            side.At(TowerCenter + new Vector3(-1.6f, TowerHeight, -2.6f)),
            side.Yaw(15f),
            new Vector3(0, HarbourProps.CrateSize * 0.5f, 0),
            new Vector3(HarbourProps.CrateSize)
        );
        // The pad stands 1.8 m out from the tower's face at x = -12, and -90 degrees turns its
        // arrow, which points to +z in the mesh, towards the tower.
        JumpStands.Place(arena, SkyProps.JumpPad, side.At(JumpStandSpot), side.Yaw(-90f));
    }

    static void Terrace(ArenaBuilder arena, MapSide side)
    {
        var center = side.At(TerraceCenter + new Vector3(0, TerraceHeight * 0.5f, 0));
        arena.Block(center, TerraceSize, Lawn, Marble);
        // Like the tower's ramp this one climbs from the base side, but gently: 1.5 m over 5 m,
        // from z = -10 to z = -5.
        var rampLow = side.At(new Vector3(TerraceCenter.X, 0, TerraceCenter.Z - TerraceSize.Z * 0.5f - 5f));
        var rampHigh = side.At(new Vector3(TerraceCenter.X, TerraceHeight, TerraceCenter.Z - TerraceSize.Z * 0.5f));
        arena.Ramp(rampLow, rampHigh, 3f, Paving, MarbleShade);
        // The box is 0.78 wide and 2.8 high, sized for the trunk; the crowns spread well beyond
        // it.
        arena.Prop(
            "TerraceTree",
            SkyProps.BlossomTree(1),
            side.At(TerraceCenter + new Vector3(1.5f, TerraceHeight, 1.5f)),
            side.Yaw(40f),
            new Vector3(0, 1.4f, 0),
            new Vector3(SkyProps.TreeTrunkRadius * 2.6f, 2.8f, SkyProps.TreeTrunkRadius * 2.6f)
        );
        // The 0.65 is half of PlinthSize.Y and has to follow it, here and for the plinths in
        // Cover.
        arena.Prop(
            "TerracePlinth",
            SkyProps.Plinth,
            side.At(TerraceCenter + new Vector3(-1.5f, TerraceHeight, 1.2f)),
            0f,
            new Vector3(0, 0.65f, 0),
            SkyProps.PlinthSize
        );
    }

    static void Cover(ArenaBuilder arena, MapSide side)
    {
        // Positions are for the first side, so the hedge at (7, -9) also yields one at (-7, 9). A
        // yaw of 90 lays the 4 m length along z.
        foreach (
            var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(7f, -9f, 90f), (20f, -18f, 0f), (-23f, -4f, 90f)]
        )
            arena.Prop(
                "Hedge",
                SkyProps.Hedge,
                side.At(new Vector3(x, 0, z)),
                side.Yaw(yaw),
                new Vector3(0, SkyProps.HedgeSize.Y * 0.5f, 0),
                SkyProps.HedgeSize
            );
        // The second plinth lies across the middle line; its turned twin lands at (4, -18), on the
        // first side's half.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(12f, -14f), (-4f, 18f)])
            arena.Prop(
                "Plinth",
                SkyProps.Plinth,
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(0, 0.65f, 0),
                SkyProps.PlinthSize
            );
        // The stack is two crates high, so the box's centre sits one full CrateSize above the
        // ground.
        arena.Prop(
            "CrateStack",
            HarbourProps.CrateStack,
            side.At(new Vector3(22.5f, 0, -8f)),
            side.Yaw(90f),
            new Vector3(0, HarbourProps.CrateSize, 0),
            new Vector3(HarbourProps.CrateSize * 2.1f, HarbourProps.CrateSize * 2f, HarbourProps.CrateSize)
        );
        arena.Prop(
            "Crate",
            HarbourProps.Crate,
            side.At(new Vector3(13f, 0, -21f)),
            side.Yaw(20f),
            new Vector3(0, HarbourProps.CrateSize * 0.5f, 0),
            new Vector3(HarbourProps.CrateSize)
        );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(21f, -22f), (21.8f, -21.2f)])
            arena.Prop(
                "Barrel",
                HarbourProps.Barrel(side.Turned ? Blue : Red),
                side.At(new Vector3(x, 0, z)),
                0f,
                new Vector3(0, HarbourProps.BarrelHeight * 0.5f, 0),
                new Vector3(HarbourProps.BarrelRadius * 2f, HarbourProps.BarrelHeight, HarbourProps.BarrelRadius * 2f)
            );
        // Kind picks the mesh: its parity sets the lean and divisibility by 3 the pale crown. With
        // kind 1 on the terrace, 0, 2 and 3 show each of the four combinations once.
        foreach (
            var (x, z, kind) in (ReadOnlySpan<(float, float, int)>)[(-23f, -23f, 0), (23f, -2f, 2), (-23f, 14f, 3)]
        )
            arena.Prop(
                "BlossomTree",
                SkyProps.BlossomTree(kind),
                side.At(new Vector3(x, 0, z)),
                side.Yaw(x * 4f),
                new Vector3(0, 1.4f, 0),
                new Vector3(SkyProps.TreeTrunkRadius * 2.6f, 2.8f, SkyProps.TreeTrunkRadius * 2.6f)
            );
    }

    /// <summary>
    /// Takes a final position, so callers turn it first. The box reaches from the foot to 3.2 m and
    /// is narrower than the lantern's 0.8 m base.
    /// </summary>
    static void Lantern(ArenaBuilder arena, Vector3 at) =>
        arena.Prop(
            "StoneLantern",
            SkyProps.StoneLantern,
            at,
            0f,
            new Vector3(0, 1.6f, 0),
            new Vector3(0.5f, 3.2f, 0.5f)
        );
}
