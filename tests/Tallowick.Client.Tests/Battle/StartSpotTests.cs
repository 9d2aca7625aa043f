using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Physics;
using Xunit.Abstractions;

namespace Tallowick.Client.Tests.Battle;

/// <summary>
/// Every start spot of every map, both sides, the team modes' and the solo modes': the hero stands on the bare floor, and the battle camera behind
/// it at the start sees it past no scenery, with no post or wall close up across the view.
/// </summary>
public sealed class StartSpotTests(ITestOutputHelper output) : IDisposable
{
    const uint UserId = 4244;

    /// <summary>Room kept round a starting hero beyond its own radius, metres: a step either way stays free.</summary>
    const float ClearMargin = 0.3f;

    /// <summary>A floor under a spot lies within this of the spot's height, metres.</summary>
    const float FloorTolerance = 0.05f;

    /// <summary>The downward ray under a spot starts above a hero's head, so a spot on top of a prop shows.</summary>
    const float FloorRayHeight = 2.5f;

    /// <summary>How long a hero set down on a spot is watched, in frames.</summary>
    const int SettleFrames = 30;

    /// <summary>Most of the view that scenery nearer than the hero may cover: a post or wall edge, not a quarter.</summary>
    const float MostNearCover = 0.05f;

    /// <summary>Faces this steep or steeper are upright scenery; flatter ones are floors the camera looks down on.</summary>
    const float UprightNormalY = 0.7f;

    /// <summary>The view checked: a wide window, sampled on a grid of rays.</summary>
    const float Aspect = 16f / 9f;
    const int RaysAcross = 32;
    const int RaysDown = 18;

