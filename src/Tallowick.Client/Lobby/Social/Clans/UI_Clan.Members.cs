/*
 * Builds and draws the member table, fills the rows of all three tabs, and carries out leaving and
 * expelling. Set_Clan runs FilterMembers first, then looks up the viewer's own entry and rank in
 * the table, and draws the view last, so the view can rely on both the table and isMaster. An exit
 * goes from ResponseButton_ClanOUT, which asks, to callback_Accept_Clanout, which sends the
 * request, and ends in one of two reply handlers.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>The members tab: the member table, its two orders, leaving and expelling.</summary>
public sealed partial class UI_Clan
{
    /// <summary>
    /// Also positions in Lst_ClanMemberSortBtnOJ, so that list has to keep this order.
    /// </summary>
    public enum ClanMemberSortKind
    {
        SortTime = 0,
        SortMedal = 1,
    }

    public ClanMemberSortKind MemberSortKind = ClanMemberSortKind.SortTime;
    /// <summary>
    /// Keyed by MemIdx and held in display order. Set_Clan and Set_ClanMainInfo also use it to find
    /// the viewer's index and rank, and it keeps its last content while another tab is shown.
    /// </summary>
    public OrderedDictionary<byte, Clan_members> Dic_ExistClanMember = [];
    public List<Clan_members> Lst_ExistClanMember = [];
    public List<Entity> Lst_ClanMemberSortBtnOJ = [];

    /// <summary>The members with a player, latest activity first (a stable order), or in the model's order.</summary>
    void FilterMembers()
    {
        var members = new List<Clan_members>();
        foreach (var member in Player.Clan_members.Values)
            if (member.UserID != 0)
                members.Add(member);
        if (MemberSortKind == ClanMemberSortKind.SortTime)
            members = [.. members.OrderByDescending(m => m.mtime)];
        // The table keeps insertion order, and assigning to an existing key leaves that key where
        // it was. Without clearing first, members would stay in their old places after a change of
        // sort.
        Dic_ExistClanMember.Clear();
        foreach (var member in members)
            Dic_ExistClanMember[member.MemIdx] = member;
        // The row binder works by position, so it gets a list in the same order.
        Lst_ExistClanMember = [.. Dic_ExistClanMember.Values];
    }

    void Set_ClanMemberView()
    {
        var list = Lst_LoopScrollRect[(int)ClanContentKind.Manage];
        list.SetCount(Lst_ExistClanMember.Count, true);
        list.Refresh();
        ShowOnly(Lst_ClanMemberSortBtnOJ, (int)MemberSortKind);
        Show(RequestJoinClanBtnOJ, isMaster);
        // Only the master has the request button, so only then is the mark on it checked.
        if (isMaster)
            StartRoutine(Co_RequestJoinClanMarkProcess());
    }

    /// <summary>Fills a row of whichever tab is shown.</summary>
    public void Set_ScrollItemDataClanInfo(Entity cell, int index)
    {
        // An index past the end of the shown tab's data matches no case and leaves the cell as it
        // is.
        switch (nowClanContent)
        {
            case ClanContentKind.Manage when index < Lst_ExistClanMember.Count:
                cell.GetComponent<UIItem_MemberElement>()?.Set_Config(Lst_ExistClanMember[index], MemberSortKind);
                break;
            case ClanContentKind.Message when index < Lst_ClanBoard.Count:
                cell.GetComponent<UIItem_ClanMessageElement>()?.Set_Config(Lst_ClanBoard[index]);
                break;
            case ClanContentKind.Mission when index < Player.Clan_MissionLists.MsnKnds.Length:
                cell.GetComponent<UIItem_ClanMissionElement>()
                    ?.Set_Config(Player.Clan_MissionLists.MsnKnds[index], index);
                break;
        }
    }

    public void ResponseBtn_ManageSort()
    {
        MemberSortKind =
            MemberSortKind == ClanMemberSortKind.SortTime ? ClanMemberSortKind.SortMedal : ClanMemberSortKind.SortTime;
        // A full Set_Clan is needed because the order is made in FilterMembers; redrawing the view
        // alone would keep the old one.
        Set_Clan();
    }

    /// <summary>Asks before leaving or expelling.</summary>
    public void ResponseButton_ClanOUT(uint targetUserId)
    {
        var clan = Player.clan_Clans;
        var viewerIsMaster = Player.user_Users.UserID == clan.MstUserID;
        string text;
        // Three questions are possible. A member is asked about leaving, a master who is alone
        // about leaving as the last one, and a master with others about expelling the target,
        // whose name becomes "?" when the model has no such member.
        if (!viewerIsMaster)
            text = Format(Text(ClanTexts.LeaveQuestion), clan.ClanName);
        else if (Player.GetClanMemberCount() < 2)
            text = Text(ClanTexts.LastMemberLeaves);
        else
            text = Format(Text(ClanTexts.ExpelQuestion), Player.Get_ClanMember(targetUserId)?.NkNm ?? "?");
        Frame.CreatePopup(
            UIPOPUP.POPUPNOTICESELECTIVE,
            new UIPopupData("", text, null) { callbackNextYes = () => callback_Accept_Clanout(targetUserId) }
        );
    }

    public void callback_Accept_Clanout(uint targetUserId)
    {
        // Decided again when the player confirms, from the member count at that moment. Outside
        // the expelling case the viewer's own id is sent, whatever target was passed in.
        if (Player.user_Users.UserID == Player.clan_Clans.MstUserID && Player.GetClanMemberCount() > 1)
        {
            // Looked up before the request, because the member may be gone from the model when the
            // reply's toast needs the name.
            KickClanMemberName = Player.Get_ClanMember(targetUserId)?.NkNm ?? "";
            webRequest.ClanOut(targetUserId, callback_complete_ClanMemberKickOut);
            return;
        }
        // Kept for the farewell toast, which is built after the clan record has been reset.
        ChangesName = Player.clan_Clans.ClanName;
        webRequest.ClanOut(Player.user_Users.UserID, callback_Complete_Clanout);
    }

    void callback_complete_ClanMemberKickOut(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        set_refresh();
        Toast(Format(Text(ClanTexts.Expelled), KickClanMemberName));
    }

    /// <summary>Left the clan: the clan records go, the tag with them, and the game server hears the login again.</summary>
    void callback_Complete_Clanout(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        // Has to be read before Init resets the record that holds MstUserID; the toast at the end
        // depends on it.
        var wasMaster = Player.user_Users.UserID == Player.clan_Clans.MstUserID;
        Player.Clan_clanLists.Clear();
        Player.clan_Clans.Init();
        Player.clan_Clans.ClanTag = "";
        Player.Clan_boards.Clear();
        Player.Clan_members.Clear();
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_Login();
        Frame.BackUI(null);
        Toast(Format("{0} {1}", ChangesName, Text(wasMaster ? ClanTexts.MasterLeft : ClanTexts.MemberLeft)));
    }
}
