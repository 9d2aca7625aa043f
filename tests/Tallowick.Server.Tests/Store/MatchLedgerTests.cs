/*
 * Commits match rewards to the store through a MatchLedger and checks what a running server then
 * reports. Each test starts its own server, signs a guest in to get a user id, and lets LedgerOf
 * open the same data folder beside the server. Rewards go in through that ledger, while goods,
 * medals and missions are read back over HTTP, chiefly from Game/GameEndRfsData. The gem spending
 * test stays with the ledger for both steps.
 */
using System.Text.Json.Nodes;
using Tallowick.Server.Matches;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Tests.Store;

/// <summary>Match rewards in the store, and the lobby's refresh after a match that shows them.</summary>
public class MatchLedgerTests
{
    /// <summary>
    /// One fixed date for the ledger's clock and for the level table. The missions test hands it to
    /// the server as well, so both sides count daily missions on the same day.
    /// </summary>
    static readonly DateTime Day = new(2026, 2, 3);

    static MatchLedger LedgerOf(TestServer server) =>
        new(
            new Database(server.DataFolder),
            () => Day,
            UserLevels.Read(ShippedGameTables.Load(ShippedGameTables.DefaultFolder), Day)
        );

    /// <summary>
    /// Reads four entries of user_goods by their item number, in the order of the tuple. A reply
    /// that lacks one of them throws here instead of comparing as zero.
    /// </summary>
    static (long Exp, long Level, long Claimed, long Gems) Progress(JsonNode data) =>
        (
            (long)data["user_goods"]!["4"]!["ItNum"]!,
            (long)data["user_goods"]!["6"]!["ItNum"]!,
            (long)data["user_goods"]!["25"]!["ItNum"]!,
            (long)data["user_goods"]!["1"]!["ItNum"]!
        );

    /// <summary>
    /// A lost match with no gold and no missions, so experience is the only gain the test has to
    /// follow.
    /// </summary>
    static MatchReward Exp(uint user, int exp) =>
        new(user, BattleKind.STAR_GREP, false, 0, exp, new Dictionary<byte, int>());

    [Fact]
    public async Task Experience_raises_the_level_at_each_threshold_and_each_level_reward_is_claimed_once()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "level-guest");
        var ledger = LedgerOf(server);

        // The shipped table: level 2 from 100, level 3 from 170, level 4 from 260.
        ledger.Commit([Exp(guest.UserId, 20)]);
        Assert.Equal((20, 1, 1, 0), Progress((await guest.PostAsync("Game/GameEndRfsData"))["Data"]!));
        // 20 + 80 lands exactly on the 100 of level 2. The next commit adds 170 for a total of
        // 270, past both 170 and 260, so a single commit has to raise two levels. The claimed
        // level stays at 1 until User/UserLvRwd is posted.
        ledger.Commit([Exp(guest.UserId, 80)]);
        ledger.Commit([Exp(guest.UserId, 170)]);
        Assert.Equal((270, 4, 1, 0), Progress((await guest.PostAsync("Game/GameEndRfsData"))["Data"]!));

        // Levels 2, 3 and 4 give 14, 16 and 18 gems; a second claim finds nothing due.
        Assert.Equal((270, 4, 4, 48), Progress((await guest.PostAsync("User/UserLvRwd"))["Data"]!));
        Assert.Equal((270, 4, 4, 48), Progress((await guest.PostAsync("User/UserLvRwd"))["Data"]!));
    }

    [Fact]
    public async Task Committed_rewards_and_missions_show_in_the_refresh_after_the_match()
    {
        await using var server = await TestServer.StartAsync(clock: () => Day);
        var guest = await Guest.SignInAsync(server, "ledger-guest");
        var ledger = LedgerOf(server);
        // Read before the commits because a new account may already hold gold; only the difference
        // of 100 + 50 is checked.
        var before = ledger.Goods(guest.UserId);

        // Both rewards carry these 4 stars, so the daily mission and the achievement must each add
        // up to 8.
        var missions = new Dictionary<byte, int> { [(byte)MissionKind.ToGetStars] = 4 };
        ledger.Commit([new MatchReward(guest.UserId, BattleKind.STAR_GREP, true, 100, 40, missions)]);
        ledger.Commit([new MatchReward(guest.UserId, BattleKind.STAR_GREP, false, 50, 20, missions)]);

        var data = (await guest.PostAsync("Game/GameEndRfsData"))["Data"]!;
        Assert.Equal(before.Gold + 150, (int)data["user_goods"]!["2"]!["ItNum"]!);
        Assert.Equal(2, (int)data["user_games"]!["PlayCnt"]!);
        var rewards = data["user_game_rwds"]!;
        // The reward block shows the last match alone: 50 of item 2 (gold) and 20 of item 4
        // (experience), not the sums 150 and 60.
        Assert.Equal(
            (2, 50, 4, 20),
            ((int)rewards["ItTp1"]!, (int)rewards["ItNum1"]!, (int)rewards["ItTp2"]!, (int)rewards["ItNum2"]!)
        );
        // Daily missions are searched by their MsnKnd, while achievements are looked up with the
        // kind as the key. Single also fails if the kind is listed twice.
        var stars = data["user_daily_msns"]!
            .AsObject()
            .Single(m => (int)m.Value!["MsnKnd"]! == (int)MissionKind.ToGetStars);
        Assert.Equal(8, (int)stars.Value!["MsnCnt"]!);
        Assert.Equal(8, (int)data["user_achievements"]![((int)MissionKind.ToGetStars).ToString()]!["MsnCnt"]!);
    }

    [Fact]
    public async Task Medals_follow_wins_and_losses_never_below_none_and_the_best_stays()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "medal-guest");
        var ledger = LedgerOf(server);
        var seen = new List<(long, long)>();

        // The running count goes 8, 16, 12, 8, 4, 0, and the seventh change would give -4 but must
        // stay at 0. The best count stops at 16. A positive change is also passed as a win.
        foreach (var change in new[] { 8, 8, -4, -4, -4, -4, -4 })
        {
            ledger.Commit([
                new MatchReward(
                    guest.UserId,
                    BattleKind.STAR_GREP,
                    change > 0,
                    0,
                    0,
                    new Dictionary<byte, int>(),
                    change
                ),
            ]);
            var tiers = (await guest.PostAsync("Game/GameEndRfsData"))["Data"]!["user_tiers"]!;
            seen.Add(((long)tiers["Medal"]!, (long)tiers["BestMedal"]!));
        }

        Assert.Equal([(8, 8), (16, 16), (12, 16), (8, 16), (4, 16), (0, 16), (0, 16)], seen);
        // The profile reply must carry the same medal count as the refresh after the match.
        var own = (await guest.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{guest.UserId}"))["Data"]!;
        Assert.Equal(0, (long)own["user_tiers"]!["Medal"]!);
    }

    [Fact]
    public async Task A_revival_is_paid_only_with_gems_enough()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "revival-guest");
        var ledger = LedgerOf(server);
        var gems = ledger.Goods(guest.UserId).Gems;

        // The amounts come from the balance itself: one gem more than held is refused with nothing
        // taken, and exactly the held amount is accepted and leaves 0.
        Assert.False(ledger.TrySpendGems(guest.UserId, gems + 1));
        Assert.Equal(gems, ledger.Goods(guest.UserId).Gems);
        Assert.True(ledger.TrySpendGems(guest.UserId, gems));
        Assert.Equal(0, ledger.Goods(guest.UserId).Gems);
    }
}
