using System.Diagnostics;
using Tallowick.Server;

namespace Tallowick.Journeys.Driver;

/// <summary>One local server and two clients of it, each in a world of its own, stepped together.</summary>
public sealed class TwoClients : IAsyncDisposable
{
    const double FrameSeconds = 1.0 / 60.0;

    readonly LocalServer server;
    readonly string folder;

    TwoClients(LocalServer server, string folder, RemoteGame first, RemoteGame second)
    {
        this.server = server;
        this.folder = folder;
        First = first;
        Second = second;
    }

    public RemoteGame First { get; }
    public RemoteGame Second { get; }

    /// <param name="starGrabSeconds">A shorter star-grab match than the shipped one; null plays the shipped length.</param>
    public static async Task<TwoClients> StartAsync(int? starGrabSeconds = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var server = new LocalServer();
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(folder, "server"),
            Tables = starGrabSeconds is { } seconds ? ShortMatchTables.FromShipped(seconds) : null,
        };
        var addresses = await server.StartAsync(options);
        var first = RemoteGame.Start("first", addresses.Web, Path.Combine(folder, "first"));
        var second = RemoteGame.Start("second", addresses.Web, Path.Combine(folder, "second"));
        first.Do(nameof(ClientProbe.WatchErrors));
        second.Do(nameof(ClientProbe.WatchErrors));
        return new TwoClients(server, folder, first, second);
    }

    /// <summary>
    /// Steps both clients a frame at a time until the condition holds; fails the journey when it never does.
    /// The frames keep to the wall clock, since the server's search, match clock and heartbeats run on it.
    /// </summary>
    public void Until(Func<bool> condition, string description, int maxFrames = Game.PatienceFrames)
    {
        if (Wait(condition, maxFrames))
            return;
        throw new JourneyFailure(
            $"Gave up waiting for: {description}. First sees: {string.Join(" | ", First.VisibleTexts())}"
                + $" ({First.Probe<string>(nameof(ClientProbe.State))})."
                + $" Second sees: {string.Join(" | ", Second.VisibleTexts())}"
                + $" ({Second.Probe<string>(nameof(ClientProbe.State))})"
        );
    }

    /// <summary>Steps both clients, on the wall clock, until the condition holds; false when it still fails after the frames.</summary>
    public bool Wait(Func<bool> condition, int maxFrames)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            First.Step();
            Second.Step();
            var ahead = TimeSpan.FromSeconds((i + 1) * FrameSeconds) - clock.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        }
        return condition();
    }

    /// <summary>Clicks what shows this text on one client once it is on screen, both clients stepping meanwhile.</summary>
    public void Click(RemoteGame client, string text)
    {
        Until(() => client.Sees(text), $"'{text}' on {client.Name}'s screen");
        client.Click(text);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            First.Step();
            Second.Step();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await First.DisposeAsync();
        await Second.DisposeAsync();
        await server.DisposeAsync();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }
}
