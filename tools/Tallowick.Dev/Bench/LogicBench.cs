using System.Diagnostics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Audio;
using Tallowick.Server.Matches;

namespace Tallowick.Dev.Bench;

/// <summary>
/// The logic figures, without a window: the real client signs a guest in against the real local server, then
/// searches seeded matches of every mode as a player would and plays them through the match server, on a
/// clock both share that runs many times faster than the wall clock. This client is each match's battle
/// master and drives its AI heroes, skills and all; its own hero stands where it came in. A whole star-grab
/// match warms the runtime up; then each mode gets a short match to settle its own code and a measured one
/// whose every step is timed. Each mode's figures carry its suffix, and the plain figures are the worst
/// mode's.
/// </summary>
public sealed class LogicBench(int seed, string dataFolder)
{
    public const int FullMatch = 10;
    const int SmallMatch = 2;

    /// <summary>Matches played for the heap figure, the match after which the baseline is read, and their length.</summary>
    const int HeapMatches = 10;
    const int HeapBaselineMatch = 2;
    const int HeapMatchSteps = 60 * 5;

    /// <summary>How long each mode plays before its measured match, for its own code to settle.</summary>
    const int ModeWarmUpSteps = 60 * 20;

    /// <summary>Steps the sign-in, a search with its loading, or the way back to the lobby may take.</summary>
    const int PatienceSteps = 60 * 60;

    static readonly double TicksToMilliseconds = 1000.0 / Stopwatch.Frequency;
    const double Megabyte = 1024.0 * 1024.0;

    /// <summary>
    /// Noon of the day the bench runs: the tables' seasons and events follow the real date, and the server's
    /// draws follow the seed.
    /// </summary>
    static DateTime Start => DateTime.Today.AddHours(12);

    public async Task<bool> RunAsync()
    {
        await using var game = await DrivenGame.StartAsync(seed, dataFolder, Start);
        // The current world follows the flow, and what an awaited method makes current stays inside it.
        game.World.MakeCurrent();
        if (!BenchPlayer.SignIn(game.World, game.Step))
            return Fail($"The bench client did not reach the lobby: {BenchPlayer.NotReady(game.World)}.");
        // The game makes its sounds on workers from the start; one that has played a while has them all, so
        // that no measured step synthesises a sound at its first use, as one on a busy machine still may.
        AudioClips.PrepareAllInBackground().Wait();
        var starGrab = BenchMode.All[0];
        if (!UseMapOf(game, starGrab))
            return false;
        // The first match lets loading, pools and the runtime's recompiling of hot code settle, as they have
        // in a game that has played a while.
        if (Play(game, starGrab, FullMatch, starGrab.MeasuredSteps) is null)
            return false;
        var runs = new List<Run>(BenchMode.All.Length);
        var played = true;
        foreach (var mode in BenchMode.All)
        {
            if (!UseMapOf(game, mode))
            {
                played = false;
                continue;
            }
            if (mode != starGrab && Play(game, mode, FullMatch, ModeWarmUpSteps) is null)
            {
                played = false;
                continue;
            }
            if (Play(game, mode, FullMatch, mode.MeasuredSteps) is not { } run)
            {
                played = false;
                continue;
            }
            runs.Add(run);
            Report(mode.Suffix, run);
            played &= ReportMatch(mode, run.Account);
        }
        if (!UseMapOf(game, starGrab) || Play(game, starGrab, SmallMatch, starGrab.MeasuredSteps) is not { } small)
            return false;
        if (runs.Count == 0 || runs[0].Mode != starGrab)
            return false;
        ReportWorst(runs, small);
        if (HeapGrowth(game, starGrab) is not { } growth)
            return false;
        Figures.Print("heap_growth_mb", growth / Megabyte);
        return played;
    }

    /// <summary>Has the server play the seed's map of the mode; false, saying why, when no map of it is built.</summary>
    bool UseMapOf(DrivenGame game, BenchMode mode)
    {
        var map = BenchMaps.Of(seed, mode.Kind);
        if (map == 0)
            return Fail($"No map of {mode.Kind} has a battle scene to play.");
        game.Matches(maker => maker.Map = map);
        return true;
    }

    static bool Fail(string message)
    {
        Console.Error.WriteLine(message);
        return false;
    }

    static double RealtimeFactor(Run run) => run.GameSeconds / (run.Mean * run.Steps / 1000.0);

