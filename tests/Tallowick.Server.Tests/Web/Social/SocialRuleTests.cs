/*
 * Checks the social side of the server: friend requests after a shared match, the weekly league
 * reward, the rankings and renaming. Each test starts its own rig and signs in its own guests.
 * Medals and goods are seeded into the store, and matches are committed through a MatchLedger on
 * the server's data folder, so no battle has to be played; the effects are then read back through
 * web requests or the rig.
 */
using System.Text.Json.Nodes;
using Tallowick.Server.Matches;
using Tallowick.Server.Store;
using static Tallowick.Server.Tests.Web.Social.SocialRig;

namespace Tallowick.Server.Tests.Web.Social;

/// <summary>Friends made from a shared match, the league week's reward, renaming, and the rankings' order.</summary>
public sealed class SocialRuleTests
{
    [Fact]
    public async Task Players_of_one_match_get_one_friend_request_and_accepting_makes_them_friends_both_ways()
    {
        await using var rig = await StartAsync();
        var first = await rig.GuestAsync("friend-a");
        var second = await rig.GuestAsync("friend-b");
        // Runs on the machine's clock and not on the rig's, which is why the Month sent with the
        // answers below comes from DateTime.Now too.
        var ledger = new MatchLedger(
            new Database(rig.Server.DataFolder),
            () => DateTime.Now,
            UserLevels.Read(TestServer.Shipped.Value, DateTime.Now)
        );
        MatchReward Played(Guest g) =>
            new(g.UserId, Protocol.Battle.BattleKind.STAR_GREP, false, 10, 10, new Dictionary<byte, int>());
        // An AI player takes part in the first match. The single request found below must come
        // from the first guest, so the AI must not have caused one.
        ledger.Commit([
            Played(first),
            Played(second),
            new MatchReward(
                MatchMaker.FirstAiId,
                Protocol.Battle.BattleKind.STAR_GREP,
                true,
                1,
                1,
                new Dictionary<byte, int>()
            ),
        ]);
        // The same two meet again while the request is still unanswered; a second mail would break
        // the Assert.Single below.
        ledger.Commit([Played(first), Played(second)]);

        var posts = (await second.PostAsync("User/PostGetList"))["Data"]!["user_posts"]!.AsArray();
        var request = Assert.Single(posts, p => (int)p!["PstPasIdx"]! == 1)!;
        Assert.Equal(first.UserId, (uint)request["SndUserID"]!);
        // One side of the pair gets the request, not both. Mails with PstPasIdx 1 are the friend
        // requests here, so other mail does not disturb the check.
        Assert.DoesNotContain(
            (await first.PostAsync("User/PostGetList"))["Data"]!["user_posts"]!.AsArray(),
            p => (int)p!["PstPasIdx"]! == 1
        );

        var accepted = await second.PostAsync(
            "User/PostRecv",
            $"\"PostIdx\":{request["PostIdx"]},\"Month\":{DateTime.Now.Month},\"Accept\":true"
        );
        Assert.True(accepted["ErrorCode"] is null, accepted.ToJsonString());
        // Read from the sender's side: the second guest accepted, yet the friendship must also
        // stand in the first guest's list.
        var friendsOfFirst = (await first.PostAsync("Friend/FriendList"))["Data"]!["user_friends"]!.AsObject();
        Assert.Equal(second.UserId, (uint)friendsOfFirst["1"]!["FrUserID"]!);
        // A second answer finds the mail gone.
        Assert.Equal(
            (int)Tallowick.Protocol.Web.WebErrorKind.NoExistPostData,
            Error(
                await second.PostAsync(
                    "User/PostRecv",
                    $"\"PostIdx\":{request["PostIdx"]},\"Month\":{DateTime.Now.Month},\"Accept\":true"
                )
            )
        );
        // Now that they are friends, a further match together must not bring a new request.
        ledger.Commit([Played(first), Played(second)]);
        Assert.DoesNotContain(
            (await second.PostAsync("User/PostGetList"))["Data"]!["user_posts"]!.AsArray(),
            p => (int)p!["PstPasIdx"]! == 1
        );
    }

