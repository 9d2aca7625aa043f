using System.Numerics;

namespace Tallowick.Engine.Navigation;

/// <summary>
/// The baked walkable ground: a grid of columns, each holding the heights of the floors one can stand on
/// (so a bridge over a road is two cells), with each cell's walkable neighbours in eight directions.
/// </summary>
public sealed partial class NavGrid
{
    /// <summary>Neighbour slots per cell: four straight directions (+x, +z, -x, -z), then four diagonals.</summary>
    public const int Directions = 8;

    internal static readonly int[] DirX = [1, 0, -1, 0, 1, -1, -1, 1];
    internal static readonly int[] DirZ = [0, 1, 0, -1, 1, 1, -1, -1];

    /// <summary>Keeps a clamped point strictly inside its cell, so it reads back as the same column.</summary>
    const float InsetFraction = 1e-3f;

    readonly int[] columnStart;
    readonly float[] cellY;
    readonly int[] cellColumn;
    internal readonly int[] Neighbours;
    internal readonly bool[] Walkable;
    internal int[] Region = [];
    internal int[] Island = [];

    internal NavGrid(NavBakeSettings settings, int width, int depth, int[] columnStart, float[] cellY)
    {
        Settings = settings;
        CellSize = settings.CellSize;
        Origin = settings.BoundsMin;
        Width = width;
        Depth = depth;
        this.columnStart = columnStart;
        this.cellY = cellY;
        cellColumn = new int[cellY.Length];
        for (var col = 0; col < width * depth; col++)
            Array.Fill(cellColumn, col, columnStart[col], columnStart[col + 1] - columnStart[col]);
        Neighbours = new int[cellY.Length * Directions];
        Array.Fill(Neighbours, -1);
        Walkable = new bool[cellY.Length];
        Array.Fill(Walkable, true);
    }

    public NavBakeSettings Settings { get; }
    public float CellSize { get; }

