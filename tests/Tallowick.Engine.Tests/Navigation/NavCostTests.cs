/*
 * Builds one large seeded map and measures navigation on it. The first test prints bake and path
 * times and asserts only that most floor pairs join and that the deck stays out of reach. The
 * second asserts that planning and agent steps allocate nothing once warm. Both run the same work
 * once before measuring, because first calls may grow buffers. Fixed seeds keep the map and the
 * chosen points the same from run to run.
 */
using System.Diagnostics;
using System.Numerics;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Tallowick.Engine.Tests.Navigation;

/// <summary>Bake and plan costs on a match-sized map (printed, not asserted), and that warm planning and steering do not allocate.</summary>
public sealed class NavCostTests(ITestOutputHelper output)
{
    /// <summary>
    /// Half the side of the floor, which runs from -30 to 30 on both axes; the bake bounds use it
    /// too, so floor and grid cover the same area.
    /// </summary>
    const float Half = 30f;

    /// <summary>A 60 × 60 m floor scattered with seeded crates, low blocks and a few decks on legs.</summary>
    static NavigationSystem MatchMap(World world)
    {
        // The map depends on the order of the draws as well as on the seed: adding, removing or
        // swapping a Next call changes every later box.
        var random = new Random(11);
        Box(world, new Vector3(0f, -0.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half));
        for (var i = 0; i < 120; i++)
        {
            var at = new Vector3(Next(random, -27f, 27f), 0f, Next(random, -27f, 27f));
            var size = new Vector3(Next(random, 0.5f, 4f), Next(random, 0.3f, 3f), Next(random, 0.5f, 4f));
            // Raised by half its height, so the box stands on the floor at y = 0; one 2 m high is
            // centred at 1.
            Box(world, at + new Vector3(0f, size.Y / 2f, 0f), size, new Vector3(0f, Next(random, 0f, 90f), 0f));
        }
        for (var i = 0; i < 6; i++)
            Box(world, new Vector3(-20f + i * 8f, 3f, 20f), new Vector3(5f, 0.3f, 5f));
        var nav = NavigationSystem.Of(world);
        nav.Bake(
            new NavBakeSettings
            {
                BoundsMin = new Vector3(-Half, -1f, -Half),
                BoundsMax = new Vector3(Half, 8f, Half),
                CellSize = 0.3f,
            }
        );
        return nav;
    }

    /// <summary>
    /// Scales one draw from 0 up to 1 onto the range: 0.5 between -27 and 27 gives 0.
    /// </summary>
    static float Next(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    static void Box(World world, Vector3 center, Vector3 size, Vector3 euler = default)
    {
        var e = new Entity(world, "Box") { Tag = "WALL" };
        e.Transform.Position = center;
        e.Transform.EulerAngles = euler;
        e.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void Match_map_bake_and_path_query_times_for_the_record()
    {
        var world = new World(new Random(5));
        var clock = Stopwatch.StartNew();
        var nav = MatchMap(world);
        var grid = nav.Grid!;
        output.WriteLine($"nav_bake_ms {grid.BakeSeconds * 1000.0:F1}");
        output.WriteLine($"nav_cells {grid.CellCount} walkable {grid.WalkableCount} regions {grid.RegionCount}");
        var path = new NavPath();
        var from = new Vector3[200];
        var to = new Vector3[200];
        // The points are picked beforehand, so the timed loop holds path queries and no random
        // searches.
        for (var i = 0; i < from.Length; i++)
        {
            nav.RandomPoint(Vector3.Zero, Half, out from[i]);
            nav.RandomPoint(Vector3.Zero, Half, out to[i]);
        }
        var complete = 0;
        // The top of the first deck: centre height 3 plus half its thickness of 0.3.
        var deck = new Vector3(-20f, 3.15f, 20f);
        // An untimed pass over both kinds of query, so that first-call costs stay out of the
        // averages.
        for (var i = 0; i < from.Length; i++)
        {
            nav.CalculatePath(from[i], to[i], path);
            nav.CalculatePath(from[i], deck, path);
        }
        clock.Restart();
        for (var i = 0; i < from.Length; i++)
            complete += nav.CalculatePath(from[i], to[i], path) == NavPathStatus.Complete ? 1 : 0;
        var each = clock.Elapsed.TotalMilliseconds / from.Length;
        output.WriteLine($"nav_path_ms {each:F3} complete {complete}/{from.Length}");
        // More than 100 of the 200 pairs must join; a lower count would mean the timings come
        // mostly from failed searches.
        Assert.True(complete > from.Length / 2, "most random pairs on one floor join");
        clock.Restart();
        // The deck cannot be reached from these points, so each query ends Partial. The count of
        // 20 must match the divisor in the printed average; the visited and corner numbers
        // describe the last query alone.
        for (var i = 0; i < 20; i++)
            Assert.Equal(NavPathStatus.Partial, nav.CalculatePath(from[i], deck, path));
        output.WriteLine(
            $"nav_partial_path_ms {clock.Elapsed.TotalMilliseconds / 20:F3} visited {nav.LastPlanVisited} corners {path.CornerCount}"
        );
    }

    [Fact]
    public void Warm_planning_and_agent_steps_allocate_nothing()
    {
        var world = new World(new Random(5));
        world.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        var nav = MatchMap(world);
        var path = new NavPath();
        var a = new Vector3(-25f, 0f, -25f);
        var b = new Vector3(25f, 0f, 25f);
        // One plan outside the measurement lets path and planner reach their working size. The
        // measured loop then goes between the same two points, from a to b on even turns and back
        // on odd ones.
        nav.CalculatePath(a, b, path);
        Assert.Equal(
            0,
            Allocations.Of(() =>
            {
                for (var i = 0; i < 20; i++)
                    nav.CalculatePath(i % 2 == 0 ? a : b, i % 2 == 0 ? b : a, path);
            })
        );

        var agents = new List<NavAgent>();
        for (var i = 0; i < 10; i++)
        {
            var e = new Entity(world, $"Hero{i}");
            e.Transform.Position = new Vector3(-25f + i, 0f, -25f);
            agents.Add(e.AddComponent<NavAgent>());
        }
        // A hero comes due every 90 frames, so 120 frames give each at least one turn to plan
        // before the measurement starts.
        for (var frame = 0; frame < 120; frame++)
            Drive(world, agents, frame);
        // Carries the frame count on from the warm-up, so the measured 160 frames continue the
        // same schedule and include new destinations as well as steering.
        var next = 120;
        Assert.Equal(
            0,
            Allocations.Of(() =>
            {
                for (var i = 0; i < 160; i++)
                    Drive(world, agents, next++);
            })
        );
    }

    /// <summary>Sends the heroes to fresh points now and then, as the match AI does, and steps a frame.</summary>
    static void Drive(World world, List<NavAgent> agents, int frame)
    {
        var nav = NavigationSystem.Of(world);
        for (var i = 0; i < agents.Count; i++)
            if ((frame + i * 7) % 90 == 0 && nav.RandomPoint(agents[i].Transform.Position, 20f, out var p))
                agents[i].SetDestination(p);
        world.Step(1f / 60f);
    }
}
