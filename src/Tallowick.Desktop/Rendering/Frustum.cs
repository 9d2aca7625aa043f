using System.Numerics;

namespace Tallowick.Desktop.Rendering;

/// <summary>The six planes of a view, taken from a row-vector view-projection matrix, for sphere and box culling.</summary>
sealed class Frustum
{
    readonly Plane[] planes = new Plane[6];

    public void Set(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Normalized(c4 + c1);
        planes[1] = Normalized(c4 - c1);
        planes[2] = Normalized(c4 + c2);
        planes[3] = Normalized(c4 - c2);
        planes[4] = Normalized(c4 + c3);
        planes[5] = Normalized(c4 - c3);
    }

    static Plane Normalized(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    public bool Sees(Vector3 center, float radius)
    {
        foreach (var p in planes)
            if (Plane.DotCoordinate(p, center) < -radius)
                return false;
        return true;
    }

    /// <summary>
    /// Whether any of a box lying along the axes may be in view: it is out when its corner farthest along a
    /// plane's normal is still behind that plane.
    /// </summary>
    public bool SeesBox(Vector3 min, Vector3 max)
    {
        foreach (var p in planes)
        {
            var n = p.Normal;
            var corner = new Vector3(n.X >= 0f ? max.X : min.X, n.Y >= 0f ? max.Y : min.Y, n.Z >= 0f ? max.Z : min.Z);
            if (Vector3.Dot(n, corner) + p.D < 0f)
                return false;
        }
        return true;
    }
}
