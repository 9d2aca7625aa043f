using System.Diagnostics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Net.Battle;
using Tallowick.Desktop.Startup;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;
using Tallowick.Server;

namespace Tallowick.Dev.Bench;

/// <summary>
/// The logic figures, without a window: the real client signed in against the real local server, then
/// seeded matches stepped at the battle's fixed rate, as the battle master, and timed step by step.
/// </summary>
public sealed class LogicBench(int seed, string dataFolder)
{
    public const int FullMatch = 10;
    const int SmallMatch = 2;

    /// <summary>
    /// Steps played before any step is measured: loading, first-frame hooks and pools settle, and the runtime
    /// has recompiled the hot code for speed, as it has in a game that has run a minute.
    /// </summary>
    const int WarmUpSteps = 60 * 60;

    const int MeasuredSteps = 60 * 60;

    /// <summary>Matches played for the heap figure, and the match after which the baseline is read.</summary>
    const int HeapMatches = 10;
    const int HeapBaselineMatch = 2;
    const int HeapMatchSteps = 60 * 5;

    const int ReadyPatienceSteps = 60 * 5;
    static readonly double TicksToMilliseconds = 1000.0 / Stopwatch.Frequency;
    const double Megabyte = 1024.0 * 1024.0;

    public async Task<bool> RunAsync()
    {
        await using var server = new LocalServer();
        var addresses = await server.StartAsync(new ServerOptions { DataFolder = Path.Combine(dataFolder, "server") });
        var world = new World(new Random(seed));
        world.MakeCurrent();
        world.App.DataPath = dataFolder;
        using var host = new WindowlessHost(1280, 720, world, seed);
        GameStart.Begin(world, addresses.Web, dataFolder);
        if (!BenchPlayer.SignIn(host))
        {
            Console.Error.WriteLine("The bench client did not reach the lobby.");
            return false;
        }
        var match = new BenchMatch(seed);
        Figures.Print("map", match.Map, 0);
        var full = Measure(host, match, FullMatch);
        var small = Measure(host, match, SmallMatch);
        if (full is null || small is null)
            return false;
        Report(full.Value, small.Value);
        Figures.Print("heap_growth_mb", HeapGrowth(host, match) / Megabyte);
        return true;
    }

    static void Report(Run full, Run small)
    {
        Figures.Print("heroes", full.Heroes, 0);
        Figures.Print("realtime_factor", full.GameSeconds / full.WallSeconds, 1);
        Figures.Print("step_ms_median", full.Median, 3);
        Figures.Print("step_ms_p99", full.P99, 3);
        Figures.Print("step_p99_ratio", full.P99 / full.Median);
        Figures.Print("step_growth", full.Mean / small.Mean);
        Figures.Print("alloc_bytes_per_step", full.AllocatedBytes / (double)MeasuredSteps, 0);
        Figures.Print("gen2_collections", full.Gen2Collections, 0);
        Figures.Print("gen0_collections", full.Gen0Collections, 0);
    }

    /// <summary>One match of the given size: warmed up, then every step timed; null when play never starts.</summary>
    static Run? Measure(WindowlessHost host, BenchMatch match, int heroCount)
    {
        var hub = Start(host, match, heroCount);
        if (hub is null)
            return null;
        host.Step(WarmUpSteps);
        var times = new double[MeasuredSteps];
        var gen0 = GC.CollectionCount(0);
        var gen2 = GC.CollectionCount(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = (Stopwatch.GetTimestamp() - start) * TicksToMilliseconds;
        }
        wall.Stop();
        var run = new Run(
            hub.Char_Players.Count,
            MeasuredSteps * host.StepSeconds,
            wall.Elapsed.TotalSeconds,
            Figures.Percentile(times, 0.5),
            Figures.Percentile(times, 0.99),
            Mean(times),
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            GC.CollectionCount(2) - gen2,
            GC.CollectionCount(0) - gen0
        );
        Leave(host);
        return run;
    }

    static GamePlay_Script? Start(WindowlessHost host, BenchMatch match, int heroCount)
    {
        var hub = match.Load(host.World, heroCount);
        if (hub is null || !host.StepUntil(() => hub.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY, ReadyPatienceSteps))
        {
            Console.Error.WriteLine($"The bench match on map {match.Map} did not start.");
            return null;
        }
        BenchMatch.FillAiHeroes(hub);
        return hub;
    }

    static void Leave(WindowlessHost host)
    {
        SendManager.Instance.Set_GoToLobby();
        host.StepUntil(() => BenchPlayer.InLobby(host.World), ReadyPatienceSteps);
    }

    /// <summary>Live heap after the last of ten short matches less that after the second, each followed by the lobby.</summary>
    static long HeapGrowth(WindowlessHost host, BenchMatch match)
    {
        long baseline = 0;
        for (var i = 1; i <= HeapMatches; i++)
        {
            if (Start(host, match, FullMatch) is null)
                return 0;
            host.Step(HeapMatchSteps);
            Leave(host);
            if (i == HeapBaselineMatch)
                baseline = LiveHeap();
        }
        return LiveHeap() - baseline;
    }

    static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }

    static double Mean(double[] samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample;
        return sum / samples.Length;
    }

    readonly record struct Run(
        int Heroes,
        double GameSeconds,
        double WallSeconds,
        double Median,
        double P99,
        double Mean,
        long AllocatedBytes,
        int Gen2Collections,
        int Gen0Collections
    );
}
