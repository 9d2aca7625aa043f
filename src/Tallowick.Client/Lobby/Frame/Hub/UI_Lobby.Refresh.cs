/*
 * Redraws the whole hub from the user model, the tables and the clock each time the screen opens
 * or refreshes. Set_LobbyInfo runs the steps in sequence, and the sequence matters because steps
 * hand each other state: TutoKnd is set by the tutorial step and read by the chat-connection step,
 * and the flags in Player.MarkChanges are written by the pass and mission steps before the badge
 * step shows them. Besides drawing, some steps send web requests or open the chat connection.
 * Quiz, badge, chat and invitation methods are public and can also run alone, so they read their
 * data afresh and do not rely on a full pass.
 */
using System.Globalization;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>The hub's refresh: one ordered pass over the user model and the tables, safe to repeat.</summary>
public sealed partial class UI_Lobby
{
    static DateTime Now => TimeManager.Instance.Get_nowTime();
    static TableDataManager Tables => TableDataManager.instance;

    /// <summary>Re-reads everything the hub shows, in a fixed order.</summary>
    public void Set_LobbyInfo()
    {
        // Runs first because it refreshes TutoKnd, which a later step of this same pass tests
        // before connecting the chat.
        Set_ProcessTutorial();
        Set_ProcessPopupOpen();
        Set_TopLobbyUserInfo();
        Set_BatchedHeroCharacter();
        Set_LevelRewardUnlock();
        Set_BattlePassInfo();
        Set_MainShopProduct();
        Set_MissionInfo();
        Set_QuizInfo();
        Set_BoosterItemInfo();
        Set_PushReward();
        Set_GameRecord();
        Set_CustomMode();
        Set_ModeInfo();
        // Has to follow the battle-pass and mission steps: moved above them, it would show the
        // flags left by the previous refresh.
        Set_newsMark();
        Set_LobbyChatMessage();
        Set_ChkConnectChatSoket();
        Set_ChkUserDateTimeSquence();
        Set_InviteMessage();
        Set_ShowIntertitialAd();
    }

