using System.Numerics;
using Raylib_cs;
using Tallowick.Engine.Scene;

namespace Tallowick.Desktop.Window;

/// <summary>The game's one resizable, high-DPI aware window with an OpenGL 3.3 core context.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Tallowick";

    /// <summary>The smallest window the interface is laid out for.</summary>
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>Share of the monitor a window may take when the wanted size does not fit.</summary>
    const float MonitorShare = 0.9f;

    GameWindow() { }

    /// <summary>Opens the window at the wanted size, or smaller when the monitor is smaller.</summary>
    public static GameWindow Open(int width, int height)
    {
        var multisample = DisplayProbe.Check();
        RaylibLog.Install();
        RaylibLog.BeginStartup();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(multisample ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new StartupFailure(
                $"{DisplayProbe.NeedsDisplay}: {RaylibLog.LastProblem ?? "the window could not be opened"}."
            );
        RaylibLog.EndStartup();
        var window = new GameWindow();
        window.CheckOpenGl();
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        window.FitToMonitor(width, height);
        return window;
    }

    void CheckOpenGl()
    {
        var gl = Rendering.GlNative.ReadVersion();
        if (gl is null)
            return;
        if (!Rendering.GlNative.AtLeast33(gl.Value.Version))
        {
            Dispose();
            throw new StartupFailure($"{DisplayProbe.NeedsDisplay}: this display offers OpenGL {gl.Value.Version}.");
        }
        Log.Info($"OpenGL {gl.Value.Version} on {gl.Value.Renderer}");
    }

    void FitToMonitor(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return;
        var scale = MathF.Min(
            1f,
            MathF.Min(monitorWidth * MonitorShare / width, monitorHeight * MonitorShare / height)
        );
        if (scale < 1f)
            Raylib.SetWindowSize(Math.Max(MinWidth, (int)(width * scale)), Math.Max(MinHeight, (int)(height * scale)));
        var position = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)position.X + (monitorWidth - Raylib.GetScreenWidth()) / 2,
            (int)position.Y + (monitorHeight - Raylib.GetScreenHeight()) / 2
        );
    }

    /// <summary>Drawable size in real pixels (larger than the window's size on high-DPI screens).</summary>
    public static (int Width, int Height) PixelSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Real pixels per window unit, for turning mouse positions into drawing pixels.</summary>
    public static Vector2 PixelScale
    {
        get
        {
            var w = Raylib.GetScreenWidth();
            var h = Raylib.GetScreenHeight();
            return w <= 0 || h <= 0
                ? Vector2.One
                : new(Raylib.GetRenderWidth() / (float)w, Raylib.GetRenderHeight() / (float)h);
        }
    }

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Switches between the window and borderless full screen.</summary>
    public static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public static bool Minimized => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    bool disposed;

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Raylib.CloseWindow();
    }
}
