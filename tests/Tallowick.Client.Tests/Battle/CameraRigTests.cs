using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Settings;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle;

/// <summary>The rig's wall test against the engine's physics: the camera is pulled in and never stands in or behind a wall.</summary>
public sealed class CameraRigTests : IDisposable
{
    /// <summary>How close the camera may come to a wall: the sphere it sweeps, less the skin it keeps.</summary>
    const float Clearance = CameraControl_Script.CameraRadius - 0.03f;

    readonly BattleStage stage = new();
    readonly Entity hero;

    CameraControl_Script Rig => stage.Rig;

    public CameraRigTests()
    {
        stage.RunInput = false;
        hero = new Entity(stage.World, "Followed");
        new Entity(stage.World, "Follow").Add(new FollowDriver(this));
    }

    public void Dispose() => stage.Dispose();

    Vector3 Camera => Rig.Camera_Pos;

    Vector3 Head => hero.Transform.Position + Vector3.UnitY * 1.5f;

    void Bind() => Rig.Init_CameraControl(hero.Transform, CameraViewKind.OnTPSChar);

    /// <summary>True when the camera's near plane could reach into the box.</summary>
    static bool TooClose(Vector3 point, BoxCollider wall)
    {
        var (min, max) = wall.Bounds;
        var nearest = Vector3.Clamp(point, min, max);
        return Vector3.Distance(nearest, point) < Clearance;
    }

    bool WallBetweenHeroAndCamera() => PhysicsSystem.Of(stage.World).Linecast(Head, Camera, PhysicsLayers.All, out _);

    [Fact]
    public void With_nothing_behind_the_hero_the_camera_stands_on_its_anchor()
    {
        Bind();
        stage.Step(30);
        Assert.True(Vector3.Distance(Rig.Camera_Move_OJ.Position, Camera) < 0.05f);
    }

    [Fact]
    public void A_wall_behind_the_hero_pulls_the_camera_in_front_of_it()
    {
        var wall = stage.Wall(new Vector3(0f, 2f, -2f), new Vector3(8f, 6f, 0.5f));
        Bind();
        for (var i = 0; i < 30; i++)
        {
            stage.Step();
            Assert.False(TooClose(Camera, wall), $"frame {i}: camera at {Camera} is in the wall");
            Assert.False(WallBetweenHeroAndCamera(), $"frame {i}: camera at {Camera} is behind the wall");
        }
        Assert.True(Camera.Z > -1.75f && Camera.Z < -1f, $"camera at {Camera} settles in front of the wall");
    }

    [Fact]
    public void A_wall_at_the_hero_side_keeps_the_camera_out_of_it()
    {
        // The wall's face is just clear of the hero's capsule, inside the reach of the shoulder point.
        var wall = stage.Wall(new Vector3(0.95f, 2f, -1f), new Vector3(1f, 6f, 6f));
        Bind();
        stage.Step(30);
        Assert.False(TooClose(Camera, wall), $"camera at {Camera} is in the wall");
        Assert.False(WallBetweenHeroAndCamera(), $"camera at {Camera} is behind the wall");
    }

    [Fact]
    public void A_wall_that_comes_between_at_once_never_shows_its_inside()
    {
        var wall = stage.Wall(new Vector3(0f, 2f, 0f), new Vector3(8f, 6f, 0.5f));
        hero.Transform.Position = new Vector3(0f, 0f, -5f);
        Bind();
        stage.Step(20);
        // The hero passes the wall in one step: the camera, gliding, would be left behind the wall.
        hero.Transform.Position = new Vector3(0f, 0f, 1.5f);
        for (var i = 0; i < 20; i++)
        {
            stage.Step();
            Assert.False(TooClose(Camera, wall), $"frame {i}: camera at {Camera} is in the wall");
            Assert.False(WallBetweenHeroAndCamera(), $"frame {i}: camera at {Camera} is behind the wall");
        }
    }

    [Fact]
    public void A_wall_at_the_hero_back_fades_the_hero_out_while_the_camera_is_inside_it()
    {
        var body = new Entity(stage.World, "Body");
        body.Transform.SetParent(hero.Transform, false);
        var look = body.Add(new Engine.Graphics.Meshes.MeshRenderer());
        var wall = stage.Wall(new Vector3(0f, 2f, -0.45f), new Vector3(8f, 6f, 0.3f));
        Bind();
        stage.Step(30);
        Assert.True(Rig.IsInsideHero(), $"camera at {Camera} is pulled into the hero");
        Assert.Equal(0f, look.Tint.A);

        // With room again the camera goes back out and the hero comes back whole.
        wall.Entity.SetActive(false);
        stage.Step(30);
        Assert.False(Rig.IsInsideHero());
        Assert.Equal(1f, look.Tint.A);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 1)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void A_stored_view_the_rig_lacks_falls_back_to_the_first_preset(int stored, int used)
    {
        OptionSetting.instance.CameraViewType = stored;
        Bind();
        Assert.Equal(used, Rig.CamTpsViewIdx);
        Assert.Equal(Rig.Get_CamViewInfo((CameraTPSViewKind)used)!.CameraMvPosition, Rig.Camera_Move_OJ.LocalPosition);
    }

    [Fact]
    public void The_view_buttons_cycle_the_presets_and_toggle_the_sky_view()
    {
        Bind();
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            Rig.Change_CameraView(CameraViewKind.OnTPSChar);
            seen.Add(Rig.CamTpsViewIdx);
        }
        Assert.Equal([2, 3, 1, 2], seen);
        Rig.Change_CameraView(CameraViewKind.OnSky);
        Assert.Equal(0, Rig.CamSkyViewIdx);
        Rig.Change_CameraView(CameraViewKind.OnSky);
        Assert.Equal(1, Rig.CamSkyViewIdx);
    }

    [Fact]
    public void Obstacles_between_hero_and_camera_turn_see_through_and_come_back_together()
    {
        var layer = BattleStage.Layer(DefineKey.LayerObstacle, 12);
        var near = stage.Wall(new Vector3(0.3f, 1.7f, -1.2f), new Vector3(0.6f, 0.6f, 0.2f), layer);
        var far = stage.Wall(new Vector3(0.6f, 1.9f, -2.4f), new Vector3(0.6f, 0.6f, 0.2f), layer);
        Bind();
        stage.Step(2);
        var looks = new[] { near.Entity.GetComponent<SeeThrough>()!, far.Entity.GetComponent<SeeThrough>()! };
        Assert.True(Rig.IsTransparentedObject(near) && Rig.IsTransparentedObject(far));
        Assert.All(looks, look => Assert.True(look.IsSeeThrough));

        // The hero steps aside: the next frame's rays miss both, and both turn solid again.
        hero.Transform.Position = new Vector3(-20f, 0f, 0f);
        stage.Step(3);
        Assert.False(Rig.IsTransparentedObject(near) || Rig.IsTransparentedObject(far));
        Assert.All(looks, look => Assert.False(look.IsSeeThrough));
    }

    /// <summary>Puts the pivot on the followed hero and moves the camera after every other step, as the own hero does.</summary>
    sealed class FollowDriver(CameraRigTests test) : Component
    {
        protected override void LateUpdate()
        {
            test.Rig.TransformPos(test.hero.Transform.Position);
            test.Rig.Camera_Move_Operation();
        }
    }
}
