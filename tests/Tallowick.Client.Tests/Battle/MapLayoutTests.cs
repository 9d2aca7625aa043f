/*
 * Loads battle scenes in a test host and measures their spots, floors and bases with the world's
 * own navigation grid and physics. A scene test first calls Load, which joins, loads and steps one
 * frame, and then queries the systems of that same world. The map table test needs no scene: it
 * compares the JSON rows with the scene and template catalogs. Problems are mostly gathered as
 * text and asserted at the end, so that one failing run names several bad places instead of the
 * first.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Tests.Battle;

/// <summary>
/// Every map's spot set and ground as the modes and the summoned units need them: each group is full, a walk
/// from the first base reaches every spot, and neither a floor nor what a turret's floor ray lands on stands
/// above the height the drones still see.
/// </summary>
[Collection("Client")]
public sealed class MapLayoutTests : IDisposable
{
    const uint UserId = 4245;

    /// <summary>Drones ignore units above this height, so no floor may stand higher, metres.</summary>
    const float HighestFloor = 5f;

    /// <summary>The robot's and turret's floor ray starts this high.</summary>
    const float FloorRayTop = 10f;

    /// <summary>A path ends this near its spot, metres.</summary>
    const float Slack = 0.6f;

    /// <summary>
    /// xunit builds the class anew for each case, so no map is loaded into a world that an earlier
    /// case has used.
    /// </summary>
    readonly BattleSceneHost scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<byte> Maps => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    /// <summary>
    /// The join is set before the scene loads, and the hub singleton is read only after one frame
    /// has run. A scene that makes no hub fails here with a null reference, before any check.
    /// </summary>
    Map_Script Load(byte map)
    {
        SoloJoin.Set(BattleKind.STAR_GREP, map, UserId);
        scene.World.Scenes.LoadNow("REMAP_" + map);
        scene.Host.Step();
        return GamePlay_Script.Getsingleton!.MapScript!;
    }

    /// <summary>
    /// Asign_StartingList hands its result back through both ref arrays; only the positions matter
    /// here, so the turns are thrown away.
    /// </summary>
    static Vector3[] Group(Map_Script spots, Map_Script.MapGroupKind kind)
    {
        Vector3[] at = [];
        Quaternion[] turns = [];
        spots.Asign_StartingList(kind, ref at, ref turns);
        return at;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_group_is_full_and_a_walk_from_the_first_base_reaches_every_spot(byte map)
    {
        var spots = Load(map);
        var solo = Group(spots, Map_Script.MapGroupKind.Individual);
        Assert.Equal(Map_Script.DefaultStartSpotCount, spots.Map_Start_Pos.Length);
        Assert.Equal(Map_Script.DefaultStartSpotCount, solo.Length);
        Assert.Equal(7, spots.Stuff_Start_Pos.Length);
        Assert.True(spots.Star_StartPos.Length >= 3, $"map {map} has {spots.Star_StartPos.Length} star grids");
        Assert.Equal(2, spots.ObView_Pos.Length);
        var nav = NavigationSystem.Of(scene.World);
        var path = new NavPath();
        // Each position gets a label with its index in its own group, so a fault reads like "item
        // 3 at ..." and points to the spot to move.
        var named = spots
            .Map_Start_Pos.Select((p, i) => ($"start {i}", p))
            .Concat(solo.Select((p, i) => ($"solo {i}", p)))
            .Concat(spots.Stuff_Start_Pos.Select((p, i) => ($"item {i}", p)))
            .Concat(spots.Star_StartPos.Select((p, i) => ($"star {i}", p)));
        var faults = new List<string>();
        foreach (var (name, at) in named)
        {
            // Start 0 is also a target, a walk to itself. A partial path counts as a fault too,
            // since only Complete passes.
            var status = nav.CalculatePath(spots.Map_Start_Pos[0], at, path, Slack);
            if (status != NavPathStatus.Complete)
                faults.Add($"{name} at {at}: {status}");
        }
        Assert.True(faults.Count == 0, $"map {map}: " + string.Join("; ", faults));
    }

    /// <summary>A hero this near a base's side stands beside it and shoots it point-blank, metres.</summary>
    const float BaseReach = 2.5f;

    /// <summary>The maps that have bases.</summary>
    public static TheoryData<byte> BaseWarMaps =>
        [.. Tallowick.Content.Maps.BaseWarSets.All.Select(s => (byte)s.MapIndex)];

    /// <summary>The modes a player starts from the lobby, each played on maps the map table names.</summary>
    static readonly BattleKind[] LobbyModes =
    [
        BattleKind.NORMAL,
        BattleKind.BEGINNER_TEAM_BATTLE,
        BattleKind.BATTLEROYAL,
        BattleKind.WAR_OF_POSITION,
        BattleKind.STAR_GREP,
        BattleKind.CROWN,
        BattleKind.BIG_BOSS,
    ];

    [Fact]
    public void Every_map_is_played_every_lobby_mode_has_two_maps_and_every_base_war_map_has_its_bases()
    {
        using var file = File.OpenRead(Tallowick.Content.ContentFiles.PathOf("tables/map_infos.json"));
        // Modes holds comma-separated enum numbers, so "1,4" becomes two BattleKind values.
        // ToDictionary throws on a repeated MapIdx, which makes a duplicate row fail the test at
        // once.
        var rows = System
            .Text.Json.JsonDocument.Parse(file)
            .RootElement.EnumerateArray()
            .ToDictionary(
                row => row.GetProperty("MapIdx").GetByte(),
                row =>
                    row.GetProperty("Modes")
                        .GetString()!
                        .Split(',')
                        .Select(m => (BattleKind)int.Parse(m, System.Globalization.CultureInfo.InvariantCulture))
                        .ToList()
            );
        var faults = new List<string>();
        // Checks from the test's list to the table: theory rows are object arrays, and the map
        // number is their first element.
        foreach (var map in ((IEnumerable<object[]>)Maps).Select(m => (byte)m[0]))
            if (!rows.TryGetValue(map, out var modes) || modes.Count == 0)
                faults.Add($"map {map} is in no mode row");
        // Checks the other way, from the table to the catalogs, so a row for a map outside the
        // test's list still needs its scene.
        foreach (var (map, modes) in rows)
        {
            if (!Engine.Scene.SceneCatalog.Exists("REMAP_" + map))
                faults.Add($"map {map} has no battle scene");
            if (
                modes.Contains(BattleKind.WAR_OF_POSITION)
                && !Engine.Scene.TemplateCatalog.Exists(GameObjectFolder + GamePlay_Script.BasePointSetName + map)
            )
                faults.Add($"map {map} holds base war but has no bases");
        }
        // Counts rows and not mentions: a mode written twice in one row still has only one map.
        foreach (var mode in LobbyModes)
            if (rows.Count(r => r.Value.Contains(mode)) < 2)
                faults.Add($"{mode} is played on fewer than two maps");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    const string GameObjectFolder = Tallowick.Client.Core.Pools.ObjectPoolManager.PathGameOJ;

    [Theory]
    [MemberData(nameof(BaseWarMaps))]
    public void Each_base_stands_free_on_the_floor_where_a_walk_from_either_side_comes_beside_it(byte map)
    {
        var spots = Load(map);
        var set = Tallowick.Content.Maps.BaseWarSets.All.Single(s => s.MapIndex == map);
        var physics = PhysicsSystem.Of(scene.World);
        var nav = NavigationSystem.Of(scene.World);
        // Characters and the outside cube are masked out, so that neither counts as something a
        // base stands in or on.
        var scenery = PhysicsLayers.All & ~PhysicsLayers.GetMask(DefineKey.LayerChar, DefineKey.LayerOutSideCube);
        var path = new NavPath();
        var faults = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            var at = set.BaseAt(i);
            var half = Tallowick.Content.Maps.BaseWarSet.Size * 0.5f;
            var crowd = new Collider[8];
            // The box is lifted by 5 cm so that the floor under the base is not reported as an
            // overlap. With a half height of 1 it spans 0.05 to 2.05 above the base's foot. The
            // buffer has room for eight colliders.
            var count = physics.OverlapBox(
                at + new Vector3(0, half.Y + 0.05f, 0),
                half,
                Quaternion.Identity,
                crowd,
                scenery
            );
            if (count > 0)
                faults.Add(
                    $"base {i} at {at} stands in {string.Join(", ", crowd[..count].Select(c => c.Entity.Name))}"
                );
            // The ray starts 1 m above the foot and is 2 m long, so it finds floor down to 1 m
            // below; the hit must then lie within 5 cm of the base's height.
            if (
                !physics.Raycast(at + Vector3.UnitY, -Vector3.UnitY, 2f, scenery, out var under)
                || MathF.Abs(under.Point.Y - at.Y) > 0.05f
            )
                faults.Add($"base {i} at {at} has no floor under it");
            // The goal lies towards the map's origin, 1.25 m out from the base's side, and the
            // path may end 1.25 m from it, which keeps within BaseReach. With half.X of 1, a base
            // at (20, 0, 0) gives (17.75, 0, 0). A base must not stand at x and z zero, where
            // there is no direction to normalize.
            var beside = at + Vector3.Normalize(new Vector3(-at.X, 0, -at.Z)) * (half.X + BaseReach * 0.5f);
            // Starts 0 and 6 stand for the two sides, so the order of the map's start spots
            // matters to this test.
            foreach (var from in (ReadOnlySpan<int>)[0, 6])
                if (
                    nav.CalculatePath(spots.Map_Start_Pos[from], beside, path, BaseReach * 0.5f)
                    != NavPathStatus.Complete
                )
                    faults.Add($"base {i} at {at} is not walked to from start {from}");
        }
        Assert.True(faults.Count == 0, $"map {map}: " + string.Join("; ", faults));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void No_floor_and_no_landing_of_a_turrets_floor_ray_stands_above_the_drones_sight(byte map)
    {
        var spots = Load(map);
        var grid = NavigationSystem.Of(scene.World).Grid!;
        var physics = PhysicsSystem.Of(scene.World);
        var solid = PhysicsLayers.All & ~PhysicsLayers.GetMask(DefineKey.LayerChar, DefineKey.LayerOutSideCube);
        // The first start spot must have a cell within 1 m; its island defines which ground counts
        // as reachable below.
        Assert.True(grid.FindNearest(spots.Map_Start_Pos[0], 1f, out var start));
        var faults = new List<string>();
        // Stops once eight faults are found, to keep the message readable when a whole floor is
        // too high. One cell can add two, so nine is the most.
        for (var cell = 0; cell < grid.CellCount && faults.Count < 8; cell++)
        {
            // Roofs and ledges that cannot be walked to from the start are left out, as no unit
            // gets there on foot.
            if (!grid.IsWalkable(cell) || !grid.SameIsland(start.Cell, cell))
                continue;
            var floor = grid.CellCenter(cell);
            if (floor.Y > HighestFloor)
                faults.Add($"a floor at {floor}");
            // Repeats the floor ray over each cell: from 10 m it runs 11 m down, to a height of
            // -1. It can land on a wall piece hanging over a low floor, which the check of the
            // floor's own height does not see.
            var top = new Vector3(floor.X, FloorRayTop, floor.Z);
            if (
                physics.Raycast(top, -Vector3.UnitY, FloorRayTop + 1f, solid, out var hit)
                && hit.Entity.Tag == BattleLayers.WallTag
                && hit.Point.Y > HighestFloor
            )
                faults.Add($"{hit.Entity.Name} at {hit.Point.Y:0.0} m over the floor at {floor}");
        }
        Assert.True(faults.Count == 0, $"map {map}: " + string.Join("; ", faults));
    }

    /// <summary>The tutorial's map: its enemies stand on spots up to 13 and its five stars lie in grid 9.</summary>
    const byte TutorialMap = 9;

    [Fact]
    public void The_tutorial_map_has_fourteen_spots_on_reachable_free_floor_and_ten_star_grids()
    {
        var spots = Load(TutorialMap);
        var tutorial = Group(spots, Map_Script.MapGroupKind.Tutorial);
        Assert.True(tutorial.Length >= 14, $"{tutorial.Length} tutorial spots");
        Assert.True(spots.StarPosLst.Count >= 10, $"{spots.StarPosLst.Count} star grids");
        var nav = NavigationSystem.Of(scene.World);
        var physics = PhysicsSystem.Of(scene.World);
        var scenery = PhysicsLayers.All & ~PhysicsLayers.GetMask(DefineKey.LayerChar, DefineKey.LayerOutSideCube);
        var path = new NavPath();
        var faults = new List<string>();
        var stars = spots.StarPosLst[9];
        // The star positions are built around the grid's own place before the list is read below.
        stars.Build_SpawnField(stars.Transform.Position);
        Assert.True(stars.SpawnFieldPositionLst.Count >= 5, "grid 9 holds fewer than five stars");
        foreach (var star in stars.SpawnFieldPositionLst.Take(5))
            if (nav.CalculatePath(tutorial[0], star, path, Slack) != NavPathStatus.Complete)
                faults.Add($"the star at {star} is not walked to from the player's spot");
        for (var i = 0; i < tutorial.Length; i++)
        {
            var at = tutorial[i];
            if (nav.CalculatePath(tutorial[0], at, path, Slack) != NavPathStatus.Complete)
                faults.Add($"spot {i} at {at} is not walked to from the player's");
            // The sphere's centre is 1 m up and its radius 0.6, so it covers 0.4 to 1.6 m above
            // the spot and leaves a flat floor out of the count.
            if (physics.OverlapSphere(at + Vector3.UnitY, 0.6f, scenery).Length > 0)
                faults.Add($"spot {i} at {at} is crowded");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
