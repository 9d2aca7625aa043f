/*
 * Redraws the whole custom room from the own user's room records whenever it opens or refreshes.
 * SetCustomMode is the hub: it builds the slot rows, hands each one its record, then sets names,
 * map, mode, observers and the start area. The order matters for the rows, which must exist before
 * records are assigned. The rules and button handlers in the other parts of the class share its
 * row dictionary, slot count and observer flag. Update watches the connection on its own and
 * leaves the room when it is lost.
 */
using System.Globalization;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>
/// The ready room of a custom game: ten player slots in two columns, the observer panel, mode, map and team
/// names, and the start area. It sends the room's lobby messages and draws only what the server reports back.
/// </summary>
public sealed partial class UI_CustomMode : UI_Base
{
    public const int JoinPeopleMax = 10;
    public const string OpenObserveTrigger = "OpenObservePopFlg";
    public const string CloseObserveTrigger = "CloseObservePopFlg";

    /// <summary>Localised texts of the room's refusals and questions.</summary>
    public const int MasterChangedText = 6300;
    public const int ReadyRefusalText = 6301;
    public const int LeaveQuestionText = 6302;
    public const int BotTapText = 6303;
    public const int MasterSeatText = 6304;
    public const int ObserveQuestionText = 6305;
    public const int LockMinimumText = 6315;
    public const int MapMasterText = 6316;
    public const int StartMinimumText = 6317;
    const int LostTitleText = 145;
    const int LostFirstText = 433;
    const int LostSecondText = 434;

    const uint FirstBotId = 1_000_000_000;
    /// <summary>
    /// The upper end of the search for the next map, which tries numbers up to and including this
    /// one.
    /// </summary>
    const int LastMap = 9;

    static UI_CustomMode? _instance;

    /// <summary>The cached screen, else the one in the scene, else a new object carrying one.</summary>
    public static UI_CustomMode Getsingleton => Singleton.Screen(ref _instance);

    /// <summary>
    /// Rows by slot number, counted from 1 like roomUserSlot, not from 0.
    /// </summary>
    public readonly Dictionary<int, UIItem_CustomSlotElement> Dic_UserSlotElement = [];
    /// <summary>
    /// Limits the rows built and the slots the rules go through. SetCustomMode puts it back to ten
    /// on each pass.
    /// </summary>
    public int JoinPeopleNum = JoinPeopleMax;
    /// <summary>
    /// Set and cleared by the observer panel's open and close handlers; SetObserve, the back button
    /// and the countdown read it instead of asking the panel.
    /// </summary>
    public bool IsOpenObPopup;
    public int OpenObPopHash;
    public int CloseObPopHash;
    public UI_Popup_CustomGameObList? PopupCustomOb;
    public UI_Chat? ChatUI;
    public UIItem_ChatNoticeMessage? ChatNoticeMsg;

    public Label? Text_RoomNumber;
    public Label? Text_ModeName;
    /// <summary>
    /// Ordered as SetMode picks them: 0 star grab, 1 battle royal, 2 crown, 3 big boss. Reordering
    /// the list shows the wrong icon.
    /// </summary>
    public List<Entity> Lst_ModeIconOJ = [];
    public Image? Image_Map;
    public Label? Text_MapName;
    public Entity? ModeEditBtnOJ;
    public Entity? MapEditBtnOJ;
    public InputField? InputField_BlueTeamName;
    public InputField? InputField_RedTeamName;
    public Entity? BlueTeamEditBtnOJ;
    public Entity? RedTeamEditBtnOJ;
    public Entity? TeamNamesOJ;
    public Entity? VsOJ;
    public Entity? HelpOJ;
    /// <summary>
    /// One entry for each CustomGameBtnKind, in the enum's order, because the enum value is used as
    /// the index.
    /// </summary>
    public List<Entity> Lst_StartBtnOJ = [];
    public Label? Text_Countdown;
    public Image? Image_ObserverMark;
    public Label? Text_ObserverCount;
    public Transform? OddSlotColumn;
    public Transform? EvenSlotColumn;

    static User OwnUser => UserDataManager.instance.user;
    /// <summary>
    /// Fetched from the user at each use, so the screen works on the record held at that moment and
    /// keeps no copy of its own.
    /// </summary>
    static RoomInfo roomInfo => OwnUser.ReadyRoomInfo;
    static uint OwnId => OwnUser.user_Users.UserID;
    public static BattleKind CustomBattleKnd => roomInfo.BattleKnd;
    static Network_MainMenuSoketManager GameServer => Network_MainMenuSoketManager.Getsingleton;
    static UI_Manager Frame => UI_Manager.Getsingleton;

