/*
 * Draws one row of the clan's member list and handles the presses on it. Set_Config is the entry
 * point: it stores the member, the sort and the master flag, and Apply_MemberInfo then writes them
 * to the widgets. The button handlers read the stored member at the moment of the press and do
 * nothing while there is none. Leaving and expelling both go on to UI_Clan.ResponseButton_ClanOUT,
 * which asks the player before a request is sent.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Lobby.Social.Profile;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>One member of the clan: league, picture, name and either the medals or when last about, with the row's action.</summary>
public sealed class UIItem_MemberElement : UI_Base
{
    /// <summary>
    /// The numbers are positions handed to ShowOnly with Lst_ButtonOJ, so the order of that list
    /// has to match them.
    /// </summary>
    public enum MemberButtonViewKind
    {
        KickOff = 0,
        OutSelf = 1,
        None = 2,
    }

    /// <summary>
    /// Positions in Lst_BgOJ, chosen by whether the row's member is the viewer.
    /// </summary>
    public enum MemberIdentityKind
    {
        Own = 0,
        Other = 1,
    }

    /// <summary>A room is joined only with the first hero card, which every account holds after the tutorial.</summary>
    const int FirstHeroKey = 1;

    /// <summary>
    /// Null until the first Set_Config, which is why each handler tests it before use.
    /// </summary>
    [Optional]
    public Clan_members? clan_member;
    public UI_Clan.ClanMemberSortKind SortKnd;
    /// <summary>
    /// Tells whether the row's member is the master, unlike UI_Clan.isMaster, which is about the
    /// viewer.
    /// </summary>
    public bool isMaster;
    public Image Image_TierBg = null!;
    public Image Image_ProfileIcon = null!;
    public Entity MasterMarkOJ = null!;
    public Label Text_ClanTag = null!;
    public Label text_memberName = null!;
    public Entity MedalOJ = null!;
    public Label Text_MedalCount = null!;
    public Entity LogingOJ = null!;
    public Entity LastLoginOJ = null!;
    public Label text_lastLogin = null!;
    public List<Entity> Lst_ButtonOJ = [];
    public List<Entity> Lst_BgOJ = [];

    static User Player => UserDataManager.instance.user;

    public override void set_Open() { }

    public void Set_Config(Clan_members member, UI_Clan.ClanMemberSortKind sort)
    {
        clan_member = member;
        SortKnd = sort;
        isMaster = member.CnRank == (byte)CLAN_MEMBER_TYPE.MASTER;
        Apply_MemberInfo();
    }

    void Apply_MemberInfo()
    {
        // Only Set_Config calls this method, right after assigning clan_member, so the value
        // cannot be null here.
        var member = clan_member!;
        Sprite(Image_TierBg, TierPrefix, TableDataManager.instance.Get_NowLeague(member.Medal));
        ProfileImageResolver.SetProfileImage(Image_ProfileIcon, member.UserID, member.IconIdx);
        Show(MasterMarkOJ, isMaster);
        Text_ClanTag.Text = Format("[{0}]", Player.clan_Clans.ClanTag);
        text_memberName.Text = member.NkNm;
        // The sort picks one of three displays. By medals, only MedalOJ shows; by time, a non-zero
        // SvIdx shows LogingOJ and a zero one LastLoginOJ. The label texts are written in every
        // case, and just the visibility differs.
        var byMedal = SortKnd == UI_Clan.ClanMemberSortKind.SortMedal;
        Text_MedalCount.Text = Number(member.Medal);
        Show(MedalOJ, byMedal);
        Show(LogingOJ, !byMedal && member.SvIdx != 0);
        Show(LastLoginOJ, !byMedal && member.SvIdx == 0);
        text_lastLogin.Text = LastSeen(member.mtime);
        ShowOnly(Lst_ButtonOJ, (int)ButtonKind(member));
        ShowOnly(
            Lst_BgOJ,
            (int)(member.UserID == Player.user_Users.UserID ? MemberIdentityKind.Own : MemberIdentityKind.Other)
        );
    }

    /// <summary>
    /// Depends on both the viewer and the row. A viewer who is not the master gets OutSelf on the
    /// own row and None on the others. The master gets KickOff on the others, and on the own row
    /// OutSelf only when alone: with MemberCnt 3 the result is None, with 1 it is OutSelf.
    /// </summary>
    static MemberButtonViewKind ButtonKind(Clan_members member)
    {
        var own = member.UserID == Player.user_Users.UserID;
        if (Player.user_Users.UserID != Player.clan_Clans.MstUserID)
            return own ? MemberButtonViewKind.OutSelf : MemberButtonViewKind.None;
        if (!own)
            return MemberButtonViewKind.KickOff;
        return Player.clan_Clans.MemberCnt <= 1 ? MemberButtonViewKind.OutSelf : MemberButtonViewKind.None;
    }

    /// <summary>
    /// The viewer's own data is already in the model, so the callback is called directly with
    /// Success; for another member it has to wait for the GetUserInfos reply.
    /// </summary>
    public void ResponseButton_UserInfo()
    {
        if (clan_member is not { } member)
            return;
        if (member.UserID == Player.user_Users.UserID)
            callback_ClanUserInfo(WebResultType.Success);
        else
            webRequest.GetUserInfos(member.UserID, callback_ClanUserInfo);
    }

    void callback_ClanUserInfo(WebResultType result)
    {
        if (result != WebResultType.Success || clan_member is not { } member)
            return;
        var data = UserDataManager.instance;
        // Must follow the same own-or-other split as the press, because OtherUser is read only for
        // a member who had to be requested.
        var user = member.UserID == data.user.user_Users.UserID ? data.user : data.OtherUser;
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPUSERINFO, new UIPopupData([user]));
    }

    public void ResponseButton_Together()
    {
        if (clan_member is { } member && Player.User_Units.ContainsKey(FirstHeroKey))
            Network_MainMenuSoketManager.Getsingleton.Send_CTS_FriendRoomJoin(member.UserID);
    }

    /// <summary>
    /// Here the viewer's id is compared with MstUserID, since the row's isMaster describes the
    /// member to be expelled. Without an open clan screen Getinstance is null and the press has no
    /// effect.
    /// </summary>
    public void ResponseButton_KickOut()
    {
        if (clan_member is not { } member)
            return;
        if (Player.user_Users.UserID == Player.clan_Clans.MstUserID)
            UI_Clan.Getinstance?.ResponseButton_ClanOUT(member.UserID);
        else
            Toast(ClanTexts.OnlyMasterExpels);
    }

    public void ResponseBtn_Clanout()
    {
        if (clan_member is not { } member)
            return;
        // A master can leave only as the last member: with 2 members the toast appears, with 1 the
        // question follows.
        if (isMaster && Player.GetClanMemberCount() > 1)
            Toast(ClanTexts.MasterStays);
        else
            UI_Clan.Getinstance?.ResponseButton_ClanOUT(member.UserID);
    }
}
