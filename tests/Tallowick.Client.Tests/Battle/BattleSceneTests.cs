/*
 * Joins a solo match, builds the map 2 scene in a windowless host, then checks the hub's state
 * machine, the rewards or the map's physics. The match settings go into Link_Script.i before the
 * scene loads, because the build and the first steps work from them; tests that want another mode
 * or role overwrite single fields after the join. LoadNow leaves the hub idle, and the tests drive
 * it on with Step, by setting GamePlay_State by hand, or by calling a hub method directly. The map
 * tests use the same scene but push rays, spheres and capsules through its colliders.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Input;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle;

/// <summary>The battle scene of map 2, built without a window and stepped from its first frame into play.</summary>
public sealed class BattleSceneTests : IDisposable
{
    const uint UserId = 4242;
    /// <summary>
    /// Also the tail of the hero's template path, which the first training test puts together to
    /// learn whether that hero can be built.
    /// </summary>
    const int HeroIndex = 10001;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each theory row gets its own
    /// client and host, and Dispose ends them before the next case.
    /// </summary>
    readonly BattleSceneHost scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A training match on map 2 for one player who starts on spot 0, as the join leaves it.</summary>
    static void TrainingSetUp() => SoloJoin.Set(BattleKind.TRAINING, 2, UserId, HeroIndex);

    /// <summary>
    /// Returns the hub before any frame has run, still in IDEL. Callers can therefore change
    /// Link_Script or the clock-dependent fields first and choose how many steps to take.
    /// </summary>
    GamePlay_Script LoadBattle()
    {
        TrainingSetUp();
        scene.World.Scenes.LoadNow("REMAP_2");
        var hub = GamePlay_Script.Getsingleton;
        Assert.NotNull(hub);
        return hub;
    }

    [Fact]
    public void Training_steps_from_the_build_into_play_with_its_dummies_queued()
    {
        var hub = LoadBattle();
        Assert.Equal(GAMEPLAY_STATE.IDEL, hub.GamePlay_State);

        // Each step moves the state at most one stage: the first gives GAME_READY, the second
        // GAME_PLAY, and by the third the GameOver_Check hold is lifted while the state stays the
        // same. Merging these steps would hide a skipped stage.
        scene.Host.Step();
        Assert.Equal(GAMEPLAY_STATE.GAME_READY, hub.GamePlay_State);
        Assert.Equal(UserId, hub.MY_USERID);
        Assert.True(hub.GameOver_Check, "play is held until stand-by has passed");
        var heroTemplate = ObjectPoolManager.PathGameUnit + DefineKey.CH + HeroIndex;
        // Compares two booleans instead of demanding a hero: with the template present the hero
        // must be registered, and without it the registry must lack the user, so the test holds
        // for either content set.
        Assert.Equal(TemplateCatalog.Exists(heroTemplate), hub.Char_Players.ContainsKey(UserId));

        scene.Host.Step();
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, hub.GamePlay_State);

        scene.Host.Step();
        Assert.False(hub.GameOver_Check, "training has no stand-by");
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, hub.GamePlay_State);
    }

    [Fact]
    public void An_observer_gets_no_hero_and_watches_instead_of_playing()
    {
        TrainingSetUp();
        // Set between the join and the load, so the role is already in place when the scene is
        // built.
        Link_Script.i.PlayerKnd = PLAYER_KIND.Observer;
        scene.World.Scenes.LoadNow("REMAP_2");
        var hub = GamePlay_Script.Getsingleton!;
        // Two steps bring a player to GAME_PLAY; the same two must bring an observer to
        // GAME_OB_PLAY.
        scene.Host.Step(2);
        Assert.Equal(UserId, hub.MY_USERID);
        Assert.Empty(hub.Char_Players);
        Assert.NotNull(hub.ObPlay);
        Assert.Equal(GAMEPLAY_STATE.GAME_OB_PLAY, hub.GamePlay_State);
    }

    /// <summary>The base-war bases are set up for the side watched from, also when there is no own hero.</summary>
    [Fact]
    public void An_observer_of_a_base_war_match_gets_the_bases_without_a_hero()
    {
        const string Bases = "Battle_Prefab/1_Game_OJ_Folder/Destroy_Mode_Point_Set_2";
        // Registers a bare entity with only DestroyMode_Script under the bases' template path, so
        // the check depends on the hub finding and keeping that script, not on the looks of the
        // bases.
        TemplateCatalog.RegisterLocal(
            Bases,
            static () =>
            {
                var bases = new Entity("Destroy_Mode_Point_Set_2");
                bases.AddComponent<DestroyMode_Script>();
                return bases;
            }
        );
        TrainingSetUp();
        Link_Script.i.Play_Mode = BattleKind.WAR_OF_POSITION;
        Link_Script.i.PlayerKnd = PLAYER_KIND.Observer;
        scene.World.Scenes.LoadNow("REMAP_2");
        var hub = GamePlay_Script.Getsingleton!;
        scene.Host.Step();
        Assert.NotNull(hub.Destroy_Mode_Script);
        Assert.Equal(GAMEPLAY_STATE.GAME_READY, hub.GamePlay_State);
    }

    [Fact]
    public void Leaving_a_custom_game_frees_the_lobby_connection_too()
    {
        var hub = LoadBattle();
        scene.Host.Step();
        // Moves the lobby connection off IDEL first; otherwise the final check would pass even if
        // the exit did nothing.
        Network_MainMenuSoketManager.Getsingleton.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
        hub.GameOver_ExitForOb();
        Assert.Equal(SOKETSERVER_STATE.IDEL, Network_MainMenuSoketManager.Getsingleton.Operation_State);
    }

    [Fact]
    public void The_hub_is_gone_once_its_scene_is_replaced()
    {
        LoadBattle();
        scene.Host.Step();
        // The replacement scene has an empty builder and so brings no hub of its own. A null
        // singleton then shows that the old hub cleared itself when its scene went.
        SceneCatalog.RegisterLocal(nameof(The_hub_is_gone_once_its_scene_is_replaced), _ => { });
        scene.World.Scenes.LoadNow(nameof(The_hub_is_gone_once_its_scene_is_replaced));
        Assert.Null(GamePlay_Script.Getsingleton);
    }

    /// <summary>The tutorial's completion keeps three gains: currencies by amount, cards by index; other kinds use no slot.</summary>
    [Fact]
    public void The_tutorial_reward_fills_three_slots_and_leaves_the_rest_queued()
    {
        var hub = LoadBattle();
        scene.Host.Step();
        // Puts the hub in the waiting state by hand, so that Complete_BattleTutorialRwd has a
        // state to move on from to GAME_OVER_RESULT.
        hub.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_WAIT;
        hub.Callback_ResultData_GainItemProcess(new GainItem(ITEMTYPE.GOLD, 0, 500));
        hub.Callback_ResultData_GainItemProcess(new GainItem(ITEMTYPE.MEDAL, 0, 3));
        hub.Callback_ResultData_GainItemProcess(new GainItem(ITEMTYPE.EXP, 0, 40));
        // The card's index comes from GainUnit, 10003, and not from the gain's own numbers, which
        // are 0 and 1 here.
        hub.Callback_ResultData_GainItemProcess(
            new GainItem(ITEMTYPE.UNIT, 0, 1) { GainUnit = new User_Units(1, 10003, 1, 1) }
        );
        hub.Callback_ResultData_GainItemProcess(new GainItem(ITEMTYPE.SKILL, 0, 1));

        // Takes the gains in the order they were queued: GOLD fills slot 0, MEDAL is taken but
        // uses no slot, EXP fills slot 1 and UNIT slot 2. With three slots full, SKILL stays in
        // the queue, which is why exactly one entry is left below.
        hub.Complete_BattleTutorialRwd(WebResultType.Success);

        var rewards = UserDataManager.instance.user.User_GameRewardInfo;
        Assert.Equal([ITEMTYPE.GOLD, ITEMTYPE.EXP, ITEMTYPE.UNIT], rewards.GameRwdItTp);
        Assert.Equal(500u, rewards.GameRwdNum[0]);
        Assert.Equal(40u, rewards.GameRwdNum[1]);
        Assert.Equal(10003u, rewards.GameRwdIdx[2]);
        Assert.Equal(ITEMTYPE.SKILL, Assert.Single(hub.Que_ResultGainData).ItTp);
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER_RESULT, hub.GamePlay_State);
    }

    /// <summary>Team modes start on the sides' spots, solo modes on the ring; every spot stands on a floor with room for a hero.</summary>
    [Theory]
    [InlineData(BattleKind.TRAINING)]
    [InlineData(BattleKind.CROWN)]
    public void Map_two_gives_twelve_start_spots_item_spots_and_star_grids_on_free_floor(BattleKind mode)
    {
        TrainingSetUp();
        Link_Script.i.Play_Mode = mode;
        scene.World.Scenes.LoadNow("REMAP_2");
        scene.Host.Step();
        var map = GamePlay_Script.Getsingleton!.MapScript!;
        Assert.Equal(12, map.Get_TotalRespawnSpotCount());
        Assert.True(map.Stuff_Start_Pos.Length >= 4, "at least four item spots");
        Assert.Equal(3, map.StarPosLst.Count);
        Assert.Equal(2, map.ObView_Pos.Length);
        var physics = PhysicsSystem.Of(scene.World);
        var floors = PhysicsLayers.GetMask(BattleLayers.Default);
        // The own hero and the dummies stand on spots by design: only the map's own colliders may not.
        var scenery = PhysicsLayers.All & ~PhysicsLayers.GetMask(DefineKey.LayerChar);
        foreach (var spot in Spots(map))
        {
            // The ray starts half a metre above the spot and is 1 m long, so it ends half a metre
            // below it. Starting on the spot itself could begin inside the floor or on its face
            // and miss it.
            var from = spot + new Vector3(0, 0.5f, 0);
            Assert.True(physics.Raycast(from, -Vector3.UnitY, 1f, floors, out var hit), $"floor under {spot}");
            Assert.Equal(BattleLayers.WallTag, hit.Collider.Entity.Tag);
            Assert.InRange(hit.Point.Y, spot.Y - 0.05f, spot.Y + 0.05f);
            // Raised by 1 m with a radius of 0.45, the sphere spans 0.55 to 1.45 m above the spot,
            // so the floor beneath does not count as crowding.
            var crowding = physics.OverlapSphere(spot + new Vector3(0, 1f, 0), HeroRadius, scenery);
            Assert.True(
                crowding.Length == 0,
                $"{spot} is inside {string.Join(", ", Array.ConvertAll(crowding, c => c.Entity.Name))}"
            );
        }
    }

    const float HeroRadius = 0.45f;

    /// <summary>A hero-sized capsule walks from the ground up each ramp and ends standing on what it leads to.</summary>
    [Theory]
    [InlineData(21.5f, -25f, 0f, 1f, 3f)]
    [InlineData(11.5f, 3.95f, -1f, 0f, 1.5f)]
    [InlineData(-11.5f, -3.95f, 1f, 0f, 1.5f)]
    [InlineData(-24f, -13f, 0f, 1f, 1.5f)]
    public void Every_ramp_carries_a_walker_up_to_its_top(float x, float z, float dirX, float dirZ, float top)
    {
        LoadBattle();
        scene.Host.Step();
        var walker = new Entity("Walker");
        walker.Transform.Position = new Vector3(x, 1f, z);
        var capsule = walker.AddComponent<CharacterController>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        // Half the height, so the capsule's feet are at the entity's position and its Y can be
        // compared directly with the ramp's top.
        capsule.Center = new Vector3(0, 0.9f, 0);
        const float Step = 0.08f;
        const float Fall = 0.2f;
        // 150 moves of 0.08 ask for 12 m in all; the first row heads from z = -25 towards z = -13.
        // The steady downward part keeps the capsule pressed to the slope, so IsGrounded holds
        // after the last move.
        for (var i = 0; i < 150; i++)
            capsule.Move(new Vector3(dirX * Step, -Fall, dirZ * Step));
        Assert.True(capsule.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, top - 0.1f, top + 0.1f);
    }

    /// <summary>Walking, or jumping from the ground, at the sea wall never leaves the harbour; nothing in it kills on touch.</summary>
    [Theory]
    [InlineData(0f, -20f, 0f, -1f)]
    [InlineData(0f, 20f, 0f, 1f)]
    [InlineData(-25f, -20f, -1f, 0f)]
    [InlineData(25f, 20f, 1f, 0f)]
    public void The_sea_wall_keeps_everyone_inside(float x, float z, float dirX, float dirZ)
    {
        LoadBattle();
        scene.Host.Step();
        var walker = new Entity("Walker");
        walker.Transform.Position = new Vector3(x, 0.1f, z);
        var capsule = walker.AddComponent<CharacterController>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        // Each 40 moves hold 10 rising by 0.3, a 3 m jump, and 30 falling, enough to land and walk
        // before the next one. The 200 moves ask for 20 m sideways, so from z = -20 an unblocked
        // walker would end at -40, well past the limit of 32.
        for (var i = 0; i < 200; i++)
            capsule.Move(new Vector3(dirX * 0.1f, i % 40 < 10 ? 0.3f : -0.3f, dirZ * 0.1f));
        var p = walker.Transform.Position;
        // The larger of the two distances is tested, which bounds a square around the origin, not
        // a circle.
        Assert.InRange(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)), 0f, 32f);
        // The wall holds them: the only dead zone lies far below the ground, for whoever slips through it.
        foreach (var collider in scene.World.FindAll<Collider>(true))
            if (collider.Entity.Tag == DefineKey.TagDeadZone)
                Assert.True(collider.Bounds.Max.Y < -10f, $"a dead zone reaches up to {collider.Bounds.Max.Y}");
    }

    /// <summary>
    /// Yields the start, item and star spots for the floor check. The observers' ObView_Pos is left
    /// out; only its count is tested.
    /// </summary>
    static IEnumerable<Vector3> Spots(Map_Script map)
    {
        foreach (var p in map.Map_Start_Pos)
            yield return p;
        foreach (var p in map.Stuff_Start_Pos)
            yield return p;
        foreach (var p in map.Star_StartPos)
            yield return p;
    }

    [Fact]
    public void Leaving_the_battle_empties_its_registries_and_frees_the_lobby_connection()
    {
        var hub = LoadBattle();
        // Three steps reach play with GameOver_Check false, so finding it true afterwards shows
        // that leaving set it.
        scene.Host.Step(3);
        hub.GamePlay_State = GAMEPLAY_STATE.GAME_OUT_INIT;
        scene.Host.Step();
        Assert.Equal(GAMEPLAY_STATE.GAME_OUT, hub.GamePlay_State);
        Assert.True(hub.GameOver_Check);
        Assert.Empty(hub.Char_Players);
        Assert.Equal(0u, Link_Script.i.BattleMasterUserId);
        Assert.False(scene.World.Input.CursorLocked);
        Assert.Equal(SOKETSERVER_STATE.IDEL, Network_MainMenuSoketManager.Getsingleton.Operation_State);
    }

    [Fact]
    public void A_player_whose_link_is_lost_before_the_reward_end_can_still_leave_the_panel()
    {
        var hub = LoadBattle();
        // Changed after the build but before the first step, so the hub's steps see a normal
        // match.
        Link_Script.i.Play_Mode = BattleKind.NORMAL;
        scene.Host.Step(3);
        hub.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_WAIT;
        scene.Host.Step();
        // Pins the moment before the key press: the refresh has been sent and the hub is still
        // waiting on it, and Escape must work from there.
        Assert.Equal(GamePlay_Script.RewardRefreshSent, hub.GameOver_Reward_Check);
        scene.Host.PressKey(Key.Escape);
        scene.Host.Step();
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER_RESULTEND, hub.GamePlay_State);
    }

    [Theory]
    [InlineData(91, false)]
    [InlineData(90, true)]
    [InlineData(0, false)]
    public void The_star_grab_rocket_stands_once_ninety_seconds_or_less_remain(int secondsLeft, bool made)
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        // Fixed before the load, so the remaining time depends only on the row and not on how long
        // the scene takes to build.
        TimeManager.DeviceNow = () => now;
        var hub = LoadBattle();
        Link_Script.i.Play_Mode = BattleKind.STAR_GREP;
        // The millisecond puts each row just under its whole second: 91 leaves 90.999 s, which
        // must not count as 90; 90 leaves 89.999 s and makes the rocket; 0 is already past the end
        // and makes none.
        hub.Play_GameEnd_Time = now.AddSeconds(secondsLeft).AddMilliseconds(-1);
        hub.GamePlayTime_Opertaion();
        Assert.Equal(made, hub.IsCreateStorageRocket);
    }
}
