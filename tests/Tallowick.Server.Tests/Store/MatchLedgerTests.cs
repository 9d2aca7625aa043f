using Tallowick.Server.Matches;
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Store;

/// <summary>Match rewards in the store, and the lobby's refresh after a match that shows them.</summary>
public class MatchLedgerTests
{
    [Fact]
    public async Task Committed_rewards_and_missions_show_in_the_refresh_after_the_match()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "ledger-guest");
        var ledger = new MatchLedger(new Database(server.DataFolder), () => new DateTime(2026, 2, 3));
        var before = ledger.Goods(guest.UserId);

        var missions = new Dictionary<byte, int> { [(byte)MissionKind.ToGetStars] = 4 };
        ledger.Commit([new MatchReward(guest.UserId, BattleKind.STAR_GREP, true, 100, 40, missions)]);
        ledger.Commit([new MatchReward(guest.UserId, BattleKind.STAR_GREP, false, 50, 20, missions)]);

        var data = (await guest.PostAsync("Game/GameEndRfsData"))["Data"]!;
        Assert.Equal(before.Gold + 150, (int)data["user_goods"]!["2"]!["ItNum"]!);
        Assert.Equal(2, (int)data["user_games"]!["PlayCnt"]!);
        var rewards = data["user_game_rwds"]!;
        Assert.Equal(
            (2, 50, 4, 20),
            ((int)rewards["ItTp1"]!, (int)rewards["ItNum1"]!, (int)rewards["ItTp2"]!, (int)rewards["ItNum2"]!)
        );
        Assert.Equal(8, (int)data["user_daily_msns"]!["4"]!["MsnCnt"]!);
    }

    [Fact]
    public async Task A_revival_is_paid_only_with_gems_enough()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "revival-guest");
        var ledger = new MatchLedger(new Database(server.DataFolder), () => new DateTime(2026, 2, 3));
        var gems = ledger.Goods(guest.UserId).Gems;

        Assert.False(ledger.TrySpendGems(guest.UserId, gems + 1));
        Assert.Equal(gems, ledger.Goods(guest.UserId).Gems);
        Assert.True(ledger.TrySpendGems(guest.UserId, gems));
        Assert.Equal(0, ledger.Goods(guest.UserId).Gems);
    }
}
