/*
 * Checks the rules of the User model: goods, tutorial stage, cards, option items, missions,
 * adverts, rooms and what a reset keeps. xUnit builds a new instance for each test, so the seams
 * are wired and a new User is made before the test body runs. The tests fill that User's
 * collections directly and then ask its queries. Time comes from the fixed Now, noon on 15 March
 * 2026, and saved values go to the in-memory Store. The User under test is made apart from Own,
 * which matters where a query reads the signed-in account.
 */
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Client.Web.Model.Shop;

namespace Tallowick.Client.Tests.Web;

public sealed class UserModelTests : WebTestBed
{
    readonly User user;

    /// <summary>
    /// Built in the constructor body because C# runs field initialisers before the base
    /// constructor, and the WebHost seams are only wired there.
    /// </summary>
    public UserModelTests() => user = new();

    [Fact]
    public void Goods_start_at_their_defaults_and_a_finished_attendance_week_reads_one_less_until_tomorrow()
    {
        Assert.Equal(
            (1, 1, 0),
            (
                user.Get_user_goods(ITEMTYPE.LV),
                user.Get_user_goods(ITEMTYPE.LV_REWARD),
                user.Get_user_goods(ITEMTYPE.GEM)
            )
        );
        Assert.Equal(0, user.Get_user_goods(ITEMTYPE.INITIAL_ATDDAY));
        // A stored 14 reads 13 while the last attendance is today and 14 once that day is past. On
        // the same day 13 and 0 read unchanged, so the count never drops to -1.
        foreach (
            var (days, last, reads) in new[] { (14, Now, 13), (14, Now.AddDays(-1), 14), (13, Now, 13), (0, Now, 0) }
        )
        {
            user.User_Goods[ITEMTYPE.ATDDAY] = new User_Good(ITEMTYPE.ATDDAY, days, last);
            Assert.Equal(reads, user.Get_user_goods(ITEMTYPE.ATDDAY));
        }
        Assert.Equal(0, user.Get_user_goods(ITEMTYPE.INITIAL_ATDDAY));
    }

    [Fact]
    public void Attendance_and_purchase_limits_compare_whole_calendar_dates()
    {
        // 23:59 on the day before is only about twelve hours back, yet it allows attendance;
        // midnight of the current day already blocks it.
        user.User_Goods[ITEMTYPE.ATDDAY] = new User_Good(ITEMTYPE.ATDDAY, 3, Now.Date.AddMinutes(-1));
        Assert.True(user.IsPossibleAttendToday());
        user.User_Goods[ITEMTYPE.ATDDAY] = new User_Good(ITEMTYPE.ATDDAY, 3, Now.Date);
        Assert.False(user.IsPossibleAttendToday());

        // The stored time blocks while it lies ahead: for Daily by the moment, so Now itself is
        // free, and for Monthly by year and month together. December 2025 does not block although
        // 12 is above 3, and January 2027 does although 1 is below 3. Whole is not blocked by
        // time, even a year ahead.
        foreach (
            var (kind, bought, blocked) in new[]
            {
                (ShopPurLimitKind.Daily, Now, false),
                (ShopPurLimitKind.Daily, Now.AddSeconds(1), true),
                (ShopPurLimitKind.Monthly, new DateTime(2026, 4, 1), true),
                (ShopPurLimitKind.Monthly, new DateTime(2026, 3, 1), false),
                (ShopPurLimitKind.Monthly, new DateTime(2025, 12, 20), false),
                (ShopPurLimitKind.Monthly, new DateTime(2027, 1, 2), true),
                (ShopPurLimitKind.Whole, Now.AddYears(1), false),
            }
        )
        {
            user.User_ShopLimits[1] = new User_ShopLimit { ShopIdx = 1, mtime = bought };
            Assert.Equal(blocked, user.IsOverLimitTimeOfBoughtShopItem(kind, 1));
        }
        // Shop index 2 has no purchase record, which counts as not limited.
        Assert.False(user.IsOverLimitTimeOfBoughtShopItem(ShopPurLimitKind.Daily, 2));
    }

