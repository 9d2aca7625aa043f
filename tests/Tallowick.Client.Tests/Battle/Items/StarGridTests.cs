/*
 * Checks the order in which a star grid hands out its spots and how its index moves.
 * Build_SpawnField lays the spots out round a centre and has to run first; each add then takes the
 * next spot and raises PositionLocateIndex, and each remove lowers it.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Tests.Core;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.Items;

/// <summary>A star grid hands its spots out nearest to the centre first, then at random, and reuses the last on a give-back.</summary>
public sealed class StarGridTests : IDisposable
{
    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void Nine_spots_go_out_centre_then_edges_then_corners()
    {
        var grid = new Entity(client.World, "Grid").AddComponent<PositioningStarSpawn>();
        // Three to a side gives the nine spots counted below.
        grid.PositionPowNum = 3;
        grid.Build_SpawnField(new Vector3(10f, 2f, 0f));
        var first = Enumerable
            .Range(0, 9)
            .Select(_ => grid.AddPositionToStarInSpawnField() - new Vector3(10f, 2f, 0f))
            .ToList();
        Assert.Equal(Vector3.Zero, first[0]);
        // Spots are one unit apart, so the four edge spots lie 1 from the centre and the corners
        // the square root of 2.
        Assert.All(first.Skip(1).Take(4), p => Assert.Equal(1f, p.Length(), 4));
        Assert.All(first.Skip(5), p => Assert.Equal(MathF.Sqrt(2f), p.Length(), 4));
        Assert.Equal(9, first.Distinct().Count());
        // With all nine out, a tenth star shares one of them and the index stays at 9.
        Assert.Contains(grid.AddPositionToStarInSpawnField() - new Vector3(10f, 2f, 0f), first);
        Assert.Equal(9, grid.PositionLocateIndex);
        // Lowers the index from 9 to 8, so the next star gets the ninth spot again.
        grid.RemovePositionToStarInSpawnField();
        Assert.Equal(first[8], grid.AddPositionToStarInSpawnField() - new Vector3(10f, 2f, 0f));
    }

    [Fact]
    public void A_give_back_never_goes_below_the_first_spot()
    {
        var grid = new Entity(client.World, "Grid").AddComponent<PositioningStarSpawn>();
        grid.Build_SpawnField(Vector3.Zero);
        // Nothing has been handed out, so the index must stay at 0 and not turn negative.
        grid.RemovePositionToStarInSpawnField();
        Assert.Equal(0, grid.PositionLocateIndex);
    }
}
