using Tallowick.Engine.Hosting;
using Tallowick.Server;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// One local server and two clients of it, each in a world of its own, stepped together on one driven clock:
/// each frame moves both clients, then the clock that the server and both clients read.
/// </summary>
public sealed class TwoClients : IAsyncDisposable
{
    static readonly TimeSpan Frame = TimeSpan.FromSeconds(WindowlessHost.DefaultStepSeconds);

    /// <summary>
    /// Noon of the day the journey runs, so that the server's draws (seeded by its clock) repeat within a day;
    /// the tables' seasons and events follow the real date.
    /// </summary>
    static DateTime Start => DateTime.Today.AddHours(12);

    readonly LocalServer server;
    readonly string folder;
    readonly JourneyClock clock;
    DelayLink? slow;

    TwoClients(LocalServer server, string folder, JourneyClock clock, RemoteGame first, RemoteGame second)
    {
        this.server = server;
        this.folder = folder;
        this.clock = clock;
        First = first;
        Second = second;
    }

    /// <summary>Changes the server's store in one committed transaction, as an operator would.</summary>
    public void Store(Action<Microsoft.Data.Sqlite.SqliteConnection, Microsoft.Data.Sqlite.SqliteTransaction> change)
    {
        using var db = new Tallowick.Server.Store.Database(Path.Combine(folder, "server")).Open();
        using var tx = db.BeginTransaction();
        change(db, tx);
        tx.Commit();
    }

    public RemoteGame First { get; }
    public RemoteGame Second { get; }

    /// <param name="starGrabSeconds">A shorter star-grab match than the shipped one; null plays the shipped length.</param>
    /// <param name="seed">Seeds the server's draws of maps and AI loadouts; null seeds them from the clock.</param>
    /// <param name="links">Links that stand between the clients and the game and chat sockets; null for none.</param>
    /// <param name="slowLink">A delay each way on a link that splits what it carries, between the clients and the game socket.</param>
    public static async Task<TwoClients> StartAsync(
        int? starGrabSeconds = null,
        int? seed = null,
        (FaultLink Game, FaultLink Chat)? links = null,
        TimeSpan? slowLink = null
    )
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var clock = new JourneyClock(Start);
        var slow = slowLink is { } delay ? DelayLink.Listen(clock.Now, delay) : null;
        var server = new LocalServer();
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(folder, "server"),
            Tables = starGrabSeconds is { } seconds ? ShortMatchTables.FromShipped(seconds) : null,
            Clock = clock.Now,
            MatchStep = TimeSpan.Zero,
            Seed = seed,
            ToldGamePort = links?.Game.Port ?? slow?.Port ?? 0,
            ToldChatPort = links?.Chat.Port ?? 0,
        };
        var addresses = await server.StartAsync(options);
        links?.Game.Open(addresses.GamePort);
        links?.Chat.Open(addresses.ChatPort);
        slow?.Open(addresses.GamePort);
        clock.Steps(server);
        var first = Client("first", addresses.Web, Path.Combine(folder, "first"), clock);
        var second = Client("second", addresses.Web, Path.Combine(folder, "second"), clock);
        return new TwoClients(server, folder, clock, first, second) { slow = slow };
    }

    static RemoteGame Client(string name, Uri web, string folder, JourneyClock clock)
    {
        var client = RemoteGame.Start(name, web, folder, clock.Now);
        client.Do(nameof(ClientProbe.WatchErrors));
        return client;
    }

    /// <summary>Steps both clients a frame at a time until the condition holds; fails the journey when it never does.</summary>
    public void Until(Func<bool> condition, string description, int maxFrames = Game.PatienceFrames)
    {
        if (Wait(condition, maxFrames))
            return;
        throw new JourneyFailure(
            $"Gave up waiting for: {description}. First sees: {string.Join(" | ", First.VisibleTexts())}"
                + $" ({First.Probe<string>(nameof(ClientProbe.State))})."
                + $" Second sees: {string.Join(" | ", Second.VisibleTexts())}"
                + $" ({Second.Probe<string>(nameof(ClientProbe.State))})."
                + $" The server's matches at {clock.Now():HH:mm:ss}: {Matches()}"
        );
    }

    /// <summary>Steps both clients until the condition holds; false when it still fails after the frames.</summary>
    public bool Wait(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step(1);
        }
        return condition();
    }

    /// <summary>Clicks what shows this text on one client once it is on screen, both clients stepping meanwhile.</summary>
    public void Click(RemoteGame client, string text)
    {
        Until(() => client.Sees(text), $"'{text}' on {client.Name}'s screen");
        client.Click(text);
    }

    /// <summary>The server's matches, each with its mode, map, phase, times and players, for a failure's description.</summary>
    string Matches() =>
        server.InspectMatches(maker =>
            string.Join(
                "; ",
                maker.Matches.Select(match =>
                    $"{match.Mode} on map {match.Map}, {match.Phase} from {match.Start:HH:mm:ss} to {match.End:HH:mm:ss},"
                    + $" players {string.Join(" ", match.Heroes.Where(h => !h.IsAi).Select(h => h.UserId + (h.Gone ? " gone" : "")))}"
                )
            )
        ) ?? "none";

    /// <summary>How many claims the server's matches have refused so far.</summary>
    public int Refusals() => server.InspectMatches(maker => maker.Matches.Sum(match => match.Refusals));

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            First.Step();
            Second.Step();
            clock.Advance(Frame);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await First.DisposeAsync();
        await Second.DisposeAsync();
        await server.DisposeAsync();
        if (slow is not null)
            await slow.DisposeAsync();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }
}
