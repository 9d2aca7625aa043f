/*
 * Posts card and option item requests that must be refused, and checks the error code and that the
 * stored data is the same before and after. Cases holds the extra seed, path, body keys and
 * expected error under a name, and Names hands those names to the single theory. Each run starts
 * its own server through CardRig, applies Base, then the case's seed, takes a snapshot, posts the
 * request and compares. The request bodies name cards by index, so they hold only as long as Base
 * adds its rows in the same order.
 */
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Web.Items;

/// <summary>Every request the card rules refuse gets its error and leaves the store as it was.</summary>
public sealed class CardRefusalTests
{
    /// <summary>
    /// These are compared with ErrorCode in the reply. Two cases give their code as a bare number
    /// instead: 5 for a kind that is no card and 10 for a book reward of another rank.
    /// </summary>
    const int NotOwned = 214;
    const int Locked = 204;
    const int Refused = 112;
    const int Twice = 215;
    const int TooPoor = 201;
    const int WrongMaterials = 202;
    const int TooLow = 217;
    const int Taken = 211;
    const int NoEntry = 6;

    /// <summary>
    /// Beside the starter kit: weapon 3 (20101) and weapon 4 (20101, locked); option items 1 and 2 (hero armour
    /// of rank 1), 3 (hero armour of rank 5), 4 (a weapon sight), 5 (hero armour of rank 3), 6 (the same,
    /// locked), 7 (hero shoes fitted in slot 1 of hero 1), 8 (hero shoes), 9 (hero armour of rank 3).
    /// </summary>
    static void Base(Collection c)
    {
        // The starter kit already holds weapons 1 and 2, so this copy gets index 3 and the next
        // one 4. New rows belong at the end of their kind, or the indexes in the cases point at
        // other items.
        c.AddCard(ItemKind.Weapon, 20101);
        var locked = c.AddCard(ItemKind.Weapon, 20101);
        // The row is copied with one value changed and written back; without SaveCard the store
        // would keep the card unlocked.
        c.SaveCard(c.Card(ItemKind.Weapon, locked)! with { Locked = true });
        // Option items have their own numbering, which starts at 1 here. The second argument is
        // the rank.
        c.AddOptionItem(41101, 1, 1, 1, 1);
        c.AddOptionItem(41102, 1, 1, 1, 1);
        c.AddOptionItem(41101, 5, 1, 1, 1);
        c.AddOptionItem(42101, 1, 1, 1, 1);
        c.AddOptionItem(41101, 3, 1, 1, 1);
        var lockedItem = c.AddOptionItem(41101, 3, 1, 1, 1);
        c.SaveOptionItem(c.OptionItem(lockedItem)! with { Locked = true });
        var shoes = c.AddOptionItem(41201, 1, 1, 1, 1);
        // Fitting is written on the option item, not on the card: the kind, index and slot
        // together say where it sits. This makes item 7 refuse to be sold and hold the shoe type
        // on hero 1.
        c.SaveOptionItem(c.OptionItem(shoes)! with { CardKind = ItemKind.Unit, CardGain = 1, Slot = 1 });
        c.AddOptionItem(41202, 1, 1, 1, 1);
        // Item 9 shares type and rank with item 5, so it is a fitting material for changing it. A
        // change for gold takes two, so 9 alone is too few, and 9 with 6 fails on the lock
        // instead.
        c.AddOptionItem(41102, 3, 1, 1, 1);
    }

    /// <summary>
    /// Weapon 2 is the spare of the starter kit and the target of the upgrade and combine cases.
    /// Level 10 is the highest, which a combine demands and an upgrade refuses.
    /// </summary>
    static void Weapon2(Collection c, int rank, int level) =>
        c.SaveCard(c.Card(ItemKind.Weapon, 2)! with { Rank = rank, Level = level });

    /// <summary>
    /// Weapon 3 exists only once Base has run, so this can be used in a case's seed but not before
    /// Base.
    /// </summary>
    static void Weapon3(Collection c, int rank, int level) =>
        c.SaveCard(c.Card(ItemKind.Weapon, 3)! with { Rank = rank, Level = level });

    /// <summary>
    /// Kind 65 is a hero, 66 a weapon and 67 a skill; kind, card and slot all 0 take the item out.
    /// Fits passes the result through J a second time, which changes nothing as no single quotes
    /// are left.
    /// </summary>
    static string Fit(int item, int kind, int card, int slot) =>
        J($"{{'OtIdx':{item},'EqItTp':{kind},'EqItIdx':{card},'EqSlIdx':{slot}}}");

