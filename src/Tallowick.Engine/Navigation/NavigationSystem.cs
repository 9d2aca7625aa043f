using System.Numerics;
using System.Runtime.CompilerServices;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Navigation;

/// <summary>
/// The navigation of one world: its baked grid, the links map code registers, the queries over them, and
/// the agents, stepped once a frame after the late updates (plans first, then steering and separation).
/// </summary>
public sealed class NavigationSystem
{
    /// <summary>How far from a query point the ground is searched by default, in metres.</summary>
    public const float DefaultSampleDistance = 2f;

    /// <summary>Random points tried before a random-point query gives up.</summary>
    const int RandomPointTries = 30;

    /// <summary>Plans made per frame at most; the rest stay pending to the next frame.</summary>
    public const int MaxPlansPerStep = 4;

    /// <summary>Extra gap in metres that agents keep between their radii.</summary>
    const float SeparationMargin = 0.2f;

    /// <summary>How hard crowding pushes, in units of the agent's speed at full overlap.</summary>
    const float SeparationWeight = 2f;

    static readonly ConditionalWeakTable<World, NavigationSystem> Systems = new();
    readonly World world;
    readonly List<NavLink> links = [];
    readonly List<NavAgent> agents = [];
    readonly NavPath scratch = new();
    NavPlanner? planner;
    int plansLeft;

    NavigationSystem(World world)
    {
        this.world = world;
        world.AfterLateUpdate += OnFrame;
    }

    /// <summary>The navigation of a world, made on first use.</summary>
    public static NavigationSystem Of(World world) => Systems.GetValue(world, static w => new NavigationSystem(w));

    public static NavigationSystem Current => Of(World.Current);

    public World World => world;

    /// <summary>The baked grid, or null before the first bake.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>Grows whenever the grid or the links change, so agents know their paths may be stale.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<NavLink> Links => links;

    public IReadOnlyList<NavAgent> Agents => agents;

    /// <summary>Cells the last plan opened, for the profiler.</summary>
    public int LastPlanVisited => planner?.LastVisited ?? 0;

    /// <summary>Bakes the grid from the world's static colliders and makes it current.</summary>
    public NavGrid Bake(NavBakeSettings settings)
    {
        // The old grid and its planner buffers go first, so a new bake never holds two grids at once.
        DropGrid();
        var grid = NavBaker.Bake(PhysicsSystem.Of(world), settings);
        SetGrid(grid);
        return grid;
    }

    /// <summary>Makes a baked grid current (one baked earlier, or for another world of the same map).</summary>
    public void SetGrid(NavGrid? grid)
    {
        Grid = grid;
        planner = grid is null ? null : new NavPlanner(grid);
        RefreshLinks();
    }

    /// <summary>
    /// Forgets the grid and the links, when the map they were made for is gone; the world lives on between
    /// maps and would otherwise keep the last map's ground (megabytes) until the next bake.
    /// </summary>
    public void Release()
    {
        links.Clear();
        DropGrid();
        Version++;
    }

    void DropGrid()
    {
        Grid = null;
        planner = null;
    }

    /// <summary>Registers a link (a jump, a drop, a jump stand); its ends join the nearest walkable ground.</summary>
    public NavLink AddLink(Vector3 start, Vector3 end, bool bidirectional = false, float cost = 1f)
    {
        var link = new NavLink(start, end, bidirectional, cost);
        links.Add(link);
        RefreshLinks();
        return link;
    }

    public bool RemoveLink(NavLink link)
    {
        var removed = links.Remove(link);
        if (removed)
            RefreshLinks();
        return removed;
    }

    void RefreshLinks()
    {
        Grid?.SetLinks(links);
        Version++;
    }

    /// <summary>The nearest walkable point within a distance of a point.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit)
    {
        hit = new NavHit(point, float.PositiveInfinity, -1);
        return Grid is not null && Grid.FindNearest(point, maxDistance, out hit);
    }

    /// <summary>The nearest walkable point anywhere near (within a generous distance).</summary>
    public bool ClosestPoint(Vector3 point, out NavHit hit) => SamplePosition(point, 50f, out hit);

    /// <summary>Plans a path; true when it leads anywhere (complete or partial).</summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path) =>
        CalculatePath(from, to, path) != NavPathStatus.Invalid;

