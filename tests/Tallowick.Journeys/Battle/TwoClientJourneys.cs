using Tallowick.Journeys.Driver;
using Xunit.Abstractions;

namespace Tallowick.Journeys.Battle;

/// <summary>
/// Two players on one local server: the lobby, then a star-grab match against each other and AI heroes. Each
/// journey is a class of its own, so that they run side by side: each plays with a server and clients of its own.
/// </summary>
public abstract partial class TwoClientJourneys(ITestOutputHelper output)
{
    readonly ITestOutputHelper output = output;
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Notes in the journey's output how far it got, and when.</summary>
    protected void Note(string stage) => output.WriteLine($"{clock.Elapsed.TotalSeconds:0}s {stage}");

    const int StarGrab = 2;

    /// <summary>
    /// Star-grab matches shortened to what a journey does in them, seconds: two players shot down in turn
    /// take the longest, a hand-over or a rejoin far less.
    /// </summary>
    const int DuelMatchSeconds = 240;
    const int HandOverMatchSeconds = 75;
    const int RejoinMatchSeconds = 120;
    const int SlowLinkMatchSeconds = 60;

    /// <summary>Frames a match-long wait may take: the search, the loading and a whole match of the longest kind.</summary>
    const int MatchPatience = 60 * (DuelMatchSeconds + 90);

    /// <summary>Frames one attempt to shoot a player down may take before the shooter runs up to them again.</summary>
    const int ShootDownAttempt = 60 * 20;

    /// <summary>How far from the victim the shooter stands, metres: well inside the starter pistol's range.</summary>
    const float ShootingDistance = 3f;

    static async Task<TwoClients> InLobbyAsync(int? matchSeconds = null, int? seed = null, TimeSpan? slowLink = null)
    {
        var pair = await TwoClients.StartAsync(matchSeconds, seed, slowLink: slowLink);
        foreach (var client in new[] { pair.First, pair.Second })
        {
            client.Do(nameof(ClientProbe.PlayFrom), "us");
            client.Click("Play as Guest");
        }
        pair.Until(() => InLobby(pair.First) && InLobby(pair.Second), "both players in the lobby");
        return pair;
    }

    static bool InLobby(RemoteGame client) =>
        client.Probe<string>(nameof(ClientProbe.Screen)) == "LOBBY" && client.Sees("BATTLE");

    /// <summary>Both start a star-grab search; the server fills the match with AI heroes and both play.</summary>
    static async Task<(TwoClients Pair, uint First, uint Second)> InMatchAsync(
        int matchSeconds,
        int? seed = null,
        TimeSpan? slowLink = null
    )
    {
        var pair = await InLobbyAsync(matchSeconds, seed, slowLink);
        foreach (var client in new[] { pair.First, pair.Second })
        {
            client.Do(nameof(ClientProbe.ChooseMode), StarGrab);
            client.Click("BATTLE");
        }
        pair.Until(
            () => (Playing(pair.First) && Playing(pair.Second)) || LoadFailed(pair.First) || LoadFailed(pair.Second),
            "both players in the same match",
            MatchPatience
        );
        Assert.False(
            LoadFailed(pair.First) || LoadFailed(pair.Second),
            pair.First.Probe<string>(nameof(ClientProbe.State))
        );
        var first = pair.First.Probe<uint>(nameof(ClientProbe.UserId));
        var second = pair.Second.Probe<uint>(nameof(ClientProbe.UserId));
        pair.Until(
            () => Sees(pair.First, second) && Sees(pair.Second, first),
            "each player's hero on the other's screen"
        );
        return (pair, first, second);
    }

    static bool LoadFailed(RemoteGame client) => client.Probe<bool>(nameof(ClientProbe.LoadFailed));

    static bool Playing(RemoteGame client) => client.Probe<bool>(nameof(ClientProbe.Playing));

    static bool Sees(RemoteGame client, uint hero) => client.Probe<int>(nameof(ClientProbe.KindOf), hero) >= 0;

    static int KindOf(RemoteGame client, uint hero) => client.Probe<int>(nameof(ClientProbe.KindOf), hero);

    static float[] Where(RemoteGame client, uint hero) => client.Probe<float[]>(nameof(ClientProbe.PositionOf), hero);

    static bool Near(float[] a, float[] b, float within) =>
        a.Length == 3 && b.Length == 3 && MathF.Abs(a[0] - b[0]) + MathF.Abs(a[2] - b[2]) <= within;

