using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Missions;

/// <summary>One daily or weekly mission: what to do, how far it has come, its reward and its button.</summary>
public sealed class UIItem_MissionElement : UI_Base
{
    /// <summary>Mission descriptions are texts from this index on, one per kind.</summary>
    public const int DescriptionTexts = 30000;

    public MissionType missionType;

    [Optional]
    public Infos_BaseMission? MsnInfo;

    [Optional]
    public User_BaseMission? UserMsnInfo;

    public Entity RandomMarkOJ = null!;
    public Label Text_Description = null!;
    public Image Bar_Progress = null!;
    public Label Text_Progress = null!;
    public Transform RewardTr = null!;

    /// <summary>By <see cref="MssionState"/>.</summary>
    public List<Entity> Lst_BtnOJ = [];
    public MssionState State;

    public void Set_Config(MissionType type, Infos_BaseMission info, User_BaseMission mission)
    {
        missionType = type;
        MsnInfo = info;
        UserMsnInfo = mission;
        Apply_Mission();
    }

    public void Apply_Mission()
    {
        if (MsnInfo is not { } info || UserMsnInfo is not { } mission)
            return;
        Text_Description.Text = Format(TextDataManager.GetTextData(DescriptionTexts + info.MsnKnd), info.MsnCnt);
        var count = Math.Min(mission.MsnCnt, info.MsnCnt);
        Bar_Progress.FillAmount = info.MsnCnt == 0 ? 1 : (float)count / info.MsnCnt;
        Text_Progress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, info.MsnCnt);
        Show(RewardTr, Of(info.RwdItTp, info.RwdItIdx, info.RwdItNum), 0.45f);
        State = StateOf(info, mission);
        ShowOnly(Lst_BtnOJ, (int)State);
        RandomMarkOJ.SetActive(info.MsnSubIdx == 0);
    }

    public static MssionState StateOf(Infos_BaseMission info, User_BaseMission mission) =>
        mission.RwdFlg == 1 ? MssionState.HaseTaken
        : mission.MsnCnt >= info.MsnCnt ? MssionState.CanTake
        : Tables.IsShortCutMissionKind(info.MsnKnd) ? MssionState.Goto
        : MssionState.NotAchive;

    /// <summary>A text used as a format with one value; a text that is no format reads as it stands.</summary>
    public static string Format(string text, object value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, value);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    public void ResponseBtn_RecieveReward()
    {
        if (MsnInfo is { } info && UserMsnInfo is { } mission)
            webRequest.MsnRwds(missionType, mission.MsnIdx, info.MsnKnd, Complete_MsnReward);
    }

    public void Complete_MsnReward(WebResultType result)
    {
        if (result == WebResultType.Success)
            UI_Mission.Getsingleton.Claimed(missionType);
    }

    /// <summary>Boxes open the box screen, card upgrades and combinations the card screen.</summary>
    public void ResponseBtn_Goto()
    {
        var kind = (MissionKind)(MsnInfo?.MsnKnd ?? 0);
        if (kind == MissionKind.ToDrawingBox)
            UI_Manager.Getsingleton.CreatUI(UI.DRAWING, null, null);
        else if (kind is >= MissionKind.ToUpgradeCard and <= MissionKind.ToCombineWClassCard)
            UI_Manager.Getsingleton.CreatUI(UI.CARD, null, null);
    }
}

/// <summary>A mission row's button: not reached, claim, claimed, or go to where it is done.</summary>
public enum MssionState
{
    NotAchive = 0,
    CanTake = 1,
    HaseTaken = 2,
    Goto = 3,
}
