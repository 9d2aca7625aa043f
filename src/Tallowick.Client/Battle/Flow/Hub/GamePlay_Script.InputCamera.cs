using System.Numerics;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>
/// The camera drag of the battle input: from a finger's position, from the mouse's motion, and the scope's
/// sway on top of either. Angles in degrees, positions in screen pixels.
/// </summary>
public partial class GamePlay_Script
{
    /// <summary>Drag multiplier bounds: long drags turn faster per pixel.</summary>
    const float DragRateMin = 0.3f;
    const float DragRateMax = 0.5f;

    /// <summary>Pitch the delta drag may reach, up (negative) and down.</summary>
    const float DeltaDragPitchMin = -40f;
    const float DeltaDragPitchMax = 60f;

    /// <summary>Above the pitch limit the position drag adds this to <see cref="Camera_Max_Angle"/>.</summary>
    const float PitchLimitMargin = 45f;

    /// <summary>Lowest rotation speeds, whatever the settings say.</summary>
    const float MinRotationSpeed = 0.05f;
    const float MinZoomRotationSpeed = 0.02f;

    /// <summary>Last place of the zoomed sight dot, for the sway it adds to the aim.</summary>
    Vector2 lastSwayPos;
    bool swayStarted;

    /// <summary>
    /// While zoomed with no finger down, the sight dot's sway turns the view. Its motion since the last
    /// frame is added to the aim, so that the mouse, the pad or a finger keep their own aim beneath it.
    /// </summary>
    void ZoomedSightFollow()
    {
        if (GamePlay_UI.Live() is not { } hud || !hud.isZoom || hud.Zoom_Ani_State != ZOOM_ANI_STATE.ZOOM_END)
        {
            swayStarted = false;
            return;
        }
        if (Input.TouchCount > 0 && InputKnd is GameIputKind.MobileTouch or GameIputKind.EditorNormal)
            return;
        var dot = hud.ZoomModeAimPos.ScreenRect.Center;
        EditorInputData.LastInputPos = new Vector3(dot, 0f);
        if (hud.isTouch)
        {
            Camera_Rotation_State = 0;
            hud.isTouch = false;
            swayStarted = false;
            return;
        }
        if (swayStarted)
            TurnBySway(dot - lastSwayPos);
        lastSwayPos = dot;
        swayStarted = true;
    }

    void TurnBySway(Vector2 motion)
    {
        if (motion == Vector2.Zero || CameraControlScript.Live() is not { } rig || IsRushing())
            return;
        var k = ZoomDragFactor();
        var pitchTurn = motion.Y * k * DragRate(motion.Y, PixelHeight) * Camera_Rotation_Speed;
        var yawTurn = motion.X * k * DragRate(motion.X, PixelWidth) * Camera_Rotation_Speed;
        var euler = rig.Camera_Center_OJ_EulerAngles();
        var pitch = LimitPitch(euler.X - pitchTurn);
        rig.Camera_Center_OJ_Transform().Rotation = Angles.FromEuler(pitch, euler.Y + yawTurn, 0f);
        // The desktop drag keeps its own running angles; the sway moves them along.
        Camera_Before_X -= pitchTurn;
        Camera_Before_Y += yawTurn;
    }

    /// <summary>
    /// The pitch limits of the mouse and pad look: down to <see cref="Camera_Max_Angle"/> + 45, up to
    /// 315 - <see cref="Camera_Max_Angle"/>.
    /// </summary>
    float LimitPitch(float p)
    {
        p = Mathf.Repeat360(p);
        var low = Camera_Max_Angle + PitchLimitMargin;
        var high = LookUpLimitBase - Camera_Max_Angle;
        if (p >= low && p <= 180f)
            return low;
        return p > 180f && p <= high ? high : p;
    }

    const float LookUpLimitBase = 315f;

    /// <summary>The zoomed drag multiplier, or 1 when not zoomed or before the first zoom.</summary>
    float ZoomDragFactor() =>
        GamePlay_UI.Live() is { isZoom: true } && DragSensitivity != 0f
            ? DragSensitivity * Camera_Rotation_Zoom_Speed
            : 1f;

    static float DragRate(float displacement, float extent) =>
        Math.Clamp(MathF.Abs(displacement) / extent * 2f, DragRateMin, DragRateMax);

    bool IsRushing() => MyPlayer is { } hero && hero.IsSkillRunning(SKILL_TYPE.RUSH);

