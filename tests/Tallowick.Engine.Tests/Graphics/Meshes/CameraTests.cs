/*
 * Checks how a Camera maps world points to pixels and back, and how the world's RenderScene orders
 * its cameras. The helpers build a world, make it current and attach a Camera to a posed entity;
 * the projection tests then pass the same 1280 × 720 screen size with every call. The axes used
 * are X to the right, Y up and Z ahead.
 */
using System.Numerics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Graphics.Meshes;

public sealed class CameraTests
{
    static readonly Vector2 Screen = new(1280, 720);

    static Camera NewCamera(World world, Vector3 position, Vector3 euler)
    {
        var entity = new Entity(world, "Camera");
        entity.Transform.LocalPosition = position;
        entity.Transform.LocalEulerAngles = euler;
        return entity.AddComponent<Camera>();
    }

    static World NewWorld()
    {
        var world = new World(new Random(1));
        world.MakeCurrent();
        return world;
    }

    [Fact]
    public void Screen_points_have_their_origin_at_the_bottom_left()
    {
        var camera = NewCamera(NewWorld(), Vector3.Zero, Vector3.Zero);

        var ahead = camera.WorldToScreenPoint(new Vector3(0, 0, 10), Screen);
        var above = camera.WorldToScreenPoint(new Vector3(0, 1, 10), Screen);
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 10), Screen);
        var behind = camera.WorldToScreenPoint(new Vector3(0, 0, -10), Screen);

        // A point straight ahead lands on half of 1280 × 720, and Z carries its distance ahead, 10
        // here. A negative Z is how a caller tells that a point is behind the camera.
        Assert.Equal(640f, ahead.X, 3);
        Assert.Equal(360f, ahead.Y, 3);
        Assert.Equal(10f, ahead.Z, 3);
        Assert.True(above.Y > 360f);
        Assert.True(right.X > 640f);
        Assert.True(behind.Z < 0f);
    }

    [Fact]
    public void A_camera_pitched_down_sees_the_ground_ahead_at_the_centre()
    {
        // Positive pitch looks down: from 10 m up, 45 degrees down, the centre is 10 m ahead on the ground.
        var camera = NewCamera(NewWorld(), new Vector3(0, 10, 0), new Vector3(45, 0, 0));

        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10), Screen);

        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
    }

    [Fact]
    public void A_ray_through_a_pixel_leads_back_to_that_pixel()
    {
        var camera = NewCamera(NewWorld(), new Vector3(3, 2, -5), new Vector3(20, 35, 0));
        // Two opposite screen corners, an off-centre pixel and the centre, so that an error in
        // scale, offset or axis direction shows up.
        foreach (var pixel in (Vector2[])[new(0, 0), new(1280, 720), new(100, 600), new(640, 360)])
        {
            var (origin, direction) = camera.ScreenPointToRay(pixel, Screen);
            // Points in front along one ray share a pixel, so the distance of 25 is free to
            // choose.
            var back = camera.WorldToScreenPoint(origin + direction * 25f, Screen);

            Assert.Equal(pixel.X, back.X, 1);
            Assert.Equal(pixel.Y, back.Y, 1);
            // Unit length makes the multiplier of the direction a true distance.
            Assert.Equal(1f, direction.Length(), 4);
        }
    }

    [Fact]
    public void Enabled_cameras_are_kept_in_depth_order()
    {
        var world = NewWorld();
        // The overlay is created first but has the greater depth, so creation order alone would
        // give the wrong list.
        var overlay = NewCamera(world, Vector3.Zero, Vector3.Zero);
        overlay.Depth = 2;
        var main = NewCamera(world, Vector3.Zero, Vector3.Zero);
        var scene = RenderScene.Of(world);

        Assert.Equal([main, overlay], scene.Cameras);

        // The scene was fetched before this change, so its list has to follow later edits to
        // Depth, and to Enabled below.
        main.Depth = 5;
        Assert.Equal([overlay, main], scene.Cameras);

        overlay.Enabled = false;
        Assert.Equal([main], scene.Cameras);
    }
}
