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
/// client steps its world. Outside a match the pace is held down to what the sockets and the web server follow.
/// </summary>
public sealed class DrivenGame : IAsyncDisposable
{
    /// <summary>
    /// Game time runs at most this many times faster than the wall clock while the pace is held: a reply that
    /// takes a few milliseconds must not arrive after the client has given up on it.
    /// </summary>
    const double HeldSpeedUp = 20;

    readonly LocalServer server = new();
    readonly Stopwatch wall = new();
    WindowlessHost? host;
    double heldSeconds;

    DrivenGame(DateTime start) => Clock = new DrivenClock(start);

    public DrivenClock Clock { get; }
    public WindowlessHost Host => host!;
    public World World => Host.World;

    bool paceHeld = true;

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
        TimeManager.DeviceNow = game.Clock.Now;
        var world = new World(new Random(seed));
        world.MakeCurrent();
        world.App.DataPath = dataFolder;
        game.host = new WindowlessHost(1280, 720, world, seed);
        GameStart.Begin(world, addresses.Web, dataFolder);
        game.wall.Start();
        return game;
    }

    /// <summary>Runs <paramref name="look"/> on the server's match maker while nothing else changes it.</summary>
    public T Matches<T>(Func<MatchMaker, T> look) => server.InspectMatches(look)!;

    /// <summary>One step of clock, server and client.</summary>
    public void Step()
    {
        var dt = Host.StepSeconds;
        Clock.Advance(TimeSpan.FromSeconds(dt));
        server.StepMatches();
        Host.Step();
        if (!paceHeld)
            return;
        heldSeconds += dt;
        while (wall.Elapsed.TotalSeconds * HeldSpeedUp < heldSeconds)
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

    /// <summary>Lets game time run as fast as the steps go: for play, where no step waits on a reply.</summary>
    public void ReleasePace() => paceHeld = false;

    /// <summary>Holds the pace again from now, however far game time ran ahead while it was let go.</summary>
    public void HoldPace()
    {
        paceHeld = true;
        heldSeconds = wall.Elapsed.TotalSeconds * HeldSpeedUp;
    }

    public async ValueTask DisposeAsync()
    {
        host?.Dispose();
        await server.DisposeAsync();
        TimeManager.DeviceNow = static () => DateTime.Now;
    }
}