    /// <summary>The walker's hero moves on the watcher's screen, and its copy stops where the walker stopped.</summary>
    static void SeenWalking(TwoClients pair, RemoteGame walker, RemoteGame watcher, uint hero)
    {
        var start = Where(watcher, hero);
        walker.Do(nameof(ClientProbe.Walk), 0f, 1f);
        pair.Until(() => !Near(Where(watcher, hero), start, 2f), $"{walker.Name}'s walk on {watcher.Name}'s screen");
        walker.Do(nameof(ClientProbe.Walk), 0f, 0f);
        pair.Until(
            () => Near(Where(watcher, hero), Where(walker, hero), 0.2f),
            $"the copy where {walker.Name} stopped"
        );
    }

    /// <summary>
    /// The shooter runs up to the victim and keeps the crosshair on it, so that the automatic fire takes it
    /// down: the victim's screen shows the shots, and both show the kill. The victim fires by hand and holds
    /// fire, or its automatic fire would answer. An AI hero may get in the way, or take either of them down
    /// first: then, both alive again, the shooter runs up to the victim again where it stands now.
    /// </summary>
    static int ShootsDown(
        TwoClients pair,
        (RemoteGame Client, uint Hero) shooter,
        (RemoteGame Client, uint Hero) victim,
        bool untilDown = true
    )
    {
        bool Shown() =>
            victim.Client.Probe<bool>(nameof(ClientProbe.ShotSeen), shooter.Hero)
            && (
                !untilDown
                || shooter.Client.Probe<bool>(nameof(ClientProbe.KillSeen), shooter.Hero, victim.Hero)
                    && victim.Client.Probe<bool>(nameof(ClientProbe.KillSeen), shooter.Hero, victim.Hero)
            );
        bool Alive(uint hero) => shooter.Client.Probe<float>(nameof(ClientProbe.HitPointsOf), hero) > 0f;
        bool Close() =>
            Near(Where(shooter.Client, shooter.Hero), Where(shooter.Client, victim.Hero), 3f * ShootingDistance);
        victim.Client.Do(nameof(ClientProbe.AutoFire), false);
        shooter.Client.Do(nameof(ClientProbe.AutoFire), true);
        victim.Client.Do(nameof(ClientProbe.ForgetShots));
        shooter.Client.Do(nameof(ClientProbe.AimAt), victim.Hero);
        var attempts = MatchPatience / ShootDownAttempt;
        var attempt = 0;
        for (; attempt < attempts && !Shown() && Playing(shooter.Client); attempt++)
        {
            pair.Wait(() => Alive(shooter.Hero) && Alive(victim.Hero), ShootDownAttempt);
            shooter.Client.Do(nameof(ClientProbe.StandBefore), victim.Hero, ShootingDistance);
            pair.Wait(() => Shown() || !Alive(shooter.Hero) || !Close(), ShootDownAttempt);
        }
        var report = shooter.Client.Probe<string>(nameof(ClientProbe.AimReport), victim.Hero);
        shooter.Client.Do(nameof(ClientProbe.AimAt), 0u);
        victim.Client.Do(nameof(ClientProbe.AutoFire), true);
        Assert.True(
            Shown(),
            $"{shooter.Client.Name} shot {(untilDown ? "down " : "at ")}{victim.Client.Name}, as both screens show: {report}"
        );
        return attempt;
    }

    /// <summary>Waits for the end of the match on both screens: the team score panels with their way on.</summary>
    static (int[] First, int[] Second) FinalScores(TwoClients pair)
    {
        pair.Until(() => AtEnd(pair.First) && AtEnd(pair.Second), "both final score panels", MatchPatience);
        return (Panel(pair.First), Panel(pair.Second));
    }

    static bool AtEnd(RemoteGame client) => client.Sees("Continue") && Panel(client).Length == 2;

    static int[] Panel(RemoteGame client) => client.Probe<int[]>(nameof(ClientProbe.PanelTeamScores));

    /// <summary>Both go on from the score panel to the result screen; what each result shows.</summary>
    static (string[] First, string[] Second) ResultRows(TwoClients pair)
    {
        PressOnUntil(pair, pair.First, () => OnResult(pair.First), "the first player's result");
        PressOnUntil(pair, pair.Second, () => OnResult(pair.Second), "the second player's result");
        return (
            pair.First.Probe<string[]>(nameof(ClientProbe.ResultRows)),
            pair.Second.Probe<string[]>(nameof(ClientProbe.ResultRows))
        );
    }

    /// <summary>Heroes in a star-grab match: the two players and the AI heroes that fill it.</summary>
    const int Players = 10;

    /// <summary>The kills of every result row, "name kills stars score", added up.</summary>
    static int Kills(string[] rows)
    {
        var kills = 0;
        foreach (var row in rows)
        {
            var fields = row.Split(' ');
            kills += int.Parse(fields[^3], System.Globalization.CultureInfo.InvariantCulture);
        }
        return kills;
    }

