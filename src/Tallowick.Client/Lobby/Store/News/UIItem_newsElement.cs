/*
 * Turns one post or one table notice into a mailbox cell. Either Set_ElementInfo overload stores
 * its source, settles the NEWSTYPE, then fills the matching layout and texts from it. It also
 * leaves ctime and toggleType for UI_News, which sorts and filters the cells by them. The buttons
 * act on posts only: a gift is received through UI_News, while delete, accept and detail send
 * their requests from here.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Social;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.News;

/// <summary>One mailbox entry: a post (gift, information or request) or a text notice.</summary>
public sealed class UIItem_newsElement : UI_Base
{
    public const int DaysText = 181;
    const int DeleteText = 9104;
    const int ShowText = 7043;

    /// <summary>The caption of a post's delete button, in the player's language.</summary>
    public static string DeleteCaption => TextDataManager.GetTextData(DeleteText);

    /// <summary>The caption the button carries for a table notice, which never shows it.</summary>
    public static string NoticeCaption => TextDataManager.GetTextData(ShowText);

    /// <summary>
    /// A cell carries either a post or a notice. Where both could apply, the post is looked at
    /// first.
    /// </summary>
    [Optional]
    public User_Posts? user_post;

    [Optional]
    public Infos_Notice? infos_notice;

    public NEWSTYPE newsType = NEWSTYPE.SUPPLY;
    /// <summary>
    /// Compared with the chosen filter in UI_News.Sorting; the WHOLE filter shows the cell whatever
    /// this holds.
    /// </summary>
    public NewsToggle_Type toggleType = NewsToggle_Type.NONE;
    /// <summary>
    /// The sort key of the mailbox, newest first.
    /// </summary>
    public DateTime ctime;
    public string StrSender = "";
    public string StrMain = "";

    public Label Text_RemainDays = null!;
    public Label Text_Sender = null!;

    /// <summary>By <see cref="NEWSTYPE"/>: the gift, information and request layouts.</summary>
    public List<Entity> Lst_NewOJ = [];
    public Label Text_SupplyName = null!;
    public Transform SupplyTr = null!;
    public Label Text_Notice = null!;

    /// <summary>Who a request comes from.</summary>
    public Label Text_Request = null!;
    public Entity NoticeBtnOJ = null!;
    public Label Text_NoticeBtn = null!;

    /// <summary>Items that open in the reveal popup rather than a toast.</summary>
    public static bool IsRevealed(ITEMTYPE kind) =>
        kind is ITEMTYPE.BOX or ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL or ITEMTYPE.OPTIONITEM;

    /// <summary>
    /// Kind 3 depends on its content: text without an item is information, anything else a gift. A
    /// kind not listed is treated as a gift.
    /// </summary>
    public static NEWSTYPE NewsTypeOf(User_Posts post) =>
        post.PstPasIdx switch
        {
            1 or 2 => NEWSTYPE.REQUEST,
            3 => post.PostTxt.Length > 0 && post.ItTp == ITEMTYPE.NONE ? NEWSTYPE.INFORM : NEWSTYPE.SUPPLY,
            6 or 9 => NEWSTYPE.INFORM,
            _ => NEWSTYPE.SUPPLY,
        };

    /// <summary>
    /// Requests share the NORMAL filter with information; only gifts count as having an attachment.
    /// </summary>
    static NewsToggle_Type FilterOf(NEWSTYPE type) =>
        type == NEWSTYPE.SUPPLY ? NewsToggle_Type.ATTACH : NewsToggle_Type.NORMAL;

    public void Set_ElementInfo(User_Posts post)
    {
        // Stored first, because both fill methods below read the post from the field.
        user_post = post;
        ctime = post.ctime;
        newsType = NewsTypeOf(post);
        Set_NewsInfos(newsType);
        Set_NewTxts(newsType);
        toggleType = FilterOf(newsType);
    }

    public void Set_ElementInfo(Infos_Notice notice)
    {
        // With user_post left null, the fill methods take the notice's title and text, and the
        // cell gets no delete button.
        infos_notice = notice;
        ctime = notice.ctime;
        newsType = NEWSTYPE.INFORM;
        Set_NewsInfos(newsType);
        Set_NewTxts(newsType);
        toggleType = NewsToggle_Type.NORMAL;
    }

    /// <summary>Whole days left until a post expires, the fraction dropped.</summary>
    public static int DaysLeft(User_Posts post, DateTime now) =>
        (int)(post.ctime.AddDays(post.ExpiryDay) - now).TotalDays;

    void Set_NewsInfos(NEWSTYPE type)
    {
        ShowOnly(Lst_NewOJ, (int)type);
        if (type == NEWSTYPE.SUPPLY && user_post is { } post)
        {
            Show(SupplyTr, Of(post.ItTp, post.ItIdx, post.ItNum), 0.45f);
            var left = DaysLeft(post, Now);
            var days = TextDataManager.GetTextData(DaysText);
            // Less than one whole day still reads as 1, so the last day never shows 0: 2.9 days
            // left shows 2, and 0.4 shows 1.
            Text_RemainDays.Text =
                left >= 1
                    ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", left, days)
                    : string.Format(CultureInfo.InvariantCulture, "1{0}", days);
        }
        else
            Text_RemainDays.Text = "";
        if (type == NEWSTYPE.INFORM)
        {
            Text_NoticeBtn.Text = user_post is not null ? DeleteCaption : NoticeCaption;
            // Deleting needs a post index to send, which a table notice does not have.
            NoticeBtnOJ.SetActive(user_post is not null);
        }
    }

    static string T(int index) => TextDataManager.GetTextData(index);

    /// <summary>
    /// The formats passed in are literals and a post's text goes in only as a value, so braces
    /// inside that text are printed as they are and can't break the formatting.
    /// </summary>
    static string F(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>A post's main text by its kind, from its own text or the game's wording for the kind.</summary>
    public static string MainText(User_Posts post)
    {
        var text = post.PostTxt;
        var has = text.Length > 0;
        // For several kinds the post's own text wins and a game text fills in when it is empty.
        // Kind 2 puts its text before a fixed wording, and kind 8 sets it among three, or gives
        // nothing without it. Kind 9 places its text in text 288, except that "0" shows 288
        // unformatted; when empty, it places the sender's name in text 204. Those two use the
        // tolerant Format, since a game text serves as the format there.
        return post.PstPasIdx switch
        {
            1 => has ? text : F("{0}", T(205)),
            2 => has ? F("{0} {1}", text, T(182)) : T(262),
            3 => has ? text : T(263),
            4 => has ? text : T(264),
            6 => has ? text : F("{0} {1}", post.SndNkNm, T(183)),
            7 => has ? text : T(267),
            8 => has ? F("{0}\n {1} {2}{3}", T(901), T(176), text, T(181)) : "",
            9 => has
                ? (text == "0" ? T(288) : Missions.UIItem_MissionElement.Format(T(288), text))
                : Missions.UIItem_MissionElement.Format(T(204), post.SndNkNm),
            10 => has ? text : T(287),
            11 => has ? text : T(363),
            _ => text,
        };
    }

    /// <summary>A request names who sent it over what it is, so that accept and decline say what they answer.</summary>
    public static string RequestText(string sender, string what) =>
        sender.Length == 0 ? what
        : what.Length == 0 ? sender
        : sender + "\n" + what;

    void Set_NewTxts(NEWSTYPE type)
    {
        if (user_post is { } post)
        {
            StrMain = MainText(post);
            // The sender line stays blank for a post; a request names its sender in Text_Request
            // instead.
            StrSender = "";
        }
        else if (infos_notice is { } notice)
        {
            StrMain = notice.NotiText ?? "";
            StrSender = notice.NotiTitle ?? "";
        }
        // Only the label of the visible layout is written. A request from "A" with the text "B"
        // shows A above B, and if either is empty the other stands alone.
        if (type == NEWSTYPE.INFORM)
            Text_Notice.Text = StrMain;
        else if (type == NEWSTYPE.SUPPLY)
            Text_SupplyName.Text = StrMain;
        else if (type == NEWSTYPE.REQUEST)
            Text_Request.Text = RequestText(user_post?.SndNkNm ?? "", StrMain);
        Text_Sender.Text = StrSender;
    }

    /// <summary>
    /// Handed to the mailbox because it tracks the one cell waiting for an answer and gathers the
    /// gains.
    /// </summary>
    public void ResponseButton_Gift() => UI_News.Getsingleton.ReceivePost(this);

    public void ResponseButton_delete()
    {
        // The callback ignores the result it is given: ClearElement_One takes the post out of the
        // player's data and destroys this cell.
        if (user_post is { } post)
            webRequest.PostRecv(
                post.PostIdx,
                (uint)post.ctime.Month,
                false,
                _ => UI_News.Getsingleton.ClearElement_One(this)
            );
    }

    public void ResponseButton_AcceptInvite()
    {
        // The true flag sets accepting apart from the delete and receive calls, which pass false.
        // With no callback, nothing here removes the cell afterwards.
        if (user_post is { } post)
            webRequest.PostRecv(post.PostIdx, (uint)post.ctime.Month, true, null);
    }

    public void ResponseButton_detail()
    {
        if (user_post is not { } post)
            return;
        // Only the two request kinds lead to a search: 2 looks up the sender's clan by its id, 1
        // the sender by user id. Other posts do nothing.
        if (post.PstPasIdx == 2)
            webRequest.SearchUserClan(
                SearchInfoUsingKind.ClanId,
                post.SndClanID.ToString(CultureInfo.InvariantCulture),
                null
            );
        else if (post.PstPasIdx == 1)
            webRequest.SearchUserClan(
                SearchInfoUsingKind.UserId,
                post.SndUserID.ToString(CultureInfo.InvariantCulture),
                null
            );
    }
}
