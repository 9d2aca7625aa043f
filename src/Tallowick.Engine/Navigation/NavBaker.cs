using System.Diagnostics;
using System.Numerics;
using Tallowick.Engine.Physics;

namespace Tallowick.Engine.Navigation;

/// <summary>
/// Builds a <see cref="NavGrid"/> from a world's static colliders: rays down each column find the floors,
/// a thin probe checks head room, neighbours join where the rise is a step and no wall stands between,
/// and the edges are worn back by the agent's radius.
/// </summary>
public static class NavBaker
{
    /// <summary>Most surfaces one column ray reports.</summary>
    const int MaxHitsPerColumn = 32;

    /// <summary>Floors closer than this in height are one floor.</summary>
    const float MergeGap = 0.1f;

    /// <summary>Head room is probed from this far above the floor, so the floor itself is not counted.</summary>
    const float ProbeLift = 0.1f;

    /// <summary>Half width of the head-room probe and of nothing else.</summary>
    const float ProbeHalfWidth = 0.02f;

    /// <summary>Height above the higher floor at which a wall between two neighbours is looked for.</summary>
    const float WallProbeLift = 0.1f;

    /// <summary>Chamfer distances in half cells: a straight step and a diagonal one.</summary>
    const int StraightCost = 2;
    const int DiagonalCost = 3;

    public static NavGrid Bake(PhysicsSystem physics, NavBakeSettings settings)
    {
        var clock = Stopwatch.StartNew();
        var cs = settings.CellSize;
        var width = Math.Max(1, (int)MathF.Ceiling((settings.BoundsMax.X - settings.BoundsMin.X) / cs));
        var depth = Math.Max(1, (int)MathF.Ceiling((settings.BoundsMax.Z - settings.BoundsMin.Z) / cs));
        var columnStart = new int[width * depth + 1];
        var heights = new List<float>(width * depth);
        var sampler = new ColumnSampler(physics, settings);
        for (var iz = 0; iz < depth; iz++)
        for (var ix = 0; ix < width; ix++)
        {
            columnStart[iz * width + ix] = heights.Count;
            var x = settings.BoundsMin.X + (ix + 0.5f) * cs;
            var z = settings.BoundsMin.Z + (iz + 0.5f) * cs;
            sampler.Sample(x, z, heights);
        }
        columnStart[width * depth] = heights.Count;
        var grid = new NavGrid(settings, width, depth, columnStart, heights.ToArray());
        Connect(grid, sampler);
        Erode(grid, settings.AgentRadius);
        BuildRegions(grid);
        if (settings.DropHeight > settings.StepHeight)
            AddDrops(grid, sampler);
        grid.SetLinks([]);
        grid.BakeSeconds = clock.Elapsed.TotalSeconds;
        return grid;
    }

    /// <summary>Finds the standable floors of one column, lowest first.</summary>
    sealed class ColumnSampler(PhysicsSystem physics, NavBakeSettings settings)
    {
        readonly RaycastHit[] hits = new RaycastHit[MaxHitsPerColumn];
        readonly Collider[] overlaps = new Collider[16];
        readonly float walkableCosine = MathF.Cos(settings.SlopeLimit * MathF.PI / 180f);
        int first;

        public void Sample(float x, float z, List<float> into)
        {
            first = into.Count;
            var top = settings.BoundsMax.Y + ProbeLift;
            var length = settings.BoundsMax.Y - settings.BoundsMin.Y + 2f * ProbeLift;
            var count = physics.RaycastAll(new Vector3(x, top, z), -Vector3.UnitY, length, settings.LayerMask, hits);
            for (var i = count - 1; i >= 0; i--)
            {
                var hit = hits[i];
                var y = hit.Point.Y;
                if (hit.Collider.IsMover || hit.Normal.Y < walkableCosine || y < settings.BoundsMin.Y)
                    continue;
                if (into.Count > first && y - into[^1] < MergeGap)
                    continue;
                if (HasHeadRoom(x, y, z))
                    into.Add(y);
            }
        }

        bool HasHeadRoom(float x, float y, float z)
        {
            var half = (settings.AgentHeight - ProbeLift) * 0.5f;
            var center = new Vector3(x, y + ProbeLift + half, z);
            var extents = new Vector3(ProbeHalfWidth, half, ProbeHalfWidth);
            return !AnyStatic(physics.OverlapBox(center, extents, Quaternion.Identity, overlaps, settings.LayerMask));
        }

