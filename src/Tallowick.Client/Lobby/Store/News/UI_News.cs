using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Lobby.Frame.Codes;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Social;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.News;

/// <summary>
/// The mailbox: gifts, information posts and requests, with the running text notices of the player's
/// language, newest first, filtered to all, the plain ones, or those with an attachment. It keeps the lobby's
/// mail mark, and marks the issued-code list when new codes came.
/// </summary>
public sealed class UI_News : UI_Base
{
    public const int ReceivedText = 250;

    static UI_News? _instance;

    public static UI_News Getsingleton => Singleton.Screen(ref _instance);

    public NewsToggle_Type nowTapType = NewsToggle_Type.WHOLE;
    public readonly List<UIItem_newsElement> Lst_newsElemenet = [];
    public readonly List<object> Lst_Gain = [];

    [Optional]
    public UIItem_newsElement? RcvNewElement;

    public Transform ContentTr = null!;
    public Entity EmptyNoticeOJ = null!;
    public Entity IssuedCodeNewMarkOJ = null!;

    protected override void Awake() => _instance = this;

    public override void set_Open() => webRequest.PostGetList(Set_NewsInfo);

    public override void set_refresh()
    {
        ClearElement();
        webRequest.PostGetList(Set_NewsInfo);
    }

    public override void set_Close()
    {
        base.set_Close();
        RefreshPostNewMark();
        ClearElement();
    }

    public override void ResponseBtn_Back() => UI_Manager.Getsingleton.BackUI(null);

    public void ResponseButton_Tap(int tapIdx)
    {
        if ((NewsToggle_Type)tapIdx == nowTapType)
            return;
        nowTapType = (NewsToggle_Type)tapIdx;
        Sorting(nowTapType);
    }

    public void ResponseBtn_OpenIssuedCodeList() =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPISSUEDCODELIST, new UIPopupData([]));

    /// <summary>Fills the list on any answer of the mailbox request, from what the user model holds.</summary>
    public void Set_NewsInfo(WebResultType result)
    {
        UI_Top.Getsingleton.Live()?.Active_TopUI(true);
        ClearElement();
        foreach (var post in Player.User_Posts.Values)
            if (UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_NEWSELEMENT, ContentTr) is UIItem_newsElement cell)
            {
                cell.Set_ElementInfo(post);
                Lst_newsElemenet.Add(cell);
            }
        var language = (byte)Core.Settings.OptionSetting.instance.usingLangueage;
        foreach (var notice in Tables.Infos_Notices.Values)
            if (notice.LggCd == language && notice.Noticetime > Now)
                if (UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_NEWSELEMENT, ContentTr) is UIItem_newsElement cell)
                {
                    cell.Set_ElementInfo(notice);
                    Lst_newsElemenet.Add(cell);
                }
        Sorting(nowTapType);
        RefreshNew();
        Set_IssuedCodeInfo();
    }

    /// <summary>Newest first, equal times in the order made; a filter shows only its cells.</summary>
    public void Sorting(NewsToggle_Type filter)
    {
        if (Lst_newsElemenet.Count == 0)
            return;
        var sorted = new List<UIItem_newsElement>(Lst_newsElemenet);
        var order = new List<(UIItem_newsElement Cell, int Made)>();
        for (var i = 0; i < sorted.Count; i++)
            order.Add((sorted[i], i));
        order.Sort(
            static (a, b) =>
                b.Cell.ctime != a.Cell.ctime ? b.Cell.ctime.CompareTo(a.Cell.ctime) : a.Made.CompareTo(b.Made)
        );
        for (var i = 0; i < order.Count; i++)
        {
            var cell = order[i].Cell;
            cell.Transform.SetSiblingIndex(i);
            cell.Entity.SetActive(filter == NewsToggle_Type.WHOLE || cell.toggleType == filter);
        }
    }

    public void RefreshNew() => EmptyNoticeOJ.SetActive(Lst_newsElemenet.Count == 0);

    void ClearElement()
    {
        foreach (var cell in Lst_newsElemenet)
            if (cell.Live() is { } live)
                World.Destroy(live.Entity);
        Lst_newsElemenet.Clear();
    }

    /// <summary>Receives one gift at a time; the cell goes once the server answered, and only a success says so.</summary>
    public void ReceivePost(UIItem_newsElement cell)
    {
        if (RcvNewElement is not null || cell.user_post is not { } post)
            return;
        RcvNewElement = cell;
        if (UIItem_newsElement.IsRevealed(post.ItTp))
            Lst_Gain.Add(ShowingKind.BoxOpen);
        webRequest.PostRecv(
            post.PostIdx,
            (uint)post.ctime.Month,
            false,
            callback_complete_PostRecv,
            Callback_GainItemProcess
        );
    }

    public void Callback_GainItemProcess(GainItem item) => Lst_Gain.Add(item);

    public void callback_complete_PostRecv(WebResultType result)
    {
        var cell = RcvNewElement;
        RcvNewElement = null;
        if (result == WebResultType.Success && cell?.user_post is { } post)
        {
            if (UIItem_newsElement.IsRevealed(post.ItTp))
                Reveal(Lst_Gain);
            else
                Toast(ReceivedText);
            ClearElement_One(cell);
            RefreshTop();
        }
        Lst_Gain.Clear();
    }

    /// <summary>
    /// A request that timed out is dropped without an answer: once the web queue is idle with a cell still
    /// marked, the mark goes, so that the mailbox takes taps again.
    /// </summary>
    protected override void Update()
    {
        var web = Web.Transport.web_Manager.Getsingleton;
        if (RcvNewElement is not null && !web.IsWebConnecting && web.Que_NetData.Count == 0)
            RcvNewElement = null;
    }

    public void ClearElement_One(UIItem_newsElement cell)
    {
        if (cell.user_post is { } post)
            Player.User_Posts.Remove(post.PostIdx);
        SavePostNewMarkData();
        if (cell.Live() is { } live)
            World.Destroy(live.Entity);
        Lst_newsElemenet.Remove(cell);
        RefreshNew();
    }

    public void SavePostNewMarkData()
    {
        webResponse.SavePostSeen(Player);
        KeyValueStore.Shared.Save();
    }

    public void RefreshPostNewMark()
    {
        var store = KeyValueStore.Shared;
        Player.MarkChanges[MarkTitleType.NewsCount] =
            store.HasKey(webResponse.PostCountKey) && store.GetInt(webResponse.PostCountKey) > 0;
        WebHost.RefreshLobbyBadges();
    }

    void Set_IssuedCodeInfo()
    {
        var events = Player.User_EventInfos.Count;
        var store = KeyValueStore.Shared;
        IssuedCodeNewMarkOJ.SetActive(
            events > 0
                && (
                    !store.HasKey(UI_Popup_IssuedCodeList.IssuedCodeCountKey)
                    || store.GetInt(UI_Popup_IssuedCodeList.IssuedCodeCountKey) < events
                )
        );
    }
}

/// <summary>What a mail cell is: a gift, an information post, a request from another player.</summary>
public enum NEWSTYPE
{
    SUPPLY = 0,
    INFORM = 1,
    REQUEST = 2,
    NONE = 99,
}

/// <summary>The mailbox filter.</summary>
public enum NewsToggle_Type
{
    WHOLE = 0,
    NORMAL = 1,
    ATTACH = 2,
    NONE = 99,
}
