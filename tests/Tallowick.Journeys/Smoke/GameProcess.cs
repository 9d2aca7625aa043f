/*
 * Starts Tallowick.dll under the dotnet host with the caller's arguments and environment changes,
 * waits up to a minute, and returns the exit code with both output streams as text. A run that
 * overstays is killed together with its child processes and ends in a TimeoutException, so an
 * Outcome always describes a game that quit within the limit.
 */
using System.Diagnostics;

namespace Tallowick.Journeys.Smoke;

/// <summary>Runs the built game as its own process and collects what it printed and how it ended.</summary>
static class GameProcess
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public sealed record Outcome(int ExitCode, string Output, string Errors);

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static Outcome Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tallowick.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        // Both pipes are drained while the game runs: a full pipe that nobody reads would block
        // the game's writes, and a talkative run would end as a timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(true);
            throw new TimeoutException($"The game did not quit within {Limit.TotalSeconds} s.");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
