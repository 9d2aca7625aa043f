namespace Tallowick.Engine.Scene;

/// <summary>Object templates by resource path. A template is a function that builds the object tree.</summary>
public static class TemplateCatalog
{
    static readonly Dictionary<string, Func<Entity>> Builders = [];

    public static void Register(string path, Func<Entity> build)
    {
        lock (Builders)
            Builders[path] = build;
    }

    /// <summary>Forgets a template; a test uses it to stand for content that has not come yet.</summary>
    public static void Remove(string path)
    {
        lock (Builders)
            Builders.Remove(path);
    }

    public static bool Exists(string path)
    {
        lock (Builders)
            return Builders.ContainsKey(path);
    }

    public static Template? Find(string path)
    {
        lock (Builders)
            return Builders.TryGetValue(path, out var build) ? new Template(path, build) : null;
    }

    /// <summary>Every registered path, sorted, for the template test and the gallery.</summary>
    public static List<string> Paths()
    {
        lock (Builders)
        {
            var list = new List<string>(Builders.Keys);
            list.Sort(StringComparer.Ordinal);
            return list;
        }
    }
}

/// <summary>A loaded template: its path and its builder.</summary>
public sealed record Template(string Path, Func<Entity> Build)
{
    /// <summary>The last part of the path, the name a fresh copy gets before "(Clone)".</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}

/// <summary>A background template load; done at the next step.</summary>
public sealed class TemplateLoad : IWait
{
    readonly long readyFrame;

    internal TemplateLoad(Template? template, long readyFrame)
    {
        Template = template;
        this.readyFrame = readyFrame;
    }

    public Template? Template { get; }

    public bool IsDone => World.Current.Clock.FrameCount >= readyFrame;

    bool IWait.KeepWaiting(World world) => world.Clock.FrameCount < readyFrame;
}
