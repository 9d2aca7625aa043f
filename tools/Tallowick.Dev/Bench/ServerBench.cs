using System.Diagnostics;
using System.Net;
using System.Numerics;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Field;
using Tallowick.Server.Sockets;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Dev.Bench;

/// <summary>
/// How many ten-hero matches one game server steps at once with its 99th-percentile step under a sixtieth
/// of a second. The server listens on loopback as it does in the game; ten light players a match
/// (<see cref="LoadPlayer"/>) play star grab on it over real sockets, sending what a playing client sends. A
/// thread steps the matches sixty times a second, each step timed with its wait for the lock that the
/// messages take too, so that the cost of the traffic weighs on the step. Matches are added ten at a
/// time up to fifty, then twenty-five at a time up to a hundred and fifty; after each rung settles, its steps are timed, and the ramp stops at the first rung whose 99th
/// percentile passes the budget, or whose players' relays the server no longer delivers, in two timings
/// running.
/// </summary>
public sealed class ServerBench(int seed)
{
    const int Heroes = 10;

    /// <summary>Matches are added this many at a time up to the goal of fifty, and then <see cref="WideRung"/> at a time.</summary>
    const int Rung = 10;
    const int WideRung = 25;
    const int Goal = 50;
    const int MostMatches = 150;
    const double BudgetMs = 1000.0 / 60.0;

    /// <summary>The share of the relays sent in a rung that must reach the other players for it to hold.</summary>
    const double DeliveredShare = 0.9;

