using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Maps.SpotMarkers;

namespace Tallowick.Content.Maps.Sweets;

/// <summary>The spot set of the Sweet Works. Every spot stands on a floor, clear of cover.</summary>
public sealed class SweetsSpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + SweetsMap.MapIndex;

    public const float StartRow = -24f;

    static readonly Vector3 Stage = new(0f, SweetsMap.StageHeight, 0f);

    /// <summary>A star grid on each hopper deck: stars worth the hop up, in reach of the other side's guns.</summary>
    static readonly Vector3 HopperTop = SweetsMap.HopperCenter + new Vector3(0f, SweetsMap.HopperHeight, -0.5f);

    static readonly TurnedSpotSet Set = new(
        SweetsMap.MapIndex,
        StartRow,
        FirstSideSolo:
        [
            new(-10f, 0f, -25f),
            new(-5f, 0f, -19f),
            new(6f, 0f, -4f),
            new(-16f, 0f, 4f),
            new(-4f, 0f, 10f),
            new(19f, 0f, -4f),
        ],
        FirstSideItems:
        [
            new(6f, 0f, -12f),
            new(SweetsMap.CatwalkCenter.X, SweetsMap.CatwalkHeight, SweetsMap.CatwalkCenter.Z + 2f),
            new(SweetsMap.HopperCenter.X - 1.5f, SweetsMap.HopperHeight, SweetsMap.HopperCenter.Z - 1f),
        ],
        StarSpots: [Stage, HopperTop, Turn(HopperTop)],
        Middle: Stage
    );

    public static void Register() => TemplateCatalog.Register(TemplatePath, Set.Build);
}