    static bool OnResult(RemoteGame client) => client.Probe<bool>(nameof(ClientProbe.OnResult));

    static void BackToLobby(TwoClients pair, RemoteGame client) =>
        PressOnUntil(pair, client, () => InLobby(client), $"{client.Name} back in the lobby");

    /// <summary>
    /// Presses "Continue" whenever it shows until the client gets there: the score panel's exit waits a moment
    /// before it acts, and the result screen has a page or two before the lobby.
    /// </summary>
    static void PressOnUntil(TwoClients pair, RemoteGame client, Func<bool> there, string description)
    {
        for (var press = 0; press < MaxPresses && !there(); press++)
        {
            pair.Until(() => there() || client.Sees("Continue"), description);
            if (!there())
                client.Click("Continue");
            pair.Step(ContinueSettleFrames);
        }
        pair.Until(there, description);
    }

    /// <summary>Presses a way through the score panel and the result pages may take, and frames each may take to act.</summary>
    const int MaxPresses = 10;
    const int ContinueSettleFrames = 30;

    static float[][] Positions(RemoteGame client, uint[] heroes) =>
        Array.ConvertAll(heroes, hero => Where(client, hero));

    static int Moved(RemoteGame client, uint[] heroes, float[][] before)
    {
        var moved = 0;
        for (var i = 0; i < heroes.Length; i++)
            if (!Near(Where(client, heroes[i]), before[i], 1f))
                moved++;
        return moved;
    }

    static int ShootingAi(RemoteGame client, uint[] heroes)
    {
        var shooting = 0;
        foreach (var hero in heroes)
            if (client.Probe<bool>(nameof(ClientProbe.ShotSeen), hero))
                shooting++;
        return shooting;
    }

    /// <summary>The rejoiner's hero has the same hit points and carried stars on both screens.</summary>
    static void AsBothSee(TwoClients pair, uint hero)
    {
        pair.Until(
            () =>
                pair.First.Probe<float>(nameof(ClientProbe.HitPointsOf), hero)
                    == pair.Second.Probe<float>(nameof(ClientProbe.HitPointsOf), hero)
                && pair.First.Probe<int>(nameof(ClientProbe.StarsOf), hero)
                    == pair.Second.Probe<int>(nameof(ClientProbe.StarsOf), hero),
            "the rejoiner's hit points and stars alike on both screens"
        );
    }

    public sealed class TwoPlayersInTheLobby(ITestOutputHelper log) : TwoClientJourneys(log)
    {
        [Fact]
        public async Task Two_guests_on_one_server_reach_the_lobby_as_two_players()
        {
            await using var pair = await InLobbyAsync();
            var first = pair.First.Probe<uint>(nameof(ClientProbe.UserId));
            var second = pair.Second.Probe<uint>(nameof(ClientProbe.UserId));
            Assert.NotEqual(0u, first);
            Assert.NotEqual(first, second);
        }
    }

    public sealed class TwoPlayersFightEachOther(ITestOutputHelper log) : TwoClientJourneys(log)
    {
        [Fact]
        public async Task Each_player_sees_the_other_move_shoot_and_die_and_both_end_with_the_same_score()
        {
            var (pair, first, second) = await InMatchAsync(DuelMatchSeconds);
            await using var _ = pair;
            Assert.Equal(1, KindOf(pair.First, second));
            Assert.Equal(1, KindOf(pair.Second, first));
            Note("in the match");

            SeenWalking(pair, pair.First, pair.Second, first);
            SeenWalking(pair, pair.Second, pair.First, second);
            Note("walks seen");
            var runs = ShootsDown(pair, (pair.First, first), (pair.Second, second));
            Note($"second shot down, the first player running up {runs} times");
            runs = ShootsDown(pair, (pair.Second, second), (pair.First, first));
            Note($"first shot down, the second player running up {runs} times");

            var scores = FinalScores(pair);
            output.WriteLine($"Final team scores, red and blue: {string.Join(" ", scores.First)}");
            Assert.Equal(scores.First, scores.Second);
            var rows = ResultRows(pair);
            output.WriteLine($"Result rows: {string.Join(" | ", rows.First)}");
            Assert.Equal(rows.First, rows.Second);
            Assert.Equal(Players, rows.First.Length);
            Assert.True(Kills(rows.First) >= 2, "the result counts the two players' kills of each other");
            BackToLobby(pair, pair.First);
            BackToLobby(pair, pair.Second);
        }
    }

