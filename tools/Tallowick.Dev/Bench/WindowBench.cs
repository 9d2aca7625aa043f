using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Raylib_cs;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Content;
using Tallowick.Desktop.Rendering;
using Tallowick.Desktop.Startup;
using Tallowick.Desktop.Window;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Battle;
using Tallowick.Server;

namespace Tallowick.Dev.Bench;

/// <summary>
/// The window figures, run in a process of their own: the game started for a returning player with the local
/// server inside (its draws seeded), the time to its lobby, then for every map a match the lobby's search
/// gives there (the player and nine AI heroes; star grab where the map has it), its frames drawn with the camera on a fight, in runs that
/// take turns with runs of an empty world, in the same 1280 by 720 window at default quality; last the peak
/// resident set of window and server together. The server runs on a clock of the bench's own: it follows the
/// wall clock to the lobby, then moves on a fixed step a frame with the client, which steps its matches between
/// the client's steps, so that the seed gives the same match, and the same fight in view, in every run.
/// </summary>
public sealed class WindowBench(int seed, string dataFolder)
{
    const int Width = 1280;
    const int Height = 720;
    const float StepSeconds = 1f / 60f;

    /// <summary>Longest step the world is given while starting, as the window gives it (seconds).</summary>
    const float MaxStartStep = 0.1f;

    const int LobbyPatienceFrames = 60 * 60;
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 600;

    /// <summary>Frames in each run of the match or of the empty world, and those at a run's start left untimed.</summary>
    const int RunFrames = 60;

    const int SettleFrames = 5;

    /// <summary>Frames the search, the server's filling with AI heroes and the loading may take.</summary>
    const int MatchPatienceFrames = 60 * 60;
    static readonly double TicksToMilliseconds = 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Wall time given after the client's step for the frames it sent to reach the server's sockets before the
    /// server steps; the server's own frames then have the drawing's time to reach the client.
    /// </summary>
    static readonly TimeSpan SendGap = TimeSpan.FromMilliseconds(1);

    readonly DrivenClock clock = new(DateTime.Now);
    World world = null!;
    Renderer renderer = null!;
    LocalServer server = null!;
    readonly FightView fight = new();
    readonly List<double> heroesInView = new(MeasuredFrames);

    // What the last drawn frame of the match held, for the figures printed after the empty world's runs.
    int matchMeshes;
    int matchTriangles;
    int matchQuadCalls;
    int matchShadows;
    int matchEffectQuads;

    // How long each timed frame of the match spent in each pass on the drawing thread, and in showing the frame,
    // where the window waits for the device's other threads to finish filling it (milliseconds).
    static readonly DrawPass[] Passes = Enum.GetValues<DrawPass>();
    readonly List<double>[] passTimes = Array.ConvertAll(Passes, _ => new List<double>(MeasuredFrames));
    readonly List<double> presentTimes = new(MeasuredFrames);
    double lastPresent;

