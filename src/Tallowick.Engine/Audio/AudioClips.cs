namespace Tallowick.Engine.Audio;

/// <summary>
/// Sound clips by resource path. Content registers a renderer for each path; the clip is made at its
/// first request (or ahead of time by <see cref="PrepareAllInBackground"/>) and kept for the process.
/// </summary>
public static class AudioClips
{
    static readonly Dictionary<string, Lazy<AudioClip>> Clips = [];

    /// <summary>Registers (or replaces) the renderer of a path; a clip made earlier for it is dropped.</summary>
    public static void Register(string path, Func<AudioClip> render)
    {
        lock (Clips)
            Clips[path] = new Lazy<AudioClip>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public static bool Exists(string path)
    {
        lock (Clips)
            return Clips.ContainsKey(path);
    }

    /// <summary>The clip of a path, made now if this is its first request; null when no such clip is registered.</summary>
    public static AudioClip? Find(string path)
    {
        Lazy<AudioClip>? clip;
        lock (Clips)
            clip = Clips.GetValueOrDefault(path);
        return clip?.Value;
    }

    /// <summary>Every registered path, sorted, for content checks.</summary>
    public static List<string> Paths()
    {
        lock (Clips)
        {
            var paths = new List<string>(Clips.Keys);
            paths.Sort(string.CompareOrdinal);
            return paths;
        }
    }

    /// <summary>
    /// Makes every registered clip on worker threads, side by side, so that no first play waits for its render
    /// (music takes a few tenths of a second). A request for a clip still being made waits for that clip only.
    /// </summary>
    public static Task PrepareAllInBackground() =>
        Task.Run(static () => Parallel.ForEach(Paths(), static path => Find(path)));
}
