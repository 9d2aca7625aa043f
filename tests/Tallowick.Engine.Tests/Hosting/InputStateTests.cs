/*
 * Drives the input state of a bare world without a host, to pin down how long each kind of input
 * lasts. Device events are queued first, then Frame opens the input frame, runs the assertions and
 * steps the world. What was queued is therefore visible inside that one callback, and the next
 * Frame shows whether it was cleared.
 */
using System.Numerics;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Hosting;

/// <summary>What the input layer gives a locked-cursor view and a touch screen, frame by frame as a host drives it.</summary>
public sealed class InputStateTests
{
    readonly World world = new(new Random(1));

    InputState Input => world.Input;

    /// <summary>
    /// The callback runs between BeginFrame and the step, because that is when queued input is
    /// readable; asserting before BeginFrame would look at the previous frame.
    /// </summary>
    void Frame(Action? during = null)
    {
        Input.BeginFrame();
        during?.Invoke();
        world.Step(1f / 60f);
    }

    [Fact]
    public void A_cursor_lock_lasts_only_while_a_step_keeps_asking_for_it()
    {
        Frame(Input.HoldCursorLock);
        Assert.True(Input.CursorLocked);
        Frame(Input.HoldCursorLock);
        Assert.True(Input.CursorLocked);
        // No request is made in this frame, which is enough to release the lock without an
        // explicit unlock call.
        Frame();
        Assert.False(Input.CursorLocked);
    }

    [Fact]
    public void Mouse_motion_is_what_the_device_reported_while_locked_else_the_cursor_travel()
    {
        Input.SetMousePosition(new Vector2(100f, 100f));
        Frame();
        Input.SetMousePosition(new Vector2(130f, 90f));
        // The earlier Frame made (100, 100) the starting point, so the travel is 130 - 100 = 30
        // and 90 - 100 = -10.
        Frame(() => Assert.Equal(new Vector2(30f, -10f), Input.MouseMotion));

        // Locked: the cursor is held in place and the device's own motion counts, summed over the frame's polls.
        Input.AddMouseMotion(new Vector2(5f, 2f));
        Input.AddMouseMotion(new Vector2(5f, 2f));
        Frame(() =>
        {
            Assert.Equal(new Vector2(10f, 4f), Input.MouseMotion);
            Assert.True(Input.KeyboardOrMouseUsedThisFrame);
        });
        Frame(() =>
        {
            // Nothing was reported since the last frame, so the sum must have restarted from zero.
            Assert.Equal(Vector2.Zero, Input.MouseMotion);
            Assert.False(Input.KeyboardOrMouseUsedThisFrame);
        });
    }

    [Fact]
    public void Touch_screen_fingers_show_for_one_frame_with_their_phase()
    {
        Input.QueueTouch(new Touch(3, new Vector2(10f, 20f), Vector2.Zero, TouchPhase.Canceled));
        Frame(() =>
        {
            var touch = Assert.Single(Input.Touches);
            Assert.Equal(3, touch.FingerId);
            Assert.Equal(TouchPhase.Canceled, touch.Phase);
        });
        Frame(() => Assert.Empty(Input.Touches));
    }
}
