using System.Numerics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud;

/// <summary>Puts HUD pieces over points of the world: a world point's window pixel, and a piece placed at one.</summary>
public static class HudPlacement
{
    /// <summary>The window pixel of a world point (origin bottom-left), z its distance in front of the camera.</summary>
    public static Vector3 ScreenPoint(Camera camera, Vector3 world)
    {
        var screen = camera.World.Screen;
        return camera.WorldToScreenPoint(world, new Vector2(screen.Width, screen.Height));
    }

    /// <summary>True when a window pixel lies on the screen.</summary>
    public static bool OnScreen(World world, Vector3 point) =>
        point.X >= 0 && point.X <= world.Screen.Width && point.Y >= 0 && point.Y <= world.Screen.Height;

    /// <summary>Places a piece anchored at its parent's bottom-left over a window pixel, plus an offset in design units.</summary>
    public static void PlaceAt(RectTransform piece, Vector3 windowPixel, Vector2 offset = default)
    {
        var local = piece.ParentRect?.ScreenToLocal(new Vector2(windowPixel.X, windowPixel.Y)) ?? Vector2.Zero;
        piece.AnchoredPosition = local + offset;
    }
}
