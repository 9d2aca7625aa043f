namespace Tallowick.Engine.Scene;

/// <summary>Built-in text resources by path (tables, texts, word lists), served by the content layer.</summary>
public static class TextAssets
{
    static readonly Dictionary<string, Func<string?>> Sources = [];

    /// <summary>Serves the text at a path; the loader runs at each load and may return null when absent.</summary>
    public static void Register(string path, Func<string?> load)
    {
        lock (Sources)
            Sources[path] = load;
    }

    /// <summary>The text at a path, or null when no such resource exists.</summary>
    public static string? Load(string path)
    {
        Func<string?>? load;
        lock (Sources)
            load = Sources.GetValueOrDefault(path);
        return load?.Invoke();
    }
}
