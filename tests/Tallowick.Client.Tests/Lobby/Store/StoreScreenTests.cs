/*
 * Runs the store, card drawing and advert code against a lobby built by LobbyRig and filled by
 * StoreGallery. Pure rules such as prices, rotation slots and countdown texts are called directly,
 * while tiles and screens are instantiated under the popup parent, configured and then read back.
 * Tests shape the player or a table row first, since the screens read that shared state when they
 * are configured or opened. Things that need time, such as adverts and the timed offer, move only
 * when the rig's host is stepped.
 */
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Store.Drawing;
using Tallowick.Client.Lobby.Store.Shop;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Content.Store;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Shop;

namespace Tallowick.Client.Tests.Lobby.Store;

/// <summary>The store's tiles, offers and adverts on the lobby's player, with the shipped tables.</summary>
public sealed class StoreScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each gets its own rig. The field
    /// is initialised before the constructor body, so the rig already exists when StoreGallery.Fill
    /// runs.
    /// </summary>
    readonly LobbyRig rig = new();

    public StoreScreenTests() => StoreGallery.Fill();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept, so it follows whatever user the manager currently
    /// holds.
    /// </summary>
    static User Player => UserDataManager.instance.user;
    static DateTime Now => TimeManager.Instance.Get_nowTime();

    static T Build<T>(string path)
        where T : Component =>
        World.Current.Instantiate(path, UI_Manager.Getsingleton.parentPopup_Tr)!.GetComponent<T>()!;

    /// <summary>
    /// The numbers are whole, so the order matters: 30 * 150 / 100 is 45, while 150 / 100 first
    /// would drop to 1 and give 30. For 10 at 50 percent, dividing first would give 0.
    /// </summary>
    [Theory]
    [InlineData(300, 200, 600)]
    [InlineData(30, 150, 45)]
    [InlineData(10, 50, 5)]
    public void The_price_before_a_sale_is_multiplied_before_it_is_divided(long price, long percent, long before) =>
        Assert.Equal(before, ShopPrice.BeforeSale(price, percent));

    [Theory]
    [InlineData(3, 40, "900", "1500")] // rank 3 cards cost 1500 gold before the sale
    [InlineData(1, 50, "100", "200")]
    [InlineData(5, 25, "225", "300")] // rank 5 is paid in gems
    [InlineData(2, 100, "0", "600")]
    public void A_card_offer_shows_the_price_and_goods_the_server_charges(
        byte rank,
        byte sale,
        string shown,
        string before
    )
    {
        var tile = Build<UIItem_StoreCardElement>(
            ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_STORECARDELEMENT))
        );
        var offer = new User_ShopCardItem
        {
            ShopIdx = 501,
            SellItTp = ITEMTYPE.UNIT,
            SellItIdx = 10003,
            ItRk = rank,
            SalePer = sale,
        };
        tile.Set_Config(offer);
        Assert.Equal(shown, tile.Text_BuyPrice.Text);
        Assert.Equal(before, tile.Text_OrinPrice.Text);
        // The same offer is priced again from its table row, so the tile's text cannot drift from
        // the charge: 1500 less 40 percent is 900.
        var row = UI_Store.OfferPrice(offer)!;
        Assert.Equal(
            ShopPrice.AfterSale(row.BuyItNum, sale).ToString(System.Globalization.CultureInfo.InvariantCulture),
            shown
        );
        Assert.Equal(row.BuyItTp == ITEMTYPE.GEM ? "gem" : "gold", tile.Image_BuyType.Sprite?.Name);
        // The first button object is active only for an offer at 100 percent off, which costs 0.
        Assert.Equal(sale >= 100, tile.Lst_BtnOJ[0].ActiveSelf);
    }

    /// <summary>Entry 304 sells gold five times a day.</summary>
    [Theory]
    [InlineData(5, 4, false)]
    [InlineData(5, 5, true)]
    [InlineData(5, 7, true)]
    [InlineData(0, 9, false)]
    public void An_entry_is_sold_out_from_its_limit_on_and_a_limit_of_0_is_none(byte limit, byte bought, bool soldOut)
    {
        // This row belongs to the shared table, so the limit written here is seen by the rule and
        // the tile alike. It is set back to 5 at the end for later readers.
        var shop = Tallowick.Client.Core.Tables.TableDataManager.instance.Infos_shops[304];
        shop.PurLimit = limit;
        Player.User_ShopLimits[304] = new User_ShopLimit
        {
            ShopIdx = 304,
            PurchaseCnt = bought,
            mtime = Now.AddHours(-1),
        };
        // The comparison is "at least": 5 of 5 and 7 of 5 are both sold out, 4 of 5 is not. The
        // rule and the tile must agree, or a player could press a button that the rule denies.
        Assert.Equal(soldOut, StoreItems.SoldOut(shop));
        var tile = Build<UIItem_StoreElement>(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_STOREELEMENTSMALL)));
        tile.Set_Config(shop, ShopElementKind.Small);
        Assert.Equal(soldOut, tile.SoldOutOJ.ActiveSelf);
        Assert.Equal(soldOut, tile.BuyDisable.ActiveSelf);
        shop.PurLimit = 5;
    }

    /// <summary>
    /// The slots fit the count of whole cycles, taken modulo four, plus one. 25000 / 10080 gives 2
    /// and so slot 3; four cycles before the start gives 0 and slot 1. One cycle before the start
    /// leaves a remainder of -1, so slot 0 is a possible result.
    /// </summary>
    [Theory]
    [InlineData(25000, 3)]
    [InlineData(0, 1)]
    [InlineData(-10080, 0)]
    [InlineData(-4 * 10080, 1)]
    public void The_weekly_rotation_counts_league_cycles_from_the_league_start(double minutes, int slot)
    {
        var start = new DateTime(2020, 1, 6);
        Assert.Equal(slot, UI_Store.RotationSlot(start.AddMinutes(minutes), start, 10080));
    }

    [Fact]
    public void Tabs_share_their_tiles_and_the_card_shop_hides_a_withdrawn_offer_and_gives_an_extra_one_a_tile()
    {
        var store = Build<UI_Store>(Tallowick.Content.Theme.Screen.PathOf(UI.STORE));
        store.Set_BaseData(new UIData([ShopTitleKind.Gem]));
        store.set_Open();
        Assert.Equal(6, UI_Store.GetCountActivedStoreItem(store.Lst_StoreSmallElements));
        Assert.Same(store.Lst_ScrollContent[(int)ShopElementKind.Small].Entity.Rect(), store.ScrollView.Content);
        // Gold needs four tiles, so two of the six are switched off but stay in the list. Going
        // back to gems switches them on again, and the count of 6 shows that no tile was added.
        store.ResponseToggle_Shop((int)ShopTitleKind.Gold);
        Assert.Equal(
            (6, 4),
            (store.Lst_StoreSmallElements.Count, UI_Store.GetCountActivedStoreItem(store.Lst_StoreSmallElements))
        );
        store.ResponseToggle_Shop((int)ShopTitleKind.Gem);
        Assert.Equal(
            (6, 6),
            (store.Lst_StoreSmallElements.Count, UI_Store.GetCountActivedStoreItem(store.Lst_StoreSmallElements))
        );

        store.ShopKnd = ShopTitleKind.Card;
        store.ShopCardList();
        Assert.Equal(6, UI_Store.GetCountActivedStoreItem(store.Lst_StoreCardElements));
        Player.User_ShopCardItems.Remove(505);
        Player.User_ShopCardItems.Remove(506);
        // The list has to be drawn again after the player's offers change; the two removed offers
        // leave four active tiles.
        store.ShopCardList();
        Assert.Equal(4, UI_Store.GetCountActivedStoreItem(store.Lst_StoreCardElements));
        for (ushort i = 505; i <= 508; i++)
            Player.User_ShopCardItems[i] = new User_ShopCardItem
            {
                ShopIdx = i,
                SellItTp = ITEMTYPE.UNIT,
                SellItIdx = 10001,
                ItRk = 1,
            };
        // Four offers were left and four are added, so eight tiles are needed, two more than the
        // card tab showed at first.
        store.ShopCardList();
        Assert.Equal(
            (8, 8),
            (store.Lst_StoreCardElements.Count, UI_Store.GetCountActivedStoreItem(store.Lst_StoreCardElements))
        );
    }

    [Theory]
    [InlineData(ShopTitleKind.Gem)]
    [InlineData(ShopTitleKind.Gold)]
    public void Gem_and_gold_tiles_show_their_pictures_also_after_the_reward_icons_were_named(ShopTitleKind tab)
    {
        // The reward icons are named before the store is built, as the case is about pictures
        // still being found afterwards.
        Tallowick.Content.Popups.RewardSprites.Ensure();
        var store = Build<UI_Store>(Tallowick.Content.Theme.Screen.PathOf(UI.STORE));
        store.Set_BaseData(new UIData([tab]));
        store.set_Open();
        // Tiles are shared between tabs, so spare ones may be switched off; only those on show
        // need a picture.
        foreach (var tile in store.Lst_StoreSmallElements)
            if (tile.Entity.ActiveSelf)
                Assert.True(
                    tile.Image_StoreItem.Entity.ActiveSelf && tile.Image_StoreItem.Sprite is not null,
                    $"entry {tile.InfoShop?.ShopIdx} shows its picture"
                );
    }

    /// <summary>
    /// For an option item the third argument is not a count: the 3 ends up as the rank of the item
    /// drawn.
    /// </summary>
    [Fact]
    public void A_table_reward_of_an_option_item_draws_the_item_at_the_rank_its_amount_names()
    {
        Tallowick.Content.Popups.RewardSprites.Ensure();
        var tile = Client.Lobby.Store.Missions.Rewards.Show(
            UiNode.Create("Reward", null).Transform,
            Client.Lobby.Store.Missions.Rewards.Of(ITEMTYPE.OPTIONITEM, 42202, 3)
        )!;
        Assert.Equal((42202u, (byte)3), (tile.gainItem!.GainOpItem!.OpIdx, tile.gainItem.GainOpItem.ItRk));
        Assert.NotNull(tile.Image_OpItemIcon.Sprite);
        Assert.NotNull(tile.Image_OpItemClassBg.Sprite);
    }

    /// <summary>
    /// Only offers at 100 percent off count, and a later one overrides an earlier one. A bought
    /// free offer at the end hides an unbought one before it, and the 40 percent offer changes
    /// nothing.
    /// </summary>
    [Fact]
    public void The_last_free_offer_decides_the_card_tab_mark()
    {
        User_ShopCardItem Free(bool bought) => new() { SalePer = 100, BuyFlag = bought };
        Assert.False(UI_Store.FreeOfferWaiting([Free(false), Free(true)]));
        Assert.True(UI_Store.FreeOfferWaiting([Free(true), new User_ShopCardItem { SalePer = 40 }, Free(false)]));
    }

    /// <summary>
    /// At 3 days the 5 hours are left out and the text keeps a trailing space; at 1 day the hours
    /// appear. Below an hour it shows minutes and seconds, even when the seconds are 0.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, "3d until refresh ")]
    [InlineData(1, 4, 0, "1d 4h until refresh")]
    [InlineData(0, 0, 40, "40m 0s until refresh")]
    public void A_weekly_entry_band_counts_down_in_its_largest_parts(int days, int hours, int minutes, string text) =>
        Assert.Equal(text, UIItem_StoreElement.GetRemainPurchaseTime(new TimeSpan(days, hours, minutes, 0)));

    [Fact]
    public void The_timed_offer_counts_down_and_closes_itself_at_its_end()
    {
        Assert.Equal("2m5s", UI_Popup_StoreEvent.RemainText(new TimeSpan(0, 2, 5)));
        Assert.Equal("45s", UI_Popup_StoreEvent.RemainText(TimeSpan.FromSeconds(45)));
        // The offer ended a second ago, so the first step after opening must close the popup and
        // also clear the condition that opened it.
        Player.User_ShopPopupInfo.StayEndTm = Now.AddSeconds(-1);
        Player.ShopPopOpenConditionKnd = ShopPopupOpenKind.EnterLobbyAfterBattle;
        // The cast matters because the argument is passed as an object: a bare 601 would be boxed
        // as an int, which cannot be unboxed as a ushort.
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSTOREEVENT, new UIPopupData([(ushort)601]));
        rig.Host.Step();
        Assert.Null(UI_Manager.Getsingleton.GetPopup(UIPOPUP.POPUPSTOREEVENT).Live());
        Assert.Equal(ShopPopupOpenKind.None, Player.ShopPopOpenConditionKnd);
    }

    [Fact]
    public void A_free_box_is_refused_before_its_advert_when_the_card_storage_is_full()
    {
        // With 240 cards held, the storage counts as full.
        for (ushort i = 1; i <= 240; i++)
            Player.User_Units[i] = new User_Units(i, 10001, 1, 1);
        var screen = Build<UI_Drawing>(Tallowick.Content.Theme.Screen.PathOf(UI.DRAWING));
        screen.set_Open();
        var free = screen.Lst_DrawBoxElement.First(row => row.buyKnd == UIItem_DrawboxElement.BuyFromKind.Free);
        free.ResponseBtn_BuyBox();
        Assert.NotNull(UI_Manager.Getsingleton.GetPopup(UIPOPUP.POPUPNOTICENORMAL).Live());
        // No reward callback is waiting, so the refusal came before the advert was asked for. The
        // cleared flag below lets the player try again.
        Assert.Null(AdManager.Getsingleton.DelAdRewardProcess);
        Assert.False(screen.isTryingBuyBox);
    }

    [Fact]
    public void The_house_advert_earns_its_reward_once_and_closing_it_releases_everything()
    {
        var results = new List<AdRewardResultKind>();
        AdManager.Getsingleton.Reward_Show(results.Add);
        // One second more than the reward time, so the reward is due while the panel is still open
        // to be closed.
        StepSeconds(AdvertPanel.RewardSeconds + 1);
        Assert.Equal([AdRewardResultKind.Success], results);
        Assert.False(Loadmanager.instance.IsRunningLoadingUI());
        World.Current.FindFirst<AdvertPanel>()!.ResponseBtn_Close();
        StepSeconds(1);
        // Closing the panel after the reward must not report a second result.
        Assert.Equal([AdRewardResultKind.Success], results);
        Assert.False(AdManager.Getsingleton.IsFocusOutCauseShowAd);
    }

    [Fact]
    public void An_advert_that_cannot_be_shown_fails_and_takes_the_loading_screen_down()
    {
        // Puts an entity without an AdvertPanel under the panel's path. It has to be registered
        // before Reward_Show, which then finds nothing to show and reports Fail.
        TemplateCatalog.RegisterLocal(AdManager.PanelPath, static () => new Entity("No panel"));
        var results = new List<AdRewardResultKind>();
        AdManager.Getsingleton.Reward_Show(results.Add);
        StepSeconds(1);
        Assert.Equal([AdRewardResultKind.Fail], results);
        Assert.False(Loadmanager.instance.IsRunningLoadingUI());
        Assert.False(AdManager.Getsingleton.IsFocusOutCauseShowAd);
    }

    /// <summary>
    /// Counts 1/60 s for each host step, so one second is about sixty steps; a length of 0 or less
    /// runs none.
    /// </summary>
    void StepSeconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1 / 60f)
            rig.Host.Step();
    }
}
