using System.Numerics;

namespace Tallowick.Engine.Navigation;

/// <summary>
/// A* over a grid's cells and links, then string pulling: corners are kept only where a straight walk from
/// the last corner would leave the walkable ground. Its buffers are sized once per grid.
/// </summary>
internal sealed class NavPlanner
{
    readonly NavGrid grid;
    readonly float[] g;
    readonly float[] f;
    readonly int[] parent;
    readonly int[] parentEdge;
    readonly int[] seen;
    readonly int[] closed;
    readonly int[] heapIndex;
    readonly int[] heap;
    readonly List<int> cells = new(512);
    readonly List<int> via = new(512);
    int heapCount;
    int generation;

    internal NavPlanner(NavGrid grid)
    {
        this.grid = grid;
        var n = grid.CellCount;
        g = new float[n];
        f = new float[n];
        parent = new int[n];
        parentEdge = new int[n];
        seen = new int[n];
        closed = new int[n];
        heapIndex = new int[n];
        heap = new int[n];
    }

    /// <summary>Cells the last search opened, for the profiler.</summary>
    public int LastVisited { get; private set; }

    /// <summary>Plans from one grid point to another; a goal out of reach gives a partial path to the nearest cell.</summary>
    internal NavPathStatus Plan(in NavHit start, in NavHit goal, NavPath path)
    {
        path.Clear();
        var limit = grid.SameIsland(start.Cell, goal.Cell) ? int.MaxValue : MaxPartialVisits;
        var end = Search(start.Cell, goal.Cell, goal.Position, limit);
        var complete = end == goal.Cell;
        Collect(end);
        Smooth(start, complete ? goal.Position : grid.CellCenter(end), path);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
        return path.Status;
    }

    /// <summary>Cells a search toward a goal on ground it cannot reach may open before it settles for the nearest so far.</summary>
    const int MaxPartialVisits = 2048;

    int Search(int start, int goal, Vector3 goalPosition, int limit)
    {
        generation++;
        heapCount = 0;
        LastVisited = 0;
        Open(start, -1, -1, 0f, Heuristic(start, goalPosition));
        var best = start;
        var bestH = f[start];
        while (heapCount > 0 && LastVisited < limit)
        {
            var cell = Pop();
            closed[cell] = generation;
            LastVisited++;
            if (cell == goal)
                return cell;
            var h = f[cell] - g[cell];
            if (h < bestH)
            {
                best = cell;
                bestH = h;
            }
            Expand(cell, goalPosition);
        }
        return best;
    }

    void Expand(int cell, Vector3 goalPosition)
    {
        var here = grid.CellCenter(cell);
        for (var dir = 0; dir < NavGrid.Directions; dir++)
        {
            var next = grid.Neighbour(cell, dir);
            if (next < 0 || closed[next] == generation)
                continue;
            var there = grid.CellCenter(next);
            Relax(next, there, cell, -1, g[cell] + Vector3.Distance(here, there), goalPosition);
        }
        for (var e = grid.FirstEdge(cell); e >= 0; e = grid.Edge(e).Next)
        {
            var edge = grid.Edge(e);
            var cost = Vector3.Distance(edge.Link.Start, edge.Link.End) * MathF.Max(edge.Link.Cost, 0f);
            Relax(edge.To, grid.CellCenter(edge.To), cell, e, g[cell] + cost, goalPosition);
        }
    }

    /// <summary>Offers a cell a way in at a cost; <paramref name="at"/> is its middle, worked out once for both uses.</summary>
    void Relax(int next, Vector3 at, int from, int edge, float cost, Vector3 goalPosition)
    {
        if (closed[next] == generation)
            return;
        if (seen[next] == generation)
        {
            if (cost >= g[next])
                return;
            var h = f[next] - g[next];
            g[next] = cost;
            f[next] = cost + h;
            parent[next] = from;
            parentEdge[next] = edge;
            SiftUp(heapIndex[next]);
            return;
        }
        Open(next, from, edge, cost, Vector3.Distance(at, goalPosition) * HeuristicWeight);
    }

    /// <summary>Over one the search leans toward the goal: far fewer cells opened, paths a little longer before pulling.</summary>
    const float HeuristicWeight = 1.3f;

    float Heuristic(int cell, Vector3 goal) => Vector3.Distance(grid.CellCenter(cell), goal) * HeuristicWeight;

