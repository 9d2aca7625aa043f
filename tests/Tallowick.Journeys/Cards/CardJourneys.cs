/*
 * Plays two journeys through the card screen by clicks, against a local server whose store lies in
 * a temporary folder of the journey's own. The cards go into the store before the game under test
 * is used, and CardShelf then reads the server's side while Screen and Player give the client's.
 * The long journey runs Upgrade, Combine, Sell and LockAndEquip on one deck, and each step starts
 * from the normal mode the step before it came back to. It then restarts the game on the same
 * folder, so that the last checks rest on what was saved. The second journey follows an equipped
 * hero further, to the loadout the running game server holds for the player.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Input;
using Tallowick.Engine.Ui;
using Tallowick.Journeys.Driver;
using Tallowick.Server.Store;
using static Tallowick.Journeys.Cards.CardScreenDriver;

namespace Tallowick.Journeys.Cards;

/// <summary>
/// A player looks after their hero cards by clicks: upgrades one (the second time confirming a valuable
/// material with the slide), combines one, sells two, locks and equips one. After each the server holds what the
/// screen shows and took the price the screen showed, and so it is after the game starts again.
/// </summary>
public sealed class CardJourneys
{
    static bool InLobby => UI_Manager.Getsingleton.m_UI == UI.LOBBY;

    /// <summary>
    /// Looked up on each read rather than kept, so that after a restart it gives the user the data
    /// manager holds then.
    /// </summary>
    static User Player => UserDataManager.instance.user;

    /// <summary>The cards a player some days in has: their gain indexes by role in the journey.</summary>
    sealed record Deck(
        long Target,
        long Material,
        long Valuable,
        long Top,
        long Fodder,
        long Sale1,
        long Sale2,
        long Keeper
    );

    /// <summary>
    /// The arguments stand in Deck's order. Keeper and Target share unit 10002, so the steps pick
    /// cards by gain index, not by unit index. Valuable is level 2 to bring up the slide, and Top
    /// is level 10 to be ready for combining.
    /// </summary>
    static Deck Seed(Collection c)
    {
        c.SetGood(ItemKind.Gold, 5000, DateTime.Now);
        c.SetGood(ItemKind.Gem, 1000, DateTime.Now);
        return new Deck(
            CardShelf.Give(c, ItemKind.Unit, 10002),
            CardShelf.Give(c, ItemKind.Unit, 10003),
            CardShelf.Give(c, ItemKind.Unit, 10004, level: 2),
            CardShelf.Give(c, ItemKind.Unit, 10005, level: 10),
            CardShelf.Give(c, ItemKind.Unit, 10006, level: 5),
            CardShelf.Give(c, ItemKind.Unit, 10007),
            CardShelf.Give(c, ItemKind.Unit, 10008),
            CardShelf.Give(c, ItemKind.Unit, 10002, rank: 2, level: 3)
        );
    }

    [Fact]
    public async Task Upgrade_combine_sell_lock_and_equip_by_clicks_agree_with_the_server_and_charge_the_price_shown()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-cards-" + Guid.NewGuid().ToString("N"));
        try
        {
            var shelf = await NewGuest(folder);
            var deck = Seed(shelf);
            // The inner block disposes this game before the second one starts on the same folder.
            await using (var game = await Restart(folder))
            {
                OpenCards(game);
                Upgrade(game, shelf, deck);
                Combine(game, shelf, deck);
                Sell(game, shelf, deck);
                LockAndEquip(game, shelf, deck);
                // One Escape is enough, because LockAndEquip ends in the normal mode.
                game.Press(Key.Escape);
                game.Until(() => InLobby, "back in the lobby");
                Assert.Equal(ServerHeroes(shelf), ClientHeroes());
            }
            await using (var again = await Restart(folder))
            {
                OpenCards(again);
                Assert.Equal(ServerHeroes(shelf), ClientHeroes());
                Assert.Equal((ushort)deck.Keeper, Player.User_useUnit.GainUnitidx);
                // The steps compare with the prices shown; this pins the amounts. Two upgrades at
                // 150 and a sale for 50 turn 5000 gold into 4750, and one combination at 500
                // leaves 500 of the 1000 gems.
                Assert.Equal(5000 - 150 - 150 + 50, Player.Get_user_goods(Client.Web.Model.Account.ITEMTYPE.GOLD));
                Assert.Equal(1000 - 500, Player.Get_user_goods(Client.Web.Model.Account.ITEMTYPE.GEM));
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The deck is filled in by the callback, so this relies on Write running it before it returns.
    /// </summary>
    static Deck Seed(CardShelf shelf)
    {
        Deck deck = null!;
        shelf.Write(c => deck = Seed(c));
        return deck;
    }

    /// <summary>
    /// Takes Target from level 1 to 2 with Material, then to 3 with Valuable. The first press of
    /// "Upgrade" only opens the mode, and the next one spends the card tapped since.
    /// </summary>
    static void Upgrade(Game game, CardShelf shelf, Deck deck)
    {
        TapCard(game, (int)deck.Target);
        game.Click("Upgrade");
        game.Until(() => Screen.NowModeKind == CardUIModeKind.Upgrade, "the upgrade mode");
        TapCard(game, (int)deck.Material);
        Assert.Equal("100.00%", Screen.Text_SuccessPersant.Text);
        // Price and gold are both read before the press, so that the charge is measured against
        // what the player was shown.
        var price = ShownNumber(Screen.Text_UpgredePrice);
        var gold = shelf.Good(ItemKind.Gold);
        game.Click("Upgrade");
        game.Until(() => game.Sees("Upgrade complete!"), "the upgrade's success");
        Assert.Equal(gold - price, shelf.Good(ItemKind.Gold));
        Assert.Equal(2, shelf.Card(ItemKind.Unit, deck.Target)!.Level);
        Assert.Null(shelf.Card(ItemKind.Unit, deck.Material));
        game.Click("Close");
        Assert.Equal(ServerHeroes(shelf), ClientHeroes());

        // A material above level 1 is only used up once the player slides to confirm.
        TapCard(game, (int)deck.Valuable);
        // Target is still chosen after "Close", so tapping the new material is enough to show the
        // next price. Gold is checked from the first reading: with both prices at 150, 5000 goes
        // to 4700.
        var again = ShownNumber(Screen.Text_UpgredePrice);
        game.Click("Upgrade");
        game.Until(() => Live<UI_Popup_NoticeUpgrede>(game) is not null, "the slide to confirm");
        var popup = Live<UI_Popup_NoticeUpgrede>(game)!;
        // A plain click on the handle must not count as a slide: the material has to be still on
        // the shelf a few steps later.
        game.Host.Click(popup.SlideHandler);
        game.Step(5);
        Assert.NotNull(shelf.Card(ItemKind.Unit, deck.Valuable));
        SlideToConfirm(game, popup);
        game.Until(() => game.Sees("Upgrade complete!"), "the second upgrade's success");
        Assert.Equal(gold - price - again, shelf.Good(ItemKind.Gold));
        Assert.Equal(3, shelf.Card(ItemKind.Unit, deck.Target)!.Level);
        game.Click("Close");
        game.Press(Key.Escape);
        game.Until(() => Screen.NowModeKind == CardUIModeKind.Normal, "the normal mode");
    }

    static void Combine(Game game, CardShelf shelf, Deck deck)
    {
        TapCard(game, (int)deck.Top);
        game.Click("Combine");
        game.Until(() => Screen.NowModeKind == CardUIModeKind.Combine, "the combine mode");
        TapCard(game, (int)deck.Fodder);
        var price = ShownNumber(Screen.Text_CombinationPrice);
        var gems = shelf.Good(ItemKind.Gem);
        game.Click("Combine");
        game.Until(() => game.Sees("Rank up!"), "the combination's success");
        Assert.Equal(gems - price, shelf.Good(ItemKind.Gem));
        // Combining raises the rank to 2 and starts the level over, from 10 back to 1.
        Assert.Equal((2, 1), (shelf.Card(ItemKind.Unit, deck.Top)!.Rank, shelf.Card(ItemKind.Unit, deck.Top)!.Level));
        Assert.Equal(ServerHeroes(shelf), ClientHeroes());
        game.Click("Close");
        game.Press(Key.Escape);
        game.Until(() => Screen.NowModeKind == CardUIModeKind.Normal, "the normal mode");
    }

    static void Sell(Game game, CardShelf shelf, Deck deck)
    {
        game.Click("Sell");
        game.Until(() => Screen.NowModeKind == CardUIModeKind.Sell, "the sale");
        TapCard(game, (int)deck.Sale1);
        TapCard(game, (int)deck.Sale2);
        var total = ShownNumber(Screen.Text_SellNum);
        var gold = shelf.Good(ItemKind.Gold);
        game.Click("Sell");
        game.Until(() => shelf.Card(ItemKind.Unit, deck.Sale2) is null, "the sale done");
        // The server's store can change before the client has handled the reply, so both are
        // waited for; comparing the two sides earlier would be a race.
        game.Until(() => !Screen.IsCardJobProcessing, "the sale's reply");
        Assert.Equal(gold + total, shelf.Good(ItemKind.Gold));
        Assert.Equal(ServerHeroes(shelf), ClientHeroes());
        Assert.Null(CellOf(game, (int)deck.Sale1));
        game.Press(Key.Escape);
        game.Until(() => Screen.NowModeKind == CardUIModeKind.Normal, "the normal mode");
    }

    static void LockAndEquip(Game game, CardShelf shelf, Deck deck)
    {
        TapCard(game, (int)deck.Keeper);
        game.Click("Lock");
        game.Until(() => Toasted(game, "Card locked."), "the lock's toast");
        Assert.True(shelf.Card(ItemKind.Unit, deck.Keeper)!.Locked);
        Assert.Equal(ServerHeroes(shelf), ClientHeroes());
        game.Click("Unlock");
        game.Until(() => Toasted(game, "Card unlocked."), "the unlock's toast");
        Assert.False(shelf.Card(ItemKind.Unit, deck.Keeper)!.Locked);
        game.Click("Lock");
        // The first lock toasted the same text, so this one is awaited by its state on the server
        // and on the client. The card stays locked while it is equipped.
        game.Until(
            () => shelf.Card(ItemKind.Unit, deck.Keeper)!.Locked && Player.User_Units[(ushort)deck.Keeper].LockFlg,
            "locked again"
        );
        game.Click("Equip");
        game.Until(() => Screen.NowModeKind == CardUIModeKind.Equipment, "the equip mode");
        TapSetSlot(game, CardEquipSlotKind.Hero);
        game.Until(() => Toasted(game, "Card equipped!"), "the card equipped");
        // Equipping leaves the equip mode by itself, with no Escape.
        Assert.Equal(CardUIModeKind.Normal, Screen.NowModeKind);
        Assert.Equal(deck.Keeper, shelf.Read(c => c.Loadout())!.Unit);
        Assert.Equal((ushort)deck.Keeper, Player.User_useUnit.GainUnitidx);
    }

    /// <summary>
    /// Saving the loadout and telling the game server are separate: the server's player keeps the
    /// old hero while the card screen is open, and learns of the new one once it is left, here by a
    /// way other than back.
    /// </summary>
    [Fact]
    public async Task A_hero_equipped_and_left_by_the_top_bar_is_the_hero_the_game_server_knows()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-cards-" + Guid.NewGuid().ToString("N"));
        try
        {
            long wren = 0;
            var (game, _) = await PlayerWith(folder, c => wren = CardShelf.Give(c, ItemKind.Unit, 10003));
            await using (game)
            {
                // The world made current inside PlayerWith stays with that call's own flow.
                game.World.MakeCurrent();
                var server = game.LocalServer!;
                var user = Player.user_Users.UserID;
                // The later checks read this player's loadout without a null test, so the login
                // has to be complete first.
                game.Until(() => server.PlayerOf(user) is not null, "the game server's login");
                OpenCards(game);
                TapCard(game, (int)wren);
                game.Click("Equip");
                game.Until(() => Screen.NowModeKind == CardUIModeKind.Equipment, "the equip mode");
                TapSetSlot(game, CardEquipSlotKind.Hero);
                game.Until(() => Toasted(game, "Card equipped!"), "the card equipped");
                // Without this check the last wait could pass on a hero the server had known all
                // along.
                Assert.NotEqual(10003, server.PlayerOf(user)!.Loadout.HeroIndex);
                // Out by the top bar's gem button, not by the screen's back.
                var plus = GemButton(game);
                game.Host.Click(plus.Rect());
                game.Until(() => UI_Manager.Getsingleton.m_UI != UI.CARD, "the card screen left");
                game.Until(() => server.PlayerOf(user)!.Loadout.HeroIndex == 10003, "the game server told of the hero");
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Takes the first active pill of that name, since a hidden one could not be clicked, and fails
    /// the journey when there is none.
    /// </summary>
    static Engine.Ui.Widgets.Button GemButton(Game game)
    {
        foreach (var pill in game.World.FindAll<Content.Theme.CurrencyPill>())
            if (pill.Entity.Name == "Currency gem" && pill.Entity.ActiveInHierarchy)
                return pill.Entity.GetComponentInChildren<Engine.Ui.Widgets.Button>()!;
        throw new JourneyFailure("no gem button on the top bar");
    }
}