    [Fact]
    public async Task A_weeks_end_pays_the_league_reward_once_and_shows_the_result_until_seen()
    {
        await using var rig = await StartAsync();
        var player = await rig.GuestAsync("league");
        rig.Seed((db, tx) => new GameRecords(db, tx, player.UserId).ChangeMedals(130));
        var first = (await player.PostAsync("Rank/GetLeagueRank", "\"RankKnd\":1"))["Data"]!;
        // ViewFlg is 1 while there is no result to show and 0 while one waits to be seen.
        Assert.Equal(1, (int)first["user_tier_rewards"]!["ViewFlg"]!);
        // Read after the first request and before the week ends, so the difference taken later is
        // the reward alone.
        var gems = rig.Held(player, ItemKind.Gem);

        // Exactly seven days cross one week's end, whatever weekday the week turns on.
        rig.Pass(TimeSpan.FromDays(7));
        var settled = (await player.PostAsync("Rank/GetLeagueRank", "\"RankKnd\":1"))["Data"]!;
        var result = settled["user_tier_rewards"]!;
        Assert.Equal((0, 2), ((int)result["ViewFlg"]!, (int)result["RwdRkLg"]!));
        var rank = (int)result["UserRk"]!;
        Assert.True(rank >= 1);
        var paid = rig.Held(player, ItemKind.Gem) - gems;
        // A lower bound, since the rank, and with it the payment, depends on the other entries of
        // the ranking.
        Assert.True(paid > 10, $"paid {paid} gems for rank {rank}");

        // Another ranking request and the one that marks the result as seen both come after the
        // payment; the gems checked below show that neither pays again.
        await player.PostAsync("Rank/GetLeagueRank", "\"RankKnd\":2");
        var seen = (await player.PostAsync("Rank/SetLeagueViewFlg"))["Data"]!;
        Assert.Equal(1, (int)seen["user_tier_rewards"]!["ViewFlg"]!);
        Assert.Equal(gems + paid, rig.Held(player, ItemKind.Gem));
        // Asks through a different request, to show that the flag was stored and not just echoed
        // in the reply.
        var later = (await player.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{player.UserId}"))["Data"]!;
        Assert.Equal(1, (int)later["user_tier_rewards"]!["ViewFlg"]!);
    }

    [Fact]
    public async Task Rankings_come_sorted_with_shared_ranks_and_the_AI_heroes_fill_them()
    {
        await using var rig = await StartAsync();
        var player = await rig.GuestAsync("ranked");
        rig.Seed((db, tx) => new GameRecords(db, tx, player.UserId).ChangeMedals(480));
        var whole = (await player.PostAsync("Rank/GetLeagueRank", "\"RankKnd\":2"))["Data"]!;
        var medals = whole["RankListData"]!.AsObject().Select(p => (long)p.Value!["Medal"]!).ToList();
        // One player signed in, so the further entries come from the server itself.
        Assert.True(medals.Count > 5);
        // Compares the list with its own sorted copy; equal medals may stand side by side without
        // failing.
        Assert.Equal(medals.OrderByDescending(m => m), medals);
        Assert.Equal(2, (int)whole["MyRanking"]!);
        var clans = (await player.PostAsync("Rank/GetClanRank"))["Data"]!["ClanRankList"]!.AsArray();
        Assert.True(clans.Count >= 3);
        // The player is in no clan, which is answered with rank 0. The clans listed were not
        // founded by this test either.
        Assert.Equal(0, (int)(await player.PostAsync("Rank/GetClanRank"))["Data"]!["MyClanRank"]!);
        var open = (await player.PostAsync("Clan/ClanList"))["Data"]!["ClanList"]!.AsArray();
        Assert.True(open.Count >= 3);
    }

    [Fact]
    public async Task The_first_rename_is_free_later_ones_cost_gems_and_the_reply_says_so()
    {
        await using var rig = await StartAsync();
        var player = await rig.GuestAsync("rename");
        // 250 gems pay for exactly one rename at 200: the first is free and leaves 250, the second
        // leaves 50, and the third is refused with 201 because 50 is too little.
        rig.Give(player, ItemKind.Gem, 250);
        var first = (await player.PostAsync("User/UserNameChange", "\"NkNm\":\"Bramble\""))["Data"]!;
        Assert.Equal("Bramble", (string)first["users"]!["NkNm"]!);
        Assert.NotNull(first["user_times"]!["1"]);
        Assert.Equal(250, rig.Held(player, ItemKind.Gem));
        await player.PostAsync("User/UserNameChange", "\"NkNm\":\"Thistle\"");
        Assert.Equal(50, rig.Held(player, ItemKind.Gem));
        Assert.Equal(201, Error(await player.PostAsync("User/UserNameChange", "\"NkNm\":\"Nettle\"")));
        foreach (var bad in new[] { "\"\"", "\"a\"", "\"Pike\"", "\"x\\u202Ey\"" })
            Assert.NotEqual(0, Error(await player.PostAsync("User/UserNameChange", $"\"NkNm\":{bad}")));
    }
}
