using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>Makes a custom room or joins one by its number; it stays open until the server answers.</summary>
public sealed class UI_Popup_CustomGame : PopupBase
{
    public InputField? InputField_RoomNumber;
    public Label? Text_ServerName;

    public override void Set_Open()
    {
        base.Set_Open();
        SetCutomGame();
    }

    public void SetCutomGame()
    {
        if (Text_ServerName.Live() is { } name)
            name.Text = UserDataManager.instance.user.User_userGameServer.ServerName;
    }

    public void ResponseBtn_Join()
    {
        UserDataManager.instance.user.ClearDataCustomMode();
        var text = InputField_RoomNumber.Live()?.Text ?? "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            Network_MainMenuSoketManager.Getsingleton.Send_CTS_CustomRoomJoin(number);
    }

    /// <summary>Every new room starts in star grab; from the lobby the loadout is saved first.</summary>
    public void ReseponseBtn_Create()
    {
        UserDataManager.instance.user.ClearDataCustomMode();
        if (UI_Lobby.Getsingleton.Live() is { } lobby && UI_Manager.Getsingleton.m_UI == UI.LOBBY)
            lobby.ResponseButton_CreateRoom();
        else
            Network_MainMenuSoketManager.Getsingleton.Send_CTS_RoomMake(BattleKind.STAR_GREP);
    }
}
