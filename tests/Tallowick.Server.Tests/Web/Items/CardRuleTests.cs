/*
 * Posts card and option item requests that are granted, and checks both the reply and the rows
 * left in the store. Each server test seeds a CardRig, posts to it and works out the expected
 * gold, gems and ranks by hand from the shipped tables; FixedDice pins the draw where chance plays
 * a part. Several tests send requests in sequence, where a later one depends on what an earlier
 * one left behind. The last test starts no server and checks a property of the shipped price table
 * itself.
 */
using System.Text.Json.Nodes;
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Web.Items;

/// <summary>
/// What the card and option requests change when they are granted. With the shipped tables a rank-1 card
/// of level L has 10 L + 20 experience, an upgrade costs 150 gold a material at rank 1, a card sells for 25
/// gold a rank value, and the highest level is 10.
/// </summary>
public sealed class CardRuleTests
{
    /// <summary>
    /// Goods are keyed by the number of their kind, and ItNum is the amount held after the request,
    /// not the difference.
    /// </summary>
    static long Good(JsonNode data, ItemKind kind) => (long)data["user_goods"]![((int)kind).ToString()]!["ItNum"]!;

    /// <summary>
    /// The chance is the material's experience over that of the target's level. The level 1
    /// material gives 10 + 20 = 30, so a level 1 target has 30/30 and a level 5 target 30/70 =
    /// 0.43. A draw of 0.3 lies below that and succeeds, 0.999 does not.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1, 2)] // 30 experience against 30: sure to succeed
    [InlineData(0.3, 5, 6)] // 30 against 70: about 43 percent
    [InlineData(0.999, 5, 5)]
    public async Task An_upgrade_spends_its_gold_and_materials_whatever_the_draw(double draw, int level, int after)
    {
        await using var rig = await CardRig.StartAsync(new FixedDice(draw));
        rig.Seed(c =>
        {
            c.SaveCard(c.Card(ItemKind.Weapon, 2)! with { Level = level });
            c.AddCard(ItemKind.Weapon, 20101);
        });

        var data = (await rig.PostAsync("Item/SetItemRef", "\"RefItTp\":66,\"RefItIdx\":2,\"MetarialList\":[3]"))[
            "Data"
        ]!;

        Assert.Equal(1000 - 150, Good(data, ItemKind.Gold));
        Assert.Equal(after, (int)data["user_weapons"]!["2"]!["RefLv"]!);
        // A spent card stays in the reply with table index 0, which marks it as gone.
        Assert.Equal(0, (int)data["user_weapons"]!["3"]!["WpnTbIdx"]!);
        // The experience is booked under 20100, not under the card's own 20101. It is the
        // material's 30 in all three rows, also when the upgrade fails.
        Assert.Equal(30, (int)data["user_item_exps"]!["20100"]!["ItExp"]!);
        // A failed upgrade uses up the material too but keeps the target.
        Assert.Equal([1, 2], rig.Read(c => c.Cards(ItemKind.Weapon)).Select(card => (int)card.GainIdx));
    }

    [Fact]
    public async Task A_sale_pays_the_sell_formula_of_each_rank_and_frees_the_options_of_a_sold_card()
    {
        await using var rig = await CardRig.StartAsync();
        rig.Seed(c =>
        {
            c.AddCard(ItemKind.Weapon, 20101);
            var second = c.AddCard(ItemKind.Weapon, 20102);
            c.SaveCard(c.Card(ItemKind.Weapon, second)! with { Rank = 2 });
            var sight = c.AddOptionItem(42101, 2, 1, 1, 1);
            // Card 3 is the first weapon added above, after the two of the starter kit, so selling
            // it must release this sight.
            c.SaveOptionItem(c.OptionItem(sight)! with { CardKind = ItemKind.Weapon, CardGain = 3, Slot = 1 });
            c.AddOptionItem(41101, 1, 1, 1, 1);
        });

        var cards = (await rig.PostAsync("Item/SellItem", "\"ItTp\":66,\"ItemList\":[3,4]"))["Data"]!;
        Assert.Equal(1000 + 25 + 50, Good(cards, ItemKind.Gold));
        Assert.Equal(0, (int)cards["user_option_items"]!["1"]!["EqItIdx"]!);

        // A fitted item cannot be sold, so this sale of the sight also proves that the store
        // released it. Rank 2 pays 50 and rank 1 pays 25.
        var options = (await rig.PostAsync("Item/SellItem", "\"ItTp\":77,\"ItemList\":[1,2]"))["Data"]!;
        Assert.Equal(1075 + 50 + 25, Good(options, ItemKind.Gold));
        Assert.Equal(0, (int)options["user_option_items"]!["2"]!["OtTbIdx"]!);
        Assert.Empty(rig.Read(c => c.OptionItems()));
        // An empty list is granted, pays nothing and still reports the gold.
        Assert.Equal(
            1150,
            Good((await rig.PostAsync("Item/SellItem", "\"ItTp\":77,\"ItemList\":[]"))["Data"]!, ItemKind.Gold)
        );
    }

