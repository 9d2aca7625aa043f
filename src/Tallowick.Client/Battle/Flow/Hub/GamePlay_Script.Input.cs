using System.Numerics;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Input;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>
/// The battle input: which device drives the local hero this frame, the movement stick and the camera drag.
/// Screen positions and distances are in screen pixels, angles in degrees.
/// </summary>
public partial class GamePlay_Script
{
    /// <summary>The device label under which the keyboard and mouse kinds apply.</summary>
    public const string DesktopDeviceLabel = InputState.DesktopLabel;

    /// <summary>Fraction of the camera's width and height a stick must leave its centre by to move the hero.</summary>
    const float StickDeadZone = 0.01f;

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

    /// <summary>Tutorial steps that watch the stick and the drag, and the lengths that count.</summary>
    const int TutorialMoveStep = 2;
    const int TutorialLookStep = 1;
    const float TutorialMoveReach = 100f;
    const float TutorialDragReach = 50f;
    const float TutorialDeltaReach = 10f;

    /// <summary>True while the pad drives the hero: from its last use until a key or the mouse is used.</summary>
    bool padInUse;

    /// <summary>The desktop starts each battle in the locked-cursor kind, switched on once.</summary>
    bool desktopKindStarted;

    /// <summary>Last place of the zoomed sight dot, for the sway it adds to the aim.</summary>
    Vector2 lastSwayPos;
    bool swayStarted;

    InputState Input => World.Input;

    /// <summary>The platform's label selects the keyboard and mouse kinds.</summary>
    bool IsDesktop => deviceUniqueIdentifier == DesktopDeviceLabel || Input.DeviceLabel == DesktopDeviceLabel;

    /// <summary>The local hero while it is registered.</summary>
    Player_Script? OwnHero =>
        Char_Players.TryGetValue(MY_USERID, out var hero) && hero.Live() is not null ? hero : null;

    /// <summary>The local hero while it is registered and alive.</summary>
    Player_Script? LivingOwnHero => OwnHero is { } hero && hero.MY_HP > 0f ? hero : null;

    /// <summary>True while the score panel, the settings or the exit question is open.</summary>
    bool IsPanelOpen =>
        Progress_State != PROGRESS_STATE.IDEL
        || Option_State != OPTION_STATE.IDEL
        || Exit_UI_State != EXIT_UI_STATE.IDEL;

    static bool InTutorial => Link_Script.i.Play_Mode == BattleKind.TUTORIAL;

    float PixelWidth => CameraControlScript?.Camera_PixelWidth ?? World.Screen.Width;

    float PixelHeight => CameraControlScript?.Camera_PixelHeight ?? World.Screen.Height;

    public void Input_Operation()
    {
        if (InTutorial && !TutorialManager.IsPossibleTouchScreenDuringTuto())
            return;
        InputKnd = GetGameInputKnd();
        switch (InputKnd)
        {
            case GameIputKind.MobileTouch:
                InputMobileProcess();
                break;
            case GameIputKind.Pad:
                InputPadProcess();
                break;
            case GameIputKind.EditorNormal:
                InputEditorNormalProcess();
                break;
            case GameIputKind.EditorComfortable:
                InputEditorComportableProcess();
                break;
        }
        EndFireLetGo();
        HoldCursorWhileLooking();
        ZoomedSightFollow();
    }

    public GameIputKind GetGameInputKnd()
    {
        var desktop = IsDesktop;
        if (PadInUse())
            return GameIputKind.Pad;
        if (!desktop)
            return GameIputKind.MobileTouch;
        if (!desktopKindStarted)
        {
            desktopKindStarted = true;
            if (!PC_Control_Check)
                SwitchComfortable(true);
        }
        else if (Input.GetKeyDown(Key.F1))
            SwitchComfortable(!PC_Control_Check);
        return PC_Control_Check ? GameIputKind.EditorComfortable : GameIputKind.EditorNormal;
    }

    /// <summary>An attached pad is chosen from its last use until a key or the mouse is used again.</summary>
    bool PadInUse()
    {
        if (!Input.PadConnected || Input.PadName.Length == 0)
            return padInUse = false;
        if (Input.PadUsedThisFrame)
            padInUse = true;
        else if (Input.KeyboardOrMouseUsedThisFrame)
            padInUse = false;
        return padInUse;
    }

