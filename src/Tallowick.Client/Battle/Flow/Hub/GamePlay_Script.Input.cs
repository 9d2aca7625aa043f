using System.Numerics;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Lobby.Frame.Tutorial;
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

    InputState Input => World.Input;

    /// <summary>The platform's label selects the keyboard and mouse kinds.</summary>
    bool IsDesktop => deviceUniqueIdentifier == DesktopDeviceLabel || Input.DeviceLabel == DesktopDeviceLabel;

    /// <summary>The local hero while it is registered and alive.</summary>
    Player_Script? LivingOwnHero => MyPlayer is { } hero && hero.MY_HP > 0f ? hero : null;

    /// <summary>True while the score panel, the settings or the exit question is open.</summary>
    bool IsPanelOpen =>
        Progress_State != PROGRESS_STATE.IDEL
        || Option_State != OPTION_STATE.IDEL
        || Exit_UI_State != EXIT_UI_STATE.IDEL;

    static bool InTutorial => Rules.FollowsTutorial;

    float PixelWidth => CameraControlScript?.Camera_PixelWidth ?? World.Screen.Width;

    float PixelHeight => CameraControlScript?.Camera_PixelHeight ?? World.Screen.Height;

    public void Input_Operation()
    {
        if (InTutorial && !TutorialManager.Getsingleton.IsPossibleTouchScreenDuringTuto())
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
        KeptJumpStep();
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
        hud.Zoom_Button_OJ.Live()?.SetActive(!on && MyPlayer is { } hero && ScopeMagni(hero) != 0);
        hud.SetView_ShotButton(!on && !Option_Auto_Shot);
    }

    /// <summary>The cursor is held only while the mouse turns the view: never over a panel, a popup or the chat.</summary>
    void HoldCursorWhileLooking()
    {
        if (InputKnd == GameIputKind.EditorComfortable && !IsPanelOpen && !IsChatOpen && LivingOwnHero is not null)
            Input.HoldCursorLock();
    }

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
            && TutorialManager.Getsingleton.IsPossibleStateSetCondition(TutorialMoveStep)
            && (MathF.Abs(offX) > TutorialMoveReach || MathF.Abs(offY) > TutorialMoveReach)
        )
            TutorialManager.Getsingleton.SetCompleteTutoCondition(1);
        if (MathF.Abs(offX) < PixelWidth * StickDeadZone && MathF.Abs(offY) < PixelHeight * StickDeadZone)
            offX = offY = 0f;
        if (MyPlayer is not { } hero)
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

    public void SetMeshRenderer(bool isOn) => MyPlayer?.SetMeshRenderer(isOn);

    /// <summary>The scope of the equipped weapon; 0 when it has none.</summary>
    static int ScopeMagni(Player_Script hero) =>
        hero.Gun_Equip_State switch
        {
            Hero.Data.GUN_EQUIP_STATE.MAIN => hero.MainGun_Scope_Magni,
            Hero.Data.GUN_EQUIP_STATE.SUB => hero.SubGun_Scope_Magni,
            _ => 0,
        };
}
