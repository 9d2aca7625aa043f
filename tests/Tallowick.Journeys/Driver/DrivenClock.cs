using System.Diagnostics;
using Tallowick.Server;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// One clock for the server and the clients of a journey, moved on by the journey a frame at a time, so that a
/// whole match passes in seconds while every end agrees on the time. The server's matches step on it too, every
/// <see cref="LocalServer.MatchStep"/> of its time. Read from the server's threads.
/// </summary>
public sealed class DrivenClock(DateTime start)
{
    /// <summary>
    /// Time runs at most this many times faster than the wall clock. Messages still cross the sockets in real
    /// time: so capped, a reply that takes the server a few milliseconds arrives within a few frames, well
    /// inside the seconds that either end waits before it counts the other as gone.
    /// </summary>
    const double MostSpeedUp = 20;

    readonly Stopwatch wall = Stopwatch.StartNew();
    long ticks = start.Ticks;
    TimeSpan driven;
    TimeSpan sinceMatchStep;
    LocalServer? server;

    public DateTime Now() => new(Interlocked.Read(ref ticks));

    /// <summary>From now on the server's matches step on this clock; its options must leave out the match timer.</summary>
    public void Steps(LocalServer matches) => server = matches;

    /// <summary>Moves the clock on, stepping the matches as their time comes, no faster than the server can follow.</summary>
    public void Advance(TimeSpan by)
    {
        Interlocked.Add(ref ticks, by.Ticks);
        driven += by;
        for (sinceMatchStep += by; sinceMatchStep >= LocalServer.MatchStep; sinceMatchStep -= LocalServer.MatchStep)
            server?.StepMatches();
        while (wall.Elapsed * MostSpeedUp < driven)
            Thread.Yield();
    }
}
