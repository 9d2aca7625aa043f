/*
 * Drives the option panel through its window, tap and button handlers, then checks the state it
 * shows and the protocols waiting in Sent(). xUnit builds a new instance for each test, so each
 * starts from a fresh rig. Panel, Item and Player are static members of that rig and read shared
 * singletons, which its constructor fills. A test opens a slot first, then a window, and only then
 * taps cells, because Tap searches the cells on screen.
 */
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Protocol.Web;
using static Tallowick.Client.Tests.Cards.OptionPanelRig;

namespace Tallowick.Client.Tests.Cards;

/// <summary>
/// The option panel on the gallery's rifle: which taps pick gear, what each window excludes and in what order,
/// which pieces may go into a slot, and when a request goes out at all.
/// </summary>
public sealed class OptionPanelTests : IDisposable
{
    readonly OptionPanelRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Puts a piece straight into the player's model and returns its key. The key is the count plus
    /// one, so a bag of ten gives 11; keys must run from 1 without a gap, or an existing piece is
    /// overwritten.
    /// </summary>
    static ushort Add(uint idx, byte rank, bool locked = false)
    {
        var gain = (ushort)(Player.User_OptionItems.Count + 1);
        Player.User_OptionItems[gain] = new User_OptionItem
        {
            GainOpIdx = gain,
            OpIdx = idx,
            ItRk = rank,
            ItOpRks = [1, 1, 1],
            LockFlg = locked,
        };
        return gain;
    }

    /// <summary>Taps the inventory's cell of a piece, as the list shows it.</summary>
    void Tap(ushort gain)
    {
        // Runs a frame first, so that the list can catch up with pieces added and windows opened
        // since the last one.
        rig.Host.Step();
        // First throws when no active inventory cell shows the piece, so tapping a piece that the
        // window refuses also proves that it is still listed.
        var cell = rig
            .Client.World.FindAll<UIItem_CardOptionItemElement>()
            .First(c =>
                c.UsingKnd == OpItemUsingKind.Inven && c.Entity.ActiveInHierarchy && c.CardOpItemData?.GainOpIdx == gain
            );
        cell.OptionItemClick();
    }

    List<ushort> Listed() => [.. Panel.OptionInventoryUI.TargetUserOptionItems.Keys];

    [Fact]
    public void A_combine_takes_only_unlocked_unfitted_gear_of_the_targets_rank_up_to_the_rules_count_and_lists_it_first()
    {
        var spare = Add(42202, 2);
        var locked = Add(42201, 2, locked: true);
        var extra = Add(42301, 2);
        Panel.OpenSlot(1);
        Panel.OpenWindowView(CardOptionWindowKind.CombInfo, Item(3));
        Panel.OptionInventoryUI.SetExceptOpItems(CardOptionWindowKind.CombInfo, Item(3));

        // 3 is the target itself, 6 is of rank 1 and 2 is fitted, so those taps and the locked one
        // pick nothing. 4, 5 and spare fill the three places; extra qualifies but comes too late.
        foreach (ushort gain in new ushort[] { 6, 3, locked, 2, 4, 5, spare, extra })
            Tap(gain);

        Assert.Equal([4, 5, spare], Panel.MaterialLst);
        // The pieces it can take come first in the user model's order; what it cannot take follows, in order too.
        Assert.Equal([4, 5, spare, extra, 1, 2, 3, 6, 7, 8, 9, 10, locked], Listed());
        Assert.Contains(locked, Panel.OptionInventoryUI.Lst_ExceptItem);
        // A second tap on a picked piece puts it back, and the others keep their order.
        Tap(4);
        Assert.Equal([5, spare], Panel.MaterialLst);
    }

    [Fact]
    public void A_sale_takes_neither_a_locked_nor_a_fitted_piece_and_shows_the_servers_price_of_the_rest()
    {
        Panel.OpenSlot(1);
        Panel.OptionInventoryUI.ResponseBtn_TrySell();
        foreach (ushort gain in new ushort[] { 7, 1, 6, 3 })
            Tap(gain);

        Assert.Equal([6, 3], Panel.MaterialLst);
        Assert.Equal("75", Panel.OptionSellUI.Text_SellPrice.Text); // rank 1 pays 25, rank 2 pays 50
        // Sorted because only the content of the exclusions matters here; 2 is fitted, so it is
        // excluded without being tapped.
        Assert.Equal([1, 2, 7], Panel.OptionInventoryUI.Lst_ExceptItem.Order().ToList());
        Panel.OptionSellUI.ReponseBtn_SellOpItem();
        Assert.Equal([ProtocolName.SellItem], rig.Sent());
    }