    readonly BattleSceneHost scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<byte> Maps => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    /// <summary>Every map with the team modes' start spots and with the solo modes' own.</summary>
    public static TheoryData<byte, BattleKind> MapsAndStarts
    {
        get
        {
            var data = new TheoryData<byte, BattleKind>();
            foreach (var map in (byte[])[1, 2, 3, 4, 5, 6, 7, 8, 9])
            {
                data.Add(map, BattleKind.STAR_GREP);
                data.Add(map, BattleKind.BATTLEROYAL);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_training_matchs_dummies_stand_on_the_first_sides_spots_not_across_the_arena(byte map)
    {
        var hub = Load(map);
        var spots = hub.MapScript!;
        float Nearest(Vector3 at, int from) =>
            Enumerable.Range(from, 6).Min(i => Vector3.Distance(spots.Map_Start_Pos[i], at));
        foreach (var id in GamePlay_Script.TrainingBotIds)
        {
            var at = spots.Stuff_Start_Pos[id];
            Assert.True(Nearest(at, 0) < Nearest(at, 6), $"map {map}: dummy {id} stands at {at}, across the arena");
        }
    }

    GamePlay_Script Load(byte map, BattleKind mode = BattleKind.STAR_GREP)
    {
        SoloJoin.Set(mode, map, UserId);
        scene.World.Scenes.LoadNow("REMAP_" + map);
        scene.Host.Step();
        return GamePlay_Script.Getsingleton!;
    }

    /// <summary>Everything but the heroes (the own hero already stands on spot 0) and the dead zone far below.</summary>
    static int Scenery => PhysicsLayers.All & ~PhysicsLayers.GetMask(DefineKey.LayerChar, DefineKey.LayerOutSideCube);

    [Theory]
    [MemberData(nameof(MapsAndStarts))]
    public void Every_start_spot_stands_on_the_bare_floor(byte map, BattleKind mode)
    {
        var hub = Load(map, mode);
        var spots = hub.MapScript!;
        var player = hub.Char_Players[UserId];
        var hero = player.Char_Controller!;
        var physics = PhysicsSystem.Of(scene.World);
        var reach = hero.Radius + ClearMargin;
        var crowding = new Collider[8];
        for (var i = 0; i < spots.Map_Start_Pos.Length; i++)
        {
            var spot = spots.Map_Start_Pos[i];
            Assert.True(
                physics.Raycast(
                    spot + Vector3.UnitY * FloorRayHeight,
                    -Vector3.UnitY,
                    2f * FloorRayHeight,
                    Scenery,
                    out var under
                ),
                $"map {map} spot {i} at {spot} has no floor"
            );
            Assert.True(
                MathF.Abs(under.Point.Y - spot.Y) <= FloorTolerance,
                $"map {map} spot {i} at {spot} stands on {under.Entity.Name}, {under.Point.Y - spot.Y:0.00} m up"
            );
            // The capsule is lifted off the floor by a hair, so that only what stands beside the hero counts.
            var feet = spot + Vector3.UnitY * (reach + FloorTolerance);
            var head = spot + Vector3.UnitY * MathF.Max(hero.Height - reach, reach + FloorTolerance);
            var count = physics.OverlapCapsule(feet, head, reach, crowding, Scenery);
            Assert.True(
                count == 0,
                $"map {map} spot {i} at {spot} is within {reach:0.00} m of {string.Join(", ", crowding[..count].Select(c => c.Entity.Name))}"
            );
            // The hero itself, set down there, stays where it was put: nothing lifts or shoves it.
            player.Transform.SetPositionAndRotation(spot, spots.Map_Start_Dir[i]);
            scene.Host.Step(SettleFrames);
            var settled = player.Transform.Position;
            Assert.True(
                Vector3.Distance(settled, spot) <= FloorTolerance,
                $"map {map} spot {i} at {spot}: the hero put there moved to {settled}"
            );
        }
    }

    [Theory]
    [MemberData(nameof(MapsAndStarts))]
    public void The_camera_behind_each_starting_hero_sees_it_past_no_scenery(byte map, BattleKind mode)
    {
        var hub = Load(map, mode);
        var spots = hub.MapScript!;
        var rig = hub.CameraControlScript!;
        // The view a player starts in until they choose another.
        var view = rig.Get_CamViewInfo(CameraTPSViewKind.TPSCharBehindView)!;
        var physics = PhysicsSystem.Of(scene.World);
        var faults = new List<string>();
        for (var i = 0; i < spots.Map_Start_Pos.Length; i++)
        {
            var spot = spots.Map_Start_Pos[i];
            var facing = spots.Map_Start_Dir[i];
            var shoulder = spot + Vector3.Transform(rig.MoveRay_Char_Center, facing);
            var camera = spot + Vector3.Transform(view.CameraMvPosition, facing);
            var aim = spot + Vector3.Transform(view.CameraCenterAimPosition, facing);
            var where = $"spot {i} at {spot}, camera at {camera}";
            var back = camera - shoulder;
            var radius = CameraControl_Script.CameraRadius;
            if (physics.SphereCast(shoulder, radius, Vector3.Normalize(back), back.Length(), Scenery, out var between))
                faults.Add($"{where}: {between.Entity.Name} stands between it and the hero");
            var cover = NearCover(physics, camera, aim, back.Length(), rig.Camera_FieldOfView);
            output.WriteLine($"map {map} {where}: {cover:P0} of the view is near scenery");
            if (cover > MostNearCover)
                faults.Add($"{where}: {cover:P0} of the view is scenery nearer than the hero");
        }
        Assert.True(faults.Count == 0, $"map {map}: " + string.Join("; ", faults));
    }

    /// <summary>
    /// How much of the camera's view upright scenery covers nearer than the hero: rays on a grid across the
    /// view, counting those that meet a steep face within that distance.
    /// </summary>
    static float NearCover(PhysicsSystem physics, Vector3 camera, Vector3 aim, float near, float fieldOfView)
    {
        var forward = Vector3.Normalize(aim - camera);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var halfHeight = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * Aspect;
        var covered = 0;
        for (var row = 0; row < RaysDown; row++)
        for (var column = 0; column < RaysAcross; column++)
        {
            var u = ((column + 0.5f) / RaysAcross * 2f - 1f) * halfWidth;
            var v = ((row + 0.5f) / RaysDown * 2f - 1f) * halfHeight;
            var ray = Vector3.Normalize(forward + right * u + up * v);
            if (physics.Raycast(camera, ray, near, Scenery, out var hit) && MathF.Abs(hit.Normal.Y) < UprightNormalY)
                covered++;
        }
        return covered / (float)(RaysAcross * RaysDown);
    }
}
