using System.CommandLine;
using System.Diagnostics;
using Tallowick.Desktop.Window;
using Tallowick.Dev.Gallery;

namespace Tallowick.Dev.Bench;

/// <summary>
/// `bench`: the figures of seeded ten-hero matches of every mode, one <c>name value</c> a line. The logic
/// and the match server's load run here without a window; the window figures run in a second process of
/// this tool, so that its start-up and resident set are the game's own.
/// </summary>
public static class BenchCommand
{
    const string WindowStep = "window";
    const string ServerStep = "server";
    static readonly TimeSpan WindowTimeout = TimeSpan.FromMinutes(10);

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the match", DefaultValueFactory = _ => 7 };
        var logicOnly = new Option<bool>("--logic-only")
        {
            Description = "Print the logic figures alone, without the window half",
        };
        var mode = new Option<string?>("--mode")
        {
            Description = "With --logic-only: play and measure this mode alone (star_grab, team_battle, big_boss, ...)",
        };
        var serverOnly = new Option<bool>("--server-only") { Description = "Print the match server's figures alone" };
        var command = new Command("bench", "Print the figures of seeded ten-hero matches, one 'name value' a line")
        {
            seed,
            logicOnly,
            mode,
            serverOnly,
        };
        command.SetAction(result =>
        {
            var chosen = result.GetValue(seed);
            if (!result.GetValue(serverOnly))
                return RunAsync(chosen, result.GetValue(logicOnly), result.GetValue(mode));
            Figures.Print("seed", chosen, 0);
            return Task.FromResult(RunChild(ServerStep, "--seed", Invariant(chosen)));
        });
        command.Subcommands.Add(WindowCommand(seed));
        command.Subcommands.Add(ServerCommand(seed));
        return command;
    }

    /// <summary>The match server's load, started by the bench in a fresh process whose heap and threads are its own.</summary>
    static Command ServerCommand(Option<int> seed)
    {
        var command = new Command(ServerStep, "The match server's figures") { seed };
        command.Hidden = true;
        command.SetAction(async result => await new ServerBench(result.GetValue(seed)).RunAsync() ? 0 : 1);
        return command;
    }

    static string Invariant(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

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

    static async Task<int> RunAsync(int seed, bool logicOnly, string? mode)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Figures.Print("seed", seed, 0);
            // The logic run signs the player in, so the window run starts as a returning player.
            if (!await new LogicBench(seed, folder, mode).RunAsync())
                return 1;
            if (logicOnly || mode is not null)
                return 0;
            var server = RunChild(ServerStep, "--seed", Invariant(seed));
            using var display = VirtualDisplay.EnsureDisplay();
            var window = RunWindow(seed, folder);
            return server != 0 ? server : window;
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

    static int RunWindow(int seed, string folder) => RunChild(WindowStep, "--data", folder, "--seed", Invariant(seed));

    /// <summary>Runs a half of the bench in a fresh process of this tool; its exit code.</summary>
    static int RunChild(string step, params ReadOnlySpan<string> arguments)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { UseShellExecute = false };
        // Run through the host when this tool was started as a library of it (dotnet Tallowick.Dev.dll).
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(BenchCommand).Assembly.Location);
        info.ArgumentList.Add("bench");
        info.ArgumentList.Add(step);
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var child = Process.Start(info);
        if (child is null)
            return 1;
        if (!child.WaitForExit(WindowTimeout))
        {
            child.Kill();
            Console.Error.WriteLine($"The {step} bench did not finish in time.");
            return 1;
        }
        return child.ExitCode;
    }
}