    [Fact]
    public async Task A_combine_raises_the_rank_resets_the_level_and_the_book_pays_each_new_rank_once()
    {
        await using var rig = await CardRig.StartAsync();
        rig.Seed(c =>
        {
            c.SaveCard(c.Card(ItemKind.Weapon, 2)! with { Level = 10 });
            var material = c.AddCard(ItemKind.Weapon, 20101);
            c.SaveCard(c.Card(ItemKind.Weapon, material)! with { Level = 5 });
            // A combine at rank 1 costs 500 gems, which leaves 100.
            c.SetGood(ItemKind.Gem, 600, DateTime.Now);
            // Marks the reward of rank 1 as taken, so that rank 2 is the next one to claim.
            c.SetBookReward(20100, 1);
        });

        var data = (await rig.PostAsync("Item/SetItemMix", "\"ItTp\":66,\"ItIdx\":2,\"MetarialList\":[3]"))["Data"]!;
        Assert.Equal(100, Good(data, ItemKind.Gem));
        var weapon = data["user_weapons"]!["2"]!;
        Assert.Equal((2, 1), ((int)weapon["ItRk"]!, (int)weapon["RefLv"]!));
        // The combine lifts the book entry to rank 2 but leaves the rewarded rank at 1; the
        // difference is what can be claimed.
        Assert.Equal(
            (2, 1),
            ((int)data["user_books"]!["20100"]!["ItRk"]!, (int)data["user_books"]!["20100"]!["RwdItRk"]!)
        );

        var claimed = (await rig.PostAsync("Item/GetBookRwd", "\"ItIdx\":20100,\"ItRk\":2"))["Data"]!;
        Assert.Equal(100 + 10, Good(claimed, ItemKind.Gem));
        Assert.Equal(211, (int)(await rig.PostAsync("Item/GetBookRwd", "\"ItIdx\":20100,\"ItRk\":2"))["ErrorCode"]!);
    }

    [Fact]
    public async Task Fitting_takes_out_what_holds_the_slot_moves_a_fitted_item_and_allows_many_sub_skills()
    {
        await using var rig = await CardRig.StartAsync();
        rig.Seed(c =>
        {
            c.AddOptionItem(41101, 1, 1, 1, 1);
            c.AddOptionItem(41102, 1, 1, 1, 1);
            c.AddOptionItem(43001, 1, 1, 1, 1);
            c.AddOptionItem(43002, 1, 1, 1, 1);
            // The requests below use slot 2 of hero 1 and of skill 1. Without this experience the
            // hero's second slot is not open yet and the fit is refused.
            c.AddSlotExp(10001, 100);
            c.AddSlotExp(30101, 150);
        });
        static string Fit(int item, int kind, int card, int slot) =>
            $"{{\"OtIdx\":{item},\"EqItTp\":{kind},\"EqItIdx\":{card},\"EqSlIdx\":{slot}}}";
        (int Kind, int Card, int Slot) Where(OptionItemRow item) => ((int)item.CardKind, (int)item.CardGain, item.Slot);

        await rig.PostAsync("Item/SetEquipOpItem", $"\"OpEqList\":[{Fit(1, 65, 1, 1)}]");
        var replaced = (await rig.PostAsync("Item/SetEquipOpItem", $"\"OpEqList\":[{Fit(2, 65, 1, 1)}]"))["Data"]!;
        Assert.Equal(0, (int)replaced["user_option_items"]!["1"]!["EqSlIdx"]!);
        Assert.Equal(1, (int)replaced["user_option_items"]!["2"]!["EqSlIdx"]!);

        // Item 2 goes straight from slot 1 to slot 2 without being taken out first. It does not
        // count as a second item of its own type.
        await rig.PostAsync("Item/SetEquipOpItem", $"\"OpEqList\":[{Fit(2, 65, 1, 2)}]");
        // Two items of one type on a hero are refused, but these two sub-skills may share a skill.
        await rig.PostAsync("Item/SetEquipOpItem", $"\"OpEqList\":[{Fit(3, 67, 1, 1)},{Fit(4, 67, 1, 2)}]");
        Assert.Equal([(0, 0, 0), (65, 1, 2), (67, 1, 1), (67, 1, 2)], rig.Read(c => c.OptionItems()).Select(Where));

        // Zeros take an item out, so items 3 and 4 lose their slots while item 2 keeps slot 2.
        await rig.PostAsync("Item/SetEquipOpItem", $"\"OpEqList\":[{Fit(3, 0, 0, 0)},{Fit(4, 0, 0, 0)}]");
        Assert.Equal([0, 2, 0, 0], rig.Read(c => c.OptionItems()).Select(item => item.Slot));
    }

