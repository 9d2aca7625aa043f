using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>A player could not be taken in: offers to drop the request from the list.</summary>
public sealed class UI_Popup_ClanJoinDisapprove : PopupBase
{
    public string DisapproveUserName = "";
    public Label Text_name = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        if (IsAvailablePopupData())
            DisapproveUserName = PopupArgs.Text(PopupData!.m_Datas, 0);
        Text_name.Text = Format(Text(ClanTexts.DeclineQuestion), DisapproveUserName);
    }
}
