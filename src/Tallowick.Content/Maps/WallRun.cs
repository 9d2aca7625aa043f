using System.Numerics;

namespace Tallowick.Content.Maps;

/// <summary>
/// The frame of one straight run of an arena's outer wall, from the box its body fills: which way it runs,
/// its length and thickness, the way its inner face looks (toward the middle) and the height of its top.
/// </summary>
public readonly record struct WallRun(
    bool AlongX,
    float Length,
    float Thickness,
    Vector3 Along,
    Vector3 Inward,
    float Top
)
{
    public static WallRun Of(Vector3 center, Vector3 size)
    {
        var alongX = size.X > size.Z;
        return new WallRun(
            alongX,
            alongX ? size.X : size.Z,
            alongX ? size.Z : size.X,
            alongX ? Vector3.UnitX : Vector3.UnitZ,
            alongX ? new Vector3(0, 0, -MathF.Sign(center.Z)) : new Vector3(-MathF.Sign(center.X), 0, 0),
            center.Y + size.Y * 0.5f
        );
    }
}