        bool AnyStatic(int count)
        {
            var found = false;
            for (var i = 0; i < count; i++)
                found |= !overlaps[i].IsMover;
            Array.Clear(overlaps, 0, count);
            return found;
        }

        /// <summary>True when a wall stands between two neighbouring floors (one too thin for a column to see).</summary>
        public bool Blocked(Vector3 a, Vector3 b)
        {
            var y = MathF.Max(a.Y, b.Y) + settings.StepHeight + WallProbeLift;
            var from = new Vector3(a.X, y, a.Z);
            var to = new Vector3(b.X, y, b.Z);
            var dir = to - from;
            return physics.Raycast(from, dir, dir.Length(), settings.LayerMask, out var hit) && !hit.Collider.IsMover;
        }
    }

    static void Connect(NavGrid grid, ColumnSampler sampler)
    {
        var step = grid.Settings.StepHeight;
        for (var cell = 0; cell < grid.CellCount; cell++)
        for (var dir = 0; dir < 2; dir++)
        {
            var other = StraightNeighbour(grid, cell, dir, step);
            if (other < 0 || sampler.Blocked(grid.CellCenter(cell), grid.CellCenter(other)))
                continue;
            grid.Neighbours[cell * NavGrid.Directions + dir] = other;
            grid.Neighbours[other * NavGrid.Directions + dir + 2] = cell;
        }
        ConnectDiagonals(grid);
    }

    /// <summary>The cell of the next column in a straight direction whose floor is closest within a step.</summary>
    static int StraightNeighbour(NavGrid grid, int cell, int dir, float step)
    {
        var col = grid.ColumnOfCell(cell);
        var next = grid.ColumnIndex(col % grid.Width + NavGrid.DirX[dir], col / grid.Width + NavGrid.DirZ[dir]);
        if (next < 0)
            return -1;
        var y = grid.CellHeight(cell);
        var best = -1;
        var bestRise = step;
        for (var c = grid.FirstCell(next); c < grid.EndCell(next); c++)
        {
            var rise = MathF.Abs(grid.CellHeight(c) - y);
            if (rise <= bestRise)
            {
                best = c;
                bestRise = rise;
            }
        }
        return best;
    }

    /// <summary>A diagonal joins only where both straight ways round the corner join too, so paths cut no corners.</summary>
    static void ConnectDiagonals(NavGrid grid)
    {
        var n = grid.Neighbours;
        for (var cell = 0; cell < grid.CellCount; cell++)
        for (var dir = 4; dir < NavGrid.Directions; dir++)
        {
            var xDir = NavGrid.DirX[dir] > 0 ? 0 : 2;
            var zDir = NavGrid.DirZ[dir] > 0 ? 1 : 3;
            var a = n[cell * NavGrid.Directions + xDir];
            var b = n[cell * NavGrid.Directions + zDir];
            if (a < 0 || b < 0)
                continue;
            var viaA = n[a * NavGrid.Directions + zDir];
            var viaB = n[b * NavGrid.Directions + xDir];
            n[cell * NavGrid.Directions + dir] = viaA >= 0 && viaA == viaB ? viaA : -1;
        }
    }

    /// <summary>Takes the agent's radius off every edge: cells nearer a wall or ledge than that stop being walkable.</summary>
    static void Erode(NavGrid grid, float radius)
    {
        var count = grid.CellCount;
        var dist = new int[count];
        Array.Fill(dist, int.MaxValue);
        var queue = new PriorityQueue<int, int>();
        for (var cell = 0; cell < count; cell++)
            if (IsBorder(grid, cell))
            {
                dist[cell] = 1;
                queue.Enqueue(cell, 1);
            }
        while (queue.TryDequeue(out var cell, out var d))
        {
            if (d != dist[cell])
                continue;
            for (var dir = 0; dir < NavGrid.Directions; dir++)
            {
                var next = grid.Neighbour(cell, dir);
                var nd = d + (dir < 4 ? StraightCost : DiagonalCost);
                if (next >= 0 && nd < dist[next])
                {
                    dist[next] = nd;
                    queue.Enqueue(next, nd);
                }
            }
        }
        var keep = radius * 2f / grid.CellSize;
        var walkable = 0;
        for (var cell = 0; cell < count; cell++)
        {
            grid.Walkable[cell] = dist[cell] >= keep;
            if (grid.Walkable[cell])
                walkable++;
        }
        grid.WalkableCount = walkable;
        CutUnwalkable(grid);
    }

