/*
 * Checks sampling, ground raycasts, path planning, links and random points against the known boxes
 * of NavFixture. Read-only checks share one static map, while a test that needs drops, changes a
 * link or swaps the random source builds a map of its own. The expected numbers come from the
 * fixture's geometry, a 0.4 m agent radius and the 0.25 m cell size, so moving a box there shifts
 * the limits here. Path tests reuse one NavPath across calls, and each calculation replaces what
 * the last one left in it.
 */
using System.Numerics;
using Tallowick.Engine.Navigation;

namespace Tallowick.Engine.Tests.Navigation;

public sealed class NavQueryTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test case, and baking for
    /// each would be slow. Tests must therefore leave this map as they found it.
    /// </summary>
    static readonly NavFixture Map = new();

    [Fact]
    public void Bake_keeps_the_radius_off_walls_and_edges_and_sees_both_platforms()
    {
        var grid = Map.Nav.Grid!;
        Assert.True(grid.WalkableCount > 0 && grid.WalkableCount < grid.CellCount);
        // The wall is 0.3 m thick, so its face is at x = 0.15. A point at 0.3 is only 0.15 m away,
        // inside the margin, while 0.9 below is 0.75 m away. The 0.05 m reach keeps a neighbouring
        // cell from answering instead.
        Assert.True(
            Map.Nav.SamplePosition(new Vector3(0.3f, 0f, -2f), 0.05f, out _) is false,
            "a cell beside the wall"
        );
        Assert.True(Map.Nav.SamplePosition(new Vector3(0.9f, 0f, -2f), 0.05f, out _), "a cell a radius off the wall");
        // Platform A ends at z = 12, so this point is 0.1 m from the drop, closer than a radius.
        Assert.True(Map.Nav.SamplePosition(new Vector3(10f, 1.5f, 11.9f), 0.05f, out _) is false, "the ledge of A");
        Assert.True(Map.Nav.SamplePosition(NavFixture.OnB, 0.05f, out var b));
        Assert.Equal(1.5f, b.Position.Y, 2);
        // This point is inside the block of A, whose top is 1.5 m up and out of reach, so a hit
        // could only come from floor wrongly baked under the platform.
        Assert.True(Map.Nav.SamplePosition(new Vector3(10f, 0f, 10f), 0.05f, out _) is false, "floor under a platform");
        // Regions count walking only, whereas Connected also follows links. That is why A and B
        // differ here and yet the next check can reach B.
        Assert.False(grid.SameRegion(Cell(NavFixture.OnA), Cell(NavFixture.OnB)));
        Assert.True(Map.Nav.Connected(NavFixture.BelowRamp, NavFixture.OnB), "the link joins B");
        Assert.False(Map.Nav.Connected(NavFixture.BelowRamp, NavFixture.OnHighStep));
    }

    /// <summary>
    /// Turns a point into the index of the cell under it, or -1 when no ground is within 0.5 m.
    /// </summary>
    static int Cell(Vector3 p) => Map.Nav.SamplePosition(p, 0.5f, out var hit) ? hit.Cell : -1;

    [Fact]
    public void A_deck_and_the_floor_under_it_are_two_layers_of_one_column()
    {
        var under = NavFixture.OnDeck with { Y = 0f };
        // Each probe starts 0.3 m above its own surface and reaches 0.5 m. The layers are 2.7 m
        // apart, so neither probe can pick the wrong one.
        Assert.True(Map.Nav.SamplePosition(under + new Vector3(0f, 0.3f, 0f), 0.5f, out var floor));
        Assert.True(Map.Nav.SamplePosition(NavFixture.OnDeck + new Vector3(0f, 0.3f, 0f), 0.5f, out var deck));
        Assert.Equal(0f, floor.Position.Y, 2);
        Assert.Equal(2.7f, deck.Position.Y, 2);
        var path = new NavPath();
        // The walk runs from z = -19 to z = -6, right under the deck, which spans z = -16 to -8.
        // Two corners mean one straight leg, so the deck above neither blocks the floor nor bends
        // the path.
        Assert.Equal(
            NavPathStatus.Complete,
            Map.Nav.CalculatePath(under - new Vector3(0, 0, 7), under + new Vector3(0, 0, 6), path)
        );
        Assert.Equal(2, path.CornerCount);
        // No ramp or link leads up to the deck, so the path can only be partial, although the goal
        // is straight above the start.
        Assert.Equal(NavPathStatus.Partial, Map.Nav.CalculatePath(under, NavFixture.OnDeck, path));
    }

    [Fact]
    public void Baked_drops_let_a_path_jump_off_a_ledge_but_never_climb_back_up_one()
    {
        // Needs its own bake: A stands 1.5 m high, within the 2 m drop, while the shared map has a
        // drop height of 0 and so no automatic links, as the last check confirms.
        var map = new NavFixture(dropHeight: 2f);
        Assert.NotEmpty(map.Nav.Grid!.AutoLinks);
        var path = new NavPath();
        var west = new Vector3(6.5f, 0f, 10f);
        Assert.Equal(NavPathStatus.Complete, map.Nav.CalculatePath(NavFixture.OnA, west, path));
        // Straight off the west edge is about 3.8 m. Going down the ramp means walking from z = 10
        // to its foot at z = 2 first, so 6 m tells the two routes apart.
        Assert.True(path.Length < 6f, $"went the long way: {path.Length} m");
        var dropped = false;
        for (var i = 0; i < path.CornerCount; i++)
            dropped |= path.LegLink(i) is { Automatic: true };
        Assert.True(dropped);
        map.Nav.CalculatePath(west, NavFixture.OnA, path);
        Assert.True(path.Length > 10f, "climbed a drop");
        Assert.Empty(Map.Nav.Grid!.AutoLinks);
    }

    [Fact]
    public void Sampling_finds_the_nearest_ground_within_the_distance_only()
    {
        Assert.True(Map.Nav.SamplePosition(new Vector3(-5f, 1f, 5f), 2f, out var floor));
        Assert.Equal(new Vector3(-5f, 0f, 5f), floor.Position, new Vec3Near(0.01f));
        Assert.Equal(1f, floor.Distance, 2);

        Assert.True(Map.Nav.SamplePosition(new Vector3(0f, 1f, -2f), 2f, out var byWall));
        // Half the wall's width plus the radius is 0.55. The 0.13 taken off allows for about half
        // a 0.25 m cell.
        Assert.True(
            MathF.Abs(byWall.Position.X) >= 0.15f + 0.4f - 0.13f,
            $"inside the wall's margin: {byWall.Position}"
        );

        // The ramp climbs 0.25 m per metre from z = 2, so z = 3 expects a height of 0.25. The step
        // of 0.37 is no multiple of the cell size, so probes land at different places within
        // cells, and the 0.02 tolerance fails a height that is merely snapped to a cell.
        for (var z = 3f; z < 7.5f; z += 0.37f)
        {
            Assert.True(Map.Nav.SamplePosition(new Vector3(10.1f, (z - 2f) * 0.25f + 0.05f, z), 1f, out var ramp));
            Assert.Equal((z - 2f) * 0.25f, ramp.Position.Y, 0.02f);
        }

        Assert.True(Map.Nav.SamplePosition(new Vector3(10f, 2f, 10f), 1f, out var onA));
        Assert.Equal(1.5f, onA.Position.Y, 2);

        Assert.False(Map.Nav.SamplePosition(new Vector3(0f, 30f, 0f), 2f, out var none));
        Assert.False(none.IsValid);
        // Unlike SamplePosition, this search takes no distance limit, so it finds the floor from
        // 30 m up.
        Assert.True(Map.Nav.ClosestPoint(new Vector3(15f, 30f, -15f), out var far));
        Assert.Equal(0f, far.Position.Y, 2);
    }

    [Fact]
    public void Ground_raycast_stops_at_walls_and_ledges_and_passes_open_floor()
    {
        Assert.True(Map.Nav.Raycast(NavFixture.WestOfWall, NavFixture.EastOfWall, out var wall));
        // The walk stops a radius short of the face at x = -0.15, so near -0.55; the range leaves
        // room for one cell.
        Assert.InRange(wall.Position.X, -0.8f, -0.5f);
        Assert.False(Map.Nav.Raycast(new Vector3(-5f, 0f, 6f), new Vector3(5f, 0f, 6f), out var open));
        // A ray that meets nothing still reports a position, namely its end point.
        Assert.Equal(5f, open.Position.X, 2);
        Assert.True(Map.Nav.Raycast(NavFixture.OnA, NavFixture.OnB, out var ledge), "the gap stops a walk");
        // A ends at z = 12, and a radius back from that is 11.6. The jump link does not carry a
        // ray across.
        Assert.InRange(ledge.Position.Z, 11f, 11.7f);
    }

    /// <summary>
    /// The last value says whether the route must use the jump link. The final row crosses it from
    /// B to A, which works because the fixture adds it as bidirectional.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Journeys =>
        new()
        {
            { "round the wall", NavFixture.WestOfWall, NavFixture.EastOfWall, false },
            { "up the ramp", NavFixture.BelowRamp, NavFixture.OnA, false },
            { "over the gap", NavFixture.OnA, NavFixture.OnB, true },
            { "floor to B", new Vector3(-5f, 0f, -5f), NavFixture.OnB, true },
            { "B back to the floor", NavFixture.OnB, new Vector3(-5f, 0f, -5f), true },
        };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void Paths_are_complete_walkable_and_take_links_where_needed(
        string name,
        Vector3 from,
        Vector3 to,
        bool viaLink
    )
    {
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Complete, Map.Nav.CalculatePath(from, to, path));
        Assert.True(Vector3.Distance(path.End, to) < 0.05f, $"{name}: ends at {path.End}");
        var crossed = false;
        // Leg i runs from corner i to corner i + 1, so the last corner starts none. Walking legs
        // must be clear to a ground raycast; link legs are exempt because they cross the gap.
        for (var i = 0; i + 1 < path.CornerCount; i++)
        {
            var link = path.LegLink(i);
            crossed |= link == Map.Jump;
            if (link is null)
                Assert.False(
                    Map.Nav.Raycast(path.Corners[i], path.Corners[i + 1], out var stop),
                    $"{name}: leg {i} blocked at {stop.Position}"
                );
        }
        Assert.Equal(viaLink, crossed);
        Assert.True(path.CornerCount <= 8, $"{name}: {path.CornerCount} corners, poorly pulled");
    }

    [Fact]
    public void A_path_round_the_wall_goes_past_its_end_and_is_not_much_longer_than_needed()
    {
        var path = new NavPath();
        Map.Nav.CalculatePath(NavFixture.WestOfWall, NavFixture.EastOfWall, path);
        var furthest = float.MinValue;
        foreach (var c in path.Corners)
            furthest = MathF.Max(furthest, c.Z);
        Assert.InRange(furthest, NavFixture.WallNorthEnd, NavFixture.WallNorthEnd + 1.2f);
        // Straight to a point one wall half-width plus a radius beyond the wall's end, and on.
        var beyond = NavFixture.WallNorthEnd + 0.15f + 0.4f - NavFixture.WestOfWall.Z;
        // Both ends are 3 m from the wall's middle, so the two halves are equal. With beyond =
        // 5.55, each is √(9 + 30.8) ≈ 6.31, giving about 12.6 m, and the limit is about 13.9 m.
        var shortest = 2f * MathF.Sqrt(9f + beyond * beyond);
        Assert.InRange(path.Length, shortest, shortest * 1.1f);
    }

    [Fact]
    public void Unreachable_goal_gives_a_partial_path_and_off_ground_ends_an_invalid_one()
    {
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Partial, Map.Nav.CalculatePath(NavFixture.BelowRamp, NavFixture.OnHighStep, path));
        // The block reaches 2 m from its centre and the radius adds 0.4, so the nearest floor is
        // about 2.5 m from the goal, counting the 0.6 m height.
        Assert.True(Vector3.Distance(path.End, NavFixture.OnHighStep) < 3f, $"ends far off at {path.End}");
        Assert.Equal(0f, path.End.Y, 2);
        // FindPath accepts a partial path; it returns false only when the path is invalid, as at
        // the end of this test.
        Assert.True(Map.Nav.FindPath(NavFixture.BelowRamp, NavFixture.OnHighStep, path));

        Assert.Equal(NavPathStatus.Invalid, Map.Nav.CalculatePath(NavFixture.BelowRamp, new Vector3(0, 40, 0), path));
        Assert.Equal(0, path.CornerCount);
        Assert.False(Map.Nav.FindPath(new Vector3(100, 0, 0), NavFixture.OnA, path));
    }

    [Fact]
    public void Random_points_are_reachable_within_the_radius_and_repeat_with_the_seed()
    {
        var first = Draw(new Random(3));
        var again = Draw(new Random(3));
        Assert.Equal(first, again);
        foreach (var p in first)
        {
            Assert.True(Map.Nav.Connected(NavFixture.WestOfWall, p));
            // The radius is measured on the ground plane, so height is left out.
            Assert.True(Vector2.Distance(new(p.X, p.Z), new(NavFixture.WestOfWall.X, NavFixture.WestOfWall.Z)) <= 4f);
        }
        Assert.False(Map.Nav.RandomPoint(new Vector3(0, 40, 0), 4f, out _));
    }

    static List<Vector3> Draw(Random random)
    {
        var fresh = new NavFixture();
        // Set after the bake, so building the map uses up no numbers and both runs start at the
        // same place in the sequence.
        fresh.World.Random = random;
        var points = new List<Vector3>();
        for (var i = 0; i < 20; i++)
        {
            Assert.True(fresh.Nav.RandomPoint(NavFixture.WestOfWall, 4f, out var p));
            points.Add(p);
        }
        return points;
    }

    [Fact]
    public void Removing_the_link_cuts_B_off_and_adding_it_back_joins_it()
    {
        var map = new NavFixture();
        var path = new NavPath();
        map.Nav.RemoveLink(map.Jump);
        Assert.Equal(NavPathStatus.Partial, map.Nav.CalculatePath(NavFixture.OnA, NavFixture.OnB, path));
        // Added without the bidirectional argument, so this time the link goes from A to B only.
        // That is why the way back stays partial.
        map.Nav.AddLink(map.Jump.Start, map.Jump.End);
        Assert.Equal(NavPathStatus.Complete, map.Nav.CalculatePath(NavFixture.OnA, NavFixture.OnB, path));
        Assert.Equal(NavPathStatus.Partial, map.Nav.CalculatePath(NavFixture.OnB, NavFixture.OnA, path));
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
internal sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// Compares the length of the difference, so errors on several axes add up: 0.008 off on two
    /// axes is about 0.011 and fails a tolerance of 0.01.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code, and one made from the coordinates would
    /// differ between near neighbours, so it is constant.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
