/*
 * Checks the result screen from the verdict through the medal pages to leaving it. The constructor
 * fills the shared tables and user model with known rates, league steps and a reward of 25 gold,
 * then builds the screen. Tests adjust the user, call Show or showResult, and press
 * ResponseButton_OK to move from page to page. Medals in the user model are the total after the
 * match, and the gain item carries the change. Since tables, user and key store are shared, state
 * that a test relies on is set before the screen is shown.
 */
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Content.Hud;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Tests.Hud;

/// <summary>The result screen: the verdict's effect, reward bonuses, the medal pages and a league rise shown once.</summary>
public sealed class ResultScreenTests : IDisposable
{
    static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0);
    /// <summary>
    /// The clan rates are totals and the item rates are additions: 110 gives 10% extra, 20 gives
    /// 20% extra.
    /// </summary>
    static readonly (ConstValue_TYPE Kind, int Value)[] Constants =
    [
        (ConstValue_TYPE.Const_ClanGoldBuffRateValue, 110),
        (ConstValue_TYPE.Const_ClanExpBuffRateValue, 110),
        (ConstValue_TYPE.Const_BuffGoldItemRate, 20),
        (ConstValue_TYPE.Const_BuffExpItemRate, 20),
    ];

    readonly HudRig rig = new();
    readonly GameUI_Result screen;
    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;

    public ResultScreenTests()
    {
        TimeManager.DeviceNow = static () => Now;
        foreach (var (kind, value) in Constants)
            Tables.Infos_ConstValues[(byte)kind] = new Infos_constValue { ConsIdx = (byte)kind, ConsVal = (uint)value };
        // League n starts at 100 × (n − 1) medals.
        for (byte tier = 1; tier <= 6; tier++)
            Tables.Infos_TierLevels[tier] = new Infos_TierLevel { Tier = tier, MedalPnt = (uint)(100 * (tier - 1)) };
        // The store remembers the last league rise shown, so a rise shown by an earlier test would
        // otherwise suppress the page here.
        KeyValueStore.Shared.DeleteKey(GameUI_Result.LastRaiseTierKey);
        // An end time before Now means no clan buff is running; a test turns one on by moving the
        // time ahead.
        Player.clan_Clans.GoldBufTm = DateTime.MinValue;
        Player.clan_Clans.ExpBufTm = DateTime.MinValue;
        Reward(ITEMTYPE.GOLD, 25);
        // Initialised before the screen is built and before Emblem looks up any sprite.
        ImageManager.Getsingleton.Init();
        screen = ResultTemplate.Build();
    }

    public void Dispose()
    {
        rig.Dispose();
    }

    static void Reward(ITEMTYPE kind, uint count)
    {
        // A new reward object drops earlier rewards, leaving only the first slot filled.
        Player.User_GameRewardInfo = new();
        Player.User_GameRewardInfo.GameRwdItTp[0] = kind;
        Player.User_GameRewardInfo.GameRwdNum[0] = count;
    }

    /// <summary>The drawn emblem of a league tier; there is one for every tier.</summary>
    static Sprite? Emblem(int tier)
    {
        var sprite = ImageManager.Getsingleton.Get_Sprite("Tier_" + tier);
        // Without this check, Assert.Same would also pass when both the emblem and the screen's
        // sprite were null.
        Assert.NotNull(sprite);
        return sprite;
    }

    void Show(byte winFlag, params GainItem[] gains) =>
        screen.showResult(winFlag, new Queue<GainItem>(gains), ResultShowSituationKind.InBattle);

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Only_a_win_shows_the_victory_effect(byte winFlag, bool effect)
    {
        // Flag 0 is the win; 1 and 2 both show the lose banner.
        Show(winFlag);

        Assert.Equal(effect, screen.winEffect.ActiveSelf);
        Assert.Equal(!effect, screen.loseBanner.ActiveSelf);
    }

    [Fact]
    public void A_clan_buff_and_a_used_buff_item_add_their_truncated_shares()
    {
        Show(0);
        Assert.False(screen.Text_GoldBuff[0].Entity.ActiveSelf);

        Player.clan_Clans.GoldBufTm = Now.AddHours(1);
        Show(0);
        // 10% of 25 gold is 2.5, cut to 2. The used item adds 20%, which is 5, so the next showing
        // reads 7.
        Assert.Equal("+2", screen.Text_GoldBuff[0].Text);

        Show(0, new GainItem(ITEMTYPE.USEITEM, 2, -1));
        Assert.Equal("+7", screen.Text_GoldBuff[0].Text);
        Assert.True(screen.Lst_BuffIconOJ[(int)BUFF_TYPE.ITEMGOLD].ActiveSelf);
        Assert.True(screen.Lst_BuffIconOJ[(int)BUFF_TYPE.CLANGOLD].ActiveSelf);
        // Only the gold buff's end time was moved, so the clan's experience icon stays off.
        Assert.False(screen.Lst_BuffIconOJ[(int)BUFF_TYPE.CLANEXP].ActiveSelf);
    }

    /// <summary>
    /// The plus sign is added only for a gain. A change of 0 takes the downward mark, without a
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(120u, 12, "120 (\u25b2+12)")]
    [InlineData(95u, -5, "95 (\u25bc-5)")]
    [InlineData(95u, 0, "95 (\u25bc0)")]
    public void The_medal_change_reads_with_its_mark(uint medal, int change, string text) =>
        Assert.Equal(text, GameUI_Result.MedalChangeText(medal, change));

    [Fact]
    public void A_league_rise_shows_its_page_once_then_the_screen_leaves()
    {
        // 310 after a gain of 20 means 290 before, so the match crossed the step at 300 from
        // league 3 into league 4.
        Player.User_TierInfo.Medal = 310;
        Show(0, new GainItem(ITEMTYPE.MEDAL, 0, 20));

        // The first confirmation opens the medal page, which still shows the step from the old
        // league to the new one; the second moves on to the rise page.
        screen.ResponseButton_OK();
        Assert.Equal(ResultViewKind.MedalChanges, screen.NowResultViewKnd);
        Assert.True(screen.IsRiseTier);
        Assert.Equal("200", screen.Text_CurStepMedalNum.Text);
        Assert.Equal("300", screen.Text_NextStepMedalNum.Text);
        // Leagues 3 and 4, each with its own emblem and numerals.
        Assert.Equal(("Ⅱ", "Ⅲ"), (screen.Text_CurStepTierLv.Text, screen.Text_NextStepTierLv.Text));
        Assert.Same(Emblem(3), screen.Image_CurStepTierBg.Sprite);
        Assert.Same(Emblem(4), screen.Image_NextStepTierBg.Sprite);

        screen.ResponseButton_OK();
        Assert.Equal(ResultMedalChangesKind.RiseTier, screen.MedalChangesViewKnd);
        Assert.True(screen.Lst_ViewChangesOJ[1].ActiveSelf);
        Assert.Same(Emblem(4), screen.Image_RiseTierBg.Sprite);

        // The same league reached again on this device shows no rise page.
        Show(0, new GainItem(ITEMTYPE.MEDAL, 0, 20));
        screen.ResponseButton_OK();
        Assert.False(screen.IsRiseTier);
    }

    [Fact]
    public void A_loss_of_medals_never_shows_a_rise()
    {
        // 290 after losing 5 means 295 before: both lie in league 3, between 200 and 300.
        Player.User_TierInfo.Medal = 290;
        Show(1, new GainItem(ITEMTYPE.MEDAL, 0, -5));

        screen.ResponseButton_OK();

        Assert.False(screen.IsRiseTier);
        Assert.Equal(Client.Core.Config.DefineKey.LightGray, screen.Text_MedalChanges.Color);
        // 290 medals: nine tenths of the way from the step at 200 to the one at 300.
        Assert.Equal(0.9f, screen.Image_MedalStepFill!.FillAmount, 3);
    }

    [Fact]
    public void From_the_lobby_the_last_confirmation_only_closes_the_screen()
    {
        screen.showResult(1, new Queue<GainItem>(), ResultShowSituationKind.InLobby);
        screen.ResponseButton_OK();
        screen.ResponseButton_OK();
        rig.Client.Step();

        // The C# reference outlives the destroyed entity, so Alive is asked instead of comparing
        // with null.
        Assert.False(Engine.Scene.EngineObject.Alive(screen.Entity));
    }

    [Fact]
    public void From_a_battle_the_last_confirmation_loads_the_lobby_and_arms_the_store_offer()
    {
        // Cleared first, so that the value checked at the end must have been set by leaving the
        // screen.
        Player.ShopPopOpenConditionKnd = Tallowick.Client.Web.Model.Shop.ShopPopupOpenKind.None;
        // The end-of-match refresh has already written the match's gold into the user model.
        Player.Get_user_goods(ITEMTYPE.GOLD);
        Player.User_Goods[ITEMTYPE.GOLD].ItNum = 4321;
        Show(1);

        screen.ResponseButton_OK();
        screen.ResponseButton_OK();
        // The scene change is checked after two frames, and the top bar gets five more before its
        // gold text is read.
        rig.Client.Step(2);

        Assert.Equal(Tallowick.Client.Core.Config.DefineKey.Main, rig.Client.World.Scenes.Active.Name);
        Assert.Equal(Tallowick.Client.Core.Frame.UI.LOBBY, Tallowick.Client.Core.Frame.UI_Manager.Getsingleton.m_UI);
        Assert.Equal(
            Tallowick.Client.Web.Model.Shop.ShopPopupOpenKind.EnterLobbyAfterBattle,
            Player.ShopPopOpenConditionKnd
        );
        rig.Client.Step(5);
        // The lobby must show the gold already in the user model, without the match reward of 25
        // added again.
        Assert.Equal("4321", Tallowick.Client.Lobby.Frame.Top.UI_Top.Getsingleton.text_money.Text);
    }
}