    [Fact]
    public void A_gold_reroll_goes_out_only_with_every_material_its_rule_asks_while_a_gem_reroll_needs_none()
    {
        var first = Add(42103, 3);
        var second = Add(42102, 3);
        Panel.OpenSlot(1);
        Panel.OpenWindowView(CardOptionWindowKind.ChangeInfo, Item(9));
        Panel.OptionInventoryUI.SetExceptOpItems(CardOptionWindowKind.ChangeInfo, Item(9));
        var change = Panel.OptionChanageUI;

        Tap(first);
        change.ResponseBtn_GoldChange();
        Assert.Empty(rig.Sent());
        Tap(second);
        Assert.Equal("1500", change.Text_GoldPrice.Text);
        change.ResponseBtn_GoldChange();
        change.ResponseBtn_GemChange();
        // Both rerolls send the same protocol and nothing answers the first, so the second entry
        // is the gem reroll's.
        Assert.Equal([ProtocolName.SetItemChange, ProtocolName.SetItemChange], rig.Sent());
        Assert.Equal("30", change.Text_GemBuyPrice.Text);
    }

    [Theory]
    [InlineData(3, 5, false)] // a trigger fits a rifle's open slot
    [InlineData(3, 10, true)] // shotgun ammo never goes on a rifle
    [InlineData(3, 9, true)] // the rifle already wears a sight in slot 1
    [InlineData(1, 9, false)] // ... but a sight may replace that sight
    [InlineData(4, 5, true)] // slot 4 is not open yet
    public void The_picked_piece_is_refused_for_a_slot_by_fitting_by_type_on_the_card_and_by_the_slots_lock(
        int slot,
        ushort gain,
        bool refused
    )
    {
        Panel.OpenSlot(slot);
        Panel.OpenWindowView(CardOptionWindowKind.SelectItInfo, Item(gain));
        Assert.Equal(refused, Panel.OptionSelectItInfomationUI.DisableEquipBtnOJ.ActiveSelf);
        // Pressed even when the disabled look is on, so the handler itself has to refuse and not
        // just the overlay.
        Panel.OptionSelectItInfomationUI.ResponseBtn_EquipOptionItem();
        Assert.Equal(refused ? [] : [ProtocolName.SetEquipOpItem], rig.Sent());
    }

    [Fact]
    public void Slots_open_at_their_experience_and_a_card_without_any_shows_every_slot_locked_with_an_empty_bar()
    {
        var slots = Panel.OptionSlotGroupUI.Lst_OptionSlotElemnet;
        Assert.Equal(
            [
                CardOptionSlotUIElement.OptionSlotState.UsedItem,
                CardOptionSlotUIElement.OptionSlotState.UsedItem,
                CardOptionSlotUIElement.OptionSlotState.CanUse,
                CardOptionSlotUIElement.OptionSlotState.Lock,
            ],
            slots.ConvertAll(s => s.OpSlotSate)
        );
        // The locked slot's bar shows 320 experience out of 600, about 0.533, compared to three
        // decimals.
        Assert.Equal(320f / 600, slots[3].Image_ExpFill.FillAmount, 3);

        // The list taken above is checked again below, so SetConfig has to update those same
        // elements.
        Panel.OptionSlotGroupUI.SetConfig(new CardInfo(9, 20900, 1, 1, 0, false, 0));
        Assert.All(slots, s => Assert.Equal(CardOptionSlotUIElement.OptionSlotState.Lock, s.OpSlotSate));
        Assert.All(slots, s => Assert.Equal(0f, s.Image_ExpFill.FillAmount));
    }

    [Fact]
    public void Going_back_from_a_working_window_leaves_the_first_level_and_from_there_the_card_details()
    {
        Panel.OpenSlot(1);
        Panel.OpenWindowView(CardOptionWindowKind.CombInfo, Item(3));
        Tap(4);
        // The first step back drops the working window and the picked material, but keeps the two
        // first-level windows, whose flags are combined in one value.
        Panel.ResponseBtn_Back();
        Assert.Equal(CardOptionWindowKind.Inventory | CardOptionWindowKind.SlotItInfo, Panel.OpenWindowKnd);
        Assert.Empty(Panel.MaterialLst);
        Panel.ResponseBtn_Back();
        Assert.Equal(CardOptionUI.CardOptionViewKind.ViewSlots, Panel.OptionViewKnd);
        Panel.ResponseBtn_Back();
        Assert.Equal(CardOptionUI.CardOptionViewKind.ViewSlots, Panel.OptionViewKnd);
    }
}
