using System.Text.Json.Nodes;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Tests;

/// <summary>A real local server on a free loopback port, with its own temporary data folder.</summary>
public sealed class TestServer : IAsyncDisposable
{
    /// <summary>The shipped tables, read once for all tests.</summary>
    public static readonly Lazy<ShippedGameTables> Shipped = new(() =>
        ShippedGameTables.Load(ShippedGameTables.DefaultFolder)
    );

    readonly LocalServer server = new();
    readonly bool ownsFolder;

    TestServer(string dataFolder, bool ownsFolder)
    {
        DataFolder = dataFolder;
        this.ownsFolder = ownsFolder;
    }

    public string DataFolder { get; }
    public ServerAddresses Addresses { get; private set; } = null!;
    public HttpClient Http { get; } = new();

    /// <summary>The loadout the game socket holds for a logged-in user, or null.</summary>
    public Tallowick.Server.Sockets.Loadout? LoadoutOf(uint userId) => server.LoadoutOf(userId);

    public static string NewFolder() =>
        Path.Combine(Path.GetTempPath(), "tallowick-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>Starts a server; given a folder, the caller owns it (for restarts on the same data).</summary>
    public static async Task<TestServer> StartAsync(
        string? dataFolder = null,
        IGameTables? tables = null,
        Func<DateTime>? clock = null,
        int accountsPerMinute = 30,
        Random? dice = null,
        int tutorialBit = ServerOptions.TutorialFinished
    )
    {
        var test = new TestServer(dataFolder ?? NewFolder(), ownsFolder: dataFolder == null);
        test.Addresses = await test.server.StartAsync(
            new ServerOptions
            {
                NewAccountTutorialBit = tutorialBit,
                DataFolder = test.DataFolder,
                Tables = tables ?? Shipped.Value,
                Clock = clock ?? (() => DateTime.Now),
                AccountsPerMinute = accountsPerMinute,
                Dice = dice ?? Random.Shared,
            }
        );
        return test;
    }

    /// <summary>Posts one form field "Params" holding the given JSON text, as the client does.</summary>
    public async Task<JsonObject> PostAsync(string path, string paramsJson)
    {
        var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("Params", paramsJson)]);
        return await ReplyOf(await Http.PostAsync(new Uri(Addresses.Web, path), form));
    }

    public async Task<JsonObject> PostAsync(string path, HttpContent content) =>
        await ReplyOf(await Http.PostAsync(new Uri(Addresses.Web, path), content));

    static async Task<JsonObject> ReplyOf(HttpResponseMessage response)
    {
        Assert.True(response.IsSuccessStatusCode, $"HTTP {(int)response.StatusCode}");
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await server.StopAsync();
        if (ownsFolder)
            Directory.Delete(DataFolder, recursive: true);
    }
}
