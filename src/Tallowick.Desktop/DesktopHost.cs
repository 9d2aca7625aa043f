using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tallowick.Desktop.Audio;
using Tallowick.Desktop.Devices;
using Tallowick.Desktop.Rendering;
using Tallowick.Desktop.Startup;
using Tallowick.Desktop.Window;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Desktop;

/// <summary>
/// Runs a world in the window: once per drawn frame it reports the window size, queues input,
/// steps the world with the real frame time and draws it. Minimising pauses the game (losing
/// focus does not); closing the window or the game's own quit ends the loop.
/// </summary>
/// <param name="start">What to start in the world in place of the game, for tools such as the gallery; null starts the game.</param>
public sealed class DesktopHost(LaunchOptions options, Action<World>? start = null)
{
    /// <summary>Longest step the world is given, so that a stall does not become one giant jump (seconds).</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>Switches between the window and borderless full screen, as players expect of a desktop game.</summary>
    const Key FullScreenKey = Key.F11;

    /// <summary>Frame rate when the game leaves it to the host and the monitor's is unknown.</summary>
    const int FallbackFrameRate = 60;

    /// <summary>Frame rate while minimised: the game keeps running (and its connections alive) but draws nothing.</summary>
    const int MinimizedFrameRate = 10;

    World world = null!;
    Renderer renderer = null!;
    InputPump input = null!;
    SoundDevice sound = null!;
    readonly FramePacer pacer = new();
    Action pollInput = null!;
    bool paused;
    volatile bool interrupted;
    long framesDrawn;

    /// <summary>Opens the window, runs until quit and returns the process exit code.</summary>
    public int Run()
    {
        pollInput = PollAndPump;
        if (start is null)
            GameStart.Prepare();
        var starting = InProcessServer.StartInBackground(options.Server, options.DataPath);
        IAsyncDisposable? running = null;
        try
        {
            return Run(starting, out running);
        }
        finally
        {
            (running ?? StartedServer(starting))?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>How long a window that failed to open waits for the server to finish starting, to stop it.</summary>
    static readonly TimeSpan ServerStopPatience = TimeSpan.FromSeconds(30);

    static IAsyncDisposable? StartedServer(Task<(Uri Address, IAsyncDisposable? Running)> starting)
    {
        // The continuation never fails: it only waits for the start to end, either way.
        starting.ContinueWith(static _ => { }, TaskScheduler.Default).Wait(ServerStopPatience);
        return starting.IsCompletedSuccessfully ? starting.Result.Running : null;
    }

    int Run(Task<(Uri Address, IAsyncDisposable? Running)> starting, out IAsyncDisposable? running)
    {
        running = null;
        using var window = GameWindow.Open(options.Width, options.Height);
        using var drawing = new Renderer();
        renderer = drawing;
        world = CreateWorld();
        input = new InputPump(world.Input);
        AlsaErrors.Silence();
        using var device = new SoundDevice();
        device.Start(new Mixer(world));
        sound = device;
        (var server, running) = starting.GetAwaiter().GetResult();
        // Ctrl+C or a stop request ends the game as closing the window does: quit hooks run and the server stops.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        ReportScreen();
        if (start is null)
        {
            GameStart.ReclaimAroundBattles(world);
            GameStart.Begin(world, server, options.DataPath);
        }
        else
            start(world);
        return Loop();
    }

    void Interrupt(PosixSignalContext signal)
    {
        signal.Cancel = true;
        interrupted = true;
    }

    World CreateWorld()
    {
        var created = new World(new Random(Environment.TickCount));
        created.MakeCurrent();
        created.App.DataPath = options.DataPath;
        created.App.Platform =
            OperatingSystem.IsWindows() ? "Windows"
            : OperatingSystem.IsMacOS() ? "macOS"
            : "Linux";
        created.App.SystemLanguage = SystemLanguage();
        return created;
    }

    static string SystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.Parent.Equals(CultureInfo.InvariantCulture) && !culture.Equals(CultureInfo.InvariantCulture))
            culture = culture.Parent;
        return culture.Equals(CultureInfo.InvariantCulture) ? "English" : culture.EnglishName;
    }

    int Loop()
    {
        while (true)
        {
            if (GameWindow.CloseRequested || interrupted)
                return Quit(0);
            ReportScreen();
            if (input.TakePressed(FullScreenKey))
                GameWindow.ToggleFullScreen();
            world.Input.BeginFrame();
            FollowMinimized();
            world.MakeCurrent();
            world.Step(Math.Clamp(pacer.TakeFrameTime(), 0f, MaxFrameSeconds));
            if (world.App.QuitRequested)
                return Quit(0);
            sound.Update();
            var automated = DrawFrame();
            if (automated is { } code)
                return Quit(code);
            // Showing the frame polled input once; every poll is pumped exactly once.
            PumpInput();
            pacer.WaitForNextFrame(FrameRate(), pollInput);
        }
    }

    /// <summary>Queues what the last poll saw; events gather in the world's queue until its next step.</summary>
    void PumpInput() => input.Pump(world.Screen.Height, GameWindow.PixelScale);

    void PollAndPump()
    {
        Raylib.PollInputEvents();
        PumpInput();
    }

    /// <summary>Draws and shows one frame; returns an exit code when the automation options are done.</summary>
    int? DrawFrame()
    {
        Raylib.BeginDrawing();
        if (!paused)
            renderer.Draw(world, world.Screen.Width, world.Screen.Height);
        framesDrawn++;
        AnswerScreenshots();
        var result = AutomationResult();
        Raylib.EndDrawing();
        return result;
    }

    void AnswerScreenshots()
    {
        var display = Display.Of(world);
        while (display.TryTakeScreenshotRequest(out var request))
        {
            var saved = !paused && Screenshot.Save(request.Path);
            request.Done?.Invoke(saved);
        }
    }

    int? AutomationResult()
    {
        if (options.Frames <= 0 || framesDrawn < options.Frames)
            return null;
        if (options.ScreenshotPath is null)
            return 0;
        return Screenshot.Save(options.ScreenshotPath) ? 0 : 1;
    }

    int Quit(int code)
    {
        world.BroadcastQuit();
        return code;
    }

    void ReportScreen()
    {
        var (width, height) = GameWindow.PixelSize;
        if (width <= 0 || height <= 0)
            return; // minimised on some systems: keep the last real size
        world.Screen.Width = width;
        world.Screen.Height = height;
    }

    void FollowMinimized()
    {
        var minimized = GameWindow.Minimized;
        if (minimized == paused)
            return;
        paused = minimized;
        world.BroadcastPause(paused);
    }

    int FrameRate()
    {
        if (paused)
            return MinimizedFrameRate;
        if (world.App.TargetFrameRate > 0)
            return world.App.TargetFrameRate;
        var monitor = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return monitor > 0 ? monitor : FallbackFrameRate;
    }
}
