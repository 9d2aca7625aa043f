/*
 * Checks the lobby's banner pictures, its reward icons, the hourly push reward and the level
 * reward claimed during the equip lesson. Downloads are not run; their completion methods are
 * called with a failure. The push reward is looked up among hour windows, with a bit mask in the
 * player's goods telling which are claimed. The lesson test sets goods, refreshes the lobby and
 * reads the list of rewards being claimed.
 */
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;

namespace Tallowick.Client.Tests.Lobby;

/// <summary>The hub's downloaded pictures and its hourly connection reward.</summary>
public sealed class LobbyPictureTests : IDisposable
{
    readonly LobbyRig rig = new();

    static User Player => UserDataManager.instance.user;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Failed_banner_downloads_keep_the_bundled_pictures_and_drop_their_loading_markers()
    {
        var lobby = rig.Lobby;
        var chest = lobby.Image_BpBannerIcon.Sprite;
        var product = lobby.Image_MainShopProduct.Sprite;
        // The markers are switched on first, so that finding them off afterwards shows that the
        // failed downloads did it.
        lobby.GetBattlePassBannerLoadingOJ.SetActive(true);
        lobby.MainShopProductBannerLoadingOJ.SetActive(true);

        lobby.Complete_GetBpBannerFromCDN(WebResultType.Fail, "missing_banner");
        lobby.Complete_GetMainShopProductBannerFromCDN(WebResultType.Fail, "missing_product");

        // Without this check two missing sprites would count as the same picture and the
        // comparison below would prove nothing.
        Assert.NotNull(chest);
        Assert.Same(chest, lobby.Image_BpBannerIcon.Sprite);
        Assert.Same(product, lobby.Image_MainShopProduct.Sprite);
        Assert.True(lobby.Image_BpBannerIcon.Entity.ActiveSelf);
        Assert.True(lobby.Image_MainShopProduct.Entity.ActiveSelf);
        Assert.False(lobby.GetBattlePassBannerLoadingOJ.ActiveSelf);
        Assert.False(lobby.MainShopProductBannerLoadingOJ.ActiveSelf);
    }

    /// <summary>
    /// Gems and gold have a fixed icon, while cards and boxes build the name from the index, here
    /// 7. A box has an icon only if boxes are asked for, and a type without a bundled icon gives
    /// null even then.
    /// </summary>
    [Theory]
    [InlineData(ITEMTYPE.GEM, false, "reward_1")]
    [InlineData(ITEMTYPE.GOLD, false, "reward_2")]
    [InlineData(ITEMTYPE.WEAPON, false, "cardthumbnail_7")]
    [InlineData(ITEMTYPE.BOX, true, "drawbox_7")]
    [InlineData(ITEMTYPE.BOX, false, null)]
    [InlineData(ITEMTYPE.EXP, true, null)]
    public void Rewards_pick_their_bundled_icon(ITEMTYPE type, bool boxes, string? icon) =>
        Assert.Equal(icon, UI_Lobby.RewardIcon(type, 7, boxes));

    [Fact]
    public void The_last_unclaimed_window_holding_the_hour_is_claimed_first()
    {
        var rewards = TableDataManager.instance.Infos_PushRewards;
        rewards.Clear();
        rewards[1] = new Infos_PushReward
        {
            PushIdx = 1,
            SHour = 10,
            EHour = 14,
        };
        rewards[2] = new Infos_PushReward
        {
            PushIdx = 2,
            SHour = 12,
            EHour = 20,
        };
        rewards[3] = new Infos_PushReward
        {
            PushIdx = 3,
            SHour = 21,
            EHour = 23,
        };

        // Hour 13 lies in both 10 to 14 and 12 to 20, and the later entry wins. Hour 10 shows that
        // a window includes its first hour, and hour 8 lies in none.
        Assert.Equal((byte)2, UI_Lobby.PushRewardDue(13));
        Assert.Equal((byte)1, UI_Lobby.PushRewardDue(10));
        Assert.Null(UI_Lobby.PushRewardDue(8));

        Player.Get_user_goods(ITEMTYPE.PUSH_REWARD);
        // Reward n is marked by bit n - 1, so 1 << 1 means that reward 2 is claimed and 13 falls
        // back to reward 1. With bit 0 set too, both are claimed and nothing is due.
        Player.User_Goods[ITEMTYPE.PUSH_REWARD].ItNum = 1 << 1;
        Assert.Equal((byte)1, UI_Lobby.PushRewardDue(13));
        Player.User_Goods[ITEMTYPE.PUSH_REWARD].ItNum = (1 << 1) | 1;
        Assert.Null(UI_Lobby.PushRewardDue(13));

        // The window is the server's: a device clock eight hours off still claims the server hour's reward.
        Player.User_Goods[ITEMTYPE.PUSH_REWARD].ItNum = 0;
        // The two clocks give different answers: 18 lies in the window of reward 2, 10 in that of
        // reward 1, so the result tells which clock was used.
        var device = DateTime.Today.AddHours(18);
        TimeManager.DeviceNow = () => device;
        try
        {
            TimeManager.Instance.SetServerTime(DateTime.Today.AddHours(10));
            Assert.Equal((byte)1, UI_Lobby.PushRewardDueNow());
        }
        finally
        {
            // The device clock is static, so it is put back even if the check fails; otherwise
            // later tests would go on reading 18:00.
            TimeManager.DeviceNow = static () => DateTime.Now;
        }
    }

    [Fact]
    public void In_the_equip_lesson_an_unclaimed_level_reward_is_claimed_before_the_lesson_goes_on()
    {
        Player.Get_user_goods(ITEMTYPE.TUTO_BIT);
        Player.Get_user_goods(ITEMTYPE.LV_REWARD);
        Player.User_Goods[ITEMTYPE.TUTO_BIT].ItNum = 1;
        // A reward count of 0 is below the player's level, so a level reward is still unclaimed
        // when the lesson starts.
        Player.User_Goods[ITEMTYPE.LV_REWARD].ItNum = 0;
        rig.Lobby.Lst_Gain.Add("stale");

        rig.Lobby.set_refresh();

        Assert.Equal(TutorialKind.ItemEquipTuto, rig.Lobby.TutoKnd);
        // The stale entry is gone, so the claim empties the list before it adds its own, the int
        // 0.
        Assert.Equal([(object)0], rig.Lobby.Lst_Gain);

        // With the count raised to the player's level nothing is left to claim, and the refresh
        // leaves the list empty.
        Player.User_Goods[ITEMTYPE.LV_REWARD].ItNum = Player.Get_user_goods(ITEMTYPE.LV);
        rig.Lobby.Lst_Gain.Clear();
        rig.Lobby.set_refresh();
        Assert.Empty(rig.Lobby.Lst_Gain);
    }
}
