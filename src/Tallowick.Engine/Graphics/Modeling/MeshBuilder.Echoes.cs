using System.Numerics;

namespace Tallowick.Engine.Graphics.Modeling;

public sealed partial class MeshBuilder
{
    /// <summary>A lighter builder that follows this one, with where this builder's loose vertices went in it.</summary>
    sealed class Echo(MeshBuilder builder)
    {
        public MeshBuilder Builder { get; } = builder;
        public Dictionary<int, int> LooseVertices { get; } = [];

        public int Map(int vertex) =>
            LooseVertices.TryGetValue(vertex, out var mapped)
                ? mapped
                : throw new InvalidOperationException(
                    "A triangle of loose vertices cannot use a shape's vertices on a builder that others follow."
                );
    }

    readonly List<Echo> echoes = [];

    readonly List<int> shapeEnds = [];

    /// <summary>
    /// Where each shape and each loose triangle added from outside ends among the indices, in the order
    /// they came: the same list, entry for entry, on every builder that follows this one.
    /// </summary>
    public IReadOnlyList<int> ShapeEnds => shapeEnds;

    /// <summary>Shapes being added right now: their own vertices and triangles are not echoed one by one.</summary>
    int shaping;

    /// <summary>
    /// Makes another builder (usually a lighter one, with its own <see cref="PixelsPerMetre"/>) receive
    /// every shape, vertex and triangle added here from now on, each tessellated for its own scale.
    /// Loose triangles may only join loose vertices; vertex and index marks cannot be followed.
    /// </summary>
    public void Follow(MeshBuilder lighter) => echoes.Add(new Echo(lighter));

    /// <summary>A box of the given size with its edges rounded by a radius (0: sharp, faceted).</summary>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float radius, Color color, Quaternion? turn = null) =>
        Shape(
            (center, size, radius, color, turn),
            static (b, a) => b.AddRoundedBox(a.center, a.size, a.radius, a.color, a.turn),
            convex: true
        );

    /// <summary>An ellipsoid with the given half-sizes (a sphere when they are equal).</summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, Color color, Quaternion? turn = null) =>
        Shape(
            (center, radii, color, turn),
            static (b, a) => b.AddEllipsoid(a.center, a.radii, a.color, a.turn),
            convex: true
        );

    /// <summary>
    /// A shape turned around an axis: a profile of (radius, height) points from bottom to top, lathed
    /// around the axis from base to base + axis. Ends with a radius above zero are closed with caps.
    /// </summary>
    public MeshBuilder Lathe(
        Vector3 basePoint,
        Vector3 axis,
        ReadOnlySpan<Vector2> profile,
        Color color,
        bool smooth = true,
        int segments = AroundSegments
    ) =>
        Shape(
            (basePoint, axis, profile: profile.ToArray(), color, smooth, segments),
            static (b, a) => b.AddLathe(a.basePoint, a.axis, a.profile, a.color, a.smooth, a.segments),
            // A cone or a cylinder, two rows and their caps, is convex; a longer profile may bulge inwards.
            convex: profile.Length == 2
        );

    /// <summary>A rod with round ends: the points are the centres of the two end spheres.</summary>
    public MeshBuilder Capsule(Vector3 a, Vector3 b, float radius, Color color) =>
        Shape((a, b, radius, color), static (m, x) => m.AddCapsule(x.a, x.b, x.radius, x.color), convex: true);

    /// <summary>A ring around an axis: major radius to the tube's centre, minor radius of the tube; arc in degrees.</summary>
    public MeshBuilder Torus(
        Vector3 center,
        Vector3 axis,
        float major,
        float minor,
        Color color,
        float arcDegrees = 360f,
        float startDegrees = 0f,
        int segments = 28,
        int tube = 10
    ) =>
        Shape(
            (center, axis, major, minor, color, arcDegrees, startDegrees, segments, tube),
            static (b, a) =>
                b.AddTorus(
                    a.center,
                    a.axis,
                    a.major,
                    a.minor,
                    a.color,
                    a.arcDegrees,
                    a.startDegrees,
                    a.segments,
                    a.tube
                )
        );

    /// <summary>
    /// A flat outline (x right, y up, counter-clockwise, convex or star-shaped around its first-point
    /// average) pushed out along z by a depth, centred on z = 0, then placed. Faceted.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, Color color, Matrix4x4 placement) =>
        Shape(
            (outline: outline.ToArray(), depth, color, placement),
            static (b, a) => b.AddExtrude(a.outline, a.depth, a.color, a.placement)
        );

    /// <summary>Adds a shape here and, when it comes from outside, to every builder that follows this one.</summary>
    MeshBuilder Shape<TArgs>(TArgs args, Action<MeshBuilder, TArgs> add, bool convex = false)
    {
        if (shaping == 0)
            foreach (var echo in echoes)
                echo.Builder.Shape(args, add, convex);
        var firstVertex = positions.Count;
        var firstIndex = indices.Count;
        shaping++;
        try
        {
            add(this, args);
        }
        finally
        {
            shaping--;
        }
        if (shaping == 0)
        {
            SpareSmallShape(firstVertex, firstIndex);
            if (convex && indices.Count > firstIndex)
                convexShapes.Add((firstIndex, indices.Count));
            shapeEnds.Add(indices.Count);
        }
        return this;
    }

    /// <summary>
    /// Index ranges of the shapes too small on screen for an ink shell of their own, in order. Only whole
    /// shapes are judged: loose triangles may be parts of a wide surface.
    /// </summary>
    readonly List<(int Start, int End)> unoutlined = [];

    /// <summary>
    /// On a lighter builder, takes the shape just added out again when it is smaller on screen than
    /// <see cref="MinShapePixels"/>, and spares it the ink shell when under <see cref="MinOutlinedShapePixels"/>.
    /// </summary>
    void SpareSmallShape(int firstVertex, int firstIndex)
    {
        if (PixelsPerMetre <= 0f || indices.Count == firstIndex)
            return;
        var across = Across(firstVertex) * PixelsPerMetre;
        if (across < MinShapePixels)
        {
            positions.RemoveRange(firstVertex, positions.Count - firstVertex);
            normals.RemoveRange(firstVertex, normals.Count - firstVertex);
            colors.RemoveRange(firstVertex, colors.Count - firstVertex);
            indices.RemoveRange(firstIndex, indices.Count - firstIndex);
        }
        else if (across < MinOutlinedShapePixels)
            unoutlined.Add((firstIndex, indices.Count));
    }

    /// <summary>The widest side of the box around the vertices from a mark on (metres).</summary>
    float Across(int firstVertex)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = firstVertex; i < positions.Count; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        var size = max - min;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    void EchoVertex(int index, Vector3 position, Vector3 normal, Color color)
    {
        if (shaping == 0)
            foreach (var echo in echoes)
                echo.LooseVertices[index] = echo.Builder.Vertex(position, normal, color);
    }

    void EchoTriangle(int a, int b, int c)
    {
        if (shaping == 0)
            foreach (var echo in echoes)
                echo.Builder.Triangle(echo.Map(a), echo.Map(b), echo.Map(c));
    }

    void RefuseEchoedMark(string what)
    {
        if (shaping == 0 && echoes.Count > 0)
            throw new InvalidOperationException($"{what} cannot be followed by the builders that follow this one.");
    }
}
