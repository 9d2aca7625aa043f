/*
 * Tests gear on the card screen by real clicks and compares three views of it: the panel, the
 * client's user model and the server's database. Seed writes a fixed bag of gear while no game
 * runs, and Restart then loads it. The first class runs Equip, Combine, Reroll and Sell in that
 * order on one panel, each step relying on the windows and gear the one before left behind, then
 * starts the game again to see that the result was kept. The second class fits one vest and reads
 * the hero's hit points in a match.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using Tallowick.Journeys.Driver;
using Tallowick.Server.Store;
using static Tallowick.Journeys.Cards.CardScreenDriver;

namespace Tallowick.Journeys.Cards;

/// <summary>
/// A player fits gear to their hero by clicks, combines gear, rerolls it for gold and for gems, and sells two
/// pieces while a locked one stays put. After each step the server holds what the panel shows and took or paid
/// the price the panel showed, and so it is after the game starts again.
/// </summary>
public sealed class OptionJourneys
{
    /// <summary>
    /// The hero card's gain index, used to tap it and to check what gear is fitted to it; HeroIdx
    /// below is the same hero's table index. The two are not interchangeable.
    /// </summary>
    const long Hero = 1;
    const uint HeroIdx = 10001;

    static bool InLobby => UI_Manager.Getsingleton.m_UI == UI.LOBBY;

    static User Player => UserDataManager.instance.user;

    static CardOptionUI Panel => CardOptionUI.Getsingleton!;

    /// <summary>The gear of a player some days in, by the part each piece plays.</summary>
    sealed record Bag(long Vest, long Target, long[] Fodder, long[] Rerolls, long[] Sales, long Locked);

    /// <summary>
    /// Fills the account and returns the gain indexes by role. The second argument of AddOptionItem
    /// is the rank: the vest and both reroll materials are rank 3, the combine target and its
    /// fodder rank 1. The later checks on rank and price depend on these values.
    /// </summary>
    static Bag Seed(Collection c)
    {
        // These opening balances are the base of the sums checked after the restart, so a change
        // here must be carried there.
        c.SetGood(ItemKind.Gold, 10000, DateTime.Now);
        c.SetGood(ItemKind.Gem, 100, DateTime.Now);
        c.AddSlotExp(HeroIdx, 150);
        var bag = new Bag(
            c.AddOptionItem(41101, 3, 1, 1, 1),
            c.AddOptionItem(41202, 1, 2, 2, 1),
            [
                c.AddOptionItem(41201, 1, 1, 1, 1),
                c.AddOptionItem(41201, 1, 2, 1, 1),
                c.AddOptionItem(41402, 1, 1, 1, 1),
            ],
            [c.AddOptionItem(41401, 3, 1, 1, 1), c.AddOptionItem(41401, 3, 2, 2, 2)],
            [c.AddOptionItem(41501, 2, 1, 1, 1), c.AddOptionItem(41502, 1, 1, 1, 1)],
            c.AddOptionItem(41503, 1, 1, 1, 1)
        );
        // Adding a piece returns only its gain index, so the record is read back, copied with the
        // lock set and saved.
        c.SaveOptionItem(c.OptionItem(bag.Locked)! with { Locked = true });
        return bag;
    }

    /// <summary>
    /// Prices are read from the labels before each purchase and compared with the server's balance
    /// after it; only the check after the restart uses fixed amounts.
    /// </summary>
    [Fact]
    public async Task Equip_combine_reroll_and_sell_gear_by_clicks_agree_with_the_server_at_the_prices_shown()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-options-" + Guid.NewGuid().ToString("N"));
        try
        {
            // NewGuest has closed its game by the time it returns, so the seed is written between
            // two runs and the restarted client reads it at sign-in.
            var shelf = await NewGuest(folder);
            Bag bag = null!;
            shelf.Write(c => bag = Seed(c));
            await using (var game = await Restart(folder))
            {
                OpenCards(game);
                TapCard(game, (int)Hero);
                game.Until(() => Panel.OptionViewKnd == CardOptionUI.CardOptionViewKind.ViewSlots, "the hero's slots");
                // Equip comes first because Reroll works on the piece in slot 1 and Sell tries to
                // sell that same fitted vest.
                Equip(game, shelf, bag);
                Combine(game, shelf, bag);
                Reroll(game, shelf, bag);
                Sell(game, shelf, bag);
                game.Press(Key.Escape);
                game.Until(
                    () => Panel.OptionViewKnd == CardOptionUI.CardOptionViewKind.ViewSlots,
                    "the card's details"
                );
                // Both lists are sorted tuples of the same fields, so one assertion covers
                // identity, rank, lock, hero and slot for the whole bag.
                Assert.Equal(ServerGear(shelf), ClientGear());
            }
            // The first game is disposed at the end of its block, before this one opens the same
            // folder.
            await using (var again = await Restart(folder))
            {
                Assert.Equal(ServerGear(shelf), ClientGear());
                // The combine and the gold reroll cost 2500 between them and the two sales pay 75,
                // which leaves 7575 gold; the one gem reroll leaves 70 gems.
                Assert.Equal(
                    10000 - 1000 - 1500 + 50 + 25,
                    Player.Get_user_goods(Client.Web.Model.Account.ITEMTYPE.GOLD)
                );
                Assert.Equal(100 - 30, Player.Get_user_goods(Client.Web.Model.Account.ITEMTYPE.GEM));
                OpenCards(again);
                TapCard(again, (int)Hero);
                // The slot must report a fitted item before its EquipedOpItem is read on the
                // assertion below.
                again.Until(
                    () => SlotCell(0).OpSlotSate == CardOptionSlotUIElement.OptionSlotState.UsedItem,
                    "the vest in slot 1"
                );
                Assert.Equal((ushort)bag.Vest, SlotCell(0).EquipedOpItem!.GainOpIdx);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Fits the vest to slot 1 and ends on the first window level with that slot still chosen,
    /// which Reroll needs later.
    /// </summary>
    static void Equip(Game game, CardShelf shelf, Bag bag)
    {
        game.Host.Click(SlotCell(0).Rect());
        game.Until(() => game.Sees("Slot 1") && game.Sees("Empty Slot"), "slot 1 open and empty");
        TapGear(game, bag.Vest);
        game.Until(() => Panel.IsIncludeViewWindow(CardOptionWindowKind.SelectItInfo), "the vest beside the slot");
        ClickIn(game, Panel.OptionSelectItInfomationUI, "Equip");
        game.Until(() => Toasted(game, "Gear equipped in slot 1!"), "the equip toast");
        // Read from the database, not the client, so a panel that only looked right would fail.
        // Cell index 0 is stored as slot 1.
        var vest = shelf.Read(c => c.OptionItem(bag.Vest))!;
        Assert.Equal((ItemKind.Unit, Hero, 1), (vest.CardKind, vest.CardGain, vest.Slot));
        Assert.Equal(ServerGear(shelf), ClientGear());
        Assert.Equal("Padded Vest", Panel.OptionSlotItInfomationUI.Text_OpItemName.Text);
        game.Press(Key.Escape);
        game.Until(FirstLevel, "the first window level");
    }

    /// <summary>
    /// Raises the target from rank 1 to rank 2 by spending the three fodder pieces. The target is
    /// chosen first, and taps made once the combine window is open add materials.
    /// </summary>
    static void Combine(Game game, CardShelf shelf, Bag bag)
    {
        TapGear(game, bag.Target);
        ClickIn(game, Panel.OptionSelectItInfomationUI, "Combine");
        game.Until(() => Panel.IsIncludeViewWindow(CardOptionWindowKind.CombInfo), "the combine window");
        foreach (var material in bag.Fodder)
            TapGear(game, material);
        Assert.Equal(3, Panel.MaterialLst.Count);
        // Price and balance are both taken before the click, since the combine changes the
        // balance. long.Parse accepts no group separators, so a label such as 1,000 would throw.
        var price = long.Parse(Panel.OptionCombinationUI.Text_CombPrice.Text);
        var gold = shelf.Good(ItemKind.Gold);
        ClickIn(game, Panel.OptionCombinationUI, "Combine");
        game.Until(() => game.Sees("Combine Gear"), "the combine's success");
        Assert.Equal(gold - price, shelf.Good(ItemKind.Gold));
        Assert.Equal(2, shelf.Read(c => c.OptionItem(bag.Target))!.Rank);
        // The materials must be gone from the server, not merely hidden in the inventory.
        foreach (var material in bag.Fodder)
            Assert.Null(shelf.Read(c => c.OptionItem(material)));
        Assert.Equal(ServerGear(shelf), ClientGear());
        game.Click("OK");
        game.Press(Key.Escape);
        game.Until(FirstLevel, "the first window level");
    }

    /// <summary>
    /// Rerolls the fitted vest twice, first for gold with materials and then for gems without
    /// adding any.
    /// </summary>
    static void Reroll(Game game, CardShelf shelf, Bag bag)
    {
        ClickIn(game, Panel.OptionSlotItInfomationUI, "Reroll");
        game.Until(() => Panel.IsIncludeViewWindow(CardOptionWindowKind.ChangeInfo), "the reroll window");
        var change = Panel.OptionChanageUI;
        // Pressed with no materials on purpose: the panel has to answer with the toast. The
        // balance is read only after this, so the later check covers the paid reroll alone.
        ClickIn(game, change, "Gold");
        game.Until(() => Toasted(game, "Add every material this reroll needs."), "the reroll asking for its materials");
        foreach (var material in bag.Rerolls)
            TapGear(game, material);
        var gold = shelf.Good(ItemKind.Gold);
        var goldPrice = long.Parse(change.Text_GoldPrice.Text);
        ClickIn(game, change, "Gold");
        game.Until(() => game.Sees("Reroll Gear"), "the gold reroll's success");
        Assert.Equal(gold - goldPrice, shelf.Good(ItemKind.Gold));
        foreach (var material in bag.Rerolls)
            Assert.Null(shelf.Read(c => c.OptionItem(material)));
        // A reroll may change the vest's effects but must leave its rank, hero and slot as they
        // were.
        var vest = shelf.Read(c => c.OptionItem(bag.Vest))!;
        Assert.Equal((3, Hero, 1), (vest.Rank, vest.CardGain, vest.Slot));
        // Closes the first result. The gem reroll reports success in the same words, so a popup
        // left open would satisfy the next wait too early.
        game.Click("OK");

        var gems = shelf.Good(ItemKind.Gem);
        var gemPrice = long.Parse(change.Text_GemBuyPrice.Text);
        ClickIn(game, change, "Gems");
        game.Until(() => game.Sees("Reroll Gear"), "the gem reroll's success");
        Assert.Equal(gems - gemPrice, shelf.Good(ItemKind.Gem));
        // One gem reroll has been made in this window, so the panel's count stands at 1.
        Assert.Equal(1, change.ContinusChgUsingGemCnt);
        Assert.Equal(ServerGear(shelf), ClientGear());
        game.Click("OK");
        game.Press(Key.Escape);
        game.Until(() => !Panel.IsIncludeViewWindow(CardOptionWindowKind.ChangeInfo), "the reroll window closed");
    }

    /// <summary>
    /// Sells the two sale pieces and shows that locked and fitted gear cannot join them.
    /// </summary>
    static void Sell(Game game, CardShelf shelf, Bag bag)
    {
        ClickIn(game, Panel.OptionInventoryUI, "Sell");
        game.Until(() => Panel.IsIncludeViewWindow(CardOptionWindowKind.SellInfo), "the sell window");
        foreach (var sale in bag.Sales)
            TapGear(game, sale);
        // Both taps must be refused: the locked piece and the fitted vest leave the material count
        // at 2, the number of sale pieces.
        TapGear(game, bag.Locked);
        TapGear(game, bag.Vest);
        Assert.Equal(bag.Sales.Length, Panel.MaterialLst.Count);
        var total = long.Parse(Panel.OptionSellUI.Text_SellPrice.Text);
        var gold = shelf.Good(ItemKind.Gold);
        ClickIn(game, Panel.OptionSellUI, "Sell");
        // Emptied lists mark the sale as done on the panel; a few more steps pass before the
        // server and client are compared.
        game.Until(
            () => Panel.OptionSellUI.Lst_SellOpItemData.Count == 0 && Panel.MaterialLst.Count == 0,
            "the sale done"
        );
        game.Step(5);
        Assert.Equal(gold + total, shelf.Good(ItemKind.Gold));
        foreach (var sale in bag.Sales)
            Assert.Null(shelf.Read(c => c.OptionItem(sale)));
        Assert.NotNull(shelf.Read(c => c.OptionItem(bag.Locked)));
        Assert.Equal(ServerGear(shelf), ClientGear());
        game.Press(Key.Escape);
        game.Until(() => !Panel.IsIncludeViewWindow(CardOptionWindowKind.SellInfo), "the sell window closed");
    }

    /// <summary>
    /// Demands exactly these two window flags, so any further open window makes it false;
    /// IsIncludeViewWindow is used elsewhere to ask about a single window.
    /// </summary>
    static bool FirstLevel() =>
        Panel.OpenWindowKnd == (CardOptionWindowKind.Inventory | CardOptionWindowKind.SlotItInfo);

    /// <summary>
    /// Counts from zero, while the screen and the server count slots from one.
    /// </summary>
    static CardOptionSlotUIElement SlotCell(int index) => Panel.OptionSlotGroupUI.Lst_OptionSlotElemnet[index];

    /// <summary>Taps the inventory cell that shows a piece of gear.</summary>
    static void TapGear(Game game, long gain)
    {
        // Returns null while no cell shows the piece. The usage check matters because other
        // windows can show the same gear in cells of another kind.
        UIItem_CardOptionItemElement? Cell()
        {
            foreach (var cell in game.World.FindAll<UIItem_CardOptionItemElement>())
                if (
                    cell.UsingKnd == OpItemUsingKind.Inven
                    && cell.Entity.ActiveInHierarchy
                    && !cell.IsEmpty
                    && cell.CardOpItemData?.GainOpIdx == gain
                )
                    return cell;
            return null;
        }
        // The cell is looked up again for the click, so the position used is that of the cell
        // showing the gear now. The steps after it let the game handle the press before the caller
        // looks.
        game.Until(() => Cell() is not null, $"gear {gain} in the inventory");
        game.Host.Click(Cell()!.Rect());
        game.Step(2);
    }

    /// <summary>Clicks the button with these words inside one window, where other windows show the same words.</summary>
    static void ClickIn(Game game, Component window, string text)
    {
        // The text must match exactly and sit under a Button, so a window title with the same word
        // is passed over. Null means not shown yet, which the wait below polls on.
        Label? Find()
        {
            foreach (var label in window.Entity.GetComponentsInChildren<Label>())
                if (
                    label.Text == text
                    && label.Entity.ActiveInHierarchy
                    && label.Entity.GetComponentInParent<Button>() is not null
                )
                    return label;
            return null;
        }
        game.Until(() => Find() is not null, $"'{text}' in {window.Entity.Name}");
        game.Host.Click(Find()!.Rect());
        game.Step(2);
    }

    /// <summary>
    /// Entries with a zero OpIdx are left out. The field order must match ServerGear, because
    /// tuples are compared position by position.
    /// </summary>
    static List<(long, long, int, bool, long, int)> ClientGear()
    {
        var gear = new List<(long, long, int, bool, long, int)>();
        foreach (var item in Player.User_OptionItems.Values)
            if (item.OpIdx != 0)
                gear.Add((item.GainOpIdx, item.OpIdx, item.ItRk, item.LockFlg, item.EqItIdx, item.EqSlotIdx));
        gear.Sort();
        return gear;
    }

    static List<(long, long, int, bool, long, int)> ServerGear(CardShelf shelf)
    {
        var gear = new List<(long, long, int, bool, long, int)>();
        foreach (var item in shelf.Read(c => c.OptionItems()))
            gear.Add((item.GainIdx, item.TableIdx, item.Rank, item.Locked, item.CardGain, item.Slot));
        // Database rows and client dictionary values need not come in the same order; sorting goes
        // by gain index first and lines the two lists up.
        gear.Sort();
        return gear;
    }
}

/// <summary>Gear fitted to the hero by clicks goes into the match with it: the hero enters with the vest's extra hit points.</summary>
public sealed class OptionMatchJourneys
{
    /// <summary>
    /// 18000 frames, five minutes at 60 a second: the limit for the wait from pressing BATTLE to
    /// the hero standing in the match.
    /// </summary>
    const int MatchFrames = 60 * 60 * 5;
    static User Player => UserDataManager.instance.user;

    static Client.Battle.Flow.Hub.GamePlay_Script? Hub => Client.Battle.Flow.Hub.GamePlay_Script.Getsingleton;

    [Fact]
    public async Task A_vest_fitted_by_clicks_raises_the_heros_hit_points_in_a_match()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-gear-match-" + Guid.NewGuid().ToString("N"));
        try
        {
            var shelf = await NewGuest(folder);
            long vest = 0;
            // The vest has the same table index and rank as in the journey above; the 13 percent
            // expected at the end belongs to this exact piece.
            shelf.Write(c =>
            {
                c.AddSlotExp(10001, 150);
                vest = c.AddOptionItem(41101, 3, 1, 1, 1);
            });
            await using var game = await Restart(folder);
            OpenCards(game);
            TapCard(game, 1);
            var panel = CardOptionUI.Getsingleton!;
            game.Until(() => panel.OptionViewKnd == CardOptionUI.CardOptionViewKind.ViewSlots, "the hero's slots");
            game.Host.Click(panel.OptionSlotGroupUI.Lst_OptionSlotElemnet[0].Rect());
            // Searches afresh on each call and gives null until an active, filled cell shows the
            // vest, so it serves both the wait and the click.
            UIItem_CardOptionItemElement? Cell() =>
                game
                    .World.FindAll<UIItem_CardOptionItemElement>()
                    .FirstOrDefault(cell =>
                        cell.Entity.ActiveInHierarchy && !cell.IsEmpty && cell.CardOpItemData?.GainOpIdx == vest
                    );
            game.Until(() => Cell() is not null, "the vest in the inventory");
            game.Host.Click(Cell()!.Rect());
            game.Until(() => panel.IsIncludeViewWindow(CardOptionWindowKind.SelectItInfo), "the vest beside the slot");
            game.Click("Equip");
            // Waits on the server's record and not on a toast, so the match cannot start before
            // the fitting is stored.
            game.Until(() => shelf.Read(c => c.OptionItem(vest))!.Slot == 1, "the vest fitted on the server");
            // Backs out one Escape at a time and stops at the lobby, so the test does not depend
            // on how many windows are open. Six presses is the cap, and the wait below fails if
            // that was not enough.
            for (var press = 0; press < 6 && UI_Manager.Getsingleton.m_UI != UI.LOBBY; press++)
            {
                game.Press(Key.Escape);
                game.Step(10);
            }
            game.Until(() => UI_Manager.Getsingleton.m_UI == UI.LOBBY && game.Sees("BATTLE"), "back in the lobby");

            game.Click("BATTLE");
            // Play state alone could come before the player's own character is listed, and the
            // lookup below would then throw on the missing key.
            game.Until(
                () =>
                    Hub is { GamePlay_State: Client.Battle.Flow.Hub.GAMEPLAY_STATE.GAME_PLAY } hub
                    && hub.Char_Players.ContainsKey(Client.Battle.Flow.Link_Script.i.User_ID),
                "the match",
                MatchFrames
            );
            var hero = Hub!.Char_Players[Client.Battle.Flow.Link_Script.i.User_ID];
            // The base comes from the client's own calculation, so only the vest's share is fixed
            // here: a base of 1000 would have to give 1130, within half a point.
            var plain = Client.Net.Battle.SendManager.Instance.Get_ReinfCharHp(10001, 1);
            // Rank 3 with effect rank 1: accumulated level 9, (50 + 10 × 8) / 10 = 13 percent more.
            Assert.Equal(plain * 1.13f, hero.MY_MAX_HP, 0.5f);
        }
        finally
        {
            // The game is already disposed here. An IOException, such as from a file still held
            // open, must not turn a passed test into a failure; other exceptions still surface.
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException) { }
        }
    }
}
