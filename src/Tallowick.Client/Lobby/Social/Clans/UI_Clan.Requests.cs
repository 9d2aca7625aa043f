/*
 * Runs the panel for a player without a clan and opens the two join-request popups. Listing and
 * searching both send a request whose reply copies the model's clans into Lst_ClanLists;
 * ShowClanList then sizes the list, and Set_ScrollItemDataClanList fills its rows from that copy.
 * The popups clear their part of the user model when they close.
 */
using System.Collections;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>The clan list panel with its search and join, and the two join-request lists.</summary>
public sealed partial class UI_Clan
{
    const float RequestMarkDelaySeconds = 2;

    public Entity RequestJoinClanBtnOJ = null!;
    public Entity RequestJoinClanMarkOJ = null!;

    public void Set_Clanlist() => webRequest.ClanList(Complte_RequestClanlist);

    public void Complte_RequestClanlist(WebResultType result)
    {
        // Done for any result, so after a failed request the panel shows the clans the model
        // holds.
        Lst_ClanLists = [.. Player.Clan_clanLists.Values];
        ShowClanList();
    }

    void ShowClanList()
    {
        Show(NoClanListOJ, Lst_ClanLists.Count == 0);
        LoopScrollRect.SetCount(Lst_ClanLists.Count, true);
        LoopScrollRect.Refresh();
    }

    public void Set_ScrollItemDataClanList(Entity cell, int index)
    {
        if (index < Lst_ClanLists.Count)
            cell.GetComponent<UIItem_ClanListElement>()?.Set_Config(Lst_ClanLists[index]);
    }

    public void ResponseBtn_ClanSearch()
    {
        var words = input_ClanSearching.Text;
        // An empty search brings back the general list.
        if (words.Length == 0)
            Set_Clanlist();
        else
            webRequest.ClanSearch(words, Complete_ClanSearch);
    }

    void Complete_ClanSearch(WebResultType result)
    {
        if (result == WebResultType.Success)
            Lst_ClanLists = [.. Player.Clan_clanLists.Values];
        // A failed request and a search without hits end in the same popup, and neither redraws
        // the list.
        if (result == WebResultType.Success && Lst_ClanLists.Count > 0)
            ShowClanList();
        else
            Frame.CreatePopup(UIPOPUP.POPUPNOTICENORMAL, new UIPopupData("", Text(ClanTexts.NoClanFound), null));
        input_ClanSearching.SetTextWithoutNotify("");
    }

    IEnumerator Co_RequestJoinClanMarkProcess()
    {
        // The count is read after the wait, so requests that reach the model during those two
        // seconds are included.
        yield return Wait.Seconds(RequestMarkDelaySeconds);
        Show(RequestJoinClanMarkOJ, Player.Clan_JoinRequestUsers.Count > 0);
    }

    /// <summary>
    /// Closing the popup empties the table that Co_RequestJoinClanMarkProcess counts, so the mark
    /// stays hidden at the next check unless new requests have been loaded.
    /// </summary>
    public void ResponseBtn_RequestJoinUser() =>
        Frame.CreatePopup(
            UIPOPUP.POPUPCLANREQUESTSTATUS,
            new UIPopupData([ClanRequestType.RequestUser])
            {
                callbackNextClose = () => Player.Clan_JoinRequestUsers.Clear(),
            }
        );

    /// <summary>
    /// The player's own requests to clans sit in a separate table, which is likewise emptied on
    /// closing.
    /// </summary>
    public void ResponseBtn_ClanJoinRequestList() =>
        Frame.CreatePopup(
            UIPOPUP.POPUPCLANREQUESTSTATUS,
            new UIPopupData([ClanRequestType.RequestClan])
            {
                callbackNextClose = () => Player.Clan_JoinRequestClans.Clear(),
            }
        );
}
