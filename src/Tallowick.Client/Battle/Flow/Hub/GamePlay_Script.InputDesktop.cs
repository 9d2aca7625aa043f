using System.Numerics;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Engine.Input;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>
/// Keyboard and mouse: the free-cursor kind drags the view with the button held, the locked-cursor kind
/// turns it with the mouse and fires with its buttons. Keys stand in for the HUD's buttons.
/// </summary>
public partial class GamePlay_Script
{
    /// <summary>
    /// How far the keys push the virtual stick from its centre, as a fraction of the camera's width. Both
    /// axes jump to it at once, so a diagonal is the same whichever key went down first.
    /// </summary>
    const float KeyStickReach = 0.25f;

    /// <summary>Degrees a second a unit of a look axis turns at rotation speed 1.</summary>
    const float LookDegrees = 500f;

    /// <summary>
    /// The mouse's motion already spans its frame, so it turns by one 60 Hz step's worth whatever the
    /// frame's length; a stick is a rate and turns by the frame's time.
    /// </summary>
    const float LookStep = 1f / 60f;

    static readonly (Key Key, Key Opposite, int Sign)[] HorizontalKeys = [(Key.A, Key.D, -1), (Key.D, Key.A, 1)];
    static readonly (Key Key, Key Opposite, int Sign)[] VerticalKeys = [(Key.S, Key.W, -1), (Key.W, Key.S, 1)];

    static readonly (Key Key, SKILL_SLOT_KIND Slot)[] SkillKeys =
    [
        (Key.Alpha1, SKILL_SLOT_KIND.SKILL_1),
        (Key.Alpha2, SKILL_SLOT_KIND.SKILL_2),
        (Key.Alpha3, SKILL_SLOT_KIND.SKILL_3),
    ];

    public void InputEditorNormalProcess()
    {
        DesktopButtonKeys();
        if (LivingOwnHero is null || IsPanelOpen || IsChatOpen)
            return;
        ReadMoveKeys();
        if (Key_X_State != 0 || Key_Y_State != 0)
        {
            Cursor_State[LEFT] = 1;
            KeyStickMove();
        }
        DragViewWithMouse();
        if (Key_X_State == 0 && Key_Y_State == 0 && Cursor_State[LEFT] == 1)
            Left_Cursor_Init();
    }

