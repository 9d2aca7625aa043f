/*
 * Plays the social requests through the client's builders and checks the state in `Own` after the
 * server's reply. `Social` picks the scenario for one protocol; those needing several steps or
 * players go on to `JoinRequests`, `Missions` or `Friends`. Only one guest is signed in at a time
 * and `Own` describes that guest, so tests with two players switch accounts and must keep any id
 * they need before switching. Where no client request produces the needed state, a test writes it
 * into the server's database and commits it before the next call.
 */
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Client.Tests.Web;

/// <summary>The rows of the clan, friend, ranking and rename protocols.</summary>
public sealed partial class ServerReplyTests
{
    const string ClanName = "Lanterns";

    /// <summary>The signed-in guest founds a clan open to all, with gems enough for it.</summary>
    uint Found(int joinRule = 0)
    {
        // Founding costs 3000 gems: the `ClanMake` case expects 2000 of these 5000 to remain.
        Seed(c => c.SetGood(ItemKind.Gem, 5000, ServerNow));
        Call(done => webRequest.ClanMake(ClanName, "LNT", joinRule, 7, "hi all", done));
        return Own.clan_Clans.ClanID;
    }

    /// <summary>Signs another guest in and has it join the clan; returns its id, with the first guest signed in again.</summary>
    uint SecondJoins(uint clan, string key, string back)
    {
        // The id is returned because signing the first guest in again makes `Own` describe that
        // guest, not the one who joined.
        var second = SignIn(key);
        Call(done => webRequest.ClanJoin(clan, done));
        Assert.Equal(WebResultType.Success, Login(back));
        return second;
    }

