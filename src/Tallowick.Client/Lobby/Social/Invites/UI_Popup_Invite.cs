using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Social.Invites;

/// <summary>
/// Invites players into the party: friends and clan members on two tabs, those on this game server first,
/// and a search by user id or nickname. Every invitation is a party invitation.
/// </summary>
public sealed class UI_Popup_Invite : PopupBase
{
    public const int InvitedText = 317;

    /// <summary>The text of a search that found nobody to invite.</summary>
    public const int NotFoundText = 21301;

    public List<InputField> Lst_inputField = [];
    public List<Entity> Lst_ScrollListObj = [];
    public List<Transform> Lst_ContentTr = [];
    public readonly List<UIItem_GameInviteElement> Lst_friendMember = [];
    public readonly List<UIItem_GameInviteElement> Lst_clanMember = [];
    public Invite_Type nowTapType = Invite_Type.Friend;
    public string findName = "";

    /// <summary>The search last sent, to tell its answer from an earlier lookup's.</summary>
    (SearchInfoUsingKind Kind, string Text)? searched;

    static User Player => UserDataManager.instance.user;

    public override void Set_Open()
    {
        base.Set_Open();
        Set_InviteList();
    }

    public void Set_InviteList()
    {
        Active_ScrollListObject(nowTapType);
        Chk_InviteInfo(nowTapType);
    }

    public void ResponseToggle_Tap(int tab)
    {
        var type = (Invite_Type)tab;
        if (type == nowTapType)
            return;
        nowTapType = type;
        Set_InviteList();
    }

    public void Active_ScrollListObject(Invite_Type type)
    {
        for (var i = 0; i < Lst_ScrollListObj.Count; i++)
            Lst_ScrollListObj[i].SetActive(i == (int)type);
    }

    /// <summary>Asks for a tab's list once it is empty; the reply builds the tab it was asked for, whatever is shown by then.</summary>
    public void Chk_InviteInfo(Invite_Type type)
    {
        if (type == Invite_Type.Friend && Lst_friendMember.Count == 0)
            webRequest.FriendList(_ => Creat_InviteElement(Invite_Type.Friend));
        else if (type == Invite_Type.Clan && Lst_clanMember.Count == 0 && Player.clan_Clans.ClanID != 0)
            webRequest.ClanInfo(_ => Creat_InviteElement(Invite_Type.Clan));
    }

    /// <summary>Builds one tab from the user model, replacing what it held, then puts the players online first.</summary>
    public void Creat_InviteElement(Invite_Type type)
    {
        if (!EngineObject.Alive(this))
            return;
        var rows = type == Invite_Type.Friend ? Lst_friendMember : Lst_clanMember;
        foreach (var row in rows)
            if (EngineObject.Alive(row))
                Destroy(row.Entity);
        rows.Clear();
        if (type == Invite_Type.Clan)
        {
            var own = Player.user_Users.UserID;
            foreach (var member in Player.Clan_members.Values)
                if ((member.NkNm.Length > 0 || member.UserID != 0) && member.UserID != own)
                    Add(
                        rows,
                        1,
                        new(member.UserID, member.NkNm, Player.clan_Clans.ClanMark, member.CtrCd, member.SvIdx, type)
                    );
        }
        else if (type == Invite_Type.Friend)
            foreach (var friend in Player.User_Friends.Values)
                Add(rows, 0, new(friend.FrUserID, friend.NkNm, friend.ClanMark, "kr", friend.SvIdx, type));
        else
            return;
        Sort_Invitelist(rows);
    }

    void Add(List<UIItem_GameInviteElement> rows, int area, InviteInfo info)
    {
        var parent = area < Lst_ContentTr.Count ? Lst_ContentTr[area] : null;
        if (UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_GAMEINVITEELEMENT, parent) is not UIItem_GameInviteElement row)
            return;
        row.Set_inviteInfo(info);
        rows.Add(row);
    }

    /// <summary>Offline first in a stable order, each moved to the front in turn: online players end up first.</summary>
    static void Sort_Invitelist(List<UIItem_GameInviteElement> rows)
    {
        if (rows.Count == 0)
            return;
        var ordered = rows.OrderBy(static r => r.isLogining).ToList();
        foreach (var row in ordered)
            row.Transform.SetAsFirstSibling();
    }

    public void Clear_Element()
    {
        foreach (var row in Lst_friendMember.Concat(Lst_clanMember))
            if (EngineObject.Alive(row))
                Destroy(row.Entity);
        Lst_friendMember.Clear();
        Lst_clanMember.Clear();
    }

    public void ResponseInput_End(int input)
    {
        if (input < Lst_inputField.Count)
            findName = Lst_inputField[input].Text;
    }

    /// <summary>Searches by user id (input 0) or nickname (input 1); a search for oneself is not sent.</summary>
    public void Response_findUser(int input)
    {
        if (input is not (0 or 1))
            return;
        if (input < Lst_inputField.Count && findName.Length == 0)
            findName = Lst_inputField[input].Text;
        var kind = input == 0 ? SearchInfoUsingKind.UserId : SearchInfoUsingKind.UserName;
        var text = findName.Trim();
        findName = "";
        if (input < Lst_inputField.Count)
            Lst_inputField[input].SetTextWithoutNotify("");
        if (text.Length == 0 || IsOwn(kind, text))
            return;
        searched = (kind, text);
        webRequest.SearchUserClan(kind, text, callback_InviteForFindingUser);
    }

    static bool IsOwn(SearchInfoUsingKind kind, string text) =>
        kind == SearchInfoUsingKind.UserId
            ? text == Player.user_Users.UserID.ToString(CultureInfo.InvariantCulture)
            : text == Player.user_Users.NkNm;

    /// <summary>The player found is invited to the party, when the answer is about the one searched for.</summary>
    public void callback_InviteForFindingUser(WebResultType result)
    {
        // An error reply has had its notice from the web layer; an empty one found nobody.
        if (result is not (WebResultType.Success or WebResultType.Noting) || searched is not { } search)
            return;
        searched = null;
        var found = UserDataManager.instance.OtherUser.user_Users;
        var matches =
            result == WebResultType.Success
            && (
                search.Kind == SearchInfoUsingKind.UserId
                    ? found.UserID.ToString(CultureInfo.InvariantCulture) == search.Text
                    : string.Equals(found.NkNm, search.Text, StringComparison.Ordinal)
            );
        if (!matches || found.UserID == Player.user_Users.UserID)
        {
            // Say that nobody answered to the search, for the popup would otherwise seem to ignore the tap.
            ShowToast(TextDataManager.GetTextData(NotFoundText));
            return;
        }
        Toast(found.NkNm);
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_InviteParty(found.NkNm);
    }

    public static void Toast(string name) =>
        ShowToast(string.Format(CultureInfo.InvariantCulture, TextDataManager.GetTextData(InvitedText), name));

    static void ShowToast(string text) =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPTOAST, new UIPopupData("", text, null));
}
