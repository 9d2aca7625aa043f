using System.Numerics;
using Jitter2.LinearMath;

namespace Tallowick.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the collision library's.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The turn that takes +Y onto the given unit axis.</summary>
    public static Quaternion FromUp(Vector3 axis)
    {
        var d = Vector3.Dot(Vector3.UnitY, axis);
        if (d > 0.9999f)
            return Quaternion.Identity;
        if (d < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var cross = Vector3.Cross(Vector3.UnitY, axis);
        return Quaternion.Normalize(new Quaternion(cross, 1f + d));
    }
}
