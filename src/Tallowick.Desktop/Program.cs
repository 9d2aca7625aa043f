/*
 * Defines the command-line options, parses them and runs the desktop host, returning its result as
 * the process exit code. Main only declares options and passes their values on; Launch turns them
 * into launch options, claims the data folder and starts the host. A startup failure becomes a
 * message on the error stream and exit code 1.
 */
using System.CommandLine;
using Tallowick.Desktop.Startup;
using Tallowick.Desktop.Window;
using Tallowick.Engine.Scene;

namespace Tallowick.Desktop;

/// <summary>The game's entry point: reads the command line and runs the window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "Folder for saved data (default: the user's application-data folder)",
            HelpName = "DIR",
        };
        var server = new Option<string>("--server")
        {
            Description = "Use this server instead of starting the local one",
            HelpName = "URL",
        };
        var screenshot = new Option<string>("--screenshot")
        {
            Description = "Save a PNG of the window after --frames frames, then quit",
            HelpName = "FILE",
        };
        var frames = new Option<int>("--frames") { Description = "Quit after this many drawn frames", HelpName = "N" };
        var size = new Option<string>("--size") { Description = "Window size, such as 1920x1080", HelpName = "WxH" };
        var verbose = new Option<bool>("--verbose") { Description = "Also print the engine's information lines" };
        var root = new RootCommand("Tallowick: a toy-box arena hero shooter")
        {
            data,
            server,
            screenshot,
            frames,
            size,
            verbose,
        };
        root.SetAction(parsed =>
        {
            // The sink is set before Launch so that lines logged during startup are printed too.
            if (parsed.GetValue(verbose))
                Log.Sink = static (level, text) => Console.Error.WriteLine($"[{level}] {text}");
            // Options left off the command line arrive as null, or as 0 for the frame count.
            return Launch(
                parsed.GetValue(data),
                parsed.GetValue(server),
                parsed.GetValue(screenshot),
                parsed.GetValue(frames),
                parsed.GetValue(size)
            );
        });
        // Invoke runs the action above only when parsing succeeds; for bad arguments or a help
        // request the library answers itself.
        return root.Parse(args).Invoke();
    }

    static int Launch(string? data, string? server, string? screenshot, int frames, string? size)
    {
        try
        {
            var options = LaunchArguments.Read(data, server, screenshot, frames, size);
            // The arguments are read first because they decide the folder. The claim is held for
            // the whole run and released when the block is left, on failure before the message
            // below is printed.
            using var claim = DataFolder.Claim(options.DataPath);
            return new DesktopHost(options).Run();
        }
        catch (StartupFailure failure)
        {
            // Only StartupFailure is handled here, so its message must make sense to a player;
            // other exceptions pass through to the caller.
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
