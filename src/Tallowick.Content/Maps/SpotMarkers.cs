using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps;

/// <summary>The marker objects of a map's spot set: named groups of spots that the spot loader reads in child order.</summary>
public static class SpotMarkers
{
    /// <summary>The point opposite across the map's centre, where the second side mirrors the first.</summary>
    public static Vector3 Turn(Vector3 p) => new(-p.X, p.Y, -p.Z);

    /// <summary>Degrees of yaw that face the map's centre from a point.</summary>
    public static float FacingMiddle(Vector3 at) => MathF.Atan2(-at.X, -at.Z) * 180f / MathF.PI;

    /// <summary>The group of one kind of spot, under the set.</summary>
    public static Transform Group(Transform set, Map_Script.MapGroupKind kind)
    {
        var group = new Entity(Map_Script.MapGroupName + kind);
        group.Transform.SetParent(set, false);
        return group.Transform;
    }

    /// <summary>One spot at a local position, turned about the vertical.</summary>
    public static Transform Spot(Transform group, string name, Vector3 at, float yawDegrees)
    {
        var spot = new Entity($"{name} ({group.ChildCount})");
        spot.Transform.SetParent(group, false);
        spot.Transform.LocalPosition = at;
        spot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return spot.Transform;
    }
}
