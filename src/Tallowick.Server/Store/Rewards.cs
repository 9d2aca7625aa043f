namespace Tallowick.Server.Store;

/// <summary>Hands out one reward row of a table: goods are added to, cards go into the collection.</summary>
public static class Rewards
{
    /// <summary>
    /// Gives a reward of a kind, table index and count. Boxes are not kept by this server yet, so a box reward
    /// gives nothing rather than a box that could never be opened.
    /// </summary>
    public static void Give(Collection collection, ItemKind kind, int index, int count, DateTime now)
    {
        switch (kind)
        {
            case ItemKind.Gem or ItemKind.Gold:
                collection.SetGood(kind, collection.Good(kind) + count, now);
                break;
            case ItemKind.Unit or ItemKind.Weapon or ItemKind.Skill:
                for (var i = 0; i < Math.Max(1, count); i++)
                    collection.AddCard(kind, (uint)index);
                break;
        }
    }
}
