namespace Tallowick.Engine.Navigation;

/// <summary>The links as extra edges of the grid graph, and the islands they join.</summary>
public sealed partial class NavGrid
{
    /// <summary>How far a link end may lie from walkable ground and still be joined to it, in metres.</summary>
    public const float LinkSnapDistance = 1.5f;

    int[] cellFirstEdge = [];
    readonly List<LinkEdge> edges = [];
    readonly List<NavLink> autoLinks = [];

    /// <summary>One-way drop links the bake made at ledges.</summary>
    public IReadOnlyList<NavLink> AutoLinks => autoLinks;

    internal void AddAutoLink(NavLink link)
    {
        link.Automatic = true;
        autoLinks.Add(link);
    }

    /// <summary>One way across a link: from a cell to a cell, and whether it runs end to start.</summary>
    internal readonly record struct LinkEdge(int To, NavLink Link, bool Reverse, int Next);

    internal int FirstEdge(int cell) => cellFirstEdge.Length == 0 ? -1 : cellFirstEdge[cell];

    internal LinkEdge Edge(int index) => edges[index];

    /// <summary>Joins each link's ends to the nearest walkable cells and rebuilds the edges and islands.</summary>
    internal void SetLinks(IReadOnlyList<NavLink> links)
    {
        if (cellFirstEdge.Length != CellCount)
            cellFirstEdge = new int[CellCount];
        Array.Fill(cellFirstEdge, -1);
        edges.Clear();
        for (var i = 0; i < Island.Length; i++)
            Island[i] = i;
        for (var i = 0; i < autoLinks.Count + links.Count; i++)
        {
            var link = i < autoLinks.Count ? autoLinks[i] : links[i - autoLinks.Count];
            link.StartCell = FindNearest(link.Start, LinkSnapDistance, out var a) ? a.Cell : -1;
            link.EndCell = FindNearest(link.End, LinkSnapDistance, out var b) ? b.Cell : -1;
            if (!link.IsConnected)
                continue;
            link.StartOnGrid = a.Position;
            link.EndOnGrid = b.Position;
            AddEdge(link.StartCell, link.EndCell, link, false);
            if (link.Bidirectional)
                AddEdge(link.EndCell, link.StartCell, link, true);
            Join(Region[link.StartCell], Region[link.EndCell]);
        }
        for (var i = 0; i < Island.Length; i++)
            Island[i] = Root(i);
    }

    void AddEdge(int from, int to, NavLink link, bool reverse)
    {
        edges.Add(new LinkEdge(to, link, reverse, cellFirstEdge[from]));
        cellFirstEdge[from] = edges.Count - 1;
    }

    int Root(int region)
    {
        while (Island[region] != region)
            region = Island[region] = Island[Island[region]];
        return region;
    }

    void Join(int a, int b)
    {
        var ra = Root(a);
        var rb = Root(b);
        if (ra != rb)
            Island[Math.Max(ra, rb)] = Math.Min(ra, rb);
    }
}
