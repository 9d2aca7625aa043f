using System.Numerics;

namespace Tallowick.Engine.Graphics.Meshes;

/// <summary>
/// A vertex-coloured triangle mesh in metres. Triangles wind clockwise seen from their front
/// (the left-handed convention). The renderer uploads it when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException("Every vertex needs a position, a normal and a colour.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices come in threes.");
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length)
                throw new ArgumentException($"Index {i} is past the {positions.Length} vertices.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        VertexCount = positions.Length;
        TriangleCount = indices.Length / 3;
        ComputeBounds();
    }

    public string Name { get; }

    // Empty once the vertices were let go (see DropVertexData).
    public Vector3[] Positions { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Color[] Colors { get; private set; }
    public int[] Indices { get; private set; }

    /// <summary>False once the arrays were let go: the counts and bounds stay, the vertices are the device's alone.</summary>
    public bool HasVertexData => Positions.Length == VertexCount;

    /// <summary>
    /// Lets the vertex arrays go, for a renderer whose device now holds its own copy: nothing reads a drawn
    /// mesh's vertices again, and keeping them held every model and arena in memory twice. The counts and
    /// bounds stay; changing the mesh after this is an error.
    /// </summary>
    public void DropVertexData()
    {
        Positions = [];
        Normals = [];
        Colors = [];
        Indices = [];
    }

    /// <summary>Draws both faces of each triangle (for thin parts such as leaves and flags).</summary>
    public bool DoubleSided { get; init; }

    /// <summary>Centre and radius of a sphere around every vertex, in the mesh's own space, for culling.</summary>
    public Vector3 BoundsCenter { get; private set; }
    public float BoundsRadius { get; private set; }

    /// <summary>Corners of the box around every vertex, in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>Bumped by whoever changes the arrays; the renderer uploads again on change.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's own handle for the uploaded copy.</summary>
    public object? DeviceHandle { get; set; }

    public int VertexCount { get; }

    MeshLevel[] levels = [];

    /// <summary>Lighter stand-ins for far away, the one for the most pixels per metre first.</summary>
    public IReadOnlyList<MeshLevel> Levels => levels;

    /// <summary>Gives the mesh its lighter stand-ins, in any order.</summary>
    public void SetLevels(IEnumerable<MeshLevel> lighter)
    {
        var sorted = lighter.ToArray();
        Array.Sort(sorted, static (a, b) => b.PixelsPerMetre.CompareTo(a.PixelsPerMetre));
        levels = sorted;
    }

    /// <summary>The lightest of this mesh and its stand-ins that may be drawn where a metre covers so many pixels.</summary>
    public Mesh ForScale(float pixelsPerMetre)
    {
        var chosen = this;
        for (var i = 0; i < levels.Length && pixelsPerMetre <= levels[i].PixelsPerMetre; i++)
            chosen = levels[i].Mesh;
        return chosen;
    }

    public int TriangleCount { get; }

    public void MarkChanged()
    {
        if (!HasVertexData)
            throw new InvalidOperationException($"The vertices of '{Name}' were let go after it was drawn.");
        ComputeBounds();
        Version++;
    }

    void ComputeBounds()
    {
        if (Positions.Length == 0)
            return;
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
        BoundsCenter = (min + max) * 0.5f;
        var radius = 0f;
        foreach (var p in Positions)
            radius = MathF.Max(radius, Vector3.DistanceSquared(p, BoundsCenter));
        BoundsRadius = MathF.Sqrt(radius);
    }
}
