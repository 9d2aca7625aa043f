using Tallowick.Server.Store;

namespace Tallowick.Server.Sockets;

/// <summary>
/// Reads an account's equipped cards from the store and counts their levels across ranks as the client does:
/// <paramref name="levelsPerRank"/> levels for each rank below the card's, plus its own level, and at least 1.
/// An empty slot or a card the account does not hold counts as none, index and level 0.
/// </summary>
public sealed class StoredLoadoutDirectory(Database database, int levelsPerRank) : ILoadoutDirectory
{
    public Loadout? Equipped(uint userId)
    {
        using var db = database.Open();
        using var tx = db.BeginTransaction();
        var goods = new Collection(db, tx, userId);
        if (goods.Loadout() is not { } row)
            return null;
        var hero = Card(goods.Cards(ItemKind.Unit), row.Unit);
        var weapon = Card(goods.Cards(ItemKind.Weapon), row.Weapon);
        var skills = goods.Cards(ItemKind.Skill);
        var first = Card(skills, row.Skill1);
        var second = Card(skills, row.Skill2);
        return new Loadout(
            (int)(hero?.TableIdx ?? 0),
            Level(hero),
            (int)(weapon?.TableIdx ?? 0),
            Level(weapon),
            (uint)(first?.TableIdx ?? 0),
            Level(first),
            (uint)(second?.TableIdx ?? 0),
            Level(second)
        );
    }

    static CardRow? Card(List<CardRow> cards, long gain)
    {
        if (gain <= 0)
            return null;
        foreach (var card in cards)
            if (card.GainIdx == gain)
                return card;
        return null;
    }

    /// <summary>The level the wire carries: one byte, as the client writes it.</summary>
    byte Level(CardRow? card)
    {
        if (card is null)
            return 0;
        if (card.Level <= 0)
            return 1;
        var level = levelsPerRank > 0 ? levelsPerRank * (card.Rank - 1) + card.Level : card.Level;
        return unchecked((byte)Math.Max(1, level));
    }
}