    [Fact]
    public void The_tutorial_stage_follows_the_own_counter_and_the_release_server_ignores_the_switches()
    {
        Switches.TutorialTest = true;
        Assert.Equal(TutorialKind.ItemEquipTuto, user.GetNowTutorialKind());
        Switches.TutorialTest = false;
        Switches.SkipTutorial = true;
        Assert.Equal(TutorialKind.TutoEnd, user.GetNowTutorialKind());

        // SkipTutorial is still on from the step above, so the live server has both switches to
        // ignore. The query also turns them off, as the check after it shows.
        Switches.IsLiveServer = true;
        Switches.TutorialTest = true;
        // The counter goes into Own and not into the user being asked: the stage is read from the
        // signed-in account. A count of 1 gives ItemEquipTuto and 3 gives TutoEnd.
        Own.User_Goods[ITEMTYPE.TUTO_BIT] = new User_Good(ITEMTYPE.TUTO_BIT, 1, default);
        Assert.Equal(TutorialKind.ItemEquipTuto, user.GetNowTutorialKind());
        Assert.False(Switches.TutorialTest || Switches.SkipTutorial);
        Own.User_Goods[ITEMTYPE.TUTO_BIT] = new User_Good(ITEMTYPE.TUTO_BIT, 3, default);
        Assert.Equal(TutorialKind.TutoEnd, user.GetNowTutorialKind());
    }

    [Fact]
    public void A_missing_game_server_falls_back_to_the_first_listed_and_the_saved_entrance_defaults()
    {
        // Added as 3, 1, 2 so that the first listed server differs from the lowest id; the unknown
        // id 9 must then give 3.
        foreach (byte id in new byte[] { 3, 1, 2 })
            user.User_GameServerInfos[id] = new GameServer_Info { SubIdx = id };
        user.Set_useGameServer(9);
        Assert.Equal(3, user.User_userGameServer.SubIdx);
        user.Set_useGameServer(2);
        Assert.Equal(2, user.User_userGameServer.SubIdx);
        // Nothing is saved yet, so the default entrance is read; the property follows the store on
        // its next read once 4 is written.
        Assert.Equal(BattleEnteranceKind.Stargrep, user.SavedBattleEnterKnd);
        Store.SetInt("LastSelectMode", 4);
        Assert.Equal(BattleEnteranceKind.BigBoss, user.SavedBattleEnterKnd);
        Assert.Equal("", user.GetBatchTxt((BatchType)3));
    }

    [Fact]
    public void A_reset_empties_the_account_but_keeps_the_sign_in_servers_and_seen_cards()
    {
        // One value goes into each part that a reset must keep, and one into each part that it
        // must clear, so that both outcomes can be seen.
        user.user_logins.Lgnkey = "key";
        user.User_GameServerInfos[1] = new GameServer_Info();
        user.ConfirmCardDatas[CardListKind.Hero] = [1];
        user.User_Units[1] = new User_Units();
        user.User_BattlePass.BtlPsLv = 9;
        user.Clan_boards[1] = new Tallowick.Client.Web.Model.Clan.Clan_Boards();
        user.Init();
        Assert.Equal("key", user.user_logins.Lgnkey);
        Assert.Single(user.User_GameServerInfos);
        Assert.Single(user.ConfirmCardDatas);
        Assert.Empty(user.User_Units);
        Assert.Empty(user.Clan_boards);
        // The battle pass goes back to level 1 and not to 0.
        Assert.Equal(1, user.User_BattlePass.BtlPsLv);
        Assert.False(user.MarkChanges[MarkTitleType.NewGetCard]);
    }

    [Fact]
    public void Card_queries_count_only_filled_slots()
    {
        Assert.Equal(30101u, user.Get_SubSkillIndex(5));
        // Indexes 0 to 238 make 239 filled slots. The entry at 500 has card index 0 and is not
        // counted, though the dictionary then holds 240 entries; filling slot 239 brings the count
        // to 240 and reaches the limit.
        for (ushort i = 0; i < 239; i++)
            user.User_Units[i] = new User_Units(i, 10001, 1, 1);
        user.User_Units[500] = new User_Units(500, 0, 1, 1);
        Assert.False(user.IsMaxCardHaving());
        user.User_Units[239] = new User_Units(239, 10002, 1, 1);
        Assert.True(user.IsMaxCardHaving());
        user.User_useUnit.GainSkillIndexies = [4, 7];
        Assert.True(user.IsEquipSkill(7));
        // 263 has the same low byte as 7, so a comparison cut down to eight bits would wrongly
        // find it equipped.
        Assert.False(user.IsEquipSkill(7 + 256));
        // The kind comes from the card index, 9999 for a skill and 25001 for a weapon, and must
        // survive the copy constructor.
        Assert.Equal(CardListKind.Skill, new CardInfo(1, 9999, 1, 1, 0, false, 0).CardKnd);
        Assert.Equal(
            CardListKind.Weapon,
            new CardInfo(new CardInfo(1, 25001, 1, 1, 0, false, 0) { IsNew = true }).CardKnd
        );
    }

