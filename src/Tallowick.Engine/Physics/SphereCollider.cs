/*
 * Turns a center, a radius and the entity's transform into a world-space sphere, and signals
 * ShapeChanged whenever the radius is set.
 */
using System.Numerics;

namespace Tallowick.Engine.Physics;

/// <summary>A sphere collider, scaled by the entity's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override ShapeSupport BuildShape(out Vector3 worldCenter, out Quaternion worldRotation)
    {
        worldCenter = Transform.TransformPoint(Center);
        worldRotation = Transform.Rotation;
        var s = AbsScale;
        // Radius 0.5 at scale (1, 3, 2) gives 1.5.
        return ShapeSupport.Sphere(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
