using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Transport;
using Tallowick.Desktop.Startup;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using Tallowick.Server;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// The real client, stepped without a window against the real local server, driven as a player
/// would: by what is on screen. Journeys wait on conditions, never on the clock.
/// </summary>
public sealed class Game : IAsyncDisposable
{
    /// <summary>Steps a wait may take before the journey fails: two minutes of game time.</summary>
    public const int PatienceFrames = 60 * 120;

    /// <summary>The least wall-clock time a wait lasts before it gives up.</summary>
    public const double PatienceSeconds = 30;

    /// <summary>The server this game started, or null for a client that joins one started elsewhere.</summary>
    readonly LocalServer? server;

    /// <summary>False for a data folder the journey named itself: it outlives the game, so that a second start finds it.</summary>
    bool ownsDataFolder = true;

    Game(LocalServer? server, ServerAddresses? addresses, WindowlessHost host, string dataFolder)
    {
        this.server = server;
        Server = addresses;
        Host = host;
        DataFolder = dataFolder;
    }

    public WindowlessHost Host { get; }

    /// <summary>The local server this game started, for what only the server knows; null for a client of another's.</summary>
    public LocalServer? LocalServer => server;

    /// <summary>The addresses of the server this game started; null for a client of another's server.</summary>
    public ServerAddresses? Server { get; }
    public string DataFolder { get; }
    public World World => Host.World;

    /// <summary>
    /// Starts a local server and a client that opens the game as the window would. The client's world is
    /// made before anything is awaited, so that it is current on the caller's flow too.
    /// </summary>
    /// <param name="tutorialBit">The tutorial sections new accounts count as finished: all of them unless a journey plays the tutorial.</param>
    public static Task<Game> StartAsync(
        string? dataFolder = null,
        int width = 1280,
        int height = 720,
        int tutorialBit = ServerOptions.TutorialFinished
    )
    {
        var ownFolder = dataFolder is null;
        dataFolder ??= Path.Combine(Path.GetTempPath(), "tallowick-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        var world = NewWorld(dataFolder);
        return StartServerAndClientAsync(world, dataFolder, ownFolder, width, height, tutorialBit);
    }

    static async Task<Game> StartServerAndClientAsync(
        World world,
        string dataFolder,
        bool ownFolder,
        int width,
        int height,
        int tutorialBit
    )
    {
        var server = new LocalServer();
        var addresses = await server.StartAsync(
            new ServerOptions
            {
                NewAccountTutorialBit = tutorialBit,
                DataFolder = Path.Combine(dataFolder, "server"),
                ContentPictures = new SvgPictures(SvgPictures.ShippedFolder).Warm().Png,
            }
        );
        var host = OpenClient(world, addresses.Web, dataFolder, width, height);
        return new Game(server, addresses, host, dataFolder) { ownsDataFolder = ownFolder };
    }

    /// <summary>
    /// A client of a server started elsewhere, with a data folder of its own that it leaves behind. Its world
    /// is current on the calling flow from now on; several such clients live side by side in one process.
    /// </summary>
    /// <param name="prepare">Runs in the new world before the game opens, to set what the game reads at once (its clock).</param>
    public static Game StartClient(
        Uri web,
        string dataFolder,
        int width = 1280,
        int height = 720,
        Action? prepare = null
    )
    {
        Directory.CreateDirectory(dataFolder);
        var world = NewWorld(dataFolder);
        prepare?.Invoke();
        return new Game(null, null, OpenClient(world, web, dataFolder, width, height), dataFolder)
        {
            ownsDataFolder = false,
        };
    }

    /// <summary>A client's world, current on the calling flow from now on.</summary>
    static World NewWorld(string dataFolder)
    {
        var world = new World(new Random(7));
        world.MakeCurrent();
        world.App.DataPath = dataFolder;
        world.OnError = (e, c) => throw new JourneyFailure($"{c?.GetType().Name}: {e}");
        return world;
    }

    static WindowlessHost OpenClient(World world, Uri web, string dataFolder, int width, int height)
    {
        var host = new WindowlessHost(width, height, world);
        GameStart.Begin(world, web, dataFolder);
        return host;
    }

    /// <summary>
    /// Steps until the condition holds; fails the journey with the description when it never does. The
    /// server answers in real time, so on a busy machine the frames alone can run out before a reply comes:
    /// a wait also lasts at least <see cref="PatienceSeconds"/> of wall-clock time.
    /// </summary>
    public void Until(Func<bool> condition, string description, int maxFrames = PatienceFrames)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var held = StepUntil(condition, maxFrames);
        while (!held && clock.Elapsed.TotalSeconds < PatienceSeconds)
            held = StepUntil(condition, 60);
        if (!held)
            throw new JourneyFailure(
                $"Gave up waiting for: {description}. On screen: {string.Join(" | ", VisibleTexts())}"
            );
    }

    bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Steps a frame at a time. Frames step far faster than real time while the server answers in real
    /// time, so the client's web time-out, counted in frames, would run out on a busy machine before the
    /// reply came: a frame waits first for the reply of the web request in flight, as long as the reply
    /// takes up to <see cref="WebReplySeconds"/>.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            AwaitWebReply();
            AwaitSocketReply();
            Host.Step();
            if (!KeepsEntryPopups)
                DismissEntryPopups();
        }
    }

    /// <summary>
    /// True for a journey about the lobby's greeting popups. Every other journey has them put away as soon as
    /// they open, as a player who came for something else would, so that they wait on the lobby itself.
    /// </summary>
    public bool KeepsEntryPopups { get; set; }

    static readonly UIPOPUP[] EntryPopups = [UIPOPUP.POPUPATTENDENCE, UIPOPUP.POPUPNOTICEPAGE];

    void DismissEntryPopups()
    {
        if (!World.HasCurrent || World.Current != World)
            return;
        foreach (var kind in EntryPopups)
            if (UI_Manager.Getsingleton.GetPopup(kind) is { } popup)
                popup.Set_Close();
    }

    /// <summary>Real seconds a frame waits at most for a web reply; then the client's own time-out counts on.</summary>
    const double WebReplySeconds = 20;

    web_Manager? web;

    void AwaitWebReply()
    {
        web = web.Live() ?? World.FindFirst<web_Manager>();
        if (web is { IsWebConnecting: true, www: { IsDone: false } exchange })
            SpinWait.SpinUntil(() => exchange.IsDone, TimeSpan.FromSeconds(WebReplySeconds));
    }

    /// <summary>What the game socket waits for from the server, counting the wait in game time as it goes.</summary>
    enum SocketWait
    {
        None,
        Connect,
        Login,
        Ping,
    }

    Network_MainMenuSoketManager? sockets;

    /// <summary>The wait under way, and the wall and game time it has lasted.</summary>
    SocketWait pending;
    readonly System.Diagnostics.Stopwatch pendingWall = new();
    double pendingGame;

    /// <summary>
    /// The game socket counts its waits in game time too: for its connect, its login's reply, and the reply to a
    /// retention ping. Frames run far faster than real time, so on a busy machine they alone would end a wait
    /// before the reply came: while one is under way, game time runs no faster than the wall clock, each frame
    /// holding until the reply comes or the wall clock has caught up.
    /// </summary>
    void AwaitSocketReply()
    {
        sockets = sockets.Live() ?? World.FindFirst<Network_MainMenuSoketManager>();
        var (wait, arrived) = sockets is { } game ? Awaited(game) : (SocketWait.None, null);
        if (wait != pending)
        {
            pending = wait;
            pendingWall.Restart();
            pendingGame = 0;
        }
        if (arrived is null)
            return;
        pendingGame += Host.StepSeconds;
        var ahead = pendingGame - pendingWall.Elapsed.TotalSeconds;
        if (ahead > 0)
            SpinWait.SpinUntil(arrived, TimeSpan.FromSeconds(ahead));
    }

    static (SocketWait Wait, Func<bool>? Arrived) Awaited(Network_MainMenuSoketManager game)
    {
        var socket = game.Net_Script;
        return game.ConnectLogin_State switch
        {
            SOKETSERVER_STATE.CONNECTING when !socket.IsConnected => (SocketWait.Connect, () => socket.IsConnected),
            SOKETSERVER_STATE.IDEL when game.loginWait_Time >= 0f && socket.IsConnected => (
                SocketWait.Login,
                () => game.Chk_readBuffer() || !socket.IsConnected
            ),
            SOKETSERVER_STATE.LOGIN_COMPLETE
                when game.RecvRetentionTime >= DefineKey.TRY_INMAIN_RETENTION_TIME && socket.IsConnected => (
                SocketWait.Ping,
                () => game.Chk_readBuffer() || !socket.IsConnected
            ),
            _ => (SocketWait.None, null),
        };
    }

    /// <summary>True when a label with this text is on screen and not covered.</summary>
    public bool Sees(string text) => FindVisible(text) is not null;

    /// <summary>Clicks the control that shows this text, as a player would.</summary>
    public void Click(string text)
    {
        Until(() => FindVisible(text) is not null, $"'{text}' on screen");
        Host.Click(FindVisible(text)!.Rect());
    }

    /// <summary>Clicks the first visible control whose object's name begins with this, for controls that show no text.</summary>
    public void ClickNamed(string name)
    {
        Until(() => FindNamed(name) is not null, $"a control named '{name}' on screen");
        Host.Click(FindNamed(name)!);
    }

    public bool SeesNamed(string name) => FindNamed(name) is not null;

    RectTransform? FindNamed(string name)
    {
        foreach (var control in World.FindAll<Graphic>())
            if (control.IsActiveAndEnabled && control.RaycastTarget && Named(control.Entity, name))
                return control.RectTransform;
        return null;
    }

    /// <summary>The object, or the row it is the face of, has a name beginning with this.</summary>
    static bool Named(Entity entity, string name) =>
        entity.Name.StartsWith(name, StringComparison.Ordinal)
        || entity.Transform.Parent?.Entity.Name.StartsWith(name, StringComparison.Ordinal) == true;

    public void Press(Key key) => Host.PressKey(key);

    public void Type(string text) => Host.Type(text);

    /// <summary>The texts of every label a player can see now.</summary>
    public List<string> VisibleTexts()
    {
        var texts = new List<string>();
        foreach (var label in World.FindAll<Label>())
            if (IsVisible(label))
                texts.Add(label.Text);
        return texts;
    }

    Label? FindVisible(string text)
    {
        foreach (var label in World.FindAll<Label>())
            if (label.Text == text && IsVisible(label))
                return label;
        return null;
    }

    /// <summary>A label is visible when it is drawn with some opacity and nothing else takes a press at its middle.</summary>
    bool IsVisible(Label label)
    {
        if (!label.IsActiveAndEnabled || label.Color.A <= 0f || string.IsNullOrEmpty(label.Text))
            return false;
        var rect = label.Rect().ScreenRect;
        if (rect.Width <= 0 || rect.Height <= 0 || !OnScreen(rect.Center))
            return false;
        for (var group = label.Entity.GetComponentInParent<CanvasGroup>(); group is not null; group = Parent(group))
            if (group.Alpha <= 0f)
                return false;
        var hit = UiSystem.Of(World).Raycast(rect.Center);
        return hit is null || SameControl(hit, label);
    }

    static CanvasGroup? Parent(CanvasGroup group) => group.Transform.Parent?.Entity.GetComponentInParent<CanvasGroup>();

    bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < World.Screen.Width && p.Y < World.Screen.Height;

    /// <summary>The press lands on the label itself, something around it, or the control it belongs to.</summary>
    static bool SameControl(Graphic hit, Label label)
    {
        if (label.Transform.IsChildOf(hit.Transform) || hit.Transform.IsChildOf(label.Transform))
            return true;
        var control = label.Entity.GetComponentInParent<Selectable>();
        return control is not null && hit.Transform.IsChildOf(control.Transform);
    }

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        if (server is not null)
            await server.DisposeAsync();
        if (!ownsDataFolder)
            return;
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException) { }
    }
}

/// <summary>A journey that could not go on: what it waited for and what the player saw.</summary>
public sealed class JourneyFailure(string message) : Exception(message);
