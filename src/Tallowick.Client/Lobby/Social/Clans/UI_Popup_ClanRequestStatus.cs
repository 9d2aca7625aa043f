/*
 * Lists join requests from either side, depending on the kind in the popup data. Opening stores
 * that kind and asks the server for the matching list; the shared reply handler then builds rows
 * from the user data. Lst_ClanRequestElement holds the rows on show, and its count decides whether
 * the note for an empty list appears.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>The join requests: the players asking to join the master's clan, or the clans the player asked to join.</summary>
public sealed class UI_Popup_ClanRequestStatus : PopupBase
{
    public ClanRequestType requestType;
    public List<UIItem_ClanRequestElement> Lst_ClanRequestElement = [];
    public Transform ContentTr = null!;
    public Entity NoRequestLstOJ = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        Set_ClanRequestlist();
    }

    void Set_ClanRequestlist()
    {
        if (!IsAvailablePopupData())
            return;
        // Set before the request goes out, because the reply handler uses it to choose between
        // users and clans.
        requestType = PopupArgs.Kind(PopupData!.m_Datas, 0, ClanRequestType.RequestClan);
        if (requestType == ClanRequestType.RequestUser)
            webRequest.ClanJoinUserList(Complte_RequestJoinUserList);
        else
            webRequest.ClanJoinClanList(Complte_RequestJoinUserList);
    }

    public void Complte_RequestJoinUserList(WebResultType result)
    {
        // Noting is let through along with Success, so the handler still reaches the empty list's
        // note; other results leave the popup as it is.
        if (result != WebResultType.Success && result != WebResultType.Noting)
            return;
        var user = UserDataManager.instance.user;
        var count =
            requestType == ClanRequestType.RequestUser
                ? user.Clan_JoinRequestUsers.Count
                : user.Clan_JoinRequestClans.Count;
        // Starts after the rows already held: with 3 rows and 5 requests, only positions 3 and 4
        // are built, and the existing rows are not filled again.
        for (var i = Lst_ClanRequestElement.Count; i < count; i++)
        {
            if (
                UI_Manager.Getsingleton.InstantiateUI(UIITEM.ITEM_CLANREQUESTELEMENT, ContentTr)
                is not UIItem_ClanRequestElement row
            )
                continue;
            if (requestType == ClanRequestType.RequestUser)
                row.Set_Config(user.Clan_JoinRequestUsers.GetAt(i).Value, this);
            else
                row.Set_Config(user.Clan_JoinRequestClans.GetAt(i).Value, this);
            Lst_ClanRequestElement.Add(row);
        }
        SocialView.Show(NoRequestLstOJ, Lst_ClanRequestElement.Count == 0);
    }

    /// <summary>A row leaves the list; the last one leaving shows the empty list's note.</summary>
    public void Remove_ClanRequestElement(UIItem_ClanRequestElement row)
    {
        // Taken off the list before its entity is destroyed, so the list keeps no dead row and the
        // count below is right.
        Lst_ClanRequestElement.Remove(row);
        World.Destroy(row.Entity);
        SocialView.Show(NoRequestLstOJ, Lst_ClanRequestElement.Count == 0);
    }
}
