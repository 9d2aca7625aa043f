/*
 * Routes the game server's lobby messages to handlers that write the user model and then update
 * the screen it concerns. DispatchLobby chooses by message kind; for room info and friend joins
 * the work is split, with a Recieve method filling the model and a RecieveComplete method showing
 * what it finds there. Notice and Toast are the shared ways to show text, also for the room and
 * party messages. ReturnToLobbyWith is the way out of a battle when a room ends: it loads the
 * lobby scene and shows its notice afterwards.
 */
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Game;

/// <summary>
/// Lobby messages from the game server: what each writes into the user model and which screen it touches. Each
/// body is read whole before anything is applied, so one cut short changes nothing.
/// </summary>
public sealed partial class Network_MainMenuSoketManager
{
    public const int MaxRoomChatLines = 50;

    /// <summary>The toast kind of a server notice.</summary>
    public const int ToastInspection = 1;

    /// <summary>
    /// Text id for each error code that has one; the three overlapping logins share 248.
    /// Recieve_STC_ERROR also relies on the enum's order to tell those from the room errors, so a
    /// new entry has to fit that comparison.
    /// </summary>
    static readonly (ErrorCode Code, int Text)[] ErrorTexts =
    [
        (ErrorCode.LOGIN_OVERLAP_MATCH, 248),
        (ErrorCode.LOGIN_OVERLAP_BATTLE, 248),
        (ErrorCode.LOGIN_OVERLAP_CHATTING, 248),
        (ErrorCode.ROOM_IS_FULL, 507),
        (ErrorCode.ROOM_IS_NULL, 508),
    ];

    /// <summary>
    /// Refusals of a friend join with a text of their own; 0 is success and another result gets
    /// FriendJoinOtherText.
    /// </summary>
    static readonly (byte Result, int Text)[] FriendJoinTexts = [(1, 295), (2, 296), (3, 297)];
    const int FriendJoinOtherText = 316;

    static UI_Manager Ui => UI_Manager.Getsingleton;

    /// <summary>
    /// A kind without a case is ignored. Where two calls follow each other, the second reads what
    /// the first stored, so they cannot be swapped; a body cut short throws out of the first and
    /// the screen step is skipped.
    /// </summary>
    void DispatchLobby(NETKIND kind, ByteData body)
    {
        switch (kind)
        {
            case NETKIND.STC_ERROR_CODE:
                Recieve_STC_ERROR(body);
                break;
            case NETKIND.STC_TOAST_MSG:
                Recieve_STC_ToastMsg(body);
                break;
            case NETKIND.STC_POPUP_MSG:
                Recieve_STC_PopupMsg(body);
                break;
            case NETKIND.STC_ROOM_MAKE:
                Recieve_STC_RoomMake();
                break;
            case NETKIND.STC_INVITE_ROOM:
                Recieve_STC_InviteRoom(body);
                break;
            case NETKIND.STC_WATCH_LIST:
                Recieve_STC_WathList(body);
                break;
            case NETKIND.STC_READYROOM_INFO:
                Recieve_STC_RoomInfo(body);
                RecieveComplete_RoomInfo();
                break;
            case NETKIND.STC_READYROOM_START:
                Recieve_STC_ReadyRoomStart(body);
                break;
            case NETKIND.STC_FRIEND_ROOM_JOIN:
                Recieve_STC_FriendRoomjoin(body);
                RecieveComplete_FriendJoin();
                break;
            case NETKIND.STC_CUSTOM_ROOM_JOIN:
                Recieve_STC_CustomRoomJoin(body);
                break;
            case NETKIND.STC_ROOM_KICK:
                Recieve_STC_RoomKick();
                break;
            case NETKIND.STC_CHAT_MESSAGE:
                Recieve_STC_ChatMessage(body);
                break;
            case NETKIND.STC_INVITE_PARTY:
                Receive_STC_InviteParty(body);
                break;
            case NETKIND.STC_PARTY_OUT:
                Receive_STC_PartyOut();
                break;
            case NETKIND.STC_PARTY_INFO:
                Receive_STC_PartyInfo(body);
                break;
        }
    }

    /// <summary>
    /// Title 0 stands for no title and is not looked up; without a callback the Yes button gets no
    /// action here.
    /// </summary>
    static void Notice(string text, del_NextProcess? yes = null, int title = 0)
    {
        var data = new UIPopupData(title == 0 ? "" : TextDataManager.GetTextData(title), text, null);
        if (yes is not null)
            data.Set_CallbackNext(yes, PopupButton.Yes);
        Ui.CreatePopup(UIPOPUP.POPUPNOTICENORMAL, data);
    }

    static void Toast(string text) => Ui.CreatePopup(UIPOPUP.POPUPTOAST, new UIPopupData("", text, [ToastInspection]));

    static void QuitGame() => Engine.Scene.World.Current.App.Quit();

