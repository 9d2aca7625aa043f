using System.Numerics;

namespace Tallowick.Client.Battle.Hud.Markers;

/// <summary>Keeping edge pointers on the screen: where a pointer goes for a point's raw window pixel.</summary>
public static class ScreenEdge
{
    /// <summary>
    /// The rocket pointer's place for raw pixel <paramref name="p"/> (z below 0 behind the camera), kept
    /// <paramref name="half"/> inside the screen; behind the camera it jumps to the opposite side.
    /// </summary>
    public static (Vector2 At, bool OnScreen) ClampHalf(Vector3 p, Vector2 half, Vector2 screen)
    {
        var onScreen = true;
        var x = p.X;
        var y = p.Y;
        if (x <= half.X)
            (x, onScreen) = (half.X, false);
        else if (x >= screen.X - half.X)
            (x, onScreen) = (screen.X - half.X, false);
        if (y <= half.Y)
            (y, onScreen) = (half.Y, false);
        else if (y >= screen.Y - half.Y)
            (y, onScreen) = (screen.Y - half.Y, false);
        if (p.Z < 0)
        {
            onScreen = false;
            x = p.X < screen.X / 2 ? screen.X - half.X : half.X;
            y = Math.Clamp(-p.Y, half.Y, screen.Y - half.Y);
        }
        return (new Vector2(x, y), onScreen);
    }

    /// <summary>
    /// The boss indicator's place: a full body width from the side edges, half its height from the top and
    /// bottom; behind the camera mirrored to the other side.
    /// </summary>
    public static Vector2 ClampBody(Vector3 p, Vector2 size, Vector2 screen)
    {
        var x = p.X;
        if (x >= screen.X - size.X)
            x = screen.X - size.X;
        else if (x <= size.X)
            x = size.X;
        var y = p.Y;
        if (y >= screen.Y - size.Y * 0.5f)
            y = screen.Y - size.Y * 0.5f;
        else if (y <= size.Y * 0.5f)
            y = size.Y * 0.5f;
        if (p.Z < 0)
            x = x < screen.X / 2 ? screen.X - size.X : size.X;
        return new Vector2(x, y);
    }
}
