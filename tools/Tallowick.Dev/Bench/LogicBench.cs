using System.Diagnostics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Server.Matches;

namespace Tallowick.Dev.Bench;

/// <summary>
/// The logic figures, without a window: the real client signs a guest in against the real local server, then
/// searches seeded star-grab matches as a player would and plays them through the match server, on a clock
/// both share that runs many times faster than the wall clock. This client is each match's battle master and drives its AI
/// heroes; its own hero stands where it came in. Every step of a whole match is timed.
/// </summary>
public sealed class LogicBench(int seed, string dataFolder)
{
    public const int FullMatch = 10;
    const int SmallMatch = 2;

    /// <summary>Matches played for the heap figure, the match after which the baseline is read, and their length.</summary>
    const int HeapMatches = 10;
    const int HeapBaselineMatch = 2;
    const int HeapMatchSteps = 60 * 5;

    /// <summary>Steps the sign-in, a search with its loading, or the way back to the lobby may take.</summary>
    const int PatienceSteps = 60 * 60;

    /// <summary>Steps a match may take: three minutes of play, with room to spare.</summary>
    const int MatchSteps = 60 * 60 * 5;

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
        var map = BenchMaps.Of(seed);
        game.Matches(maker => maker.Map = map);
        // The first match lets loading, pools and the runtime's recompiling of hot code settle, as they have
        // in a game that has played a while; the second is the one measured.
        if (Play(game, FullMatch) is null || Play(game, FullMatch) is not { } full)
            return false;
        if (Play(game, SmallMatch) is not { } small)
            return false;
        Report(full, small);
        if (!ReportMatch(full.Account))
            return false;
        if (HeapGrowth(game) is not { } growth)
            return false;
        Figures.Print("heap_growth_mb", growth / Megabyte);
        return true;
    }

    static bool Fail(string message)
    {
        Console.Error.WriteLine(message);
        return false;
    }

    static void Report(Run full, Run small)
    {
        Figures.Print("map", full.Map, 0);
        Figures.Print("heroes", full.Heroes, 0);
        // Game time per second spent in the steps themselves, not in the waits that hold the pace.
        Figures.Print("realtime_factor", full.GameSeconds / (full.Mean * full.Steps / 1000.0), 1);
        Figures.Print("step_ms_median", full.Median, 3);
        Figures.Print("step_ms_p99", full.P99, 3);
        Figures.Print("step_p99_ratio", full.P99 / full.Median);
        Figures.Print("step_growth", full.Mean / small.Mean);
        Figures.Print("alloc_bytes_per_step", full.AllocatedBytes / (double)full.Steps, 0);
        Figures.Print("gen2_collections", full.Gen2Collections, 0);
        Figures.Print("gen0_collections", full.Gen0Collections, 0);
    }

    /// <summary>What the server counted of the measured match; a count of none means the match was not played.</summary>
    static bool ReportMatch(MatchAccount account)
    {
        var played = true;
        foreach (
            var (name, value, what) in (ReadOnlySpan<(string, long, string)>)
                [
                    ("match_kills", account.Kills, "no hero was killed"),
                    ("stars_picked", account.StarsPicked, "no star was picked up"),
                    ("stars_stored_blue", account.StoredBlue, "blue stored no star"),
                    ("stars_stored_red", account.StoredRed, "red stored no star"),
                ]
        )
            if (value > 0)
                Figures.Print(name, value, 0);
            else
                played = Fail($"{name}: {what} in the measured match.");
        return played;
    }

    /// <summary>
    /// A match of the given size searched from the lobby, every step of its play timed, and the lobby again;
    /// null, with the reason on the error output, when it does not start or does not end.
    /// </summary>
    static Run? Play(DrivenGame game, int heroes)
    {
        if (Join(game, heroes) is not var (hub, match))
            return null;
        var times = new List<double>(MatchSteps);
        var gen0 = GC.CollectionCount(0);
        var gen2 = GC.CollectionCount(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        game.ReleasePace();
        while (hub.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY && times.Count < MatchSteps)
        {
            var start = Stopwatch.GetTimestamp();
            game.Frame();
            times.Add((Stopwatch.GetTimestamp() - start) * TicksToMilliseconds);
            game.Pace();
        }
        var allocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var (gen0Count, gen2Count) = (GC.CollectionCount(0) - gen0, GC.CollectionCount(2) - gen2);
        game.HoldPace();
        if (hub.GamePlay_State < GAMEPLAY_STATE.GAME_OVER_STANBY)
        {
            var phase = game.Matches(_ => match.Phase);
            Console.Error.WriteLine(
                $"The {heroes}-hero match was still in play after {times.Count} steps; the server has it {phase}."
            );
            return null;
        }
        var account = game.Matches(_ => MatchAccount.Of(match));

        if (!Leave(game, hub))
            return null;
        var sample = times.ToArray();
        return new Run(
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
            account
        );
    }

    /// <summary>
    /// Asks the server to fill the next search to <paramref name="heroes"/> heroes, searches, and steps until
    /// play starts with the whole roster made; the client's hub and the server's match, or null.
    /// </summary>
    static (GamePlay_Script Hub, Match Match)? Join(DrivenGame game, int heroes)
    {
        game.Matches(maker => maker.Fill = heroes);
        if (!BenchPlayer.SearchStarGrab(game.World, game.Step))
        {
            Console.Error.WriteLine("The lobby showed no BATTLE button.");
            return null;
        }
        if (!game.StepUntil(() => Playing(heroes), PatienceSteps))
        {
            return null;
        }
        var own = Link_Script.i.User_ID;
        if (Link_Script.i.BattleMasterUserId != own)
        {
            Console.Error.WriteLine("The server made another player the match's battle master.");
            return null;
        }
        return (GamePlay_Script.Getsingleton!, game.Matches(maker => maker.MatchOf(own))!);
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
    static long? HeapGrowth(DrivenGame game)
    {
        long baseline = 0;
        for (var i = 1; i <= HeapMatches; i++)
        {
            if (Join(game, FullMatch) is not var (hub, _))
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
        MatchAccount Account
    );

    /// <summary>What the server counted of a match: kills, stars picked up, and stars each side stored.</summary>
    readonly record struct MatchAccount(long Kills, long StarsPicked, long StoredBlue, long StoredRed)
    {
        public static MatchAccount Of(Match match)
        {
            long kills = 0,
                picked = 0;
            foreach (var hero in match.Heroes)
            {
                kills += hero.Kills;
                picked += hero.Missions.GetValueOrDefault((byte)MissionKind.ToGetStars);
            }
            var final = match.Final();
            return new MatchAccount(kills, picked, final.BlueStored, final.RedStored);
        }
    }
}