    public void CameraRotation(float Move_X, float Move_Y)
    {
        if (CameraControlScript.Live() is not { } rig)
            return;
        var k = ZoomDragFactor();
        Move_X *= k;
        Move_Y *= k;
        if (Camera_Rotation_State == 0)
        {
            Camera_Move_Angle_X = 0f;
            Camera_Rotation_State = 1;
            Camera_Before_X = Move_X;
            Camera_Before_Y = Move_Y;
            var euler = rig.Camera_Center_OJ_EulerAngles();
            Camera_NowRotation_X = euler.X;
            Camera_NowRotation_Y = euler.Y;
        }
        var gx = Camera_Before_X - Move_X;
        var gy = Camera_Before_Y - Move_Y;
        var ky = DragRate(gy, PixelHeight);
        var kx = DragRate(gx, PixelWidth);
        var p = Camera_NowRotation_X + gy * ky * Camera_Rotation_Speed;
        if (p < 0f)
            p += 360f;
        else if (p > 360f)
            p -= 360f;
        p = HoldPitchAtLimit(p);
        Camera_Move_Angle_X = p;
        if (
            InTutorial
            && TutorialManager.Getsingleton.IsPossibleStateSetCondition(TutorialLookStep)
            && (MathF.Abs(gx) > TutorialDragReach || MathF.Abs(gy) > TutorialDragReach)
        )
            TutorialManager.Getsingleton.SetCompleteTutoCondition(1);
        if (IsRushing())
            return;
        var yaw = Camera_NowRotation_Y - kx * Camera_Rotation_Speed * gx;
        rig.Camera_Center_OJ_Rotation(Angles.FromEuler(p, yaw, 0f));
    }

    /// <summary>
    /// The position drag's pitch limits: 0 to 60 looking down, 320 to 360 looking up. A pitch resting at a
    /// limit does not jump across to the other one while the finger keeps going.
    /// </summary>
    float HoldPitchAtLimit(float p)
    {
        var low = Camera_Max_Angle + PitchLimitMargin;
        var high = Camera_Max_DownAngle;
        var previous = Camera_Move_Angle_X;
        if (previous == high && p < previous)
            p = high;
        if (previous == low && p > previous)
            p = low;
        if (p >= low && p <= 180f)
            p = low;
        else if (p > 180f && p <= high)
            p = high;
        return p;
    }

    public void CameraRotation(Vector3 detalPos, int id)
    {
        if (CameraControlScript.Live() is not { } rig)
            return;
        var k = ZoomDragFactor();
        var gx = detalPos.X * k * k;
        var gy = detalPos.Y * k * k;
        var ky = DragRate(gy, PixelHeight);
        var kx = DragRate(gx, PixelWidth);
        Camera_Before_X -= ky * Camera_Rotation_Speed * gy;
        Camera_Before_Y += kx * Camera_Rotation_Speed * gx;
        var pitch = Camera_Before_X;
        if (pitch < -360f)
            pitch += 360f;
        else if (pitch > 360f)
            pitch -= 360f;
        pitch = Math.Clamp(pitch, DeltaDragPitchMin, DeltaDragPitchMax);
        Camera_Move_Angle_X = pitch;
        if (
            InTutorial
            && TutorialManager.Getsingleton.IsPossibleStateSetCondition(TutorialLookStep)
            && (MathF.Abs(gx) > TutorialDeltaReach || MathF.Abs(gy) > TutorialDeltaReach)
        )
            TutorialManager.Getsingleton.SetCompleteTutoCondition(1);
        if (!IsRushing())
            rig.Camera_Center_OJ_Rotation(Angles.FromEuler(pitch, Camera_Before_Y, 0f));
    }

    public void Camera_Init(Quaternion setRotation)
    {
        if (CameraControlScript.Live() is not { } rig)
            return;
        var pivot = rig.Camera_Center_OJ_Transform();
        pivot.Rotation = setRotation;
        var euler = pivot.EulerAngles;
        Camera_Before_X = SignedPitch(euler.X);
        Camera_Before_Y = euler.Y;
    }

    /// <summary>A pitch read back in 0 to 360 as the delta drag counts it, looking up negative.</summary>
    static float SignedPitch(float pitch) => pitch > 180f ? pitch - 360f : pitch;

    public void Camera_Rotation_Speed_Init()
    {
        Camera_Rotation_Speed = MathF.Max(Option_Sensitive, MinRotationSpeed);
        Camera_Rotation_Zoom_Speed = MathF.Max(Option_Sensitive_Zoom, MinZoomRotationSpeed);
    }
}
