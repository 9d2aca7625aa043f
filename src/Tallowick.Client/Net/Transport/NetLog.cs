using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Net.Transport;

/// <summary>
/// The developer log as socket threads may use it: the main thread publishes whether developer logging is on,
/// and the threads write only then, without touching any scene object.
/// </summary>
public static class NetLog
{
    /// <summary>Set each frame by the connection managers from the developer switches, for the current world.</summary>
    public static bool Enabled
    {
        get => World.HasCurrent && World.Current.Services.Get<Switch>().On;
        set => World.Current.Services.Get<Switch>().On = value;
    }

    sealed class Switch
    {
        public volatile bool On;
    }

    /// <summary>Reads the developer switches; main thread only.</summary>
    public static void Refresh() =>
        Enabled = World.HasCurrent && UserEditor.Getsingleton.DebugKind == ServerKind.Developer;

    public static void Info(string line)
    {
        if (Enabled)
            Log.Info(line);
    }

    public static void Error(string line)
    {
        if (Enabled)
            Log.Error(line);
    }
}
