using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Sky;

/// <summary>
/// The spot set of the Cloud Garden. Besides the groups every map has, it holds the tutorial's spots on the
/// open lawn in front of the first base, and ten star grids: the first is where the tutorial's rocket lands,
/// the tenth where its five stars lie.
/// </summary>
public sealed class SkySpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + SkyMap.MapIndex;

    public const float StartRow = -20f;

    /// <summary>The tutorial's spots: the player first, facing the enemies, who stand on the rest facing back.</summary>
    static readonly (Vector3, float)[] Tutorial =
    [
        (new(0f, 0f, -17f), 0f),
        (new(0f, 0f, -8f), 180f),
        (new(-4f, 0f, -7.5f), 180f),
        (new(4f, 0f, -7.5f), 180f),
        (new(-8f, 0f, -14f), 150f),
        (new(8f, 0f, -14f), 210f),
        (new(-11f, 0f, -1f), 160f),
        (new(10f, 0f, -6f), 200f),
        (new(0f, 0f, -12f), 180f),
        (new(-5f, 0f, -12f), 180f),
        (new(5f, 0f, -12f), 180f),
        (new(0f, 0f, -10f), 180f),
        (new(-3f, 0f, -9.5f), 180f),
        (new(3f, 0f, -9.5f), 180f),
    ];

    static readonly TurnedSpotSet Set = new(
        SkyMap.MapIndex,
        StartRow,
        FirstSideSolo:
        [
            new(-22f, 0f, -14f),
            new(-9f, 0f, -17f),
            new(10f, 0f, -11f),
            new(-11f, 0f, 9f),
            new(-3f, 0f, 8f),
            new(6f, 0f, 9f),
        ],
        FirstSideItems:
        [
            new(-6f, 0f, -9f),
            new(0f, SkyMap.DaisHeight, -3f),
            new(SkyMap.TowerCenter.X + 1.5f, SkyMap.TowerHeight, SkyMap.TowerCenter.Z - 0.5f),
        ],
        StarSpots:
        [
            new(10f, 0f, -16f),
            new(0f, SkyMap.DaisHeight, 0f),
            new(-19f, 0f, -22.5f),
            new(19f, 0f, 22.5f),
            new(19f, 0f, -13f),
            new(-19f, 0f, 13f),
            new(SkyMap.TowerCenter.X, SkyMap.TowerHeight, SkyMap.TowerCenter.Z),
            new(-SkyMap.TowerCenter.X, SkyMap.TowerHeight, -SkyMap.TowerCenter.Z),
            new(6f, 0f, 12f),
            new(0f, 0f, -13f),
        ],
        Middle: new(0f, SkyMap.DaisHeight, 0f),
        Tutorial: Tutorial
    );

    public static void Register() => TemplateCatalog.Register(TemplatePath, Set.Build);
}
