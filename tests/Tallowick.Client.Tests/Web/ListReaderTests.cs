/*
 * Feeds JSON replies to the client and checks how each kind of list or record changes what `Own`
 * already holds. The rules differ by record: some lists are emptied and refilled, some merge by
 * key, some single records are replaced whole and others only field by field. Many tests therefore
 * send two replies in a row, the second leaving something out, to show whether the older data
 * survives. Where a reader depends on the request, the protocol is passed to `Reply` along with
 * the JSON.
 */
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Tests.Web;

public sealed class ListReaderTests : WebTestBed
{
    [Fact]
    public void Clan_members_are_replaced_slot_by_slot_and_the_own_slot_updates_the_own_record()
    {
        // The own user id decides which member slot also updates `MyUserClan_member`.
        Own.user_Users.UserID = 9;
        Own.MyUserClan_member.NkNm = "kept";
        Reply("""{"Data":{"clan_members":{"a":{"MemIdx":0},"b":{"MemIdx":1},"c":{"MemIdx":2,"UserID":5}}}}""");
        // Slot 2 is absent here and keeps user 5 from the first reply. Slot 1 has no user id and
        // is not counted, which leaves slots 0 and 2. The level sent as 0 is held as 1, and the
        // own name survives because the reply has no `NkNm`.
        Reply(
            """{"Data":{"clan_members":{"a":{"MemIdx":0,"UserID":9,"CnRank":2,"UserLv":0},"b":{"MemIdx":1,"UserLv":7}}}}"""
        );
        Assert.Equal(5u, Own.Clan_members[2].UserID);
        Assert.Equal(1, Own.Clan_members[0].UserLv);
        Assert.Equal(2, Own.GetClanMemberCount());
        Assert.Equal(
            (2, 9u, "kept"),
            (Own.MyUserClan_member.CnRank, Own.MyUserClan_member.UserID, Own.MyUserClan_member.NkNm)
        );

        // When both forms arrive, the separate `clan_member` record wins over the own slot, so the
        // index is 4 and not 0.
        Reply("""{"Data":{"clan_members":{"a":{"MemIdx":0,"UserID":9}},"clan_member":{"MemIdx":4,"NkNm":"me"}}}""");
        Assert.Equal((4, "me"), (Own.MyUserClan_member.MemIdx, Own.MyUserClan_member.NkNm));
    }

    [Fact]
    public void The_clan_record_is_replaced_whole_and_leaving_a_clan_leaves_nothing_of_it()
    {
        Reply(
            """{"Data":{"user_clans":{"ClanID":40,"RwdIdx":1,"JoinTmLm":""},"clans":{"ClanID":40,"ClanTag":"TW","ClanNoti":"hi","MstUserID":3,"PersonsCnt":30,"PrmtTm":"2026-03-01 00:00:00"}}}"""
        );
        Assert.Equal((40u, "TW", (byte)30), (Own.clan_Clans.ClanID, Own.clan_Clans.ClanTag, Own.clan_Clans.PersonCnt));
        // A record with only its id resets the promotion time, which shows that fields are not
        // merged with the previous clan.
        Reply("""{"Data":{"clans":{"ClanID":40}}}""");
        Assert.Equal(DateTime.MinValue, Own.clan_Clans.PrmtTm);

        // The reply just sent has blanked these fields, so they are filled again to give
        // `ClearClanInfo` something to clear. The list of clans to browse is not part of the own
        // clan and must survive.
        Own.clan_Clans.ClanTag = "TW";
        Own.clan_Clans.ClanNoti = "hi";
        Own.clan_Clans.ClanRanking = 3;
        Own.clan_Clans.PrmtTm = Now;
        Own.Clan_clanLists[1] = new Clan_Lists();
        Own.ClearClanInfo();
        Assert.Equal(
            ("", "", 0u, DateTime.MinValue),
            (Own.clan_Clans.ClanTag, Own.clan_Clans.ClanNoti, Own.clan_Clans.ClanRanking, Own.clan_Clans.PrmtTm)
        );
        Assert.Single(Own.Clan_clanLists);
    }

