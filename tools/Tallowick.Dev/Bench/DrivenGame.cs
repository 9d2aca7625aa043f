using System.Diagnostics;
using Tallowick.Client.Core.Clock;
using Tallowick.Desktop.Startup;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;
using Tallowick.Server;
using Tallowick.Server.Matches;

namespace Tallowick.Dev.Bench;

/// <summary>
/// The real client without a window and the real local server, in this process, on one clock that moves on a
/// step at a time: each step the clock advances by the step's time, the server steps its matches, and the
/// client steps its world. The pace is held down to what the sockets and the web server follow, less in play.
/// </summary>
public sealed class DrivenGame : IAsyncDisposable
{
    /// <summary>
    /// Game time runs at most this many times faster than the wall clock while the pace is held: a reply that
    /// takes a few milliseconds must not arrive after the client has given up on it.
    /// </summary>
    const double HeldSpeedUp = 20;

    /// <summary>
    /// In play game time runs at most this much faster: the battle connection counts its heartbeat's silence
    /// in game time (seven seconds drop it), and a small match stepping hundreds of times faster than the
    /// wall clock would drop its connection whenever a busy machine held the socket threads back for a few
    /// hundred milliseconds. The figures count the steps alone, so the pace only makes the run longer.
    /// </summary>
    const double PlaySpeedUp = 20;

    readonly LocalServer server = new();
    readonly Stopwatch wall = new();
    WindowlessHost? host;
    double paceSeconds;

    DrivenGame(DateTime start) => Clock = new DrivenClock(start);

    public DrivenClock Clock { get; }
    public WindowlessHost Host => host!;
    public World World => Host.World;

    double speedUp = HeldSpeedUp;

    /// <summary>Starts the server on the driven clock and the client pointed at it, on the title screen.</summary>
    public static async Task<DrivenGame> StartAsync(int seed, string dataFolder, DateTime start)
    {
        var game = new DrivenGame(start);
        var addresses = await game.server.StartAsync(
            new ServerOptions
            {
                DataFolder = Path.Combine(dataFolder, LocalServer.ServerFolder),
                Clock = game.Clock.Now,
                MatchStep = TimeSpan.Zero,
                Seed = seed,
            }
        );
        var world = new World(new Random(seed));
        world.MakeCurrent();
        // The device clock belongs to the client's world, so it is set once that world is current.
        TimeManager.DeviceNow = game.Clock.Now;
        world.App.DataPath = dataFolder;
        game.host = new WindowlessHost(1280, 720, world, seed);
        GameStart.Begin(world, addresses.Web, dataFolder);
        game.wall.Start();
        return game;
    }

    /// <summary>Runs <paramref name="look"/> on the server's match maker while nothing else changes it.</summary>
    public T Matches<T>(Func<MatchMaker, T> look) => server.InspectMatches(look)!;

    /// <summary>One step of clock, server and client, then a wait while game time runs ahead of its pace.</summary>
    public void Step()
    {
        Frame();
        Pace();
    }

    /// <summary>One step of clock, server and client, with no wait.</summary>
    public void Frame()
    {
        Clock.Advance(TimeSpan.FromSeconds(Host.StepSeconds));
        var start = Stopwatch.GetTimestamp();
        server.StepMatches();
        ServerTicks += Stopwatch.GetTimestamp() - start;
        Host.Step();
    }

    /// <summary>Stopwatch ticks spent stepping the server's matches in <see cref="Frame"/>, to tell them from the client's.</summary>
    public long ServerTicks { get; private set; }

    /// <summary>Waits while game time has run further ahead of the wall clock than the pace allows.</summary>
    public void Pace()
    {
        paceSeconds += Host.StepSeconds;
        while (wall.Elapsed.TotalSeconds * speedUp < paceSeconds)
            Thread.Yield();
    }

    /// <summary>Steps until the condition holds (checked before each step); false when it still fails after the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxSteps)
    {
        for (var i = 0; i < maxSteps; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Lets game time run faster from now, for play, where no step waits on a reply.</summary>
    public void ReleasePace() => PaceFromNow(PlaySpeedUp);

    /// <summary>Holds the pace down again from now.</summary>
    public void HoldPace() => PaceFromNow(HeldSpeedUp);

    void PaceFromNow(double most)
    {
        speedUp = most;
        paceSeconds = wall.Elapsed.TotalSeconds * most;
    }

    public async ValueTask DisposeAsync()
    {
        host?.Dispose();
        // The driven device clock went with the client's world.
        await server.DisposeAsync();
    }
}