    static bool IsBorder(NavGrid grid, int cell)
    {
        for (var dir = 0; dir < 4; dir++)
            if (grid.Neighbour(cell, dir) < 0)
                return true;
        return false;
    }

    static void CutUnwalkable(NavGrid grid)
    {
        var n = grid.Neighbours;
        for (var cell = 0; cell < grid.CellCount; cell++)
        for (var dir = 0; dir < NavGrid.Directions; dir++)
        {
            var i = cell * NavGrid.Directions + dir;
            if (!grid.Walkable[cell] || (n[i] >= 0 && !grid.Walkable[n[i]]))
                n[i] = -1;
        }
    }

    /// <summary>Automatic drop links start no nearer each other than this, in metres.</summary>
    const float DropSpacing = 1.5f;

    /// <summary>
    /// One-way links off ledges: from a walkable cell on the edge, straight out past the worn-off margin, to
    /// walkable ground lower by more than a step and at most the drop height, with no wall in between.
    /// </summary>
    static void AddDrops(NavGrid grid, ColumnSampler sampler)
    {
        var s = grid.Settings;
        var reach = (int)MathF.Ceiling((2f * s.AgentRadius + s.CellSize) / s.CellSize) + 1;
        var starts = new List<NavLink>();
        for (var cell = 0; cell < grid.CellCount; cell++)
        {
            if (!grid.Walkable[cell])
                continue;
            for (var dir = 0; dir < 4; dir++)
            {
                if (grid.Neighbour(cell, dir) >= 0)
                    continue;
                var landing = FindLanding(grid, cell, dir, reach);
                if (landing < 0)
                    continue;
                var from = grid.CellCenter(cell);
                var to = grid.CellCenter(landing);
                if (TooClose(starts, from, dir) || sampler.Blocked(from, new Vector3(to.X, from.Y, to.Z)))
                    continue;
                var link = new NavLink(from, to) { Tag = dir };
                starts.Add(link);
                grid.AddAutoLink(link);
            }
        }
    }

    static int FindLanding(NavGrid grid, int cell, int dir, int reach)
    {
        var s = grid.Settings;
        var y = grid.CellHeight(cell);
        var col = grid.ColumnOfCell(cell);
        for (var k = 1; k <= reach; k++)
        {
            var next = grid.ColumnIndex(
                col % grid.Width + NavGrid.DirX[dir] * k,
                col / grid.Width + NavGrid.DirZ[dir] * k
            );
            if (next < 0)
                return -1;
            for (var c = grid.FirstCell(next); c < grid.EndCell(next); c++)
            {
                var drop = y - grid.CellHeight(c);
                if (grid.Walkable[c] && drop > s.StepHeight && drop <= s.DropHeight)
                    return c;
                if (grid.Walkable[c] && MathF.Abs(drop) <= s.StepHeight)
                    return -1;
            }
        }
        return -1;
    }

    static bool TooClose(List<NavLink> links, Vector3 from, int dir)
    {
        foreach (var link in links)
            if (link.Tag == dir && Vector3.Distance(link.Start, from) < DropSpacing)
                return true;
        return false;
    }

    /// <summary>Numbers the walkable areas joined by walking; links later join them into islands.</summary>
    static void BuildRegions(NavGrid grid)
    {
        var region = new int[grid.CellCount];
        Array.Fill(region, -1);
        var queue = new Queue<int>();
        var next = 0;
        for (var seed = 0; seed < grid.CellCount; seed++)
        {
            if (!grid.Walkable[seed] || region[seed] >= 0)
                continue;
            region[seed] = next;
            queue.Enqueue(seed);
            while (queue.TryDequeue(out var cell))
                for (var dir = 0; dir < NavGrid.Directions; dir++)
                {
                    var other = grid.Neighbour(cell, dir);
                    if (other >= 0 && region[other] < 0)
                    {
                        region[other] = next;
                        queue.Enqueue(other);
                    }
                }
            next++;
        }
        grid.Region = region;
        grid.RegionCount = next;
        grid.Island = new int[next];
        for (var i = 0; i < next; i++)
            grid.Island[i] = i;
    }
}
