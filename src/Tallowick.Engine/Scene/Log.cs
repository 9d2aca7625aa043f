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

    /// <summary>Receives every line. Set by the host or a test.</summary>
    public static Action<Level, string> Sink { get; set; } =
        static (level, text) =>
        {
            if (level != Level.Info)
                Console.Error.WriteLine($"[{level}] {text}");
        };

    public static void Info(string text) => Sink(Level.Info, text);

    public static void Warning(string text) => Sink(Level.Warning, text);

    public static void Error(string text) => Sink(Level.Error, text);
}
