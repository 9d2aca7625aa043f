/*
 * Follows the hub's Player_Shot_State from request to launch to end, as the fire step, the buttons
 * and automatic attack change it. Some tests call one hub operation directly and read the state
 * after it, while those about waiting step the stage. The constructor switches the input step off,
 * so keyboard and mouse make no requests of their own. The hero is on team 0, and dummies placed
 * in front of the camera serve as ally or enemy by their team. Automatic attack also needs its two
 * ray masks and its option set before it runs.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle;

/// <summary>The local hero's fire request: the fire-state steps, the fire buttons and automatic attack on what the view rests on.</summary>
public sealed class FireStateTests : IDisposable
{
    /// <summary>Layer numbers the battle gives its named layers, used here when the battle has not named them.</summary>
    const int SpareObstacleLayer = 12;

    const byte OwnTeam = 0;
    const byte OtherTeam = 1;

    readonly BattleStage stage = new();

    GamePlay_Script Hub => stage.Hub;

    public FireStateTests()
    {
        stage.RunInput = false;
        Link_Script.i.Play_Mode = BattleKind.TRAINING;
        stage.Hero.User_Team = OwnTeam;
    }

    public void Dispose()
    {
        stage.Dispose();
    }

    /// <summary>
    /// The columns are the state before, whether the hero reloads, whether he lives, and the state
    /// after one step. A reloading or dead hero leaves the request where it is: SHOT_START stays
    /// SHOT_START in both cases, while a ready hero moves on to SHOT_LAUNCH.
    /// </summary>
    public static TheoryData<PLAYER_SHOT_STATE, bool, bool, PLAYER_SHOT_STATE> Steps =>
        new()
        {
            { PLAYER_SHOT_STATE.SHOT_START, false, true, PLAYER_SHOT_STATE.SHOT_LAUNCH },
            { PLAYER_SHOT_STATE.SHOT_START, true, true, PLAYER_SHOT_STATE.SHOT_START },
            { PLAYER_SHOT_STATE.SHOT_START, false, false, PLAYER_SHOT_STATE.SHOT_START },
            { PLAYER_SHOT_STATE.SHOT_LAUNCH, false, true, PLAYER_SHOT_STATE.SHOT_LAUNCH },
            { PLAYER_SHOT_STATE.SHOT_END, false, true, PLAYER_SHOT_STATE.IDEL },
            { PLAYER_SHOT_STATE.SHOT_END, true, false, PLAYER_SHOT_STATE.SHOT_END },
            // A state nothing leaves on its own would hold the request for ever; it ends instead.
            { PLAYER_SHOT_STATE.SHOT_SNIPER_END, false, true, PLAYER_SHOT_STATE.SHOT_END },
        };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_fire_step_moves_a_request_on_or_lets_it_wait(
        PLAYER_SHOT_STATE from,
        bool reloading,
        bool alive,
        PLAYER_SHOT_STATE to
    )
    {
        Hub.Player_Shot_State = from;
        stage.Hero.Gun_Reload_State = reloading ? RELOAD_STATE.RELOAD : RELOAD_STATE.IDEL;
        stage.Hero.MY_HP = alive ? 100f : 0f;
        Hub.MY_Shot_Operation();
        Assert.Equal(to, Hub.Player_Shot_State);
    }

    [Fact]
    public void After_a_grenade_fire_waits_half_a_second()
    {
        stage.Hero.Grenade_Reload_Time = 0f;
        stage.Hero.Grenade_Reload_MAX_Time = 8f;
        Hub.Player_Shot_State = PLAYER_SHOT_STATE.SHOT_LAUNCH;
        // Throwing a grenade ends the running fire at once; the new request below is the one that
        // has to wait.
        Hub.Grenade_Button();
        Assert.Equal(PLAYER_SHOT_STATE.IDEL, Hub.Player_Shot_State);

        Hub.Shot_Button(BUTTON_DIR_STATE.RIGHT, PLAYER_SHOT_STATE.SHOT_START);
        // The stage's own fire control is off so that the loops make exactly one fire step for
        // each stage step.
        stage.RunFireControl = false;
        for (var i = 0; i < 27; i++)
        {
            stage.Step();
            Hub.MY_Shot_Operation();
        }
        Assert.Equal(PLAYER_SHOT_STATE.SHOT_START, Hub.Player_Shot_State);
        // The request still waits after 27 steps and has launched by 32, which brackets the half
        // second without resting on the exact step.
        for (var i = 0; i < 5; i++)
        {
            stage.Step();
            Hub.MY_Shot_Operation();
        }
        Assert.Equal(PLAYER_SHOT_STATE.SHOT_LAUNCH, Hub.Player_Shot_State);
    }

    [Fact]
    public void The_left_fire_button_holds_the_hero_until_it_lifts()
    {
        Hub.Shot_Button(BUTTON_DIR_STATE.LEFT, PLAYER_SHOT_STATE.SHOT_START);
        Assert.True(Hub.Move_Shot_Lock);
        // The state is zeroed so that a push of 300 getting past the lock would show as a change.
        Hub.CharControl_State = 0;
        Hub.CharControlMove(300f, 0f);
        Assert.Equal(0, Hub.CharControl_State);

        Hub.Shot_Button(BUTTON_DIR_STATE.LEFT, PLAYER_SHOT_STATE.SHOT_END);
        Assert.False(Hub.Move_Shot_Lock);
    }

    /// <summary>
    /// What stands in the line of view. A dead enemy differs from a living one only in its hit
    /// points, and Sky places nothing.
    /// </summary>
    public enum Sight
    {
        Enemy,
        Ally,
        DeadEnemy,
        EnemyBehindWall,
        Sky,
    }

    /// <summary>
    /// The living enemy starts from idle to show that fire begins; the other rows start from a
    /// running shot to show that it is ended.
    /// </summary>
    [Theory]
    [InlineData(Sight.Enemy, PLAYER_SHOT_STATE.IDEL, PLAYER_SHOT_STATE.SHOT_START)]
    [InlineData(Sight.Ally, PLAYER_SHOT_STATE.SHOT_LAUNCH, PLAYER_SHOT_STATE.SHOT_END)]
    [InlineData(Sight.DeadEnemy, PLAYER_SHOT_STATE.SHOT_LAUNCH, PLAYER_SHOT_STATE.SHOT_END)]
    [InlineData(Sight.EnemyBehindWall, PLAYER_SHOT_STATE.SHOT_LAUNCH, PLAYER_SHOT_STATE.SHOT_END)]
    [InlineData(Sight.Sky, PLAYER_SHOT_STATE.SHOT_LAUNCH, PLAYER_SHOT_STATE.SHOT_END)]
    public void Automatic_attack_fires_at_an_enemy_in_sight_and_stops_otherwise(
        Sight sight,
        PLAYER_SHOT_STATE from,
        PLAYER_SHOT_STATE to
    )
    {
        var obstacle = BattleStage.Layer(DefineKey.LayerObstacle, SpareObstacleLayer);
        // The first mask clears only the obstacle bit, for example bit 12 when the spare layer is
        // used, so the first ray passes through walls. The second mask keeps every layer, which
        // lets the wall be found there.
        Hub.Targeting_RayLayer = PhysicsLayers.All & ~(1 << obstacle);
        Hub.Targeting_RayLayerSecondPhase = PhysicsLayers.All;
        Hub.Option_Auto_Shot = true;
        LookAlongZ();
        if (sight != Sight.Sky)
            Dummy(
                new Vector3(0f, 1.5f, 10f),
                sight == Sight.Ally ? OwnTeam : OtherTeam,
                sight == Sight.DeadEnemy ? 0f : 100f
            );
        // The wall stands at z = 5, halfway to the dummy at z = 10, and is wide enough to cover
        // it.
        if (sight == Sight.EnemyBehindWall)
            stage.Wall(new Vector3(0f, 1.5f, 5f), new Vector3(4f, 4f, 0.5f), obstacle);

        Hub.Player_Shot_State = from;
        Hub.Auto_Targeting_Operation();
        Assert.Equal(to, Hub.Player_Shot_State);
    }

    [Fact]
    public void A_sniper_rifle_fires_one_aimed_shot_a_second_after_resting_on_an_enemy()
    {
        AimAtEnemy();
        stage.Hero.Gun_Type = GUN_TYPE.SNIPER;
        // The hub's fire control runs within the stage's steps here, since the rest on the target
        // has to build up over time.
        stage.RunFireControl = true;
        // Fifty steps fall short of the second the rifle needs, so no request may exist yet.
        stage.Step(50);
        Assert.Equal(PLAYER_SHOT_STATE.IDEL, Hub.Player_Shot_State);
        stage.Client.Until(() => Hub.Player_Shot_State == PLAYER_SHOT_STATE.SHOT_LAUNCH, 20);
        stage.Client.Until(() => Hub.Player_Shot_State == PLAYER_SHOT_STATE.IDEL, 20);
        // The counter is back at 0 after the shot, so a further shot has to rest on the enemy
        // anew.
        Assert.Equal(0, Hub.Sniper_Auto_Target_State);
    }

    /// <summary>
    /// Same set-up as the living enemy in the sight test: obstacles left out of the first mask
    /// only, and a dummy 10 ahead on the other team.
    /// </summary>
    void AimAtEnemy()
    {
        var obstacle = BattleStage.Layer(DefineKey.LayerObstacle, SpareObstacleLayer);
        Hub.Targeting_RayLayer = PhysicsLayers.All & ~(1 << obstacle);
        Hub.Targeting_RayLayerSecondPhase = PhysicsLayers.All;
        Hub.Option_Auto_Shot = true;
        LookAlongZ();
        Dummy(new Vector3(0f, 1.5f, 10f), OtherTeam, 100f);
    }

    /// <summary>The camera at the origin, looking along +z.</summary>
    void LookAlongZ()
    {
        var camera = stage.Rig.Camera_Transform;
        // The height of 1.5 is the one the dummies are placed at, so the view along z meets the
        // middle of their box.
        camera.Position = new Vector3(0f, 1.5f, 0f);
        camera.Rotation = Quaternion.Identity;
    }

    /// <summary>A training dummy of a side with a box to be hit.</summary>
    void Dummy(Vector3 at, byte team, float hp)
    {
        var e = new Entity(stage.World, "BOT_1");
        e.Transform.Position = at;
        var bot = e.AddComponent<BOT_Script>();
        bot.User_Team = team;
        bot.MY_HP = hp;
        // The collider sits on a child, so a ray hits an entity without BOT_Script and the hub has
        // to find the dummy from there.
        var body = new Entity(stage.World, "Body");
        body.Transform.SetParent(e.Transform, false);
        body.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
    }
}
