using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.SpotMarkers;

namespace Tallowick.Content.Maps.Harbour;

/// <summary>
/// The spot set of Coral Harbour: start spots (six a side, the first side's at entries 0 to 5 and the
/// second's at 6 to 11), spots for solo modes, item spots, star grids and observer views. Every spot stands
/// on a floor; none is near a hazard.
/// </summary>
public sealed class HarbourSpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + HarbourMap.MapIndex;

    /// <summary>How far apart a side's start spots stand across its base, in metres.</summary>
    const float StartSpacing = 3f;
    const float StartRow = -24.5f;

    /// <summary>The first side's item spots; the second side's follow as their half turn. The first three are the
    /// training dummies' spots, in front of the first base at three ranges and heights.</summary>
    static readonly Vector3[] FirstSideItems =
    [
        new(-6f, 0f, -11f),
        new(0f, HarbourMap.PlazaHeight, -3f),
        new(HarbourMap.PierCenter.X - 1.5f, HarbourMap.PierHeight, HarbourMap.PierCenter.Z + 1f),
    ];

    /// <summary>Star grids: the plaza, and one on each side's open ground.</summary>
    static readonly Vector3[] StarSpots = [new(0f, HarbourMap.PlazaHeight, 0f), new(-26f, 0f, 18f), new(26f, 0f, -18f)];

    const int StarGridSize = 3;

    /// <summary>The solo modes' spots on the first side, on open ground all round; the second side's are their turn.</summary>
    static readonly Vector3[] FirstSideSolo =
    [
        new(-20f, 0f, -20f),
        new(-8f, 0f, -18f),
        new(11f, 0f, -13f),
        new(-27.5f, 0f, 3.5f),
        new(-6f, 0f, 8f),
        new(20f, 0f, 12f),
    ];

    static readonly (Vector3 At, Vector3 LookAt)[] Views =
    [
        (new(0f, 24f, -40f), new(0f, 0f, -4f)),
        (new(0f, 24f, 40f), new(0f, 0f, 4f)),
    ];

    public static void Register() => TemplateCatalog.Register(TemplatePath, Build);

    static Entity Build()
    {
        var set = new Entity(Map_Script.MapSetName + HarbourMap.MapIndex);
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
            var x = (i - 2.5f) * StartSpacing;
            var at = new Vector3(x, 0f, StartRow);
            Spot(group, "Start", side == 0 ? at : Turn(at), side == 0 ? 0f : 180f);
        }
    }

    static void SoloGroup(Transform set)
    {
        var group = Group(set, Map_Script.MapGroupKind.Individual);
        foreach (var turned in (ReadOnlySpan<bool>)[false, true])
        foreach (var at in FirstSideSolo)
        {
            var spot = turned ? Turn(at) : at;
            // Face the middle of the harbour.
            Spot(group, "Solo", spot, FacingMiddle(spot));
        }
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
