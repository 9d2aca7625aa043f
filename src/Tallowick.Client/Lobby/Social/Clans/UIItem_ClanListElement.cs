/*
 * Fills one row of the clan list from a Clan_Lists record and turns its two buttons into web
 * requests about that clan. Set_Config has to run first: both buttons and both callbacks work from
 * the record it stores, and do nothing without one. The callbacks receive only a result code, so
 * the looked-up clan is read from the user model before its popup opens.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>One clan of the clan list: its mark, name, tag, introduction, join rule and members, to look at or join.</summary>
public sealed class UIItem_ClanListElement : UI_Base
{
    [Optional]
    public Clan_Lists? clanList;
    public Image image_ClanMark = null!;
    public Label text_ClanName = null!;
    public Label text_ClanTag = null!;
    public Label text_ClanIntro = null!;
    public Label text_RegistType = null!;
    public Label text_ClanMemberCount = null!;

    public void Set_Config(Clan_Lists clan)
    {
        clanList = clan;
        Sprite(image_ClanMark, ClanMarkPrefix, clan.ClanMark);
        text_ClanName.Text = clan.ClanName;
        text_ClanTag.Text = Format("[{0}]", clan.ClanTag);
        text_ClanIntro.Text = clan.ClanInfoTxt;
        // Rule 0 reads as free joining; any other value reads as joining by approval.
        text_RegistType.Text = Text(clan.JoinRule == 0 ? ClanTexts.FreeJoin : ClanTexts.ApprovalJoin);
        text_ClanMemberCount.Text = Format("{0}/{1}", clan.MemberCnt, clan.PersonCnt);
    }

    public void ResponseButton_Claninfo()
    {
        if (clanList is { } clan)
            webRequest.SearchUserClan(
                SearchInfoUsingKind.ClanId,
                clan.ClanID.ToString(CultureInfo.InvariantCulture),
                callback_complete_ClanInfo
            );
    }

    void callback_complete_ClanInfo(WebResultType result)
    {
        if (result != WebResultType.Success || clanList is not { } clan)
            return;
        var data = UserDataManager.instance;
        // The player's own clan is read from data.user and any other from data.OtherUser, so the
        // ids are compared before the popup gets its clan and members.
        var user = clan.ClanID == data.user.clan_Clans.ClanID ? data.user : data.OtherUser;
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPCLANINFO,
            new UIPopupData([user.clan_Clans, user.Clan_members])
        );
    }

    public void ResponseBtn_JoinClan()
    {
        if (clanList is { } clan)
            webRequest.ClanJoin(clan.ClanID, callback_JoinClan);
    }

    void callback_JoinClan(WebResultType result)
    {
        if (result != WebResultType.Success || clanList is not { } clan)
            return;
        // Under rule 1 a success means only that the request was sent: the player is not a member
        // yet, so the clan panel is not refreshed.
        if (clan.JoinRule == 1)
        {
            Toast(Format(Text(ClanTexts.RequestSent), clan.ClanName));
            return;
        }
        Toast(ClanTexts.Welcome);
        UI_Clan.Getinstance?.CompleteRefreshClan();
    }
}