    public void InputEditorComportableProcess()
    {
        DesktopButtonKeys();
        if (LivingOwnHero is not { } hero || IsPanelOpen || IsChatOpen)
            return;
        ReadMoveKeys();
        KeyStickMove();
        LookWithMouse();
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            Shot_Button(BUTTON_DIR_STATE.RIGHT, PLAYER_SHOT_STATE.SHOT_START);
            mouseFiring = true;
        }
        else if (Input.GetMouseButtonUp(MouseButton.Left))
        {
            Shot_Button(BUTTON_DIR_STATE.RIGHT, PLAYER_SHOT_STATE.SHOT_END);
            mouseFiring = false;
        }
        if (Input.GetMouseButtonDown(MouseButton.Right) && ScopeMagni(hero) != 0)
            Zoom_Button();
        UseSkillKeys();
        if (Input.GetKeyDown(Key.Space))
            Jump_Button();
    }

    /// <summary>True from a mouse press that started fire until its release ends it.</summary>
    bool mouseFiring;

    /// <summary>
    /// Fire held by the mouse or the pad's trigger ends when they are let go, also where their release is
    /// not read (a panel or popup opened, the hero died, the kind changed), so that no fire is left running.
    /// </summary>
    void EndFireLetGo()
    {
        var reading = LivingOwnHero is not null && !IsPanelOpen;
        if (
            mouseFiring
            && (!reading || InputKnd != GameIputKind.EditorComfortable || !Input.GetMouseButton(MouseButton.Left))
        )
        {
            mouseFiring = false;
            Shot_Button(BUTTON_DIR_STATE.RIGHT, PLAYER_SHOT_STATE.SHOT_END);
        }
        if (ChkFireTrigger > 0f && (!reading || InputKnd != GameIputKind.Pad))
        {
            ChkFireTrigger = 0f;
            Shot_Button(BUTTON_DIR_STATE.RIGHT, PLAYER_SHOT_STATE.SHOT_END);
        }
    }

    /// <summary>
    /// Each axis follows the keys held on it: the last one pressed wins, and letting it go hands the axis
    /// back to the opposite key when that is still held. Both axes jump to full reach at once.
    /// </summary>
    void ReadMoveKeys()
    {
        Key_X_State = ReadAxisKeys(HorizontalKeys, Key_X_State);
        Key_Y_State = ReadAxisKeys(VerticalKeys, Key_Y_State);
        var reach = PixelWidth * KeyStickReach;
        Key_X = Key_X_State * reach;
        Key_Y = Key_Y_State * reach;
    }

    int ReadAxisKeys((Key Key, Key Opposite, int Sign)[] keys, int state)
    {
        foreach (var (key, _, sign) in keys)
            if (Input.GetKeyDown(key))
                state = sign;
        if (state != 0 && Input.GetKey(KeyOf(keys, state)))
            return state;
        // The key of the axis's direction is up, or the axis was freed while keys stayed down: take what is held.
        var held = 0;
        foreach (var (key, _, sign) in keys)
            if (Input.GetKey(key))
                held += sign;
        return held;
    }

    static Key KeyOf((Key Key, Key Opposite, int Sign)[] keys, int sign)
    {
        foreach (var (key, _, s) in keys)
            if (s == sign)
                return key;
        return Key.None;
    }

    /// <summary>The keys' virtual stick, whose centre is always the origin.</summary>
    void KeyStickMove()
    {
        if (CharControl_State == 0)
            CharControlMove(0f, 0f);
        CharControlMove(Key_X, Key_Y);
    }

    /// <summary>The free-cursor drag: while the button is held, the view turns by the mouse's motion.</summary>
    void DragViewWithMouse()
    {
        if (Input.GetMouseButtonDown(MouseButton.Left))
            EditorInputData.Clear();
        if (!Input.GetMouseButton(MouseButton.Left))
            return;
        var delta = Vector3.Zero;
        if (GamePlay_UI.Live() is not { } hud || hud.isTouch || !hud.isZoom)
        {
            var mouse = new Vector3(Input.MousePosition, 0f);
            if (EditorInputData.LastInputPos != Vector3.Zero)
                delta = mouse - EditorInputData.LastInputPos;
            EditorInputData.LastInputPos = mouse;
        }
        CameraRotation(delta, 0);
    }

    /// <summary>The locked-cursor look: the pivot turns at once by the mouse's motion.</summary>
    void LookWithMouse()
    {
        var mx = BattleAxes.Get(Input, DefineKey.MouseX);
        var my = BattleAxes.Get(Input, DefineKey.MouseY);
        TurnPivot(my * -LookDegrees, mx * LookDegrees, LookStep);
    }

    /// <summary>Turns the pivot at once by a pitch and a yaw rate (degrees a second at speed 1), within the look limits.</summary>
    void TurnPivot(float pitchRate, float yawRate, float seconds)
    {
        if (CameraControlScript.Live() is not { } rig || (pitchRate == 0f && yawRate == 0f))
            return;
        var euler = rig.Camera_Center_OJ_EulerAngles();
        // Through the scope the view turns at the scope's own sensitivity, as a drag does.
        var speed = Camera_Rotation_Speed * ZoomDragFactor() * seconds;
        var pitch = LimitPitch(euler.X + pitchRate * speed);
        var yaw = euler.Y + yawRate * speed;
        rig.Camera_Center_OJ_Transform().Rotation = Angles.FromEuler(pitch, yaw, 0f);
        CountTutorialLook(MathF.Abs(pitchRate * speed) + MathF.Abs(yawRate * speed));
    }

    /// <summary>Degrees the mouse or the pad must turn the view before the tutorial's look step counts.</summary>
    const float TutorialLookDegrees = 25f;

    float tutorialLookTurned;

    /// <summary>The tutorial's look step counts a real turn of the view by the mouse or the pad.</summary>
    void CountTutorialLook(float degrees)
    {
        if (!InTutorial || !TutorialManager.Getsingleton.IsPossibleStateSetCondition(TutorialLookStep))
        {
            tutorialLookTurned = 0f;
            return;
        }
        tutorialLookTurned += degrees;
        if (tutorialLookTurned >= TutorialLookDegrees)
            TutorialManager.Getsingleton.SetCompleteTutoCondition(1);
    }

    void UseSkillKeys()
    {
        foreach (var (key, slot) in SkillKeys)
            if (Input.GetKeyDown(key))
            {
                Use_SkillButton(slot);
                return;
            }
    }

    /// <summary>
    /// Keys for the HUD buttons that have none of their own: R the reload button, Tab the score panel,
    /// Enter the chat, and Esc the settings when nothing is open (an open one Esc closes as the back key).
    /// </summary>
    void DesktopButtonKeys()
    {
        if (IsChatOpen || ChatClosedThisFrame)
            return;
        // The score panel opens and closes with Tab where the HUD shows its button, but not over the settings
        // or the leave question.
        if (
            Input.GetKeyDown(Key.Tab)
            && ScorePanelButtonShown
            && Option_State == OPTION_STATE.IDEL
            && Exit_UI_State == EXIT_UI_STATE.IDEL
        )
            ToggleScorePanel();
        if (IsPanelOpen)
            return;
        // Enter opens the chat's text field; the hero stops while the player types.
        if (Input.GetKeyDown(Key.Enter))
        {
            Chatting_Button();
            return;
        }
        if (Input.GetKeyDown(Key.R) && LivingOwnHero is not null)
            Main_Gun_Change_Button();
        if (settingsAskedByEscape)
        {
            settingsAskedByEscape = false;
            Option_Button();
        }
        else if (Input.GetKeyDown(Key.Escape))
            settingsAskedByEscape = true;
    }

    /// <summary>
    /// Esc with nothing open asks for the settings, which open on the next frame: in its own frame the back
    /// key, later in the cycle, would take the same press and close them again.
    /// </summary>
    bool settingsAskedByEscape;

    /// <summary>False where the mode's HUD hides the score panel's button, as in training and the solo modes.</summary>
    bool ScorePanelButtonShown => GamePlay_UI.Live() is not { } hud || hud.Progress_Button_OJ.ActiveInHierarchy;

    /// <summary>The score panel's own open and close, as the pad's view button does it.</summary>
    void ToggleScorePanel()
    {
        if (Progress_State == PROGRESS_STATE.PANEL_VIEW)
            Progress_State = PROGRESS_STATE.PANEL_CLOSE;
        else if (Progress_State == PROGRESS_STATE.IDEL)
            Progress_State = PROGRESS_STATE.PANEL_OPEN;
    }
}
