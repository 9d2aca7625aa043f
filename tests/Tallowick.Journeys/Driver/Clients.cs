using Tallowick.Engine.Hosting;
using Tallowick.Server;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// One local server and several clients of it, each in a world of its own, stepped together on one driven
/// clock: each frame moves every client, then the clock that the server and the clients read.
/// </summary>
public sealed class Clients : IAsyncDisposable
{
    static readonly TimeSpan Frame = TimeSpan.FromSeconds(WindowlessHost.DefaultStepSeconds);

    static DateTime Start => DateTime.Today.AddHours(12);

    readonly LocalServer server;
    readonly string folder;
    readonly JourneyClock clock;

    Clients(LocalServer server, string folder, JourneyClock clock, RemoteGame[] all)
    {
        this.server = server;
        this.folder = folder;
        this.clock = clock;
        All = all;
    }

    public RemoteGame[] All { get; }
    public LocalServer Server => server;

    /// <summary>Changes the server's store in one committed transaction, as an operator would.</summary>
    public void Store(Action<Microsoft.Data.Sqlite.SqliteConnection, Microsoft.Data.Sqlite.SqliteTransaction> change)
    {
        using var db = new Tallowick.Server.Store.Database(Path.Combine(folder, "server")).Open();
        using var tx = db.BeginTransaction();
        change(db, tx);
        tx.Commit();
    }

    /// <param name="starGrabSeconds">A shorter star-grab match than the shipped one; null plays the shipped length.</param>
    public static async Task<Clients> StartAsync(int count, int? starGrabSeconds = null, Action<string>? log = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var clock = new JourneyClock(Start);
        var server = new LocalServer();
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(folder, "server"),
            Tables = starGrabSeconds is { } seconds ? ShortMatchTables.FromShipped(seconds) : null,
            Clock = clock.Now,
            MatchStep = TimeSpan.Zero,
            Log = log,
        };
        var addresses = await server.StartAsync(options);
        clock.Steps(server);
        var all = new RemoteGame[count];
        for (var i = 0; i < count; i++)
        {
            all[i] = RemoteGame.Start(
                "client " + (i + 1),
                addresses.Web,
                Path.Combine(folder, "client" + i),
                clock.Now
            );
            all[i].Do(nameof(ClientProbe.WatchErrors));
        }
        return new Clients(server, folder, clock, all);
    }

    /// <summary>Steps every client a frame at a time until the condition holds; fails the journey when it never does.</summary>
    public void Until(Func<bool> condition, string description, int maxFrames = Game.PatienceFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return;
            Step(1);
        }
        if (condition())
            return;
        var seen = string.Join(
            " || ",
            Array.ConvertAll(
                All,
                c => $"{c.Name}: {string.Join(" | ", c.VisibleTexts())} ({c.Probe<string>(nameof(ClientProbe.State))})"
            )
        );
        throw new JourneyFailure($"Gave up waiting for: {description}. {seen}");
    }

    /// <summary>Clicks what shows this text on one client once it is on screen, every client stepping meanwhile.</summary>
    public void Click(RemoteGame client, string text)
    {
        Until(() => client.Sees(text), $"'{text}' on {client.Name}'s screen");
        client.Click(text);
    }

    /// <summary>Clicks the control of this name on one client once it shows, every client stepping meanwhile.</summary>
    public void ClickNamed(RemoteGame client, string name)
    {
        Until(() => client.SeesNamed(name), $"'{name}' on {client.Name}'s screen");
        client.ClickNamed(name);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            foreach (var client in All)
                client.Step();
            clock.Advance(Frame);
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var client in All)
            await client.DisposeAsync();
        await server.DisposeAsync();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }
}