    protected override void Awake()
    {
        // Registers this screen so that Getsingleton finds it in the cache.
        _instance = this;
        OpenObPopHash = Engine.Animation.Animator.StringToHash(OpenObserveTrigger);
        CloseObPopHash = Engine.Animation.Animator.StringToHash(CloseObserveTrigger);
    }

    /// <summary>
    /// Opening and refreshing do the same full redraw, so a step added to SetCustomMode must bear
    /// being repeated.
    /// </summary>
    public override void set_Open() => SetCustomMode();

    public override void set_refresh() => SetCustomMode();

    public override void set_Close()
    {
        base.set_Close();
        ChatUI.Live()?.Active_ChatUI(false);
    }

    protected override void Update() => TryComfirmConnection();

    public void SetCustomMode()
    {
        // The lobby's top bar is hidden while the room shows; CustomRoomOut brings it back.
        if (UI_Top.Getsingleton is { } top && top.IsActive_TopUI())
            top.Active_TopUI(false);
        JoinPeopleNum = JoinPeopleMax;
        SetText(
            Text_RoomNumber,
            string.Format(
                CultureInfo.InvariantCulture,
                "{0}#{1}",
                OwnUser.User_userGameServer.ServerName,
                roomInfo.RoomInex
            )
        );
        // Rows come first: SetAssignSlotInfo passes over any record whose slot has no row.
        CreateUserSlot();
        SetAssignSlotInfo();
        SetCustomRoomChagned();
        // An open settings popup shows the same room, so it is refreshed along with the screen.
        if (Frame.GetPopup(UIPOPUP.POPUPCUSTOMGAMESETTING) is { } setting)
            setting.Set_Refresh();
        SetCustomTeamInfo();
        SetMap();
        SetMode();
        SetObserve();
        SetGameStart();
    }

    void CreateUserSlot()
    {
        // Rows are rebuilt from nothing only when there are more than wanted. The dictionary is
        // cleared after the loop because it may not change while being walked.
        if (Dic_UserSlotElement.Count > JoinPeopleNum)
        {
            foreach (var row in Dic_UserSlotElement.Values)
                Destroy(row.Entity);
            Dic_UserSlotElement.Clear();
        }
        // Continues after the rows already there, counting on keys that run from 1 without gaps:
        // with none it builds 1 to 10, with ten it builds nothing.
        for (var slot = Dic_UserSlotElement.Count + 1; slot <= JoinPeopleNum; slot++)
        {
            var column = slot % 2 == 1 ? OddSlotColumn : EvenSlotColumn;
            if (Frame.CreatUI(UIITEM.ITEM_CUSTOMSLOTELEMENT, column) is not UIItem_CustomSlotElement row)
                continue;
            Dic_UserSlotElement[slot] = row;
            // A new row starts with a blank record, user id 0, and takes its real player in
            // SetAssignSlotInfo.
            row.Set_Config(
                new RoomUserInfo { roomUserSlot = (byte)slot },
                CustomBattleKnd,
                slot % 2 == 1 ? SlotSectionKind.Blue : SlotSectionKind.Red
            );
        }
    }

    void SetAssignSlotInfo()
    {
        // Notes which slots received a player, so that the second loop can blank the others.
        // Without that loop a player who left or moved would stay drawn in the old slot.
        var filled = new HashSet<int>();
        foreach (var record in OwnUser.User_RoomUserInfos.Values)
            if (Dic_UserSlotElement.TryGetValue(record.roomUserSlot, out var row))
            {
                row.Set_Config(record, CustomBattleKnd, GetSlotSectionKnd(record.roomUserSlot));
                filled.Add(record.roomUserSlot);
            }
        foreach (var (slot, row) in Dic_UserSlotElement)
            if (!filled.Contains(slot))
            {
                var empty = new RoomUserInfo { roomUserSlot = (byte)slot };
                row.Set_Config(empty, CustomBattleKnd, GetSlotSectionKnd(slot));
            }
    }

    void SetCustomRoomChagned()
    {
        var room = roomInfo;
        // Only the new master is told, and only when a previous master is recorded and was someone
        // else.
        if (
            OwnId == room.RoomMsterUserID
            && room.BfRoomMsterUserID != 0
            && room.BfRoomMsterUserID != room.RoomMsterUserID
        )
            Toast(MasterChangedText);
    }

