using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Markers;

/// <summary>
/// A pointer to the storage rocket's landing point, kept inside the screen edge, its arrow turned toward
/// the rocket while the point is off screen.
/// </summary>
public sealed class GameUI_RocketPointer : Component
{
    const float DegreesPerRadian = 57.29578f;

    public RectTransform PointerParentTr = null!;
    public RectTransform PointerArrowTr = null!;

    /// <summary>The arrow's picture, swapped by direction since the interface draws no turned pictures.</summary>
    public Image PointerArrowImage = null!;

    /// <summary>Eight arrow pictures, clockwise from pointing up.</summary>
    public List<Sprite> Lst_ArrowSprite = [];

    /// <summary>How far from the pointer's centre the arrow sits, in design units.</summary>
    public float ArrowOrbit = 44;

    [Optional]
    public StorageRocketCreation? TargetRocket;
    public Vector2 PointerParendXYHalfSize;
    public Vector3 PointOnScreenPos;
    public Vector3 ResultPointOnScreenPos;
    public Vector2 ScreenSize;
    public bool IsShowOnScreen;

    public void Init(StorageRocketCreation rocket)
    {
        TargetRocket = rocket;
        var scale = PointerParentTr.Canvas?.ScaleFactor ?? 1f;
        PointerParendXYHalfSize = PointerParentTr.SizeDelta / 2 * scale;
        Place();
    }

    protected override void LateUpdate()
    {
        if (TargetRocket.Live() is null)
            return;
        Place();
    }

    void Place()
    {
        if (TargetRocket.Live() is not { } rocket || CameraControl_Script.Getsingleton.Live() is not { } rig)
            return;
        if (rig.Main_Camera is not { } camera)
            return;
        ScreenSize = new Vector2(rig.Camera_PixelWidth, rig.Camera_PixelHeight);
        if (ScreenSize.X <= 0 || ScreenSize.Y <= 0)
            ScreenSize = new Vector2(World.Screen.Width, World.Screen.Height);
        var point = RocketPoint(rocket).Position;
        PointOnScreenPos = HudPlacement.ScreenPoint(camera, point);
        var (at, onScreen) = ScreenEdge.ClampHalf(PointOnScreenPos, PointerParendXYHalfSize, ScreenSize);
        IsShowOnScreen = onScreen;
        ResultPointOnScreenPos = new Vector3(at, PointOnScreenPos.Z);
        HudPlacement.PlaceAt(PointerParentTr, ResultPointOnScreenPos);
        var angle = onScreen
            ? 0
            : ArrowAngle(camera.Transform, point, PointOnScreenPos, PointerParendXYHalfSize, ScreenSize);
        PointerArrowTr.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle / DegreesPerRadian);
        ShowArrow(angle);
    }

    /// <summary>
    /// At rest the arrow points down at the rocket's point; a turn of <paramref name="angle"/> degrees
    /// (anticlockwise) swings it round the pointer to face the rocket.
    /// </summary>
    void ShowArrow(float angle)
    {
        var radians = angle / DegreesPerRadian;
        PointerArrowTr.AnchoredPosition = new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * ArrowOrbit;
        if (Lst_ArrowSprite.Count == ArrowDirections)
            PointerArrowImage.Sprite = Lst_ArrowSprite[ArrowIndex(angle)];
    }

    const int ArrowDirections = 8;

    /// <summary>The arrow picture for a turn: its direction clockwise from up, to the nearest eighth.</summary>
    public static int ArrowIndex(float angle)
    {
        var clockwiseFromUp = 180 - angle;
        var index = (int)MathF.Round(clockwiseFromUp / 45f) % ArrowDirections;
        return index < 0 ? index + ArrowDirections : index;
    }

    /// <summary>The arrow's turn in degrees about the screen's z axis toward a point off screen.</summary>
    public static float ArrowAngle(Transform camera, Vector3 point, Vector3 raw, Vector2 half, Vector2 screen)
    {
        var toPoint = Vector3.Normalize(point - camera.Position);
        if (float.IsNaN(toPoint.X))
            toPoint = Vector3.Zero;
        var forward = camera.Forward;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(forward, toPoint), -1, 1)) * DegreesPerRadian;
        var behind = raw.Z < 0;
        var topEdgeOnly = !behind && raw.X > half.X && raw.X < screen.X - half.X && raw.Y >= screen.Y - half.Y;
        if (behind || topEdgeOnly)
            angle -= 180;
        var right = Vector3.Cross(forward, toPoint).Y > 0;
        return right ^ behind ? angle : -angle;
    }

    /// <summary>The rocket's own landing point; the rocket itself for one built without it.</summary>
    static Transform RocketPoint(StorageRocketCreation rocket) => rocket.RocketPointTr ?? rocket.Transform;
}
