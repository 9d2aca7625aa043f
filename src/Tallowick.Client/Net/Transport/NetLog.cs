using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Net.Transport;

/// <summary>
/// The developer log as socket threads may use it: the main thread publishes whether developer logging is on,
/// and the threads write only then, without touching any scene object.
/// </summary>
public static class NetLog
{
    static volatile bool enabled;

    /// <summary>Set each frame by the connection managers from the developer switches.</summary>
    public static bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>Reads the developer switches; main thread only.</summary>
    public static void Refresh() =>
        Enabled = World.HasCurrent && UserEditor.Getsingleton.DebugKind == ServerKind.Developer;

    public static void Info(string line)
    {
        if (enabled)
            Log.Info(line);
    }

    public static void Error(string line)
    {
        if (enabled)
            Log.Error(line);
    }
}
