/*
 * Checks that releasing the navigation grid empties the queries, takes agents off it and leaves no
 * reference that keeps it in memory, and that a later bake serves the same agent again.
 */
using System.Runtime.CompilerServices;
using Tallowick.Engine.Navigation;

namespace Tallowick.Engine.Tests.Navigation;

public sealed class NavReleaseTests
{
    [Fact]
    public void Release_lets_the_grid_go_and_stops_agents_planning_on_it()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall);
        map.Step(1);
        Assert.True(agent.SetDestination(NavFixture.EastOfWall));
        map.Step(2);
        Assert.True(agent.HasPath);
        var grid = Held(map.Nav);

        map.Nav.Release();
        map.Step(2);

        Assert.Null(map.Nav.Grid);
        Assert.Empty(map.Nav.Links);
        Assert.False(map.Nav.SamplePosition(NavFixture.WestOfWall, 1f, out _));
        Assert.False(agent.IsOnNavGrid);
        Assert.False(agent.HasPath);
        Assert.False(agent.SetDestination(NavFixture.EastOfWall));
        // The first pass may only queue finalizers, so a second one collects what they were still
        // holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(grid.TryGetTarget(out _), "nothing else keeps the released grid");
    }

    [Fact]
    public void A_new_bake_after_a_release_serves_agents_again()
    {
        var map = new NavFixture();
        var agent = map.Agent(NavFixture.WestOfWall);
        // Must be read before the release, which sets Grid to null.
        var settings = map.Nav.Grid!.Settings;
        map.Nav.Release();
        map.Step(1);

        map.Nav.Bake(settings);

        Assert.True(agent.SetDestination(NavFixture.EastOfWall));
        Assert.True(map.StepUntil(() => agent.HasArrived, 60 * 10));
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the grid lingers in the test's own stack
    /// frame, where it could keep the grid alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<NavGrid> Held(NavigationSystem nav) => new(nav.Grid!);
}
