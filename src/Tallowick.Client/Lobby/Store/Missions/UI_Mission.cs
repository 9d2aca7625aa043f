/*
 * Draws the mission screen and carries out the claim of its all-done box. Opening, refreshing,
 * switching tabs and a successful claim all end in Set_Mission, which redraws the box panel, the
 * list, the reward marks and the time left from the player's data and the tables. NowMissionKnd
 * decides which tab is drawn, so it must be set before that call. The box claim is sent from here
 * and gathers its gains in Lst_Gain until the answer arrives, while a mission row sends its own
 * claim and reports success through Claimed. Cells are made when first needed and reused by later
 * redraws.
 */
using System.Globalization;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Missions;

/// <summary>
/// Daily missions, weekly missions and achievements on three tabs: progress, claims and go-to buttons, the
/// all-done box of the day and the week, how long the period lasts, and a mark on each tab with a reward.
/// </summary>
public sealed class UI_Mission : UI_Base
{
    public const int DailyName = 589;
    public const int WeeklyName = 590;
    public const int ClaimedText = 20;

    static UI_Mission? _instance;

    public static UI_Mission Getsingleton => Singleton.Screen(ref _instance);

    /// <summary>
    /// Its number is the index into the tab, content, scroll and time-left lists, so those lists
    /// must be filled in MissionType order.
    /// </summary>
    public MissionType NowMissionKnd = MissionType.Daily;
    /// <summary>
    /// Keyed by MsnKnd, so a mission finds its own cell again at each redraw.
    /// </summary>
    public readonly Dictionary<byte, UIItem_MissionElement> Dic_DailyMsnElements = [];
    public readonly Dictionary<byte, UIItem_MissionElement> Dic_WeekMsnElements = [];
    /// <summary>
    /// Matched to the achievement table by position, not by kind.
    /// </summary>
    public readonly List<UIItem_AchieveElement> Lst_AchievementElements = [];
    /// <summary>
    /// Holds the BoxOpen marker followed by the GainItem values of one claim, hence the object
    /// type.
    /// </summary>
    public readonly List<object> Lst_Gain = [];

    /// <summary>By <see cref="MissionType"/>: the list content, the period line and the reward mark.</summary>
    public List<Transform> Lst_ScrollContentTr = [];

    /// <summary>By <see cref="MissionType"/>: the scrolling list that holds the content.</summary>
    public List<Entity> Lst_ScrollOJ = [];
    public List<Entity> Lst_LeftTextOJ = [];
    public List<Entity> Lst_RewardMarkOJ = [];

    /// <summary>By <see cref="MissionType"/>: the tabs, lit to follow the list shown.</summary>
    public List<Toggle> Lst_MissionTabs = [];

    public Entity AllDonePanelOJ = null!;
    public Transform AllDoneRewardTr = null!;
    public Label Text_AllDoneName = null!;
    public Label Text_AllDoneGold = null!;
    public Label Text_AllDoneProgress = null!;
    public Image Bar_AllDone = null!;

    /// <summary>By <see cref="MissionBoxOpenState"/>.</summary>
    public List<Entity> Lst_BoxOpenStateOJ = [];
    public Label Text_DailyLeft = null!;
    public Label Text_WeekLeft = null!;
    public Label Text_AchieveCount = null!;

    protected override void Awake() => _instance = this;

    public override void set_Open() => Set_Mission();

    public override void set_refresh() => Set_Mission();

    public void Init_Mission() => Set_Mission();

    public void ResponseToggle_Mission(int idx)
    {
        // A tap on the tab already shown ends here and saves a full redraw.
        if ((MissionType)idx == NowMissionKnd)
            return;
        NowMissionKnd = (MissionType)idx;
        Set_Mission();
    }

    public void Set_Mission()
    {
        // This screen hides the top bar while it is open; ResponseBtn_Back shows it again.
        if (UI_Top.Getsingleton.Live() is { } top && top.IsActive_TopUI())
            top.Active_TopUI(false);
        // Set without notifying, so that lighting the current tab raises no change event in the
        // middle of a redraw.
        for (var i = 0; i < Lst_MissionTabs.Count; i++)
            Lst_MissionTabs[i].SetIsOnWithoutNotify(i == (int)NowMissionKnd);
        Set_MisionProgress();
        Set_MissionList();
        Set_MissionMark();
        Set_MissionProgressLeft();
    }

    /// <summary>
    /// Any type but Daily gives the weekly kind, and UserMissions falls back the same way, so the
    /// callers in this class that work on the current tab rule out Achieve first.
    /// </summary>
    static MissionKind AllDoneKind(MissionType type) =>
        type == MissionType.Daily ? MissionKind.ToCompleteDailyMission : MissionKind.ToCompleteWeekMission;