    [Fact]
    public void Clan_lists_rankings_requests_and_missions_refill_from_their_replies()
    {
        // Clan 2 appears twice and the later entry wins.
        Reply(
            """{"Data":{"ClanList":[{"ClanID":1},{"ClanID":2,"ClanName":"A"},{"ClanID":2,"ClanName":"B"}]}}""",
            ProtocolName.ClanList
        );
        Assert.Equal("B", Own.Clan_clanLists[2].ClanName);
        // A reply without `ClanList` leaves the two held clans alone, whereas an empty array
        // empties the list.
        Reply("""{"Data":{"other":1}}""", ProtocolName.ClanSearch);
        Assert.Equal(2, Own.Clan_clanLists.Count);
        Reply("""{"Data":{"ClanList":[]}}""", ProtocolName.ClanSearch);
        Assert.Empty(Own.Clan_clanLists);

        Reply("""{"Data":{"MyClanRank":4,"ClanRankList":[{"ClanID":7,"ClanMedal":90}]}}""", ProtocolName.GetClanRank);
        // The rank is updated even though the list is missing, and the earlier ranking entries
        // stay.
        Reply("""{"Data":{"MyClanRank":3}}""", ProtocolName.GetClanRank);
        Assert.Equal(3, Own.Get_user_goods(ITEMTYPE.CLANRANK));
        Assert.Equal(90u, Own.Dic_ClanRankingDatas[7].ClanMedal);

        // A join request keeps level 0 as sent, unlike a clan member, whose level is raised to 1.
        Reply("""{"Data":{"clan_join_users":{"a":{"UserID":5,"UserLv":0}}}}""", ProtocolName.ClanJoinUserList);
        Assert.Equal(0, Own.Clan_JoinRequestUsers[5].UserLv);
        Reply("""{"Data":{"clan_join_users":{}}}""", ProtocolName.ClanJoinUserList);
        Assert.Empty(Own.Clan_JoinRequestUsers);

        // Numbered keys start at 1 and the arrays at 0, so `MsnCnt2` lands at index 1 and
        // `MsnKnd3` at index 2. Kinds that are not sent read as `LoginEveryDay`.
        Reply(
            """{"Data":{"clan_msns":{"ClanID":40,"MsnKnd3":13,"MsnCnt2":6},"user_clan_msns":{"WkIdx":2,"RwdIdx1":1}}}""",
            ProtocolName.ClanMsnRwd
        );
        Assert.Equal(
            [MissionKind.LoginEveryDay, MissionKind.LoginEveryDay, MissionKind.ToKillPlayer],
            Own.Clan_MissionLists.MsnKnds
        );
        Assert.Equal([0u, 6u, 0u], Own.Clan_MissionLists.MsnCnts);
        Assert.Equal([1, 0, 0], Own.User_ClanMission.RwdIdxies);
    }

    [Fact]
    public void The_mailbox_is_refilled_its_count_stored_and_its_badge_turned_off()
    {
        // Set beforehand so that the test can see the reader turn it off.
        Own.MarkChanges[MarkTitleType.NewsCount] = true;
        // Post 2 is sent twice, so two posts are held, and the stored count is 2 rather than the 3
        // the reply claims. An item kind may be a name or a number in quotes.
        Reply(
            """
            {"Data":{"user_post_count":3,"post_last_times":{"mtime":"2026-03-15 00:00:00"},"user_posts":[
              {"PostIdx":1,"ItTp":"GOLD","ItNum":100},{"PostIdx":2,"ItTp":"2"},{"PostIdx":2,"ItTp":"GEM","ctime":"2026-03-14 10:00:00"}]}}
            """,
            ProtocolName.PostGetList
        );
        Assert.Equal(2, Own.User_Posts.Count);
        Assert.Equal(ITEMTYPE.GOLD, Own.User_Posts[1].ItTp);
        Assert.Equal(ITEMTYPE.GEM, Own.User_Posts[2].ItTp);
        Assert.Equal(2, Store.GetInt(webResponse.PostCountKey));
        Assert.False(Own.MarkChanges[MarkTitleType.NewsCount]);

        // Here a missing `user_posts` does empty the mailbox. The default of −1 tells a stored
        // zero from a key that was never written.
        Reply("""{"Data":{"user_post_count":0}}""", ProtocolName.PostGetList);
        Assert.Empty(Own.User_Posts);
        Assert.Equal(0, Store.GetInt(webResponse.PostCountKey, -1));
    }

