using System.CommandLine;
using System.Diagnostics;
using Tallowick.Desktop.Window;
using Tallowick.Dev.Gallery;

namespace Tallowick.Dev.Bench;

/// <summary>
/// `bench`: the figures of a seeded ten-hero star-grab match, one <c>name value</c> a line. The logic runs
/// here without a window; the window figures run in a second process of this tool, so that its start-up
/// and resident set are the game's own.
/// </summary>
public static class BenchCommand
{
    const string WindowStep = "window";
    static readonly TimeSpan WindowTimeout = TimeSpan.FromMinutes(10);

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the match", DefaultValueFactory = _ => 7 };
        var logicOnly = new Option<bool>("--logic-only")
        {
            Description = "Print the logic figures alone, without the window half",
        };
        var command = new Command("bench", "Print the figures of a seeded ten-hero match, one 'name value' a line")
        {
            seed,
            logicOnly,
        };
        command.SetAction(result => RunAsync(result.GetValue(seed), result.GetValue(logicOnly)));
        command.Subcommands.Add(WindowCommand(seed));
        return command;
    }

    /// <summary>The window half, started by the bench itself in a fresh process.</summary>
    static Command WindowCommand(Option<int> seed)
    {
        var data = new Option<string>("--data") { Required = true };
        var command = new Command(WindowStep, "The window figures, for a returning player's data folder")
        {
            data,
            seed,
        };
        command.Hidden = true;
        command.SetAction(result =>
        {
            try
            {
                return new WindowBench(result.GetValue(seed), result.GetValue(data)!).Run();
            }
            catch (StartupFailure failure)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    static async Task<int> RunAsync(int seed, bool logicOnly)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Figures.Print("seed", seed, 0);
            // The logic run signs the player in, so the window run starts as a returning player.
            if (!await new LogicBench(seed, folder).RunAsync())
                return 1;
            if (logicOnly)
                return 0;
            using var display = VirtualDisplay.EnsureDisplay();
            return RunWindow(seed, folder);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException) { }
        }
    }

    static int RunWindow(int seed, string folder)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { UseShellExecute = false };
        // Run through the host when this tool was started as a library of it (dotnet Tallowick.Dev.dll).
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(BenchCommand).Assembly.Location);
        foreach (
            var argument in (ReadOnlySpan<string>)
                [
                    "bench",
                    WindowStep,
                    "--data",
                    folder,
                    "--seed",
                    seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ]
        )
            info.ArgumentList.Add(argument);
        using var child = Process.Start(info);
        if (child is null)
            return 1;
        if (!child.WaitForExit(WindowTimeout))
        {
            child.Kill();
            Console.Error.WriteLine("The window bench did not finish in time.");
            return 1;
        }
        return child.ExitCode;
    }
}