    [Fact]
    public void Option_slots_fit_by_card_kind_and_the_later_item_wins_a_slot()
    {
        void Add(ushort gain, uint op, ushort card, byte slot) =>
            user.User_OptionItems[gain] = new User_OptionItem
            {
                GainOpIdx = gain,
                OpIdx = op,
                EqItIdx = card,
                EqSlotIdx = slot,
            };
        // Five items on card 7 differ in option index and slot: three in the 42000s, one of them
        // in slot 0, then one at 41001 and one at 500.
        Add(1, 42001, 7, 1);
        Add(2, 42999, 7, 1);
        Add(3, 42005, 7, 0);
        Add(4, 41001, 7, 2);
        Add(5, 500, 7, 1);
        // The filter looks at the option index alone, so item 3 is listed although its slot is 0.
        Assert.Equal([1, 2, 3], [.. user.GetUserOptionItemsInFilter(25001).Keys]);
        Assert.Equal([5], [.. user.GetUserOptionItemsInFilter(40000).Keys]);
        // Item 3 drops out here because slot 0 means not equipped, and items 4 and 5 because their
        // option index does not fit card 25001.
        Assert.Equal([1, 2], user.GetEquipedOptionItemsTheseSlots(25001, 7).ConvertAll(i => (int)i.GainOpIdx));
        // Items 1 and 2 both claim slot 1, and the one added later is returned.
        Assert.Equal(2, user.GetEquipedOptionItemThisSlot(25001, 7, 1)!.GainOpIdx);
        // An empty slot gives an item with a zero index, not null, so callers can read it without
        // a check.
        Assert.Equal(0, user.GetSlotItemDataOfThisSlotOptionItem(25001, 7, 3).GainOpIdx);
    }

    [Fact]
    public void Seen_card_lists_load_once_and_save_under_their_kind()
    {
        // The first query creates the list for its kind, empty when nothing is saved; the direct
        // Add below relies on that entry.
        Assert.False(user.IsContainConfirmCardData(CardListKind.Weapon, 3));
        Assert.Empty(user.ConfirmCardDatas[CardListKind.Weapon]);
        user.ConfirmCardDatas[CardListKind.Weapon].Add(3);
        user.SaveCardConfirmLstDatas();
        Assert.Equal([3], Store.GetIntList("ConfirmCard_Weapon"));
        // A second User shares only the Store with the first, so finding card 3 proves that the
        // saved list is read back.
        Assert.True(new User().IsContainConfirmCardData(CardListKind.Weapon, 3));
    }

    [Fact]
    public void Missions_count_only_kinds_with_a_table_row_and_achievement_steps_by_their_bits()
    {
        // Only daily kind 2 has a target, 5, and only achievement kind 13 has steps, at 10, 20 and
        // 30. Other kinds get null or an empty list.
        WebHost.MissionTarget = (weekly, kind) => !weekly && kind == 2 ? 5u : null;
        WebHost.AchievementSteps = kind => kind == 13 ? [(1, 10u), (2, 20u), (3, 30u)] : [];
        user.User_DailyMissions[1] = new User_DailyMission
        {
            MsnIdx = 1,
            MsnKnd = 2,
            MsnCnt = 5,
            RwdFlg = 1,
        };
        // A count of 99 does not help this mission: kind 9 has no target, so it is left out of the
        // completed count.
        user.User_DailyMissions[2] = new User_DailyMission
        {
            MsnIdx = 2,
            MsnKnd = 9,
            MsnCnt = 99,
        };
        Assert.Equal(1, user.GetCountCompletedMission(MissionType.Daily));
        Assert.False(user.IsHaveAvailableRewardMission(MissionType.Daily));
        // A count of 40 reaches all three steps, while bits 0 and 2 mark steps 1 and 3 as claimed.
        // The completed count is therefore 2, and step 2 still has a reward waiting.
        user.User_Achievements[13] = new User_Achievement
        {
            MsnKnd = 13,
            MsnCnt = 40,
            RwdBitFlg = 0b101,
        };
        Assert.Equal(2, user.GetCountCompletedMission(MissionType.Achieve));
        Assert.True(user.IsHaveAvailableRewardMission(MissionType.Achieve));
        Assert.Null(user.GetUserMission(MissionType.Achieve, MissionKind.PlayGame));
        Assert.Equal(1, user.GetUserMission(MissionType.Daily, MissionKind.PlayGame)!.MsnIdx);
    }

