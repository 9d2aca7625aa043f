namespace Tallowick.Server.Store;

/// <summary>
/// The tutorial's sections as the server keeps them: the tutorial bit counts the finished ones, each pays
/// its gifts once, and the equip lesson always finds what it needs.
/// </summary>
public static class TutorialLessons
{
    public const int Battle = 1;
    public const int Equip = 2;
    public const int Name = 3;

    /// <summary>The gifts of each finished section, in goods.</summary>
    public static IReadOnlyList<(ItemKind Kind, int Count)> GiftsOf(int section) =>
        section switch
        {
            Battle => [(ItemKind.Gold, 300), (ItemKind.Gem, 20)],
            Equip => [(ItemKind.Gem, 30)],
            Name => [(ItemKind.Gem, 50), (ItemKind.Gold, 500)],
            _ => [],
        };

    /// <summary>
    /// Before the equip lesson (played after the first battle, and again after a quit): two plain weapon
    /// cards, one to carry and one to spend, and the gold of an upgrade. A card the lesson already upgraded
    /// is no longer plain: spending it would ask the player to confirm the loss of a valuable card.
    /// </summary>
    public static void PrepareEquipLesson(Collection collection, DateTime now)
    {
        if (collection.Good(ItemKind.TutorialBit) != Battle)
            return;
        var plain = collection
            .Cards(ItemKind.Weapon)
            .Count(c => !c.Locked && c.Rank == StarterKit.StartRank && c.Level <= 1);
        for (; plain < 2; plain++)
            collection.AddCard(ItemKind.Weapon, StarterKit.SpareWeapon);
        if (collection.Good(ItemKind.Gold) < StarterKit.Gold)
            collection.SetGood(ItemKind.Gold, StarterKit.Gold, now);
    }
}