    public int Run()
    {
        var started = Process.GetCurrentProcess().StartTime;
        GameStart.Prepare();
        server = new LocalServer();
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(dataFolder, LocalServer.ServerFolder),
            Clock = clock.Now,
            MatchStep = TimeSpan.Zero,
            Seed = seed,
        };
        // As in the game, the server comes up on a worker while the window opens.
        var starting = Task.Run(() => server.StartAsync(options));
        try
        {
            using var window = GameWindow.Open(Width, Height);
            using var drawing = new Renderer();
            var address = starting.GetAwaiter().GetResult().Web;
            renderer = drawing;
            world = new World(new Random(seed));
            world.MakeCurrent();
            // The device clock belongs to the client's world, so it is set once that world is current.
            TimeManager.DeviceNow = clock.Now;
            world.App.DataPath = dataFolder;
            world.Screen.Width = Width;
            world.Screen.Height = Height;
            GameStart.ReclaimAroundBattles(world);
            GameStart.Begin(world, address, dataFolder);
            if (!ReachLobby())
            {
                Console.Error.WriteLine(
                    $"The game did not reach the lobby for a returning player: {BenchPlayer.NotReady(world)}."
                );
                return 1;
            }
            Figures.Print("lobby_ready_s", (DateTime.Now - started).TotalSeconds);
            foreach (var (map, mode) in DrawnMaps())
                if (!MeasureFrames(map, mode))
                    return 1;
            Figures.Print("peak_rss_mb", Figures.PeakResidentMegabytes(), 0);
            return 0;
        }
        finally
        {
            starting.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Runs the game frame by frame on the wall clock, as the window would, until the lobby shows.</summary>
    bool ReachLobby() => RunUntil(() => BenchPlayer.InLobby(world), LobbyPatienceFrames, onWallClock: true);

    /// <summary>
    /// Runs the game frame by frame until the condition holds (checked after each drawn frame), on the wall
    /// clock as the window would or a fixed step a frame; false when it still fails after the limit.
    /// </summary>
    bool RunUntil(Func<bool> condition, int patienceFrames, bool onWallClock = false)
    {
        var wall = Stopwatch.StartNew();
        var last = 0.0;
        for (var frame = 0; frame < patienceFrames; frame++)
        {
            var now = wall.Elapsed.TotalSeconds;
            Step(onWallClock ? Math.Clamp((float)(now - last), 0f, MaxStartStep) : StepSeconds);
            last = now;
            Draw();
            if (condition())
                return true;
        }
        return false;
    }

    /// <summary>
    /// The modes the lobby searches, in the order a map's frames are drawn in: star grab where the map has it,
    /// else the first of the others that the map is played in.
    /// </summary>
    static readonly (BattleKind Kind, BattleEnteranceKind Entrance)[] SearchedModes =
    [
        (BattleKind.STAR_GREP, BattleEnteranceKind.Stargrep),
        (BattleKind.CROWN, BattleEnteranceKind.Crown),
        (BattleKind.BATTLEROYAL, BattleEnteranceKind.Battleroyal),
        (BattleKind.NORMAL, BattleEnteranceKind.QuickJoin),
    ];

    /// <summary>
    /// Every map of the map table whose battle scene is built and that the lobby can search a ten-hero match
    /// on, in the table's order, with the mode its frames are drawn in.
    /// </summary>
    static List<(byte Map, BattleEnteranceKind Mode)> DrawnMaps()
    {
        var drawn = new List<(byte, BattleEnteranceKind)>();
        using var file = File.OpenRead(ContentFiles.PathOf("tables/map_infos.json"));
        foreach (var row in JsonDocument.Parse(file).RootElement.EnumerateArray())
        {
            var map = row.GetProperty("MapIdx").GetByte();
            if (!SceneCatalog.Exists(SendManager.BattleScenePrefix + map))
                continue;
            var modes = row.GetProperty("Modes").GetString()!.Split(',');
            foreach (var (kind, entrance) in SearchedModes)
                if (Array.IndexOf(modes, ((int)kind).ToString(CultureInfo.InvariantCulture)) >= 0)
                {
                    drawn.Add((map, entrance));
                    break;
                }
        }
        return drawn;
    }

    /// <summary>The seed of a map's match, for the server's draws and the client's alike.</summary>
    int MatchSeed(byte map) => seed * 256 + map;

    /// <summary>A match on the given map, its frames drawn and timed, then the lobby again; false when it fails.</summary>
    bool MeasureFrames(byte map, BattleEnteranceKind mode)
    {
        server.InspectMatches(maker =>
        {
            maker.Map = map;
            maker.Reseed(MatchSeed(map));
            return true;
        });
        if (JoinMatch(map, mode) is not { } hub)
            return false;
        foreach (var times in passTimes)
            times.Clear();
        presentTimes.Clear();
        heroesInView.Clear();
        var (battle, empty) = DrawnFrames(hub);
        // The server ends the match on its own clock: frames drawn after its end would be of the score panel.
        if (hub.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY)
        {
            Console.Error.WriteLine($"The match on map {map} ended before its frames were all drawn.");
            return false;
        }
        var suffix = "_map" + map.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var emptyP95 = Figures.Percentile(empty, 0.95);
        var battleP95 = Figures.Percentile(battle, 0.95);
        Figures.Print("frame_ms_empty_p95" + suffix, emptyP95, 3);
        Figures.Print("frame_ms_p95" + suffix, battleP95, 3);
        Figures.Print("frame_ratio" + suffix, battleP95 / emptyP95);
        Figures.Print("heroes_in_view" + suffix, Figures.Percentile([.. heroesInView], 0.5), 0);
        Figures.Print("meshes_drawn" + suffix, matchMeshes, 0);
        Figures.Print("triangles_drawn" + suffix, matchTriangles, 0);
        Figures.Print("quad_draw_calls" + suffix, matchQuadCalls, 0);
        Figures.Print("shadows_drawn" + suffix, matchShadows, 0);
        Figures.Print("effect_quads_drawn" + suffix, matchEffectQuads, 0);
        foreach (var pass in Passes)
        {
            var name = "pass_ms_median_" + pass.ToString().ToLowerInvariant() + suffix;
            Figures.Print(name, Figures.Percentile([.. passTimes[(int)pass]], 0.5), 3);
        }
        Figures.Print("present_ms_median" + suffix, Figures.Percentile([.. presentTimes], 0.5), 3);
        hub.GameOver_Exit(ForceExit: true);
        if (RunUntil(() => BenchPlayer.InLobby(world), LobbyPatienceFrames))
            return true;
        Console.Error.WriteLine($"The game did not come back to the lobby after the match on map {map}.");
        return false;
    }

    /// <summary>
    /// Searches a match of the mode from the lobby and plays into it as its battle master, the first and only
    /// player to join: the server fills it with AI heroes, which this client then drives. Null when play never
    /// starts with the whole roster made on the map asked for.
    /// </summary>
    GamePlay_Script? JoinMatch(byte map, BattleEnteranceKind mode)
    {
        if (!BenchPlayer.Search(world, mode, () => Step(StepSeconds)))
        {
            Console.Error.WriteLine("The lobby showed no BATTLE button.");
            return null;
        }
        if (!RunUntil(() => LogicBench.Playing(LogicBench.FullMatch), MatchPatienceFrames))
        {
            Console.Error.WriteLine($"The {mode} match on map {map} did not start in the window.");
            return null;
        }
        var link = Link_Script.i;
        if (link.MapIndex != map || link.BattleMasterUserId != link.User_ID)
        {
            Console.Error.WriteLine(
                $"The server gave map {link.MapIndex} for map {map}, or made another player the battle master."
            );
            return null;
        }
        // How many frames the search and the loading took follows the machine, and the lobby and the loading
        // draw from the world's randomness: play starts from a source of the seed and map alone.
        world.Random = new Random(MatchSeed(map));
        return GamePlay_Script.Getsingleton;
    }

    /// <summary>
    /// Steps and draws the match's frames in runs, each run followed by a run of frames of an empty world in
    /// the same window, so that both sets of times meet the same load on the machine. The first frames of a
    /// run are not timed: the window may still be showing the other run's last frame. Returns how long each
    /// timed drawing took, from the start of drawing to the shown frame.
    /// </summary>
    (double[] Battle, double[] Empty) DrawnFrames(GamePlay_Script hub)
    {
        var nothing = new World(new Random(seed));
        nothing.Screen.Width = Width;
        nothing.Screen.Height = Height;
        for (var i = 0; i < WarmUpFrames; i++)
        {
            StepOnFight(hub);
            Draw();
        }
        var battle = new List<double>(MeasuredFrames);
        var empty = new List<double>(MeasuredFrames);
        while (battle.Count < MeasuredFrames)
        {
            for (var i = 0; i < RunFrames; i++)
            {
                StepOnFight(hub);
                var time = TimedDraw(world);
                if (i >= SettleFrames)
                {
                    battle.Add(time);
                    heroesInView.Add(fight.HeroesInView);
                    foreach (var pass in Passes)
                        passTimes[(int)pass].Add(renderer.PassTicks(pass) * TicksToMilliseconds);
                    presentTimes.Add(lastPresent);
                }
                matchMeshes = renderer.MeshesDrawn;
                matchTriangles = renderer.TrianglesDrawn;
                matchQuadCalls = renderer.DrawCalls;
                matchShadows = renderer.ShadowsDrawn;
                matchEffectQuads = renderer.EffectQuadsDrawn;
            }
            for (var i = 0; i < RunFrames; i++)
            {
                var time = TimedDraw(nothing);
                if (i >= SettleFrames)
                    empty.Add(time);
            }
        }
        return ([.. battle], [.. empty]);
    }

    /// <summary>One step of the match, then the camera put on a fight for the frame.</summary>
    void StepOnFight(GamePlay_Script hub)
    {
        Step(StepSeconds);
        if (CameraControl_Script.Getsingleton is { } rig)
            fight.Aim(hub, rig, (float)Width / Height);
    }

    double TimedDraw(World drawn)
    {
        var start = Stopwatch.GetTimestamp();
        Draw(drawn);
        return (Stopwatch.GetTimestamp() - start) * TicksToMilliseconds;
    }

    /// <summary>
    /// One step of the game, with the input queued since the last one applied, as the window steps it, then
    /// one of the server's matches on the same clock.
    /// </summary>
    void Step(float seconds)
    {
        clock.Advance(TimeSpan.FromSeconds(seconds));
        world.Input.BeginFrame();
        world.Step(seconds);
        Thread.Sleep(SendGap);
        server.StepMatches();
    }

    void Draw() => Draw(world);

    void Draw(World drawn)
    {
        Raylib.BeginDrawing();
        renderer.Draw(drawn, Width, Height);
        var start = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        lastPresent = (Stopwatch.GetTimestamp() - start) * TicksToMilliseconds;
    }
}
