namespace Tallowick.Engine.Scene;

/// <summary>The engine's log. Hosts choose where lines go; the default is standard error.</summary>
public static class Log
{
    public enum Level
    {
        Info,
        Warning,
        Error,
    }

    static readonly Action<Level, string> Standard = static (level, text) =>
    {
        if (level != Level.Info)
            Console.Error.WriteLine($"[{level}] {text}");
    };

    // Per thread and async flow, as the current world is: a test's lines stay its own beside other tests.
    static readonly AsyncLocal<Action<Level, string>?> sink = new();

    /// <summary>Receives every line of this flow and of what it starts from now on. Set by the host or a test.</summary>
    public static Action<Level, string> Sink
    {
        get => sink.Value ?? Standard;
        set => sink.Value = value;
    }

    public static void Info(string text) => Sink(Level.Info, text);

    public static void Warning(string text) => Sink(Level.Warning, text);

    public static void Error(string text) => Sink(Level.Error, text);
}