    void Recieve_STC_ERROR(ByteData body)
    {
        var code = (ErrorCode)body.Getbyte();
        foreach (var (known, text) in ErrorTexts)
            if (known == code)
            {
                // The comparison uses the numeric order of ErrorCode. Only codes from the table
                // get here, so it has to separate the three LOGIN_OVERLAP codes, whose Yes quits
                // the game, from the two room errors, whose Yes does not.
                var overlap = code <= ErrorCode.LOGIN_OVERLAP_CHATTING;
                Notice(TextDataManager.GetTextData(text), overlap ? QuitGame : null, ConnectFailTitle);
                return;
            }
        Notice("");
    }

    void Recieve_STC_ToastMsg(ByteData body) => Toast(body.Getstring());

    void Recieve_STC_PopupMsg(ByteData body)
    {
        // During a battle the message is dropped unread, so no popup covers the fight and no quit
        // is offered.
        if (!InLobbyScene)
            return;
        var text = body.Getstring();
        var quit = body.Getbool();
        Notice(text, quit ? QuitGame : null);
    }

    void Recieve_STC_RoomMake()
    {
        Ui.ClearALLPopup();
        Ui.CreatUI(UI.CUSTOMMODE, Ui.CanvasTr, null);
    }

    void Recieve_STC_InviteRoom(ByteData body)
    {
        // The id is read before the name because initializers run in the order written. The
        // invitation is just added to the list; no screen is refreshed here.
        var invite = new RoomUserInfo { InviterUserID = body.Getuint(), InviterUserNkNm = body.Getstring() };
        user.User_LstRcvRoomInvites.Add(invite);
    }

    void Recieve_STC_WathList(ByteData body)
    {
        var own = user.user_Users.UserID;
        // Must be taken before the list is replaced below: it is compared with the new list to see
        // whether the player has just become an observer.
        var wasObserver = user.User_RoomObUserIfos.Count > 0 && user.User_RoomObUserIfos.ContainsKey(own);
        var count = body.Getbyte();
        var observers = new List<RoomObUserInfo>(count);
        for (var i = 0; i < count; i++)
            observers.Add(
                new RoomObUserInfo
                {
                    roomUserID = body.Getuint(),
                    roomUserProfilIdx = body.Getbyte(),
                    roomUserClanTag = body.Getstring(),
                    roomUserNkNm = body.Getstring(),
                }
            );
        user.ReadyRoomInfo.ObserverCnt = count;
        user.User_RoomObUserIfos.Clear();
        foreach (var observer in observers)
            user.User_RoomObUserIfos[observer.roomUserID] = observer;
        // The model is already up to date at this point; what follows concerns the room screen
        // alone.
        if (Ui.m_UI != UI.CUSTOMMODE)
            return;
        var room = UI_CustomMode.Getsingleton;
        room.set_refresh();
        // Opens the popup on the change, not on the state. The first list that contains the player
        // finds wasObserver false and opens it; the next list that still contains the player finds
        // it true and leaves the screen alone.
        if (user.User_RoomObUserIfos.ContainsKey(own) && !wasObserver)
            room.SetOpenObPopupForOwnOb();
    }

    void Recieve_STC_RoomInfo(ByteData body)
    {
        // The reads down to the member loop follow the byte order of the message and cannot be
        // rearranged. They go into locals so that a failing read leaves the room as it was.
        var master = body.Getuint();
        var kind = (BattleKind)body.Getbyte();
        var perTeam = body.Getbyte();
        var map = body.Getbyte();
        var slots = body.Getushort();
        var closed = body.Getbool();
        var number = body.Getint();
        var password = body.Getushort();
        var revival = body.Getbool();
        var autoReady = body.Getbool();
        var observers = body.Getbyte();
        var teams = ReadTeams(body);
        var count = body.Getbyte();
        var members = new List<RoomUserInfo>(count);
        for (var i = 0; i < count; i++)
            members.Add(ReadMember(body));

        var room = user.ReadyRoomInfo;
        // The former master is saved before the new one overwrites it. If the master was 5 and the
        // message says 9, this holds 5 and RoomMsterUserID 9; after another message with 9, both
        // hold 9. With the two lines swapped they would be equal after each message and the change
        // could not be seen.
        room.BfRoomMsterUserID = room.RoomMsterUserID;
        room.RoomMsterUserID = master;
        room.BattleKnd = kind;
        room.PersonPerTeam = perTeam;
        room.MapIndex = map;
        room.SlotUnlockBit = slots;
        room.isCloseRoom = closed;
        room.RoomInex = number;
        room.RoomPassword = password;
        room.IsPossibleRevival = revival;
        room.IsOnAutoReady = autoReady;
        // Recieve_STC_WathList sets the same count from its own list, so the later of the two
        // messages stands.
        room.ObserverCnt = observers;
        // A room has two team slots; an entry for a third team is read and ignored.
        foreach (var (team, name) in teams)
            if (team < room.TeamKnds.Length)
            {
                room.TeamKnds[team] = team;
                room.TeamNames[team] = name;
            }
        // This is the count as sent. The dictionary below is keyed by user id, so it would hold
        // fewer entries if an id were repeated.
        room.PersonCnt = count;
        user.User_RoomUserInfos.Clear();
        foreach (var member in members)
            user.User_RoomUserInfos[member.roomUserID] = member;
    }

