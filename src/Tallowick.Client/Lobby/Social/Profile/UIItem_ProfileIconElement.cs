/*
 * Shows one built-in icon as a toggle and passes the player's choice to the icon list popup, which
 * calls Set_Config once after creating it.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Profile;

/// <summary>One built-in icon of the picker, on when it is the current icon.</summary>
public sealed class UIItem_ProfileIconElement : UI_Base
{
    public Image Image_ProfileIcon = null!;
    public Toggle Toggle_Profile = null!;
    public Entity LockOJ = null!;

    [Optional]
    public UI_Popup_ProfileIconList? ProfilePopup;
    public int ProfileIconIdx;

    public void Set_Config(int index, UI_Popup_ProfileIconList popup)
    {
        ProfileIconIdx = index;
        ProfilePopup = popup;
        // The group is joined before the toggle is switched on, so the current icon is already a
        // member when it becomes the selected one.
        Toggle_Profile.Group = popup.IconListToggleGroup;
        if (index == UserDataManager.instance.user.user_Users.IconIdx)
            Toggle_Profile.IsOn = true;
        Sprite(Image_ProfileIcon, AvatarPrefix, index);
        Show(LockOJ, false);
    }

    public void ResponseToggle_SelectProfileIcon(bool on)
    {
        // Changing from icon 3 to 5 also reports 3 going off; only the "on" report may store a
        // choice.
        if (on)
            ProfilePopup?.SetSelectProfileIcon(ProfileIconIdx);
    }
}
