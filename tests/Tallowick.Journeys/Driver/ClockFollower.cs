using System.Diagnostics;
using Tallowick.Engine.Scene;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// Moves a journey's clock on by each frame's time, no faster than a set multiple of the wall clock, so that
/// the server stepping on the same clock keeps up. Only framework delegates cross into it, so the clock may
/// belong to another load context.
/// </summary>
public sealed class ClockFollower : Component
{
    public Action<TimeSpan> Advance = static _ => { };
    public double MostSpeedUp = 20;
    readonly Stopwatch wall = Stopwatch.StartNew();
    double gameSeconds;

    protected override void Update()
    {
        var dt = World.Clock.DeltaTime;
        Advance(TimeSpan.FromSeconds(dt));
        gameSeconds += dt;
        while (wall.Elapsed.TotalSeconds * MostSpeedUp < gameSeconds)
            Thread.Yield();
    }
}
