/*
 * Turns the room's taps into server messages, popups and panel changes. Handlers first check the
 * own user's role or readiness where it matters, and a refusal is either silent or a toast.
 * Changes to slots, teams and readiness are not drawn here; they appear when the screen is next
 * set from the room's records. IsOpenObPopup is shared with the rest of the screen and tells
 * refreshes, the back button and the countdown whether the observer panel is open.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>What the room's controls do: every change is asked of the server, which answers with the room.</summary>
public sealed partial class UI_CustomMode
{
    /// <summary>The ready toggle: members mark and unmark themselves.</summary>
    public void ResponseBtn_GameReady() => GameServer.Send_CTS_READYROOM_READY(!GetMyReadyFlg());

    /// <summary>The master's start, which is the master's ready; during the countdown it cancels.</summary>
    public void ResponseBtn_GameStart()
    {
        if (!OwnUser.IsCustomModeMaster())
            return;
        // Bots count towards the minimum, but in star grab both sides need someone: two players on
        // team 0 are refused.
        if (!IsCustomPlayerMinimunCnt())
        {
            Toast(StartMinimumText);
            return;
        }
        // A master who is already ready sends nothing from here; withdrawing goes through
        // ResponseBtn_GameStartCancel.
        if (!GetMyReadyFlg())
            GameServer.Send_CTS_READYROOM_READY(true);
    }

    /// <summary>The master's cancel of the countdown.</summary>
    public void ResponseBtn_GameStartCancel()
    {
        // Sent only while the master is marked ready, so a stray tap does not produce a second
        // withdrawal.
        if (OwnUser.IsCustomModeMaster() && GetMyReadyFlg())
            GameServer.Send_CTS_READYROOM_READY(false);
    }

    public void ResponseBtn_ChangeMap()
    {
        if (!OwnUser.IsCustomModeMaster())
        {
            Toast(MapMasterText);
            return;
        }
        // The send takes no map, so the choice is in the shared room record before the call. From
        // map 9 nothing follows and the result is 0, from which the next tap searches again at 1.
        roomInfo.MapIndex = NextBattleMap(roomInfo.MapIndex, roomInfo.BattleKnd);
        GameServer.Send_CTS_MAP_CHANGE();
    }

    public void ResponseBtn_ChangeMode()
    {
        // A player marked ready has to withdraw before changing the mode, as with opening the
        // cards.
        if (GetMyReadyFlg())
        {
            Toast(ReadyRefusalText);
            return;
        }
        // The selection screen uses another enum, so the current mode is translated to be passed
        // along; a mode not listed counts as star grab.
        var mode = roomInfo.BattleKnd switch
        {
            BattleKind.BATTLEROYAL => BattleEnteranceKind.Battleroyal,
            BattleKind.CROWN => BattleEnteranceKind.Crown,
            BattleKind.BIG_BOSS => BattleEnteranceKind.BigBoss,
            _ => BattleEnteranceKind.Stargrep,
        };
        Frame.CreatUI(UI.MODESELECT, null, new UIData([ModeSelectProcessKind.CustomGame, mode]));
    }

    public void ResponsetBtn_EditTeamName(int teamknd)
    {
        var field = teamknd == 1 ? InputField_BlueTeamName : InputField_RedTeamName;
        // A field already being typed in is left alone, since selecting its whole text again would
        // let the next key replace it.
        if (field.Live() is not { } live || live.IsFocused)
            return;
        // SetCustomTeamInfo switches the field off on each redraw, so it is switched on here
        // before it takes the focus.
        live.Interactable = true;
        live.Focus();
        live.SelectAll();
    }

    /// <summary>The end of a team name's editing; an empty name changes nothing. Names go unfiltered.</summary>
    public void EndEditTeamName(int teamknd)
    {
        var field = teamknd == 1 ? InputField_BlueTeamName : InputField_RedTeamName;
        if (field.Live() is not { } live || live.Text.Length == 0)
            return;
        live.Interactable = false;
        // Blue is sent as 1 and red as 0, the same indices SetCustomTeamInfo uses to read the
        // names back.
        GameServer.Send_CTS_TEAM_NAME_CHANGE((byte)(teamknd == 1 ? 1 : 0), live.Text);
    }

    public void ResponseBtn_BotAdd(byte slot) => GameServer.Send_CTS_BOT_ADD(slot);

    public void ResponseBtn_SlotLock(byte slot, bool isLock)
    {
        // The count is taken before the lock and includes the target slot. With three open slots
        // outside star grab the lock goes through and leaves two; with two it is refused.
        // Unlocking is not limited.
        if (isLock && GetSlotCntState(slot) == CustomRoomSlotCountState.MinimumNum)
        {
            Toast(LockMinimumText);
            return;
        }
        GameServer.Send_CTS_SLOT_LOCK(slot, isLock);
    }

    /// <summary>A tap on an empty slot: anyone takes it. The team is the slot's, so 0 is sent.</summary>
    public void ChangeSlot(UIItem_CustomSlotElement row)
    {
        // The row's record is tested as well as its drawn state, so a slot with a holder sends no
        // move.
        if (row.SlotUserRoomInfo.roomUserID == 0)
            GameServer.Send_CTS_TeamMove(OwnId, 0, row.SlotUserRoomInfo.roomUserSlot);
    }

    public void ResponseBtn_OpenObservePop()
    {
        // The list is requested first, but the panel opens without waiting for an answer; later
        // redraws open it again through SetObserve while the flag is set.
        GameServer.Send_CTS_WatchList();
        OpenObservePanel();
    }

    void OpenObservePanel()
    {
        IsOpenObPopup = true;
        if (PopupCustomOb.Live() is { } panel)
        {
            panel.Entity.SetActive(true);
            panel.set_Open();
        }
    }

    public void ResponseBtn_CloseObservePop()
    {
        IsOpenObPopup = false;
        PopupCustomOb.Live()?.Entity.SetActive(false);
    }

    /// <summary>The own user has just become an observer: the panel opens a moment later.</summary>
    public void SetOpenObPopupForOwnOb()
    {
        // Skipped when the panel is already open or the own user is not among the observers yet.
        if (!IsOpenObPopup && OwnUser.User_RoomObUserIfos.ContainsKey(OwnId))
            StartRoutine(CoOpenObPopForOwnOb());
    }

    System.Collections.IEnumerator CoOpenObPopForOwnOb()
    {
        // After the pause this takes the same path as a tap, but without requesting the list.
        yield return Wait.Seconds(0.2f);
        OpenObservePanel();
    }

    public void ResponseBtn_CutomgameSetting() =>
        Frame.CreatePopup(UIPOPUP.POPUPCUSTOMGAMESETTING, new UIPopupData([OwnUser.IsCustomModeMaster()]));

    public void ResponseBtn_Help(bool shown) => HelpOJ.Live()?.SetActive(shown);

    public void ResponseButton_ChatOpen()
    {
        if (ChatUI.Live() is not { } chat)
            return;
        // The chat is told which kind it shows before it opens.
        chat.Set_BaseData(new UIData([ChatKind.RoomChat]));
        chat.set_Open();
    }

    public void ReseponseBtn_GotoCard()
    {
        // Observers are turned away without a message, while a ready player is told why.
        if (IsObserverMyself())
            return;
        if (GetMyReadyFlg())
        {
            Toast(ReadyRefusalText);
            return;
        }
        Frame.CreatUI(UI.CARD, null, null);
    }

    public override void ResponseBtn_Back()
    {
        // Each press closes one layer: chat, then help, then the observer panel. With chat and
        // panel both open, the question about leaving comes on the third press.
        if (ChatUI.Live() is { IsActiveChat: true } chat)
        {
            chat.ResponseBtn_Back();
            return;
        }
        if (HelpOJ.Live() is { ActiveSelf: true } help)
        {
            help.SetActive(false);
            return;
        }
        if (IsOpenObPopup)
        {
            ResponseBtn_CloseObservePop();
            return;
        }
        // Nothing is left yet at this point; CustomRoomOut runs only when the question is answered
        // with yes.
        var question = new UIPopupData("", Core.Texts.TextDataManager.GetTextData(LeaveQuestionText), null)
        {
            callbackNextYes = CustomRoomOut,
        };
        Frame.CreatePopup(UIPOPUP.POPUPNOTICESELECTIVE, question);
    }

    /// <summary>Opens the user information of a person in the room: the own record at once, another after fetching it.</summary>
    public static void OpenUserInfo(uint userId)
    {
        if (userId == OwnId)
        {
            Frame.CreatePopup(UIPOPUP.POPUPUSERINFO, new UIPopupData([UserDataManager.instance.user]));
            return;
        }
        webRequest.GetUserInfos(
            userId,
            result =>
            {
                // OtherUser is read inside the callback, after the fetch has succeeded; on any
                // other result no popup opens.
                if (result == WebResultType.Success)
                    Frame.CreatePopup(UIPOPUP.POPUPUSERINFO, new UIPopupData([UserDataManager.instance.OtherUser]));
            }
        );
    }
}
