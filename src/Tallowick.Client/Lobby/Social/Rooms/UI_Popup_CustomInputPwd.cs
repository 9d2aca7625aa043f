using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>Asks for the password of the room whose number the server just refused without one.</summary>
public sealed class UI_Popup_CustomInputPwd : PopupBase
{
    public InputField? InputField_Password;
    public Label? Text_ServerName;
    public Label? Text_RoomNumber;

    public override void Set_Open()
    {
        base.Set_Open();
        SetPasswordPopup();
    }

    public void SetPasswordPopup()
    {
        var user = UserDataManager.instance.user;
        if (Text_ServerName.Live() is { } server)
            server.Text = user.User_userGameServer.ServerName;
        if (Text_RoomNumber.Live() is { } number)
            number.Text = user.ReadyRoomInfo.RoomInex.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sends a whole number from 0 to 65535; anything else sends nothing and the popup stays.</summary>
    public override void ResponseButtonYes()
    {
        var text = InputField_Password.Live()?.Text ?? "";
        if (!ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var password))
            return;
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_InputRoomPassward(password);
        Set_Close();
    }
}
