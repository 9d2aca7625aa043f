/*
 * Checks the drone in two ways: its movement rules are called as plain static functions with
 * hand-picked numbers, and its targeting and its end are watched on a pooled drone in a stepped
 * world. The constructor prepares that world for each case with the content, a floor whose top is
 * at height 0 and a battle hub that is disabled but still holds the registries. The helpers Drone
 * and Unit put their results into the hub's unit list, and Drone also enters the creation registry
 * that the last test reads. A test therefore places its units first, raises the drone, steps the
 * frames and then looks at the drone and the hub.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Units;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using static Tallowick.Client.Battle.Units.Creations.DroneCreation;

namespace Tallowick.Client.Tests.Battle.Units;

/// <summary>The drone: its hover, what lies ahead, its choice of target and its end.</summary>
[Collection("Client")]
public sealed class DroneTests : IDisposable
{
    const byte OwnTeam = 1;
    readonly ClientWorld client = new();
    readonly GamePlay_Script hub;

    public DroneTests()
    {
        ContentCatalog.RegisterAll();
        var floor = new Entity(client.World, "Floor") { Tag = DefineKey.TagWall };
        // The box is 1 high and centred at -0.5, so its top lies at 0 and a unit's Y is also its
        // height over the ground.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        hub = new Entity(client.World, GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        hub.Enabled = false;
    }

    public void Dispose() => client.Dispose();

    /// <summary>
    /// Owner, team, skill, hit points and start position are set before Init_Creation, and the
    /// drone enters the hub's collections after it.
    /// </summary>
    DroneCreation Drone(Vector3 at)
    {
        var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(DefineKey.Drone, PoolObjectType.Unit)!;
        var drone = copy.GetComponent<DroneCreation>()!;
        drone.User_ID = 1;
        drone.User_Team = OwnTeam;
        drone.SkillType = Tallowick.Client.Core.Tables.Cards.SKILL_TYPE.DRONE;
        drone.MY_HP = 300f;
        drone.StartPos = at;
        drone.Init_Creation();
        // The inner assignment gives the drone its index and uses the same value as the key, so a
        // later lookup by GivenCreatingInex finds this entry.
        hub.Creation_Datas[drone.GivenCreatingInex = 40001] = drone;
        hub.GameDynamicUnits.Add(drone);
        return drone;
    }

    /// <summary>
    /// Builds a bare unit without a pool or an init call, so Tr has to be set by hand; an hp of 0
    /// makes one that is already dead.
    /// </summary>
    UnitBase Unit(Vector3 at, byte team, float hp = 100f)
    {
        var unit = new Entity(client.World, "Unit").AddComponent<UnitBase>();
        unit.Transform.Position = at;
        unit.Tr = unit.Transform;
        unit.User_Team = team;
        unit.MY_HP = hp;
        hub.GameDynamicUnits.Add(unit);
        return unit;
    }

    /// <summary>Height over the ground and hover height 10: the phase it goes to and how fast it climbs.</summary>
    [Theory]
    [InlineData(FlyingUPState.SlowDown, 4f, FrontDetectKind.None, FlyingUPState.FastUp, FastClimb)]
    [InlineData(FlyingUPState.FastUp, 10f, FrontDetectKind.None, FlyingUPState.SlowDown, 0f)]
    [InlineData(FlyingUPState.SlowDown, 9.5f, FrontDetectKind.None, FlyingUPState.SlowDown, -SlowClimb)]
    [InlineData(FlyingUPState.SlowDown, 9f, FrontDetectKind.None, FlyingUPState.SlowUp, 0f)]
    [InlineData(FlyingUPState.SlowUp, 9.5f, FrontDetectKind.None, FlyingUPState.SlowUp, SlowClimb)]
    [InlineData(FlyingUPState.SlowUp, 13f, FrontDetectKind.None, FlyingUPState.FastDown, -FastClimb)]
    [InlineData(FlyingUPState.SlowDown, 9.5f, FrontDetectKind.Near, FlyingUPState.FastUp, FastClimb)]
    public void It_climbs_fast_to_its_height_then_bobs_just_under_it_and_climbs_before_an_obstacle(
        FlyingUPState state,
        float height,
        FrontDetectKind ahead,
        FlyingUPState next,
        float climb
    )
    {
        // The phase remembers the direction inside the bob: at 9.5 of 10 the drone keeps sinking
        // in SlowDown but keeps rising in SlowUp. The turn at 9 gives a climb of 0 for that call.
        Assert.Equal(next, NextFlyState(state, height, 10f, ahead, out var made));
        Assert.Equal(climb, made);
    }

    [Theory]
    [InlineData(null, FrontDetectKind.None, 0.2f)]
    [InlineData(6f, FrontDetectKind.Far, 0.2f)]
    [InlineData(2f, FrontDetectKind.Near, 0.1f)]
    [InlineData(1f, FrontDetectKind.Onface, 0f)]
    public void What_lies_ahead_slows_it_down(float? distance, FrontDetectKind kind, float rate)
    {
        // A null distance stands for nothing ahead. An obstacle at 6 is noticed without slowing
        // the drone, one at 2 halves the rate from 0.2 to 0.1, and one at 1 stops it.
        Assert.Equal(kind, FrontKindAt(distance));
        Assert.Equal(rate, ApproachRate(kind));
    }

    [Fact]
    public void It_hovers_over_the_ground_and_takes_the_nearest_enemy_it_may_see_from_where_it_is()
    {
        // This unit and the next three are all closer than the two valid targets at 12 and 20, so
        // a choice by distance alone would take one of them.
        Unit(new Vector3(4f, 6f, 0f), 2); // on a ledge above 5
        Unit(new Vector3(1f, 0f, 1f), 2); // right below
        Unit(new Vector3(3f, 0f, 0f), OwnTeam);
        Unit(new Vector3(3.5f, 0f, 0f), 2, hp: 0f);
        var far = Unit(new Vector3(20f, 0f, 0f), 2);
        var near = Unit(new Vector3(0f, 0f, 12f), 2);
        var drone = Drone(new Vector3(0f, 2f, 0f));

        // Four seconds at 60 frames each let the drone climb from 2 to its hover height and settle
        // into the bob before its height is read.
        client.Step(60 * 4);
        Assert.Same(near, drone.TargetUnit);
        Assert.InRange(drone.Transform.Position.Y, drone.FlyHeight - 1.2f, drone.FlyHeight + 0.2f);

        // Once its target has no hit points the drone must choose again within two frames, and the
        // enemy at 20 is the one left that it may take.
        near.MY_HP = 0f;
        client.Step(2);
        Assert.Same(far, drone.TargetUnit);
    }

    [Fact]
    public void At_no_hit_points_it_leaves_the_registry_once_even_when_told_twice()
    {
        var drone = Drone(new Vector3(0f, 2f, 0f));
        // Hit takes the hit points that are left, not the damage, so 0 means dead. The second call
        // repeats the same news and must not upset the end already under way.
        drone.Hit(0f);
        drone.Hit(0f);
        Assert.True(drone.IsDie);
        Assert.Null(drone.CreationHpUI);
        // The removal is delayed: the entry is still there after 5 frames and gone after 20 in
        // all.
        client.Step(5);
        Assert.True(hub.Creation_Datas.ContainsKey(drone.GivenCreatingInex));
        client.Step(15);
        Assert.False(hub.Creation_Datas.ContainsKey(drone.GivenCreatingInex));
        Assert.False(drone.Entity.ActiveSelf);
    }
}
