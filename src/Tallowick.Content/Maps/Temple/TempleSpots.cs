/*
 * Lists one side's spots and registers a builder for the whole set under the map's template path;
 * TurnedSpotSet.Build adds the other side by turning the solo and item spots.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Temple;

/// <summary>The spot set of the Vine Temple. Every spot stands on a floor, clear of cover.</summary>
public sealed class TempleSpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + TempleMap.MapIndex;

    public const float StartRow = -24f;

    /// <summary>
    /// Must stay above Set: static fields initialise in textual order, and Set would otherwise copy
    /// a zero vector.
    /// </summary>
    static readonly Vector3 Top = new(0f, TempleMap.TopHeight, 0f);

    /// <summary>
    /// Build does not turn star spots, so both sides are written out: (-22, 2) and (22, -2) are
    /// half-turns of each other.
    /// </summary>
    static readonly TurnedSpotSet Set = new(
        TempleMap.MapIndex,
        StartRow,
        FirstSideSolo:
        [
            new(-26f, 0f, -20f),
            new(-4f, 0f, -18f),
            new(12f, 0f, -6f),
            new(-23f, 0f, -5f),
            new(-16f, 0f, 10f),
            new(24f, 0f, 6f),
        ],
        FirstSideItems:
        [
            new(-11f, 0f, -12f),
            new(TempleMap.TerraceCenter.X, TempleMap.TerraceHeight, TempleMap.TerraceCenter.Z + 1f),
            new(TempleMap.WatchCenter.X + 1.5f, TempleMap.WatchHeight, TempleMap.WatchCenter.Z - 1f),
        ],
        StarSpots: [Top, new(-22f, 0f, 2f), new(22f, 0f, -2f)],
        Middle: Top
    );

    public static void Register() => TemplateCatalog.Register(TemplatePath, Set.Build);
}
