using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Input;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Tests.Battle.Hero;

/// <summary>
/// The scope in the training match of map 2 with the locked-cursor mouse: the right button zooms onto what the
/// cross-hair is on, and zooms again after the view came back out.
/// </summary>
public sealed class ScopeZoomTests : IDisposable
{
    /// <summary>The default hero's pistol, whose table row gives it a scope.</summary>
    const int Pistol = 20100;

    /// <summary>Longest a zoom in or out may take, in frames.</summary>
    const int ZoomFrames = 120;

    /// <summary>Reach of the look ray through the screen centre, in metres.</summary>
    const float LookReach = 200f;

    readonly TrainingMatchBed match = new();

    WindowlessHost Host => match.Host;

    public void Dispose() => match.Dispose();

    GamePlay_Script Play() =>
        match.Play(
            HarbourMap.MapIndex,
            link =>
            {
                link.Main_Gun_Index = Pistol;
                link.Main_Gun_Level = 1;
                link.Main_Gun_Type = (byte)GUN_TYPE.PISTOL;
            }
        );

    /// <summary>The collider the main camera sees at the centre of the screen, or null for open sky.</summary>
    Collider? AtScreenCentre(GamePlay_Script hub)
    {
        var rig = hub.CameraControlScript!;
        var screen = new Vector2(match.World.Screen.Width, match.World.Screen.Height);
        var (origin, direction) = rig.Main_Camera.ScreenPointToRay(screen * 0.5f, screen);
        return PhysicsSystem.Of(match.World).Raycast(origin, direction, LookReach, ~0, out var hit)
            ? hit.Collider
            : null;
    }

    void PressRight()
    {
        match.World.Input.QueueMouseButton(MouseButton.Right, true);
        Host.Step();
        match.World.Input.QueueMouseButton(MouseButton.Right, false);
        Host.Step();
    }

    /// <summary>Turns the view, a few glides at a time, until the screen centre looks at the middle of the dummy, which bobs.</summary>
    void AimAt(GamePlay_Script hub, BOT_Script dummy)
    {
        var rig = hub.CameraControlScript!;
        for (var i = 0; i < AimPasses; i++)
        {
            var (low, high) = dummy.Entity.GetComponentInChildren<Collider>()!.Bounds;
            var point = (low + high) * 0.5f;
            var want = Vector3.Normalize(point - rig.Camera_Pos);
            var have = rig.Main_Camera_Transform.Forward;
            var yawError = (MathF.Atan2(want.X, want.Z) - MathF.Atan2(have.X, have.Z)) * Mathf.Rad2Deg;
            var pitchError = (MathF.Asin(have.Y) - MathF.Asin(want.Y)) * Mathf.Rad2Deg;
            var euler = rig.Camera_Center_OJ_EulerAngles();
            rig.Camera_Center_OJ_Transform().Rotation = Angles.FromEuler(euler.X + pitchError, euler.Y + yawError, 0f);
            Host.Step(SettleFrames);
        }
    }

    const int AimPasses = 6;
    const int SettleFrames = 20;

    static bool IsPartOf(Collider? collider, BOT_Script dummy)
    {
        for (var t = collider?.Entity.Transform; t is not null; t = t.Parent)
            if (t == dummy.Transform)
                return true;
        return false;
    }

    [Fact]
    public void Through_the_scope_the_camera_looks_along_the_aim_at_the_dummy_and_zooms_again_after_zooming_out()
    {
        var hub = Play();
        // Automatic fire would shoot the dummy to pieces while the view rests on it.
        hub.Option_Auto_Shot = false;
        var hud = hub.GamePlay_UI!;
        var rig = hub.CameraControlScript!;
        var dummy = match.World.FindFirst<BOT_Script>()!;
        var plainView = rig.Camera_FieldOfView;

        for (var zoom = 1; zoom <= 2; zoom++)
        {
            // The scope's sway turns the view, so each zoom starts with the cross-hair put back on the dummy.
            AimAt(hub, dummy);
            Assert.True(IsPartOf(AtScreenCentre(hub), dummy), $"the cross-hair is on the dummy before zoom {zoom}");
            PressRight();
            Assert.True(
                Host.StepUntil(() => hud.Zoom_Ani_State == ZOOM_ANI_STATE.ZOOM_END, ZoomFrames),
                $"zoom {zoom} ends"
            );
            Host.Step(SettleFrames);
            Assert.True(hud.isZoom);
            Assert.InRange(rig.Camera_FieldOfView, 1f, plainView * 0.5f);
            Assert.True(IsPartOf(AtScreenCentre(hub), dummy), $"zoom {zoom} looks at the dummy");
            PressRight();
            Assert.True(
                Host.StepUntil(() => hud.Zoom_Ani_State == ZOOM_ANI_STATE.IDEL, ZoomFrames),
                $"zoom {zoom} ends out"
            );
            Assert.False(hud.isZoom);
        }
    }
}