    /// <summary>
    /// The caller must already have signed a guest in under the key built here, since the scenarios
    /// use it to return to that guest.
    /// </summary>
    void Social(ProtocolName protocol)
    {
        var key = "contract-" + protocol;
        switch (protocol)
        {
            case ProtocolName.ClanMake:
                var clan = Found();
                Assert.Equal(
                    (ClanName, 7, (byte)1),
                    (Own.clan_Clans.ClanName, (int)Own.clan_Clans.ClanMark, Own.clan_Clans.MemberCnt)
                );
                Assert.Equal((clan, Own.user_Users.UserID), (Own.user_Clans.ClanID, Own.clan_Clans.MstUserID));
                Assert.Equal(2000, Own.Get_user_goods(ITEMTYPE.GEM));
                // The founder takes slot 0, with rank 2.
                Assert.Equal(2, Own.Clan_members[0].CnRank);
                break;
            case ProtocolName.ClanJoin:
                var joined = Found();
                // From here `Own` belongs to the joiner, so the clan id was kept beforehand and
                // the member list is the one the joiner receives.
                var joiner = SignIn("joiner");
                Call(done => webRequest.ClanJoin(joined, done));
                Assert.Equal(joined, Own.user_Clans.ClanID);
                Assert.Contains(
                    Own.Clan_members.Values,
                    m => m.UserID == joiner && m.SvIdx == 0 && m.mtime > DateTime.MinValue
                );
                break;
            case ProtocolName.ClanList:
                Call(webRequest.ClanList);
                // No clan is founded in this case, so the server itself must offer at least three.
                Assert.True(Own.Clan_clanLists.Count >= 3);
                Assert.All(Own.Clan_clanLists.Values, c => Assert.NotEqual("", c.NkNm));
                break;
            case ProtocolName.ClanSearch:
                // Lower-case `star` has to find `Star Grabbers`, so the search ignores case and
                // accepts part of a name.
                Call(done => webRequest.ClanSearch("star", done));
                Assert.Equal("Star Grabbers", Assert.Single(Own.Clan_clanLists.Values).ClanName);
                break;
            case ProtocolName.SearchUserClan:
                // The list is fetched first only to get the id of an existing clan.
                Call(webRequest.ClanList);
                var other = Own.Clan_clanLists.Values.First();
                Call(done =>
                    webRequest.SearchUserClan(
                        SearchInfoUsingKind.ClanId,
                        other.ClanID.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        done
                    )
                );
                // A looked-up clan goes into `OtherUser`, and the own clan id must stay 0. The
                // member count covers occupied slots only and has to agree with the clan's own
                // figure.
                var seen = UserDataManager.instance.OtherUser;
                Assert.Equal(other.ClanName, seen.clan_Clans.ClanName);
                Assert.Equal(other.MemberCnt, seen.GetClanMemberCount());
                Assert.Equal(0u, Own.user_Clans.ClanID);
                break;
            case ProtocolName.ClanOut:
                var left = Found();
                var gone = SecondJoins(left, "leaver", key);
                // The same request serves two purposes: the founder first removes another member,
                // then leaves in person. After the removal the slot remains with user id 0, so
                // code that walks the members must skip empty slots.
                Call(done => webRequest.ClanOut(gone, done));
                Assert.Equal(1, Own.GetClanMemberCount());
                Assert.Contains(Own.Clan_members.Values, m => m.UserID == 0);
                Call(done => webRequest.ClanOut(Own.user_Users.UserID, done));
                Assert.Equal(0u, Own.user_Clans.ClanID);
                break;
            case ProtocolName.ClanJoinAccept
            or ProtocolName.ClanJoinUserList
            or ProtocolName.ClanJoinClanList
            or ProtocolName.ClanJoinCancle:
                JoinRequests(protocol, key);
                break;
            case ProtocolName.ClanBodWrite:
                Found();
                Call(done => webRequest.ClanBodWrite("first post!", done));
                Assert.Contains(
                    Own.Clan_boards.Values,
                    p => p.BodKind == 7 && p.BodTxt == "first post!" && p.NkNm == "Tess"
                );
                break;
            case ProtocolName.ClanSetOption:
                Found();
                // Two options are set one after the other and checked together, so the second
                // reply must not undo the first.
                Call(done => webRequest.ClanSetOption(ClanSetOpionKind.ClanNoti, "Play tonight", done));
                Call(done => webRequest.ClanSetOption(ClanSetOpionKind.JoinRule, 1, done));
                Assert.Equal(("Play tonight", (byte)1), (Own.clan_Clans.ClanNoti, Own.clan_Clans.JoinRule));
                break;
            case ProtocolName.ClanSetBuf:
                Found();
                Call(done => webRequest.ClanSetBuf(webRequest.ClanExpBuff, done));
                // Only the chosen buff may start; the gold buff keeps the minimum date, which
                // stands for none.
                Assert.True(Own.clan_Clans.ExpBufTm > ServerNow);
                Assert.Equal(DateTime.MinValue, Own.clan_Clans.GoldBufTm);
                break;
            case ProtocolName.ClanPromote:
                Found();
                Call(done => webRequest.ClanPromote(0, done));
                // Exact equality holds only if the server stamps the promotion with the same
                // instant as `ServerNow`.
                Assert.Equal(ServerNow, Own.clan_Clans.PrmtTm);
                break;
            case ProtocolName.ClanMsnList or ProtocolName.ClanMsnRwd:
                Missions(protocol);
                break;
            case ProtocolName.GetClanRank:
                // The own clan must exist first, or there would be no own entry to find in the
                // ranking.
                Found();
                Call(webRequest.GetClanRank);
                Assert.True(Own.Dic_ClanRankingDatas.Count >= 4);
                Assert.True(Own.Get_user_goods(ITEMTYPE.CLANRANK) >= 1);
                Assert.NotNull(Own.Get_MyClanRankData());
                break;
            case ProtocolName.GetLeagueRank:
                Call(done => webRequest.GetLeagueRank(RankingType.Whole, done));
                Assert.True(Own.Dic_RankingDatas.Count > 5);
                // The new guest's rank equals the number of entries, so it stands last in the
                // list.
                Assert.Equal(Own.Dic_RankingDatas.Count, Own.Get_user_goods(ITEMTYPE.RANK));
                break;
            case ProtocolName.SetLeagueViewFlg:
                Call(webRequest.SetLeagueViewFlg);
                Assert.Equal((byte)1, Own.User_TierRewardInfo.ViewFlag);
                Assert.Equal((byte)1, Own.User_TierInfo.NowLgTier);
                break;
            // Accepting a friend request happens through the mailbox, which is why `PostRecv` is
            // tested with the friend protocols.
            case ProtocolName.FriendList or ProtocolName.FriendRemove or ProtocolName.PostRecv:
                Friends(protocol, key);
                break;
            case ProtocolName.UserNameChange:
                Call(done => webRequest.UserNameChange("Marigold", done));
                Assert.Equal("Marigold", Own.user_Users.NkNm);
                Assert.True(Own.User_Times.ContainsKey(1));
                break;
        }
    }

