namespace Tallowick.Engine.Scene;

/// <summary>Built-in text resources by path (tables, texts, word lists), served by the content layer.</summary>
public static class TextAssets
{
    static readonly Dictionary<string, Func<string?>> Sources = [];

    // Stand-ins of this thread or async flow, over the shared sources: a test's stand-ins stay its own.
    static readonly AsyncLocal<Dictionary<string, Func<string?>>?> local = new();

    /// <summary>Serves the text at a path; the loader runs at each load and may return null when absent.</summary>
    public static void Register(string path, Func<string?> load)
    {
        lock (Sources)
            Sources[path] = load;
    }

    /// <summary>Serves the text at a path for this thread or async flow only (and what it starts), over a shared source.</summary>
    public static void RegisterLocal(string path, Func<string?> load)
    {
        var own = local.Value ??= [];
        lock (own)
            own[path] = load;
    }

    /// <summary>The text at a path, or null when no such resource exists.</summary>
    public static string? Load(string path)
    {
        Func<string?>? load = null;
        if (local.Value is { } own)
            lock (own)
                load = own.GetValueOrDefault(path);
        if (load is null)
            lock (Sources)
                load = Sources.GetValueOrDefault(path);
        return load?.Invoke();
    }
}
