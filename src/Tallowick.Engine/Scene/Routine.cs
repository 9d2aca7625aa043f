using System.Collections;

namespace Tallowick.Engine.Scene;

/// <summary>Something a routine can wait on; checked once a frame.</summary>
public interface IWait
{
    /// <summary>Called when the routine yields this; lets a wait start its clock.</summary>
    void Begin(World world) { }

    /// <summary>True while the routine must keep waiting.</summary>
    bool KeepWaiting(World world);
}

/// <summary>Ready-made waits.</summary>
public static class Wait
{
    /// <summary>Waits the given game seconds (scaled time).</summary>
    public static IWait Seconds(float seconds) => new SecondsWait(seconds, false);

    /// <summary>Waits the given real seconds (unscaled time).</summary>
    public static IWait RealSeconds(float seconds) => new SecondsWait(seconds, true);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static IWait While(Func<bool> condition) => new ConditionWait(condition, false);

    sealed class SecondsWait(float seconds, bool real) : IWait
    {
        double end;

        public void Begin(World world) => end = (real ? world.Clock.UnscaledTime : world.Clock.Time) + seconds;

        public bool KeepWaiting(World world) => (real ? world.Clock.UnscaledTime : world.Clock.Time) < end;
    }

    sealed class ConditionWait(Func<bool> condition, bool until) : IWait
    {
        public bool KeepWaiting(World world) => condition() != until;
    }
}

/// <summary>A frame-stepped routine owned by a component. It ends when its steps end, when stopped, or when its owner is deactivated.</summary>
public sealed class Routine : IWait
{
    /// <summary>The steps running now; the ones it was yielded from wait below, made only when a routine nests one.</summary>
    IEnumerator? top;
    Stack<IEnumerator>? outer;
    readonly Type stepsType;
    IWait? waiting;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stepsType = steps.GetType();
        top = steps;
    }

    public Component Owner { get; }

    /// <summary>The routine's description for logs: the type of its step method.</summary>
    public string Label => stepsType.Name;

    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        top = null;
        outer?.Clear();
        waiting = null;
    }

    bool IWait.KeepWaiting(World world) => !IsDone;

    /// <summary>Advances until the next wait. Returns false once the routine has ended.</summary>
    internal bool Advance(World world, bool firstStep)
    {
        if (IsDone)
            return false;
        if (!firstStep)
        {
            if (waiting is not null)
            {
                if (waiting.KeepWaiting(world))
                    return true;
                waiting = null;
            }
        }
        while (top is { } steps)
        {
            bool more;
            try
            {
                more = steps.MoveNext();
            }
            catch (Exception e)
            {
                Stop();
                world.ReportError(e, Owner);
                return false;
            }
            if (IsDone)
                return false;
            if (!more)
            {
                top = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }
            switch (steps.Current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    (outer ??= new()).Push(steps);
                    top = nested;
                    continue;
                case IWait wait:
                    wait.Begin(world);
                    waiting = wait;
                    return true;
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}

/// <summary>All running routines of a world, stepped after the per-frame hooks.</summary>
public sealed class RoutineRunner
{
    readonly World world;
    readonly List<Routine> running = [];
    readonly List<Routine> batch = [];

    internal RoutineRunner(World world) => this.world = world;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Entity.ActiveInHierarchy || owner.IsDestroyed)
        {
            routine.Stop();
            return routine;
        }
        if (routine.Advance(world, true))
            running.Add(routine);
        return routine;
    }

    internal void Step()
    {
        if (running.Count == 0)
            return;
        batch.Clear();
        batch.AddRange(running);
        foreach (var r in batch)
            if (!r.IsDone)
                r.Advance(world, false);
        running.RemoveAll(static r => r.IsDone);
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner)
                r.Stop();
    }

    internal void StopOwnedBy(Entity entity)
    {
        foreach (var r in running)
            if (r.Owner.Entity == entity)
                r.Stop();
    }
}