    /// <summary>
    /// A null seed means Base alone sets the scene. Each case is built so that one rule is broken:
    /// 149 gold falls one short of the 150 an upgrade costs, and selling 3 and 4 puts a sellable
    /// card before the locked one, so a sale done halfway would show in the snapshot. Names must
    /// differ, as a second entry with the same name would silently replace the first.
    /// </summary>
    static readonly Dictionary<string, (Action<Collection>? Seed, string Path, string Keys, int Error)> Cases = new()
    {
        ["upgrade with a card not owned"] = (null, "Item/SetItemRef", Upgrade(2, "99"), NotOwned),
        ["upgrade with a locked card"] = (null, "Item/SetItemRef", Upgrade(2, "4"), Locked),
        ["upgrade with the equipped card"] = (null, "Item/SetItemRef", Upgrade(2, "1"), Refused),
        ["upgrade with a card twice"] = (null, "Item/SetItemRef", Upgrade(2, "3,3"), Twice),
        ["upgrade with the target itself"] = (null, "Item/SetItemRef", Upgrade(2, "2"), Twice),
        ["upgrade with no material"] = (null, "Item/SetItemRef", Upgrade(2, ""), WrongMaterials),
        ["upgrade without the gold"] = (
            c => c.SetGood(ItemKind.Gold, 149, DateTime.Now),
            "Item/SetItemRef",
            Upgrade(2, "3"),
            TooPoor
        ),
        ["upgrade a card at the highest level"] = (c => Weapon2(c, 1, 10), "Item/SetItemRef", Upgrade(2, "3"), Refused),
        ["upgrade a kind that is no card"] = (
            null,
            "Item/SetItemRef",
            J("'RefItTp':77,'RefItIdx':1,'MetarialList':[2]"),
            5
        ),
        ["sell the equipped card"] = (null, "Item/SellItem", J("'ItTp':66,'ItemList':[1]"), Refused),
        ["sell a locked card"] = (null, "Item/SellItem", J("'ItTp':66,'ItemList':[3,4]"), Locked),
        ["sell a locked option item"] = (null, "Item/SellItem", J("'ItTp':77,'ItemList':[6]"), Locked),
        ["sell a fitted option item"] = (null, "Item/SellItem", J("'ItTp':77,'ItemList':[7]"), Refused),
        ["combine a card below the highest level"] = (null, "Item/SetItemMix", Mix(66, 2, "3"), TooLow),
        ["combine a card without the gems"] = (
            c =>
            {
                // Target level 10 and material level 5 meet the level rules, which leaves the
                // price as the reason to refuse.
                Weapon2(c, 1, 10);
                Weapon3(c, 1, 5);
            },
            "Item/SetItemMix",
            Mix(66, 2, "3"),
            TooPoor
        ),
        ["combine a card with a material of level 4"] = (
            c =>
            {
                // The 500 gems are just the price at rank 1, so the refusal must come from the
                // material, one level below the 5 it needs.
                Weapon2(c, 1, 10);
                Weapon3(c, 1, 4);
                c.SetGood(ItemKind.Gem, 500, DateTime.Now);
            },
            "Item/SetItemMix",
            Mix(66, 2, "3"),
            WrongMaterials
        ),
        ["combine a card with too few materials"] = (
            c =>
            {
                // At rank 2 one material is no longer enough. The levels are right and the gems
                // plentiful, so that neither can cause the refusal.
                Weapon2(c, 2, 10);
                Weapon3(c, 2, 5);
                c.SetGood(ItemKind.Gem, 5000, DateTime.Now);
            },
            "Item/SetItemMix",
            Mix(66, 2, "3"),
            WrongMaterials
        ),
        ["combine a card at the top rank"] = (c => Weapon2(c, 5, 10), "Item/SetItemMix", Mix(66, 2, "3"), Refused),
        ["combine an option item at the top rank"] = (null, "Item/SetItemMix", Mix(77, 3, "1,2,8"), Refused),
        ["combine an option item with too few materials"] = (null, "Item/SetItemMix", Mix(77, 1, "2"), WrongMaterials),
        ["combine an option item with another kind's item"] = (
            null,
            "Item/SetItemMix",
            Mix(77, 1, "2,4,8"),
            WrongMaterials
        ),
        ["lock a card not owned"] = (null, "Item/SetCardLock", J("'ItTp':66,'ItIdx':99,'LockFlg':1"), NotOwned),
        ["lock an option item not owned"] = (null, "Item/SetCardLock", J("'ItTp':77,'ItIdx':99,'LockFlg':1"), NotOwned),
        ["equip one skill in both slots"] = (null, "Item/SetEquipItem", Equip(1, 1, 1, 1), Twice),
        ["equip two copies of one skill"] = (
            c => c.AddCard(ItemKind.Skill, 30101),
            "Item/SetEquipItem",
            Equip(1, 1, 1, 3),
            Twice
        ),
        ["equip a hero not owned"] = (null, "Item/SetEquipItem", Equip(5, 1, 1, 2), NotOwned),
        ["fit a sight on a pistol"] = (null, "Item/SetEquipOpItem", Fits(Fit(4, 66, 1, 1)), Refused),
        ["fit a hero item on a weapon"] = (null, "Item/SetEquipOpItem", Fits(Fit(1, 66, 1, 1)), Refused),
        ["fit into a slot not yet open"] = (null, "Item/SetEquipOpItem", Fits(Fit(1, 65, 1, 2)), TooLow),
        ["fit into a slot the card lacks"] = (null, "Item/SetEquipOpItem", Fits(Fit(1, 65, 1, 5)), Refused),
        ["fit on a card not owned"] = (null, "Item/SetEquipOpItem", Fits(Fit(1, 65, 9, 1)), NotOwned),
        ["fit a second item of a type"] = (
            c => c.AddSlotExp(10001, 100),
            "Item/SetEquipOpItem",
            Fits(Fit(8, 65, 1, 2)),
            Twice
        ),
        ["fit one item twice"] = (null, "Item/SetEquipOpItem", Fits(Fit(1, 65, 1, 1) + "," + Fit(1, 0, 0, 0)), Twice),
        ["change an option item below rank 3"] = (null, "Item/SetItemChange", Change(1, ""), Refused),
        ["change for gold with too few materials"] = (null, "Item/SetItemChange", Change(5, "9"), WrongMaterials),
        ["change for gold with a locked material"] = (null, "Item/SetItemChange", Change(5, "9,6"), Locked),
        ["change for gems without the gems"] = (null, "Item/SetItemChange", Change(5, ""), TooPoor),
        ["claim a book reward already taken"] = (
            c => c.SetBookReward(10001, 1),
            "Item/GetBookRwd",
            J("'ItIdx':10001,'ItRk':1"),
            Taken
        ),
        ["claim a book reward of another rank"] = (null, "Item/GetBookRwd", J("'ItIdx':10001,'ItRk':2"), 10),
        ["claim a book entry not held"] = (null, "Item/GetBookRwd", J("'ItIdx':10002,'ItRk':1"), NoEntry),
    };

