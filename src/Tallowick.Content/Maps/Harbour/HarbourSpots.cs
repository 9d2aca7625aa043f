using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Harbour;

/// <summary>The spot set of Coral Harbour. Every spot stands on a floor; none is near a hazard.</summary>
public sealed class HarbourSpots : IContentModule
{
    public static string TemplatePath => ObjectPoolManager.PathGameOJ + Map_Script.MapSetName + HarbourMap.MapIndex;

    const float StartRow = -24.5f;

    static readonly TurnedSpotSet Set = new(
        HarbourMap.MapIndex,
        StartRow,
        // Spots for solo modes, on open ground all round the first side.
        FirstSideSolo:
        [
            new(-17f, 0f, -17f),
            new(-8f, 0f, -18f),
            new(11f, 0f, -13f),
            new(-27.5f, 0f, 3.5f),
            new(-6f, 0f, 8f),
            new(20f, 0f, 12f),
        ],
        // The three item spots after the middle are the training dummies' spots, in front of the first base at three
        // ranges and heights.
        FirstSideItems:
        [
            new(-6f, 0f, -11f),
            new(0f, HarbourMap.PlazaHeight, -3f),
            new(HarbourMap.PierCenter.X - 1.5f, HarbourMap.PierHeight, HarbourMap.PierCenter.Z + 1f),
        ],
        // Star grids: the plaza, and one on each side's open ground.
        StarSpots: [new(0f, HarbourMap.PlazaHeight, 0f), new(-26f, 0f, 18f), new(26f, 0f, -18f)],
        Middle: new(0f, HarbourMap.PlazaHeight, 0f)
    );

    public static void Register() => TemplateCatalog.Register(TemplatePath, Set.Build);
}
