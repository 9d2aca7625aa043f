/*
 * Draws one achievement: a tile for each of its steps, its name, and a description built from the
 * step to work on next. Set_Config does it all in one pass over the steps, reusing the tiles of an
 * earlier call, while each UIItem_AchieveStepElement works out its own progress and claim.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Missions;

/// <summary>One achievement with its steps; the description speaks of the step the player is on.</summary>
public sealed class UIItem_AchieveElement : UI_Base
{
    public const int NameTexts = 31000;

    public Transform StepParentTr = null!;
    public Label Text_Description = null!;
    public Label Text_Name = null!;
    /// <summary>
    /// Step n sits at position n - 1, which holds only while the steps come in order of MsnSubIdx,
    /// starting at 1.
    /// </summary>
    public readonly List<UIItem_AchieveStepElement> Lst_StepAchievementEle = [];
    public byte Kind;

    public void Set_Config(byte msnKnd, List<Infos_Achievement> steps)
    {
        Kind = msnKnd;
        Player.User_Achievements.TryGetValue(msnKnd, out var record);
        Infos_Achievement? current = null;
        foreach (var step in steps)
        {
            // Makes a tile only when none exists for this step: with 2 tiles, step 3 adds one and
            // step 2 reuses position 1.
            if (Lst_StepAchievementEle.Count < step.MsnSubIdx)
            {
                if (
                    UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_ACHIEVESTEPELEMENT, StepParentTr)
                    is not UIItem_AchieveStepElement made
                )
                    continue;
                Lst_StepAchievementEle.Add(made);
                made.Set_Config(step);
            }
            else
                Lst_StepAchievementEle[step.MsnSubIdx - 1].Set_Config(step);
            // Keeps the first step that is unclaimed or whose target is above the count. It stays
            // null once every step is reached and claimed, and the description is then "-".
            current ??=
                record is null
                || !Player.IsIncludeBitFlag(record.RwdBitFlg, step.MsnSubIdx)
                || record.MsnCnt < step.MsnCnt
                    ? step
                    : null;
        }
        Text_Name.Text = TextDataManager.GetTextData(NameTexts + msnKnd);
        Text_Description.Text = current is null
            ? "-"
            : UIItem_MissionElement.Format(
                TextDataManager.GetTextData(UIItem_MissionElement.DescriptionTexts + msnKnd),
                current.MsnCnt
            );
    }
}