    void Set_TopLobbyUserInfo()
    {
        UI_Top.Getsingleton.Active_TopUI(true);
        var level = Player.Get_user_goods(ITEMTYPE.LV);
        SetText(text_UserName, Player.user_Users.NkNm ?? "");
        SetProfileImage();
        SetText(text_UserLv, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level));
        var ratio = ExperienceRatio(level, Player.Get_user_goods(ITEMTYPE.EXP));
        SetText(text_Exp, string.Format(CultureInfo.InvariantCulture, "{0:f2}%", ratio * 100));
        if (Image_ExpFillAmount.Live() is { } bar)
            bar.FillAmount = ratio;
        Set_TierImage();
        SetText(Text_MedalNum, Player.User_TierInfo.Medal.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>How far the experience has come from this level's threshold to the next one; never below 0.</summary>
    public static float ExperienceRatio(int level, int experience)
    {
        // Thresholds are cumulative experience totals, so the progress within a level is the
        // distance from this level's own threshold.
        var cur = ExpOf(level);
        var next = ExpOf(level + 1);
        if (next == cur)
            return 0f;
        // With thresholds 100 and 300, experience 150 gives 50 / 200 = 0.25, shown as 25.00%. At a
        // top level without a next row, next is 0: threshold 5000 and experience 5200 give 200 /
        // -5000, which the clamp turns into 0. There is no upper clamp, so experience past the
        // next threshold gives more than 1.
        return MathF.Max(0f, (float)(experience - cur) / (float)(next - cur));
    }

    /// <summary>
    /// The range test comes before the cast because level 256 would otherwise wrap to byte 0 and
    /// read the wrong row. A level without a row counts as threshold 0.
    /// </summary>
    static long ExpOf(int level) =>
        level is >= 0 and <= byte.MaxValue && Tables.Infos_UserLvs.TryGetValue((byte)level, out var row)
            ? row.UserExp
            : 0;

    void Set_BatchedHeroCharacter()
    {
        var use = Player.User_useUnit;
        // The equipped entry holds the key of an owned unit, not its table index, so it is looked
        // up among the player's units first; 0 is passed on when that unit is not owned. The
        // weapon goes the same way.
        var hero = Player.User_Units.TryGetValue(use.GainUnitidx, out var unit) ? unit.Unitidx : 0;
        var weapon = Player.User_Weapons.TryGetValue(use.GainWpnidex, out var held) ? held.WpnIdx : 0;
        if (ViewUIMenuController.Getsingleton is not { } stage)
            return;
        stage.Set_ViewUIModel(ViewUIModelKind.Unit, hero, weapon);
        if (stage.MainViewUIMenuOJ is not { } main || LobbyCenterSelector.Live() is not { } relay)
            return;
        // The selector only relays input: drags on it go to the stage, and a point event makes the
        // hero model dance.
        relay.Set_SelectorDragEvent(stage.StartDragEvent, stage.DragEvent, stage.EndDragEvent);
        if (main.Entity.GetComponent<ViewUIMenuHero>() is { } model)
            relay.Set_SelectorPointEvent(model.DoDanceMotion, null);
    }

    void Set_BattlePassInfo()
    {
        var season = (ushort)Tables.Get_BpNowSeansonIndex();
        // The start is inclusive and the end exclusive, so at exactly ETime the button is already
        // hidden. A true result also proves that the row was found, which the null-forgiving use
        // of pass below relies on.
        var live = Tables.Infos_BattlePasses.TryGetValue(season, out var pass) && pass.STime <= Now && pass.ETime > Now;
        BattlPassBtnOJ.Live()?.SetActive(live);
        if (!live)
            return;
        SetText(
            Text_BpSeasonName,
            string.Format(CultureInfo.InvariantCulture, TextDataManager.GetTextData(DefineKey.BattlePassSeason), season)
        );
        Set_PassBanner();
        SetText(Text_BpSeasonRemainTime, SeasonRemainText(pass!.ETime - Now));
        ScanPassRewards(season);
    }

    /// <summary>"{d}d {h}h" while a day or an hour is left, else "{m}min ".</summary>
    public static string SeasonRemainText(TimeSpan span) =>
        span.Days > 0 || span.Hours >= 1
            ? StaticMethod.Duration(StaticMethod.DaysHoursText, span.Days, span.Hours)
            : StaticMethod.Duration(StaticMethod.MinutesOnlyText, span.Minutes);

    void ScanPassRewards(ushort season)
    {
        if (Tables.Get_BpRewardTargetSeason(season) is not { } rows)
            return;
        var repeatStart = Tables.Get_ConstValue(ConstValue_TYPE.Const_RepeatRewardBattlePassStartLv);
        var pass = Player.User_BattlePass;
        foreach (var row in rows.Values)
        {
            var free = row.BtlPsKnd == BattlePassKind.Free;
            var premium = row.BtlPsKnd == BattlePassKind.Primium;
            if (!free && !premium)
                continue;
            // With repeatStart 30 and a player at pass level 5, an unclaimed free row of level 3
            // is due, while a level 6 row is not yet. From pass level 30 on, no row counts as due
            // here.
            var due =
                (free || pass.IsHavePrimium)
                && !Player.HasReceivedBPReward(row.BtlPsLv)
                && pass.BtlPsLv >= row.BtlPsLv
                && pass.BtlPsLv < repeatStart;
            Player.MarkChanges[MarkTitleType.BpRecieptRewardCount] = due;
            // Every examined row overwrites the same flag, so the scan must stop at the first due
            // row or a later one would reset it to false.
            if (due)
                return;
        }
    }

    void Set_MissionInfo() =>
        Player.MarkChanges[MarkTitleType.GetMsnReward] =
            Player.IsHaveAvailableRewardMission(MissionType.Daily)
            || Player.IsHaveAvailableRewardMission(MissionType.Week)
            || Player.IsHaveAvailableRewardMission(MissionType.Achieve);

    /// <summary>The quiz button, while the first quiz is unanswered and once its picture is held.</summary>
    public void Set_QuizInfo()
    {
        // Stays false when the quiz is answered, has no table row or its picture is not held yet.
        // In the last case the finished download calls this method again, and that second run
        // shows the button. The two QuizKind types are distinct: one keys the player's answers,
        // the other the tables.
        var open = false;
        if (
            !Player.User_Quizs.ContainsKey(Web.Model.Progress.QuizKind.Quiz1)
            && Tables.Infos_Quizs.TryGetValue(Core.Tables.Progress.QuizKind.Quiz1, out var quiz)
        )
        {
            open = QuizPictureHeld(quiz.QzImgPath);
            SetText(
                Text_QuizTitle,
                Tables.Infos_QuizTxts.TryGetValue(Core.Tables.Progress.QuizKind.Quiz1, out var text)
                    ? text.QzTitle ?? ""
                    : ""
            );
        }
        QuizBtnOJ.Live()?.SetActive(open);
    }

    void Set_BoosterItemInfo()
    {
        var clan = Player.clan_Clans;
        // Either a running clan buff or a held booster item is enough; a buff ending exactly now
        // still counts.
        var shown =
            clan.GoldBufTm >= Now
            || clan.ExpBufTm >= Now
            || HasBooster(UseItemKind.ExpBuff)
            || HasBooster(UseItemKind.GoldBuff);
        BoosterItemBtnOJ.Live()?.SetActive(shown);
    }

    /// <summary>
    /// An entry can remain with a count of 0, so finding the key alone does not mean that the
    /// player holds one.
    /// </summary>
    static bool HasBooster(UseItemKind kind) => Player.User_UseItems.TryGetValue(kind, out var item) && item.ItNum != 0;

    /// <summary>
    /// Claims the connection reward of the current hour: the last unclaimed row whose window holds it. The hour
    /// is the server's, which checks the window on its own clock; the device's may lie in another zone or be off.
    /// </summary>
    void Set_PushReward()
    {
        if (PushRewardDueNow() is { } idx)
            webRequest.GetPushRwd(idx, null);
    }

    /// <summary>The push reward to claim at the server's hour now, if any.</summary>
    public static byte? PushRewardDueNow() => PushRewardDue(Now.Hour);

    /// <summary>The push reward to claim at this local hour, if any.</summary>
    public static byte? PushRewardDue(int hour)
    {
        // Both ends of a window are inclusive: 12 to 14 holds until 14:59. If 12 to 14 and 14 to
        // 18 are both unclaimed at hour 14, the row enumerated later wins. A window has to lie
        // within one day, since a start of 22 with an end of 2 matches no hour.
        byte? kept = null;
        foreach (var row in Tables.Infos_PushRewards.Values)
            if (row.SHour <= hour && hour <= row.EHour && !Player.HasReceivedPushReward(row.PushIdx))
                kept = row.PushIdx;
        return kept;
    }

    void Set_GameRecord() => GameRecordBtnOJ.Live()?.SetActive(true);

    void Set_CustomMode() => CustomModeBtnOJ.Live()?.SetActive(true);

    void Set_ModeInfo()
    {
        var mode = (int)Player.SavedBattleEnterKnd;
        // The list position must equal the numeric value of the mode; a saved mode beyond the list
        // leaves all the entries hidden.
        for (var i = 0; i < Lst_ModeOJ.Count; i++)
            Lst_ModeOJ[i].SetActive(i == mode);
    }

    /// <summary>The badge step: works out the new-card flag, then shows every badge whose flag is set.</summary>
    public void Set_newsMark()
    {
        // A kind has unseen cards when the player owns more than were confirmed: 12 owned against
        // 10 confirmed sets the flag.
        Player.MarkChanges[MarkTitleType.NewCard] =
            HasUnseenCards(CardListKind.Hero)
            || HasUnseenCards(CardListKind.Weapon)
            || HasUnseenCards(CardListKind.Skill);
        foreach (var (kind, flag) in Player.MarkChanges)
            if ((int)kind < Lst_Mark.Count)
                Lst_Mark[(int)kind].SetActive(flag);
    }

    static bool HasUnseenCards(CardListKind kind) =>
        Player.HaveCardTotalCount(kind) > Player.GetCardConfirmLstDatas(kind).Count;

    /// <summary>The chat ticker shows the newest channel line, or its empty state.</summary>
    void Set_LobbyChatMessage()
    {
        var lines = Player.Lst_user_ChatMessages;
        LobbyChatNoticeMsgElement.Live()?.Set_Config(lines.Count > 0 ? lines[^1] : null);
    }

    /// <summary>Called by the chat connection on new channel lines while the hub is current.</summary>
    public void Set_ChatMessage()
    {
        // The full message list is rebuilt only while the panel is active, but the ticker below is
        // updated in both cases.
        if (ChatUI.Live() is { IsActiveChat: true } chat)
            chat.Set_ChatMessageList();
        Set_LobbyChatMessage();
    }

    void Set_ChkConnectChatSoket()
    {
        if (TutoKnd == TutorialKind.TutoEnd)
            NetworkChatSoketManager.Getsingleton.Start_ChatSocketSever();
    }

    void Set_ChkUserDateTimeSquence()
    {
        // Compares the device's day of the month with the server's: a device still at 23:50 on the
        // 4th while the server reads 00:10 on the 5th triggers the request.
        if (TimeManager.DeviceNow().Day != Now.Day)
            webRequest.CheckUserDateSequnceReset(null);
    }

    void Set_InviteMessage()
    {
        if (isActive_publicLobbyObj(EumLobbyObj.InviteMsg))
            Activate_publicLobbyObj(EumLobbyObj.InviteMsg, false);
        else if (Player.User_LstIniviteParties.Count > 0)
            Show_InviteMessage();
        else
            Activate_publicLobbyObj(EumLobbyObj.InviteMsg, false);
    }

    /// <summary>Shows the newest pending invitation, restarting the banner's showing.</summary>
    public void Show_InviteMessage()
    {
        var invites = Player.User_LstIniviteParties;
        if (invites.Count == 0)
            return;
        // Switched off first so that a banner already showing is activated anew for the newer
        // invitation.
        Activate_publicLobbyObj(EumLobbyObj.InviteMsg, false);
        Activate_publicLobbyObj(EumLobbyObj.InviteMsg, true);
        var newest = invites[^1];
        SetText(text_Sender, newest.UserName);
        // Taken from the same entry as the displayed name, so the stored id belongs to the sender
        // on the banner.
        inviterUserID = newest.UserId;
    }

    static void SetText(Engine.Ui.Label? label, string text)
    {
        // A label that is missing or no longer live is skipped, so callers need no check of their
        // own.
        if (label.Live() is { } l)
            l.Text = text;
    }
}
