/*
 * Draws one level of the level reward list from its table row and the player's level and
 * experience. Set_Config decides whether the level has anything to show, and Apply_LvReward fills
 * in the reward, the state and the bar, whose length comes from ExpFraction.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Missions;

/// <summary>One player level: its reward, whether it is reached or next, and the experience through it.</summary>
public sealed class UIItem_LevelRewardElement : UI_Base
{
    [Optional]
    public Infos_UserLv? InfoUserLv;

    public Entity ItemParentOJ = null!;
    public Transform RewardTr = null!;

    /// <summary>By <see cref="RewardStatement"/>.</summary>
    public List<Entity> Lst_StateOJ = [];
    public Entity NextGoalOJ = null!;
    public Label Text_Level = null!;
    public Image Bar_Exp = null!;
    public Entity ExpHolderOJ = null!;
    public RewardStatement Statement;

    public void Set_Config(Infos_UserLv? row)
    {
        InfoUserLv = row;
        // A missing row or a reward amount of 0 hides the content and skips the drawing, so the
        // fields keep their old values.
        var shown = row is { RwdItNum: not 0 };
        ItemParentOJ.SetActive(shown);
        if (shown)
            Apply_LvReward();
    }

    public void Apply_LvReward()
    {
        if (InfoUserLv is not { } row)
            return;
        Show(RewardTr, Of(row.RwdItTp, row.RwdItIdx, row.RwdItNum), 0.7f);
        var level = Player.Get_user_goods(ITEMTYPE.LV);
        Statement = level >= row.UserLv ? RewardStatement.Gained : RewardStatement.Unlock;
        ShowOnly(Lst_StateOJ, (int)Statement);
        // Marks only the level directly above the player's: at level 7 that is the row for level
        // 8.
        NextGoalOJ.SetActive(row.UserLv == level + 1);
        // The clamp is needed because the fraction is below 0 for levels not yet reached and above
        // 1 for levels already passed.
        Bar_Exp.FillAmount = Math.Clamp(ExpFraction(row, Player.Get_user_goods(ITEMTYPE.EXP)), 0, 1);
        Text_Level.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", row.UserLv);
        // The last level has no next row to measure towards, so its bar is hidden.
        ExpHolderOJ.SetActive(Tables.Infos_UserLvs.ContainsKey((byte)(row.UserLv + 1)));
    }

    /// <summary>How far the experience has come through a level; 0 for the last level.</summary>
    public static float ExpFraction(Infos_UserLv row, long exp)
    {
        if (!Tables.Infos_UserLvs.TryGetValue((byte)(row.UserLv + 1), out var next))
            return 0;
        // Measures between two thresholds: with 100 here and 300 next, 150 experience gives 50 /
        // 200 = 0.25. It relies on the next level's threshold being higher.
        return (exp - (float)row.UserExp) / (next.UserExp - (float)row.UserExp);
    }
}

/// <summary>A level not yet reached, or reached.</summary>
public enum RewardStatement
{
    /// <summary>
    /// The numbers are positions in Lst_StateOJ.
    /// </summary>
    Unlock = 0,
    Gained = 1,
}