    void Open(int cell, int from, int edge, float cost, float h)
    {
        seen[cell] = generation;
        g[cell] = cost;
        f[cell] = cost + h;
        parent[cell] = from;
        parentEdge[cell] = edge;
        heap[heapCount] = cell;
        heapIndex[cell] = heapCount;
        heapCount++;
        SiftUp(heapCount - 1);
    }

    int Pop()
    {
        var top = heap[0];
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            heapIndex[heap[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    void SiftUp(int i)
    {
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (!Before(heap[i], heap[up]))
                return;
            Swap(i, up);
            i = up;
        }
    }

    void SiftDown(int i)
    {
        while (true)
        {
            var l = i * 2 + 1;
            if (l >= heapCount)
                return;
            var r = l + 1;
            var child = r < heapCount && Before(heap[r], heap[l]) ? r : l;
            if (!Before(heap[child], heap[i]))
                return;
            Swap(i, child);
            i = child;
        }
    }

    /// <summary>Lower cost first; ties go to the lower cell number, so plans are the same on every run.</summary>
    bool Before(int a, int b) => f[a] < f[b] || (f[a] == f[b] && a < b);

    void Swap(int i, int j)
    {
        (heap[i], heap[j]) = (heap[j], heap[i]);
        heapIndex[heap[i]] = i;
        heapIndex[heap[j]] = j;
    }

    void Collect(int end)
    {
        cells.Clear();
        via.Clear();
        for (var c = end; c >= 0; c = parent[c])
        {
            cells.Add(c);
            via.Add(parentEdge[c]);
        }
        cells.Reverse();
        via.Reverse();
    }

    /// <summary>Pulls the cell chain tight into corners, leg by leg between links; a link's two ends are always corners.</summary>
    void Smooth(in NavHit start, Vector3 endPosition, NavPath path)
    {
        var anchor = start.Position;
        var anchorIndex = 0;
        path.Add(anchor, null);
        var i = 1;
        while (true)
        {
            while (i < cells.Count && via[i] < 0)
                i++;
            if (i >= cells.Count)
            {
                Pull(anchor, anchorIndex, cells.Count - 1, endPosition, path);
                AddCorner(path, endPosition, null);
                return;
            }
            var edge = grid.Edge(via[i]);
            var from = edge.Reverse ? edge.Link.EndOnGrid : edge.Link.StartOnGrid;
            var to = edge.Reverse ? edge.Link.StartOnGrid : edge.Link.EndOnGrid;
            Pull(anchor, anchorIndex, i - 1, from, path);
            AddCorner(path, from, edge.Link);
            AddCorner(path, to, null);
            anchor = to;
            anchorIndex = i;
            i++;
        }
    }

    /// <summary>
    /// Adds the corners a walk needs from an anchor to a target along the chain: each corner is the furthest
    /// waypoint seen from the one before, found by galloping then halving so long legs cost few line tests.
    /// </summary>
    void Pull(Vector3 anchor, int anchorIndex, int targetIndex, Vector3 target, NavPath path)
    {
        var guard = cells.Count + 1;
        while (guard-- > 0 && !Visible(anchor, cells[anchorIndex], target, cells[targetIndex]))
        {
            var seen = anchorIndex;
            var step = 1;
            var probe = anchorIndex + 1;
            while (probe < targetIndex && Visible(anchor, cells[anchorIndex], Waypoint(probe), cells[probe]))
            {
                seen = probe;
                step *= 2;
                probe = anchorIndex + step;
            }
            var hidden = Math.Min(probe, targetIndex);
            while (hidden - seen > 1)
            {
                var mid = (seen + hidden) / 2;
                if (Visible(anchor, cells[anchorIndex], Waypoint(mid), cells[mid]))
                    seen = mid;
                else
                    hidden = mid;
            }
            if (seen == anchorIndex)
                seen = Math.Min(anchorIndex + 1, targetIndex);
            if (seen == targetIndex)
                return;
            anchor = Waypoint(seen);
            anchorIndex = seen;
            AddCorner(path, anchor, null);
        }
    }

    Vector3 Waypoint(int index) => grid.CellCenter(cells[index]);

    bool Visible(Vector3 from, int fromCell, Vector3 to, int toCell) =>
        grid.Raycast(from, fromCell, to, out _, out var end) && end == toCell;

    static void AddCorner(NavPath path, Vector3 corner, NavLink? legLink)
    {
        const float Same = 1e-3f;
        if (path.CornerCount > 0 && Vector3.DistanceSquared(path.End, corner) < Same * Same)
        {
            if (legLink is not null)
                path.SetLegLink(path.CornerCount - 1, legLink);
            return;
        }
        path.Add(corner, legLink);
    }
}
