using System.Numerics;

namespace Tallowick.Content.Maps;

/// <summary>
/// One side of an arena that turns onto itself: the first as laid out, the second turned half a circle about
/// the middle.
/// </summary>
public readonly record struct MapSide(bool Turned)
{
    public Vector3 At(Vector3 p) => Turned ? new Vector3(-p.X, p.Y, -p.Z) : p;

    public float Yaw(float degrees) => Turned ? degrees + 180f : degrees;

    /// <summary>Lays out <paramref name="place"/> on the first side, then on the turned one.</summary>
    public static void Both(Action<MapSide> place)
    {
        place(new MapSide(false));
        place(new MapSide(true));
    }
}