    /// <summary>The lowest corner of the grid; column (0, 0) starts here.</summary>
    public Vector3 Origin { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>Cells sampled, walkable or not.</summary>
    public int CellCount => cellY.Length;

    /// <summary>Walkable cells after the agent's radius was taken off the edges.</summary>
    public int WalkableCount { get; internal set; }

    /// <summary>Separate walkable areas joined by walking alone.</summary>
    public int RegionCount { get; internal set; }

    /// <summary>Seconds the bake took, for the record.</summary>
    public double BakeSeconds { get; internal set; }

    public float CellHeight(int cell) => cellY[cell];

    /// <summary>True when one can stand on the cell: its floor is clear of the agent's radius from every edge.</summary>
    public bool IsWalkable(int cell) => Walkable[cell];

    /// <summary>The world point at the middle of a cell's floor.</summary>
    public Vector3 CellCenter(int cell) => new(CellX(cell), cellY[cell], CellZ(cell));

    // A cell's middle is worked out from its column rather than stored: two floats a cell are megabytes on a
    // large map, and the sum is the one the grid was laid out by.
    float CellX(int cell) => Origin.X + (cellColumn[cell] % Width + 0.5f) * CellSize;

    float CellZ(int cell) => Origin.Z + (cellColumn[cell] / Width + 0.5f) * CellSize;

    public int Neighbour(int cell, int direction) => Neighbours[cell * Directions + direction];

    /// <summary>True when both points stand on ground one can walk between without links.</summary>
    public bool SameRegion(int a, int b) => a >= 0 && b >= 0 && Region[a] == Region[b];

    /// <summary>True when the two cells can reach each other at all, links included (either way).</summary>
    public bool SameIsland(int a, int b) => a >= 0 && b >= 0 && Island[Region[a]] == Island[Region[b]];

    internal int ColumnIndex(int ix, int iz) => ix < 0 || iz < 0 || ix >= Width || iz >= Depth ? -1 : iz * Width + ix;

    internal int ColumnX(float x) => (int)MathF.Floor((x - Origin.X) / CellSize);

    internal int ColumnZ(float z) => (int)MathF.Floor((z - Origin.Z) / CellSize);

    internal int ColumnOfCell(int cell) => cellColumn[cell];

    internal int FirstCell(int column) => columnStart[column];

    internal int EndCell(int column) => columnStart[column + 1];

    /// <summary>The nearest walkable point within a distance, searching the columns around the point.</summary>
    public bool FindNearest(Vector3 point, float maxDistance, out NavHit hit)
    {
        hit = new NavHit(point, float.PositiveInfinity, -1);
        if (!(maxDistance >= 0f) || !float.IsFinite(point.X + point.Y + point.Z))
            return false;
        var reach = (int)MathF.Ceiling(maxDistance / CellSize);
        var cx = ColumnX(point.X);
        var cz = ColumnZ(point.Z);
        var best = maxDistance;
        var bestCell = -1;
        var bestPoint = point;
        var inset = CellSize * InsetFraction;
        for (var iz = Math.Max(0, cz - reach); iz <= Math.Min(Depth - 1, cz + reach); iz++)
        for (var ix = Math.Max(0, cx - reach); ix <= Math.Min(Width - 1, cx + reach); ix++)
        {
            // A column whose cells lie farther across than the best so far can hold no nearer point: the
            // agents look up their own place every step, and the cell under them is found first or soon.
            var x0 = Origin.X + ix * CellSize;
            var z0 = Origin.Z + iz * CellSize;
            var dx = MathF.Max(0f, MathF.Max(x0 + inset - point.X, point.X - (x0 + CellSize - inset)));
            var dz = MathF.Max(0f, MathF.Max(z0 + inset - point.Z, point.Z - (z0 + CellSize - inset)));
            if (dx * dx + dz * dz > best * best)
                continue;
            var col = iz * Width + ix;
            for (var c = columnStart[col]; c < columnStart[col + 1]; c++)
            {
                if (!Walkable[c])
                    continue;
                var p = ClampIntoCell(point, ix, iz, c);
                var d = Vector3.Distance(p, point);
                if (d <= best && (bestCell < 0 || d < best))
                {
                    best = d;
                    bestCell = c;
                    bestPoint = p;
                }
            }
        }
        if (bestCell < 0)
            return false;
        hit = new NavHit(bestPoint, best, bestCell);
        return true;
    }

    Vector3 ClampIntoCell(Vector3 point, int ix, int iz, int cell)
    {
        var inset = CellSize * InsetFraction;
        var x0 = Origin.X + ix * CellSize;
        var z0 = Origin.Z + iz * CellSize;
        var x = Math.Clamp(point.X, x0 + inset, x0 + CellSize - inset);
        var z = Math.Clamp(point.Z, z0 + inset, z0 + CellSize - inset);
        return new Vector3(x, HeightAt(cell, x, z), z);
    }

    /// <summary>
    /// The floor height at a point of a cell, leaning toward the neighbours on the point's side, so a walk up
    /// a ramp rises smoothly rather than by cell-sized steps.
    /// </summary>
    public float HeightAt(int cell, float x, float z)
    {
        var y = cellY[cell];
        var fx = (x - CellX(cell)) / CellSize;
        var fz = (z - CellZ(cell)) / CellSize;
        var nx = Neighbours[cell * Directions + (fx >= 0f ? 0 : 2)];
        var nz = Neighbours[cell * Directions + (fz >= 0f ? 1 : 3)];
        var h = y;
        if (nx >= 0)
            h += (cellY[nx] - y) * MathF.Abs(fx);
        if (nz >= 0)
            h += (cellY[nz] - y) * MathF.Abs(fz);
        return h;
    }

    /// <summary>
    /// Walks a straight line over the grid from a point on a cell toward a target, crossing only walkable
    /// connections. True when it reaches the target's column; <paramref name="reached"/> is where it got to.
    /// </summary>
    public bool Raycast(Vector3 from, int fromCell, Vector3 to, out Vector3 reached, out int endCell)
    {
        var cell = fromCell;
        var ix = ColumnX(from.X);
        var iz = ColumnZ(from.Z);
        var u0 = (from.X - Origin.X) / CellSize;
        var v0 = (from.Z - Origin.Z) / CellSize;
        var du = (to.X - from.X) / CellSize;
        var dv = (to.Z - from.Z) / CellSize;
        var tx = ColumnX(to.X);
        var tz = ColumnZ(to.Z);
        var stepX = du > 0f ? 1 : -1;
        var stepZ = dv > 0f ? 1 : -1;
        var tDeltaX = du != 0f ? 1f / MathF.Abs(du) : float.PositiveInfinity;
        var tDeltaZ = dv != 0f ? 1f / MathF.Abs(dv) : float.PositiveInfinity;
        var tMaxX = du != 0f ? (stepX > 0 ? ix + 1 - u0 : u0 - ix) * tDeltaX : float.PositiveInfinity;
        var tMaxZ = dv != 0f ? (stepZ > 0 ? iz + 1 - v0 : v0 - iz) * tDeltaZ : float.PositiveInfinity;
        var guard = Math.Abs(tx - ix) + Math.Abs(tz - iz) + 2;
        while ((ix != tx || iz != tz) && guard-- > 0)
        {
            int dir;
            float t;
            const float Tie = 1e-6f;
            if (tMaxX < tMaxZ - Tie)
            {
                dir = stepX > 0 ? 0 : 2;
                t = tMaxX;
                ix += stepX;
                tMaxX += tDeltaX;
            }
            else if (tMaxZ < tMaxX - Tie)
            {
                dir = stepZ > 0 ? 1 : 3;
                t = tMaxZ;
                iz += stepZ;
                tMaxZ += tDeltaZ;
            }
            else
            {
                dir = Diagonal(stepX, stepZ);
                t = tMaxX;
                ix += stepX;
                iz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            var next = t > 1f ? cell : Neighbours[cell * Directions + dir];
            if (next < 0)
            {
                endCell = cell;
                var back = Vector3.Lerp(from, to, MathF.Max(0f, t - 1e-3f));
                reached = new Vector3(back.X, HeightAt(cell, back.X, back.Z), back.Z);
                return false;
            }
            cell = next;
        }
        endCell = cell;
        reached = new Vector3(to.X, HeightAt(cell, to.X, to.Z), to.Z);
        return true;
    }

    internal static int Diagonal(int stepX, int stepZ) =>
        stepX > 0 ? (stepZ > 0 ? 4 : 7)
        : stepZ > 0 ? 5
        : 6;
}
