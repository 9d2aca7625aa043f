using System.Numerics;
using Tallowick.Engine.Navigation;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>
/// The walkable ground that can be walked to from a base, cut into coarse squares per floor (a deck above a
/// road is a square of its own), and which of them a hero has stood on.
/// </summary>
public sealed class MapCoverage
{
    /// <summary>Side of a square, metres.</summary>
    public const float SquareSize = 4f;

    /// <summary>Floors this far apart in height count as different floors, metres.</summary>
    const float FloorHeight = 2f;

    /// <summary>A square needs this many walkable grid cells to count: slivers along a wall's foot do not.</summary>
    const int MinCells = 12;

    /// <summary>A hero's feet may stand this far above or below the floor it is on.</summary>
    const float FeetSlack = 0.6f;

    readonly Dictionary<(int X, int Z, int Floor), (int Count, Vector3 Sample)> cells = [];
    readonly HashSet<(int X, int Z, int Floor)> visited = [];

    /// <summary>
    /// The squares a hero can get to from a point, drops and jump stands included. Ground joined to the roads
    /// only by a drop from it (a crate or container top, a canopy) is on the same island of the grid but cannot
    /// be got to, so each square is planned to.
    /// </summary>
    public MapCoverage(NavigationSystem nav, Vector3 from)
    {
        var grid = nav.Grid!;
        if (!grid.FindNearest(from, NavigationSystem.DefaultSampleDistance, out var start))
            throw new InvalidOperationException("no ground at " + from);
        for (var cell = 0; cell < grid.CellCount; cell++)
            if (grid.IsWalkable(cell) && grid.SameIsland(start.Cell, cell))
            {
                var at = grid.CellCenter(cell);
                var key = KeyOf(at);
                var (count, sample) = cells.GetValueOrDefault(key, (0, at));
                cells[key] = (count + 1, sample);
            }
        var path = new NavPath();
        foreach (var (key, (count, sample)) in cells)
            if (count >= MinCells)
            {
                if (nav.CalculatePath(from, sample, path, FeetSlack) == NavPathStatus.Complete)
                    Squares.Add(key);
                else
                    WalledOff++;
            }
    }

    /// <summary>Squares of the ground's island that no way from the base reaches.</summary>
    public int WalledOff { get; }

    /// <summary>The squares that count.</summary>
    public HashSet<(int X, int Z, int Floor)> Squares { get; } = [];

    /// <summary>Marks the square under a hero's feet.</summary>
    public void Visit(Vector3 feet)
    {
        var key = KeyOf(feet);
        if (Squares.Contains(key))
            visited.Add(key);
        else if (Squares.Contains(KeyOf(feet - Vector3.UnitY * FeetSlack)))
            visited.Add(KeyOf(feet - Vector3.UnitY * FeetSlack));
        else if (Squares.Contains(KeyOf(feet + Vector3.UnitY * FeetSlack)))
            visited.Add(KeyOf(feet + Vector3.UnitY * FeetSlack));
    }

    public int Visited => visited.Count;

    public float Share => Squares.Count == 0 ? 0f : visited.Count / (float)Squares.Count;

    /// <summary>How many squares above the ground floor there are, and how many of them were stood on.</summary>
    public (int Upper, int UpperVisited) Upper()
    {
        var upper = 0;
        var stood = 0;
        foreach (var key in Squares)
            if (key.Floor > 0)
            {
                upper++;
                if (visited.Contains(key))
                    stood++;
            }
        return (upper, stood);
    }

    /// <summary>A few squares nobody stood on, for the failure message.</summary>
    public string Missed(int count)
    {
        var missed = new List<string>();
        foreach (var key in Squares)
            if (!visited.Contains(key) && missed.Count < count)
                missed.Add($"({key.X * SquareSize}, {key.Floor * FloorHeight}, {key.Z * SquareSize})");
        return string.Join(" ", missed);
    }

    static (int, int, int) KeyOf(Vector3 at) =>
        (
            (int)MathF.Floor(at.X / SquareSize),
            (int)MathF.Floor(at.Z / SquareSize),
            (int)MathF.Floor((at.Y + FloorHeight / 2f) / FloorHeight)
        );
}
