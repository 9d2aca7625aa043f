using Tallowick.Server.Store;
using Tallowick.Server.Store.Progress;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>
/// Hands over what the store sells: goods are added to, cards and option items come at the rank the row
/// names, and a box is opened at once. What the account newly holds is collected for the reply.
/// </summary>
public sealed class ShopGoods(Collection collection, ShopTables tables, Random dice, DateTime now)
{
    /// <summary>The most cards of one kind an account may hold before boxes are refused.</summary>
    public const int MaxCardsPerKind = 240;

    public List<CardRow> Cards { get; } = [];
    public List<long> Options { get; } = [];

    /// <summary>The partner ticket codes this purchase issued.</summary>
    public List<string> Codes { get; } = [];

    public void Give(ItemKind kind, long idx, long num)
    {
        switch (kind)
        {
            case ItemKind.Gem
            or ItemKind.Gold
            or ItemKind.Blackcoin
            or ItemKind.AdRemove
            or ItemKind.MonthCash
            or ItemKind.BattlePassPremium:
                collection.SetGood(kind, collection.Good(kind) + Math.Max(0, num), now);
                break;
            case ItemKind.Unit or ItemKind.Weapon or ItemKind.Skill:
                AddCard(kind, idx, Rank(num));
                break;
            case ItemKind.OptionItem:
                AddOption(idx, Rank(num));
                break;
            case ItemKind.EventItem when idx == IssuedCodes.Ticket:
                for (var i = 0; i < Math.Max(1, num); i++)
                    Codes.Add(collection.Codes.Issue(dice, now));
                break;
            case ItemKind.Box when tables.Boxes.TryGetValue((int)idx, out var box):
                for (var i = 0; i < Math.Max(1, num); i++)
                    Open(box, bonus: true);
                break;
        }
    }

    static int Rank(long num) => (int)Math.Clamp(num, 1, ShopTables.Ranks);

    public void AddCard(ItemKind kind, long tableIdx, int rank)
    {
        var gain = collection.AddCard(kind, (uint)tableIdx, rank);
        Cards.Add(collection.Card(kind, gain)!);
    }

    public void AddOption(long tableIdx, int rank) => Options.Add(collection.AddOptionItem(tableIdx, rank, 1, 1, 1));

    /// <summary>A box's gold in its range, its cards (or option items) by the box's rank chances, and its bonus box.</summary>
    public void Open(BoxRow box, bool bonus)
    {
        if (box.MaxGold > 0)
            ItemRulesGold(dice.Next(box.MinGold, Math.Max(box.MinGold, box.MaxGold) + 1));
        for (var i = 0; i < box.Cards; i++)
        {
            var rank = DrawRank(box.RankChances);
            if (box.HoldsOptions)
            {
                if (tables.DrawableOptions.Count > 0)
                    AddOption(tables.DrawableOptions[dice.Next(tables.DrawableOptions.Count)], rank);
                continue;
            }
            var kinds = tables.DrawableCards.Where(k => k.Value.Count > 0).ToList();
            if (kinds.Count == 0)
                continue;
            var (kind, list) = kinds[dice.Next(kinds.Count)];
            AddCard(kind, list[dice.Next(list.Count)], rank);
        }
        if (bonus && box.BonusBox != 0 && tables.Boxes.TryGetValue(box.BonusBox, out var extra))
            Open(extra, bonus: false);
    }

    void ItemRulesGold(long gold) => collection.SetGood(ItemKind.Gold, collection.Good(ItemKind.Gold) + gold, now);

    /// <summary>A rank by chances out of their sum; a box of no chances gives rank 1.</summary>
    int DrawRank(int[] chances)
    {
        var total = chances.Sum();
        if (total <= 0)
            return 1;
        var roll = dice.Next(total);
        for (var rank = 0; rank < chances.Length; rank++)
        {
            roll -= chances[rank];
            if (roll < 0)
                return rank + 1;
        }
        return chances.Length;
    }

    /// <summary>True when the account holds the most cards of some kind, so that no box may add more.</summary>
    public static bool CardsFull(Collection collection) =>
        collection.Cards(ItemKind.Unit).Count >= MaxCardsPerKind
        || collection.Cards(ItemKind.Weapon).Count >= MaxCardsPerKind
        || collection.Cards(ItemKind.Skill).Count >= MaxCardsPerKind;
}
