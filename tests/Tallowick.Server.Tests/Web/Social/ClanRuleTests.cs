/*
 * Plays clan requests against a running test server and checks the replies, the error codes and
 * what the store holds afterwards. Each test starts from ClanOfTwoAsync, which founds a clan with
 * a master and one member on a fresh SocialRig, and the test then owns and disposes that rig.
 * Requests are fragments of JSON keys handed to PostAsync, while goods, mission points and time
 * are changed directly through the rig. Because requests build on one another's effects, the order
 * of steps within a test matters.
 */
using System.Text.Json.Nodes;
using Tallowick.Server.Store;
using static Tallowick.Server.Tests.Web.Social.SocialRig;

namespace Tallowick.Server.Tests.Web.Social;

/// <summary>The clan rules: founding, both join rules, the master's rights, expelling, capacity, promotion and missions.</summary>
public sealed class ClanRuleTests
{
    /// <summary>
    /// A fragment of keys without braces, as PostAsync takes it. The banned word test swaps out
    /// "Rockets", "RKT" and "hello" by text, so changing one of them here would leave its Replace
    /// without effect. JoinRule 0 is what lets the second guest of ClanOfTwoAsync join at once.
    /// </summary>
    const string Make =
        "\"ClanName\":\"Rockets\",\"ClanTag\":\"RKT\",\"JoinRule\":0,\"ClanMark\":4,\"ClanInfoTxt\":\"hello\"";

    /// <summary>
    /// Checks its own steps, so a broken founding or joining fails here and not later in a test.
    /// The caller must dispose the returned rig. Founding costs 3000 gems: the master is given 5000
    /// and must hold 2000 afterwards.
    /// </summary>
    static async Task<(SocialRig Rig, Guest Master, Guest Member, long ClanId)> ClanOfTwoAsync()
    {
        var rig = await StartAsync();
        var master = await rig.GuestAsync("clan-master");
        var member = await rig.GuestAsync("clan-member");
        rig.Give(master, ItemKind.Gem, 5000);
        var made = (await master.PostAsync("Clan/ClanMake", Make))["Data"]!;
        var clanId = (long)made["clans"]!["ClanID"]!;
        Assert.Equal(2000, rig.Held(master, ItemKind.Gem));
        var joined = (await member.PostAsync("Clan/ClanJoin", $"\"ClanID\":{clanId}"))["Data"]!;
        Assert.Equal(clanId, (long)joined["user_clans"]!["ClanID"]!);
        Assert.Equal(2, (int)joined["clans"]!["MemberCnt"]!);
        return (rig, master, member, clanId);
    }

    [Fact]
    public async Task A_member_who_sends_the_masters_requests_is_refused_and_changes_nothing()
    {
        var (rig, master, member, clanId) = await ClanOfTwoAsync();
        await using var _ = rig;
        // Taken once the clan stands, so the comparison below covers just the refused requests.
        var before = StoreSnapshot.Take(rig.Server.DataFolder);
        foreach (
            var (path, keys) in new[]
            {
                ("Clan/ClanSetOption", "\"KeyNm\":\"JoinRule\",\"KeyVal\":1"),
                ("Clan/ClanSetOption", "\"KeyNm\":\"ClanNoti\",\"KeyVal\":\"mine now\""),
                ("Clan/ClanOut", $"\"OutUserID\":{master.UserId}"),
                ("Clan/ClanJoinUserList", ""),
                ("Clan/ClanJoinAccept", $"\"JoinUserID\":{member.UserId},\"AcceptFlg\":true"),
                ("Clan/ClanPromote", "\"Price\":0"),
            }
        )
            Assert.Equal(307, Error(await member.PostAsync(path, keys)));
        // The outsider signs in after this comparison, since a new guest with gems would itself
        // change the store.
        Assert.Equal(before, StoreSnapshot.Take(rig.Server.DataFolder));
        var outsider = await rig.GuestAsync("clan-outsider");
        rig.Give(outsider, ItemKind.Gem, 5000);
        // The outsider holds the 5000 gems that were enough for the first clan, so the refusal
        // comes from reusing that clan's texts and not from the price.
        Assert.Equal(109, Error(await outsider.PostAsync("Clan/ClanMake", Make)));
    }

