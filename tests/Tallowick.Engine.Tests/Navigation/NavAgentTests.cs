using System.Numerics;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;

namespace Tallowick.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    const int TenSeconds = 600;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void Plan_is_ready_the_frame_after_the_destination_is_set()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall);
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(NavFixture.EastOfWall));
        Assert.True(agent.PathPending);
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
        var arrived = map.StepUntil(() => !agent.PathPending && agent.RemainingDistance <= 0f, TenSeconds * 2);
        var at = agent.Transform.Position;
        Assert.True(arrived, $"stopped at {at}, {agent.RemainingDistance} m left");
        Assert.True(Flat(at, NavFixture.OnA) < 0.2f, $"arrived at {at}");
        Assert.Equal(1.5f, at.Y, 1);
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
        var held = agent.Transform.Position;
        map.Step(30);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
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
                onLink |= agent.IsOnOffMeshLink;
                rose |= agent.Transform.Position.Y > 1.8f;
                return agent.RemainingDistance <= 0f && !agent.PathPending;
            },
            TenSeconds
        );
        Assert.True(arrived && onLink && rose, $"at {agent.Transform.Position}, on link {onLink}, arced {rose}");
        Assert.True(Flat(agent.Transform.Position, NavFixture.OnB) < 0.2f);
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
        Assert.True(agent.Transform.Position.Z < 12f);
        agent.CompleteOffMeshLink();
        Assert.False(agent.IsOnOffMeshLink);
        Assert.True(agent.Transform.Position.Z > 14f);
        Assert.True(map.StepUntil(() => agent.RemainingDistance <= 0f, TenSeconds));
        Assert.True(Flat(agent.Transform.Position, NavFixture.OnB) < 0.2f);
    }

    [Fact]
    public void Warp_moves_onto_the_ground_and_plans_the_destination_again()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall);
        agent.SetDestination(NavFixture.OnB);
        map.Step(2);
        Assert.True(agent.Warp(NavFixture.OnA + new Vector3(0f, 0.5f, 0f)));
        Assert.Equal(1.5f, agent.Transform.Position.Y, 2);
        Assert.Equal(agent.Transform.Position, agent.NextPosition);
        Assert.True(agent.PathPending);
        map.Step(1);
        Assert.InRange(agent.RemainingDistance, 5.5f, 7.5f);
        Assert.False(agent.Warp(new Vector3(0f, 40f, 0f)));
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
        Assert.NotEqual(NavFixture.WestOfWall, agent.NextPosition);
        agent.Transform.Position = new Vector3(-5f, 0f, 5f);
        map.Step(1);
        Assert.True(Flat(agent.NextPosition, new Vector3(-5f, 0f, 5f)) < 0.1f);
        for (var i = 0; i < TenSeconds && agent.RemainingDistance > 0f; i++)
        {
            agent.Transform.Position = agent.NextPosition;
            map.Step(1);
        }
        Assert.True(Flat(agent.Transform.Position, NavFixture.EastOfWall) < 0.2f);
    }

    [Fact]
    public void Ten_agents_sent_to_one_spot_spread_out_instead_of_stacking()
    {
        var map = new NavFixture();
        var agents = new List<NavAgent>();
        for (var i = 0; i < 10; i++)
        {
            var a = map.Agent(new Vector3(-8f + i * 0.05f, 0f, -8f), withController: i % 2 == 0, name: $"Hero{i}");
            a.SetDestination(new Vector3(-4f, 0f, 8f));
            agents.Add(a);
        }
        map.Step(TenSeconds);
        var closest = float.MaxValue;
        for (var i = 0; i < agents.Count; i++)
        {
            Assert.True(Flat(agents[i].Transform.Position, new Vector3(-4f, 0f, 8f)) < 3f, $"{i} lags");
            for (var j = i + 1; j < agents.Count; j++)
                closest = MathF.Min(closest, Flat(agents[i].Transform.Position, agents[j].Transform.Position));
        }
        var all = string.Join(
            "; ",
            agents.Select(a => $"{a.Name} {a.Transform.Position} {a.HasArrived} {a.DesiredVelocity}")
        );
        Assert.True(closest > 0.75f, $"two heroes only {closest} m apart: {all}");
    }

    [Fact]
    public void A_hero_held_by_an_obstacle_the_grid_does_not_know_notices_and_tries_another_way()
    {
        var map = new NavFixture();
        // A crate dropped after the bake, right across the straight line: the grid still says the way is clear.
        map.Box(new Vector3(-5f, 0.75f, 0f), new Vector3(3f, 1.5f, 0.6f));
        var agent = map.Agent(new Vector3(-5f, 0f, -4f), withController: true);
        agent.StuckSeconds = 1f;
        agent.SetDestination(new Vector3(-5f, 0f, 4f));
        var arrived = map.StepUntil(() => agent.RemainingDistance <= 0f, TenSeconds * 2);
        Assert.True(agent.StuckCount >= 1, "never noticed it was stuck");
        Assert.True(arrived, $"still stuck at {agent.Transform.Position} after {agent.StuckCount} tries");
    }
}
