/*
 * Shows one pending join request from either side: a player asking to join the clan, or a clan the
 * player has asked. The two Set_Config overloads choose the side, store its record and show its
 * layout; each button works on one side's record and does nothing without it. Accepting, declining
 * and withdrawing go to the server first, and the row leaves its popup only after the answer.
 * Looking up a player or clan reads the result from OtherUser in the user model, because the
 * callbacks get only a result code.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>One join request: a player asking to join (accept or decline), or a clan asked (look at it or withdraw).</summary>
public sealed class UIItem_ClanRequestElement : UI_Base
{
    /// <summary>
    /// The side shown, and also the index of its layout in Lst_ElementOJ: 0 for a clan asked, 1 for
    /// a player asking.
    /// </summary>
    public ClanRequestType RequestType;

    /// <summary>
    /// Set only by the overload for a player asking; the accept, decline and user info buttons need
    /// it.
    /// </summary>
    [Optional]
    public Clan_JoinRequestUser? ClanRequestUser;

    /// <summary>
    /// Set only by the overload for a clan asked; the clan info and withdraw buttons need it.
    /// </summary>
    [Optional]
    public Clan_JoinRequestClan? ClanRequestClan;

    [Optional]
    public UI_Popup_ClanRequestStatus? PopupClanRequestStatus;
    public List<Entity> Lst_ElementOJ = [];
    public Image image_ClanMark = null!;
    public Label text_ClanName = null!;
    public Label text_ClanTag = null!;
    public Image Image_TierBg = null!;
    public Image Image_ProfileIcon = null!;
    public Label Text_UserName = null!;
    public Entity LogingOJ = null!;
    public Entity LastLoginOJ = null!;
    public Label text_lastLogin = null!;

    static UI_Manager Frame => UI_Manager.Getsingleton;

    public void Set_Config(Clan_JoinRequestUser asker, UI_Popup_ClanRequestStatus popup)
    {
        RequestType = ClanRequestType.RequestUser;
        ClanRequestUser = asker;
        PopupClanRequestStatus = popup;
        // The tier background is not in the request: the league is looked up from the player's
        // medals.
        Sprite(Image_TierBg, TierPrefix, TableDataManager.instance.Get_NowLeague(asker.Medal));
        Sprite(Image_ProfileIcon, AvatarPrefix, asker.IconIdx);
        Text_UserName.Text = asker.NkNm;
        // The online mark stays hidden for a request; the time text is made from the record's
        // mtime instead.
        Show(LogingOJ, false);
        Show(LastLoginOJ, true);
        text_lastLogin.Text = LastSeen(asker.mtime, keepNegative: true);
        ShowOnly(Lst_ElementOJ, (int)RequestType);
    }

    public void Set_Config(Clan_JoinRequestClan clan, UI_Popup_ClanRequestStatus popup)
    {
        RequestType = ClanRequestType.RequestClan;
        ClanRequestClan = clan;
        PopupClanRequestStatus = popup;
        Sprite(image_ClanMark, ClanMarkPrefix, clan.ClanMark);
        text_ClanName.Text = clan.ClanName;
        text_ClanTag.Text = Format("[{0}]", clan.ClanTag);
        ShowOnly(Lst_ElementOJ, (int)RequestType);
    }

    /// <summary>
    /// Has the popup take this row out of its list. Call it only once the request is settled, since
    /// the row is the player's way to act on it.
    /// </summary>
    void Leave() => PopupClanRequestStatus?.Remove_ClanRequestElement(this);

    public void ResponseButton_UserInfo()
    {
        if (ClanRequestUser is { } asker)
            webRequest.GetUserInfos(asker.UserId, UserInfoFound);
    }

    static void UserInfoFound(WebResultType result)
    {
        if (result == WebResultType.Success)
            Frame.CreatePopup(UIPOPUP.POPUPUSERINFO, new UIPopupData([UserDataManager.instance.OtherUser]));
    }

    public void ResponseBtn_UserRequestAccept()
    {
        if (ClanRequestUser is { } asker)
            webRequest.ClanJoinAccept(asker.UserId, true, Complete_RequestJoinAcceptClan);
    }

    /// <summary>
    /// Three outcomes: Success removes the row, welcomes the player and refreshes the clan panel;
    /// Fail explains itself in a popup; any other result changes nothing, so the row stays and can
    /// be tried again.
    /// </summary>
    void Complete_RequestJoinAcceptClan(WebResultType result)
    {
        if (ClanRequestUser is not { } asker)
            return;
        if (result == WebResultType.Fail)
        {
            // The row stays behind this popup and goes only when its yes callback runs Leave.
            Frame.CreatePopup(
                UIPOPUP.POPUPCLANJOINDISAPPROVE,
                new UIPopupData([asker.NkNm]) { callbackNextYes = Leave }
            );
            return;
        }
        if (result != WebResultType.Success)
            return;
        Leave();
        Toast(Format("{0}\n{1}", asker.NkNm, Text(ClanTexts.Welcome)));
        UI_Clan.Getinstance?.CompleteRefreshClan();
    }

    public void ResponseBtn_UserRequestReject()
    {
        // Declining is the same request as accepting, with false as its second argument. The clan
        // panel is not refreshed, as its members have not changed.
        if (ClanRequestUser is { } asker)
            webRequest.ClanJoinAccept(
                asker.UserId,
                false,
                result =>
                {
                    // On any other result the row stays, so the request can still be answered.
                    if (result != WebResultType.Success)
                        return;
                    Toast(Format(Text(ClanTexts.RequestDeclined), asker.NkNm));
                    Leave();
                }
            );
    }

    public void ResponseBtn_ClanInfo()
    {
        if (ClanRequestClan is { } clan)
            webRequest.SearchUserClan(
                SearchInfoUsingKind.ClanId,
                clan.ClanID.ToString(CultureInfo.InvariantCulture),
                result =>
                {
                    if (result != WebResultType.Success)
                        return;
                    var other = UserDataManager.instance.OtherUser;
                    Frame.CreatePopup(UIPOPUP.POPUPCLANINFO, new UIPopupData([other.clan_Clans, other.Clan_members]));
                }
            );
    }

    public void ResponseBtn_CancleJoinClan()
    {
        if (ClanRequestClan is not { } clan)
            return;
        // Withdrawing asks first: the request is sent only from the popup's yes callback, so
        // closing the popup any other way leaves the join request standing.
        Frame.CreatePopup(
            UIPOPUP.POPUPCLANJOINCANCLE,
            new UIPopupData([])
            {
                callbackNextYes = () =>
                    webRequest.ClanJoinCancle(
                        clan.ClanID,
                        result =>
                        {
                            if (result != WebResultType.Success)
                                return;
                            // The clan was captured when the button was pressed, so the message
                            // names the clan whose id was sent.
                            Toast(Format(Text(ClanTexts.RequestWithdrawn), clan.ClanName));
                            Leave();
                        }
                    ),
            }
        );
    }
}
