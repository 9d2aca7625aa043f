/*
 * Applies the game server's messages about custom rooms, room chat and parties to the user model
 * and the open screen. DispatchLobby calls the handlers, which answer with a screen, a popup or a
 * toast. Losing a room has two paths: in the lobby scene the room screen is left and a notice
 * shown, while in a battle ReturnToLobbyWith loads the lobby first and shows the notice there.
 * Party news replaces the whole member list, after which AfterPartyInfo decides between the party
 * screen and an invitation.
 */
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Game;

/// <summary>Lobby messages about custom rooms, room chat and parties.</summary>
public sealed partial class Network_MainMenuSoketManager
{
    const int RoomJoinNoRoomText = 6308;
    const int RoomJoinWrongPasswordText = 6309;
    const int RoomJoinClosedText = 6310;
    const int RoomJoinStartedText = 6319;
    const int RoomGoneText = 6312;
    const int RoomKickText = 6313;
    const int PartyInviteFailedText = 295;
    const int PartyFullText = 9956;
    const int PartyTakenText = 9957;

    void Recieve_STC_CustomRoomJoin(ByteData body)
    {
        var result = body.Getbyte();
        // The number is in the body for every result, though result 2 alone uses it.
        var number = body.Getint();
        switch (result)
        {
            case 0:
                Ui.ClearALLPopup();
                Ui.CreatUI(UI.CUSTOMMODE, Ui.CanvasTr, null);
                break;
            case 1:
                Notice(TextDataManager.GetTextData(RoomJoinNoRoomText));
                break;
            case 2:
                // The password popup is given no data, so the room it is meant for is remembered
                // here. Result 3 opens the popup again and leaves this number as it was.
                user.ReadyRoomInfo.RoomInex = number;
                Ui.CreatePopup(UIPOPUP.POPUPCUSTOMINPUTPWD, new UIPopupData([]));
                break;
            case 3:
                Toast(TextDataManager.GetTextData(RoomJoinWrongPasswordText));
                Ui.CreatePopup(UIPOPUP.POPUPCUSTOMINPUTPWD, new UIPopupData([]));
                break;
            case 4:
                Notice(TextDataManager.GetTextData(RoomJoinClosedText));
                break;
            case 5:
                Notice(TextDataManager.GetTextData(RoomJoinStartedText));
                break;
            case 6:
                RoomGone();
                break;
        }
    }

    void RoomGone()
    {
        if (!InLobbyScene)
        {
            // The notice must wait for the lobby scene, so ReturnToLobbyWith shows it and the
            // return keeps it from appearing twice.
            ReturnToLobbyWith(RoomGoneText);
            return;
        }
        if (Ui.m_UI == UI.CUSTOMMODE)
            UI_CustomMode.Getsingleton.CustomRoomOut();
        Notice(TextDataManager.GetTextData(RoomGoneText));
    }

    void Recieve_STC_RoomKick()
    {
        if (!InLobbyScene)
        {
            // A battle has no room screen to leave through CustomRoomOut, so the room data is
            // cleared directly before the scene changes.
            user.ClearDataCustomMode();
            ReturnToLobbyWith(RoomKickText);
            return;
        }
        Notice(TextDataManager.GetTextData(RoomKickText));
        if (Ui.m_UI == UI.CUSTOMMODE)
            UI_CustomMode.Getsingleton.CustomRoomOut();
    }

    void Recieve_STC_ChatMessage(ByteData body)
    {
        // The assignments run in the order written, which is the byte order of the message.
        var line = new User_Chat
        {
            msgTp = (ChatMessageType)body.Getbyte(),
            UserID = body.Getuint(),
            IconIdx = body.Getbyte(),
            ClanTag = body.Getstring(),
            NkNm = body.Getstring(),
            ChatMsg = body.Getstring(),
        };
        var lines = user.Lst_user_RoomChatMessages;
        // Room chat has its own list and cap: at 50 lines the oldest makes way for the new one.
        if (lines.Count >= MaxRoomChatLines)
            lines.RemoveAt(0);
        lines.Add(line);
        user.user_RecieveChat = line;
        // An open battle chat comes before the room screen, so one line refreshes one of them.
        if (Ui.Dic_UILst.ContainsKey(UI.CHAT))
            GameUI_Chat.Getsingleton?.RecieveMessage_BattleChat();
        else if (Ui.m_UI == UI.CUSTOMMODE)
            UI_CustomMode.Getsingleton.RefreshRoomChatMessage();
    }

    void Receive_STC_InviteParty(ByteData body)
    {
        var text = body.Getbyte() switch
        {
            3 => TextDataManager.GetTextData(PartyFullText),
            2 => TextDataManager.GetTextData(PartyTakenText),
            1 => TextDataManager.GetTextData(PartyInviteFailedText),
            _ => "",
        };
        Toast(text);
    }

    void Receive_STC_PartyOut() => user.User_PartyInfos.Clear();

    void Receive_STC_PartyInfo(ByteData body)
    {
        // Skipped, but it must be read for the next fields to start at the right byte.
        body.Getbyte();
        var concerned = body.Getuint();
        var count = body.Getbyte();
        var members = new List<User_PartyInfo>(count);
        for (var i = 0; i < count; i++)
        {
            var id = body.Getuint();
            var state = (PartyUserState)body.Getbyte();
            var name = body.Getstring();
            var hero = (uint)body.Getint();
            var weapon = (uint)body.Getint();
            members.Add(new User_PartyInfo(id, name, state, hero, weapon));
        }
        user.User_PartyInfos.Clear();
        // Members are keyed by user id, so if an id came twice the later entry would stand.
        foreach (var member in members)
            user.User_PartyInfos[member.UserId] = member;
        AfterPartyInfo(concerned);
    }

    /// <summary>
    /// Chooses what the player sees after new party data. Say the own id is 7 and the message
    /// concerns 5: if 7 is Joined or Ready the party screen opens; if 7 is listed in another state,
    /// 5 is taken as the inviter; if 7 is not listed, nothing is shown.
    /// </summary>
    void AfterPartyInfo(uint concerned)
    {
        var own = user.user_Users.UserID;
        if (concerned == own || Ui.m_UI == UI.CUSTOMROOM)
        {
            UI_CustomRoom.Getsingleton.Refresh_CumtomRoom();
            return;
        }
        if (!user.User_PartyInfos.TryGetValue(own, out var mine))
            return;
        if (mine.UserState is PartyUserState.Joined or PartyUserState.Ready)
        {
            Ui.CreatUI(UI.CUSTOMROOM, Ui.CanvasTr, null);
            UI_CustomRoom.Getsingleton.Refresh_CumtomRoom();
            return;
        }
        // The inviter is kept on whatever screen the player is, while the invite message is shown
        // in the lobby.
        if (user.User_PartyInfos.TryGetValue(concerned, out var inviter))
            user.User_LstIniviteParties.Add(inviter);
        if (Ui.m_UI == UI.LOBBY)
            UI_Lobby.Getsingleton.Show_InviteMessage();
    }
}
