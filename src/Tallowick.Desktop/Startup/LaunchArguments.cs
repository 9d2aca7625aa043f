/*
 * Turns raw command-line values into the LaunchOptions the rest of the start relies on. Read calls
 * ParseSize, DataFolder.Prepare and ParseServer; any value they refuse ends in a StartupFailure
 * whose message names the switch or folder at fault.
 */
using System.Globalization;
using Tallowick.Desktop.Window;

namespace Tallowick.Desktop.Startup;

/// <summary>Checks the command line's values and turns them into launch options; a bad value is the player's one line.</summary>
public static class LaunchArguments
{
    /// <summary>The largest texture side OpenGL drivers commonly allow.</summary>
    const int MaxSide = 16384;

    public static LaunchOptions Read(string? data, string? server, string? screenshot, int frames, string? size)
    {
        if (frames < 0)
            throw new StartupFailure("Tallowick: --frames must be 0 or more.");
        // The size is parsed before DataFolder.Prepare below, so a bad --size or --frames stops
        // the start without creating a folder.
        var (width, height) = size is null
            ? (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight)
            : ParseSize(size);
        // Zero frames normally means run until the player quits, but a screenshot needs an end:
        // with a path and 0 frames the count becomes 30, while an explicit 5 stays 5.
        return new LaunchOptions(
            DataFolder.Prepare(string.IsNullOrWhiteSpace(data) ? DataFolder.Default() : data),
            server is null ? null : ParseServer(server),
            screenshot,
            screenshot is not null && frames == 0 ? LaunchOptions.DefaultScreenshotFrames : frames,
            width,
            height
        );
    }

    public static Uri ParseServer(string text)
    {
        // The scheme test matters because "localhost:7400" parses as an absolute address whose
        // scheme is "localhost".
        if (
            Uri.TryCreate(text, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host)
        )
            return uri;
        throw new StartupFailure(
            $"Tallowick: --server needs an http or https address such as http://127.0.0.1:7400, not '{text}'."
        );
    }

    public static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so "-1280x720", "1280 x 720" and "1280x" are all
        // refused.
        if (
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= GameWindow.MinWidth
            && h >= GameWindow.MinHeight
            && w <= MaxSide
            && h <= MaxSide
        )
            return (w, h);
        throw new StartupFailure(
            $"Tallowick: --size needs a width and height from {GameWindow.MinWidth}x{GameWindow.MinHeight} up, such as 1920x1080, not '{text}'."
        );
    }
}
