/*
 * Lists the map's spots and registers them under the map's template path, handing over Set.Build
 * as a method for the catalog to call. The item spots on raised floors take their heights from
 * BazaarMap, so they follow a change there.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Bazaar;

/// <summary>The spot set of the Canyon Bazaar. Every spot stands on a floor, clear of cover.</summary>
public sealed class BazaarSpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + BazaarMap.MapIndex;

    public const float StartRow = -23.5f;

    /// <summary>
    /// The star spots have to map onto themselves under a half turn: (-13, 9) and (13, -9) swap
    /// places, and the origin stays.
    /// </summary>
    static readonly TurnedSpotSet Set = new(
        BazaarMap.MapIndex,
        StartRow,
        FirstSideSolo:
        [
            new(-26f, 0f, -19f),
            new(-5f, 0f, -15.5f),
            new(12f, 0f, -12f),
            new(-22f, 0f, 6f),
            new(-5f, 0f, 7f),
            new(24f, 0f, 2f),
        ],
        FirstSideItems:
        [
            new(-2f, 0f, -12f),
            new(BazaarMap.RowCenter.X, BazaarMap.RowHeight, BazaarMap.RowCenter.Z - 1f),
            new(BazaarMap.LedgeCenter.X - 1.5f, BazaarMap.LedgeHeight, BazaarMap.LedgeCenter.Z + 1f),
        ],
        StarSpots: [Vector3.Zero, new(-13f, 0f, 9f), new(13f, 0f, -9f)],
        Middle: Vector3.Zero
    );

    public static void Register() => TemplateCatalog.Register(TemplatePath, Set.Build);
}
