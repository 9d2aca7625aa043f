using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>
/// The popups that greet the player on entering the lobby: the last game's notice, league result,
/// level rewards, attendance, store offer and image notice. Those that need a request wait for it;
/// once every wanted one is ready they are queued in a fixed order, and closing the last may ask for a review.
/// </summary>
public sealed partial class UI_Lobby
{
    /// <summary>Text of the notice about a match that ended while away.</summary>
    public const int LastGameNotice = 952;

    /// <summary>Players above this level may be asked for a store review.</summary>
    const int ReviewLevel = 4;

    const string ResultScreen = "GameUI_Result";

    /// <summary>The entry popups, when the tutorial is over. A notice about the last game replaces them all.</summary>
    void Set_ProcessPopupOpen()
    {
        if (TutoKnd != TutorialKind.TutoEnd)
            return;
        Init_OpenPopupConfigInfo();
        if (
            Player.user_Games.GameProceedState
            is BattleGameProceedState.GameProceeding
                or BattleGameProceedState.GameOver
        )
        {
            ProcessPopup_BattleGameProceedState();
            return;
        }
        if (Player.User_TierRewardInfo.ViewFlag == 0)
        {
            Entry(LobbyOpenPopupKind.LeagueReward).IsOpen = true;
            webRequest.SetLeagueViewFlg(Complete_LeagueRefreshResult);
        }
        if (Player.Get_user_goods(ITEMTYPE.LV_REWARD) < Player.Get_user_goods(ITEMTYPE.LV))
        {
            Entry(LobbyOpenPopupKind.LvReward).IsOpen = true;
            Lst_Gain.Clear();
            Lst_Gain.Add(UserLvUpShowing);
            webRequest.UserLvRwd(Complete_UserLvUpReward, Callback_GainItemProcess);
        }
        ProcessPopup_Attendence();
        ProcessPopup_StoreEvent();
        ProcessPopup_ImgNotice();
        TryAddProcessOpenPopups();
    }

    void Init_OpenPopupConfigInfo()
    {
        OpenPopupSequenceData.Clear();
        for (var kind = LobbyOpenPopupKind.LeagueReward; kind <= LobbyOpenPopupKind.ImgNotice; kind++)
            OpenPopupSequenceData[kind] = new LobbyOpenPopupInfo(kind);
    }

    /// <summary>The table entry of a kind; a completion of an earlier refresh writes into the current table.</summary>
    LobbyOpenPopupInfo Entry(LobbyOpenPopupKind kind)
    {
        if (!OpenPopupSequenceData.TryGetValue(kind, out var entry))
            OpenPopupSequenceData[kind] = entry = new LobbyOpenPopupInfo(kind);
        return entry;
    }

    /// <summary>Marks an entry wanted and ready with what the queue will show.</summary>
    void Ready(LobbyOpenPopupKind kind, UIPopupData data, UIPOPUP popup)
    {
        var entry = Entry(kind);
        entry.IsOpen = true;
        entry.IsReadyForAdd = true;
        entry.ShowingPopupInfoData = new ShowingPopupInfo(data, popup);
    }

    public void ProcessPopup_Attendence()
    {
        if (Player.IsPossibleAttendToday())
            Ready(LobbyOpenPopupKind.AtdReward, new UIPopupData(null), UIPOPUP.POPUPATTENDENCE);
    }

    /// <summary>The first image notice that is running now, opened at once (never queued), once a run or once a day.</summary>
    public void ProcessPopup_ImgNotice()
    {
        var now = Now;
        foreach (var notice in Tables.Infos_ImgNotices)
        {
            if (notice.NotiStime >= now || now >= notice.NotiEtime)
                continue;
            if (NoticeHeldBack())
                return;
            User.HasbeenOpenNotice = true;
            var data = new UIPopupData(null);
            Ready(LobbyOpenPopupKind.ImgNotice, data, UIPOPUP.POPUPNOTICEPAGE);
            Frame.CreatePopup(UIPOPUP.POPUPNOTICEPAGE, data);
            return;
        }
    }

