using System.Numerics;
using System.Runtime.CompilerServices;
using Tallowick.Engine.Navigation;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// A map's walkable ground cut into patrol sites (a square per floor, so a deck above a road is a site of its
/// own), with the memory of when an AI hero last stood on each site. AI heroes patrol to the site seen least
/// lately, so that together they work through the whole map.
/// </summary>
public sealed class PatrolGround
{
    /// <summary>Side of a site's square, metres: about what a hero sees of the ground round it.</summary>
    public const float SiteSize = 4f;

    /// <summary>Floors this far apart in height are different sites, metres.</summary>
    const float FloorHeight = 2f;

    /// <summary>A square needs this many walkable cells to be a site: slivers along a wall's foot are not.</summary>
    const int MinCells = 12;

    static readonly ConditionalWeakTable<NavGrid, PatrolGround> Maps = new();

    readonly NavGrid grid;
    readonly Dictionary<(int X, int Z, int Floor), int> siteOf = [];
    readonly List<int> siteCells = [];
    readonly double[] lastSeen;
    readonly bool[] walledOff;

    PatrolGround(NavGrid grid)
    {
        this.grid = grid;
        LaySites();
        walledOff = new bool[siteCells.Count];
        lastSeen = new double[siteCells.Count];
        Array.Fill(lastSeen, double.NegativeInfinity);
    }

    /// <summary>The patrol sites of a baked map, laid when first asked.</summary>
    public static PatrolGround Of(NavGrid grid) => Maps.GetValue(grid, static g => new PatrolGround(g));

    public int SiteCount => siteCells.Count;

    /// <summary>True when these are the sites of that bake of the ground.</summary>
    public bool IsOf(NavGrid baked) => ReferenceEquals(grid, baked);

    /// <summary>The point a patrol to a site walks to: the site's walkable cell nearest its middle.</summary>
    public Vector3 SitePoint(int site) => grid.CellCenter(siteCells[site]);

    /// <summary>
    /// True when a site lies on the same connected ground as a cell and has not been found walled off: a crate
    /// top or a deck that only a drop joins to the roads is on the same ground, yet no walk leads up to it.
    /// </summary>
    public bool Reachable(int site, int fromCell) => !walledOff[site] && grid.SameIsland(siteCells[site], fromCell);

    /// <summary>Records that no walk leads to a site.</summary>
    public void WallOff(int site) => walledOff[site] = true;

    /// <summary>The site under a point, or −1 off every site.</summary>
    public int SiteAt(Vector3 at) => siteOf.TryGetValue(KeyOf(at), out var site) ? site : -1;

    /// <summary>Marks the site under a hero's feet as seen now.</summary>
    public void Visit(Vector3 feet, double now)
    {
        if (SiteAt(feet) is var site and >= 0)
            lastSeen[site] = now;
    }

    /// <summary>When a hero last stood on a site; never is negative infinity.</summary>
    public double LastSeen(int site) => lastSeen[site];

    /// <summary>Groups the walkable cells by square and floor and keeps, per big enough group, its middle cell.</summary>
    void LaySites()
    {
        var groups = new Dictionary<(int, int, int), (Vector3 Sum, int Count)>();
        for (var cell = 0; cell < grid.CellCount; cell++)
        {
            if (!grid.IsWalkable(cell))
                continue;
            var at = grid.CellCenter(cell);
            var key = KeyOf(at);
            var (sum, count) = groups.GetValueOrDefault(key);
            groups[key] = (sum + at, count + 1);
        }
        var nearest = new Dictionary<(int, int, int), (int Cell, float Distance)>();
        for (var cell = 0; cell < grid.CellCount; cell++)
        {
            if (!grid.IsWalkable(cell))
                continue;
            var at = grid.CellCenter(cell);
            var key = KeyOf(at);
            var (sum, count) = groups[key];
            if (count < MinCells)
                continue;
            var d = Vector3.DistanceSquared(at, sum / count);
            if (!nearest.TryGetValue(key, out var best) || d < best.Distance)
                nearest[key] = (cell, d);
        }
        foreach (var (key, (cell, _)) in nearest)
        {
            siteOf[key] = siteCells.Count;
            siteCells.Add(cell);
        }
    }

    static (int, int, int) KeyOf(Vector3 at) =>
        (
            (int)MathF.Floor(at.X / SiteSize),
            (int)MathF.Floor(at.Z / SiteSize),
            (int)MathF.Floor((at.Y + FloorHeight / 2f) / FloorHeight)
        );
}
