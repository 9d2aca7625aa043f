using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// A client in a load context of its own, driven through its <see cref="Game"/> and <see cref="ClientProbe"/>
/// copies by name. Only framework types cross between the contexts.
/// </summary>
public sealed class RemoteGame : IAsyncDisposable
{
    readonly object game;
    readonly Type gameType;
    readonly Type probeType;

    RemoteGame(object game, Type probeType)
    {
        this.game = game;
        gameType = game.GetType();
        this.probeType = probeType;
    }

    public string Name { get; private init; } = "";

    /// <summary>
    /// Opens a client of the server at <paramref name="web"/> in a fresh load context, its device clock reading
    /// <paramref name="now"/> from the first frame on.
    /// </summary>
    public static RemoteGame Start(string name, Uri web, string dataFolder, Func<DateTime> now)
    {
        var context = new ClientLoadContext(name);
        var journeys = context.LoadFromAssemblyPath(typeof(RemoteGame).Assembly.Location);
        var gameType = journeys.GetType(typeof(Game).FullName!, throwOnError: true)!;
        var probeType = journeys.GetType(typeof(ClientProbe).FullName!, throwOnError: true)!;
        Invoke(probeType.GetMethod(nameof(ClientProbe.ReadClock))!, null, [now]);
        var start = gameType.GetMethod(nameof(Game.StartClient))!;
        var game = Invoke(start, null, [web, dataFolder, 1280, 720])!;
        return new RemoteGame(game, probeType) { Name = name };
    }

    public void Step(int frames = 1) => Call(nameof(Game.Step), frames);

    public bool Sees(string text) => (bool)Call(nameof(Game.Sees), text)!;

    public void Click(string text) => Call(nameof(Game.Click), text);

    public List<string> VisibleTexts() => (List<string>)Call(nameof(Game.VisibleTexts))!;

    /// <summary>Calls a <see cref="ClientProbe"/> member of this client by name.</summary>
    public T Probe<T>(string member, params object[] args) => (T)Invoke(probeType.GetMethod(member)!, null, args)!;

    /// <summary>Calls a <see cref="ClientProbe"/> member of this client that returns nothing.</summary>
    public void Do(string member, params object[] args) => Invoke(probeType.GetMethod(member)!, null, args);

    object? Call(string member, params object[] args) => Invoke(gameType.GetMethod(member)!, game, args);

    /// <summary>Invokes across the contexts, failing with the client's own exception rather than a wrapper.</summary>
    static object? Invoke(MethodInfo method, object? target, object?[] args)
    {
        try
        {
            return method.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            if (inner.GetType().FullName == typeof(JourneyFailure).FullName)
                throw new JourneyFailure(inner.Message);
            ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (gameType.GetMethod(nameof(Game.DisposeAsync))!.Invoke(game, null) is ValueTask pending)
            await pending;
    }
}