    [Fact]
    public async Task An_expelled_member_is_told_every_member_sees_the_slot_vacated_and_rejoining_waits_a_day()
    {
        var (rig, master, member, clanId) = await ClanOfTwoAsync();
        await using var _ = rig;

        var expelled = (await master.PostAsync("Clan/ClanOut", $"\"OutUserID\":{member.UserId}"))["Data"]!;
        var slots = expelled["clan_members"]!.AsObject().Select(p => (uint)p.Value!["UserID"]!).ToList();
        // The list keeps its length of two: the expelled member's slot stays, with user 0 in it,
        // and the master keeps the first place.
        Assert.Equal([master.UserId, 0u], slots);
        Assert.Equal(4, (int)expelled["clan_boards"]!.AsObject().Last().Value!["BodKind"]!);

        // Sent before the member asks for anything else, so the server must refuse on the stored
        // membership even though this player has not yet fetched the news. The ClanInfo that
        // follows then shows clan 0.
        Assert.Equal(306, Error(await member.PostAsync("Clan/ClanBodWrite", "\"BodTxt\":\"still here?\"")));
        var info = (await member.PostAsync("Clan/ClanInfo"))["Data"]!;
        Assert.Equal(0, (int)info["user_clans"]!["ClanID"]!);
        Assert.Equal(0, (int)info["clans"]!["ClanID"]!);
        // The same request is sent twice, with 25 hours on the rig's clock between: 304 at first,
        // then no error. The clan still has JoinRule 0, so nothing but the waiting time stands in
        // the way.
        Assert.Equal(304, Error(await member.PostAsync("Clan/ClanJoin", $"\"ClanID\":{clanId}")));
        rig.Pass(TimeSpan.FromHours(25));
        Assert.Equal(0, Error(await member.PostAsync("Clan/ClanJoin", $"\"ClanID\":{clanId}")));

        // ClanOut with the sender's own id means leaving. The master is refused while the member,
        // who has just rejoined, is still in the clan; the member may leave the same way.
        Assert.Equal(311, Error(await master.PostAsync("Clan/ClanOut", $"\"OutUserID\":{master.UserId}")));
        var left = (await member.PostAsync("Clan/ClanOut", $"\"OutUserID\":{member.UserId}"))["Data"]!;
        Assert.Equal(0, (int)left["user_clans"]!["ClanID"]!);
    }

    [Fact]
    public async Task An_approval_clan_takes_members_by_request_and_the_server_sets_every_price()
    {
        var (rig, master, member, clanId) = await ClanOfTwoAsync();
        await using var _ = rig;
        var asker = await rig.GuestAsync("clan-asker");
        // Switched after the setup, because the second guest joined there under rule 0, without
        // approval.
        Assert.Equal(0, Error(await master.PostAsync("Clan/ClanSetOption", "\"KeyNm\":\"JoinRule\",\"KeyVal\":1")));

        var asked = (await asker.PostAsync("Clan/ClanJoin", $"\"ClanID\":{clanId}"))["Data"]!;
        // Under rule 1 the join is answered with data, but the asker is still in no clan; the
        // request waits in the master's list.
        Assert.Equal(0, (int)asked["user_clans"]!["ClanID"]!);
        var requests = (await master.PostAsync("Clan/ClanJoinUserList"))["Data"]!["clan_join_users"]!.AsObject();
        Assert.Equal([asker.UserId], requests.Select(p => (uint)p.Value!["UserID"]!));
        var accepted = (
            await master.PostAsync("Clan/ClanJoinAccept", $"\"JoinUserID\":{asker.UserId},\"AcceptFlg\":true")
        )["Data"]!;
        Assert.Equal(3, (int)accepted["clans"]!["MemberCnt"]!);
        // Accepting uses the request up, so the same answer sent again finds nothing to accept.
        Assert.Equal(
            302,
            Error(await master.PostAsync("Clan/ClanJoinAccept", $"\"JoinUserID\":{asker.UserId},\"AcceptFlg\":true"))
        );

        // Give sets the amount and does not add to it: the 2000 gems left from the founding become
        // 1000, the figure the prices below are counted from.
        rig.Give(master, ItemKind.Gem, 1000);
        rig.Give(master, ItemKind.Level, 10);
        // The Price sent is deliberately wrong in both directions. With 0 sent, the day's first
        // promotion leaves 1000 gems and the second takes 100, leaving 900; later 100 is sent and
        // nothing is taken.
        await master.PostAsync("Clan/ClanPromote", "\"Price\":0");
        Assert.Equal(1000, rig.Held(master, ItemKind.Gem));
        await master.PostAsync("Clan/ClanPromote", "\"Price\":0");
        Assert.Equal(900, rig.Held(master, ItemKind.Gem));
        // The same day of the next month is another day: free again. (The login is used halfway, so that it lives.)
        rig.Pass(TimeSpan.FromDays(15));
        await master.PostAsync("Clan/ClanInfo");
        // 15 + 16 days make 31, the length of March, so the clock goes from the 4th of one month
        // to the 4th of the next. A check that compared just the day number would take this for
        // the same day and charge again.
        rig.Pass(TimeSpan.FromDays(16));
        await master.PostAsync("Clan/ClanPromote", "\"Price\":100");
        Assert.Equal(900, rig.Held(master, ItemKind.Gem));

        // KeyVal is the number of places to add, not the new capacity: 5 is refused, while 1
        // brings the clan to 11 places and costs 10 gems, from 900 to 890.
        Assert.Equal(4, Error(await master.PostAsync("Clan/ClanSetOption", "\"KeyNm\":\"PersonsCnt\",\"KeyVal\":5")));
        var grown = (await master.PostAsync("Clan/ClanSetOption", "\"KeyNm\":\"PersonsCnt\",\"KeyVal\":1"))["Data"]!;
        Assert.Equal(11, (int)grown["clans"]!["PersonsCnt"]!);
        Assert.Equal(890, rig.Held(master, ItemKind.Gem));
        // The doubled backslash sends a JSON escape, so the server sees a text direction control
        // character between the two letters once it has parsed the request. Such a character gets
        // the same code as a banned word.
        Assert.Equal(
            111,
            Error(await master.PostAsync("Clan/ClanSetOption", "\"KeyNm\":\"ClanNoti\",\"KeyVal\":\"a\\u202Eb\""))
        );
    }