    [Fact]
    public async Task Option_items_combine_for_gold_and_change_within_their_type_for_gold_or_gems()
    {
        await using var rig = await CardRig.StartAsync(new FixedDice(0));
        rig.Seed(c =>
        {
            // These become items 1 to 4, and the shoes below 5 to 7: in each group the first is
            // the target and the other three or two are its materials.
            for (var i = 0; i < 4; i++)
                c.AddOptionItem(41102, 1, 2, 2, 2);
            for (var i = 0; i < 3; i++)
                c.AddOptionItem(41202, 3, 2, 2, 2);
            // The gold is used up exactly: the combine takes 1000 and the change 1500. The 30 gems
            // pay for one gem change.
            c.SetGood(ItemKind.Gold, 2500, DateTime.Now);
            c.SetGood(ItemKind.Gem, 30, DateTime.Now);
        });

        var mixed = (await rig.PostAsync("Item/SetItemMix", "\"ItTp\":77,\"ItIdx\":1,\"MetarialList\":[2,3,4]"))[
            "Data"
        ]!;
        Assert.Equal(1500, Good(mixed, ItemKind.Gold));
        Assert.Equal(2, (int)mixed["user_option_items"]!["1"]!["ItRk"]!);
        Assert.Equal(0, (int)mixed["user_option_items"]!["4"]!["OtTbIdx"]!);
        Assert.Equal(2, (int)mixed["user_books"]!["41102"]!["ItRk"]!);

        // The draw that always comes out lowest gives the first shoes of the table and effect ranks of 1.
        var byGold = (await rig.PostAsync("Item/SetItemChange", "\"ItIdx\":5,\"MetarialList\":[6,7]"))["Data"]!;
        Assert.Equal(0, Good(byGold, ItemKind.Gold));
        var changed = byGold["user_option_items"]!["5"]!;
        Assert.Equal((41201, 3, 1), ((int)changed["OtTbIdx"]!, (int)changed["ItRk"]!, (int)changed["ItOpRk1"]!));

        // With no materials the same request is paid in gems.
        var byGems = (await rig.PostAsync("Item/SetItemChange", "\"ItIdx\":5,\"MetarialList\":[]"))["Data"]!;
        Assert.Equal(0, Good(byGems, ItemKind.Gem));
        Assert.Equal([1, 5], rig.Read(c => c.OptionItems()).Select(item => (int)item.GainIdx));
    }

    [Fact]
    public void The_shipped_gem_change_prices_are_the_same_for_every_repeat()
    {
        // The client shows the price of its own count of repeated changes and never sends that count, so the
        // server, which charges the first price, agrees with it only while every repeat costs the same.
        var rows = TestServer.Shipped.Value.NamedRows("option_item_chg_gems", DateTime.Now);
        // Without this check an empty table would let the loop pass with nothing compared.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
            Assert.Single(Enumerable.Range(1, 6).Select(n => (int)row["ItNum" + n]!).Distinct());
    }
}