    void SetCustomTeamInfo()
    {
        // Both fields are locked on each redraw, in other modes too; ResponsetBtn_EditTeamName
        // unlocks one for typing.
        if (InputField_BlueTeamName.Live() is { } blue)
            blue.Interactable = false;
        if (InputField_RedTeamName.Live() is { } red)
            red.Interactable = false;
        var starGrab = CustomBattleKnd == BattleKind.STAR_GREP;
        var master = OwnUser.IsCustomModeMaster();
        TeamNamesOJ.Live()?.SetActive(starGrab);
        VsOJ.Live()?.SetActive(starGrab);
        BlueTeamEditBtnOJ.Live()?.SetActive(starGrab && master);
        RedTeamEditBtnOJ.Live()?.SetActive(starGrab && master);
        if (!starGrab)
            return;
        var room = roomInfo;
        // Index 1 is blue and 0 is red. A side marked NoTeam keeps the text it had. The text is
        // set without notifying, so that a name from the server does not raise the field's change
        // event as typing would.
        if (room.TeamKnds[1] != RoomInfo.NoTeam)
            InputField_BlueTeamName.Live()?.SetTextWithoutNotify(room.TeamNames[1]);
        if (room.TeamKnds[0] != RoomInfo.NoTeam)
            InputField_RedTeamName.Live()?.SetTextWithoutNotify(room.TeamNames[0]);
    }

    void SetMap()
    {
        var map = roomInfo.MapIndex;
        // Map 3 reads text 50003 and picture mapthumbnail_03; the picture number is padded to two
        // digits.
        SetText(Text_MapName, TextDataManager.GetTextData(50000 + map));
        // A map without a picture keeps the one shown.
        if (
            Image_Map.Live() is { } picture
            && ImageManager.Getsingleton.Get_Sprite("mapthumbnail_" + map.ToString("D2", CultureInfo.InvariantCulture))
                is { } sprite
        )
            picture.Sprite = sprite;
        MapEditBtnOJ.Live()?.SetActive(OwnUser.IsCustomModeMaster());
    }

    void SetMode()
    {
        ModeEditBtnOJ.Live()?.SetActive(OwnUser.IsCustomModeMaster());
        SetText(Text_ModeName, TextDataManager.get_BattleKindTitle(CustomBattleKnd));
        // The numbers are positions in Lst_ModeIconOJ. Star grab has no arm of its own and takes 0
        // with any mode not listed.
        var icon = CustomBattleKnd switch
        {
            BattleKind.BATTLEROYAL => 1,
            BattleKind.CROWN => 2,
            BattleKind.BIG_BOSS => 3,
            _ => 0,
        };
        for (var i = 0; i < Lst_ModeIconOJ.Count; i++)
            Lst_ModeIconOJ[i].SetActive(i == icon);
    }

    void SetObserve()
    {
        // The figure comes from the room's own count, while the mark's colour below depends on
        // whether the own user is in the observer records: white if so, grey if not.
        SetText(Text_ObserverCount, roomInfo.ObserverCnt.ToString(CultureInfo.InvariantCulture) + "/10");
        if (Image_ObserverMark.Live() is { } mark)
            mark.Color = OwnUser.User_RoomObUserIfos.ContainsKey(OwnId)
                ? Engine.Graphics.Color.White
                : new Engine.Graphics.Color(0.5f, 0.5f, 0.5f, 1);
        // Opening the panel again redraws its content; a closed one is left closed.
        if (IsOpenObPopup)
            PopupCustomOb.Live()?.set_Open();
    }

    void SetGameStart()
    {
        // Without a player record the own user counts as an observer. This has to be settled
        // first, as the later branches read the record's ready flag.
        var own = GetOwnRoomInfo();
        // The master gets Start once everyone else is ready. Alone that is already the case, so
        // Start shows, and a tap is then refused by the minimum count in ResponseBtn_GameStart.
        CustomGameBtnKind shown;
        if (own is null)
            shown = CustomGameBtnKind.Observe;
        else if (OwnUser.IsCustomModeMaster())
            shown =
                !IsAllUserReady() ? CustomGameBtnKind.StartDisable
                : own.roomUserIsReady ? CustomGameBtnKind.StartCancle
                : CustomGameBtnKind.Start;
        else
            shown = own.roomUserIsReady ? CustomGameBtnKind.ReadyCancle : CustomGameBtnKind.Ready;
        Activate_StartBtn(shown);
        // A redraw hides the countdown figure; the next SetGameStartCountDown with a figure below
        // 4 shows it again.
        Text_Countdown.Live()?.Entity.SetActive(false);
    }