    /// <summary>The table row of a kind on a daily or weekly tab.</summary>
    public static Infos_BaseMission? TableRow(MissionType type, byte kind) =>
        type switch
        {
            MissionType.Daily => Tables.Infos_DailyMissions.GetValueOrDefault(kind),
            MissionType.Week => Tables.Infos_WeekMissions.GetValueOrDefault(kind),
            _ => null,
        };

    static IEnumerable<User_BaseMission> UserMissions(MissionType type) =>
        type == MissionType.Daily ? Player.User_DailyMissions.Values : Player.User_WeekMissions.Values;

    /// <summary>The other missions of the tab, the paid ones of them, and the all-done box's state.</summary>
    public (int Shown, int Others, MissionBoxOpenState State) AllDoneProgress(MissionType type)
    {
        var allDone = (byte)AllDoneKind(type);
        // The all-done box is itself one of the player's missions, so it is left out of the number
        // needed to open it.
        var others = 0;
        foreach (var mission in UserMissions(type))
            if (mission.MsnKnd != allDone)
                others++;
        var done = Player.GetCountCompletedMission(type);
        var box = Player.GetUserMission(type, (MissionKind)allDone);
        // A claimed box is Completed whatever the counts say. With 5 other missions, 3 done gives
        // Disable and 5 done gives CanOpen; a player with no box mission gets Disable.
        var state =
            box is { RwdFlg: 1 } ? MissionBoxOpenState.Completed
            : box is not null && done >= others ? MissionBoxOpenState.CanOpen
            : MissionBoxOpenState.Disable;
        // Capped so that the progress text can't pass its total: 6 done of 5 others reads 5/5.
        return (Math.Min(others, done), others, state);
    }

