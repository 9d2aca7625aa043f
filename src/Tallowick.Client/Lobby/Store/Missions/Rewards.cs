using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Store.Missions;

/// <summary>What the reward screens share: the reward of a table row as a gained item, and their answers.</summary>
public static class Rewards
{
    public static User Player => UserDataManager.instance.user;
    public static TableDataManager Tables => TableDataManager.instance;
    public static DateTime Now => TimeManager.Instance.Get_nowTime();

    /// <summary>A table row's reward as the item tile shows it; for a card or an option item the amount is its rank.</summary>
    public static GainItem Of(ITEMTYPE kind, uint index, uint amount) =>
        kind switch
        {
            ITEMTYPE.UNIT => new(kind, new User_Units(0, index, (ushort)amount, 1)) { num = 1 },
            ITEMTYPE.WEAPON => new(kind, new User_weapon(0, index, 1, (byte)amount)) { num = 1 },
            ITEMTYPE.SKILL => new(kind, new User_Skill(0, index, 1, (byte)amount)) { num = 1 },
            ITEMTYPE.OPTIONITEM => new(kind, new User_OptionItem { OpIdx = index, ItRk = (byte)amount }) { num = 1 },
            ITEMTYPE.GEM or ITEMTYPE.GOLD => new(kind, (int)amount),
            _ => new(kind, (int)index, (int)amount),
        };

    /// <summary>Fills an item tile under a parent, making it the first time, drawn at a scale of its own size.</summary>
    public static UIItem_GainItem? Show(Transform parent, GainItem item, float scale = 1)
    {
        var tile = parent.Entity.GetComponentInChildren<UIItem_GainItem>(true);
        if (tile is null && UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_GAINITEM, parent) is UIItem_GainItem made)
            tile = made;
        if (tile is null)
            return null;
        tile.Transform.LocalScale = System.Numerics.Vector3.One * scale;
        tile.Set_GainItemInfo(item, tile.KeepCountReadable(scale));
        return tile;
    }

    /// <summary>A list cell made from its template under a parent, or null when it has no template.</summary>
    public static T? Cell<T>(Transform parent)
        where T : UI_Base
    {
        var name = typeof(T).Name;
        var pools = Core.Pools.ObjectPoolManager.Getinstance;
        if (pools.Get_PoolingObject(name, Core.Pools.PoolObjectType.UIItem) is not { } copy)
            return null;
        copy.Transform.SetParent(parent, false);
        pools.SetTransformParent_Object(name, copy);
        var cell = copy.GetComponent<T>();
        cell?.set_Open();
        return cell;
    }

    /// <summary>Scrolls a sideways list of even cells so that a cell stands at its left edge, as far as it scrolls.</summary>
    public static void ScrollToCell(Engine.Ui.Widgets.ScrollView scroll, int cell, int count)
    {
        if (scroll.Content is not { } content || scroll.Viewport is not { } view || count == 0)
            return;
        var room = Math.Max(0, content.Size.X - view.Size.X);
        var x = Math.Clamp(cell * content.Size.X / count, 0, room);
        content.AnchoredPosition = new System.Numerics.Vector2(-x, content.AnchoredPosition.Y);
    }

    /// <summary>Shows exactly the object at <paramref name="index"/> of a list.</summary>
    public static void ShowOnly(List<Entity> objects, int index)
    {
        for (var i = 0; i < objects.Count; i++)
            objects[i].Live()?.SetActive(i == index);
    }

    public static void RefreshTop()
    {
        if (UI_Top.Getsingleton.Live() is { } top)
            top.Set_TopInfo();
    }

    public static void Toast(int text) =>
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPTOAST,
            new UIPopupData("", TextDataManager.GetTextData(text), null)
        );

    /// <summary>Opens the reveal popup with a copy of what was gained, so that the caller may clear its list.</summary>
    public static void Reveal(List<object> gains, del_NextProcess? onClose = null)
    {
        var data = new UIPopupData([.. gains]) { IsTryFindNextShowingPopup = true, callbackNextClose = onClose };
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSHOWING, data);
    }
}
