/*
 * Declares the Ember Forge's spot positions and registers them in the template catalogue under the
 * map's path. Register hands over Set.Build as a delegate, so the catalogue decides when it runs.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Forge;

/// <summary>The spot set of the Ember Forge. Every spot stands on a floor, clear of cover.</summary>
public sealed class ForgeSpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + ForgeMap.MapIndex;

    public const float StartRow = -25f;

    /// <summary>
    /// Item spots on the terrace and deck are offsets from ForgeMap's values, so they move with
    /// those floors. The two outer star spots are half turns of each other about the origin.
    /// </summary>
    static readonly TurnedSpotSet Set = new(
        ForgeMap.MapIndex,
        StartRow,
        FirstSideSolo:
        [
            new(-12f, 0f, -22f),
            new(-6f, 0f, -19f),
            new(4f, 0f, -6f),
            new(-20f, 0f, 2f),
            new(-4f, 0f, 9f),
            new(21f, 0f, 1f),
        ],
        FirstSideItems:
        [
            new(-6f, 0f, -12f),
            new(ForgeMap.TerraceCenter.X, ForgeMap.TerraceHeight, ForgeMap.TerraceCenter.Z + 1f),
            new(ForgeMap.DeckCenter.X + 1.5f, ForgeMap.DeckHeight, ForgeMap.DeckCenter.Z - 1f),
        ],
        StarSpots: [Vector3.Zero, new(-22f, 0f, 8f), new(22f, 0f, -8f)],
        Middle: Vector3.Zero
    );

    public static void Register() => TemplateCatalog.Register(TemplatePath, Set.Build);
}
