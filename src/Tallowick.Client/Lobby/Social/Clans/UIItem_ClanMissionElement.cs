/*
 * Shows one clan mission from three sources: the step table for its kind, the clan's shared
 * progress, and the number of steps this player has been rewarded for. Set_Config stores the kind
 * and the index, and Apply_Mission then works out the claimable step, the next target and the bar
 * in one pass over the steps. The claim button passes the step found there to the clan panel,
 * which handles the claim.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Battle;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>One of the week's clan missions: the shared progress, its three steps and the claim of the step that is ready.</summary>
public sealed class UIItem_ClanMissionElement : UI_Base
{
    /// <summary>
    /// The reward count at which a mission shows as complete. It does not depend on the table, so
    /// it also works for a kind that has none.
    /// </summary>
    const int AllSteps = 3;
    static readonly Color Unreached = new(0.6f, 0.6f, 0.6f);

    public MissionKind ClanMsnKnd;
    public int MsnListIdx;
    /// <summary>
    /// The sub-index the claim button sends. It is written only when a claimable step is found;
    /// otherwise ReciptDisable is shown.
    /// </summary>
    public int CompletedMsnSubIdx;
    public Label Text_MissionDescript = null!;
    public Label Text_Progress = null!;
    public Image Image_ProgressFill = null!;
    public List<Image> Lst_ImageStepRwdType = [];
    public List<Label> Lst_TextStepRwdNum = [];
    public List<Label> Lst_TextStepCount = [];
    public List<Entity> Lst_RwdMark = [];
    public Entity ReciptDisable = null!;
    public Entity CompleteMsnOJ = null!;

    public void Set_Config(MissionKind kind, int index)
    {
        ClanMsnKnd = kind;
        MsnListIdx = index;
        Apply_Mission();
    }

    void Apply_Mission()
    {
        var user = UserDataManager.instance.user;
        var rewardedSteps = user.User_ClanMission.RwdIdxies;
        // The number of steps already claimed, used below as the index of the first unclaimed one.
        // A mission beyond the array's end counts as 0.
        int rewarded = MsnListIdx < rewardedSteps.Length ? rewardedSteps[MsnListIdx] : 0;
        if (!TableDataManager.instance.Infos_ClanMissions.TryGetValue((byte)ClanMsnKnd, out var table))
        {
            Show(ReciptDisable, true);
            Show(CompleteMsnOJ, rewarded >= AllSteps);
            Describe(0);
            return;
        }
        var steps = table.Values.ToList();
        // The last step's count is the goal of the whole mission, so the table has to list its
        // steps in rising order.
        long goal = steps.Count > 0 ? steps[^1].MsnCnt : 0;
        // The counter is read as a signed 32-bit number: 4294967295 becomes -1, which reaches no
        // step with a positive count and is displayed as 0.
        long progress = unchecked((int)user.Clan_MissionLists.MsnCnts[MsnListIdx]);
        var claimable = false;
        long? target = null;
        for (var j = 0; j < steps.Count && j < Lst_TextStepCount.Count; j++)
        {
            var step = steps[j];
            var reached = progress >= step.MsnCnt;
            Sprite(
                Lst_ImageStepRwdType[j],
                StaticMethod.GetItemTypeIconName(step.RwdItTp, ItemIconSizeType.Normal, step.RwdItIdx)
            );
            Lst_ImageStepRwdType[j].Color = reached ? Color.White : Unreached;
            Lst_TextStepRwdNum[j].Text = Format("x{0}", step.RwdItNum);
            Lst_TextStepCount[j].Text = Number(step.MsnCnt);
            Show(Lst_RwdMark[j], j < rewarded);
            // Takes the earliest reached step not yet claimed. With counts 10, 20 and 30, progress
            // 25 and one step claimed, the second step is claimable, the target is 30 and the text
            // reads "25/30".
            if (!claimable && j >= rewarded && reached)
            {
                CompletedMsnSubIdx = step.MsnSubIdx;
                claimable = true;
            }
            if (target is null && step.MsnCnt > progress)
                target = step.MsnCnt;
        }
        // A mission whose steps are all reached shows its last target, not none.
        target ??= goal;
        Text_Progress.Text = Format("{0}/{1}", Math.Max(0, progress), goal);
        // A goal of 0, as with an empty table, leaves the bar empty instead of dividing by zero.
        Image_ProgressFill.FillAmount = goal > 0 ? Math.Clamp(progress / (float)goal, 0f, 1f) : 0f;
        Show(ReciptDisable, !claimable);
        Show(CompleteMsnOJ, rewarded >= AllSteps);
        Describe(target.Value);
    }

    /// <summary>
    /// The descriptions have consecutive text ids, so the kind's number is added to the first.
    /// </summary>
    void Describe(long target) =>
        Text_MissionDescript.Text = Format(Text(ClanTexts.MissionDescriptions + (int)ClanMsnKnd), target);

    public void ResposeBtn_CompleteMission() =>
        UI_Clan.Getinstance?.ResponseBtn_CompleteMission(ClanMsnKnd, CompletedMsnSubIdx);
}
