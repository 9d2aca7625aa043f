using System.Reflection;
using System.Runtime.ExceptionServices;
using Tallowick.Engine.Scene;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// One of several clients in the process, driven through its <see cref="Game"/> and <see cref="ClientProbe"/>
/// with its own world current for each call, so that what a call reads and does is this client's.
/// </summary>
public sealed class RemoteGame : IAsyncDisposable
{
    readonly Game game;

    RemoteGame(Game game) => this.game = game;

    public string Name { get; private init; } = "";

    /// <summary>
    /// Opens a client of the server at <paramref name="web"/> in a world of its own, its device clock reading
    /// <paramref name="now"/> from the first frame on.
    /// </summary>
    public static RemoteGame Start(string name, Uri web, string dataFolder, Func<DateTime> now)
    {
        // Opening a client makes its world current; afterwards the caller's world (or none) is current again.
        using var _ = World.HasCurrent ? World.Current.Enter() : default;
        var game = Game.StartClient(web, dataFolder, prepare: () => ClientProbe.ReadClock(now));
        return new RemoteGame(game) { Name = name };
    }

    public void Step(int frames = 1) => In(() => game.Step(frames));

    public bool Sees(string text) => In(() => game.Sees(text));

    public void Click(string text) => In(() => game.Click(text));

    public List<string> VisibleTexts() => In(game.VisibleTexts);

    public void Type(string text) => In(() => game.Type(text));

    public void Press(Tallowick.Engine.Input.Key key) => In(() => game.Press(key));

    /// <summary>Reads this client's state with its world current.</summary>
    public T Read<T>(Func<T> read) => In(read);

    /// <summary>Runs a step of this client's own (a control the driver cannot press by its words) with its world current.</summary>
    public void Run(Action action) => In(action);

    public void ClickNamed(string name) => In(() => game.ClickNamed(name));

    public bool SeesNamed(string name) => In(() => game.SeesNamed(name));

    /// <summary>Calls a <see cref="ClientProbe"/> member of this client by name.</summary>
    public T Probe<T>(string member, params object[] args) => In(() => (T)Invoke(member, args)!);

    /// <summary>Calls a <see cref="ClientProbe"/> member of this client that returns nothing.</summary>
    public void Do(string member, params object[] args) => In(() => Invoke(member, args));

    T In<T>(Func<T> call)
    {
        using var _ = game.World.Enter();
        return call();
    }

    void In(Action call)
    {
        using var _ = game.World.Enter();
        call();
    }

    /// <summary>Invokes a probe member, failing with its own exception rather than a wrapper.</summary>
    static object? Invoke(string member, object[] args)
    {
        try
        {
            return typeof(ClientProbe).GetMethod(member)!.Invoke(null, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
    }

    public ValueTask DisposeAsync() => game.DisposeAsync();
}
