using System.Numerics;

namespace Tallowick.Engine.Mathx;

/// <summary>Euler angles in degrees: z applies first, then x, then y; positive x pitches the forward axis down.</summary>
public static class Angles
{
    /// <summary>The rotation for Euler degrees (x pitch, y yaw, z roll).</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            degrees.Y * Mathf.Deg2Rad,
            degrees.X * Mathf.Deg2Rad,
            degrees.Z * Mathf.Deg2Rad
        );

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Euler degrees of a rotation, each read back in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        var right = Vector3.Transform(Vector3.UnitX, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        float yaw,
            roll;
        if (MathF.Abs(forward.Y) < 0.9999f)
        {
            yaw = MathF.Atan2(forward.X, forward.Z);
            roll = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down: fold the roll into the yaw.
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0f;
        }
        return new Vector3(
            Mathf.Repeat360(pitch * Mathf.Rad2Deg),
            Mathf.Repeat360(yaw * Mathf.Rad2Deg),
            Mathf.Repeat360(roll * Mathf.Rad2Deg)
        );
    }

    /// <summary>A rotation whose forward axis points along the direction, keeping up as near as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Mathf.SafeNormalize(forward);
        if (f == Vector3.Zero)
            return Quaternion.Identity;
        var r = Mathf.SafeNormalize(Vector3.Cross(up, f));
        if (r == Vector3.Zero)
            r = MathF.Abs(f.Y) > 0.5f ? Vector3.UnitX : Mathf.SafeNormalize(Vector3.Cross(Vector3.UnitY, f));
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);
}
