/*
 * Checks the life of a tween: easing, its end event, pausing, stopping and the loss of its target.
 * Tweens are started from code and moved on by stepping the world at 1/60 second a frame, so a
 * frame count gives the time passed.
 */
using System.Numerics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;

namespace Tallowick.Engine.Tests.Ui;

public sealed class TweenTests
{
    [Fact]
    public void A_tween_eases_to_its_end_value_and_fires_its_end_event_once()
    {
        var ui = new UiWorld();
        var rect = UiWorld.Box("Popup", ui.Root, 0, 0, 100, 100).Rect();
        rect.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var ended = 0;
        Tween.Scale(rect, 1f, 0.5f).SetEase(Ease.OutBack).OnEnd(() => ended++);
        ui.Step(15);
        // 15 frames are 0.25 of the 0.5 seconds. The upper bound is above 1 because OutBack may
        // pass its end value.
        Assert.InRange(rect.LocalScale.X, 0.8f, 1.15f); // past halfway on an overshooting curve
        Assert.Equal(0, ended);
        ui.Step(30);
        Assert.Equal(1f, rect.LocalScale.X, 4);
        Assert.Equal(1, ended);
        Assert.Equal(0, UiSystem.Of(ui.World).Tweens.Count);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_game_is_paused_and_stopped_ones_never_end()
    {
        var ui = new UiWorld();
        var image = UiNode.Create<Image>("Bar", ui.Root);
        image.Kind = ImageKind.Filled;
        image.FillAmount = 0;
        var group = UiNode.Create<CanvasGroup>("Fade", ui.Root);
        // This stops scaled time only, so the fade, which lacks SetUnscaled, must hold at 1.
        ui.World.Clock.TimeScale = 0;
        Tween.Fill(image, 1, 0.2f).SetUnscaled();
        var fade = Tween.Fade(group, 0, 0.2f);
        var stoppedEnded = false;
        var stopped = Tween
            .Move(image.Rect(), new Vector2(100, 0), 0.2f)
            .SetUnscaled()
            .OnEnd(() => stoppedEnded = true);
        ui.Step(3);
        // Stopped at 0.05 of 0.2 seconds, so its end event must stay silent.
        stopped.Stop();
        ui.Step(20);
        Assert.Equal(1, image.FillAmount);
        Assert.Equal(1, group.Alpha);
        Assert.True(fade.IsPlaying);
        Assert.False(stoppedEnded);
        // Completing jumps to the end value even though the clock is paused.
        fade.Stop(complete: true);
        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_quietly()
    {
        var ui = new UiWorld();
        var rect = UiNode.Create("Gone", ui.Root).Rect();
        var tween = Tween.Move(rect, new Vector2(50, 50), 1);
        ui.World.Destroy(rect.Entity);
        ui.Step(2);
        Assert.False(tween.IsPlaying);
    }
}
