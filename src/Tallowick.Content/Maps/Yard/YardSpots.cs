using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.SpotMarkers;

namespace Tallowick.Content.Maps.Yard;

/// <summary>
/// The spot set of Tallow Yard: start spots (six a side, the first side's at entries 0 to 5 and the second's
/// at 6 to 11), spots for solo modes, item spots, star grids and observer views. Every spot stands on a floor.
/// </summary>
public sealed class YardSpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + YardMap.MapIndex;

    /// <summary>How far apart a side's start spots stand across its base, in metres.</summary>
    const float StartSpacing = 3f;

    /// <summary>The start row stands well in front of the shopfront, so the camera behind a hero has room.</summary>
    const float StartRow = -24.5f;

    /// <summary>The first side's item spots; the second side's follow as their half turn: open ground, the press
    /// deck and the tower top.</summary>
    static readonly Vector3[] FirstSideItems =
    [
        new(-6f, 0f, -11.5f),
        new(YardMap.PressCenter.X + 1.5f, YardMap.PressHeight, YardMap.PressCenter.Z - 1f),
        new(YardMap.TowerCenter.X - 1f, YardMap.RackHeight, -1.5f),
    ];

    /// <summary>Star grids: the middle of the rack, and one on each side's open ground.</summary>
    static readonly Vector3[] StarSpots = [new(0f, YardMap.RackHeight, 0f), new(-21f, 0f, 17f), new(21f, 0f, -17f)];

    const int StarGridSize = 3;

    /// <summary>The first side's spots for solo modes, on open ground all over its half; the second side's are their turn.</summary>
    static readonly Vector3[] FirstSideSolo =
    [
        new(0f, 0f, -21f),
        new(-12.5f, 0f, -6f),
        new(12f, 0f, -14f),
        new(22f, 0f, -14f),
        new(-26.5f, 0f, -8f),
        new(5f, 0f, -10f),
    ];

    static readonly (Vector3 At, Vector3 LookAt)[] Views =
    [
        (new(0f, 24f, -40f), new(0f, 0f, -4f)),
        (new(0f, 24f, 40f), new(0f, 0f, 4f)),
    ];

    public static void Register() => TemplateCatalog.Register(TemplatePath, Build);

    static Entity Build()
    {
        var set = new Entity(Map_Script.MapSetName + YardMap.MapIndex);
        StartGroup(set.Transform);
        SoloGroup(set.Transform);
        ItemGroup(set.Transform);
        StarGroup(set.Transform);
        ViewGroup(set.Transform);
        return set;
    }

    static void StartGroup(Transform set)
    {
        var group = Group(set, Map_Script.MapGroupKind.Normal);
        for (var side = 0; side < 2; side++)
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector3((i - 2.5f) * StartSpacing, 0f, StartRow);
            Spot(group, "Start", side == 0 ? at : Turn(at), side == 0 ? 0f : 180f);
        }
    }

    static void SoloGroup(Transform set)
    {
        var group = Group(set, Map_Script.MapGroupKind.Individual);
        foreach (var at in FirstSideSolo)
            Spot(group, "Solo", at, FacingMiddle(at));
        foreach (var at in FirstSideSolo)
            Spot(group, "Solo", Turn(at), FacingMiddle(Turn(at)));
    }

    static void ItemGroup(Transform set)
    {
        var group = Group(set, Map_Script.MapGroupKind.Stuff);
        foreach (var at in FirstSideItems)
            Spot(group, "Item", at, 180f);
        foreach (var at in FirstSideItems)
            Spot(group, "Item", Turn(at), 0f);
    }

    static void StarGroup(Transform set)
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
