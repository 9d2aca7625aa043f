/*
 * Draws one ranking row for a player or a clan and opens the matching details when it is pressed.
 * UI_Ranking binds rows by index through one of the two Set_Config overloads, and a row may be
 * bound again to another record. Each overload therefore sets the visibility of both the player's
 * and the clan's widgets. The press handler goes by rankingType, then opens a popup from local
 * data or after a web reply.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Lobby.Social.Profile;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Social;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Ranking;

/// <summary>One row of a ranking: a player (league, picture, clan tag) or a clan (mark, tag), with rank and medals.</summary>
public sealed class UIItem_RankElement : UI_Base
{
    /// <summary>
    /// The values are indexes into Lst_BackBgOJ, so the backgrounds must be listed in this order.
    /// </summary>
    public enum IdentifiyKind
    {
        Other = 0,
        Own = 1,
    }

    /// <summary>
    /// Separates player rows from clan rows and nothing finer: rows of the whole-server list carry
    /// Leauge too.
    /// </summary>
    public RankingType rankingType;

    /// <summary>
    /// Binding the row to a clan does not clear this, so check rankingType before relying on it.
    /// </summary>
    [Optional]
    public Rank_UserData? rankData;

    [Optional]
    public Rank_ClanData? ClanRankData;
    public List<Entity> Lst_BackBgOJ = [];
    public Label Text_Rank = null!;
    public Entity TierOJ = null!;
    public Image Image_TierBg = null!;
    public Image Image_ProfileIcon = null!;
    public Image Image_ClanMark = null!;
    public Label Text_ClanTag = null!;
    public Label Text_Name = null!;
    public Label Text_MedalNum = null!;

    static User Player => UserDataManager.instance.user;

    public void Set_Config(Rank_UserData player)
    {
        rankingType = RankingType.Leauge;
        rankData = player;
        // Rank is shown as it stands in the record, so UI_Ranking.NumberPlayers has to run before
        // the row is bound.
        Text_Rank.Text = Number(player.Rank);
        Sprite(Image_TierBg, TierPrefix, TableDataManager.instance.Get_NowLeague(player.Medal));
        ProfileImageResolver.SetProfileImage(Image_ProfileIcon, player.UserId, player.IconIdx);
        Text_ClanTag.Text = Tag(player.ClanTag);
        Show(Text_ClanTag.Entity, player.ClanTag.Length > 0);
        Text_Name.Text = player.NkNm;
        Text_MedalNum.Text = Number(player.Medal);
        ShowOnly(
            Lst_BackBgOJ,
            (int)(player.UserId == Player.user_Users.UserID ? IdentifiyKind.Own : IdentifiyKind.Other)
        );
        // Undoes what the clan overload hides, as the same row may have shown a clan before.
        Show(TierOJ, true);
        Show(Image_ProfileIcon.Entity, true);
        Show(Image_ClanMark.Entity, false);
    }

    public void Set_Config(Rank_ClanData clan)
    {
        rankingType = RankingType.Clan;
        ClanRankData = clan;
        Text_Rank.Text = Number(clan.Rank);
        Sprite(Image_ClanMark, ClanMarkPrefix, clan.ClanMark);
        Text_ClanTag.Text = Tag(clan.ClanTag);
        Show(Text_ClanTag.Entity, clan.ClanTag.Length > 0);
        Text_Name.Text = clan.ClanName;
        Text_MedalNum.Text = Number(clan.ClanMedal);
        Show(TierOJ, false);
        Show(Image_ProfileIcon.Entity, false);
        Show(Image_ClanMark.Entity, true);
        ShowOnly(
            Lst_BackBgOJ,
            (int)(clan.ClanID == Player.clan_Clans.ClanID ? IdentifiyKind.Own : IdentifiyKind.Other)
        );
    }

    /// <summary>
    /// A clan is looked up by id and opened in ClanFound. The player's own row opens at once from
    /// the local user, while another player's data is requested first.
    /// </summary>
    public void ResponseBtn_DetailInfo()
    {
        if (rankingType == RankingType.Clan && ClanRankData is { } clan)
            webRequest.SearchUserClan(
                SearchInfoUsingKind.ClanId,
                clan.ClanID.ToString(CultureInfo.InvariantCulture),
                ClanFound
            );
        else if (rankData is { } player)
        {
            if (player.UserId == Player.user_Users.UserID)
                OpenUserInfo(Player);
            else
                webRequest.GetUserInfos(
                    player.UserId,
                    r =>
                    {
                        // OtherUser is read inside the callback because it is to hold the
                        // requested player only after a successful reply; a failure opens nothing.
                        if (r == WebResultType.Success)
                            OpenUserInfo(UserDataManager.instance.OtherUser);
                    }
                );
        }
    }

    static void OpenUserInfo(User user) =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPUSERINFO, new UIPopupData([user]));

    void ClanFound(WebResultType result)
    {
        // ClanRankData is read when the reply arrives, not when the row was pressed.
        if (result != WebResultType.Success || ClanRankData is not { } clan)
            return;
        var data = UserDataManager.instance;
        // The player's own clan is taken from the local user and another clan from OtherUser, so
        // the popup gets the clan and its members from the same source.
        var user = clan.ClanID == data.user.clan_Clans.ClanID ? data.user : data.OtherUser;
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPCLANINFO,
            new UIPopupData([user.clan_Clans, user.Clan_members])
        );
    }
}
