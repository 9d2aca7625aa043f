using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>
/// Changes an option item of rank 3 or more: it becomes a drawn item of the same type (so it still fits
/// where it is fitted) with newly drawn effect ranks, keeping its rank, lock and fitting. With materials it
/// takes exactly the gold rule's number of unfitted items of its kind and rank and the rule's gold; with
/// none it costs the gem rule's first price, which the gem table keeps the same for every repeat.
/// </summary>
public sealed class SetItemChange() : Protocol(ProtocolName.SetItemChange)
{
    /// <summary>The lowest rank an option item can be changed at.</summary>
    public const int MinRank = 3;

    /// <summary>Effect ranks are drawn from 1 to this.</summary>
    public const int TopEffectRank = 4;

    public override JsonObject Handle(ProtocolCall call)
    {
        var gain = call.Params.Integer(WebKey.ItIdx, 0, uint.MaxValue);
        var list = call.Params.IntList(WebKey.MetarialList, ItemRules.MaxOptionBatch);
        var collection = call.CollectionOf(call.UserId);
        var tables = CardTables.Read(call.Site.Tables, call.Now);
        var target = ItemRules.OwnedOption(collection, gain);
        if (target.Rank < MinRank)
            throw new ProtocolError(WebErrorKind.ImpossibleSetting, "the item's rank is too low to change");
        var materials = ItemRules.SpendableOptions(collection, list, gain);
        if (materials.Count == 0)
        {
            var gems =
                tables.GemChange(target.Rank)
                ?? throw new ProtocolError(WebErrorKind.ImpossibleSetting, "no gem change rule for the rank");
            ItemRules.Pay(collection, ItemKind.Gem, gems, call.Now);
        }
        else
        {
            if (tables.GoldChange(target.Rank) is not { } rule)
                throw new ProtocolError(WebErrorKind.ImpossibleSetting, "no gold change rule for the rank");
            if (
                materials.Count != rule.Count
                || materials.Any(m => m.Rank != target.Rank || m.FitsKind != target.FitsKind)
            )
                throw new ProtocolError(WebErrorKind.NotEnoughUpgradeMaterials, "the materials do not fit the rule");
            ItemRules.Pay(collection, ItemKind.Gold, rule.Gold, call.Now);
            foreach (var material in materials)
                collection.RemoveOptionItem(material.GainIdx);
        }

        var type = OptionFit.TypeOfIndex(target.TableIdx);
        var candidates = tables
            .DrawableOptions.Where(idx =>
                idx >= 40000 && (idx - 40000) / 1000 == target.FitsKind && OptionFit.TypeOfIndex(idx) == type
            )
            .Order()
            .ToList();
        var dice = call.Site.Dice;
        target = target with
        {
            TableIdx = candidates.Count > 0 ? candidates[dice.Next(candidates.Count)] : target.TableIdx,
            EffectRank1 = dice.Next(1, TopEffectRank + 1),
            EffectRank2 = dice.Next(1, TopEffectRank + 1),
            EffectRank3 = dice.Next(1, TopEffectRank + 1),
        };
        collection.SaveOptionItem(target);
        collection.RaiseBook(target.TableIdx, target.Rank);
        return new JsonObject
        {
            [WebSection.user_goods] = Sections.Goods(collection.Goods()),
            [WebSection.user_option_items] = Sections.OptionItems([target], materials.Select(m => m.GainIdx)),
            [WebSection.user_books] = Sections.Books(collection.Books()),
        };
    }
}
