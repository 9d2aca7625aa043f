using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Battle;

/// <summary>Two players on one local server: the lobby, then a star-grab match against each other and AI heroes.</summary>
[Collection(JourneyCollection.Name)]
public sealed class TwoClientJourneys
{
    /// <summary>Why the match journeys wait: parts of the match that other work still brings.</summary>
    const string AwaitsEveryMap =
        "a star-grab match may fall on map 1, whose battle scene is not built yet (the loading then never ends),"
        + " and the result screen does not come up after the game-over wait yet";

    const int StarGrab = 2;

    /// <summary>Frames a match-long wait may take: the search, the loading and a whole star-grab match.</summary>
    const int MatchPatience = 60 * 60 * 5;

    static async Task<TwoClients> InLobbyAsync()
    {
        var pair = await TwoClients.StartAsync();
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

    [Fact]
    public async Task Two_guests_on_one_server_reach_the_lobby_as_two_players()
    {
        await using var pair = await InLobbyAsync();
        var first = pair.First.Probe<uint>(nameof(ClientProbe.UserId));
        var second = pair.Second.Probe<uint>(nameof(ClientProbe.UserId));
        Assert.NotEqual(0u, first);
        Assert.NotEqual(first, second);
    }

    /// <summary>Both start a star-grab search; the server fills the match with AI heroes and both play.</summary>
    static async Task<(TwoClients Pair, uint First, uint Second)> InMatchAsync()
    {
        var pair = await InLobbyAsync();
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

    static float[] Where(RemoteGame client, uint hero) => client.Probe<float[]>(nameof(ClientProbe.PositionOf), hero);

    static bool Near(float[] a, float[] b, float within) =>
        a.Length == 3 && b.Length == 3 && MathF.Abs(a[0] - b[0]) + MathF.Abs(a[2] - b[2]) <= within;

    [Fact(Skip = AwaitsEveryMap)]
    public async Task Each_player_sees_the_other_move_shoot_and_die_and_both_end_with_the_same_score()
    {
        var (pair, first, second) = await InMatchAsync();
        await using var _ = pair;
        Assert.Equal(1, pair.First.Probe<int>(nameof(ClientProbe.KindOf), second));
        Assert.Equal(1, pair.Second.Probe<int>(nameof(ClientProbe.KindOf), first));

        var start = Where(pair.Second, first);
        pair.First.Do(nameof(ClientProbe.Walk), 0f, 1f);
        pair.Until(() => !Near(Where(pair.Second, first), start, 2f), "the first player's walk on the second's screen");
        pair.First.Do(nameof(ClientProbe.Walk), 0f, 0f);
        pair.Until(
            () => Near(Where(pair.Second, first), Where(pair.First, first), 0.2f),
            "the copy where the first player stopped"
        );

        pair.Second.Do(nameof(ClientProbe.Fire), true);
        pair.Until(() => pair.First.Probe<bool>(nameof(ClientProbe.ShotSeen), second), "the second player's shots");
        pair.Second.Do(nameof(ClientProbe.Fire), false);

        // The match runs out with AI heroes fighting both players; somebody dies on each screen.
        pair.Until(
            () => pair.First.Sees("Result") || pair.First.Probe<float>(nameof(ClientProbe.HitPointsOf), second) <= 0f,
            "a death or the end of the match"
        );
        pair.Until(() => pair.First.Sees("Result") && pair.Second.Sees("Result"), "both result screens", MatchPatience);
        Assert.Equal(
            pair.First.Probe<int[]>(nameof(ClientProbe.TeamTotals)),
            pair.Second.Probe<int[]>(nameof(ClientProbe.TeamTotals))
        );
    }

    [Fact(Skip = AwaitsEveryMap)]
    public async Task When_the_master_leaves_the_other_player_takes_over_and_the_AI_plays_on()
    {
        var (pair, first, second) = await InMatchAsync();
        await using var _ = pair;
        var (master, other, masterId) = pair.First.Probe<bool>(nameof(ClientProbe.IsBattleMaster))
            ? (pair.First, pair.Second, first)
            : (pair.Second, pair.First, second);
        master.Do(nameof(ClientProbe.LeaveMatch));
        pair.Until(() => other.Probe<bool>(nameof(ClientProbe.IsBattleMaster)), "the other player named battle master");
        pair.Until(
            () => other.Probe<int>(nameof(ClientProbe.KindOf), masterId) == 2,
            "the leaver's hero driven by the AI"
        );
        var before = Where(other, masterId);
        pair.Until(() => !Near(Where(other, masterId), before, 1f), "the leaver's hero moving on");
    }

    [Fact(Skip = AwaitsEveryMap)]
    public async Task A_dropped_player_rejoins_the_match_and_drives_their_hero_again()
    {
        var (pair, first, second) = await InMatchAsync();
        await using var _ = pair;
        pair.Second.Do(nameof(ClientProbe.DropConnection));
        pair.Until(
            () =>
                pair.First.Probe<int>(nameof(ClientProbe.KindOf), second) == 2
                || !pair.First.Probe<bool>(nameof(ClientProbe.IsBattleMaster)),
            "the dropped hero handed to the AI"
        );
        pair.Until(
            () => Playing(pair.Second) && pair.Second.Probe<int>(nameof(ClientProbe.KindOf), second) == 0,
            "the second player back in the match"
        );
        pair.Until(
            () => pair.First.Probe<int>(nameof(ClientProbe.KindOf), second) == 1,
            "the rejoiner's hero a remote copy again"
        );
    }
}
