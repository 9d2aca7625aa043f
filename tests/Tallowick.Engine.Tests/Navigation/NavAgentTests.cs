/*
 * Walks agents over a small baked map with a wall, a ramp and two ledges, A and B, joined by a
 * jump link. A test places an agent, sets a destination, steps the map and reads the agent's path
 * state and position; planning happens in a step, not in SetDestination. Where UpdatePosition is
 * off, the test plays the owner: it copies NextPosition to the transform before stepping, or moves
 * the transform elsewhere to see the agent follow. Later tests cover crowds and an obstacle
 * missing from the grid.
 */
using System.Numerics;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;

namespace Tallowick.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    /// <summary>
    /// A count of steps, not seconds: 600 steps at 60 per second. StepUntil takes it as its limit,
    /// so TenSeconds * 2 allows 1200 steps.
    /// </summary>
    const int TenSeconds = 600;

    /// <summary>
    /// Distance over the ground. Height is left out so that an agent standing a little above or
    /// below a target point still counts as being there.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void Plan_is_ready_the_frame_after_the_destination_is_set()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall);
        Assert.True(agent.IsOnNavGrid);
        Assert.True(agent.SetDestination(NavFixture.EastOfWall));
        Assert.True(agent.PathPending);
        // Infinity until the plan exists keeps a wait for RemainingDistance <= 0 from ending
        // before the agent has set off.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        map.Step(1);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.InRange(agent.RemainingDistance, 12f, 14f);
        Assert.True(agent.DesiredVelocity.Length() > 0f);
        Assert.False(agent.SetDestination(new Vector3(0, 40, 0)), "no ground near the point");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walks_round_the_wall_and_up_the_ramp_moving_itself_or_through_a_controller(bool controller)
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall, controller);
        agent.SetDestination(NavFixture.OnA);
        var lastY = agent.Transform.Position.Y;
        var biggestRise = 0f;
        var where = Vector3.Zero;
        var arrived = map.StepUntil(
            () =>
            {
                var p = agent.Transform.Position;
                // Limits the climb check to the ramp's own area, so height changes elsewhere on
                // the route do not count.
                var onRamp = p.X is > 8.5f and < 11.5f && p.Z is > 2.5f and < 7.5f;
                if (onRamp && p.Y - lastY > biggestRise)
                {
                    biggestRise = agent.Transform.Position.Y - lastY;
                    where = agent.Transform.Position;
                }
                // Updated off the ramp as well, so the first sample on it measures a single step
                // and not the whole way since the start.
                lastY = agent.Transform.Position.Y;
                return !agent.PathPending && agent.RemainingDistance <= 0f;
            },
            TenSeconds * 2
        );
        var at = agent.Transform.Position;
        // A larger rise in one step would mean the agent hops up the slope in stairs instead of
        // following it.
        Assert.True(biggestRise < 0.03f, $"climbed the ramp in steps of {biggestRise} m at {where}");
        Assert.True(arrived, $"stopped at {at}, {agent.RemainingDistance} m left");
        Assert.True(Flat(at, NavFixture.OnA) < 0.2f, $"arrived at {at}");
        Assert.Equal(1.5f, at.Y, 1);
        // The wanted velocity may still be fading out on arrival, so it is compared with zero
        // within a tolerance.
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity, new Vec3Near(0.6f));
        if (controller)
            Assert.True(agent.GetComponent<CharacterController>()!.IsGrounded);
    }

    [Fact]
    public void Is_stopped_wants_no_velocity_and_keeps_its_path()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall);
        agent.SetDestination(NavFixture.EastOfWall);
        map.Step(30);
        agent.IsStopped = true;
        map.Step(30);
        // Sampled after 30 stopped steps, which gives the agent time to come to rest; from here on
        // the position has to match exactly.
        var held = agent.Transform.Position;
        map.Step(30);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        // No new destination is set, so arriving proves that the path survived the stop.
        Assert.True(map.StepUntil(() => agent.RemainingDistance <= 0f, TenSeconds));
    }

    [Fact]
    public void Crosses_the_jump_link_by_itself()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.OnA);
        agent.SetDestination(NavFixture.OnB);
        var rose = false;
        var onLink = false;
        var arrived = map.StepUntil(
            () =>
            {
                // Both flags gather over the whole walk, since the crossing is long over by the
                // time the agent arrives.
                onLink |= agent.IsOnOffMeshLink;
                // The ledges are 1.5 m high, so a height above 1.8 m can only come from the arc of
                // the jump.
                rose |= agent.Transform.Position.Y > 1.8f;
                return agent.RemainingDistance <= 0f && !agent.PathPending;
            },
            TenSeconds
        );
        Assert.True(arrived && onLink && rose, $"at {agent.Transform.Position}, on link {onLink}, arced {rose}");
        Assert.True(Flat(agent.Transform.Position, NavFixture.OnB) < 0.2f);
    }

    [Fact]
    public void Removing_a_link_on_the_way_makes_the_agent_plan_again_and_settle_for_the_nearest_ground()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.BelowRamp);
        agent.SetDestination(NavFixture.OnB);
        map.Step(30);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        map.Nav.RemoveLink(map.Jump);
        map.Step(1);
        // One step is enough for the agent to notice the missing link and plan again. B can no
        // longer be reached, so the status turns from Complete to Partial and the walk ends at the
        // nearest reachable ground.
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(map.StepUntil(() => agent.RemainingDistance <= 0f, TenSeconds));
        // The floor of the gap below B is nearer B than A's ledge is.
        Assert.InRange(agent.Transform.Position.Z, 12.3f, 13.7f);
        Assert.Equal(0f, agent.Transform.Position.Y, 1);
    }

    [Fact]
    public void Without_auto_traverse_it_waits_on_the_link_until_the_owner_completes_it()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.OnA);
        agent.AutoTraverseOffMeshLink = false;
        agent.SetDestination(NavFixture.OnB);
        Assert.True(map.StepUntil(() => agent.IsOnOffMeshLink, TenSeconds));
        var data = agent.CurrentOffMeshLinkData;
        Assert.Same(map.Jump, data.Link);
        Assert.True(data.EndPosition.Z > data.StartPosition.Z);
        Assert.True(agent.DesiredVelocity.Z > 0f, "points across the gap");
        map.Step(60);
        Assert.True(agent.IsOnOffMeshLink);
        // After 60 more steps the agent is still on A's side of the gap, which spans about z = 12
        // to 14.
        Assert.True(agent.Transform.Position.Z < 12f);
        // Moves the agent to the far end at once; no step runs before the checks that follow.
        agent.CompleteOffMeshLink();
        Assert.False(agent.IsOnOffMeshLink);
        Assert.True(agent.Transform.Position.Z > 14f);
        Assert.True(map.StepUntil(() => agent.RemainingDistance <= 0f, TenSeconds));
        Assert.True(Flat(agent.Transform.Position, NavFixture.OnB) < 0.2f);
    }

    [Fact]
    public void An_owner_that_jumps_the_link_itself_goes_on_from_where_it_landed()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.OnA);
        agent.UpdatePosition = false;
        agent.AutoTraverseOffMeshLink = false;
        agent.SetDestination(NavFixture.OnB);
        // The agent does not move the transform here, so the owner has to copy NextPosition before
        // each step; left out, the agent would be held at the place where the transform stands.
        for (var i = 0; i < 600 && !agent.IsOnOffMeshLink; i++)
        {
            agent.Transform.Position = agent.NextPosition;
            map.Step(1);
        }
        Assert.True(agent.IsOnOffMeshLink);
        agent.IsStopped = true;
        agent.Enabled = false;
        // Lands past the gap at ledge height while the agent is disabled. Enabling it afterwards
        // makes it start from this spot, and it must no longer think it is on the link.
        agent.Transform.Position = new Vector3(10f, 1.5f, 15f);
        agent.Enabled = true;
        agent.IsStopped = false;
        Assert.True(agent.IsOnNavGrid);
        Assert.True(agent.SetDestination(NavFixture.OnB));
        // PathPending is tested too, because the new destination has no plan until the first step.
        for (var i = 0; i < 600 && (agent.PathPending || agent.RemainingDistance > 0f); i++)
        {
            agent.Transform.Position = agent.NextPosition;
            map.Step(1);
        }
        Assert.True(Flat(agent.NextPosition, NavFixture.OnB) < 0.2f, $"at {agent.NextPosition}");
        Assert.False(agent.IsOnOffMeshLink);
    }

    [Fact]
    public void Warp_moves_onto_the_ground_and_plans_the_destination_again()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall);
        agent.SetDestination(NavFixture.OnB);
        map.Step(2);
        Assert.True(agent.Warp(NavFixture.OnA + new Vector3(0f, 0.5f, 0f)));
        // The target was half a metre above the ledge; Warp put the agent down on the ground at
        // 1.5.
        Assert.Equal(1.5f, agent.Transform.Position.Y, 2);
        Assert.Equal(agent.Transform.Position, agent.NextPosition);
        // Warp keeps the old destination but drops the plan made from the old place, so one more
        // step is needed before the distance means anything.
        Assert.True(agent.PathPending);
        map.Step(1);
        Assert.InRange(agent.RemainingDistance, 5.5f, 7.5f);
        Assert.False(agent.Warp(new Vector3(0f, 40f, 0f)));

        // A respawn that sets the transform directly is followed too, not undone.
        agent.Transform.Position = NavFixture.WestOfWall;
        map.Step(1);
        Assert.True(Flat(agent.NextPosition, NavFixture.WestOfWall) < 0.1f, $"snapped back to {agent.NextPosition}");
        // From A the way was 5.5 to 7.5 m, so more than 15 m can only belong to a plan made from
        // the west side again.
        Assert.True(agent.RemainingDistance > 15f, "planned again from the new place");
    }

    [Fact]
    public void With_position_updates_off_the_agent_follows_a_transform_the_owner_moves()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall);
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
        agent.SetDestination(NavFixture.EastOfWall);
        map.Step(10);
        Assert.Equal(NavFixture.WestOfWall, agent.Transform.Position);
        // The agent's own position runs ahead while the transform stays put, which is what lets an
        // owner choose when to move.
        Assert.NotEqual(NavFixture.WestOfWall, agent.NextPosition);
        agent.Transform.Position = new Vector3(-5f, 0f, 5f);
        map.Step(1);
        // The transform wins over the agent's own position when the owner has moved it.
        Assert.True(Flat(agent.NextPosition, new Vector3(-5f, 0f, 5f)) < 0.1f);
        for (var i = 0; i < TenSeconds && agent.RemainingDistance > 0f; i++)
        {
            agent.Transform.Position = agent.NextPosition;
            map.Step(1);
        }
        Assert.True(Flat(agent.Transform.Position, NavFixture.EastOfWall) < 0.2f);
    }

    /// <summary>
    /// An owner that nudges its entity little by little (a push, a crowd) can carry it behind a wall from the
    /// corner it walks at; the agent plans again at once instead of pressing into the wall.
    /// </summary>
    [Fact]
    public void Nudged_behind_the_wall_from_its_next_corner_the_agent_plans_a_way_round_at_once()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall);
        agent.UpdatePosition = false;
        agent.SetDestination(NavFixture.EastOfWall);
        var rounded = map.StepUntil(
            () =>
            {
                // The condition also acts as the owner, applying the agent's position before each
                // step. It ends once the agent is past the wall's end, east of x = 0.8 and back
                // below z = 1.
                agent.Transform.Position = agent.NextPosition;
                return agent.Transform.Position is { X: > 0.8f, Z: < 1f };
            },
            TenSeconds
        );
        Assert.True(rounded, $"never came round the wall's end: {agent.Transform.Position}");
        // Carried round the wall's end onto its west side in small steps, none far enough to count as a jump.
        foreach (var to in (ReadOnlySpan<Vector3>)[new(1.5f, 0f, 4.5f), new(-1.5f, 0f, 4.5f), new(-1.5f, 0f, 0f)])
            while (Flat(agent.Transform.Position, to) > 0.05f)
            {
                var step = to - agent.Transform.Position;
                step.Y = 0f;
                // Moves at most 0.3 m per step and takes the rest whole when it is shorter, so the
                // loop cannot overshoot: 1 m goes as 0.3, 0.3, 0.3 and 0.1.
                agent.Transform.Position += step.Length() > 0.3f ? step / step.Length() * 0.3f : step;
                map.Step(1);
            }
        map.Step(3);
        // Round the wall's north end again, not east into it toward the corner beyond.
        Assert.True(
            agent.DesiredVelocity.Z > MathF.Abs(agent.DesiredVelocity.X),
            $"walks at the hidden corner through the wall: wants {agent.DesiredVelocity} at {agent.Transform.Position}"
        );
    }

    /// <summary>
    /// A fast walker whose velocity lags its wish, the owner placing it where the agent walks, rounds the wall's
    /// end in a hairpin: it overshoots each corner of the turn and must go on from there, not orbit the corner.
    /// </summary>
    [Theory]
    [InlineData(3.5f)]
    [InlineData(6f)]
    public void A_fast_walker_rounds_a_hairpin_without_circling_a_corner(float speed)
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall);
        agent.UpdatePosition = false;
        agent.Speed = speed;
        agent.SetDestination(NavFixture.EastOfWall);
        var anchor = agent.Transform.Position;
        var lingered = 0f;
        var longest = 0f;
        var arrived = map.StepUntil(
            () =>
            {
                agent.Transform.Position = agent.NextPosition;
                // Adds up the time spent within half a metre of the anchor. Leaving that circle
                // sets the time to exactly zero, which is what the next line tests before moving
                // the anchor to the new place.
                lingered = Flat(agent.Transform.Position, anchor) < 0.5f ? lingered + NavFixture.Dt : 0f;
                if (lingered == 0f)
                    anchor = agent.Transform.Position;
                longest = MathF.Max(longest, lingered);
                return !agent.PathPending && agent.RemainingDistance <= 0f;
            },
            TenSeconds / 2
        );
        Assert.True(arrived, $"still walking at {agent.Transform.Position}, {agent.RemainingDistance} m left");
        // At 3.5 m/s half a metre takes about 0.14 s, so the limit leaves room to slow down in the
        // turn but not to circle a corner.
        Assert.True(longest < 0.5f, $"lingered {longest:0.00} s about one place on the way");
    }

    static readonly Vector3 Gathering = new(-4f, 0f, 8f);

    /// <summary>Ten heroes, every other one on a controller, all sent to one spot for ten seconds.</summary>
    static List<NavAgent> Crowd()
    {
        var map = new NavFixture();
        var agents = new List<NavAgent>();
        for (var i = 0; i < 10; i++)
        {
            // The starts are only 0.05 m apart, so the whole row is 0.45 m long and the agents
            // overlap from the beginning. They have to push apart on the way.
            var a = map.Agent(new Vector3(-8f + i * 0.05f, 0f, -8f), withController: i % 2 == 0, name: $"Hero{i}");
            a.SetDestination(Gathering);
            agents.Add(a);
        }
        map.Step(TenSeconds);
        return agents;
    }

    [Fact]
    public void Ten_agents_sent_to_one_spot_spread_out_instead_of_stacking_and_do_so_the_same_way_every_run()
    {
        var agents = Crowd();
        var closest = float.MaxValue;
        for (var i = 0; i < agents.Count; i++)
        {
            Assert.True(Flat(agents[i].Transform.Position, Gathering) < 3f, $"{i} lags");
            // Starting at i + 1 compares each pair once and keeps an agent from being measured
            // against itself.
            for (var j = i + 1; j < agents.Count; j++)
                closest = MathF.Min(closest, Flat(agents[i].Transform.Position, agents[j].Transform.Position));
        }
        var all = string.Join("; ", agents.Select(a => $"{a.Name} {a.Transform.Position} {a.HasArrived}"));
        Assert.True(closest > 0.75f, $"two heroes only {closest} m apart: {all}");

        var again = Crowd();
        // The second crowd lives in its own map, and the positions must match exactly, so steering
        // may not depend on anything that differs between runs.
        for (var i = 0; i < agents.Count; i++)
            Assert.Equal(agents[i].Transform.Position, again[i].Transform.Position);
    }

    [Fact]
    public void A_hero_held_by_an_obstacle_the_grid_does_not_know_notices_and_tries_another_way()
    {
        var map = new NavFixture();
        // A crate dropped after the bake, right across the straight line: the grid still says the way is clear.
        map.Box(new Vector3(-5f, 0.75f, 0f), new Vector3(3f, 1.5f, 0.6f));
        // The crate covers x from -6.5 to -3.5 around z = 0, and the straight way along x = -5
        // from z = -4 to 4 runs into its middle.
        var agent = map.Agent(new Vector3(-5f, 0f, -4f), withController: true);
        agent.StuckSeconds = 1f;
        agent.SetDestination(new Vector3(-5f, 0f, 4f));
        var arrived = map.StepUntil(() => agent.RemainingDistance <= 0f, TenSeconds * 2);
        // Arriving alone would not be enough: the agent could have slid round the crate without
        // noticing that it was held.
        Assert.True(agent.StuckCount >= 1, "never noticed it was stuck");
        Assert.True(arrived, $"still stuck at {agent.Transform.Position} after {agent.StuckCount} tries");
    }
}
