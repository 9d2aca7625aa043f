using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tallowick.Engine.Scene;

namespace Tallowick.Desktop.Window;

/// <summary>
/// Routes the window library's log into the engine's log. While the window opens, warnings are
/// held back so that a failure can be told as one line with its cause.
/// </summary>
public static unsafe class RaylibLog
{
    const string AudioPrefix = "AUDIO:";

    static bool starting;
    static string? lastProblem;

    /// <summary>The last warning or error seen while starting, for the failure line.</summary>
    public static string? LastProblem => lastProblem;

    public static void Install()
    {
        Raylib.SetTraceLogCallback(&OnLog);
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
    }

    public static void BeginStartup()
    {
        starting = true;
        lastProblem = null;
    }

    public static void EndStartup() => starting = false;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLog(int level, sbyte* format, sbyte* args)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)args);
        var kind = (TraceLogLevel)level;
        if (kind == TraceLogLevel.Fatal)
        {
            // The library would end the process here; end it with our own line instead.
            Console.Error.WriteLine($"{DisplayProbe.NeedsDisplay}: {text}");
            Environment.Exit(1);
        }
        // The sound device tells in its own line when the game runs silent.
        if (kind >= TraceLogLevel.Warning && !text.StartsWith(AudioPrefix, StringComparison.Ordinal))
        {
            if (starting)
            {
                lastProblem = text;
                return;
            }
            Log.Warning(text);
            return;
        }
        Log.Info(text);
    }
}
