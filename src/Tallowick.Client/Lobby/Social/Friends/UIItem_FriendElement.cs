/*
 * Shows one friend in the friends list and handles its two buttons. UI_Friend creates the row and
 * calls Set_friendInfo, which stores the friend that both buttons later act on. Joining sends a
 * message over the main menu socket, while deleting asks first, then sends a web request and has
 * the friends screen load its list again.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Social;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Friends;

/// <summary>One friend: clan mark, name, when last about, joining the friend's room and ending the friendship.</summary>
public sealed class UIItem_FriendElement : UI_Base
{
    const int RemoveQuestion = 7160;

    /// <summary>A room is joined only with the first hero card, which every account holds after the tutorial.</summary>
    const int FirstHeroKey = 1;

    [Optional]
    public User_Friends? userFriend;
    public Label text_lastestLogin = null!;
    public Image image_clanMark = null!;
    public Label text_userName = null!;
    public Entity Obj_TogetherDisable = null!;
    public Entity Obj_Online = null!;
    /// <summary>
    /// Besides driving the online mark, this is read by UI_Friend.Sort_Friends to put friends who
    /// are online first.
    /// </summary>
    public bool IsLogining;

    public void Set_friendInfo(User_Friends friend)
    {
        userFriend = friend;
        ApplyInfo();
    }

    void ApplyInfo()
    {
        var friend = userFriend!;
        text_lastestLogin.Text = LastSeen(friend.mtime, keepNegative: true);
        text_userName.Text = friend.NkNm;
        // A friend without a clan name gets mark 0, whatever ClanMark holds.
        Sprite(image_clanMark, ClanMarkPrefix, friend.ClanName.Length == 0 ? 0 : friend.ClanMark);
        // A row for the player's own account has joining disabled, and IsLogining keeps its
        // earlier value, which is false on a new row.
        if (friend.FrUserID == UserDataManager.instance.user.user_Users.UserID)
            Show(Obj_TogetherDisable, true);
        else
        {
            // A server index other than 0 counts as online; at 0 the disabled cover stays over the
            // join button.
            IsLogining = friend.SvIdx != 0;
            Show(Obj_TogetherDisable, !IsLogining);
        }
        Show(Obj_Online, IsLogining);
    }

    public void ResponseButton_Together()
    {
        if (userFriend is { } friend && UserDataManager.instance.user.User_Units.ContainsKey(FirstHeroKey))
            Network_MainMenuSoketManager.Getsingleton.Send_CTS_FriendRoomJoin(friend.FrUserID);
    }

    /// <summary>Asks, then ends the friendship; the screen is listed again whatever the reply.</summary>
    public void ResponseButton_delete()
    {
        if (userFriend is not { } friend)
            return;
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPNOTICESELECTIVE,
            new UIPopupData("", Format(Text(RemoveQuestion), friend.NkNm), null)
            {
                callbackNextYes = callback_Complete_FriendDelete,
            }
        );
    }

    /// <summary>
    /// Runs only after the question is answered with yes, and reads userFriend again at that point.
    /// </summary>
    public void callback_Complete_FriendDelete()
    {
        if (userFriend is { } friend)
            webRequest.FriendRemove(friend.FrUserID, complete_FrDelete);
    }

    /// <summary>
    /// Static, as it needs nothing from the row: the refresh leads to Set_Friends, which destroys
    /// the old rows, this one included. With the friends screen not open, Getinstance is null and
    /// nothing happens.
    /// </summary>
    static void complete_FrDelete(WebResultType result) => UI_Friend.Getinstance?.set_refresh();
}
