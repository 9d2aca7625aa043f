namespace Tallowick.Client.Core.Debug;

/// <summary>The client's developer log.</summary>
public static class DebugX
{
    public static void Log(string text) => Engine.Scene.Log.Info(text);

    public static void LogWarning(string text) => Engine.Scene.Log.Warning(text);

    public static void LogError(string text) => Engine.Scene.Log.Error(text);
}
