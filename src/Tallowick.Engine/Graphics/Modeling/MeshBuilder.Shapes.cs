using System.Numerics;
using Tallowick.Engine.Mathx;

namespace Tallowick.Engine.Graphics.Modeling;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Cells along each edge of a cube face for round shapes: fewer for small ones. Four times this
    /// many segments make the silhouette, and under the ink outline more add vertices, not roundness.
    /// </summary>
    static int FullRoundCells(float size) =>
        size < 0.03f ? 3
        : size < 0.12f ? 4
        : 6;

    /// <summary>Cells for a round shape of the given size, no more than its silhouette needs at this builder's screen scale.</summary>
    int RoundCells(float size, int fewest) =>
        Math.Clamp((SegmentsFor(size) + 3) / 4, Math.Min(fewest, FullRoundCells(size)), FullRoundCells(size));

    /// <summary>Segments around a circle of the given radius: the full count, or fewer when it is seen small.</summary>
    int Segments(float radius, int full, int fewest) => Math.Clamp(SegmentsFor(radius), Math.Min(fewest, full), full);

    /// <summary>
    /// Segments a circle needs so that its polygon strays from the true curve by at most
    /// <see cref="MaxErrorPixels"/> at <see cref="PixelsPerMetre"/>; more than any shape uses when that scale is unset.
    /// </summary>
    int SegmentsFor(float radius)
    {
        const int Unbounded = 1 << 16;
        if (PixelsPerMetre <= 0f)
            return Unbounded;
        var pixels = radius * PixelsPerMetre;
        if (pixels <= MaxErrorPixels)
            return 4;
        return (int)MathF.Min(Unbounded, MathF.Ceiling(MathF.PI / MathF.Acos(1f - MaxErrorPixels / pixels)));
    }

    /// <summary>Segments around lathed and round-section shapes.</summary>
    const int AroundSegments = 16;

    /// <summary>Fewest segments a lighter lathe keeps, so that a tube still reads round.</summary>
    const int FewestAround = 6;

    /// <summary>
    /// A lathe narrower than this on screen (pixels across) reads as a line or a dot, not a tube: a lighter
    /// copy gives it three sides.
    /// </summary>
    const float ThinLathePixels = 5f;

    const int ThinLatheSegments = 3;

    /// <summary>
    /// Rounding narrower than this on screen (pixels) only softens the shading of a band a pixel or two wide
    /// along each edge, under the ink: a lighter box drops it and is drawn sharp, with a twelfth of the triangles.
    /// </summary>
    const float SharpBoxPixels = 2.5f;

    /// <summary>
    /// A round shape less than this across on screen (pixels) is a dot: a lighter copy makes it a cube with
    /// a sphere's normals, which shades as round at that size.
    /// </summary>
    const float DotPixels = 4f;

    /// <summary>Rings on each round end of a capsule, from its side to its tip.</summary>
    const int CapsuleEndRings = 4;

    /// <summary>
    /// A rounded box keeps a cell on each side of its flat middle, or its faces would shade with the
    /// corners' slanted normals.
    /// </summary>
    const int FewestBoxCells = 3;

    /// <summary>A lighter sphere stays at least an octagon across.</summary>
    const int FewestSphereCells = 2;

    MeshBuilder AddRoundedBox(Vector3 center, Vector3 size, float radius, Color color, Quaternion? turn)
    {
        var half = size * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (PixelsPerMetre > 0f && radius * PixelsPerMetre < SharpBoxPixels)
            radius = 0f;
        var inner = half - new Vector3(radius);
        var q = turn ?? Quaternion.Identity;
        var mark = IndexMark;
        // A sharp box is faceted anyway: one cell a face is the same box.
        var cells = radius > 0f ? RoundCells(radius * 2f, FewestBoxCells) : 1;
        CubeSphere(
            (n, face) =>
            {
                var corner = new Vector3(Side(n.X, inner.X), Side(n.Y, inner.Y), Side(n.Z, inner.Z));
                // A sharp box's corner belongs to three faces alike: the face being laid decides, so that its
                // triangles are wound outwards before they are faceted.
                return (corner + n * radius, radius > 0f ? n : face);
            },
            center,
            q,
            color,
            cells
        );
        if (radius <= 0f)
            Facet(mark);
        return this;
    }

    static float Side(float n, float extent) =>
        MathF.Abs(n) < 1e-5f ? 0f
        : n > 0 ? extent
        : -extent;

    MeshBuilder AddEllipsoid(Vector3 center, Vector3 radii, Color color, Quaternion? turn)
    {
        CubeSphere(
            (n, _) => (n * radii, n / radii),
            center,
            turn ?? Quaternion.Identity,
            color,
            RoundCells(MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)), IsDot(radii) ? 1 : FewestSphereCells)
        );
        return this;
    }

    bool IsDot(Vector3 radii) =>
        PixelsPerMetre > 0f && 2f * MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)) * PixelsPerMetre < DotPixels;

    public MeshBuilder Sphere(Vector3 center, float radius, Color color) =>
        Ellipsoid(center, new Vector3(radius), color);

    void CubeSphere(
        Func<Vector3, Vector3, (Vector3 Position, Vector3 Normal)> shape,
        Vector3 center,
        Quaternion turn,
        Color color,
        int cells
    )
    {
        ReadOnlySpan<Vector3> faces =
        [
            Vector3.UnitX,
            -Vector3.UnitX,
            Vector3.UnitY,
            -Vector3.UnitY,
            Vector3.UnitZ,
            -Vector3.UnitZ,
        ];
        foreach (var face in faces)
        {
            var u = MathF.Abs(face.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, face);
            var v = Vector3.Cross(face, u);
            var start = VertexCount;
            for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
            {
                var a = i * 2f / cells - 1f;
                var b = j * 2f / cells - 1f;
                var n = Vector3.Normalize(face + u * a + v * b);
                var (p, normal) = shape(n, face);
                Vertex(center + Vector3.Transform(p, turn), Vector3.Transform(normal, turn), color);
            }
            var row = cells + 1;
            for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
            {
                var k = start + i * row + j;
                Quad(k, k + row, k + row + 1, k + 1);
            }
        }
    }

    MeshBuilder AddLathe(
        Vector3 basePoint,
        Vector3 axis,
        ReadOnlySpan<Vector2> profile,
        Color color,
        bool smooth = true,
        int segments = AroundSegments
    )
    {
        var height = axis.Length();
        var up = height > 0f ? axis / height : Vector3.UnitY;
        var side = MathF.Abs(up.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(up, Vector3.UnitY)) : Vector3.UnitX;
        var front = Vector3.Cross(side, up);
        var widest = 0f;
        foreach (var point in profile)
            widest = MathF.Max(widest, point.X);
        segments = Segments(widest, segments, FewestAroundFor(widest));
        var mark = IndexMark;
        var rings = new int[profile.Length];
        for (var r = 0; r < profile.Length; r++)
        {
            rings[r] = VertexCount;
            var slope = ProfileNormal(profile, r);
            for (var s = 0; s <= segments; s++)
            {
                var phi = 2f * MathF.PI * s / segments;
                var radial = side * MathF.Cos(phi) + front * MathF.Sin(phi);
                var p = basePoint + radial * profile[r].X + up * (profile[r].Y * height);
                Vertex(p, radial * slope.X + up * slope.Y, color);
            }
        }
        for (var r = 0; r + 1 < profile.Length; r++)
        for (var s = 0; s < segments; s++)
            Quad(rings[r] + s, rings[r] + s + 1, rings[r + 1] + s + 1, rings[r + 1] + s);
        if (!smooth)
            Facet(mark);
        if (profile[0].X > 1e-4f)
            Cap(basePoint + up * (profile[0].Y * height), -up, side, front, profile[0].X, color, segments);
        if (profile[^1].X > 1e-4f)
            Cap(basePoint + up * (profile[^1].Y * height), up, side, front, profile[^1].X, color, segments);
        return this;
    }

    int FewestAroundFor(float radius) =>
        PixelsPerMetre > 0f && radius * 2f * PixelsPerMetre < ThinLathePixels ? ThinLatheSegments : FewestAround;

    static Vector2 ProfileNormal(ReadOnlySpan<Vector2> profile, int r)
    {
        var a = profile[Math.Max(0, r - 1)];
        var b = profile[Math.Min(profile.Length - 1, r + 1)];
        var d = b - a;
        var n = new Vector2(d.Y, -d.X);
        if (n.LengthSquared() < 1e-12f)
            return new Vector2(1, 0);
        n = Vector2.Normalize(n);
        return n;
    }

    void Cap(Vector3 center, Vector3 normal, Vector3 side, Vector3 front, float radius, Color color, int segments)
    {
        var middle = Vertex(center, normal, color);
        var first = VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var phi = 2f * MathF.PI * s / segments;
            Vertex(center + (side * MathF.Cos(phi) + front * MathF.Sin(phi)) * radius, normal, color);
        }
        for (var s = 0; s < segments; s++)
            Triangle(middle, first + s, first + s + 1);
    }

    /// <summary>A tube from a to b with a flat cap at each end.</summary>
    public MeshBuilder Cylinder(Vector3 a, Vector3 b, float radius, Color color, int segments = AroundSegments) =>
        Cone(a, b, radius, radius, color, segments);

    /// <summary>A cone or a cut cone from a (radius ra) to b (radius rb).</summary>
    public MeshBuilder Cone(Vector3 a, Vector3 b, float ra, float rb, Color color, int segments = AroundSegments)
    {
        ReadOnlySpan<Vector2> profile = [new(ra, 0f), new(rb, 1f)];
        // Two rows share their normals along the slope, so the sides shade smoothly and the caps stay flat.
        return Lathe(a, b - a, profile, color, true, segments);
    }

    MeshBuilder AddCapsule(Vector3 a, Vector3 b, float radius, Color color)
    {
        var length = Vector3.Distance(a, b);
        var axis = length > 1e-5f ? (b - a) / length : Vector3.UnitY;
        // A quarter circle from side to tip: a quarter of the segments a full circle of that radius needs.
        var half = Segments(radius, CapsuleEndRings * 4, 4) / 4;
        Span<Vector2> profile = stackalloc Vector2[half * 2 + 2];
        var total = length + 2f * radius;
        for (var i = 0; i <= half; i++)
        {
            var angle = -MathF.PI / 2f + MathF.PI / 2f * i / half;
            profile[i] = new Vector2(MathF.Cos(angle) * radius, (radius + MathF.Sin(angle) * radius) / total);
        }
        for (var i = 0; i <= half; i++)
        {
            var angle = MathF.PI / 2f * i / half;
            profile[half + 1 + i] = new Vector2(
                MathF.Cos(angle) * radius,
                (radius + length + MathF.Sin(angle) * radius) / total
            );
        }
        return Lathe(a - axis * radius, axis * total, profile, color);
    }

    MeshBuilder AddTorus(
        Vector3 center,
        Vector3 axis,
        float major,
        float minor,
        Color color,
        float arcDegrees,
        float startDegrees,
        int segments,
        int tube
    )
    {
        var up = Mathf.SafeNormalize(axis);
        var side = MathF.Abs(up.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(up, Vector3.UnitY)) : Vector3.UnitX;
        var front = Vector3.Cross(side, up);
        var arcShare = MathF.Max(arcDegrees / 360f, 0.05f);
        segments = Math.Max(
            2,
            (int)MathF.Ceiling(Segments(major, (int)(segments / arcShare), FewestAround) * arcShare)
        );
        tube = Segments(minor, tube, FewestAroundFor(minor));
        var start = VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var phi = (startDegrees + arcDegrees * s / segments) * Mathf.Deg2Rad;
            var radial = side * MathF.Cos(phi) + front * MathF.Sin(phi);
            for (var t = 0; t <= tube; t++)
            {
                var theta = 2f * MathF.PI * t / tube;
                var n = radial * MathF.Cos(theta) + up * MathF.Sin(theta);
                Vertex(center + radial * major + n * minor, n, color);
            }
        }
        var row = tube + 1;
        for (var s = 0; s < segments; s++)
        for (var t = 0; t < tube; t++)
        {
            var k = start + s * row + t;
            Quad(k, k + row, k + row + 1, k + 1);
        }
        if (arcDegrees < 360f)
        {
            Sphere(center + (side * Cos(startDegrees) + front * Sin(startDegrees)) * major, minor, color);
            var end = startDegrees + arcDegrees;
            Sphere(center + (side * Cos(end) + front * Sin(end)) * major, minor, color);
        }
        return this;
    }

    static float Cos(float degrees) => MathF.Cos(degrees * Mathf.Deg2Rad);

    static float Sin(float degrees) => MathF.Sin(degrees * Mathf.Deg2Rad);

    MeshBuilder AddExtrude(ReadOnlySpan<Vector2> outline, float depth, Color color, Matrix4x4 placement)
    {
        var mark = IndexMark;
        var centre = Vector2.Zero;
        foreach (var p in outline)
            centre += p;
        centre /= outline.Length;
        var n = outline.Length;
        var half = depth * 0.5f;
        var front = Vertex(Place(centre, -half, placement), Vector3.TransformNormal(-Vector3.UnitZ, placement), color);
        var back = Vertex(Place(centre, half, placement), Vector3.TransformNormal(Vector3.UnitZ, placement), color);
        var ring = VertexCount;
        for (var i = 0; i < n; i++)
        {
            var outward = Vector3.TransformNormal(new Vector3(outline[i] - centre, 0f), placement);
            Vertex(Place(outline[i], -half, placement), outward, color);
            Vertex(Place(outline[i], half, placement), outward, color);
        }
        for (var i = 0; i < n; i++)
        {
            var a = ring + i * 2;
            var b = ring + (i + 1) % n * 2;
            Quad(a, b, b + 1, a + 1);
        }
        Facet(mark);
        // Caps after faceting the sides so that they keep their own flat normals.
        for (var i = 0; i < n; i++)
        {
            var a = ring + i * 2;
            var b = ring + (i + 1) % n * 2;
            CapTriangle(front, a, b, -Vector3.UnitZ, placement, color);
            CapTriangle(back, a + 1, b + 1, Vector3.UnitZ, placement, color);
        }
        return this;
    }

    void CapTriangle(int centre, int a, int b, Vector3 facing, Matrix4x4 placement, Color color)
    {
        var n = Vector3.TransformNormal(facing, placement);
        Triangle(Vertex(positions[centre], n, color), Vertex(positions[a], n, color), Vertex(positions[b], n, color));
    }

    static Vector3 Place(Vector2 p, float z, Matrix4x4 placement) => Vector3.Transform(new Vector3(p, z), placement);
}
