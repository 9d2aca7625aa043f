/*
 * Runs the local server in the foreground until the command is cancelled. Create declares the
 * options and passes their values to RunAsync, which checks them before anything is started,
 * starts the server, prints where it can be reached and then waits. The exit code tells the
 * outcomes apart: 2 for a bad option value, 1 when listening fails, 0 after a cancelled wait.
 */
using System.CommandLine;
using System.Net;
using Tallowick.Server;

namespace Tallowick.Dev;

/// <summary>`serve`: the local server alone, until it is interrupted.</summary>
public static class ServeCommand
{
    const int DefaultPort = 7700;

    /// <summary>The highest web port that leaves room for the game and chat ports above it.</summary>
    const int MaxPort = ushort.MaxValue - 2;

    public static Command Create()
    {
        var data = new Option<string>("--data") { Description = "Data folder (default: the user's application data)" };
        var listen = new Option<string>("--listen")
        {
            Description = "Address to listen on (default: loopback)",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };
        var port = new Option<int>("--port")
        {
            Description = "Web port; the game socket takes the next port and chat the one after",
            DefaultValueFactory = _ => DefaultPort,
        };
        var command = new Command("serve", "Run the local server alone") { data, listen, port };
        // Without a default factory, --data arrives as null when omitted, and RunAsync relies on
        // that to pick the default folder; --listen falls back to loopback.
        command.SetAction(
            (result, cancel) => RunAsync(result.GetValue(data), result.GetValue(listen)!, result.GetValue(port), cancel)
        );
        return command;
    }

    static async Task<int> RunAsync(string? data, string listen, int port, CancellationToken cancel)
    {
        if (!IPAddress.TryParse(listen, out var address))
        {
            await Console.Error.WriteLineAsync($"--listen: not an IP address: {listen}");
            return 2;
        }
        // With the limit at 65533, the highest accepted web port puts the game on 65534 and chat
        // on 65535.
        if (port < 1 || port > MaxPort)
        {
            await Console.Error.WriteLineAsync($"--port: must lie between 1 and {MaxPort}");
            return 2;
        }
        // A folder given with --data gets the server's own subfolder appended, while the default
        // folder is used just as returned. Log lines go to standard error, which keeps standard
        // output for the address lines below.
        var options = new ServerOptions
        {
            DataFolder =
                data == null ? ServerOptions.DefaultDataFolder() : Path.Combine(data, LocalServer.ServerFolder),
            ListenAddress = address,
            WebPort = port,
            Log = line => Console.Error.WriteLine(line),
            ContentPictures = new Engine.Graphics.SvgPictures(Engine.Graphics.SvgPictures.ShippedFolder).Warm().Png,
            NewAccountTutorialBit = ServerOptions.TutorialNotStarted,
        };
        // Declared ahead of the start so that it is disposed on every way out from here, a failed
        // start included.
        await using var server = new LocalServer();
        ServerAddresses addresses;
        try
        {
            // Only I/O and socket errors become a one-line message and exit code 1; other
            // exceptions leave this method.
            addresses = await server.StartAsync(options, cancel);
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException)
        {
            // Mostly a port that another server already holds: one line says so, not a stack.
            await Console.Error.WriteLineAsync($"serve: cannot listen on {address} from port {port}: {e.Message}");
            return 1;
        }
        Console.WriteLine($"web   {addresses.Web}");
        Console.WriteLine($"game  {addresses.GamePort}");
        Console.WriteLine($"chat  {addresses.ChatPort}");
        Console.WriteLine($"data  {options.DataFolder}");
        Console.WriteLine($"point a client at --server {addresses.Web}");
        try
        {
            // An infinite delay can end only through the token, which makes it throw; the empty
            // catch turns that into a normal exit, and the server is disposed on return.
            await Task.Delay(Timeout.Infinite, cancel);
        }
        catch (OperationCanceledException) { }
        return 0;
    }
}
