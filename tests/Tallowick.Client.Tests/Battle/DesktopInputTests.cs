/*
 * Plays simulated keys, mouse and pad input into a battle and checks what the hub, the cursor lock
 * and the camera pivot make of it. Each test queues input on the stage and then calls Step,
 * because the battle reads input only as it steps. The stage is stepped before the first press or
 * motion, which puts the battle into the locked-cursor kind the tests start from. Where a key is
 * pressed twice, its release gets a step in between so that the second press counts as new. Hub
 * states are also written by hand to reach a situation without playing up to it.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Hud;
using Tallowick.Content.Hud;
using Tallowick.Content.Theme;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Tests.Battle;

/// <summary>Keyboard, mouse and pad in a battle: which kind drives the hero, the keys' stick, and keys for HUD buttons.</summary>
public sealed class DesktopInputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no stage, pressed key or hub
    /// state carries over.
    /// </summary>
    readonly BattleStage stage = new();

    GamePlay_Script Hub => stage.Hub;

    public void Dispose() => stage.Dispose();

    /// <summary>The direction the keys' stick pushes the hero, from its centre.</summary>
    Vector2 StickDirection() =>
        Vector2.Normalize(new Vector2(Hub.Key_X - Hub.CharStartPoint_X, Hub.Key_Y - Hub.CharStartPoint_Y));

    /// <summary>
    /// EditorComfortable goes with a locked cursor and EditorNormal with a free one, so both values
    /// are checked after each F1.
    /// </summary>
    [Fact]
    public void A_battle_starts_locked_and_F1_switches_between_the_kinds()
    {
        stage.Step();
        Assert.Equal(GameIputKind.EditorComfortable, Hub.InputKnd);
        Assert.True(stage.Input.CursorLocked);

        stage.Press(Key.F1);
        stage.Step();
        Assert.Equal(GameIputKind.EditorNormal, Hub.InputKnd);
        Assert.False(stage.Input.CursorLocked);

        // Without a step that sees the key up, the second press would look like F1 still held and
        // nothing would switch.
        stage.Release(Key.F1);
        stage.Step();
        stage.Press(Key.F1);
        stage.Step();
        Assert.Equal(GameIputKind.EditorComfortable, Hub.InputKnd);
        Assert.True(stage.Input.CursorLocked);
    }

    [Fact]
    public void The_cursor_is_free_while_a_panel_is_open_or_the_hero_is_dead()
    {
        stage.Step();
        Assert.True(stage.Input.CursorLocked);
        Hub.Option_State = OPTION_STATE.PANEL_OPEN;
        stage.Step();
        Assert.False(stage.Input.CursorLocked);
        // The panel is shut again first, so the hero's zero hit points are the only reason left
        // for a free cursor.
        Hub.Option_State = OPTION_STATE.IDEL;
        stage.Hero.MY_HP = 0f;
        stage.Step();
        Assert.False(stage.Input.CursorLocked);
    }

    /// <summary>
    /// The first column picks the free-cursor kind, and x and y are the signs expected on the two
    /// axes. W then D expects (1, 1), which normalises to about (0.707, 0.707).
    /// </summary>
    [Theory]
    [InlineData(false, Key.W, Key.D, 1, 1)]
    [InlineData(false, Key.D, Key.W, 1, 1)]
    [InlineData(false, Key.S, Key.A, -1, -1)]
    [InlineData(true, Key.W, Key.D, 1, 1)]
    [InlineData(true, Key.A, Key.W, -1, 1)]
    public void A_diagonal_is_the_same_whichever_key_was_held_longer(
        bool freeCursor,
        Key first,
        Key second,
        int x,
        int y
    )
    {
        stage.Step();
        // The battle starts locked, so one F1 is enough to run the same rows with the free cursor.
        if (freeCursor)
        {
            stage.Press(Key.F1);
            stage.Step();
        }
        stage.Press(first);
        // The long hold gives the first key a head start. A stick that added up a push for each
        // step would lean towards that key and miss the diagonal.
        stage.Step(40);
        stage.Press(second);
        stage.Step();

        // Both sides are normalised, so only the direction counts and not how far the stick is
        // pushed.
        var expected = Vector2.Normalize(new Vector2(x, y));
        var direction = StickDirection();
        Assert.Equal(expected.X, direction.X, 3);
        Assert.Equal(expected.Y, direction.Y, 3);
    }

    /// <summary>
    /// A stays down throughout the middle of the test: A gives -1, A with D gives 1, A alone again
    /// gives -1, and no key gives 0.
    /// </summary>
    [Fact]
    public void The_last_pressed_key_of_an_axis_wins_and_hands_the_axis_back()
    {
        stage.Step();
        stage.Press(Key.A);
        stage.Step();
        stage.Press(Key.D);
        stage.Step();
        Assert.Equal(1, Hub.Key_X_State);

        stage.Release(Key.D);
        stage.Step();
        Assert.Equal(-1, Hub.Key_X_State);

        stage.Release(Key.A);
        stage.Step();
        Assert.Equal(0, Hub.Key_X_State);
    }

    [Fact]
    public void Keys_press_the_HUD_buttons_that_have_no_key_of_their_own()
    {
        stage.Step();

        // A shot has to be under way for the reload to show, since reloading from idle would leave
        // the same IDEL behind.
        Hub.Player_Shot_State = PLAYER_SHOT_STATE.SHOT_LAUNCH;
        stage.Press(Key.R);
        stage.Step();
        // The reload button of the equipped weapon stops the fire to reload.
        Assert.Equal(PLAYER_SHOT_STATE.IDEL, Hub.Player_Shot_State);

        stage.Press(Key.Tab);
        stage.Step();
        Assert.Equal(PROGRESS_STATE.PANEL_OPEN, Hub.Progress_State);
        // PANEL_VIEW is set by hand for a panel that has finished opening; from there the next Tab
        // asks for closing instead of opening.
        Hub.Progress_State = PROGRESS_STATE.PANEL_VIEW;
        stage.Release(Key.Tab);
        stage.Step();
        stage.Press(Key.Tab);
        stage.Step();
        Assert.Equal(PROGRESS_STATE.PANEL_CLOSE, Hub.Progress_State);
        // The score panel goes back to idle so that Escape meets no open panel and reaches the
        // settings.
        Hub.Progress_State = PROGRESS_STATE.IDEL;

        stage.Press(Key.Escape);
        stage.Step(2);
        Assert.Equal(OPTION_STATE.PANEL_OPEN, Hub.Option_State);
    }

    /// <summary>
    /// Tab works through the HUD button: the same key does nothing while the button's object is
    /// inactive and opens the panel once it is active.
    /// </summary>
    [Fact]
    public void Tab_leaves_the_score_panel_shut_where_the_HUD_hides_its_button()
    {
        Skin.Attach(stage.World);
        HudGallery.FillTexts();
        var hud = HudScreen.Build();
        hud.Progress_Button_OJ.SetActive(false);
        Hub.GamePlay_UI = hud;
        stage.Step();

        stage.Press(Key.Tab);
        stage.Step();
        Assert.Equal(PROGRESS_STATE.IDEL, Hub.Progress_State);

        stage.Release(Key.Tab);
        // The button comes back in the step that sees Tab released, so the panel can open only
        // from the new press below.
        hud.Progress_Button_OJ.SetActive(true);
        stage.Step();
        stage.Press(Key.Tab);
        stage.Step();
        Assert.Equal(PROGRESS_STATE.PANEL_OPEN, Hub.Progress_State);
    }

    [Fact]
    public void Enter_opens_the_chat_field_which_frees_the_cursor_and_keeps_the_keys_from_the_hero()
    {
        Skin.Attach(stage.World);
        HudGallery.FillTexts();
        var chat = ChatTemplate.Log();
        // The world gets an event system because the test goes on to check the field's focus and
        // the text typed into it.
        new Entity(stage.World, "Events").AddComponent<EventSystem>();
        var sent = new List<string>();
        stage.Step();
        Assert.True(stage.Input.CursorLocked);

        stage.Press(Key.Enter);
        stage.Step();
        stage.Release(Key.Enter);
        stage.Step();
        Assert.True(chat.IsTyping);
        Assert.True(Hub.Keyboard_Check);
        Assert.False(stage.Input.CursorLocked);
        Assert.True(chat.Typing_Field!.IsFocused);

        // Typing a W moves no hero.
        stage.Press(Key.W);
        // The key and its character are separate inputs. Sending both shows that the key is kept
        // from the hero while the character still reaches the field.
        stage.Input.QueueText('w');
        stage.Step();
        stage.Release(Key.W);
        Assert.Equal(0, Hub.Key_Y_State);
        Assert.Equal("w", chat.Typing_Field.Text);

        // Esc leaves the chat without opening the settings; the cursor is taken again.
        stage.Press(Key.Escape);
        stage.Step();
        stage.Release(Key.Escape);
        // Escape opens the settings within two steps when nothing holds it back, so a wrong
        // opening would have time to show here.
        stage.Step(2);
        Assert.False(chat.IsTyping);
        Assert.False(Hub.Keyboard_Check);
        Assert.Equal(OPTION_STATE.IDEL, Hub.Option_State);
        Assert.True(stage.Input.CursorLocked);
    }

    [Fact]
    public void Esc_over_an_open_popup_leaves_the_settings_closed()
    {
        stage.Step();
        Hub.Exit_UI_State = EXIT_UI_STATE.PANEL_OPEN;
        stage.Press(Key.Escape);
        // Three steps are more than the two in which Escape opens the settings elsewhere, so a
        // late opening would be caught.
        stage.Step(3);
        Assert.Equal(OPTION_STATE.IDEL, Hub.Option_State);
    }

    [Fact]
    public void Mouse_fire_let_go_under_a_popup_does_not_keep_firing()
    {
        stage.Step();
        stage.Input.QueueMouseButton(MouseButton.Left, true);
        stage.Step();
        Assert.Equal(PLAYER_SHOT_STATE.SHOT_START, Hub.Player_Shot_State);

        Hub.Player_Shot_State = PLAYER_SHOT_STATE.SHOT_LAUNCH;
        Hub.Option_State = OPTION_STATE.PANEL_OPEN;
        stage.Input.QueueMouseButton(MouseButton.Left, false);
        // The button comes up while the panel is open. The hub has to notice once the panel shuts
        // that the button is no longer held, or the shot would stay in SHOT_LAUNCH.
        stage.Step();
        Hub.Option_State = OPTION_STATE.IDEL;
        stage.Step();
        Assert.Equal(PLAYER_SHOT_STATE.SHOT_END, Hub.Player_Shot_State);
    }

    [Fact]
    public void The_pad_drives_the_hero_while_it_is_used()
    {
        stage.Input.PadConnected = true;
        stage.Input.PadName = "Pad";
        stage.Step();
        Assert.Equal(GameIputKind.EditorComfortable, Hub.InputKnd);

        // A connected pad does not take over by itself; the kind changes only once one of its
        // buttons is used.
        stage.Input.QueuePadButton(PadButton.North, true);
        stage.Step();
        Assert.Equal(GameIputKind.Pad, Hub.InputKnd);
        stage.Input.QueuePadButton(PadButton.North, false);
        // Five steps without pad input keep the pad in charge, so only the key press below takes
        // the hero back.
        stage.Step(5);
        Assert.Equal(GameIputKind.Pad, Hub.InputKnd);

        stage.Press(Key.W);
        stage.Step();
        Assert.Equal(GameIputKind.EditorComfortable, Hub.InputKnd);
    }

    [Fact]
    public void Mouse_look_turns_the_view_and_holds_within_the_pitch_limits()
    {
        stage.Step();
        var pivot = stage.Rig.Camera_Center_OJ_Transform();
        var yaw = pivot.EulerAngles.Y;
        stage.Input.AddMouseMotion(new Vector2(100f, 0f));
        stage.Step();
        Assert.True(Angle(pivot.EulerAngles.Y - yaw) > 1f, "the view turned right");

        // Far downward motion stops at the limit looking down instead of wrapping round.
        for (var i = 0; i < 20; i++)
        {
            // Twenty moves of -400 add up to -8000, enough to carry an unlimited pitch past the
            // limit.
            stage.Input.AddMouseMotion(new Vector2(0f, -400f));
            stage.Step();
        }
        // The pitch limit is not Camera_Max_Angle itself but 45 degrees more.
        Assert.Equal(Hub.Camera_Max_Angle + 45f, pivot.EulerAngles.X, 2);
    }

    [Fact]
    public void Scope_sway_adds_to_the_mouse_aim_and_never_pulls_it_back()
    {
        // The battle has switched to the locked-cursor kind before the scope comes up.
        stage.Step();
        var hud = new Entity(stage.World, "Hud").AddComponent<GamePlayUI>();
        // With the component disabled, the zoom flag, the zoom state and the aim dot are what the
        // test sets by hand.
        hud.Enabled = false;
        var dot = UiNode.Create("Sight").Rect();
        hud.ZoomModeAimPos = dot;
        Hub.GamePlay_UI = hud;
        hud.isZoom = true;
        hud.Zoom_Ani_State = ZOOM_ANI_STATE.ZOOM_END;
        var pivot = stage.Rig.Camera_Center_OJ_Transform();
        // These steps let the view take up the zoom before the aim is measured.
        stage.Step(3);

        stage.Input.AddMouseMotion(new Vector2(200f, 0f));
        stage.Step();
        var aimed = pivot.EulerAngles.Y;
        // With neither mouse nor dot moving, the yaw has to stay put; a sway applied as a fixed
        // position would drag the view back from the mouse's aim.
        stage.Step(20);
        Assert.Equal(aimed, pivot.EulerAngles.Y, 2);

        dot.AnchoredPosition += new Vector2(30f, 0f);
        stage.Step();
        Assert.True(Angle(pivot.EulerAngles.Y - aimed) > 0.5f, "the sway turned the view further");
        stage.Step(20);
        Assert.True(Angle(pivot.EulerAngles.Y - aimed) > 0.5f, "the mouse's aim stayed under the sway");
    }

    /// <summary>
    /// Folds a difference of angles into -180 up to, but not including, 180, so a turn across 0
    /// keeps its sign. A difference of -350 gives 190 after the addition and 10 at the end; 359
    /// gives 899, then 179, then -1. Adding 540 rather than 180 keeps the sum positive, since %
    /// keeps the sign of its left side.
    /// </summary>
    static float Angle(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