    [Fact]
    public async Task A_banned_word_in_any_clan_text_or_nickname_is_refused_whatever_the_client_sent()
    {
        var (rig, master, member, _) = await ClanOfTwoAsync();
        await using var _r = rig;
        // Belongs to no clan and can pay, so the texts are the one reason left to refuse the
        // founding.
        var founder = await rig.GuestAsync("clan-founder");
        rig.Give(founder, ItemKind.Gem, 5000);
        var before = StoreSnapshot.Take(rig.Server.DataFolder);
        // Each row is sent by someone who may make that request, the master for options and the
        // member for the board and the nickname, so a 111 speaks about the text and not about
        // rights. The rows vary the field, the language and the disguise: other letter case,
        // fullwidth letters and a zero-width space inside the word.
        foreach (
            var (who, path, keys) in new[]
            {
                (founder, "Clan/ClanMake", Make.Replace("Rockets", "Shit Squad")),
                (founder, "Clan/ClanMake", Make.Replace("RKT", "FUCK")),
                (founder, "Clan/ClanMake", Make.Replace("hello", "hello, \uFF46\uFF55\uFF43\uFF4B heads")),
                (master, "Clan/ClanSetOption", "\"KeyNm\":\"ClanName\",\"KeyVal\":\"Puta Madre\""),
                (master, "Clan/ClanSetOption", "\"KeyNm\":\"ClanTag\",\"KeyVal\":\"cunt\""),
                (master, "Clan/ClanSetOption", "\"KeyNm\":\"ClanInfoTxt\",\"KeyVal\":\"wir sind Hurensohn!\""),
                (master, "Clan/ClanSetOption", "\"KeyNm\":\"ClanNoti\",\"KeyVal\":\"\u50BB\u903C\u4EEC\""),
                (member, "Clan/ClanBodWrite", "\"BodTxt\":\"f\u200Buck this\""),
                (member, "Clan/ClanBodWrite", "\"BodTxt\":\"\uC774 \uC528\uBC1C\uB188\""),
                (member, "User/UserNameChange", "\"NkNm\":\"kontol\""),
            }
        )
            Assert.Equal(111, Error(await who.PostAsync(path, keys)));
        Assert.Equal(before, StoreSnapshot.Take(rig.Server.DataFolder));

        // A banned word inside an ordinary longer word of a spaced script is no banned word.
        var notice = await master.PostAsync(
            "Clan/ClanSetOption",
            "\"KeyNm\":\"ClanNoti\",\"KeyVal\":\"Scunthorpe computadora\""
        );
        // Both words contain, in their middle, a word that was refused above when it stood alone,
        // so a plain substring search would fail here.
        Assert.Equal("Scunthorpe computadora", (string)notice["Data"]!["clans"]!["ClanNoti"]!);
    }

