namespace Tallowick.Engine.Audio;

/// <summary>
/// Sound clips by resource path. Content registers a renderer for each path; the clip is made at its
/// first request and kept for the process.
/// </summary>
public static class AudioClips
{
    static readonly Dictionary<string, Func<AudioClip>> Renderers = [];
    static readonly Dictionary<string, AudioClip> Made = [];

    /// <summary>Registers (or replaces) the renderer of a path; a clip made earlier for it is dropped.</summary>
    public static void Register(string path, Func<AudioClip> render)
    {
        lock (Renderers)
        {
            Renderers[path] = render;
            Made.Remove(path);
        }
    }

    public static bool Exists(string path)
    {
        lock (Renderers)
            return Renderers.ContainsKey(path);
    }

    /// <summary>The clip of a path, made now if this is its first request; null when no such clip is registered.</summary>
    public static AudioClip? Find(string path)
    {
        lock (Renderers)
        {
            if (Made.TryGetValue(path, out var clip))
                return clip;
            if (!Renderers.TryGetValue(path, out var render))
                return null;
            clip = render();
            Made[path] = clip;
            return clip;
        }
    }

    /// <summary>Every registered path, sorted, for content checks.</summary>
    public static List<string> Paths()
    {
        lock (Renderers)
        {
            var paths = new List<string>(Renderers.Keys);
            paths.Sort(string.CompareOrdinal);
            return paths;
        }
    }
}