    [Fact]
    public void Friends_and_rankings_refill_and_a_missing_list_is_handled_as_its_reply_says()
    {
        // The outer key 3 becomes `FrIdx`, while the dictionary is keyed by the friend's user id.
        Reply("""{"Data":{"user_friends":{"3":{"FrUserID":70,"NkNm":"Ann"}}}}""", ProtocolName.FriendList);
        Assert.Equal(3, Own.User_Friends[70].FrIdx);
        // A missing friend list clears the friends, but a missing ranking list below keeps the old
        // ranking and updates only the own rank.
        Reply("""{"Data":{"x":1}}""", ProtocolName.FriendList);
        Assert.Empty(Own.User_Friends);

        Reply("""{"Data":{"MyRanking":12,"RankListData":{"a":{"UserID":70,"Medal":5}}}}""", ProtocolName.GetLeagueRank);
        Reply("""{"Data":{"MyRanking":11}}""", ProtocolName.GetLeagueRank);
        Assert.Equal(11, Own.Get_user_goods(ITEMTYPE.RANK));
        Assert.Single(Own.Dic_RankingDatas);

        Reply("""{"Data":{"SweeterURL":"http://x"}}""", ProtocolName.GetSweeterURL);
        Assert.Equal("http://x", Own.GetSweeterURL);
    }

    [Fact]
    public void Progress_and_shop_records_merge_by_key_and_single_records_by_field()
    {
        Reply(
            """{"Data":{"user_daily_msns":{"a":{"MsnIdx":1,"MsnCnt":1},"b":{"MsnIdx":3,"MsnCnt":3}},"user_game_rwds":{"ItTp2":2,"ItNum2":50}}}"""
        );
        // Mission 2 joins missions 1 and 3. The reward record gains slot 1 and keeps slot 2 from
        // the first reply. The battle pass flags need all 64 unsigned bits, so they arrive as
        // text.
        Reply(
            """
            {"Data":{
              "user_daily_msns":{"a":{"MsnIdx":2,"MsnKnd":13,"MsnCnt":9}},
              "user_game_rwds":{"ItTp1":66,"ItIdx1":20100,"ItNum1":1},
              "user_card_shop_items":{"a":{"ShopIdx":5,"SellItTp":66,"BuyFlg":2},"b":{"ShopIdx":6,"BuyFlg":1}},
              "user_shop_pops":{"ShopIdx":8},
              "user_battle_pass":{"BtlPsIdx":2,"RwdBitFlg":"18446744073709551615"},
              "user_shop_limits":{"a":{"ShopIdx":4,"LimitCnt":1,"mtime":"2026-03-16 00:00:00"}},
              "pavo_coopons":["A","B","C"]
            }}
            """
        );
        Assert.Equal([1, 3, 2], [.. Own.User_DailyMissions.Keys]);
        Assert.Equal([ITEMTYPE.WEAPON, ITEMTYPE.GOLD, ITEMTYPE.NONE], Own.User_GameRewardInfo.GameRwdItTp);
        Assert.Equal([1u, 50u, 0u], Own.User_GameRewardInfo.GameRwdNum);
        // Only a flag of 1 is read as true here; 2 is read as false.
        Assert.False(Own.User_ShopCardItems[5].BuyFlag);
        Assert.True(Own.User_ShopCardItems[6].BuyFlag);
        // With no start time in the reply, the two times are counted from `DateTime.MinValue`, 10
        // and 30 minutes on.
        Assert.Equal(DateTime.MinValue.AddMinutes(10), Own.User_ShopPopupInfo.StayEndTm);
        Assert.Equal(DateTime.MinValue.AddMinutes(30), Own.User_ShopPopupInfo.OpCoolTm);
        Assert.Equal(ulong.MaxValue, Own.User_BattlePass.RwdBitFlg);
        Assert.True(Own.IsOverLimitTimeOfBoughtShopItem(ShopPurLimitKind.Daily, 4));
        // Codes arrive oldest first and are held in reverse, so the latest one is at the front.
        Assert.Equal("C", Own.GetLastestIssedCode());
        Assert.Equal(["C", "B", "A"], Own.User_IssuedCodes.ConvertAll(c => c.Code));

        Reply("""{"Data":{"pavo_coopons":[]}}""");
        Assert.Empty(Own.User_IssuedCodes);
    }
}
