using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;
using Tallowick.Server;

namespace Tallowick.Client.Tests.Net;

/// <summary>
/// A client world in the lobby scene beside a real local server on free loopback ports. Socket threads may
/// log, so the log is collected under a lock; hook errors fail the test.
/// </summary>
public sealed class SocketBed : IAsyncDisposable
{
    const int RealStepMilliseconds = 5;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    LocalServer server = new();
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tallowick-sockets-" + Guid.NewGuid().ToString("N"));
    readonly FrameStage stage = new();
    readonly List<string> lines = [];

    SocketBed()
    {
        Client = new ClientWorld();
        Log.Sink = (level, text) =>
        {
            lock (lines)
                lines.Add(text);
        };
        Client.World.Scenes.LoadNow("Main");
        UI_Manager.Getsingleton.Find_UICanvasTr();
    }

    public ClientWorld Client { get; }
    public ServerAddresses Addresses { get; private set; } = null!;

    public static User User => UserDataManager.instance.user;

    /// <summary>
    /// Makes the bed's world current on the caller's flow before the server starts: the world is made here,
    /// outside the awaiting part, whose own changes of the current world would not reach the caller.
    /// </summary>
    public static Task<SocketBed> StartAsync() => StartServerAsync(new SocketBed());

    static async Task<SocketBed> StartServerAsync(SocketBed bed)
    {
        bed.Addresses = await bed.server.StartAsync(new ServerOptions { DataFolder = bed.dataFolder });
        return bed;
    }

    public Task StopServerAsync() => server.StopAsync();

    /// <summary>Starts the server again on the same ports and data.</summary>
    public async Task RestartServerAsync()
    {
        server = new LocalServer();
        await server.StartAsync(
            new ServerOptions
            {
                DataFolder = dataFolder,
                WebPort = Addresses.Web.Port,
                GamePort = Addresses.GamePort,
                ChatPort = Addresses.ChatPort,
            }
        );
    }

    /// <summary>Signs a guest in over the web, as the title does, and fills the user's servers; returns the user id.</summary>
    public async Task<uint> SignInAsync(string key)
    {
        using var http = new HttpClient();
        string Envelope(string json) => json;
        async Task<string> Post(string path, string json)
        {
            var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("Params", Envelope(json))]);
            var reply = await http.PostAsync(new Uri(Addresses.Web, path), form);
            return await reply.Content.ReadAsStringAsync();
        }
        var login =
            $$"""{"Seq":3,"UserID":0,"LgnToken":"","PlfID":1,"LgnKey":"{{key}}","Ver":20000,"MktIdx":1,"LggCd":1,"CtrCd":"us","PNID":""}""";
        var reply = await Post("Member/SetMemberLogin", login);
        if (!reply.Contains("LgnToken", StringComparison.Ordinal))
        {
            await Post(
                "Member/SetMemberJoin",
                $$"""{"Seq":4,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"","LgnKey":"{{key}}","Email":""}"""
            );
            reply = await Post("Member/SetMemberLogin", login);
        }
        var id = System.Text.Json.JsonDocument.Parse(reply).RootElement.GetProperty("Data").GetProperty("users");
        var userId = id.GetProperty("UserID").GetUInt32();
        tokens[userId] = id.GetProperty("LgnToken").GetString()!;
        FillUser(userId);
        return userId;
    }

    /// <summary>The login token that each signed-in user's web login issued, which their socket logins carry.</summary>
    readonly Dictionary<uint, string> tokens = [];

    /// <summary>The user model as a login leaves it: id, nickname and the game and chat servers of this server.</summary>
    public void FillUser(uint userId)
    {
        User.user_Users.UserID = userId;
        User.user_Users.LgnToken = tokens.GetValueOrDefault(userId, "");
        User.user_Users.NkNm = "Tester";
        User.user_Users.CtrCd = "US";
        User.User_userGameServer = Server(1, Addresses.GamePort);
        User.User_ChatServer = Server(1, Addresses.ChatPort);
        User.LogInState = Login_State.LogedIn;
    }

    public static GameServer_Info Server(byte subIdx, int port) =>
        new()
        {
            SubIdx = subIdx,
            PubIp = IPAddress.Loopback.ToString(),
            CnPort = (ushort)port,
        };

    /// <summary>A loopback port that nobody listens on.</summary>
    public static int RefusedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Steps the world in real time until the condition holds; socket replies need real time.</summary>
    public void UntilReal(Func<bool> condition)
    {
        var end = DateTime.UtcNow + Patience;
        while (!condition() && DateTime.UtcNow < end)
        {
            Client.Step();
            Thread.Sleep(RealStepMilliseconds);
        }
        Assert.True(condition(), "condition not reached in real time");
    }

    /// <summary>Steps game time only, as fast as it goes.</summary>
    public void StepSeconds(float seconds) => Client.Step((int)(seconds / ClientWorld.Frame) + 1);

    public bool Logged(string part)
    {
        lock (lines)
            return lines.Exists(l => l.Contains(part, StringComparison.Ordinal));
    }

    public async ValueTask DisposeAsync()
    {
        await server.StopAsync();
        stage.Dispose();
        Client.Dispose();
        try
        {
            Directory.Delete(dataFolder, true);
        }
        catch (IOException) { }
    }
}
