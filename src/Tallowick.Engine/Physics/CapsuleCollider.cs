using System.Numerics;

namespace Tallowick.Engine.Physics;

/// <summary>The local axis a capsule runs along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A capsule collider: a radius around a segment, the whole height end to end.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    CapsuleAxis axis = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>End-to-end height in metres, caps included; never less than the diameter.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    public CapsuleAxis Axis
    {
        get => axis;
        set
        {
            axis = value;
            ShapeChanged();
        }
    }

    internal override ShapeSupport BuildShape(out Vector3 worldCenter, out Quaternion worldRotation)
    {
        worldCenter = Transform.TransformPoint(Center);
        var s = AbsScale;
        var (along, across, turn) = axis switch
        {
            CapsuleAxis.X => (s.X, MathF.Max(s.Y, s.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)),
            CapsuleAxis.Z => (s.Z, MathF.Max(s.X, s.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        worldRotation = Quaternion.Normalize(Transform.Rotation * turn);
        var r = radius * across;
        return ShapeSupport.Capsule(r, MathF.Max(0f, height * along * 0.5f - r));
    }
}
