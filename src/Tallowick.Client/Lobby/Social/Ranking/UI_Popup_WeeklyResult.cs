/*
 * Walks through last week's result one press at a time, drawing from the tier data cached on the
 * user without sending a request. ViewStep is the whole state: ResponseButtonYes raises it and
 * Apply_WeeklyResultView redraws for its value. Steps 0 and 1 show the result panels and step 2
 * the rewards, after which the button falls through to the base popup.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Ranking;

/// <summary>Last week's league result in three steps: the rank, the league reached, then the rewards paid.</summary>
public sealed class UI_Popup_WeeklyResult : PopupBase
{
    /// <summary>
    /// The values are indexes into Lst_ViewResultOJ.
    /// </summary>
    public enum ViewResultKind
    {
        League = 0,
        Tier = 1,
    }

    /// <summary>
    /// The values are indexes into Lst_ViewProcessOJ.
    /// </summary>
    public enum ViewProcessKind
    {
        Result = 0,
        Reward = 1,
    }

    const int LastStep = 2;

    /// <summary>
    /// Runs from 0 to LastStep. Set_Open draws the step held here without resetting it, so a new
    /// showing has to start at 0.
    /// </summary>
    public int ViewStep;
    public List<Entity> Lst_ViewResultOJ = [];
    public List<Entity> Lst_ViewProcessOJ = [];
    public Label Text_LeagueRank = null!;
    public Label Text_MedalNum = null!;
    public Image Image_ResultTierBg = null!;
    public Label Text_ResultTierName = null!;
    public Image Image_LeagueRwdType = null!;
    public Label Text_LeagueRwdNum = null!;
    public Image Image_TierRwdType1 = null!;
    public Label Text_TierRwdNum1 = null!;
    public Image Image_TierRwdType2 = null!;
    public Label Text_TierRwdNum2 = null!;
    public List<Image> Lst_ImageRwdTierBg = [];
    public List<Label> Lst_TextRwdMedalNum = [];

    public override void Set_Open()
    {
        base.Set_Open();
        Apply_WeeklyResultView();
    }

    public override void ResponseButtonYes()
    {
        // On the reward step the press belongs to the base popup; before it, the press only moves
        // one step on.
        if (ViewStep >= LastStep)
        {
            base.ResponseButtonYes();
            return;
        }
        ViewStep++;
        Apply_WeeklyResultView();
    }

    public void Apply_WeeklyResultView()
    {
        var user = UserDataManager.instance.user;
        var tables = TableDataManager.instance;
        var result = user.User_TierRewardInfo;
        var tier = user.User_TierInfo;
        var lastLeague = tables.Get_NowLeague(tier.LastWkMedal);
        // Step 0 selects League and Result, step 1 Tier and Result, step 2 League and Reward.
        ShowOnly(Lst_ViewResultOJ, (int)(ViewStep == 1 ? ViewResultKind.Tier : ViewResultKind.League));
        ShowOnly(Lst_ViewProcessOJ, (int)(ViewStep == LastStep ? ViewProcessKind.Reward : ViewProcessKind.Result));
        Text_LeagueRank.Text = Number(result.UserRk);
        Text_MedalNum.Text = Number(tier.LastWkMedal);
        Sprite(Image_ResultTierBg, TierPrefix, lastLeague);
        Text_ResultTierName.Text = tables.GetTierName(lastLeague);
        if (ViewStep != LastStep)
            return;
        // The rank reward is scaled by the league stored with the result, RwdRkLg, whereas the
        // league rewards below follow last week's medals; the two leagues need not be equal. If
        // the league or the rank's band is not found, these widgets keep their content.
        if (
            tables.Infos_TierRewards.TryGetValue(result.RwdRkLg, out var paidLeague)
            && tables.GetLeagueReward(result.UserRk) is { } band
        )
        {
            Sprite(Image_LeagueRwdType, StaticMethod.GetItemTypeIconName(band.RwdItTp, ItemIconSizeType.Normal, 0));
            Text_LeagueRwdNum.Text = UI_Ranking.Scaled(band.RwdItNum, paidLeague.LgRwdPer);
        }
        if (tables.Infos_TierRewards.TryGetValue(lastLeague, out var own))
        {
            Sprite(Image_TierRwdType1, StaticMethod.GetItemTypeIconName(own.RwdItTp1, ItemIconSizeType.Normal, 0));
            Text_TierRwdNum1.Text = Number(own.RwdItNum1);
            Sprite(Image_TierRwdType2, StaticMethod.GetItemTypeIconName(own.RwdItTp2, ItemIconSizeType.Normal, 0));
            Text_TierRwdNum2.Text = Number(own.RwdItNum2);
        }
        // The current medals may already give another league than last week's, so the two are
        // drawn side by side: entry 0 is last week, entry 1 is now. Both lists need at least two
        // entries.
        var leagueNow = tables.Get_NowLeague(tier.Medal);
        Sprite(Lst_ImageRwdTierBg[0], TierPrefix, lastLeague);
        Lst_TextRwdMedalNum[0].Text = Number(tier.LastWkMedal);
        Sprite(Lst_ImageRwdTierBg[1], TierPrefix, leagueNow);
        Lst_TextRwdMedalNum[1].Text = Number(tier.Medal);
    }
}