    /// <summary>
    /// The locked-cursor kind on or off. On: the drag starts afresh at the screen centre, and the zoom and
    /// right fire buttons give way to the mouse buttons. Off: those buttons come back as the settings have them.
    /// </summary>
    void SwitchComfortable(bool on)
    {
        PC_Control_Check = on;
        if (on)
        {
            Camera_Rotation_State = 0;
            CameraRotation(Canvas_OJ_Width * 0.5f, (int)PixelHeight / 2);
        }
        if (GamePlay_UI.Live() is not { } hud)
            return;
        hud.Zoom_Button_OJ.Live()?.SetActive(!on && OwnHero is { } hero && ScopeMagni(hero) != 0);
        hud.SetView_ShotButton(!on && !Option_Auto_Shot);
    }

    /// <summary>The cursor is held only while the mouse turns the view: never over a panel, a popup or the chat.</summary>
    void HoldCursorWhileLooking()
    {
        if (InputKnd == GameIputKind.EditorComfortable && !IsPanelOpen && !IsChatOpen && LivingOwnHero is not null)
            Input.HoldCursorLock();
    }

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

    bool IsRushing() => OwnHero is { } hero && hero.IsSkillRunning(SKILL_TYPE.RUSH);

    public void CharControlMove(float Move_X, float Move_Y)
    {
        if (Move_Shot_Lock)
            return;
        if (CharControl_State == 0)
        {
            CharStartPoint_X = Move_X;
            CharStartPoint_Y = Move_Y;
            CharControl_State = 1;
        }
        else if (CharControl_State != 1)
            return;
        var offX = Move_X - CharStartPoint_X;
        var offY = Move_Y - CharStartPoint_Y;
        if (
            InTutorial
            && TutorialManager.IsPossibleStateSetCondition(TutorialMoveStep)
            && (MathF.Abs(offX) > TutorialMoveReach || MathF.Abs(offY) > TutorialMoveReach)
        )
            TutorialManager.SetCompleteTutoCondition(1);
        if (MathF.Abs(offX) < PixelWidth * StickDeadZone && MathF.Abs(offY) < PixelHeight * StickDeadZone)
            offX = offY = 0f;
        if (OwnHero is not { } hero)
            return;
        if (hero.IsSkillRunning(SKILL_TYPE.FLYING))
            hero.Char_Low_Move(0f, 0f);
        else
        {
            var dir = Mathf.SafeNormalize(new Vector3(offX, 0f, offY));
            hero.Char_Low_Move(dir.X, dir.Z);
        }
        if (!hero.IsSkillRunning(SKILL_TYPE.RUSH))
            hero.Char_Move(offX, offY);
    }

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
            && TutorialManager.IsPossibleStateSetCondition(TutorialLookStep)
            && (MathF.Abs(gx) > TutorialDragReach || MathF.Abs(gy) > TutorialDragReach)
        )
            TutorialManager.SetCompleteTutoCondition(1);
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
            && TutorialManager.IsPossibleStateSetCondition(TutorialLookStep)
            && (MathF.Abs(gx) > TutorialDeltaReach || MathF.Abs(gy) > TutorialDeltaReach)
        )
            TutorialManager.SetCompleteTutoCondition(1);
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

    public void Clear_Input()
    {
        Left_Cursor_Init();
        Right_Cursor_Init();
        MobileInputs.Clear();
        EditorInputData.Clear();
    }

    public void SetScope()
    {
        Camera_Rotation_State = 0;
        EditorInputData.LastInputPos = Vector3.Zero;
        swayStarted = false;
    }

    public void SetMeshRenderer(bool isOn) => OwnHero?.SetMeshRenderer(isOn);

    /// <summary>The scope of the equipped weapon; 0 when it has none.</summary>
    static int ScopeMagni(Player_Script hero) =>
        hero.Gun_Equip_State switch
        {
            Hero.Data.GUN_EQUIP_STATE.MAIN => hero.MainGun_Scope_Magni,
            Hero.Data.GUN_EQUIP_STATE.SUB => hero.SubGun_Scope_Magni,
            _ => 0,
        };
}