    /// <summary>
    /// Plans a path between two points, each first moved onto the ground within a distance. Invalid when
    /// either end has no ground near it; partial when the goal cannot be reached, ending as near it as one gets.
    /// </summary>
    public NavPathStatus CalculatePath(
        Vector3 from,
        Vector3 to,
        NavPath path,
        float sampleDistance = DefaultSampleDistance
    )
    {
        path.Clear();
        if (!SamplePosition(from, sampleDistance, out var start) || !SamplePosition(to, sampleDistance, out var goal))
            return NavPathStatus.Invalid;
        return Plan(start, goal, path);
    }

    internal NavPathStatus Plan(in NavHit start, in NavHit goal, NavPath path) =>
        planner is null ? NavPathStatus.Invalid : planner.Plan(start, goal, path);

    /// <summary>
    /// Walks a straight line over the ground from a point toward another. True when something (a wall, a
    /// ledge) stops it; the hit is where it stopped, or the target when nothing did.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavHit hit)
    {
        if (!SamplePosition(from, DefaultSampleDistance, out var start))
        {
            hit = new NavHit(from, 0f, -1);
            return true;
        }
        var clear = Grid!.Raycast(start.Position, start.Cell, to, out var reached, out var cell);
        hit = new NavHit(reached, Vector3.Distance(start.Position, reached), cell);
        return !clear;
    }

    /// <summary>A random walkable point within a flat radius of a centre that can be reached from it; seeded by the world.</summary>
    public bool RandomPoint(Vector3 center, float radius, out Vector3 point)
    {
        point = center;
        if (Grid is null || !SamplePosition(center, DefaultSampleDistance, out var from))
            return false;
        for (var i = 0; i < RandomPointTries; i++)
        {
            var angle = (float)world.Random.NextDouble() * MathF.Tau;
            var r = radius * MathF.Sqrt((float)world.Random.NextDouble());
            var probe = center + new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
            if (!Grid.FindNearest(probe, DefaultSampleDistance, out var hit) || !Grid.SameIsland(from.Cell, hit.Cell))
                continue;
            var flat = hit.Position - center;
            flat.Y = 0f;
            if (flat.Length() > radius)
                continue;
            point = hit.Position;
            return true;
        }
        return false;
    }

    /// <summary>True when two ground points can reach each other at all, walking or by links.</summary>
    public bool Connected(Vector3 a, Vector3 b) =>
        SamplePosition(a, DefaultSampleDistance, out var ha)
        && SamplePosition(b, DefaultSampleDistance, out var hb)
        && Grid!.SameIsland(ha.Cell, hb.Cell);

    internal NavPath Scratch => scratch;

    internal void Register(NavAgent agent)
    {
        if (!agents.Contains(agent))
            agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => agents.Remove(agent);

    /// <summary>Takes one plan from this frame's budget; false when the budget is spent.</summary>
    internal bool TakePlan()
    {
        if (plansLeft <= 0)
            return false;
        plansLeft--;
        return true;
    }

    void OnFrame()
    {
        var dt = world.Clock.DeltaTime;
        plansLeft = MaxPlansPerStep;
        for (var i = 0; i < agents.Count; i++)
            agents[i].BeginStep();
        for (var i = 0; i < agents.Count; i++)
            agents[i].Separation = SeparationOf(i);
        for (var i = 0; i < agents.Count; i++)
            agents[i].Step(dt);
    }

    /// <summary>A push away from the agents that crowd one agent, in units of its speed.</summary>
    Vector3 SeparationOf(int index)
    {
        var me = agents[index];
        var push = Vector3.Zero;
        me.Crowded = false;
        for (var j = 0; j < agents.Count; j++)
        {
            var other = agents[j];
            if (j == index || MathF.Abs(other.NextPosition.Y - me.NextPosition.Y) > me.Height)
                continue;
            var reach = me.Radius + other.Radius + SeparationMargin;
            var away = me.NextPosition - other.NextPosition;
            away.Y = 0f;
            var d = away.Length();
            if (d >= reach)
                continue;
            var dir = d > 1e-4f ? away / d : (index < j ? Vector3.UnitX : -Vector3.UnitX);
            push += dir * (SeparationWeight * (reach - d) / reach);
            me.Crowded = true;
        }
        return push;
    }
}