    [Fact]
    public async Task A_mission_step_is_paid_once_in_order_and_only_when_the_clan_reached_it()
    {
        var (rig, master, member, clanId) = await ClanOfTwoAsync();
        await using var _ = rig;
        var missions = (await member.PostAsync("Clan/ClanMsnList"))["Data"]!;
        // Kind and week are read from the server's reply, so that the points seeded below land on
        // a mission and a week the server is counting now.
        var kind = (int)missions["clan_msns"]!["MsnKnd1"]!;
        var week = (long)missions["user_clan_msns"]!["WkIdx"]!;
        string Claim(int step) => $"\"MsnKnd\":{kind},\"MsnSubIdx\":{step}";

        Assert.Equal(317, Error(await member.PostAsync("Clan/ClanMsnRwd", Claim(1))));
        // Written straight to the store in place of played matches. Step 2 is then still refused,
        // as step 1 has not been claimed yet.
        rig.Seed((db, tx) => new ClanMissions(db, tx).Add(clanId, week, kind, 10_000));
        Assert.Equal(317, Error(await member.PostAsync("Clan/ClanMsnRwd", Claim(2))));
        var paid = (await member.PostAsync("Clan/ClanMsnRwd", Claim(1)))["Data"]!;
        Assert.Equal(1, (int)paid["user_clan_msns"]!["RwdIdx1"]!);
        // Read after the first payment, so the repeated claim must add nothing to it.
        var gold = rig.Held(member, ItemKind.Gold);
        Assert.Equal(317, Error(await member.PostAsync("Clan/ClanMsnRwd", Claim(1))));
        Assert.Equal(gold, rig.Held(member, ItemKind.Gold));
        // Claims are kept for each player: the member's claim does not use up the master's.
        Assert.Equal(0, Error(await master.PostAsync("Clan/ClanMsnRwd", Claim(1))));
    }

    [Fact]
    public async Task A_bought_buff_raises_a_members_match_gold_until_it_runs_out_and_cannot_be_bought_twice_meanwhile()
    {
        var (rig, master, member, clanId) = await ClanOfTwoAsync();
        await using var _ = rig;
        rig.Give(member, ItemKind.Gem, 1000);
        Assert.Equal(0, Error(await member.PostAsync("Clan/ClanSetBuf", "\"BufType\":1")));
        Assert.Equal(505, Error(await member.PostAsync("Clan/ClanSetBuf", "\"BufType\":1")));
        // One purchase costs 500 of the 1000 gems, and the refused second one costs nothing.
        Assert.Equal(500, rig.Held(member, ItemKind.Gem));
        // Works on the server's own data folder and on the rig's clock, so it finds the buff
        // bought over the web and sees it run out when the test moves time. The last argument
        // brings the clan rules into the reward.
        var ledger = new MatchLedger(
            new Database(rig.Server.DataFolder),
            () => rig.Now,
            UserLevels.Read(TestServer.Shipped.Value, rig.Now),
            Tallowick.Server.Web.Protocols.Clan.ClanRules.MatchRules(TestServer.Shipped.Value, rig.Now)
        );
        // Commits a won match worth 100 gold for the master and returns the difference in gold
        // held, so earlier earnings do not matter.
        long Earned()
        {
            var before = rig.Held(master, ItemKind.Gold);
            ledger.Commit([
                new(
                    master.UserId,
                    Tallowick.Protocol.Battle.BattleKind.STAR_GREP,
                    true,
                    100,
                    10,
                    new Dictionary<byte, int>()
                ),
            ]);
            return rig.Held(master, ItemKind.Gold) - before;
        }

        // The member bought the buff but the master earns by it: 100 gold plus a tenth is 110. Two
        // days later the same match pays the bare 100.
        Assert.Equal(110, Earned());
        rig.Pass(TimeSpan.FromDays(2));
        Assert.Equal(100, Earned());
    }
}
