using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>
/// The room's password and revival. Only the master edits them; a password is a number up to 65535, typed
/// into a masked field, and 0 removes it. A number that does not fit, or an empty field, sends nothing.
/// </summary>
public sealed class UI_Popup_CustomGameSetting : PopupBase
{
    public const int NoPasswordText = 6307;
    public const int PasswordRangeText = 6350;

    /// <summary>Shown in the field while the room has a password; the number itself stays on the server.</summary>
    public const string PasswordMask = "****";

    public enum RevivalUses
    {
        Possible = 0,
        Impossible = 1,
    }

    public bool IsRoomMaster;

    /// <summary>The number last typed, or null while nothing that fits has been typed.</summary>
    public ushort? InputedPassward;

    public InputField? InputField_Password;
    public Entity? SetPasswordBtnOJ;
    public List<Entity> Lst_RevivalBtnOJ = [];

    public override void Set_Open()
    {
        base.Set_Open();
        SetVariable();
        SetSetting();
    }

    public override void Set_Refresh()
    {
        base.Set_Refresh();
        SetSetting();
    }

    public void SetVariable()
    {
        if (PopupData?.m_Datas is [bool master, ..])
            IsRoomMaster = master;
    }

    public void SetSetting()
    {
        var room = UserDataManager.instance.user.ReadyRoomInfo;
        if (InputField_Password.Live() is { } field)
        {
            field.Content = InputContent.Pin;
            field.Interactable = IsRoomMaster;
            field.SetTextWithoutNotify("");
            if (field.Placeholder is Engine.Ui.Label hint)
                hint.Text = room.RoomPassword != 0 ? PasswordMask : TextDataManager.GetTextData(NoPasswordText);
        }
        SetPasswordBtnOJ.Live()?.SetActive(IsRoomMaster);
        var shown = room.IsPossibleRevival ? RevivalUses.Possible : RevivalUses.Impossible;
        for (var i = 0; i < Lst_RevivalBtnOJ.Count; i++)
            Lst_RevivalBtnOJ[i].SetActive(i == (int)shown);
    }

    /// <summary>The field takes digits only.</summary>
    public void InputChanged(string text)
    {
        if (InputField_Password.Live() is { } field)
            field.Content = InputContent.Pin;
    }

    public void EndInputPassward(string text)
    {
        if (text.Length == 0)
            return;
        if (ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var password))
            InputedPassward = password;
        else
        {
            InputedPassward = null;
            UI_CustomMode.Toast(PasswordRangeText);
        }
    }

    public void Responsebtn_SettingPassward()
    {
        if (!IsRoomMaster)
            return;
        if (InputField_Password.Live() is { } field && field.Text.Length > 0)
            EndInputPassward(field.Text);
        if (InputedPassward is not { } password)
            return;
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_SetRoomPassward(password);
        InputedPassward = null;
        Set_Close();
    }

    public void ResponseBtn_SetRevival()
    {
        if (!IsRoomMaster)
            return;
        var room = UserDataManager.instance.user.ReadyRoomInfo;
        room.IsPossibleRevival = !room.IsPossibleRevival;
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_MAP_CHANGE();
    }
}