    void JoinRequests(ProtocolName protocol, string key)
    {
        // Join rule 1 makes `ClanJoin` leave a request instead of a membership, which all four
        // protocols here depend on.
        var clan = Found(joinRule: 1);
        var asker = SignIn("asker");
        Call(done => webRequest.ClanJoin(clan, done));
        Call(webRequest.ClanJoinClanList);
        Assert.Equal(ClanName, Assert.Single(Own.Clan_JoinRequestClans.Values).ClanName);
        // Cancelling is up to the asker, so this branch runs while that guest is still signed in
        // and ends before the founder returns.
        if (protocol == ProtocolName.ClanJoinCancle)
        {
            Call(done => webRequest.ClanJoinCancle(clan, done));
            Call(webRequest.ClanJoinClanList);
            Assert.Empty(Own.Clan_JoinRequestClans);
            return;
        }
        // Listing and accepting requests is done as the founder. Accepting raises the member count
        // from 1 to 2.
        Assert.Equal(WebResultType.Success, Login(key));
        Call(webRequest.ClanJoinUserList);
        Assert.Equal(asker, Assert.Single(Own.Clan_JoinRequestUsers.Values).UserId);
        Call(done => webRequest.ClanJoinAccept(asker, true, done));
        Assert.Equal(2, Own.GetClanMemberCount());
    }

    void Missions(ProtocolName protocol)
    {
        var clan = Found();
        // Must come first: the reply supplies the mission kinds and the week index used below.
        Call(webRequest.ClanMsnList);
        var kind = (int)Own.Clan_MissionLists.MsnKnds[0];
        Assert.NotEqual(0, kind);
        Assert.Equal(clan, Own.Clan_MissionLists.ClanId);
        if (protocol != ProtocolName.ClanMsnRwd)
            return;
        // Adds a million to the mission's progress directly in the database, standing in for play
        // that no request here performs. The commit has to come before the claim, or the server
        // would not see the progress.
        using (var db = new Database(dataFolder).Open())
        using (var tx = db.BeginTransaction())
        {
            new ClanMissions(db, tx).Add(clan, Own.User_ClanMission.WkIdx, kind, 1_000_000);
            tx.Commit();
        }
        // Read before the claim, because the reply overwrites the held amount and the test only
        // asks that it grew.
        var gold = Own.Get_user_goods(ITEMTYPE.GOLD);
        Call(done => webRequest.ClanMsnRwd(kind, 1, done));
        // The claimed mission is the one at index 0, so its claim shows at the same index here.
        Assert.Equal((byte)1, Own.User_ClanMission.RwdIdxies[0]);
        Assert.True(Own.Get_user_goods(ITEMTYPE.GOLD) > gold);
    }

    void Friends(ProtocolName protocol, string key)
    {
        // Kept now, since signing in the second guest replaces what `Own` describes.
        var first = Own.user_Users.UserID;
        var second = SignIn("friend");
        using (var db = new Database(dataFolder).Open())
        using (var tx = db.BeginTransaction())
        {
            // The request runs from the first guest to the second, so it turns up as a post in the
            // second guest's mailbox.
            new Friendships(db, tx).Request(first, "Tess", second, ServerNow);
            tx.Commit();
        }
        Call(webRequest.PostGetList);
        // Beside the welcome gift, the one friend request.
        var post = Assert.Single(Own.User_Posts.Values, p => p.SndUserID == first);
        // A post is addressed by its index together with the month it was created; `true` accepts
        // the request.
        Call(done => webRequest.PostRecv(post.PostIdx, (uint)post.ctime.Month, true, done));
        Call(webRequest.FriendList);
        Assert.Equal(first, Assert.Single(Own.User_Friends.Values).FrUserID);
        if (protocol == ProtocolName.PostRecv)
            return;
        // Friendship must hold on both sides, so the first guest signs in again and looks for the
        // second.
        Assert.Equal(WebResultType.Success, Login(key));
        Call(webRequest.FriendList);
        var friend = Assert.Single(Own.User_Friends.Values);
        // Both guests carry the name `Tess`, so it is the user id that tells them apart.
        Assert.Equal((second, (byte)1, "Tess"), (friend.FrUserID, friend.FrIdx, friend.NkNm));
        if (protocol == ProtocolName.FriendRemove)
        {
            Call(done => webRequest.FriendRemove(second, done));
            // The list is fetched again so that the check rests on what the server now holds.
            Call(webRequest.FriendList);
            Assert.Empty(Own.User_Friends);
        }
    }
}
