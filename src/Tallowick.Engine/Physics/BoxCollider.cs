using System.Numerics;

namespace Tallowick.Engine.Physics;

/// <summary>A box collider: full size along the entity's own axes, scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in metres before the entity's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override ShapeSupport BuildShape(out Vector3 worldCenter, out Quaternion worldRotation)
    {
        worldCenter = Transform.TransformPoint(Center);
        worldRotation = Transform.Rotation;
        return ShapeSupport.Box((size * 0.5f * AbsScale).ToJ());
    }
}
