using System.Numerics;

namespace Tallowick.Engine.Navigation;

/// <summary>
/// A planned way as corners, first the start and last the end. A leg that crosses a link is marked with it.
/// Reused between plans, so planning does not allocate once its buffers have grown.
/// </summary>
public sealed class NavPath
{
    readonly List<Vector3> corners = new(64);
    readonly List<NavLink?> legLinks = new(64);

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    public IReadOnlyList<Vector3> Corners => corners;

    public int CornerCount => corners.Count;

    /// <summary>The end of the path: the goal when complete, the nearest reachable point to it when partial.</summary>
    public Vector3 End => corners.Count > 0 ? corners[^1] : Vector3.Zero;

    /// <summary>The link the leg from corner i to corner i + 1 crosses, or null for a walked leg.</summary>
    public NavLink? LegLink(int i) => i >= 0 && i < legLinks.Count ? legLinks[i] : null;

    /// <summary>Length of the whole path in metres.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < corners.Count; i++)
                sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    public void Clear()
    {
        corners.Clear();
        legLinks.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner, NavLink? legLink)
    {
        corners.Add(corner);
        legLinks.Add(legLink);
    }

    internal void SetLegLink(int i, NavLink link) => legLinks[i] = link;

    internal void CopyFrom(NavPath other)
    {
        Clear();
        for (var i = 0; i < other.corners.Count; i++)
            Add(other.corners[i], other.legLinks[i]);
        Status = other.Status;
    }
}
