/*
 * Presses, holds, drags and releases one finger on a windowless host, and checks that the camera
 * follows only the drag.
 */
using System.Numerics;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Lobby;

/// <summary>The one-finger camera test rig turns its camera by finger movement only.</summary>
public sealed class TouchCameraTests
{
    [Fact]
    public void A_moving_finger_turns_the_camera_and_a_still_one_does_not()
    {
        using var host = new WindowlessHost();
        var camera = new Entity("Camera");
        // The start angles are not zero, so the rig has to turn on from the camera's own pose.
        camera.Transform.EulerAngles = new Vector3(10f, 30f, 0f);
        var rig = new Entity("Rig").AddComponent<temp>();
        rig.CamTr = camera.Transform;
        host.Step();

        host.MouseDown(new Vector2(100, 100));
        host.Step();
        Assert.NotNull(rig.InitTouch);
        host.Step();
        Assert.Equal(30f, camera.Transform.EulerAngles.Y, 2);

        host.MoveMouse(new Vector2(200, 150));
        host.Step();
        // The names cross over: rotX follows sideways movement and becomes the angle about Y,
        // while rotY becomes the angle about X and falls as the finger's y grows.
        Assert.Equal(30f + 100 * temp.DefaultRotSpeed, rig.rotX, 3);
        Assert.Equal(10f - 50 * temp.DefaultRotSpeed, rig.rotY, 3);
        Assert.Equal(rig.rotY, camera.Transform.EulerAngles.X, 2);
        Assert.Equal(rig.rotX, camera.Transform.EulerAngles.Y, 2);

        host.MouseUp(new Vector2(200, 150));
        host.Step();
        Assert.Null(rig.InitTouch);
    }
}