    void Set_MisionProgress()
    {
        // Achievements have no all-done box, and a box without a table row has no reward to show;
        // both hide the panel and return before row is used.
        if (
            NowMissionKnd == MissionType.Achieve
            || TableRow(NowMissionKnd, (byte)AllDoneKind(NowMissionKnd)) is not { } row
        )
        {
            AllDonePanelOJ.SetActive(false);
            ShowOnly(Lst_BoxOpenStateOJ, (int)MissionBoxOpenState.Disable);
            return;
        }
        Show(AllDoneRewardTr, Of(row.RwdItTp, row.RwdItIdx, row.RwdItNum), 0.5f);
        // The gold range is read by using the reward's item index as a box key; with no such box
        // the label is blanked, so it can't keep the other tab's range.
        Text_AllDoneGold.Text = Tables.Infos_Boxs.TryGetValue((byte)row.RwdItIdx, out var box)
            ? string.Format(CultureInfo.InvariantCulture, "{0}~{1}", box.GetMinGold, box.GetMaxGold)
            : "";
        Text_AllDoneName.Text = TextDataManager.GetTextData(
            NowMissionKnd == MissionType.Daily ? DailyName : WeeklyName
        );
        var (shown, others, state) = AllDoneProgress(NowMissionKnd);
        // The zero case avoids a division by zero, and the cast keeps the fraction: 3 of 5 fills
        // 0.6 of the bar.
        Bar_AllDone.FillAmount = others == 0 ? 0 : (float)shown / others;
        Text_AllDoneProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, others);
        ShowOnly(Lst_BoxOpenStateOJ, (int)state);
        AllDonePanelOJ.SetActive(true);
    }

    void Set_MissionList()
    {
        if (NowMissionKnd == MissionType.Achieve)
            FillAchievements();
        else
            FillMissions(
                NowMissionKnd,
                NowMissionKnd == MissionType.Daily ? Dic_DailyMsnElements : Dic_WeekMsnElements
            );
        for (var i = 0; i < Lst_ScrollContentTr.Count; i++)
            Lst_ScrollContentTr[i].Entity.SetActive(i == (int)NowMissionKnd);
        ShowOnly(Lst_ScrollOJ, (int)NowMissionKnd);
    }

    void FillMissions(MissionType type, Dictionary<byte, UIItem_MissionElement> cells)
    {
        var allDone = (byte)AllDoneKind(type);
        foreach (var mission in UserMissions(type))
        {
            // The box mission has its own panel above, and a mission missing from the table has no
            // goal or reward to draw, so neither gets a row.
            if (mission.MsnKnd == allDone || TableRow(type, mission.MsnKnd) is not { } row)
                continue;
            if (!cells.TryGetValue(mission.MsnKnd, out var cell))
            {
                // A cell that could not be made is not stored, so the next redraw tries again.
                if (
                    UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_MISSIONELEMENT, Lst_ScrollContentTr[(int)type])
                    is not UIItem_MissionElement made
                )
                    continue;
                cells[mission.MsnKnd] = cell = made;
            }
            cell.Set_Config(type, row, mission);
        }
    }

    void FillAchievements()
    {
        var position = 0;
        foreach (var (kind, steps) in Tables.Infos_Achievements)
        {
            // Cells are made only when there are more kinds than cells. The list grows by one at a
            // time, so position never runs more than one past its end.
            if (position >= Lst_AchievementElements.Count)
            {
                // Stopping here rather than skipping keeps cells and kinds in step; the kinds left
                // over are tried again at the next redraw.
                if (
                    UI_Manager.Getsingleton.CreatUI(
                        UIITEM.ITEM_ACHIEVEELEMENT,
                        Lst_ScrollContentTr[(int)MissionType.Achieve]
                    )
                    is not UIItem_AchieveElement made
                )
                    break;
                Lst_AchievementElements.Add(made);
            }
            Lst_AchievementElements[position++].Set_Config(kind, [.. steps.Values]);
        }
    }

    void Set_MissionMark()
    {
        // Each tab's mark is refreshed, not just the current one's, since a reward may be waiting
        // on a tab that is not shown.
        for (var i = 0; i < Lst_RewardMarkOJ.Count; i++)
            Lst_RewardMarkOJ[i].SetActive(Player.IsHaveAvailableRewardMission((MissionType)i));
    }

    void Set_MissionProgressLeft()
    {
        var now = Now;
        // The day is counted to 23:59:59 of the current date, so at 22:00:00 the label is given
        // 1:59:59. Both labels use the same reading of the time.
        StaticMethod.SetRemainTime(Text_DailyLeft, now.Date.AddHours(23).AddMinutes(59).AddSeconds(59) - now);
        StaticMethod.SetRemainTime(Text_WeekLeft, StaticMethod.GetCurrentWeeklyEndTime() - now);
        // The total counts steps, not kinds: two kinds with 3 and 5 steps make 8.
        var steps = 0;
        foreach (var kind in Tables.Infos_Achievements.Values)
            steps += kind.Count;
        Text_AchieveCount.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            Player.GetCountCompletedMission(MissionType.Achieve),
            steps
        );
        ShowOnly(Lst_LeftTextOJ, (int)NowMissionKnd);
    }

    /// <summary>Claims the all-done box of the day or the week, once the box may open.</summary>
    public void ResponseBtn_BoxOpen()
    {
        if (
            NowMissionKnd == MissionType.Achieve
            || Player.GetUserMission(NowMissionKnd, AllDoneKind(NowMissionKnd)) is not { } box
        )
            return;
        // Added before the request goes out, so that the marker stands ahead of the gains that
        // Callback_GainItemProcess appends.
        Lst_Gain.Add(ShowingKind.BoxOpen);
        webRequest.MsnRwds(NowMissionKnd, box.MsnIdx, box.MsnKnd, Complete_MsnReward, Callback_GainItemProcess);
    }

    public void Callback_GainItemProcess(GainItem item) => Lst_Gain.Add(item);

    public void Complete_MsnReward(WebResultType result)
    {
        if (result == WebResultType.Success)
        {
            // The counts and the screen are brought up to date before the gains are revealed.
            RefreshTop();
            Set_Mission();
            Reveal(Lst_Gain);
        }
        // Emptied after a failure too, and only once Reveal has been given the list; otherwise the
        // next claim would start with leftover entries.
        Lst_Gain.Clear();
    }

    /// <summary>After a claim on a row or a step: the counts, this screen, a toast and the hook.</summary>
    public void Claimed(MissionType type)
    {
        // The redraw follows the tab on show, not the type passed in, which is used only for the
        // tracking call.
        RefreshTop();
        Set_Mission();
        Toast(ClaimedText);
        Frame.Platform.AnalysisManager.TrackEvt_Mission(type);
    }

    public void ResponseButton_Attend() =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPATTENDENCE, new UIPopupData(null));

    public override void ResponseBtn_Back()
    {
        UI_Top.Getsingleton.Live()?.Active_TopUI(true);
        UI_Manager.Getsingleton.BackUI(null);
    }
}

/// <summary>The all-done box: ready to open, not yet, or opened.</summary>
public enum MissionBoxOpenState
{
    /// <summary>
    /// The numbers are indexes into Lst_BoxOpenStateOJ, so changing them means reordering that
    /// list.
    /// </summary>
    CanOpen = 0,
    Disable = 1,
    Completed = 2,
}