    public void Activate_StartBtn(CustomGameBtnKind kind)
    {
        // Walks the whole list, so showing one button also hides the others. A kind beyond the
        // list's end hides them all.
        for (var i = 0; i < Lst_StartBtnOJ.Count; i++)
            Lst_StartBtnOJ[i].SetActive(i == (int)kind);
    }

    /// <summary>The start countdown: 4 only closes what is open; then the figures count down to the match.</summary>
    public void SetGameStartCountDown(byte sec)
    {
        // Whatever covers the room is closed on each call, not just at 4, so something opened
        // during the countdown goes at the next figure.
        if (ChatUI.Live() is { IsActiveChat: true } chat)
            chat.ResponseBtn_Back();
        HelpOJ.Live()?.SetActive(false);
        if (IsOpenObPopup)
            ResponseBtn_CloseObservePop();
        if (Frame.GetPopup(UIPOPUP.POPUPCUSTOMGAMESETTING) is { } setting)
            setting.Set_Close();
        // Buttons and figure stay as they are at 4; the display starts with the next call.
        if (sec == 4)
            return;
        // The master can still cancel at 3 and 2, but from 1 on the button is disabled. Other
        // players cannot withdraw at any figure.
        CustomGameBtnKind shown;
        if (IsObserverMyself())
            shown = CustomGameBtnKind.Observe;
        else if (!OwnUser.IsCustomModeMaster())
            shown = CustomGameBtnKind.ReadyCancleDisable;
        else
            shown = sec > 1 ? CustomGameBtnKind.StartCancle : CustomGameBtnKind.StartCancleDisable;
        Activate_StartBtn(shown);
        if (Text_Countdown.Live() is { } countdown)
        {
            countdown.Entity.SetActive(true);
            countdown.Text = sec.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void RefreshRoomChatMessage()
    {
        // The full list is redrawn only while the chat is open; the notice below is updated either
        // way.
        if (ChatUI.Live() is { IsActiveChat: true } chat)
            chat.Set_ChatMessageList();
        var lines = OwnUser.Lst_user_RoomChatMessages;
        // The notice shows the newest line, the last in the list. With no lines it is given null,
        // as there is no last element to take.
        ChatNoticeMsg.Live()?.Set_Config(lines.Count > 0 ? lines[^1] : null);
    }

    /// <summary>Leaves the room: the server is told, the room's records are cleared and the lobby shows again.</summary>
    public void CustomRoomOut()
    {
        // Shared by the yes to the leaving question and by a lost connection. The message goes out
        // before the local room records are cleared, and the lobby returns last.
        GameServer.Send_CTS_RoomOUT();
        OwnUser.ClearDataCustomMode();
        UI_Top.Getsingleton?.Active_TopUI(true);
        Frame.BackUI(null);
    }

    void TryComfirmConnection()
    {
        // Runs each frame from Update, so the usual case ends here, before any text is looked up.
        if (GameServer.IsNetConnected)
            return;
        var text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} \n {1}",
            TextDataManager.GetTextData(LostFirstText),
            TextDataManager.GetTextData(LostSecondText)
        );
        Frame.CreatePopup(
            UIPOPUP.POPUPNOTICENORMAL,
            new UIPopupData(TextDataManager.GetTextData(LostTitleText), text, null)
        );
        // A lost connection leaves without asking, by the same steps as a confirmed exit.
        CustomRoomOut();
    }

    static void SetText(Label? label, string text)
    {
        if (label.Live() is { } live)
            live.Text = text;
    }

    /// <summary>
    /// Takes a text number, not a string, so callers pass the constants above. It is internal
    /// because the slot rows use it too.
    /// </summary>
    internal static void Toast(int text) =>
        Frame.CreatePopup(UIPOPUP.POPUPTOAST, new UIPopupData("", TextDataManager.GetTextData(text), null));

    /// <summary>
    /// Bots are told apart by their id alone. The limit itself is excluded: 1,000,000,000 is a
    /// person, 1,000,000,001 a bot.
    /// </summary>
    public static bool IsBot(uint userId) => userId > FirstBotId;
}
