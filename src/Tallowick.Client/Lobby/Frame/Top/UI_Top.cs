using System.Globalization;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Top;

/// <summary>The currency bar over the lobby screens: gold, gems and black coins, with shortcuts into the store.</summary>
public sealed class UI_Top : UI_Base
{
    /// <summary>Index into <see cref="Lst_GoodOJ"/>.</summary>
    public enum TopGoodKind
    {
        Gem = 0,
        Gold = 1,
        Blackcoin = 2,
    }

    static UI_Top? _instance;

    public Label text_money = null!;
    public Label text_gem = null!;
    public Label text_blackcoin = null!;
    public List<Entity> Lst_GoodOJ = [];

    /// <summary>The live bar, else the one in the scene, else a new object carrying one.</summary>
    public static UI_Top Getsingleton => Singleton.Screen(ref _instance);

    protected override void Awake() => _instance = this;

    /// <summary>Re-reads the counts of a bar that is on screen; makes none where there is no bar.</summary>
    public static void RefreshShown()
    {
        if (Singleton.Find(ref _instance, includeInactive: true) is { } top && top.IsActive_TopUI())
            top.Set_TopInfo();
    }

    public override void set_Open()
    {
        base.set_Open();
        Set_TopInfo();
    }

    public override void set_refresh()
    {
        base.set_refresh();
        Set_TopInfo();
    }

    /// <summary>Re-reads the three counts; black coins show only over the store and the mail screen.</summary>
    public void Set_TopInfo()
    {
        var user = UserDataManager.instance.user;
        SetCount(text_money, user.Get_user_goods(ITEMTYPE.GOLD));
        SetCount(text_gem, user.Get_user_goods(ITEMTYPE.GEM));
        SetCount(text_blackcoin, user.Get_user_goods(ITEMTYPE.BLACKCOIN));
        Activate_GoodsOJ(TopGoodKind.Gem, true);
        Activate_GoodsOJ(TopGoodKind.Gold, true);
        var screen = UI_Manager.Getsingleton.m_UI;
        Activate_GoodsOJ(TopGoodKind.Blackcoin, screen is UI.STORE or UI.NEWS);
    }

    static void SetCount(Label? label, int count)
    {
        if (label.Live() is { } l)
            l.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void Activate_GoodsOJ(TopGoodKind kind, bool isActive)
    {
        if ((int)kind < Lst_GoodOJ.Count)
            Lst_GoodOJ[(int)kind].SetActive(isActive);
    }

    /// <summary>Shows or hides the bar; showing it re-reads the counts.</summary>
    public void Active_TopUI(bool isActive)
    {
        Entity.SetActive(isActive);
        if (isActive)
            set_refresh();
    }

    public bool IsActive_TopUI() => Entity.ActiveSelf;

    public void ResponseButton_Gold() => OpenStore(ShopTitleKind.Gold);

    public void ResponseButton_Gem() => OpenStore(ShopTitleKind.Gem);

    public void ResponseButton_blackcoin() { }

    static void OpenStore(ShopTitleKind tab) => UI_Manager.Getsingleton.CreatUI(UI.STORE, null, new UIData([tab]));
}