    static void Report(string suffix, Run run)
    {
        Figures.Print("map" + suffix, run.Map, 0);
        Figures.Print("heroes" + suffix, run.Heroes, 0);
        Figures.Print("game_seconds" + suffix, run.GameSeconds, 0);
        // Game time per second spent in the steps themselves, not in the waits that hold the pace.
        Figures.Print("realtime_factor" + suffix, RealtimeFactor(run), 1);
        Figures.Print("step_ms_median" + suffix, run.Median, 3);
        Figures.Print("step_ms_p99" + suffix, run.P99, 3);
        Figures.Print("step_p99_ratio" + suffix, run.P99 / run.Median);
        Figures.Print("alloc_bytes_per_step" + suffix, run.AllocatedBytes / (double)run.Steps, 0);
        Figures.Print("gen2_collections" + suffix, run.Gen2Collections, 0);
        Figures.Print("gen0_collections" + suffix, run.Gen0Collections, 0);
        // The share of the step that the match server took, so that the client's figures can be told from it.
        Figures.Print("server_step_share" + suffix, run.ServerMilliseconds / (run.Mean * run.Steps), 3);
    }

    /// <summary>
    /// The plain figures, each the worst of the modes' (the slowest, the most uneven, the most allocating),
    /// and the step growth of star grab's ten heroes over its two.
    /// </summary>
    static void ReportWorst(List<Run> runs, Run small)
    {
        double factor = double.MaxValue,
            ratio = 0,
            alloc = 0;
        var gen2 = 0;
        foreach (var run in runs)
        {
            factor = Math.Min(factor, RealtimeFactor(run));
            ratio = Math.Max(ratio, run.P99 / run.Median);
            alloc = Math.Max(alloc, run.AllocatedBytes / (double)run.Steps);
            gen2 += run.Gen2Collections;
        }
        Figures.Print("modes", runs.Count, 0);
        Figures.Print("realtime_factor", factor, 1);
        Figures.Print("step_p99_ratio", ratio);
        Figures.Print("step_growth", runs[0].Mean / small.Mean);
        Figures.Print("alloc_bytes_per_step", alloc, 0);
        Figures.Print("gen2_collections", gen2, 0);
    }

    /// <summary>What the server counted of the measured match; a count of none means the match was not played.</summary>
    static bool ReportMatch(BenchMode mode, MatchAccount account)
    {
        var played = true;
        if (mode.FightsToScore)
            played &= Check("match_kills" + mode.Suffix, account.Kills, "no hero was killed");
        else
        {
            // Kills are not how this mode scores, so a match without one was still played.
            Figures.Print("match_kills" + mode.Suffix, account.Kills, 0);
            if (account.Kills == 0)
                Console.Error.WriteLine($"match_kills{mode.Suffix}: no hero was killed in the measured match.");
        }
        foreach (var (name, value, what) in Counted(account))
            played &= Check(name + mode.Suffix, value, what);
        return played;
    }

    static IEnumerable<BenchMode.Score> Counted(MatchAccount account)
    {
        yield return new("skill_uses", account.SkillUses, "no hero used a skill");
        foreach (var score in account.Scores)
            yield return score;
    }

    static bool Check(string name, long value, string what)
    {
        if (value > 0)
        {
            Figures.Print(name, value, 0);
            return true;
        }
        return Fail($"{name}: {what} in the measured match.");
    }

