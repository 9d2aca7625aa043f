/*
 * Describes the depot's spots as one turned spot set and registers its Build method under the
 * map's template path, so Register has to run before that path is looked up.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Depot;

/// <summary>The spot set of the Frost Depot. Every spot stands on a floor, clear of cover.</summary>
public sealed class DepotSpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + DepotMap.MapIndex;

    public const float StartRow = -23.5f;

    /// <summary>
    /// Spots on the platform and the deck take their height from DepotMap, so they follow the floor
    /// when it is raised.
    /// </summary>
    static readonly TurnedSpotSet Set = new(
        DepotMap.MapIndex,
        StartRow,
        FirstSideSolo:
        [
            new(-25f, 0f, -19f),
            new(-6f, 0f, -16f),
            new(6f, 0f, -8.5f),
            new(-23f, 0f, 1f),
            new(-4f, 0f, 9f),
            new(24f, 0f, 1f),
        ],
        FirstSideItems:
        [
            new(-6f, 0f, -12f),
            new(0f, DepotMap.PlatformHeight, -1.2f),
            new(DepotMap.DeckCenter.X - 1.5f, DepotMap.DeckHeight, DepotMap.DeckCenter.Z + 1f),
        ],
        StarSpots: [new(0f, DepotMap.PlatformHeight, 0f), new(-26f, 0f, 10f), new(26f, 0f, -10f)],
        Middle: new(0f, DepotMap.PlatformHeight, 0f)
    );

    /// <summary>
    /// Passes Build on as a delegate without calling it here.
    /// </summary>
    public static void Register() => TemplateCatalog.Register(TemplatePath, Set.Build);
}
