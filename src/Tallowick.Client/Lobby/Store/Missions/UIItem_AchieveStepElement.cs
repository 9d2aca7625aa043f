/*
 * Draws one achievement step and claims its reward. Set_Config pairs the table row with the
 * player's record, Apply_StepAchieve turns both into the bar, the text and State, and a press
 * sends a claim only when State is CanTake. A successful claim is passed to UI_Mission, and this
 * tile does not change its own state.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Missions;

/// <summary>One step of an achievement: its target, the all-time count against it and its reward.</summary>
public sealed class UIItem_AchieveStepElement : UI_Base
{
    /// <summary>
    /// Null while the player has no record of this achievement, which counts as 0 progress and
    /// nothing claimed.
    /// </summary>
    [Optional]
    public User_Achievement? UserAchieve;

    [Optional]
    public Infos_Achievement? AchieveInfo;

    public AmState State;

    /// <summary>By <see cref="AmState"/>: the step's backgrounds and marks.</summary>
    public List<Entity> Lst_StateOJ = [];
    public Image Bar_Progress = null!;
    public Label Text_Progress = null!;
    public Transform RewardTr = null!;

    public void Set_Config(Infos_Achievement info)
    {
        AchieveInfo = info;
        UserAchieve = Player.User_Achievements.GetValueOrDefault(info.MsnKnd);
        Apply_StepAchieve();
    }

    public void Apply_StepAchieve()
    {
        if (AchieveInfo is not { } info)
            return;
        Show(RewardTr, Of(info.RwdItTp, info.RwdItIdx, info.RwdItNum), 0.4f);
        var count = UserAchieve?.MsnCnt ?? 0;
        // A target of 0 counts as full and avoids the division. Otherwise 3 of 10 fills 0.3, and
        // 15 of 10 stops at 1.
        Bar_Progress.FillAmount = info.MsnCnt == 0 ? 1 : Math.Min(1f, (float)count / info.MsnCnt);
        Text_Progress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, info.MsnCnt);
        // The claimed bit is tested first, because a claimed step usually still meets its target
        // and would otherwise look claimable again.
        State =
            UserAchieve is { } record && Player.IsIncludeBitFlag(record.RwdBitFlg, info.MsnSubIdx) ? AmState.HasTaken
            : count >= info.MsnCnt ? AmState.CanTake
            : AmState.BfAchieve;
        ShowOnly(Lst_StateOJ, (int)State);
    }

    public void ResponseBtn_Click()
    {
        if (State == AmState.CanTake && AchieveInfo is { } info)
            webRequest.MsnRwds(MissionType.Achieve, info.MsnSubIdx, info.MsnKnd, Complete_MsnReward);
    }

    public void Complete_MsnReward(WebResultType result)
    {
        // After a failure State stays CanTake, so the player can press again.
        if (result == WebResultType.Success)
            UI_Mission.Getsingleton.Claimed(MissionType.Achieve);
    }
}

/// <summary>An achievement step: not reached, ready to claim, claimed.</summary>
public enum AmState
{
    /// <summary>
    /// The numbers are positions in Lst_StateOJ, so the two must keep the same order.
    /// </summary>
    BfAchieve = 0,
    CanTake = 1,
    HasTaken = 2,
}
