using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Input;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Tests.Battle;

/// <summary>The keyboard and mouse in the battle scene of map 2: the hero walks and turns, and the camera stays out of the map.</summary>
public sealed class BattleControlsTests : IDisposable
{
    const uint UserId = 4343;
    const int HeroIndex = 10001;

    /// <summary>The camera's near plane reaches this far from its position, in metres.</summary>
    const float NearPlaneReach = 0.1f;

    readonly BattleSceneHost scene = new();

    public void Dispose() => scene.Dispose();

    InputState Input => scene.World.Input;

    GamePlay_Script Play()
    {
        var link = SoloJoin.Set(BattleKind.TRAINING, 2, UserId, HeroIndex);
        link.Char_Now_HP = 1000f;
        link.Char_Move_Speed = 5f;
        scene.World.Scenes.LoadNow("REMAP_2");
        var hub = GamePlay_Script.Getsingleton!;
        scene.Host.StepUntil(() => hub.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY && !hub.GameOver_Check, 10);
        Assert.True(hub.Char_Players.ContainsKey(UserId), "the own hero is in the battle");
        return hub;
    }

    [Fact]
    public void The_keys_walk_the_hero_the_mouse_turns_it_and_the_camera_stays_out_of_the_map()
    {
        var hub = Play();
        var hero = hub.Char_Players[UserId];
        var rig = hub.CameraControlScript!;
        var physics = PhysicsSystem.Of(scene.World);
        var start = hero.Transform.Position;
        scene.Host.Step();
        Assert.Equal(GameIputKind.EditorComfortable, hub.InputKnd);
        Assert.True(Input.CursorLocked);

        Input.QueueKey(Key.W, true);
        for (var i = 0; i < 600; i++)
        {
            // A quarter turn to the right each second and a half, so the walk meets the map's walls and cover.
            if (i % 90 == 0)
                Input.AddMouseMotion(new Vector2(576f, 0f));
            scene.Host.Step();
            var inside = physics.OverlapSphere(rig.Camera_Pos, NearPlaneReach);
            Assert.True(
                inside.Length == 0,
                $"frame {i}: the camera at {rig.Camera_Pos} is inside {inside.FirstOrDefault()?.Entity.Name}"
            );
        }
        Assert.True(Vector3.Distance(start, hero.Transform.Position) > 3f, "the hero walked");
        var facing = Mathf.DeltaAngle(rig.Camera_Center_OJ_EulerAngles().Y, hero.Transform.EulerAngles.Y);
        Assert.True(MathF.Abs(facing) < 1f, "the hero faces the view");
    }
}
