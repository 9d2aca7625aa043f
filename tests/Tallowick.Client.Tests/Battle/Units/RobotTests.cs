/*
 * Checks where a summoned robot is put down, when it accepts a new destination, how far it reaches
 * and how it leaves the match. The first three are static rules fed with boxes, handmade ray hits
 * or plain numbers. The last test runs a pooled robot through its whole life: fields,
 * Init_Creation, entry in the hub, hits, then stepped frames until the entry is gone.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.Units;

/// <summary>The robot: where it is put down, how often it takes a new way, its reach, and its end.</summary>
[Collection("Client")]
public sealed class RobotTests : IDisposable
{
    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    /// <summary>
    /// Takes the height of the top face and centres the 1-high box half a unit below it. The box
    /// covers 2 units to each side of the origin, so a ray at (50, 50) misses it.
    /// </summary>
    BoxCollider Box(string tag, float top)
    {
        var e = new Entity(client.World, "Box") { Tag = tag };
        e.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        var box = e.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 1f, 4f);
        return box;
    }

    [Fact]
    public void It_stands_on_the_nearest_wall_below_its_ray_else_on_the_last_thing_met_else_where_it_was()
    {
        Box("Untagged", 3f);
        Box(DefineKey.TagWall, 1f);
        var fallback = new Vector3(9f, 9f, 9f);
        // The ray comes down from 10 and meets the untagged box at 3 first, yet the tagged wall at
        // 1 wins.
        Assert.Equal(1f, CreationBase.FloorPoint(new Vector3(0f, 10f, 0f), fallback).Y, 3);
        // Its collider gives the handmade hits an untagged owner. With no wall among them the
        // farther hit counts, the one at distance 7 and height 3.
        var canopy = Box("Untagged", 6f);
        var hits = new List<RaycastHit>
        {
            new(new Vector3(0f, 6f, 0f), Vector3.UnitY, 4f, canopy),
            new(new Vector3(0f, 3f, 0f), Vector3.UnitY, 7f, canopy),
        };
        Assert.Equal(3f, CreationBase.PickFloor(hits, fallback).Y);
        Assert.Equal(fallback, CreationBase.PickFloor([], fallback));
        Assert.Equal(fallback, CreationBase.FloorPoint(new Vector3(50f, 10f, 50f), fallback)); // off the map
    }

    /// <summary>The last destination given, the new one, the way left: whether the walker takes the new one.</summary>
    [Theory]
    [InlineData(0f, 3f, 10f, true)] // the first one
    [InlineData(1f, 5f, 10f, false)] // within 8 of the last, 5 or more left
    [InlineData(1f, 12f, 10f, false)] // farther than 8, but only 5 to 20 left
    [InlineData(1f, 12f, 25f, true)]
    [InlineData(1f, 3f, 4f, true)] // nearly there
    public void A_new_way_is_taken_only_when_it_matters(float before, float next, float left, bool taken) =>
        Assert.Equal(
            taken,
            SummonerCreation.TakesDestination(new Vector3(before, 0f, 0f), new Vector3(next, 0f, 0f), left)
        );

    /// <summary>
    /// The reach is scale times radius with a floor of 1.2: 1 x 0.5 is raised to 1.2, while 2 x 1.5
    /// gives 3. A target without a radius gets the floor as well.
    /// </summary>
    [Theory]
    [InlineData(1f, null, 1.2f)]
    [InlineData(1f, 0.5f, 1.2f)]
    [InlineData(2f, 1.5f, 3f)]
    public void It_strikes_from_its_targets_scaled_body_radius_at_least_1_2(float scale, float? radius, float reach) =>
        Assert.Equal(reach, SummonerCreation.AttackRangeFor(scale, radius));

    [Fact]
    public void Without_its_owner_it_stands_and_at_no_hit_points_it_leaves_five_seconds_later()
    {
        ContentCatalog.RegisterAll();
        Box(DefineKey.TagWall, 0f);
        var hub = new Entity(client.World, GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        hub.Enabled = false;
        var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(DefineKey.HumanSummon, PoolObjectType.Unit)!;
        var robot = copy.GetComponent<SummonerCreation>()!;
        // No player with id 77 is set up here, so the robot runs without an owner.
        robot.User_ID = 77;
        robot.User_Team = 1;
        robot.SkillType = SKILL_TYPE.ROBOT;
        robot.MY_HP = 800f;
        robot.GivenCreatingInex = 30001;
        robot.StartPos = new Vector3(1f, 0.5f, 1f);
        robot.Init_Creation();
        hub.Creation_Datas[30001] = robot;
        // It was given a start height of 0.5; Init_Creation has already set it down on the box's
        // top at 0, before any frame has run.
        Assert.Equal(0f, robot.Transform.Position.Y, 3);
        client.Step(30);
        // 0 is what is left of its hit points. The repeated news must not upset the countdown to
        // its removal.
        robot.Hit(0f);
        robot.Hit(0f);
        // The two steps bracket the five seconds, which are 300 frames: still registered after
        // 240, gone after 310. The pooled copy must be inactive by then too.
        client.Step(60 * 4);
        Assert.True(hub.Creation_Datas.ContainsKey(30001));
        client.Step(60 + 10);
        Assert.False(hub.Creation_Datas.ContainsKey(30001));
        Assert.False(copy.ActiveSelf);
    }
}