    /// <summary>
    /// A match of the mode and size searched from the lobby, every step of its play timed up to
    /// <paramref name="steps"/>, and the lobby again; null, with the reason on the error output, when it
    /// does not start, or when a whole match was asked for and it does not end.
    /// </summary>
    static Run? Play(DrivenGame game, BenchMode mode, int heroes, int steps)
    {
        if (Join(game, mode, heroes) is not var (hub, match))
            return null;
        var times = new List<double>(steps);
        var gen0 = GC.CollectionCount(0);
        var gen2 = GC.CollectionCount(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var serverTicks = game.ServerTicks;
        game.ReleasePace();
        while (hub.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY && times.Count < steps)
        {
            var start = Stopwatch.GetTimestamp();
            game.Frame();
            times.Add((Stopwatch.GetTimestamp() - start) * TicksToMilliseconds);
            game.Pace();
        }
        var allocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var serverMs = (game.ServerTicks - serverTicks) * TicksToMilliseconds;
        var (gen0Count, gen2Count) = (GC.CollectionCount(0) - gen0, GC.CollectionCount(2) - gen2);
        game.HoldPace();
        if (steps == BenchMode.WholeMatch && hub.GamePlay_State < GAMEPLAY_STATE.GAME_OVER_STANBY)
        {
            var phase = game.Matches(_ => match.Phase);
            Console.Error.WriteLine(
                $"The {heroes}-hero {mode.Kind} match was still in play after {times.Count} steps; the server has it {phase}."
            );
            return null;
        }
        var account = game.Matches(_ => MatchAccount.Of(match, mode));

        if (!Leave(game, hub))
            return null;
        var sample = times.ToArray();
        return new Run(
            mode,
            match.Map,
            match.Heroes.Count,
            sample.Length,
            sample.Length * game.Host.StepSeconds,
            Figures.Percentile(sample, 0.5),
            Figures.Percentile(sample, 0.99),
            Mean(sample),
            allocatedBytes,
            gen2Count,
            gen0Count,
            serverMs,
            account
        );
    }

    /// <summary>
    /// Asks the server to fill the next search to <paramref name="heroes"/> heroes, searches the mode, and
    /// steps until play starts with the whole roster made; the client's hub and the server's match, or null.
    /// </summary>
    static (GamePlay_Script Hub, Match Match)? Join(DrivenGame game, BenchMode mode, int heroes)
    {
        game.Matches(maker => maker.Fill = heroes);
        if (!BenchPlayer.Search(game.World, game.Step, mode.Entry, mode.Kind))
        {
            Console.Error.WriteLine("The lobby showed no BATTLE button.");
            return null;
        }
        if (!game.StepUntil(() => Playing(heroes), PatienceSteps))
        {
            Console.Error.WriteLine($"The {heroes}-hero {mode.Kind} match did not start: {Waiting(game)}.");
            return null;
        }
        var own = Link_Script.i.User_ID;
        if (Link_Script.i.BattleMasterUserId != own)
        {
            Console.Error.WriteLine("The server made another player the match's battle master.");
            return null;
        }
        if (Link_Script.i.Play_Mode != mode.Kind)
        {
            Console.Error.WriteLine($"A search for {mode.Kind} gave a {Link_Script.i.Play_Mode} match.");
            Leave(game, GamePlay_Script.Getsingleton!);
            return null;
        }
        return (GamePlay_Script.Getsingleton!, game.Matches(maker => maker.MatchOf(own))!);
    }

    /// <summary>Where a search stands that has not reached play, for a failure's message.</summary>
    static string Waiting(DrivenGame game)
    {
        if (GamePlay_Script.Getsingleton is not { } hub)
            return $"no battle was built; the screen is {UI_Manager.Getsingleton.m_UI}";
        return $"the battle is {hub.GamePlay_State} with {hub.Char_Players.Count} heroes of {Link_Script.i.User_Data.Count}";
    }

    /// <summary>The match is in play and every hero of its roster of this size stands in it.</summary>
    public static bool Playing(int heroes) =>
        GamePlay_Script.Getsingleton is { GamePlay_State: GAMEPLAY_STATE.GAME_PLAY } hub
        && Link_Script.i.User_Data.Count == heroes
        && hub.Char_Players.Count >= heroes;

    /// <summary>Leaves the match as its exit button does and steps until the lobby shows.</summary>
    static bool Leave(DrivenGame game, GamePlay_Script hub)
    {
        hub.GameOver_Exit(ForceExit: true);
        if (game.StepUntil(() => BenchPlayer.InLobby(game.World), PatienceSteps))
            return true;
        Console.Error.WriteLine(
            $"The bench client did not come back to the lobby after a match: {BenchPlayer.NotReady(game.World)}."
        );
        return false;
    }

    /// <summary>Live heap after the last of ten short matches less that after the second, each left for the lobby.</summary>
    static long? HeapGrowth(DrivenGame game, BenchMode mode)
    {
        long baseline = 0;
        for (var i = 1; i <= HeapMatches; i++)
        {
            if (Join(game, mode, FullMatch) is not var (hub, _))
                return null;
            for (var step = 0; step < HeapMatchSteps; step++)
                game.Step();
            if (!Leave(game, hub))
                return null;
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
        BenchMode Mode,
        byte Map,
        int Heroes,
        int Steps,
        double GameSeconds,
        double Median,
        double P99,
        double Mean,
        long AllocatedBytes,
        int Gen2Collections,
        int Gen0Collections,
        double ServerMilliseconds,
        MatchAccount Account
    );

    /// <summary>What the server counted of a match: kills, skill uses, and the mode's own score.</summary>
    readonly record struct MatchAccount(long Kills, long SkillUses, IReadOnlyList<BenchMode.Score> Scores)
    {
        public static MatchAccount Of(Match match, BenchMode mode)
        {
            long kills = 0,
                skills = 0;
            foreach (var hero in match.Heroes)
            {
                kills += hero.Kills;
                skills += hero.SkillsUsed;
            }
            return new MatchAccount(kills, skills, mode.Scores(match));
        }
    }
}
