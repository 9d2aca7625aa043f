using System.Numerics;

namespace Tallowick.Content.Maps;

/// <summary>
/// The square an arena stands in: one ground collider under the square and its wall, and a wall along each
/// edge with an invisible barrier on top that keeps heroes in.
/// </summary>
/// <param name="HalfSize">Half the inside of the wall, in metres.</param>
/// <param name="WallThickness">How thick the wall is, in metres.</param>
/// <param name="InnerReach">How far the wall's collider reaches past its inner face, over what stands out from it.</param>
public readonly record struct WalledSquare(float HalfSize, float WallThickness, float InnerReach)
{
    public const float WallHeight = 4.5f;

    /// <summary>The invisible barrier stands this high, well above any jump from a high deck or a stand.</summary>
    public const float BarrierHeight = 16f;

    const float FloorThickness = 1f;

    /// <summary>The ground's collider, reaching under the wall on every side.</summary>
    public void Ground(ArenaBuilder arena)
    {
        var reach = HalfSize + WallThickness;
        arena.Floor(
            new Vector3(0, -FloorThickness * 0.5f, 0),
            new Vector3(reach * 2f, FloorThickness, reach * 2f),
            Quaternion.Identity
        );
    }

    /// <summary>The four walls, each drawn by the map's own segment and given its collider and barrier.</summary>
    public void Walls(ArenaBuilder arena, Action<ArenaBuilder, Vector3, Vector3> segment)
    {
        var span = HalfSize * 2f + WallThickness * 2f;
        var offset = HalfSize + WallThickness * 0.5f;
        var walls = new (Vector3 Center, Vector3 Size)[]
        {
            (new(0, WallHeight * 0.5f, offset), new(span, WallHeight, WallThickness)),
            (new(0, WallHeight * 0.5f, -offset), new(span, WallHeight, WallThickness)),
            (new(offset, WallHeight * 0.5f, 0), new(WallThickness, WallHeight, span)),
            (new(-offset, WallHeight * 0.5f, 0), new(WallThickness, WallHeight, span)),
        };
        foreach (var (center, size) in walls)
        {
            arena.Floor(
                center,
                size + (size.X > size.Z ? new Vector3(0, 0, InnerReach) : new Vector3(InnerReach, 0, 0)),
                Quaternion.Identity
            );
            segment(arena, center, size);
            var barrier = new Vector3(size.X, BarrierHeight - WallHeight, size.Z);
            arena.Barrier(new Vector3(center.X, (WallHeight + BarrierHeight) * 0.5f, center.Z), barrier);
        }
    }
}
