namespace Tallowick.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
/// <param name="DataPath">Folder for saved data.</param>
/// <param name="Server">The server to use; null starts the local server in this process.</param>
/// <param name="ScreenshotPath">A PNG to write after <paramref name="Frames"/> frames, then quit.</param>
/// <param name="Frames">Frames to draw before quitting; 0 runs until the player quits.</param>
/// <param name="Width">Wanted window width in window units.</param>
/// <param name="Height">Wanted window height in window units.</param>
public sealed record LaunchOptions(
    string DataPath,
    Uri? Server,
    string? ScreenshotPath,
    int Frames,
    int Width,
    int Height
)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Frames drawn before an automated screenshot when no count is given: enough for a first scene to settle.</summary>
    public const int DefaultScreenshotFrames = 30;
}
