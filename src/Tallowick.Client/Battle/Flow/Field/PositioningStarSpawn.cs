using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>
/// A star spawn grid marker of a map: N x N spots over the square from -1 to +1 around the marker, handed
/// out nearest to the centre first to the stars the server places on it.
/// </summary>
public sealed class PositioningStarSpawn : Component
{
    /// <summary>Half the side of the square the spots cover.</summary>
    const float HalfSide = 1f;

    /// <summary>N: the grid hands out N x N spots around its marker; at least 2.</summary>
    public int PositionPowNum = 2;

    public Vector3 SpawnCenterPos;

    /// <summary>How many spots have been handed out in order.</summary>
    public int PositionLocateIndex;

    public readonly List<Vector3> SpawnFieldPositionLst = [];

    protected override void Start()
    {
        if (SpawnFieldPositionLst.Count == 0)
            Build_SpawnField(Transform.Position);
    }

    /// <summary>Lays the spots around <paramref name="center"/>, nearest first, ties in the order they were laid.</summary>
    public void Build_SpawnField(Vector3 center)
    {
        SpawnCenterPos = center;
        SpawnFieldPositionLst.Clear();
        PositionLocateIndex = 0;
        var n = Math.Max(2, PositionPowNum);
        var step = 2f * HalfSide / (n - 1);
        for (var b = 0; b < n; b++)
        for (var i = 0; i < n; i++)
            SpawnFieldPositionLst.Add(
                new Vector3(center.X + HalfSide - step * b, center.Y, center.Z + HalfSide - step * i)
            );
        SortNearestFirst(SpawnFieldPositionLst, center);
    }

    /// <summary>The next spot in order; once all are out, any spot at random.</summary>
    public Vector3 AddPositionToStarInSpawnField()
    {
        if (SpawnFieldPositionLst.Count == 0)
            Build_SpawnField(Transform.Position);
        if (PositionLocateIndex < SpawnFieldPositionLst.Count)
            return SpawnFieldPositionLst[PositionLocateIndex++];
        return SpawnFieldPositionLst[World.Random.Next(SpawnFieldPositionLst.Count)];
    }

    /// <summary>Gives one spot back; the grid does not track which, so the last one handed out is reused next.</summary>
    public void RemovePositionToStarInSpawnField() => PositionLocateIndex = Math.Max(0, PositionLocateIndex - 1);

    /// <summary>A stable insertion sort: the grid is small and ties must keep their order.</summary>
    static void SortNearestFirst(List<Vector3> spots, Vector3 center)
    {
        for (var k = 1; k < spots.Count; k++)
        {
            var spot = spots[k];
            var d = Vector3.DistanceSquared(spot, center);
            var j = k - 1;
            while (j >= 0 && Vector3.DistanceSquared(spots[j], center) > d)
            {
                spots[j + 1] = spots[j];
                j--;
            }
            spots[j + 1] = spot;
        }
    }
}
