namespace Tallowick.Engine.Scene;

/// <summary>Object templates by resource path. A template is a function that builds the object tree.</summary>
public static class TemplateCatalog
{
    static readonly Dictionary<string, Func<Entity>> Builders = [];

    // Stand-ins of this thread or async flow, over the shared templates: a test's stand-ins stay its own.
    static readonly AsyncLocal<Dictionary<string, Func<Entity>?>?> local = new();

    [ThreadStatic]
    static bool registeringLocally;

    public static void Register(string path, Func<Entity> build)
    {
        if (registeringLocally)
        {
            RegisterLocal(path, build);
            return;
        }
        lock (Builders)
            Builders[path] = build;
    }

    /// <summary>Runs registrations so that what they register lands in this flow's own templates.</summary>
    public static void Locally(Action register)
    {
        registeringLocally = true;
        try
        {
            register();
        }
        finally
        {
            registeringLocally = false;
        }
    }

    /// <summary>Registers a template for this thread or async flow only (and what it starts), over a shared one.</summary>
    public static void RegisterLocal(string path, Func<Entity> build)
    {
        var own = local.Value ??= [];
        lock (own)
            own[path] = build;
    }

    /// <summary>
    /// Hides a template from this thread or async flow only (and what it starts), as if it were not there: a
    /// test uses it to stand for content that has not come yet, while other tests still see it.
    /// </summary>
    public static void Remove(string path)
    {
        var own = local.Value ??= [];
        lock (own)
            own[path] = null;
    }

    public static bool Exists(string path) => Builder(path) is not null;

    public static Template? Find(string path) => Builder(path) is { } build ? new Template(path, build) : null;

    static Func<Entity>? Builder(string path)
    {
        if (local.Value is { } own)
            lock (own)
                if (own.TryGetValue(path, out var standIn))
                    return standIn;
        lock (Builders)
            return Builders.GetValueOrDefault(path);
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
