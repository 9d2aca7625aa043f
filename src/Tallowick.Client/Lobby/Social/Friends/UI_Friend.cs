using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Social;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Friends;

/// <summary>The friends as the server last listed them, against the cap, in four orders, each row with the join of the friend's room.</summary>
public sealed class UI_Friend : UI_Base
{
    public const int Cap = 50;

    public List<UIItem_FriendElement> lst_friendEle = [];
    public OrderedDictionary<uint, User_Friends> Dic_userFriends = [];
    public Transform RectTr_content = null!;
    public Entity NoFriendsOJ = null!;

    [Optional]
    public UI_Manager? ui_Mgr;

    [Optional]
    public User? user;
    public FRIENDSORTING_TYPE nowSortType = FRIENDSORTING_TYPE.ADD;
    public Label text_FriendNum = null!;

    /// <summary>The open friends screen of this world, if any.</summary>
    public static UI_Friend? Getinstance =>
        UI_Manager.Getsingleton.Dic_UILst.TryGetValue(UI.FRIEND, out var screen) ? screen.Live() as UI_Friend : null;

    public override void set_Open()
    {
        base.set_Open();
        ui_Mgr = UI_Manager.Getsingleton;
        user = UserDataManager.instance.user;
        webRequest.FriendList(Set_Friends);
    }

    public override void set_refresh()
    {
        base.set_refresh();
        webRequest.FriendList(Set_Friends);
    }

    public override void set_Close()
    {
        base.set_Close();
        ClearRows();
    }

    public override void ResponseBtn_Back() => UI_Manager.Getsingleton.BackUI(null);

    void ClearRows()
    {
        foreach (var row in lst_friendEle)
            if (row.Live() is { } live)
                World.Destroy(live.Entity);
        lst_friendEle.Clear();
    }

    /// <summary>Rebuilds the rows from the friend table, whatever the reply was.</summary>
    public void Set_Friends(WebResultType result)
    {
        ClearRows();
        Dic_userFriends = UserDataManager.instance.user.User_Friends;
        Creat_friendElement();
        text_FriendNum.Text = Format("{0}/{1}", Dic_userFriends.Count, Cap);
        Show(NoFriendsOJ, Dic_userFriends.Count == 0);
    }

    void Creat_friendElement()
    {
        if (Dic_userFriends.Count == 0)
            return;
        foreach (var friend in Dic_userFriends.Values)
        {
            if (
                UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_FRIENDELEMENT, RectTr_content)
                is not UIItem_FriendElement row
            )
                continue;
            row.Set_friendInfo(friend);
            lst_friendEle.Add(row);
        }
        Sort_Friends(FRIENDSORTING_TYPE.LOGIN);
    }

    public void ResponseButton_sorting(int kind)
    {
        if ((FRIENDSORTING_TYPE)kind == nowSortType)
            return;
        nowSortType = (FRIENDSORTING_TYPE)kind;
        Sort_Friends(nowSortType);
    }

    /// <summary>
    /// Orders the rows from their built order, stably: the latest friend, names descending and the oldest
    /// activity from the top; the friends online first, the latest activity first, for the login order,
    /// whose rows are moved to the front and so come out reversed.
    /// </summary>
    public void Sort_Friends(FRIENDSORTING_TYPE kind)
    {
        var rows = lst_friendEle.FindAll(r => r.Live() is not null && r.userFriend is not null);
        switch (kind)
        {
            case FRIENDSORTING_TYPE.ADD:
                MoveToEnd(rows.OrderByDescending(r => r.userFriend!.FrIdx));
                break;
            case FRIENDSORTING_TYPE.NAME:
                MoveToEnd(rows.OrderByDescending(r => r.userFriend!.NkNm, StringComparer.CurrentCulture));
                break;
            case FRIENDSORTING_TYPE.LOGIN:
                foreach (var row in rows.OrderBy(r => r.userFriend!.mtime).OrderBy(r => r.IsLogining))
                    row.Transform.SetAsFirstSibling();
                break;
            case FRIENDSORTING_TYPE.LOGINTIME:
                MoveToEnd(rows.OrderBy(r => r.userFriend!.mtime));
                break;
        }
    }

    static void MoveToEnd(IEnumerable<UIItem_FriendElement> ordered)
    {
        foreach (var row in ordered)
            row.Transform.SetAsLastSibling();
    }
}

/// <summary>The friends' orders.</summary>
public enum FRIENDSORTING_TYPE
{
    ADD = 0,
    NAME = 1,
    LOGIN = 2,
    LOGINTIME = 3,
}