    static List<(byte Team, string Name)> ReadTeams(ByteData body)
    {
        var count = body.Getbyte();
        var teams = new List<(byte, string)>(count);
        // Tuple parts are evaluated from left to right, so the team byte is read before its name.
        for (var i = 0; i < count; i++)
            teams.Add((body.Getbyte(), body.Getstring()));
        return teams;
    }

    /// <summary>
    /// One member entry; the order of the assignments is the byte order, and since entries follow
    /// one another without a gap, a field too many or too few would shift all the later ones.
    /// </summary>
    static RoomUserInfo ReadMember(ByteData body) =>
        new()
        {
            roomUserID = body.Getuint(),
            roomUserSlot = body.Getbyte(),
            roomUserIsReady = body.Getbool(),
            roomUserTeam = body.Getbyte(),
            roomUserProfilIdx = body.Getbyte(),
            roomUserHeroIdx = body.Getint(),
            roomUserClanTag = body.Getstring(),
            roomUserNkNm = body.Getstring(),
        };

    /// <summary>
    /// Redraws whichever of the two room screens is open; on another screen the stored room data is
    /// all that changes.
    /// </summary>
    void RecieveComplete_RoomInfo()
    {
        if (Ui.m_UI == UI.GAMEFINDPLAYER)
            UI_GameFindPlayer.Getsingleton.set_refresh();
        else if (Ui.m_UI == UI.CUSTOMMODE)
            UI_CustomMode.Getsingleton.set_refresh();
    }

    void Recieve_STC_ReadyRoomStart(ByteData body)
    {
        var seconds = body.Getbyte();
        // The room screen shows the countdown itself. A player still in the card screen is taken
        // out of it instead, and the seconds are not used.
        if (Ui.m_UI == UI.CUSTOMMODE)
        {
            UI_CustomMode.Getsingleton.SetGameStartCountDown(seconds);
            return;
        }
        if (Ui.m_UI != UI.CARD)
            return;
        var card = UI_Card.Getsingleton;
        // Read before ResponseBtn_Back, since closing the screen may change the mode.
        var mode = card.NowModeKind;
        card.ResponseBtn_Back();
        // A card screen in another mode than Normal leads back to the custom room.
        if (mode != CardUIModeKind.Normal)
            Ui.CreatUI(UI.CUSTOMMODE, Ui.CanvasTr, null);
    }

    void Recieve_STC_FriendRoomjoin(ByteData body)
    {
        var result = body.Getbyte();
        var state = body.Getbyte();
        // Init comes before the two assignments so that it clears the previous answer and not the
        // new one.
        user.User_RcvJoinTogether.Init();
        user.User_RcvJoinTogether.JoinResult = result;
        user.User_RcvJoinTogether.JoinSuccessState = state;
    }

    void RecieveComplete_FriendJoin()
    {
        var result = user.User_RcvJoinTogether.JoinResult;
        // Success is logged without a toast.
        if (result == 0)
        {
            DebugX.Log("Friend room join: " + user.User_RcvJoinTogether.JoinSuccessState);
            return;
        }
        // Starts from the general text and replaces it on a match: result 2 gives 296, result 7
        // stays at 316.
        var text = FriendJoinOtherText;
        foreach (var (known, known_text) in FriendJoinTexts)
            if (known == result)
                text = known_text;
        Toast(TextDataManager.GetTextData(text));
    }

    public void RecieveComplete_InviteRoom() { }

    public void RecieveComplete_RoomMake() { }

    /// <summary>Only the battle chat branch of the room chat message.</summary>
    public void ReciveComplete_Chatmessage()
    {
        if (Ui.Dic_UILst.ContainsKey(UI.CHAT))
            GameUI_Chat.Getsingleton?.RecieveMessage_BattleChat();
    }

    /// <summary>Back to the lobby scene from a battle, showing <paramref name="text"/> once it has loaded.</summary>
    void ReturnToLobbyWith(int text)
    {
        // The battle layer is put to rest before its scene is left, and m_UI is set before the
        // load starts so that the lobby is already the current screen when the scene comes up.
        BattleNetworkIdle();
        Ui.m_UI = UI.LOBBY;
        StartRoutine(
            Loadmanager.instance.LoadScene(
                DefineKey.Main,
                () =>
                {
                    // The canvas of the battle scene is gone with it, so the new one is looked up
                    // before Notice creates a popup.
                    Ui.Find_UICanvasTr();
                    Notice(TextDataManager.GetTextData(text));
                },
                static () =>
                {
                    // Lets the loaded scene take over; with no load in progress there is nothing
                    // to release.
                    if (Loadmanager.async is { } load)
                        load.AllowSceneActivation = true;
                },
                null,
                null
            )
        );
    }
}
