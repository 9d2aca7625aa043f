using Tallowick.Desktop.Window;
using Tallowick.Engine.Scene;
using Tallowick.Server;

namespace Tallowick.Desktop.Startup;

/// <summary>
/// The local server run inside the game's process when no server was given: on free loopback
/// ports, with its data in the "server" folder of the game's data folder, stopped when the game quits.
/// </summary>
public static class InProcessServer
{
    const string Folder = "server";

    /// <summary>
    /// <see cref="Choose"/> on a worker, so that the local server comes up while the window opens and the
    /// game's content is registered; the given address at once when there is one.
    /// </summary>
    public static Task<(Uri Address, IAsyncDisposable? Running)> StartInBackground(Uri? given, string dataPath) =>
        given is not null
            ? Task.FromResult<(Uri, IAsyncDisposable?)>((given, null))
            : Task.Run<(Uri, IAsyncDisposable?)>(() => (Choose(null, dataPath, out var running), running));

    /// <summary>The address to use: the given one, else the started local server's.</summary>
    public static Uri Choose(Uri? given, string dataPath, out IAsyncDisposable? running)
    {
        running = null;
        if (given is not null)
            return given;
        var server = new LocalServer();
        try
        {
            var options = new ServerOptions
            {
                DataFolder = Path.Combine(dataPath, Folder),
                Log = Log.Warning,
                ContentPictures = new Engine.Graphics.SvgPictures(Engine.Graphics.SvgPictures.ShippedFolder).Warm().Png,
                NewAccountTutorialBit = ServerOptions.TutorialNotStarted,
            };
            var addresses = server.StartAsync(options).GetAwaiter().GetResult();
            running = server;
            Log.Info($"Local server at {addresses.Web}");
            return addresses.Web;
        }
        catch (Exception e)
            when (e
                    is IOException
                        or UnauthorizedAccessException
                        or InvalidOperationException
                        or System.Net.Sockets.SocketException
                        or Microsoft.Data.Sqlite.SqliteException
            )
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw new StartupFailure($"Tallowick could not start its local server: {e.Message}");
        }
    }
}
