using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>Where a unit that stands on the ground is put down: the floor under its start point.</summary>
public partial class CreationBase
{
    /// <summary>
    /// The floor under a point, from a ray dropped straight down from <paramref name="from"/>: the nearest
    /// hit tagged as a wall or floor, else the last thing the ray met; <paramref name="fallback"/> when it
    /// met nothing at all (a start point off the map).
    /// </summary>
    public static Vector3 FloorPoint(Vector3 from, Vector3 fallback)
    {
        var hits = PhysicsSystem.Current.RaycastAll(from, -Vector3.UnitY, float.PositiveInfinity);
        return PickFloor(hits, fallback);
    }

    public static Vector3 PickFloor(IReadOnlyList<RaycastHit> hits, Vector3 fallback)
    {
        if (hits.Count == 0)
            return fallback;
        RaycastHit? wall = null;
        foreach (var hit in hits)
            if (hit.Collider.Entity.Tag == DefineKey.TagWall && (wall is null || hit.Distance < wall.Value.Distance))
                wall = hit;
        return (wall ?? hits[^1]).Point;
    }
}
