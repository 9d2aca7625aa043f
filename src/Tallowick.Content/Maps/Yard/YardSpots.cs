using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Yard;

/// <summary>The spot set of Tallow Yard. Every spot stands on a floor.</summary>
public sealed class YardSpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + YardMap.MapIndex;

    /// <summary>
    /// The start row stands well in front of the shopfront: the camera at a starting hero's back stands clear
    /// in front of the shopfront's posts, so that neither post fills the near view over either shoulder.
    /// </summary>
    public const float StartRow = -21.5f;

    static readonly TurnedSpotSet Set = new(
        YardMap.MapIndex,
        StartRow,
        // Spots for solo modes, on open ground all over the first side's half.
        FirstSideSolo:
        [
            new(0f, 0f, -21f),
            new(-12.5f, 0f, -6f),
            new(12f, 0f, -14f),
            new(22f, 0f, -14f),
            new(-22f, 0f, 1f),
            new(5f, 0f, -10f),
        ],
        // Item spots: open ground, the press deck and the tower top.
        FirstSideItems:
        [
            new(-6f, 0f, -11.5f),
            new(YardMap.PressCenter.X + 1.5f, YardMap.PressHeight, YardMap.PressCenter.Z - 1f),
            new(YardMap.TowerCenter.X - 1f, YardMap.RackHeight, -1.5f),
        ],
        // Star grids: the middle of the rack, and one on each side's open ground.
        StarSpots: [new(0f, YardMap.RackHeight, 0f), new(-21f, 0f, 17f), new(21f, 0f, -17f)],
        Middle: new(0f, YardMap.RackHeight, 0f)
    );

    public static void Register() => TemplateCatalog.Register(TemplatePath, Set.Build);
}
