/*
 * Shows one clan board entry in one of three layouts: the player's own post, another member's
 * post, or a line written by the server. Set_Config picks the layout from the entry's kind and
 * author, fills it through MemberPost or SystemEntry, and then shows that layout alone. The layout
 * lists are indexed by the enum values, so their order must match. The clan's tag and master come
 * from the player's own clan in the user model, not from the entry.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Lobby.Social.Profile;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Text;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Tables;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>One board entry: a member's post (own or another's) or a line the server wrote about the clan.</summary>
public sealed class UIItem_ClanMessageElement : UI_Base
{
    public enum ClanMessageKind
    {
        Own = 0,
        Other = 1,
        System = 2,
    }

    public enum SysemMessageKind
    {
        ClanLog = 0,
        Buff = 1,
    }

    [Optional]
    public Clan_Boards? clanBoard;
    public Web.Model.Clan.Clans ownClanInfo = new();
    public ClanMessageKind ClanMsgKnd = ClanMessageKind.Other;
    public CLANBOARD_TYPE bordType;
    public bool isMaster;
    /// <summary>
    /// Indexed by ClanMessageKind, as are the other lists filled for a post. The profile icons need
    /// a third entry, because the system layout uses that list too.
    /// </summary>
    public List<Entity> Lst_MessageOJ = [];
    public List<Label> Lst_TextMessage = [];
    public List<Label> Lst_TextClanTag = [];
    public List<Label> Lst_TextMemberName = [];
    public List<Label> Lst_TextPassedMsgTime = [];
    public List<Image> Lst_ImageProfileIcon = [];
    public List<Entity> Lst_MasterOJ = [];
    /// <summary>
    /// The two forms of a system line, indexed by SysemMessageKind.
    /// </summary>
    public List<Entity> Lst_SyemMessageChildOJ = [];
    public Label Text_SystemClanTag = null!;
    public Label Text_SystemMemberName = null!;
    public Entity SystemMasterOJ = null!;
    public Label Text_ClanLog = null!;
    public Image Image_BuffItemType = null!;
    public Label Text_ClanBuffDescript = null!;

    public void Set_Config(Clan_Boards post)
    {
        var user = UserDataManager.instance.user;
        clanBoard = post;
        bordType = (CLANBOARD_TYPE)post.BodKind;
        ownClanInfo = user.clan_Clans;
        // This marks the entry's author as the clan's master; it says nothing about the player
        // looking at the board.
        isMaster = post.UserID == ownClanInfo.MstUserID;
        // Kinds 1 to 6 run from BOARD_CLANREQUEST to BOARD_CLANBUFFEXP, the entries the server
        // writes; 7 is a member's post, which is own or other by its author's id.
        if (post.BodKind is >= 1 and <= 6)
            ClanMsgKnd = ClanMessageKind.System;
        else if (bordType == CLANBOARD_TYPE.BOARD_USER)
            ClanMsgKnd = post.UserID == user.user_Users.UserID ? ClanMessageKind.Own : ClanMessageKind.Other;
        if (ClanMsgKnd == ClanMessageKind.System)
            SystemEntry(post);
        else
            MemberPost(post, (int)ClanMsgKnd);
        ShowOnly(Lst_MessageOJ, (int)ClanMsgKnd);
    }

    /// <summary>
    /// The index k is 0 for an own post and 1 for another's, and picks the same layout's widget
    /// from each list.
    /// </summary>
    void MemberPost(Clan_Boards post, int k)
    {
        Lst_TextMessage[k].Text = post.BodTxt;
        Lst_TextClanTag[k].Text = Format("[{0}]", ownClanInfo.ClanTag);
        Lst_TextMemberName[k].Text = post.NkNm;
        ProfileImageResolver.SetProfileImage(Lst_ImageProfileIcon[k], post.UserID, post.IconIdx);
        Show(Lst_MasterOJ[k], isMaster);
        Lst_TextPassedMsgTime[k].Text = LastSeen(post.mtime);
    }

    /// <summary>A line about the clan; the name in it is the player's own text, shown as typed.</summary>
    void SystemEntry(Clan_Boards post)
    {
        // A text id, with 0 for a kind that has no line here, such as BOARD_CLANREQUEST; the log
        // is then left empty. Both buff kinds share one text.
        var log = bordType switch
        {
            CLANBOARD_TYPE.BOARD_CLANREGISTERED => ClanTexts.BoardJoined,
            CLANBOARD_TYPE.BOARD_CLANOUT => ClanTexts.BoardLeft,
            CLANBOARD_TYPE.BOARD_CLANBANNED => ClanTexts.BoardExpelled,
            CLANBOARD_TYPE.BOARD_CLANBUFFGOLD or CLANBOARD_TYPE.BOARD_CLANBUFFEXP => ClanTexts.BoardBuff,
            _ => 0,
        };
        var buff = bordType is CLANBOARD_TYPE.BOARD_CLANBUFFGOLD or CLANBOARD_TYPE.BOARD_CLANBUFFEXP;
        Text_SystemClanTag.Text = Format("[{0}]", ownClanInfo.ClanTag);
        Text_SystemMemberName.Text = post.NkNm;
        ProfileImageResolver.SetProfileImage(
            Lst_ImageProfileIcon[(int)ClanMessageKind.System],
            post.UserID,
            post.IconIdx
        );
        // The colour tag around the name works only with rich text on. The name is escaped before
        // it is wrapped, so markup typed into a name cannot change the rest of the line.
        Text_ClanLog.RichText = true;
        Text_ClanLog.Text =
            log == 0 ? "" : Format(Text(log), Format("<color=#ffc531>{0}</color>", TextMarkup.Escape(post.NkNm)));
        Show(SystemMasterOJ, isMaster);
        var exp = bordType == CLANBOARD_TYPE.BOARD_CLANBUFFEXP;
        Sprite(
            Image_BuffItemType,
            StaticMethod.GetItemTypeIconName(exp ? ITEMTYPE.EXP : ITEMTYPE.GOLD, ItemIconSizeType.Small, 0)
        );
        // Only a buff entry writes the description; for other entries the log form is the one
        // chosen below.
        if (buff)
            Text_ClanBuffDescript.Text = BuffDescription(exp);
        ShowOnly(Lst_SyemMessageChildOJ, (int)(buff ? SysemMessageKind.Buff : SysemMessageKind.ClanLog));
    }

    /// <summary>The words for experience and gold.</summary>
    const int ExpWord = 177;
    const int GoldWord = 36;

    /// <summary>"Gold +10% (1440m)": the buff's rate above the base and how long it runs.</summary>
    public static string BuffDescription(bool experience)
    {
        var tables = TableDataManager.instance;
        // The constant includes the base of 100, so 110 gives 110 - 100 and reads "+10%".
        var rate = tables.Get_ConstValue(
            experience ? ConstValue_TYPE.Const_ClanExpBuffRateValue : ConstValue_TYPE.Const_ClanGoldBuffRateValue
        );
        return Format(
            "{0} {1} ({2})",
            Text(experience ? ExpWord : GoldWord),
            Format("+{0}%", rate - 100),
            StaticMethod.Duration(
                StaticMethod.MinutesShortText,
                tables.Get_ConstValue(ConstValue_TYPE.Const_ClanBuffDurationTime)
            )
        );
    }
}
