/*
 * Queues touches on a battle stage set up as a touch device, steps it, and reads from the hub
 * which finger holds which stick. Cursor_State and Touch_FingerId are arrays with the left stick
 * first and the right, camera stick second. Queued touches are checked only after a Step.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Engine.Input;

namespace Tallowick.Client.Tests.Battle;

/// <summary>The touch screen's two sticks: which finger holds which, and what lets them go.</summary>
public sealed class TouchInputTests : IDisposable
{
    const string TouchLabel = "Device";

    readonly BattleStage stage = new(TouchLabel);

    GamePlay_Script Hub => stage.Hub;

    /// <summary>
    /// Taken from the screen's width, so the border between the sticks holds at any window size.
    /// </summary>
    float Middle => stage.World.Screen.Width * 0.5f;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The height is fixed at 200 because only x decides the side.
    /// </summary>
    void Touch(int finger, float x, TouchPhase phase) =>
        stage.Input.QueueTouch(new Touch(finger, new Vector2(x, 200f), Vector2.Zero, phase));

    [Fact]
    public void A_touch_device_reads_the_touch_screen()
    {
        stage.Step();
        Assert.Equal(GameIputKind.MobileTouch, Hub.InputKnd);
        Assert.False(stage.Input.CursorLocked);
    }

    [Theory]
    [InlineData(TouchPhase.Ended)]
    [InlineData(TouchPhase.Canceled)]
    public void A_lifted_or_cancelled_finger_frees_its_stick(TouchPhase lift)
    {
        Touch(1, 100f, TouchPhase.Began);
        Touch(2, Middle + 100f, TouchPhase.Began);
        stage.Step();
        Assert.Equal([1, 1], Hub.Cursor_State);
        Assert.Equal([1, 2], Hub.Touch_FingerId);

        // The fingers lift 40 pixels from where they began, so a stick must be freed by finger id,
        // not by position.
        Touch(1, 140f, lift);
        Touch(2, Middle + 140f, lift);
        stage.Step();
        Assert.Equal([0, 0], Hub.Cursor_State);

        // A freed stick is taken again by the next finger that begins on its side.
        Touch(5, 100f, TouchPhase.Began);
        stage.Step();
        Assert.Equal(5, Hub.Touch_FingerId[GamePlay_Script.LEFT]);
    }

    [Fact]
    public void Each_stick_keeps_its_first_finger_and_the_middle_belongs_to_the_camera()
    {
        Touch(1, 100f, TouchPhase.Began);
        Touch(2, 300f, TouchPhase.Began);
        Touch(3, Middle, TouchPhase.Began);
        stage.Step();
        // Finger 2 began on a side already held and is ignored. Finger 3, exactly on the middle,
        // goes to the right.
        Assert.Equal([1, 3], Hub.Touch_FingerId);

        // Lifting the second finger on the left frees nothing.
        Touch(2, 300f, TouchPhase.Ended);
        stage.Step();
        Assert.Equal(1, Hub.Cursor_State[GamePlay_Script.LEFT]);
    }
}