    public sealed class ThroughASlowLink(ITestOutputHelper log) : TwoClientJourneys(log)
    {
        /// <summary>Both players' game sockets behind 150 ms each way, with what they send split into small pieces.</summary>
        [Fact]
        public async Task A_match_through_a_slow_link_that_splits_packets_ends_with_the_same_score_on_both_screens()
        {
            var (pair, first, second) = await InMatchAsync(
                SlowLinkMatchSeconds,
                seed: 24,
                slowLink: TimeSpan.FromMilliseconds(150)
            );
            await using var _ = pair;
            Note("in the match");
            SeenWalking(pair, pair.First, pair.Second, first);
            SeenWalking(pair, pair.Second, pair.First, second);
            var scores = FinalScores(pair);
            output.WriteLine($"Final team scores, red and blue: {string.Join(" ", scores.First)}");
            Assert.Equal(scores.First, scores.Second);
            var rows = ResultRows(pair);
            Assert.Equal(rows.First, rows.Second);
            Assert.Equal(0, pair.Refusals());
        }
    }

    public sealed class MasterHandOver(ITestOutputHelper log) : TwoClientJourneys(log)
    {
        [Fact]
        public async Task When_the_master_leaves_the_other_player_takes_over_and_the_AI_plays_on()
        {
            var (pair, first, second) = await InMatchAsync(HandOverMatchSeconds);
            await using var _ = pair;
            var (master, other, masterId) = pair.First.Probe<bool>(nameof(ClientProbe.IsBattleMaster))
                ? (pair.First, pair.Second, first)
                : (pair.Second, pair.First, second);
            Assert.False(other.Probe<bool>(nameof(ClientProbe.IsBattleMaster)));
            Assert.Empty(other.Probe<uint[]>(nameof(ClientProbe.AiHeroes)));

            Note("in the match");
            master.Do(nameof(ClientProbe.LeaveMatch));
            pair.Until(() => InLobby(master), "the leaver back in the lobby");
            pair.Until(
                () => other.Probe<bool>(nameof(ClientProbe.IsBattleMaster)),
                "the other player named battle master"
            );
            pair.Until(() => KindOf(other, masterId) == 2, "the leaver's hero driven by the AI");
            var ai = other.Probe<uint[]>(nameof(ClientProbe.AiHeroes));
            Assert.Contains(masterId, ai);
            Assert.True(ai.Length >= 9, $"the new master drives the leaver's and every AI hero, not {ai.Length}");

            var before = Positions(other, ai);
            other.Do(nameof(ClientProbe.ForgetShots));
            pair.Until(() => Moved(other, ai, before) >= ai.Length / 2, "the AI heroes moving on under the new master");
            pair.Until(() => ShootingAi(other, ai) > 0, "the AI heroes fighting under the new master");
            Note("the AI plays on");

            pair.Until(() => AtEnd(other), "the end of the match", MatchPatience);
            PressOnUntil(pair, other, () => OnResult(other), "the result");
            BackToLobby(pair, other);
        }
    }

    public sealed class DroppedPlayerRejoins(ITestOutputHelper log) : TwoClientJourneys(log)
    {
        [Fact]
        public async Task A_dropped_player_rejoins_the_match_and_drives_their_hero_again()
        {
            var (pair, first, second) = await InMatchAsync(RejoinMatchSeconds);
            await using var _ = pair;
            Note("in the match");
            var hero = pair.Second.Probe<int>(nameof(ClientProbe.HeroIndexOf), second);
            pair.Second.Do(nameof(ClientProbe.DropConnection));
            pair.Until(
                () => KindOf(pair.First, second) == 2 || !pair.First.Probe<bool>(nameof(ClientProbe.IsBattleMaster)),
                "the dropped hero handed to the AI"
            );
            pair.Until(
                () => Playing(pair.Second) && KindOf(pair.Second, second) == 0,
                "the second player back in the match",
                MatchPatience
            );
            pair.Until(() => KindOf(pair.First, second) == 1, "the rejoiner's hero a remote copy again");
            Note("rejoined");
            Assert.Equal(hero, pair.Second.Probe<int>(nameof(ClientProbe.HeroIndexOf), second));
            AsBothSee(pair, second);
            pair.Until(
                () => pair.Second.Probe<int>(nameof(ClientProbe.FieldItems)) > 0,
                "the field's items and stars replayed to the rejoiner"
            );

            SeenWalking(pair, pair.Second, pair.First, second);
            // Shots seen are proof enough of driving the hero again; a kill in the short match is left to chance.
            var runs = ShootsDown(pair, (pair.Second, second), (pair.First, first), untilDown: false);
            Note($"the rejoiner shot at the first player, running up {runs} times");
            AsBothSee(pair, second);

            var scores = FinalScores(pair);
            Assert.Equal(scores.First, scores.Second);
            PressOnUntil(pair, pair.Second, () => OnResult(pair.Second), "the rejoiner's result");
            BackToLobby(pair, pair.Second);
        }
    }
}
