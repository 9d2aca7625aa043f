using System.Numerics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Engine.Graphics.Modeling;

/// <summary>
/// Gathers vertex-coloured shapes into one mesh: each shape is placed by a centre and a turn, smooth
/// or faceted. Triangles are wound so that their front faces outwards, whatever a shape produced.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<int> indices = [];

    /// <summary>How far a lighter polygon may stray from a true curve on screen, in pixels.</summary>
    public const float MaxErrorPixels = 0.75f;

    /// <summary>An ink outline thinner than this on screen is dropped from a lighter mesh, in pixels.</summary>
    public const float MinOutlinePixels = 0.5f;

    /// <summary>
    /// A shape less than this across on screen is left out of a lighter mesh, in pixels: it would cover a
    /// pixel or none, and its triangles cost as much to set up as a large one's.
    /// </summary>
    public const float MinShapePixels = 2f;

    /// <summary>
    /// A shape less than this across on screen gets no ink shell in a lighter mesh, in pixels: its rim would
    /// be a blot of ink over the shape itself, and the shell doubles the shape's triangles.
    /// </summary>
    public const float MinOutlinedShapePixels = 5f;

    /// <summary>
    /// The most pixels a metre of this mesh covers where it is shown, for a lighter stand-in seen only
    /// from afar: round shapes then get only the segments their silhouette needs at that scale. Zero,
    /// the default, tessellates them fully.
    /// </summary>
    public float PixelsPerMetre { get; set; }

    public int VertexCount => positions.Count;

    public bool IsEmpty => indices.Count == 0;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        colors.Add(color);
        var index = positions.Count - 1;
        EchoVertex(index, position, normal, color);
        return index;
    }

    /// <summary>Adds a triangle, turned around when its front would face against its vertices' normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        EchoTriangle(a, b, c);
        AddTriangle(a, b, c);
        if (shaping == 0)
            shapeEnds.Add(indices.Count);
    }

    void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f)
            return;
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) < 0f)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Appends another builder's shapes, moved by a placement.</summary>
    public MeshBuilder Append(MeshBuilder other, Matrix4x4 placement) =>
        Shape((other, placement), static (b, a) => b.AddAppended(a.other, a.placement));

    void AddAppended(MeshBuilder other, Matrix4x4 placement)
    {
        var start = positions.Count;
        for (var i = 0; i < other.positions.Count; i++)
            Vertex(
                Vector3.Transform(other.positions[i], placement),
                Vector3.TransformNormal(other.normals[i], placement),
                other.colors[i]
            );
        for (var i = 0; i < other.indices.Count; i += 3)
            Triangle(start + other.indices[i], start + other.indices[i + 1], start + other.indices[i + 2]);
    }

    /// <summary>Gives each triangle added since a vertex mark its own corners with the face's normal.</summary>
    public void Facet(int firstIndex)
    {
        RefuseEchoedMark(nameof(Facet));
        var count = indices.Count - firstIndex;
        var old = indices.GetRange(firstIndex, count);
        indices.RemoveRange(firstIndex, count);
        for (var i = 0; i < old.Count; i += 3)
        {
            var (a, b, c) = (old[i], old[i + 1], old[i + 2]);
            var n = Vector3.Normalize(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]));
            var na = Vertex(positions[a], n, colors[a]);
            var nb = Vertex(positions[b], n, colors[b]);
            var nc = Vertex(positions[c], n, colors[c]);
            indices.Add(na);
            indices.Add(nb);
            indices.Add(nc);
        }
    }

    public int IndexMark => indices.Count;

    /// <summary>
    /// Bends the normals of the vertices from <paramref name="firstVertex"/> on that face
    /// <paramref name="front"/> toward <paramref name="toward"/>, by up to <paramref name="amount"/>
    /// (0 to 1) for those facing front squarely. A face so bent lights as one soft surface instead of
    /// crossing the sun's terminator like the underside of a ball.
    /// </summary>
    public void BendNormals(int firstVertex, Vector3 front, Vector3 toward, float amount)
    {
        RefuseEchoedMark(nameof(BendNormals));
        var forward = Vector3.Normalize(front);
        var direction = Vector3.Normalize(toward);
        for (var i = firstVertex; i < normals.Count; i++)
        {
            var facing = Vector3.Dot(normals[i], forward);
            if (facing <= 0f)
                continue;
            var weight = amount * MathF.Min(1f, facing * 2f);
            normals[i] = Vector3.Normalize(Vector3.Lerp(normals[i], direction, weight));
        }
    }

    /// <summary>
    /// Adds an ink outline: a copy of every shape pushed out along its normals by a thickness and turned
    /// inside out, so that only its rim behind the silhouette shows. Each shape's shell is a shape of its own,
    /// so that cutting the mesh into areas keeps it with its shape. Left out of a lighter mesh whose scale
    /// would make it thinner than <see cref="MinOutlinePixels"/>, and for shapes smaller on screen than
    /// <see cref="MinOutlinedShapePixels"/>.
    /// </summary>
    public void Outline(float thickness, Color ink)
    {
        if (shaping == 0)
            foreach (var echo in echoes)
                echo.Builder.Outline(thickness, ink);
        var thin = PixelsPerMetre > 0f && thickness * PixelsPerMetre < MinOutlinePixels;
        var shell = new int[positions.Count];
        Array.Fill(shell, -1);
        var shapes = shapeEnds.Count;
        var start = 0;
        var bare = 0;
        shaping++;
        try
        {
            for (var s = 0; s < shapes; s++)
            {
                var end = shapeEnds[s];
                while (bare < unoutlined.Count && unoutlined[bare].End <= start)
                    bare++;
                var spared = bare < unoutlined.Count && unoutlined[bare].Start == start;
                if (!thin && !spared)
                    for (var i = start; i < end; i += 3)
                        AddTriangle(
                            ShellVertex(shell, indices[i], thickness, ink),
                            ShellVertex(shell, indices[i + 1], thickness, ink),
                            ShellVertex(shell, indices[i + 2], thickness, ink)
                        );
                shapeEnds.Add(indices.Count);
                start = end;
            }
        }
        finally
        {
            shaping--;
        }
    }

    /// <summary>The shell's copy of a vertex, pushed out along its normal and turned inside out; made once.</summary>
    int ShellVertex(int[] shell, int vertex, float thickness, Color ink)
    {
        if (shell[vertex] < 0)
            shell[vertex] = Vertex(positions[vertex] + normals[vertex] * thickness, -normals[vertex], ink);
        return shell[vertex];
    }

    /// <summary>
    /// The mesh of every shape added, less the triangles hidden inside the convex ones and the vertices no
    /// triangle uses. The shape ends follow the triangles taken out.
    /// </summary>
    public Mesh Build(string name)
    {
        DropHiddenTriangles();
        return Compact(name);
    }
}
