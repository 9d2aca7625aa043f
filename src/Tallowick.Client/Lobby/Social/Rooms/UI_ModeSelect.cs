using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>
/// Chooses a game mode: from the lobby the mode of the next quick join, kept on the device; from a custom
/// room the room's mode, for its master only.
/// </summary>
public sealed class UI_ModeSelect : UI_Base
{
    /// <summary>Text of the toast a member who is not the room's master gets.</summary>
    public const int NotRoomMasterText = 6314;

    /// <summary>The device's record of the last quick-join choice, also read by the lobby.</summary>
    public const string LastSelectModeKey = "LastSelectMode";

    /// <summary>A custom room's mode index 0 lets the server pick a random map.</summary>
    const byte RandomMap = 0;

    public ModeSelectProcessKind ProcessModeSelectKnd;
    public BattleEnteranceKind NowMode;

    /// <summary>One selection mark per mode index; exactly the chosen one shows.</summary>
    public List<Entity> Lst_ModeBtnOJ = [];

    static User Player => UserDataManager.instance.user;

    public override void set_Open() => Set_ModeSelect();

    public override void set_refresh() => Set_ModeSelect();

    /// <summary>The room mode a mode index stands for in a custom room; none for the others.</summary>
    public static BattleKind RoomModeOf(int idx) =>
        (BattleEnteranceKind)idx switch
        {
            BattleEnteranceKind.Battleroyal => BattleKind.BATTLEROYAL,
            BattleEnteranceKind.Stargrep => BattleKind.STAR_GREP,
            BattleEnteranceKind.Crown => BattleKind.CROWN,
            BattleEnteranceKind.BigBoss => BattleKind.BIG_BOSS,
            _ => BattleKind.NONE,
        };

    /// <summary>Marks the mode in use: the stored choice for a quick join, the room's for a custom room.</summary>
    public void Set_ModeSelect()
    {
        ProcessModeSelectKnd = ModeSelectProcessKind.QuickJoinGame;
        NowMode = BattleEnteranceKind.Stargrep;
        if (BaseData.m_Datas is [ModeSelectProcessKind use, BattleEnteranceKind mode, ..])
            (ProcessModeSelectKnd, NowMode) = (use, mode);
        if (ProcessModeSelectKnd == ModeSelectProcessKind.QuickJoinGame)
            NowMode = Player.SavedBattleEnterKnd;
        Activate_ModeBtnOJ(NowMode);
    }

    public void Activate_ModeBtnOJ(BattleEnteranceKind mode)
    {
        for (var i = 0; i < Lst_ModeBtnOJ.Count; i++)
            Lst_ModeBtnOJ[i].SetActive(i == (int)mode);
    }

    /// <summary>A mode button: <paramref name="idx"/> is its mode index.</summary>
    public void ResponseBtn_SelectMode(int idx)
    {
        if (ProcessModeSelectKnd == ModeSelectProcessKind.CustomGame)
            ChangeRoomMode(idx);
        else
            ChooseQuickJoinMode((BattleEnteranceKind)idx);
    }

    void ChangeRoomMode(int idx)
    {
        var room = Player.ReadyRoomInfo;
        if (Player.user_Users.UserID != room.RoomMsterUserID)
        {
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPTOAST,
                new UIPopupData("", TextDataManager.GetTextData(NotRoomMasterText), null)
            );
            return;
        }
        room.BattleKnd = RoomModeOf(idx);
        room.MapIndex = RandomMap;
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_MAP_CHANGE();
        ResponseBtn_Back();
    }

    void ChooseQuickJoinMode(BattleEnteranceKind mode)
    {
        NowMode = mode;
        Player.SavedBattleEnterKnd = mode;
        WebHost.Store.SetInt(LastSelectModeKey, (int)mode);
        Activate_ModeBtnOJ(mode);
        ResponseBtn_Back();
    }

    public void ResponseBtn_ModeDescription(int mode) =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPMODEDESC, new UIPopupData([mode]));

    public override void ResponseBtn_Back() => UI_Manager.Getsingleton.BackUI(null);
}
