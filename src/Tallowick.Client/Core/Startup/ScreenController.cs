using Tallowick.Client.Core.Debug;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Startup;

/// <summary>Sets the render resolution: a fixed width, the height by the screen's aspect, never above the screen.</summary>
public static class ScreenController
{
    public const int SHD_WIDTH = 960;
    public const int SHD_HEIGHT = 540;
    public const int HD_WIDTH = 1280;
    public const int HD_HEIGHT = 720;
    public const int FHD_WIDTH = 1920;
    public const int FHD_HEIGHT = 1080;

    public static void SetScreenOptimaze(ScreenResolutionKind resolutionKnd)
    {
        if (resolutionKnd == ScreenResolutionKind.NONE)
            return;
        var screen = World.Current.Screen;
        DebugX.Log($"resolution before: {screen.Width}/{screen.Height}");
        var (width, height) = Target(resolutionKnd, screen.Width, screen.Height);
        screen.SetResolution(width, height, true);
        DebugX.Log($"resolution after: {screen.Width}/{screen.Height}, set to {width}/{height}");
    }

    /// <summary>The render size for a kind on a screen of the given size.</summary>
    public static (int Width, int Height) Target(ScreenResolutionKind kind, int screenWidth, int screenHeight)
    {
        var width = kind switch
        {
            ScreenResolutionKind.SHD => SHD_WIDTH,
            ScreenResolutionKind.FHD => FHD_WIDTH,
            _ => HD_WIDTH,
        };
        var height = (int)((float)width / screenWidth * screenHeight);
        return (width, Math.Min(height, screenHeight));
    }
}
