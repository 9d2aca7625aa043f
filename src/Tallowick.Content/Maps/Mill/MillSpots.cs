using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Mill;

/// <summary>The spot set of the Old Mill. Every spot stands on a floor, clear of cover.</summary>
public sealed class MillSpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + MillMap.MapIndex;

    const float StartRow = -26.5f;

    static readonly TurnedSpotSet Set = new(
        MillMap.MapIndex,
        StartRow,
        // Spots for solo modes, on open ground all round the first side.
        FirstSideSolo:
        [
            new(-26f, 0f, -26f),
            new(-8f, 0f, -17f),
            new(13f, 0f, -14f),
            new(-17f, 0f, 10f),
            new(-11f, 0f, 10f),
            new(14f, 0f, 2f),
        ],
        // After the middle: the training dummies' spots in front of the first yard, at three ranges and heights.
        FirstSideItems:
        [
            new(-6f, 0f, -12f),
            new(0f, MillMap.FloorHeight, -3.5f),
            new(MillMap.GranaryCenter.X + 1.5f, MillMap.GranaryHeight, MillMap.GranaryCenter.Z + 1f),
        ],
        // Star grids: the threshing floor, and one on each side's open meadow.
        StarSpots: [new(0f, MillMap.FloorHeight, 0f), new(-27f, 0f, 18f), new(27f, 0f, -18f)],
        Middle: new(0f, MillMap.FloorHeight, 0f)
    );

    public static void Register() => TemplateCatalog.Register(TemplatePath, Set.Build);
}
