using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.SpotMarkers;

namespace Tallowick.Content.Maps;

/// <summary>
/// The spot set of an arena that turns onto itself by half a circle: start spots (six a side, the first side's
/// at entries 0 to 5 and the second's at 6 to 11), solo spots (the first side's, then their turn), item spots
/// (the arena's middle, the first side's, then their turn), star grids, the two observer views and, on the
/// tutorial's map, the tutorial's spots.
/// </summary>
/// <param name="MapIndex">The map the set belongs to; the set is named after it.</param>
/// <param name="StartRow">How far along the first side's half its start row stands, in metres.</param>
/// <param name="FirstSideSolo">The first side's spots for solo modes.</param>
/// <param name="FirstSideItems">
/// The first side's item spots; they follow the middle, as spots 1 to 3, where a training match's dummies stand.
/// </param>
/// <param name="Middle">The arena's middle, item spot 0, where the boss starts; it turns onto itself.</param>
/// <param name="StarSpots">The middles of the star grids.</param>
/// <param name="Tutorial">
/// The tutorial's spots, in order, each with the way it faces: the player's first, then those the enemies stand on.
/// </param>
public sealed record TurnedSpotSet(
    int MapIndex,
    float StartRow,
    Vector3[] FirstSideSolo,
    Vector3[] FirstSideItems,
    Vector3[] StarSpots,
    Vector3 Middle,
    (Vector3 At, float Yaw)[]? Tutorial = null
)
{
    const int StartsPerSide = 6;

    /// <summary>How far apart a side's start spots stand across its base, in metres.</summary>
    const float StartSpacing = 3f;

    const int StarGridSize = 3;

    static readonly (Vector3 At, Vector3 LookAt)[] Views =
    [
        (new(0f, 24f, -40f), new(0f, 0f, -4f)),
        (new(0f, 24f, 40f), new(0f, 0f, 4f)),
    ];

    public Entity Build()
    {
        var set = new Entity(Map_Script.MapSetName + MapIndex);
        StartGroup(set.Transform);
        SoloGroup(set.Transform);
        ItemGroup(set.Transform);
        StarGroup(set.Transform);
        ViewGroup(set.Transform);
        if (Tutorial is not null)
            TutorialGroup(set.Transform, Tutorial);
        return set;
    }

    static void TutorialGroup(Transform set, (Vector3 At, float Yaw)[] spots)
    {
        var group = Group(set, Map_Script.MapGroupKind.Tutorial);
        foreach (var (at, yaw) in spots)
            Spot(group, "Tutorial", at, yaw);
    }

    void StartGroup(Transform set)
    {
        var group = Group(set, Map_Script.MapGroupKind.Normal);
        for (var side = 0; side < 2; side++)
        for (var i = 0; i < StartsPerSide; i++)
        {
            var at = new Vector3((i - (StartsPerSide - 1) * 0.5f) * StartSpacing, 0f, StartRow);
            Spot(group, "Start", side == 0 ? at : Turn(at), side == 0 ? 0f : 180f);
        }
    }

    void SoloGroup(Transform set)
    {
        var group = Group(set, Map_Script.MapGroupKind.Individual);
        foreach (var at in FirstSideSolo)
            Spot(group, "Solo", at, FacingMiddle(at));
        foreach (var at in FirstSideSolo)
            Spot(group, "Solo", Turn(at), FacingMiddle(Turn(at)));
    }

    void ItemGroup(Transform set)
    {
        var group = Group(set, Map_Script.MapGroupKind.Stuff);
        Spot(group, "Item", Middle, 0f);
        foreach (var at in FirstSideItems)
            Spot(group, "Item", at, 180f);
        foreach (var at in FirstSideItems)
            Spot(group, "Item", Turn(at), 0f);
    }

    void StarGroup(Transform set)
    {
        var group = Group(set, Map_Script.MapGroupKind.Star);
        foreach (var at in StarSpots)
            Spot(group, "StarGrid", at, 0f).Entity.AddComponent<PositioningStarSpawn>().PositionPowNum = StarGridSize;
    }

    static void ViewGroup(Transform set)
    {
        var group = Group(set, Map_Script.MapGroupKind.ObserveView);
        foreach (var (at, lookAt) in Views)
            Spot(group, "View", at, 0f).LookAt(lookAt);
    }
}
