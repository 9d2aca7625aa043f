using Tallowick.Engine.Scene;

namespace Tallowick.Desktop.Startup;

/// <summary>
/// Starts the local server inside this process when no server was given, on free loopback ports,
/// and stops it when the game quits.
/// </summary>
public static class LocalServer
{
    /// <summary>
    /// The server's start: given the data folder, it returns the web address the client should use
    /// and a handle that stops the server. Set by the server's host code.
    /// </summary>
    // PENDING: set to the server's in-process start by the server's developer; the owner may move the wiring.
    public static Func<string, (Uri Address, IDisposable Stop)>? Start { get; set; } =
        Tallowick.Server.LocalServer.StartInProcess;

    /// <summary>The address to use: the given one, else the local server's, else null (no server yet).</summary>
    public static Uri? Choose(Uri? given, string dataPath, out IDisposable? stop)
    {
        stop = null;
        if (given is not null)
            return given;
        if (Start is null)
        {
            Log.Info("No local server in this build; the game runs offline.");
            return null;
        }
        var (address, handle) = Start(dataPath);
        stop = handle;
        return address;
    }
}