    static string Upgrade(int target, string materials) =>
        J($"'RefItTp':66,'RefItIdx':{target},'MetarialList':[{materials}]");

    static string Mix(int type, int target, string materials) =>
        J($"'ItTp':{type},'ItIdx':{target},'MetarialList':[{materials}]");

    /// <summary>
    /// An empty material list asks for a change paid in gems, a filled one for a change paid in
    /// gold.
    /// </summary>
    static string Change(int target, string materials) => J($"'ItIdx':{target},'MetarialList':[{materials}]");

    static string Equip(int hero, int weapon, int skill1, int skill2) =>
        J($"'UnitIdx':{hero},'WpnIdx':{weapon},'SkIdx1':{skill1},'SkIdx2':{skill2}");

    /// <summary>JSON written with single quotes.</summary>
    static string J(string text) => text.Replace('\'', '"');

    static string Fits(string entries) => J($"'OpEqList':[{entries}]");

    /// <summary>
    /// The rows hold delegates, so the theory gets just the names and finds the row again by its
    /// key.
    /// </summary>
    public static TheoryData<string> Names() => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_refused_request_changes_nothing(string name)
    {
        var (seed, path, keys, error) = Cases[name];
        await using var rig = await CardRig.StartAsync();
        rig.Seed(Base);
        if (seed != null)
            rig.Seed(seed);
        // Taken after both seeds, so that the comparison covers what the request did and not the
        // setup.
        var before = StoreSnapshot.Take(rig.Server.DataFolder);

        var reply = await rig.PostAsync(path, keys);

        // A granted request has no ErrorCode, which reads as null and fails here too. The whole
        // reply is the failure message.
        Assert.True(error == (int?)reply["ErrorCode"], reply.ToJsonString());
        Assert.Equal(before, StoreSnapshot.Take(rig.Server.DataFolder));
    }
}
