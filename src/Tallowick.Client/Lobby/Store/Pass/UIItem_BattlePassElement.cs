/*
 * Draws one cell of the pass's level row and answers taps on it. Set_Config keeps the reward row,
 * and Apply_BattlePassElement redraws the goal, the reward and the state from it and from
 * Player.User_BattlePass. StateOf turns the two into a background, a mark and a button; the button
 * is stored, so a tap acts on what was last drawn. The cell sends no request itself: taps go to
 * UI_BattlePass, which redraws its cells through Set_Config after a successful claim.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Pass;

/// <summary>One pass level: its reward, whether it is reached, taken or locked behind the premium pass.</summary>
public sealed class UIItem_BattlePassElement : UI_Base
{
    /// <summary>
    /// Null until Set_Config runs; the drawing steps and the claim tap check for that and do
    /// nothing.
    /// </summary>
    [Optional]
    public Infos_BattlepassReward? InfoBpRwd;

    public BPButtonState BtnState;
    public BPRewardNextGoalKind RewardGoalKnd;

    public Label Text_GoalLevel = null!;
    public Transform RewardTr = null!;

    /// <summary>By <see cref="BPRewardBgState"/>, <see cref="BPRewardMarkKind"/>, kind - 1 and goal kind.</summary>
    public List<Entity> Lst_BgOJ = [];
    public List<Entity> Lst_MarkOJ = [];
    public List<Entity> Lst_SectionOJ = [];
    public List<Entity> Lst_NextGoalOJ = [];
    public Entity ArrowMarkOJ = null!;

    public BPRewardBgState Background;
    public BPRewardMarkKind Mark;

    public void Set_Config(Infos_BattlepassReward row)
    {
        InfoBpRwd = row;
        Apply_BattlePassElement();
    }

    public void Apply_BattlePassElement()
    {
        SetNextGoal();
        SetRewardItem();
        SetRewardStatement();
    }

    static int RepeatLevel => Tables.Get_ConstValue(ConstValue_TYPE.Const_RepeatRewardBattlePassStartLv);

    void SetNextGoal()
    {
        if (InfoBpRwd is not { } row)
            return;
        // The repeat level itself already counts as repeating: with a repeat level of 30, row 29
        // gets Lv and row 30 gets Infinity.
        RewardGoalKnd = row.BtlPsLv >= RepeatLevel ? BPRewardNextGoalKind.Infinity : BPRewardNextGoalKind.Lv;
        Text_GoalLevel.Text = row.BtlPsLv.ToString(CultureInfo.InvariantCulture);
        ShowOnly(Lst_NextGoalOJ, (int)RewardGoalKnd);
    }

    void SetRewardItem()
    {
        if (InfoBpRwd is { } row)
            Show(RewardTr, Of(row.RwdItTp, row.RwdItIdx, row.RwdItNum), 0.55f);
    }

    /// <summary>Background, mark and button of a row for the pass as the player holds it.</summary>
    public static (BPRewardBgState Bg, BPRewardMarkKind Mark, BPButtonState Button) StateOf(
        Infos_BattlepassReward row,
        int level,
        bool received,
        int repeatChecked,
        bool premium,
        int repeatLevel
    )
    {
        // A level is reached as soon as the pass stands on it: row 5 is attained at pass level 5,
        // not at 6.
        var attained = row.BtlPsLv <= level;
        if (row.BtlPsKnd == BattlePassKind.Free)
            return !attained ? (BPRewardBgState.NotAchive, BPRewardMarkKind.Empty, BPButtonState.None)
                : received ? (BPRewardBgState.HaseTaken, BPRewardMarkKind.HasTaken, BPButtonState.None)
                : (BPRewardBgState.CanTake, BPRewardMarkKind.CanTake, BPButtonState.Reciept);
        if (row.BtlPsKnd != BattlePassKind.Primium)
            return (BPRewardBgState.NotAchive, BPRewardMarkKind.Empty, BPButtonState.None);
        var repeating = row.BtlPsLv >= repeatLevel;
        // A repeating row is judged by the level last checked, not by received: with repeatLevel
        // 30 and repeatChecked 31, row 30 is taken at pass level 31 and can be claimed again at
        // 32. This comes before the premium test, so such a row shows as taken with or without
        // premium.
        if (repeating && attained && level <= repeatChecked)
            return (BPRewardBgState.HaseTaken, BPRewardMarkKind.HasTaken, BPButtonState.None);
        var bg =
            !attained ? BPRewardBgState.NotAchive
            : !repeating && received ? BPRewardBgState.HaseTaken
            : BPRewardBgState.CanTake;
        // Without premium the background still tells whether the level is reached, but the mark is
        // the lock and the button leads to the offer, even on a level not reached yet.
        if (!premium)
            return (bg, BPRewardMarkKind.LockPrim, BPButtonState.ToBuyPrim);
        return bg switch
        {
            BPRewardBgState.NotAchive => (bg, BPRewardMarkKind.Empty, BPButtonState.None),
            BPRewardBgState.HaseTaken => (bg, BPRewardMarkKind.HasTaken, BPButtonState.None),
            _ => (bg, BPRewardMarkKind.CanTake, BPButtonState.Reciept),
        };
    }

    void SetRewardStatement()
    {
        if (InfoBpRwd is not { } row)
            return;
        var pass = Player.User_BattlePass;
        (Background, Mark, BtnState) = StateOf(
            row,
            pass.BtlPsLv,
            Player.HasReceivedBPReward(row.BtlPsLv),
            pass.RwdChkLv,
            pass.IsHavePrimium,
            RepeatLevel
        );
        ShowOnly(Lst_BgOJ, (int)Background);
        ShowOnly(Lst_MarkOJ, (int)Mark);
        ArrowMarkOJ.SetActive(Mark == BPRewardMarkKind.CanTake);
        ShowOnly(Lst_SectionOJ, (int)row.BtlPsKnd - 1);
    }

    public void ResponseBtn_Click()
    {
        // With BtnState None no case matches, so taps on unreached or taken rows do nothing.
        switch (BtnState)
        {
            case BPButtonState.ToBuyPrim:
                UI_BattlePass.Getsingleton.ResponseBtn_BuyPrimium();
                break;
            case BPButtonState.Reciept when InfoBpRwd is { } row:
                UI_BattlePass.Getsingleton.ResponseBtn_RecieveReward(row);
                break;
        }
    }
}

/// <summary>What tapping a pass level does.</summary>
public enum BPButtonState
{
    None = 0,
    Reciept = 1,
    ToBuyPrim = 2,
}

/// <summary>A level below the repeat level, or one whose reward repeats.</summary>
public enum BPRewardNextGoalKind
{
    Lv = 0,
    Infinity = 1,
}

/// <summary>
/// The numbers are positions in Lst_BgOJ, so a new or moved value needs its entity at the same
/// place in that list.
/// </summary>
public enum BPRewardBgState
{
    NotAchive = 0,
    CanTake = 1,
    HaseTaken = 2,
}

/// <summary>
/// The numbers are positions in Lst_MarkOJ and must keep its order; Empty needs an index of its own
/// there as well.
/// </summary>
public enum BPRewardMarkKind
{
    LockPrim = 0,
    CanTake = 1,
    HasTaken = 2,
    Empty = 3,
}
