using System.Numerics;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Navigation;

/// <summary>
/// Walks its entity over the navigation grid toward a destination: plans (the plan is ready the next
/// frame), steers round corners, keeps apart from other agents, takes links and gets itself unstuck. With
/// its position updates off it only steers: the owner moves the transform (say, a character controller by
/// <see cref="DesiredVelocity"/>) and the agent follows the transform.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Within this flat distance of the end the agent has arrived; the remaining distance reads 0.</summary>
    public const float ArrivalTolerance = 0.05f;

    /// <summary>With other agents crowding it, the end counts as reached this far off.</summary>
    const float CrowdedArrival = 1f;

    /// <summary>A corner counts as passed within this flat distance.</summary>
    const float CornerReach = 0.1f;

    /// <summary>
    /// A corner this near counts as passed once the corner after it lies in a straight walk: an agent whose
    /// velocity lags its wish overshoots a sharp turn, and aiming at the exact corner it would orbit it.
    /// </summary>
    const float CornerCut = 0.6f;

    /// <summary>The transform may drift this far off the ground and still be followed.</summary>
    const float FollowDistance = 1f;

    /// <summary>A new destination this close to the current one keeps the current path.</summary>
    const float SameDestination = 0.25f;

    /// <summary>Metres an agent must make good within the stuck time to count as moving.</summary>
    const float StuckProgress = 0.5f;

    /// <summary>Slowest speed, as a share of full speed, that braking slows to before arriving.</summary>
    const float MinBrakeShare = 0.15f;

    /// <summary>How far a way round a blockage goes, in metres.</summary>
    const float WayRoundRadius = 3f;

    /// <summary>Height of the arc a traversed link makes, as a share of its length.</summary>
    const float LinkArc = 0.25f;

    readonly NavPath path = new();
    Vector3 position;
    int cell = -1;
    int corner;
    int seenVersion = -1;
    int planVersion = -1;
    float stuckTimer;
    Vector3 stuckAnchor;
    bool goingRound;
    float linkTime;
    int linkCorner = -1;
    NavHit goal;

    /// <summary>Top speed in metres a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the velocity changes, in metres a second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turn rate in degrees a second when the agent turns its transform.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent counts as arrived this far from the end.</summary>
    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.4f;
    public float Height { get; set; } = 1.8f;

    /// <summary>Slows down toward the end of the path instead of running through it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Plans again when the grid or links change or the agent stops making progress.</summary>
    public bool AutoRepath { get; set; } = true;

    /// <summary>Crosses links by itself; when off it waits on the link for <see cref="CompleteOffMeshLink"/>.</summary>
    public bool AutoTraverseOffMeshLink { get; set; } = true;

    /// <summary>When off, the agent does not move its transform but follows it.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>When off, the agent does not turn its transform.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Seconds without progress after which the agent plans again (and the next time, goes round first).</summary>
    public float StuckSeconds { get; set; } = 1.5f;

    /// <summary>A stopped agent keeps its path but wants no velocity.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the agent is going, on the ground.</summary>
    public Vector3 Destination { get; private set; }

    public bool PathPending { get; private set; }

    public bool HasPath => path.CornerCount > 0;

    public NavPathStatus PathStatus => path.Status;

    /// <summary>The current path (read it, do not keep it: it is reused).</summary>
    public NavPath Path => path;

    /// <summary>True when the agent stands on walkable ground.</summary>
    public bool IsOnNavGrid => cell >= 0;

    /// <summary>The agent's simulated position: where it is, or with position updates off, where it would be.</summary>
    public Vector3 NextPosition => position;

    /// <summary>The flat velocity the agent wants now, in metres a second (what a controller should move by).</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>The agent's simulated velocity, which follows the desired one at the agent's acceleration.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The corner the agent is heading for.</summary>
    public Vector3 SteeringTarget => corner < path.CornerCount ? path.Corners[corner] : position;

    public bool IsOnOffMeshLink { get; private set; }

    public NavLinkData CurrentOffMeshLinkData { get; private set; }

    /// <summary>Times the agent found itself stuck and recovered, for tests and the profiler.</summary>
    public int StuckCount { get; private set; }

    internal Vector3 Separation { get; set; }

    /// <summary>Set by the system when another agent stands within reach.</summary>
    internal bool Crowded { get; set; }

    /// <summary>True when the agent has a path and has reached its end.</summary>
    public bool HasArrived => HasPath && !PathPending && corner >= path.CornerCount;

    /// <summary>Metres left along the path; 0 once arrived, infinity while the first plan is pending.</summary>
    public float RemainingDistance
    {
        get
        {
            if (PathPending && !HasPath)
                return float.PositiveInfinity;
            if (corner >= path.CornerCount)
                return 0f;
            var sum = Flat(path.Corners[corner] - position).Length();
            for (var i = corner + 1; i < path.CornerCount; i++)
                sum += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
            return sum < ArrivalTolerance ? 0f : sum;
        }
    }

    NavigationSystem System => NavigationSystem.Of(World);

    /// <summary>Asks for a path to a point near the ground; false when the agent or the point is off the ground.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled)
            return false;
        Follow(true);
        if (!IsOnNavGrid || !System.SamplePosition(target, NavigationSystem.DefaultSampleDistance, out var hit))
            return false;
        if (HasPath && !PathPending && !goingRound && Vector3.Distance(hit.Position, Destination) < SameDestination)
            return true;
        goal = hit;
        Destination = hit.Position;
        goingRound = false;
        LeaveLink();
        PathPending = true;
        return true;
    }

    /// <summary>Drops the path; the agent stands.</summary>
    public void ResetPath()
    {
        path.Clear();
        corner = 0;
        PathPending = false;
        goingRound = false;
        LeaveLink();
        DesiredVelocity = Vector3.Zero;
    }

    /// <summary>Moves the agent (and its transform) to the ground nearest a point; the destination is planned again.</summary>
    public bool Warp(Vector3 target)
    {
        if (!System.SamplePosition(target, NavigationSystem.DefaultSampleDistance, out var hit))
            return false;
        position = hit.Position;
        cell = hit.Cell;
        Transform.Position = position;
        Velocity = Vector3.Zero;
        LeaveLink();
        if (HasPath)
            PathPending = true;
        ResetStuck();
        return true;
    }

    /// <summary>Finishes the link the agent stands on: it goes on from the link's end (or from where the owner put it).</summary>
    public void CompleteOffMeshLink()
    {
        if (!IsOnOffMeshLink)
            return;
        var end = CurrentOffMeshLinkData.EndPosition;
        var next = linkCorner + 2;
        LeaveLink();
        if (UpdatePosition || !Follow(true))
        {
            position = end;
            System.SamplePosition(end, NavigationSystem.DefaultSampleDistance, out var hit);
            cell = hit.Cell;
            if (UpdatePosition)
                Transform.Position = position;
        }
        corner = Math.Min(next, path.CornerCount);
        ResetStuck();
    }

    /// <summary>Plans from the agent to a point into a path of the caller's; true when a path was found.</summary>
    public bool CalculatePath(Vector3 target, NavPath into)
    {
        into.Clear();
        Follow(true);
        if (!IsOnNavGrid || !System.SamplePosition(target, NavigationSystem.DefaultSampleDistance, out var hit))
            return false;
        return System.Plan(new NavHit(position, 0f, cell), hit, into) != NavPathStatus.Invalid;
    }

    protected internal override void OnEnable()
    {
        System.Register(this);
        position = Transform.Position;
        cell = -1;
        Follow(true);
        ResetStuck();
    }

    protected internal override void OnDisable()
    {
        System.Unregister(this);
        ResetPath();
        Velocity = Vector3.Zero;
    }

    protected internal override void OnDestroy() => System.Unregister(this);

    /// <summary>
    /// Before separation is summed: catch up with a new grid, and with the transform when the owner moves it
    /// (always with position updates off; with them on, only when something else put the entity elsewhere).
    /// </summary>
    internal void BeginStep()
    {
        var version = System.Version;
        var regrid = version != seenVersion;
        seenVersion = version;
        var jump = Vector3.DistanceSquared(Transform.Position, position);
        var moved = jump > 1e-8f;
        if (!UpdatePosition || regrid || moved)
            Follow(regrid || moved);
        if (jump > FollowDistance * FollowDistance && HasPath && !IsOnOffMeshLink)
            PathPending = true;
        if (regrid && HasPath && AutoRepath && planVersion != version && !IsOnOffMeshLink)
            PathPending = true;
    }

    internal void Step(float dt)
    {
        if (PathPending && !IsOnOffMeshLink && System.TakePlan())
            Plan();
        if (IsOnOffMeshLink)
        {
            StepLink(dt);
            return;
        }
        AdvanceCorners();
        RepathWhenCornerHidden();
        DesiredVelocity = Steer();
        Velocity = MoveTowards(Velocity, DesiredVelocity, Acceleration * dt);
        Walk(dt);
        Turn(dt);
        WatchProgress(dt);
    }

    /// <summary>Snaps the simulated position to the transform (when the owner moves it) and to the ground.</summary>
    bool Follow(bool force)
    {
        var at = Transform.Position;
        if (!force && cell >= 0 && Vector3.DistanceSquared(at, position) < 1e-8f)
            return true;
        if (System.SamplePosition(at, FollowDistance, out var hit))
        {
            position = new Vector3(at.X, hit.Position.Y, at.Z);
            if (hit.Distance > 0f)
                position = hit.Position;
            cell = hit.Cell;
            return true;
        }
        position = at;
        cell = -1;
        return false;
    }

    void Plan()
    {
        PathPending = false;
        planVersion = System.Version;
        corner = 1;
        if (cell < 0)
        {
            path.Clear();
            return;
        }
        System.Plan(new NavHit(position, 0f, cell), goal, path);
        ResetStuck();
    }

    void AdvanceCorners()
    {
        while (corner < path.CornerCount)
        {
            var last = corner == path.CornerCount - 1;
            var reach = last ? MathF.Max(StoppingDistance, Crowded ? CrowdedArrival : ArrivalTolerance) : CornerReach;
            var away = Flat(path.Corners[corner] - position).Length();
            if (away > reach && (last || away > CornerCut || !IsNextCornerInWalk()))
                return;
            if (path.LegLink(corner) is { } link && corner + 1 < path.CornerCount)
            {
                EnterLink(link, corner);
                return;
            }
            corner++;
            if (corner >= path.CornerCount && goingRound)
            {
                goingRound = false;
                PathPending = true;
            }
        }
    }

    /// <summary>The corner after the current one can be walked to straight from here, with no link in between.</summary>
    bool IsNextCornerInWalk() =>
        path.LegLink(corner) is null
        && cell >= 0
        && System.Grid is { } grid
        && grid.Raycast(position, cell, path.Corners[corner + 1], out _, out _);

    /// <summary>
    /// The way to the next corner must stay open on the ground: an owner that moves the entity itself (a push,
    /// a side-step, a crowd) can leave the agent with a wall between it and the corner it walks at, and walking
    /// straight on would press it into the wall. Then it plans again from where it stands.
    /// </summary>
    void RepathWhenCornerHidden()
    {
        if (PathPending || cell < 0 || corner >= path.CornerCount || System.Grid is not { } grid)
            return;
        var next = path.Corners[corner];
        // A corner that a fresh plan walks at is taken as it is: the plan knows the ground best.
        if (next == hiddenCorner || grid.Raycast(position, cell, next, out _, out _))
            return;
        hiddenCorner = next;
        PathPending = true;
    }

    Vector3 hiddenCorner = new(float.NaN);

    Vector3 Steer()
    {
        if (IsStopped || cell < 0)
            return Vector3.Zero;
        var push = Separation * Speed;
        if (corner >= path.CornerCount || PathPending)
            return Clamp(push, Speed);
        var to = Flat(path.Corners[corner] - position);
        var distance = to.Length();
        if (distance < 1e-5f)
            return Clamp(push, Speed);
        var speed = Speed;
        if (AutoBraking && corner == path.CornerCount - 1)
        {
            var brake = Speed * Speed / (2f * MathF.Max(Acceleration, 0.01f));
            var left = MathF.Max(0f, RemainingDistance - StoppingDistance);
            speed = Speed * Math.Clamp(left / MathF.Max(brake, 1e-3f), MinBrakeShare, 1f);
        }
        return Clamp(to / distance * speed + push, Speed);
    }

    /// <summary>Moves the simulated position along the ground; walls and ledges stop it, sliding where they can.</summary>
    void Walk(float dt)
    {
        var grid = System.Grid;
        if (grid is null || cell < 0)
            return;
        var step = Velocity * dt;
        if (corner == path.CornerCount - 1 && !IsStopped)
        {
            var left = Flat(path.Corners[corner] - position).Length();
            if (step.Length() > left)
                step = step / step.Length() * left;
        }
        if (step.LengthSquared() < 1e-12f)
            return;
        if (!TryMove(grid, step) && !TryMove(grid, new Vector3(step.X, 0f, 0f)))
            TryMove(grid, new Vector3(0f, 0f, step.Z));
        if (UpdatePosition)
            Transform.Position = position;
    }

    bool TryMove(NavGrid grid, Vector3 step)
    {
        if (step.LengthSquared() < 1e-12f)
            return false;
        var clear = grid.Raycast(position, cell, position + step, out var reached, out var end);
        position = reached;
        cell = end;
        return clear;
    }

    void Turn(float dt)
    {
        var flat = Flat(Velocity);
        if (!UpdateRotation || flat.LengthSquared() < 0.01f)
            return;
        var want = Angles.LookRotation(flat);
        var now = Transform.Rotation;
        var angle = AngleBetween(now, want);
        var turn = AngularSpeed * dt * MathF.PI / 180f;
        Transform.Rotation = angle <= turn ? want : Quaternion.Slerp(now, want, turn / angle);
    }

    /// <summary>No progress for a while: plan again, and the next time take a short way round first.</summary>
    void WatchProgress(float dt)
    {
        var trying = !IsStopped && !PathPending && corner < path.CornerCount && DesiredVelocity.Length() > 0.1f;
        if (!trying || Vector3.Distance(position, stuckAnchor) > StuckProgress)
        {
            ResetStuck();
            return;
        }
        stuckTimer += dt;
        if (stuckTimer < StuckSeconds || !AutoRepath)
            return;
        StuckCount++;
        ResetStuck();
        if (StuckCount % 2 == 1 || !System.RandomPoint(position, WayRoundRadius, out var aside))
        {
            PathPending = true;
            return;
        }
        if (System.SamplePosition(aside, NavigationSystem.DefaultSampleDistance, out var hit))
        {
            System.Plan(new NavHit(position, 0f, cell), hit, path);
            corner = 1;
            goingRound = true;
        }
    }

    void ResetStuck()
    {
        stuckTimer = 0f;
        stuckAnchor = position;
    }

    void EnterLink(NavLink link, int at)
    {
        IsOnOffMeshLink = true;
        linkCorner = at;
        linkTime = 0f;
        CurrentOffMeshLinkData = new NavLinkData(link, path.Corners[at], path.Corners[at + 1]);
        Velocity = Vector3.Zero;
    }

    void LeaveLink()
    {
        IsOnOffMeshLink = false;
        CurrentOffMeshLinkData = default;
        linkCorner = -1;
    }

    /// <summary>On a link: cross it in an arc at full speed, or wait there, pointing the way, for the owner.</summary>
    void StepLink(float dt)
    {
        var data = CurrentOffMeshLinkData;
        var across = data.EndPosition - data.StartPosition;
        var length = MathF.Max(across.Length(), 1e-3f);
        DesiredVelocity = IsStopped ? Vector3.Zero : Flat(across) / length * Speed;
        if (!AutoTraverseOffMeshLink || IsStopped)
            return;
        linkTime += dt * Speed / length;
        var t = MathF.Min(linkTime, 1f);
        position = data.StartPosition + across * t + Vector3.UnitY * (4f * LinkArc * length * t * (1f - t));
        if (UpdatePosition)
            Transform.Position = position;
        if (linkTime >= 1f)
            CompleteOffMeshLink();
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    static Vector3 Clamp(Vector3 v, float max)
    {
        var length = v.Length();
        return length > max ? v / length * max : v;
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDelta)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxDelta || length < 1e-6f ? to : from + delta / length * maxDelta;
    }

    static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot);
    }
}