    static readonly TimeSpan StepPeriod = TimeSpan.FromSeconds(1.0 / 60.0);
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);
    static readonly TimeSpan Measure = TimeSpan.FromSeconds(4);
    static readonly TimeSpan JoinPatience = TimeSpan.FromSeconds(20);
    static readonly double TicksToMilliseconds = 1000.0 / Stopwatch.Frequency;

    readonly List<LoadPlayer> players = [];
    readonly Lock playersLock = new();
    readonly List<double> stepTimes = new(1 << 14);
    volatile bool timing;
    volatile bool running = true;

    public async Task<bool> RunAsync()
    {
        var tables = MatchTables.Read(ShippedGameTables.Load(ShippedGameTables.DefaultFolder), DateTime.Now);
        await using var server = new GameSocketServer(
            new EveryoneLive(),
            log: null,
            clock: null,
            tables,
            ledger: null,
            new Random(seed)
        )
        {
            Limits = new SocketLimits(TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(10), int.MaxValue, int.MaxValue),
        };
        server.Start(IPAddress.Loopback, 0);
        server.InspectMatches(maker => maker.Fill = Heroes);
        var endpoint = new IPEndPoint(IPAddress.Loopback, server.Port);
        var stepper = new Thread(() => StepLoop(server)) { IsBackground = true, Name = "match steps" };
        var sender = new Thread(SendLoop) { IsBackground = true, Name = "load players" };
        stepper.Start();
        sender.Start();
        var held = 0;
        double heldP99 = 0;
        try
        {
            for (var matches = Rung; matches <= MostMatches; matches += matches < Goal ? Rung : WideRung)
            {
                var added = matches < Goal + Rung ? Rung : WideRung;
                if (!await AddMatchesAsync(server, endpoint, tables, added))
                {
                    Console.Error.WriteLine($"server_matches: the matches of the rung to {matches} did not all start.");
                    break;
                }
                await Task.Delay(Settle);
                var (p99, delivered) = await MeasureRungAsync(matches);
                // A rung that breaks is timed once more, so that one stall of a busy machine does not end the ramp.
                if (!Holds(p99, delivered))
                    (p99, delivered) = await MeasureRungAsync(matches);
                if (!Holds(p99, delivered))
                    break;
                (held, heldP99) = (matches, p99);
            }
        }
        finally
        {
            running = false;
            stepper.Join();
            sender.Join();
            foreach (var player in players)
                player.Dispose();
        }
        if (held == 0)
        {
            Console.Error.WriteLine(
                $"server_matches: not even {Rung} matches held their 99th-percentile step under {BudgetMs:0.0} ms."
            );
            return false;
        }
        Figures.Print("server_matches", held, 0);
        Figures.Print("server_step_ms_p99", heldP99, 3);
        return true;
    }

    static bool Holds(double p99, double delivered) => p99 <= BudgetMs && delivered >= DeliveredShare;

    async Task<(double P99, double Delivered)> MeasureRungAsync(int matches)
    {
        var (p99, delivered) = await MeasureAsync();
        Console.Error.WriteLine(
            FormattableString.Invariant(
                $"server bench: {matches} matches, step p99 {p99:0.000} ms, relays delivered {delivered:P1}"
            )
        );
        return (p99, delivered);
    }

    /// <summary>Steps the matches every sixtieth of a second, timing each step with its wait for the matches' lock.</summary>
    void StepLoop(GameSocketServer server)
    {
        var clock = Stopwatch.StartNew();
        var period = StepPeriod.TotalSeconds * Stopwatch.Frequency;
        var due = (double)clock.ElapsedTicks;
        while (running)
        {
            while (clock.ElapsedTicks < due)
                Thread.Sleep(1);
            var start = clock.ElapsedTicks;
            server.StepMatches();
            var took = (clock.ElapsedTicks - start) * TicksToMilliseconds;
            if (timing)
                lock (stepTimes)
                    stepTimes.Add(took);
            due += period;
            // A step that ran past the next one's time starts the count again rather than piling steps up.
            if (clock.ElapsedTicks > due)
                due = clock.ElapsedTicks;
        }
    }

    /// <summary>Has every load player send what is due, a hundred and twenty times a second.</summary>
    void SendLoop()
    {
        var wall = Stopwatch.StartNew();
        var list = new List<LoadPlayer>();
        while (running)
        {
            lock (playersLock)
            {
                list.Clear();
                list.AddRange(players);
            }
            var now = DateTime.UtcNow;
            var seconds = wall.Elapsed.TotalSeconds;
            foreach (var player in list)
                player.Tick(now, seconds);
            Thread.Sleep(8);
        }
    }

    /// <summary>Times the steps for a while; their 99th percentile, and the share of the relays sent that arrived.</summary>
    async Task<(double P99, double Delivered)> MeasureAsync()
    {
        long sent = 0,
            received = 0;
        foreach (var player in players)
        {
            sent -= player.RelaysSent;
            received -= player.RelaysReceived;
        }
        lock (stepTimes)
            stepTimes.Clear();
        timing = true;
        await Task.Delay(Measure);
        timing = false;
        // Relays still on their way at the end are let in before counting.
        await Task.Delay(TimeSpan.FromMilliseconds(200));
        foreach (var player in players)
        {
            sent += player.RelaysSent;
            received += player.RelaysReceived;
        }
        double[] sample;
        lock (stepTimes)
            sample = [.. stepTimes];
        var delivered = sent == 0 ? 0 : received / (double)(sent * (Heroes - 1));
        return (Figures.Percentile(sample, 0.99), delivered);
    }

    /// <summary>Starts <paramref name="count"/> more matches, ten load players each, and has them build their battles.</summary>
    async Task<bool> AddMatchesAsync(GameSocketServer server, IPEndPoint endpoint, MatchTables tables, int count)
    {
        for (var m = 0; m < count; m++)
        {
            var roster = new LoadPlayer[Heroes];
            for (var i = 0; i < Heroes; i++)
            {
                var slot = i;
                var player = server.InspectMatches(maker => maker.AiPlayer(slot)) with { Nickname = "Load" + i };
                roster[i] = new LoadPlayer(player, i * MathF.Tau / Heroes, SkillsOf(tables, player));
            }
            foreach (var player in roster)
                await player.JoinAsync(endpoint);
            // The search fills one match with this roster before the next roster joins.
            var patience = Stopwatch.StartNew();
            Match? match;
            while (
                (match = server.InspectMatches(maker => maker.MatchOf(roster[^1].Player.UserId))) is null
                && patience.Elapsed < JoinPatience
            )
                await Task.Delay(5);
            if (match is null)
                return false;
            var centre = server.InspectMatches(_ => FirstSpot(match));
            foreach (var player in roster)
            {
                var team = server.InspectMatches(_ => match.Hero(player.Player.UserId)?.Team);
                if (team is null)
                    return false;
                player.Enemies = server.InspectMatches(_ => Enemies(match, team.Value));
                player.Centre = centre;
            }
            var now = DateTime.UtcNow;
            foreach (var player in roster)
                player.Load(now);
            lock (playersLock)
                players.AddRange(roster);
        }
        return true;
    }

    static Vector3 FirstSpot(Match match) => match.Arena.ItemSpots.Length > 0 ? match.Arena.ItemSpots[0] : Vector3.Zero;

    static uint[] Enemies(Match match, byte team)
    {
        var enemies = new List<uint>();
        foreach (var hero in match.Heroes)
            if (hero.Team != team)
                enemies.Add(hero.UserId);
        return [.. enemies];
    }

    /// <summary>The kind and cool time of each skill slot: the hero's own skill, then the two cards'.</summary>
    static (byte Kind, TimeSpan Cool)[] SkillsOf(MatchTables tables, GamePlayer player)
    {
        var loadout = player.Loadout;
        uint[] skills = [tables.HeroSkill(loadout.HeroIndex), loadout.FirstSkill, loadout.SecondSkill];
        var slots = new (byte, TimeSpan)[skills.Length];
        for (var i = 0; i < skills.Length; i++)
            slots[i] = tables.Skill(skills[i]) is { } row ? (row.Kind, row.Cool) : ((byte)0, TimeSpan.Zero);
        return slots;
    }

    /// <summary>Every login is live: the load players sign in on no web server.</summary>
    sealed class EveryoneLive : ISessionDirectory
    {
        public bool IsLive(uint userId, string token) => true;
    }
}
