using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle;

/// <summary>The battle scene of map 1, the yard: its spots stand on free floor, its ramps climb and its wall holds.</summary>
public sealed class YardSceneTests : IDisposable
{
    const uint UserId = 4243;
    const float HeroRadius = 0.45f;

    readonly BattleSceneHost scene = new();

    public void Dispose() => scene.Dispose();

    Map_Script Load(BattleKind mode)
    {
        SoloJoin.Set(mode, 1, UserId);
        scene.World.Scenes.LoadNow("REMAP_1");
        scene.Host.Step();
        return GamePlay_Script.Getsingleton!.MapScript!;
    }

    [Theory]
    [InlineData(BattleKind.STAR_GREP)]
    [InlineData(BattleKind.CROWN)]
    public void The_yard_gives_twelve_start_spots_items_and_star_grids_on_free_floor(BattleKind mode)
    {
        var map = Load(mode);
        Assert.Equal(12, map.Get_TotalRespawnSpotCount());
        Assert.Equal(7, map.Stuff_Start_Pos.Length);
        Assert.Equal(3, map.StarPosLst.Count);
        Assert.Equal(2, map.ObView_Pos.Length);
        var physics = PhysicsSystem.Of(scene.World);
        var floors = PhysicsLayers.GetMask(BattleLayers.Default);
        // The own hero already stands on its spot: only the yard itself may not crowd a spot.
        var scenery = PhysicsLayers.All & ~PhysicsLayers.GetMask(DefineKey.LayerChar);
        var spots = new List<Vector3>(map.Map_Start_Pos);
        spots.AddRange(map.Stuff_Start_Pos);
        spots.AddRange(map.Star_StartPos);
        foreach (var spot in spots)
        {
            Assert.True(
                physics.Raycast(spot + new Vector3(0, 0.5f, 0), -Vector3.UnitY, 1f, floors, out var hit),
                $"floor under {spot}"
            );
            Assert.Equal(BattleLayers.WallTag, hit.Collider.Entity.Tag);
            Assert.InRange(hit.Point.Y, spot.Y - 0.05f, spot.Y + 0.05f);
            var crowding = physics.OverlapSphere(spot + new Vector3(0, 1f, 0), HeroRadius, scenery);
            Assert.True(
                crowding.Length == 0,
                $"{spot} is inside {string.Join(", ", Array.ConvertAll(crowding, c => c.Entity.Name))}"
            );
        }
    }

    /// <summary>A hero-sized capsule walks from the ground up each ramp (both sides') and ends standing on its top.</summary>
    [Theory]
    [InlineData(15.5f, -11.5f, 0f, 1f, 3f)]
    [InlineData(-15.5f, 11.5f, 0f, -1f, 3f)]
    [InlineData(-10.5f, -14f, -1f, 0f, 1.5f)]
    [InlineData(10.5f, 14f, 1f, 0f, 1.5f)]
    public void Every_ramp_carries_a_walker_up_to_its_top(float x, float z, float dirX, float dirZ, float top)
    {
        Load(BattleKind.STAR_GREP);
        var capsule = Walker(new Vector3(x, 1f, z));
        for (var i = 0; i < 150; i++)
            capsule.Move(new Vector3(dirX * 0.08f, -0.2f, dirZ * 0.08f));
        Assert.True(capsule.IsGrounded);
        Assert.InRange(capsule.Transform.Position.Y, top - 0.1f, top + 0.1f);
    }

    /// <summary>From a tower the rack leads across the middle to the other tower, at the same height all along.</summary>
    [Fact]
    public void The_rack_carries_a_walker_from_tower_to_tower()
    {
        Load(BattleKind.STAR_GREP);
        var capsule = Walker(new Vector3(15f, 3.5f, 0f));
        for (var i = 0; i < 600; i++)
            capsule.Move(new Vector3(-0.08f, -0.2f, 0f));
        Assert.True(capsule.IsGrounded);
        Assert.InRange(capsule.Transform.Position.X, -19f, -12f);
        Assert.InRange(capsule.Transform.Position.Y, 2.95f, 3.1f);
    }

    [Theory]
    [InlineData(0f, -20f, 0f, -1f)]
    [InlineData(0f, 20f, 0f, 1f)]
    [InlineData(-22f, -20f, -1f, 0f)]
    [InlineData(22f, 20f, 1f, 0f)]
    public void The_brick_wall_keeps_everyone_inside(float x, float z, float dirX, float dirZ)
    {
        Load(BattleKind.STAR_GREP);
        var capsule = Walker(new Vector3(x, 0.1f, z));
        for (var i = 0; i < 200; i++)
            capsule.Move(new Vector3(dirX * 0.1f, i % 40 < 10 ? 0.3f : -0.3f, dirZ * 0.1f));
        var p = capsule.Transform.Position;
        Assert.InRange(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)), 0f, 30f);
        // The wall holds them: the only dead zone lies far below the ground, for whoever slips through it.
        foreach (var collider in scene.World.FindAll<Collider>(true))
            if (collider.Entity.Tag == DefineKey.TagDeadZone)
                Assert.True(collider.Bounds.Max.Y < -10f, $"a dead zone reaches up to {collider.Bounds.Max.Y}");
    }

    static CharacterController Walker(Vector3 at)
    {
        var walker = new Entity("Walker");
        walker.Transform.Position = at;
        var capsule = walker.AddComponent<CharacterController>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        return capsule;
    }
}