    [Fact]
    public void Bit_sets_adverts_and_the_battle_pass_answer_their_queries()
    {
        // Level n is held in bit n - 1, so bits 0 and 63 stand for levels 1 and 64. The UL suffix
        // matters: an int shifted by 63 would wrap to a shift by 31.
        user.User_BattlePass.RwdBitFlg = 1UL | (1UL << 63);
        Assert.True(user.HasReceivedBPReward(1) && user.HasReceivedBPReward(64) && user.HasReceivedBPReward(0));
        Assert.False(user.HasReceivedBPReward(2));
        Assert.False(user.User_BattlePass.IsHavePrimium);
        Assert.True(user.IsIncludeBitFlag(0b100, 3));

        // The advert wait is 30 minutes and other constants read 100, well above the ShowCnt of 2
        // used below.
        WebHost.ConstValue = name => name == "Const_limitAdTime" ? 30 : 100;
        Assert.True(user.IsPossibleShowRewardAdTime(AdItemKind.FreeGem));
        user.User_Ads[AdItemKind.FreeGem] = new User_Ad
        {
            AdItemKnd = AdItemKind.FreeGem,
            ShowCnt = 2,
            mtime = Now.AddMinutes(-30),
        };
        // The wait includes its end: exactly 30 minutes after the last advert is allowed, 29 is
        // not.
        Assert.True(user.IsPossibleShowRewardAdTime(AdItemKind.FreeGem));
        user.User_Ads[AdItemKind.FreeGem].mtime = Now.AddMinutes(-29);
        Assert.False(user.IsPossibleShowRewardAdTime(AdItemKind.FreeGem));
        Assert.Equal(2, user.GetTotalAdCount());

        // Interstitial adverts begin at level 6, and owning AD_REMOVE stops them whatever the
        // level.
        user.User_Goods[ITEMTYPE.LV] = new User_Good(ITEMTYPE.LV, 5, default);
        Assert.False(user.IsPossibleShowIntertitialAd());
        user.User_Goods[ITEMTYPE.LV] = new User_Good(ITEMTYPE.LV, 6, default);
        Assert.True(user.IsPossibleShowIntertitialAd());
        user.User_Goods[ITEMTYPE.AD_REMOVE] = new User_Good(ITEMTYPE.AD_REMOVE, 1, default);
        Assert.False(user.IsPossibleShowIntertitialAd());
    }

    [Fact]
    public void Rooms_reset_and_anybody_outside_the_player_list_observes()
    {
        // User 1 is missing from the room's list and so observes, while user 2 is in it and plays.
        // The room values differ from their defaults so that the reset shows.
        user.user_Users.UserID = 1;
        user.ReadyRoomInfo.BattleKnd = BattleKind.CROWN;
        user.ReadyRoomInfo.IsPossibleRevival = false;
        user.User_RoomUserInfos[2] = new RoomUserInfo();
        Assert.True(user.IsCustomModeObserverMyself());
        Assert.False(user.IsCustomModeObserverUser(2));
        user.ClearDataCustomMode();
        Assert.Equal((BattleKind.NONE, true), (user.ReadyRoomInfo.BattleKnd, user.ReadyRoomInfo.IsPossibleRevival));
        Assert.Equal(["REDTEAM", "BLUETEAM"], user.ReadyRoomInfo.TeamNames);
        Assert.Empty(user.User_RoomUserInfos);
        Assert.Null(user.Get_MyClanRankData());
    }
}
