/*
 * Plays the store and the box screen against a local server, finding buttons by the text they
 * show. SignedInWithSavingsAsync brings a guest to the lobby and gives the account known savings;
 * the tests then buy through BuyConfirmed or a direct click, clear the reveal with DismissGains,
 * and compare goods, cards and purchase counts in the client's user model. Amounts carry over from
 * one purchase to the next within a test, so moving a step changes the sums expected after it.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Store.Shop;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;
using Tallowick.Journeys.Driver;
using Tallowick.Server.Store;

namespace Tallowick.Journeys.Store;

/// <summary>A player buys from every tab of the store and opens boxes, for gems and for an advert, by clicks alone.</summary>
public sealed class StoreJourneys
{
    const long Gems = 2000;
    const long Gold = 100000;

    static User Player => UserDataManager.instance.user;

    static bool Showing => UI_Manager.Getsingleton.GetPopup(UIPOPUP.POPUPSHOWING).Live() is not null;

    static async Task<Game> SignedInWithSavingsAsync()
    {
        var game = await Game.StartAsync();
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(() => UI_Manager.Getsingleton.m_UI == UI.LOBBY && game.Sees("BATTLE"), "the lobby");
        // The savings go straight into the server's database, under the user id that exists only
        // after sign-in, so the lobby must be reached first. The client's own copy is not touched
        // here, which is why the tests read a balance only after a first purchase.
        using (var db = new Database(Path.Combine(game.DataFolder, "server")).Open())
        using (var tx = db.BeginTransaction())
        {
            var collection = new Collection(db, tx, Player.user_Users.UserID);
            collection.SetGood(ItemKind.Gem, Gems, DateTime.Now);
            collection.SetGood(ItemKind.Gold, Gold, DateTime.Now);
            tx.Commit();
        }
        return game;
    }

    /// <summary>Taps the gains away, one item a tap, until the reveal has closed.</summary>
    static void DismissGains(Game game)
    {
        game.Until(() => Showing, "the gains");
        // The reveal has to be seen open first, or the loop would find nothing to close and pass
        // at once. The limit of 40 taps turns a reveal that never closes into a failed assertion
        // instead of an endless loop, and the steps after a tap give the screen time to react.
        for (var taps = 0; Showing && taps < 40; taps++)
        {
            if (game.Sees("OK"))
                game.Click("OK");
            else
                game.Host.Click(new System.Numerics.Vector2(640, 360));
            game.Step(20);
        }
        Assert.False(Showing, "the gains were dismissed");
    }

    /// <summary>Buys the tile that shows this price, confirming it in the purchase popup.</summary>
    static void BuyConfirmed(Game game, string price)
    {
        // The price text is all that picks the tile, so the right tab must be open and the price
        // must lead to the wanted tile there.
        game.Click(price);
        game.Until(
            () => UI_Manager.Getsingleton.GetPopup(UIPOPUP.POPUPSTOREPURCHASE).Live() is not null,
            "the purchase popup"
        );
        game.Click("BUY");
        DismissGains(game);
    }

    static long Good(ITEMTYPE type) => Player.Get_user_goods(type);

    [Fact]
    public async Task A_player_buys_from_each_tab_and_takes_the_free_card()
    {
        await using var game = await SignedInWithSavingsAsync();
        game.Click("Store");
        game.Until(() => game.Sees("Starter Pack"), "the package tab");

        BuyConfirmed(game, "120");
        // 2000 - 120 + 300 leaves 2180 gems.
        Assert.Equal(Gems - 120 + 300, Good(ITEMTYPE.GEM));
        Assert.Equal(1, Player.User_ShopLimits[101].PurchaseCnt);
        game.Until(() => game.Sees("SOLD OUT"), "the starter pack sold out");

        game.Click("Gems");
        game.Until(() => game.Sees("Pouch of Gems"), "the gem tab");
        BuyConfirmed(game, "4000");
        // The 4000 is not paid in gems: they only rise, from 2180 by 160 to 2340.
        Assert.Equal(Gems + 180 + 160, Good(ITEMTYPE.GEM));

        game.Click("Gold");
        game.Until(() => game.Sees("Stack of Gold"), "the gold tab");
        // Read at this point so that the check does not depend on what the earlier purchases did
        // to the gold.
        var gold = Good(ITEMTYPE.GOLD);
        BuyConfirmed(game, "20");
        Assert.Equal(gold + 1000, Good(ITEMTYPE.GOLD));

        game.Click("Ranked");
        var tables = TableDataManager.instance;
        // The ranked offer rotates with time, so no fixed price can be clicked. The test works out
        // the current slot from the league's start and cycle length, finds the week with that
        // slot, and takes the shop entry's currency and price from the tables.
        var slot = UI_Store.RotationSlot(
            DateTime.Now,
            tables.Infos_LeagueTimes.LgSTm,
            tables.Infos_LeagueTimes.LgCycleMin
        );
        var weekly = tables.Infos_ShopWeeks.Values.First(week => week.WkVal == slot).ShopIdx;
        var entry = tables.Infos_shops[weekly];
        var before = Good((ITEMTYPE)entry.BuyItTp);
        BuyConfirmed(game, entry.BuyItNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(Good((ITEMTYPE)entry.BuyItTp) < before, "the ranked entry was paid for");
        Assert.Equal(1, Player.User_ShopLimits[weekly].PurchaseCnt);

        game.Click("Cards");
        game.Until(() => game.Sees("TAKE"), "the free card offer");
        // A card may land among units, weapons or skills, so the three counts are added and the
        // sum must grow by exactly one. Gems are noted as well, to show that the card cost none.
        var cards = Player.User_Units.Count + Player.User_Weapons.Count + Player.User_Skills.Count;
        var gems = Good(ITEMTYPE.GEM);
        game.Click("TAKE");
        DismissGains(game);
        Assert.Equal(cards + 1, Player.User_Units.Count + Player.User_Weapons.Count + Player.User_Skills.Count);
        Assert.Equal(gems, Good(ITEMTYPE.GEM));
        Assert.True(Player.User_ShopCardItems[506].BuyFlag);
    }

    [Fact]
    public async Task An_event_ticket_bought_by_clicks_shows_the_code_the_server_issued_and_copies_it()
    {
        await using var game = await SignedInWithSavingsAsync();
        game.Click("Store");
        game.Until(() => game.Sees("Starter Pack"), "the package tab");
        // The ticket stands last on the tab: the wheel over the tiles brings it into view.
        game.Host.MoveMouse(new System.Numerics.Vector2(640, 360));
        for (var step = 0; step < 12; step++)
            game.Host.Scroll(-1);
        game.Step(60);
        game.Until(() => game.Sees("Event Ticket") && game.Sees("100"), "the event ticket on the package tab");
        BuyConfirmed(game, "100");
        game.Until(
            () => UI_Manager.Getsingleton.GetPopup(UIPOPUP.POPUPCONFIRMCODE).Live() is not null,
            "the issued code"
        );
        // The code is read from the server's own records, so the popup and the clipboard are
        // checked against what was stored and not against each other. Single also proves that one
        // purchase issued one code.
        string issued;
        using (var db = new Database(Path.Combine(game.DataFolder, "server")).Open())
        using (var tx = db.BeginTransaction())
            issued = Assert.Single(new Server.Store.Progress.IssuedCodes(db, tx, Player.user_Users.UserID).All());
        Assert.True(game.Sees(issued), $"the code {issued} in full");
        Assert.Equal(Gems - 100, Good(ITEMTYPE.GEM));
        Assert.Equal(1u, Player.User_EventInfos[Client.Web.Model.Progress.EventGoodKind.PVLDTicket].ItNum);
        game.Click("Copy");
        Assert.Equal(issued, game.Host.Clipboard);
        game.Press(Engine.Input.Key.Escape);
        game.Until(() => game.Sees("SOLD OUT"), "the ticket sold out for the month");
    }

    [Fact]
    public async Task A_player_opens_a_box_for_gems_and_one_for_watching_the_house_advert()
    {
        await using var game = await SignedInWithSavingsAsync();
        game.Click("Boxes");
        game.Until(() => game.Sees("Silver Box"), "the box screen");
        // Counted once, before both boxes: the gem box adds 5 cards and the advert's box 1 more,
        // hence + 5 and later + 6.
        var cards = Player.User_Units.Count + Player.User_Weapons.Count + Player.User_Skills.Count;

        game.Click("100");
        DismissGains(game);
        Assert.Equal(Gems - 100, Good(ITEMTYPE.GEM));
        Assert.Equal(cards + 5, Player.User_Units.Count + Player.User_Weapons.Count + Player.User_Skills.Count);

        game.Click("WATCH");
        game.Until(() => game.Sees("ADVERT"), "the house advert");
        game.Until(() => game.Sees("Reward earned!"), "the advert's reward");
        game.Click("CLOSE");
        DismissGains(game);
        Assert.Equal(cards + 6, Player.User_Units.Count + Player.User_Weapons.Count + Player.User_Skills.Count);
        // Still 1900, as after the first box: the advert took the place of a payment.
        Assert.Equal(Gems - 100, Good(ITEMTYPE.GEM));
        Assert.Equal(1, Player.User_Ads[Client.Web.Model.Progress.AdItemKind.FreeBox].ShowCnt);
        Assert.False(AdManager.Getsingleton.IsFocusOutCauseShowAd);
    }
}
