using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Server.Matches.Field;

namespace Tallowick.Client.Tests.Battle;

/// <summary>
/// The server weighs pick-ups and stores against its own copy of each arena's ground plan: it must match the
/// item spots and star grids the maps lay out, or honest players are refused.
/// </summary>
[Collection("Client")]
public sealed class ArenaLayoutTests : IDisposable
{
    readonly BattleSceneHost scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_servers_ground_plan_has_the_maps_item_spots_and_star_grids(byte map)
    {
        SoloJoin.Set(BattleKind.STAR_GREP, map, 4244);
        scene.World.Scenes.LoadNow("REMAP_" + map);
        scene.Host.Step();
        var spots = GamePlay_Script.Getsingleton!.MapScript!;
        var layout = ArenaLayout.Of(map);
        Assert.Equal(Rounded(spots.Stuff_Start_Pos), Rounded(layout.ItemSpots));
        Assert.Equal(Rounded(spots.Star_StartPos), Rounded(layout.StarGrids));
    }

    static List<Vector3> Rounded(Vector3[] spots) =>
        [.. spots.Select(at => new Vector3(MathF.Round(at.X, 2), MathF.Round(at.Y, 2), MathF.Round(at.Z, 2)))];
}
