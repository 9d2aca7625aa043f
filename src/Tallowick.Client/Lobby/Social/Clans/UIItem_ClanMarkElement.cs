/*
 * Shows one clan mark as a toggle and reports its index to the popup that owns the list when it is
 * switched on.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>One clan mark of the mark list, a choice of one.</summary>
public sealed class UIItem_ClanMarkElement : UI_Base
{
    public int MarkIdx;

    [Optional]
    public UI_Popup_ClanMarkList? ClanMarkPopup;
    public Image Image_ClanMark = null!;
    public Toggle Toggle_ClanMark = null!;

    public void Set_Config(int mark, UI_Popup_ClanMarkList popup)
    {
        MarkIdx = mark;
        ClanMarkPopup = popup;
        // Sharing the popup's group is what makes the marks exclude each other.
        Toggle_ClanMark.Group = popup.toggleGroup;
        Sprite(Image_ClanMark, ClanMarkPrefix, mark);
    }

    public void ResponstToggle_Mark(bool on)
    {
        // The mark switched off reports too, with false; passing that on would select the mark
        // just left.
        if (on)
            ClanMarkPopup?.SelectClanMark(MarkIdx);
    }
}
