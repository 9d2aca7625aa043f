using System.Diagnostics;
using Tallowick.Server;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// One clock for the server and the clients of a journey, moved on by the journey a frame at a time, so that a
/// whole match passes in seconds while every end agrees on the time. The server's matches step on it too, every
/// <see cref="ServerOptions.DefaultMatchStep"/> of its time. Read from the server's threads.
/// </summary>
public sealed class JourneyClock(DateTime start)
{
    /// <summary>
    /// Time runs at most this many times faster than the wall clock. Messages still cross the sockets in real
    /// time: so capped, a reply that takes the server a few milliseconds arrives within a few frames, well
    /// inside the seconds that either end waits before it counts the other as gone.
    /// </summary>
    const double MostSpeedUp = 20;

    readonly Stopwatch wall = Stopwatch.StartNew();
    readonly DrivenClock clock = new(start);
    TimeSpan driven;

    /// <summary>Wall and game time when the clock last fell behind its most speed; the pace is counted from there.</summary>
    TimeSpan paceWall;
    TimeSpan paceDriven;
    TimeSpan sinceMatchStep;
    LocalServer? server;

    public DateTime Now() => clock.Now();

    /// <summary>From now on the server's matches step on this clock; its options must set no match step of its own.</summary>
    public void Steps(LocalServer matches) => server = matches;

    /// <summary>Moves the clock on, stepping the matches as their time comes, no faster than the server can follow.</summary>
    public void Advance(TimeSpan by)
    {
        clock.Advance(by);
        driven += by;
        var step = ServerOptions.DefaultMatchStep;
        for (sinceMatchStep += by; sinceMatchStep >= step; sinceMatchStep -= step)
            server?.StepMatches();
        // Time a slow stretch lost is not made up in a burst after it: the seconds either end waits in game
        // time (a socket login's reply) would then pass in a fraction of the wall time they are meant to give.
        var now = wall.Elapsed;
        if ((now - paceWall) * MostSpeedUp >= driven - paceDriven)
        {
            (paceWall, paceDriven) = (now, driven);
            return;
        }
        // Ahead of its most speed, the journey sleeps rather than spins: journeys side by side that spun a
        // core each would take it from the server and socket threads whose replies they are waiting for.
        var ahead = (driven - paceDriven) / MostSpeedUp - (now - paceWall);
        if (ahead >= MinSleep)
            Thread.Sleep(ahead);
    }

    /// <summary>A lead shorter than this is carried on to a later frame rather than slept away.</summary>
    static readonly TimeSpan MinSleep = TimeSpan.FromMilliseconds(2);
}
