using Tallowick.Client.Web.DevSwitches;

namespace Tallowick.Client.Core.Debug;

/// <summary>The client's developer log: writes to the engine log only when the switches ask for developer logging.</summary>
public static class DebugX
{
    // Logging never creates the switches' object: with no world yet (tools, tests) it stays silent.
    static bool Enabled => Engine.Scene.World.HasCurrent && UserEditor.Getsingleton.DebugKind == ServerKind.Developer;

    public static void Log(object? message)
    {
        if (Enabled)
            Engine.Scene.Log.Info(message?.ToString() ?? "Null");
    }

    public static void LogWarning(object? message)
    {
        if (Enabled)
            Engine.Scene.Log.Warning(message?.ToString() ?? "Null");
    }

    public static void LogError(object? message)
    {
        if (Enabled)
            Engine.Scene.Log.Error(message?.ToString() ?? "Null");
    }
}