    /// <summary>The notice page's don't-show-today choice, else whether it was shown in this run already.</summary>
    static bool NoticeHeldBack()
    {
        var store = KeyValueStore.Shared;
        if (store.HasKey(DefineKey.OpenNoticeDay))
            return store.GetInt(DefineKey.OpenNoticeDay)
                == Tables.Get_ConstValue(ConstValue_TYPE.Const_NotShowNoticeMoreToday);
        return User.HasbeenOpenNotice;
    }

    /// <summary>Queues the wanted entries once every one of them is ready; the last queued one may ask for a review.</summary>
    public void TryAddProcessOpenPopups()
    {
        var open = 0;
        foreach (var entry in OpenPopupSequenceData.Values)
        {
            if (!entry.IsOpen)
                continue;
            if (!entry.IsReadyForAdd)
                return;
            open++;
        }
        var counted = 0;
        foreach (var entry in OpenPopupSequenceData.Values)
        {
            if (
                !entry.IsOpen
                || entry.OpenPopupKnd == LobbyOpenPopupKind.ImgNotice
                || entry.ShowingPopupInfoData is not { } show
            )
                continue;
            if (counted == open - 1)
                show.pData.Set_CallbackNext(Callback_ProcessPopupLastWhenClose, PopupButton.Close);
            Frame.Add_ShowingPopup(show.pData, show.PopupKnd);
            counted++;
        }
    }

    public void Complete_LeagueRefreshResult(WebResultType result)
    {
        Ready(LobbyOpenPopupKind.LeagueReward, new UIPopupData(null), UIPOPUP.POPUPWEEKLYRESULT);
        TryAddProcessOpenPopups();
    }

    /// <summary>The claimed level rewards; a claim that fails leaves the entry unready, so this refresh queues nothing.</summary>
    public void Complete_UserLvUpReward(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        Ready(LobbyOpenPopupKind.LvReward, new UIPopupData(Lst_Gain), UIPOPUP.POPUPSHOWING);
        TryAddProcessOpenPopups();
    }

    /// <summary>After the last queued popup closes: a store review for players past the first levels who have not written one.</summary>
    public void Callback_ProcessPopupLastWhenClose()
    {
        DebugX.Log("lobby entry popups: the last one closed");
        if (Player.Get_user_goods(ITEMTYPE.LV) > ReviewLevel && !KeyValueStore.Shared.HasKey(DefineKey.HasReviewWrite))
            AnalysisManager.OpenReview();
    }

    /// <summary>The notice about a match that ended, or is still running, while the player was away.</summary>
    public void ProcessPopup_BattleGameProceedState()
    {
        if (!Player.user_Games.ViewProceedingGameIsOverFlag)
            return;
        var notice = new UIPopupData("", TextDataManager.GetTextData(LastGameNotice), null)
        {
            callbackNextYes = Callback_BattleProceedStatePopup,
        };
        Frame.CreatePopup(UIPOPUP.POPUPNOTICENORMAL, notice);
    }

    /// <summary>Acknowledges the last game: a finished one shows its result, otherwise the lobby refreshes.</summary>
    public void Callback_BattleProceedStatePopup()
    {
        var games = Player.user_Games;
        games.ViewProceedingGameIsOverFlag = false;
        if (games.GameProceedState == BattleGameProceedState.GameOver)
        {
            webRequest.SetGameViewFlg(null);
            Lst_Gain.Clear();
            webRequest.GameEndRfsData(CreateGameResultUI, Callback_GainItemProcess);
        }
        else
            webRequest.SetGameViewFlg(Callback_SetGameViewFlg);
    }

    public void Callback_SetGameViewFlg(WebResultType result)
    {
        if (result == WebResultType.Success)
            set_refresh();
    }

    /// <summary>The result screen of the last game over the lobby, with the rewards it brought.</summary>
    public void CreateGameResultUI(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        var pools = ObjectPoolManager.Getinstance;
        if (pools.Get_PoolingObject(ResultScreen, PoolObjectType.GameUI) is not { } screen)
            return;
        screen.Transform.SetParent(Frame.parentPopup_Tr, false);
        pools.SetTransformParent_Object(ResultScreen, screen);
        ShowLastGameResult(screen);
    }
}
