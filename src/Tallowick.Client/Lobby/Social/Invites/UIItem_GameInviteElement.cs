/*
 * Fills one invitation row from an InviteInfo and sends the party invitation when its button is
 * pressed. UI_Popup_Invite creates the row, fills it through Set_inviteInfo, then reads isLogining
 * to put online players first. The button works from the stored info, so the row must be filled
 * before a press.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Invites;

/// <summary>One player on the invitation popup's tab, invitable only when on the same game server.</summary>
public sealed class UIItem_GameInviteElement : UI_Base
{
    public InviteInfo st_inviteInfo;
    public Image? image_ClanMark;
    public Label? text_userName;
    public Entity? DisableInvite;
    public bool isLogining;

    public void Set_inviteInfo(InviteInfo info)
    {
        st_inviteInfo = info;
        if (
            image_ClanMark.Live() is { } mark
            && ImageManager.Getsingleton.Get_Sprite("clanmark_" + info.ClanMark) is { } sprite
        )
            mark.Sprite = sprite;
        if (text_userName.Live() is { } name)
            name.Text = info.Name;
        // A server index of 0 means offline.
        isLogining = info.SvIdx != 0;
        var here = UserDataManager.instance.user.User_userGameServer.SubIdx;
        // With this client on server 2, a player at 0 (offline) or 3 (elsewhere) turns the entity
        // on, and one at 2 turns it off.
        DisableInvite.Live()?.SetActive(!isLogining || info.SvIdx != here);
    }

    public void ResponseButton_GameInvite()
    {
        UI_Popup_Invite.Toast(st_inviteInfo.Name);
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_InviteParty(st_inviteInfo.Name);
    }
}
