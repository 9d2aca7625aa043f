namespace Tallowick.Server.Store;

/// <summary>Hands out one reward row of a table: goods are added to, cards go into the collection.</summary>
public static class Rewards
{
    /// <summary>
    /// Gives a reward of a kind, table index and count; for a card the count is the card's rank. Boxes are not
    /// kept by this server yet, so a box reward gives nothing rather than a box that could never be opened.
    /// </summary>
    public static void Give(Collection collection, ItemKind kind, int index, int count, DateTime now)
    {
        switch (kind)
        {
            case ItemKind.Gem or ItemKind.Gold:
                collection.SetGood(kind, collection.Good(kind) + count, now);
                break;
            case ItemKind.Unit or ItemKind.Weapon or ItemKind.Skill:
                collection.AddCard(kind, (uint)index, Math.Max(StarterKit.StartRank, count));
                break;
            case ItemKind.BattlePassExp:
                collection.Pass.AddExp(count, now);
                break;
        }
    }
}
