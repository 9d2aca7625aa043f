using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Tallowick.Protocol.Tables;
using Tallowick.Server.Chat;
using Tallowick.Server.Matches;
using Tallowick.Server.Sockets;
using Tallowick.Server.Store;
using Tallowick.Server.Web;
using Tallowick.Server.Web.Protocols.Info;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server;

/// <summary>The local server: web protocols over HTTP and an SQLite store, started and stopped in-process.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    const string PictureFolder = "pictures";

    /// <summary>The server's folder below a data folder shared with the client.</summary>
    public const string ServerFolder = "server";
    const int GameOffset = 1;
    const int ChatOffset = 2;

    WebApplication? app;
    GameSocketServer? game;
    ChatServer? chat;

    /// <summary>Where the running server can be reached; null before the start.</summary>
    public ServerAddresses? Addresses { get; private set; }

    /// <summary>Migrates the database, binds the web port and starts answering.</summary>
    public async Task<ServerAddresses> StartAsync(ServerOptions options, CancellationToken cancel = default)
    {
        if (app != null)
            throw new InvalidOperationException("The server is already running.");
        var tables = options.Tables ?? LoadShippedTables();
        var database = new Database(options.DataFolder);
        database.Migrate();
        AiAccounts.Seed(database, options.Clock());
        var pictures = new PictureStore(Path.Combine(options.DataFolder, PictureFolder));
        var ports = new BoundPorts(0, 0, 0);
        var endpoints = new WebEndpoints(
            database,
            options,
            tables,
            pictures,
            () =>
                ports with
                {
                    Game = options.ToldGamePort == 0 ? ports.Game : options.ToldGamePort,
                    Chat = options.ToldChatPort == 0 ? ports.Chat : options.ToldChatPort,
                }
        );
        var web = Build(options);
        endpoints.Map(web);
        try
        {
            await web.StartAsync(cancel);
        }
        catch
        {
            await web.DisposeAsync();
            throw;
        }
        app = web;
        var webPort = BoundPort(web);
        try
        {
            var matches = new MatchServices(
                MatchTables.Read(tables, options.Clock()),
                new MatchLedger(
                    database,
                    options.Clock,
                    UserLevels.Read(tables, options.Clock()),
                    Web.Protocols.Clan.ClanRules.MatchRules(tables, options.Clock())
                )
            );
            var loadouts = new StoredLoadoutDirectory(
                database,
                Web.Protocols.Item.CardTables.Read(tables, options.Clock()).MaxLevel
            );
            StartSockets(options, new StoredSessionDirectory(database, options.Clock), webPort, matches, loadouts);
        }
        catch
        {
            await StopAsync();
            throw;
        }
        var sockets = game!;
        endpoints.Online = userId => sockets.PlayerOf(userId) is not null;
        ports = new BoundPorts(webPort, game!.Port, chat!.Port);
        Addresses = AddressesOf(options.ListenAddress, ports);
        return Addresses;
    }

    /// <summary>Runs <paramref name="look"/> on the matches while nothing else changes them; default before the start.</summary>
    public T? InspectMatches<T>(Func<MatchMaker, T> look) => game is null ? default : game.InspectMatches(look);

    /// <summary>The player logged in on the game socket, as the server knows them (their loadout too); null when none.</summary>
    public Sockets.GamePlayer? PlayerOf(uint userId) => game?.PlayerOf(userId);

    /// <summary>The custom room a user is in, or null.</summary>
    public Sockets.Rooms.CustomRoom? RoomOf(uint userId) => game?.RoomOf(userId);

    /// <summary>True once the user's game socket login has been taken.</summary>
    public bool IsOnGameSocket(uint userId) => game?.PlayerOf(userId) is not null;

    /// <summary>The loadout a logged-in user goes into matches with, or null.</summary>
    public Loadout? LoadoutOf(uint userId) => game?.PlayerOf(userId)?.Loadout;

    /// <summary>The party a user belongs to, or null.</summary>
    public Sockets.Parties.Party? PartyOf(uint userId) => game?.PartyOf(userId);

    /// <summary>One step of the match maker and the matches at the clock's present time; for a host on a driven clock.</summary>
    public void StepMatches() => game?.StepMatches();

    /// <summary>What the game socket's matches play by and where their rewards go.</summary>
    sealed record MatchServices(MatchTables Tables, MatchLedger Ledger);

    void StartSockets(
        ServerOptions options,
        ISessionDirectory sessions,
        int webPort,
        MatchServices matches,
        ILoadoutDirectory loadouts
    )
    {
        var draws = options.Seed is { } seed ? new Random(seed) : null;
        game = new GameSocketServer(
            sessions,
            options.Log,
            options.Clock,
            matches.Tables,
            matches.Ledger,
            draws,
            loadouts
        );
        game.Start(options.ListenAddress, GamePort(options, webPort));
        if (options.MatchStep > TimeSpan.Zero)
            game.StartMatchClock(options.MatchStep);
        chat = new ChatServer(sessions, options.Log, options.Clock);
        chat.Start(options.ListenAddress, ChatPort(options, webPort));
    }

    /// <summary>Stops answering; the data stays in the data folder.</summary>
    public async Task StopAsync()
    {
        if (app == null)
            return;
        var running = app;
        app = null;
        Addresses = null;
        game?.StopMatchClock();
        if (game != null)
            await game.DisposeAsync();
        if (chat != null)
            await chat.DisposeAsync();
        game = null;
        chat = null;
        await running.StopAsync();
        await running.DisposeAsync();
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    /// <summary>The shipped tables; a missing or faulty table stops the start with the fault's description.</summary>
    static ShippedGameTables LoadShippedTables()
    {
        try
        {
            return ShippedGameTables.Load(ShippedGameTables.DefaultFolder);
        }
        catch (TableContentException fault)
        {
            throw new InvalidOperationException($"The game tables could not be read: {fault.Message}", fault);
        }
    }

    /// <summary>A bare host: no configuration files, environment settings or log providers of its own.</summary>
    static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory, Args = [] }
        );
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = options.MaxBodyBytes;
            kestrel.Listen(options.ListenAddress, options.WebPort);
        });
        builder.Services.AddRoutingCore();
        var app = builder.Build();
        app.UseRouting();
        return app;
    }

    static int BoundPort(WebApplication web)
    {
        var addresses = web.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!;
        return new Uri(addresses.Addresses.First()).Port;
    }

    /// <summary>The game socket's port; 0 binds a free one.</summary>
    static int GamePort(ServerOptions options, int webPort) =>
        options.GamePort != 0 ? options.GamePort
        : options.WebPort != 0 ? webPort + GameOffset
        : 0;

    /// <summary>The chat socket's port; 0 binds a free one.</summary>
    static int ChatPort(ServerOptions options, int webPort) =>
        options.ChatPort != 0 ? options.ChatPort
        : options.WebPort != 0 ? webPort + ChatOffset
        : 0;

    static ServerAddresses AddressesOf(IPAddress listen, BoundPorts ports)
    {
        var reachable =
            listen.Equals(IPAddress.Any) ? IPAddress.Loopback
            : listen.Equals(IPAddress.IPv6Any) ? IPAddress.IPv6Loopback
            : listen;
        var web = new UriBuilder("http", reachable.ToString(), ports.Web).Uri;
        return new ServerAddresses(
            web,
            new Uri(web, CheckServer.ReleasePath),
            new Uri(web, CheckServer.DevelopmentPath),
            ports.Game,
            ports.Chat
        );
    }
}
