using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Content.Maps;

/// <summary>
/// The pieces that several arenas build alike, each in its own colours: a cache of prop meshes, a tiled
/// ground, a banded wall, the ground rings beyond the wall and a prop placed with a box collider of its size.
/// </summary>
public static class MapKit
{
    const float PropOutline = 0.03f;
    const float TileSize = 2f;
    const float SeamGap = 0.08f;
    const float Lift = 0.01f;

    static readonly Color Ink = Color.Hex("#141a33");

    /// <summary>
    /// Prop meshes by name, held only while an arena uses them: a map's props go with its scene, with their
    /// device copies, rather than staying for the rest of the session after one match there.
    /// </summary>
    static readonly Dictionary<string, WeakReference<Mesh>> Made = [];

    /// <summary>
    /// Screen scales of a prop's lighter copies: the usual ones, and first one for a prop the camera stands a
    /// metre or two from, as it does by a lamp post or a crate at the edge of a walk (some 2 metres away in a
    /// 720-pixel-high view), so that only a prop nearer than half a metre is drawn at full detail.
    /// </summary>
    static readonly float[] PropScales = [400f, .. DetailLevels.Standard];

    /// <summary>A prop's mesh with its lighter copies and ink, built once under its name while it is in use.</summary>
    public static Mesh Once(string name, Action<MeshBuilder> build)
    {
        lock (Made)
        {
            if (Made.TryGetValue(name, out var held) && held.TryGetTarget(out var mesh))
                return mesh;
            mesh = DetailLevels.Build(
                name,
                builder =>
                {
                    build(builder);
                    builder.Outline(PropOutline, Ink);
                },
                PropScales
            );
            Made[name] = new WeakReference<Mesh>(mesh);
            return mesh;
        }
    }

    /// <summary>
    /// The ground inside the wall in two-metre tiles over a darker bed that shows as seams; the colour of each
    /// tile comes from its middle and its place in the grid.
    /// </summary>
    public static void Tiles(ArenaBuilder arena, float half, Color seam, Func<Vector3, int, int, Color> tile)
    {
        var cells = (int)(half * 2f / TileSize);
        for (var i = 0; i < cells; i++)
        for (var j = 0; j < cells; j++)
        {
            var center = new Vector3(-half + (i + 0.5f) * TileSize, Lift, -half + (j + 0.5f) * TileSize);
            HarbourGround.Quad(arena.Flat(center), center, new Vector2(TileSize - SeamGap), 0f, tile(center, i, j));
        }
        Beds(arena, half, TileSize, Lift * 0.5f, (_, _, _) => seam);
    }

    /// <summary>
    /// The beds under a square of tiles, which show in the seams between them: each cell's bed colour (null for
    /// none) from its middle and its place in the grid, laid as few rectangles of one colour as the pattern
    /// allows, so that a floor costs two triangles a tile rather than four. Lay them after the tiles, so that
    /// the tiles above turn their hidden pixels away before they are shaded.
    /// </summary>
    public static void Beds(
        ArenaBuilder arena,
        float half,
        float tileSize,
        float y,
        Func<Vector3, int, int, Color?> bed
    )
    {
        var cells = (int)(half * 2f / tileSize);
        var colors = new Color?[cells, cells];
        for (var i = 0; i < cells; i++)
        for (var j = 0; j < cells; j++)
            colors[i, j] = bed(new Vector3(-half + (i + 0.5f) * tileSize, y, -half + (j + 0.5f) * tileSize), i, j);
        var laid = new bool[cells, cells];
        for (var i = 0; i < cells; i++)
        for (var j = 0; j < cells; j++)
        {
            if (laid[i, j] || colors[i, j] is not { } color)
                continue;
            var endJ = j + 1;
            while (endJ < cells && !laid[i, endJ] && colors[i, endJ] == color)
                endJ++;
            var endI = i + 1;
            while (endI < cells && Matches(colors, laid, endI, j, endJ, color))
                endI++;
            for (var a = i; a < endI; a++)
            for (var b = j; b < endJ; b++)
                laid[a, b] = true;
            arena.FlatBed(
                -half + i * tileSize,
                -half + endI * tileSize,
                -half + j * tileSize,
                -half + endJ * tileSize,
                y,
                color
            );
        }
    }

    static bool Matches(Color?[,] colors, bool[,] laid, int i, int fromJ, int toJ, Color color)
    {
        for (var j = fromJ; j < toJ; j++)
            if (laid[i, j] || colors[i, j] != color)
                return false;
        return true;
    }

    /// <summary>A flat strip painted on a floor, along its own yaw.</summary>
    public static void Strip(ArenaBuilder arena, Vector3 center, Vector2 size, float yawDegrees, Color color) =>
        HarbourGround.Quad(arena.Flat(center), center + new Vector3(0, Lift * 2f, 0), size, yawDegrees, color);

    /// <summary>
    /// A wall segment in bays of rounded bands, bottom to top, with a cap along the top; every other bay
    /// carries an accent block on its inner face.
    /// </summary>
    public static void BandedWall(
        ArenaBuilder arena,
        Vector3 center,
        Vector3 size,
        ReadOnlySpan<(float Height, Color Color)> bands,
        Color cap,
        Color accent
    )
    {
        const float BaySpacing = 5f;
        var alongX = size.X > size.Z;
        var length = alongX ? size.X : size.Z;
        var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
        var inward = alongX ? new Vector3(0, 0, -MathF.Sign(center.Z)) : new Vector3(-MathF.Sign(center.X), 0, 0);
        var thickness = alongX ? size.Z : size.X;
        var bay = 0;
        for (var s = -length * 0.5f + BaySpacing * 0.5f; s < length * 0.5f; s += BaySpacing, bay++)
        {
            var at = center + along * s;
            var solid = arena.Solid(at);
            var bottom = 0f;
            for (var k = 0; k < bands.Length; k++)
            {
                var (height, color) = bands[k];
                var inset = k % 2 == 1 ? 0.12f : 0f;
                var piece = alongX
                    ? new Vector3(BaySpacing + 0.02f, height, thickness - inset * 2f)
                    : new Vector3(thickness - inset * 2f, height, BaySpacing + 0.02f);
                solid.RoundedBox(new Vector3(at.X, bottom + height * 0.5f, at.Z), piece, 0.12f, color);
                bottom += height;
            }
            var capSize = alongX
                ? new Vector3(BaySpacing + 0.02f, 0.35f, thickness + 0.3f)
                : new Vector3(thickness + 0.3f, 0.35f, BaySpacing + 0.02f);
            solid.RoundedBox(new Vector3(at.X, bottom + 0.12f, at.Z), capSize, 0.14f, cap);
            if (bay % 2 == 0)
                solid.RoundedBox(
                    new Vector3(at.X, bottom * 0.55f, at.Z) + inward * (thickness * 0.5f + 0.05f),
                    alongX ? new Vector3(1.2f, 1.2f, 0.2f) : new Vector3(0.2f, 1.2f, 1.2f),
                    0.1f,
                    accent
                );
        }
    }

    /// <summary>The ground beyond the wall: a border round it, then rings that fade from near to far colour.</summary>
    public static void FarGround(MeshBuilder b, float half, Color near, Color far, float reach = 320f)
    {
        var inner = half + 1.5f;
        foreach (
            var (center, size) in (ReadOnlySpan<(Vector3, Vector2)>)
                [
                    (new(0, -0.02f, inner + 8f), new(inner * 2f + 32f, 16f)),
                    (new(0, -0.02f, -inner - 8f), new(inner * 2f + 32f, 16f)),
                    (new(inner + 8f, -0.02f, 0), new(16f, inner * 2f)),
                    (new(-inner - 8f, -0.02f, 0), new(16f, inner * 2f)),
                ]
        )
            HarbourGround.Quad(b, center, size, 0f, near);
        const int Around = 40;
        ReadOnlySpan<float> radii = [half * 1.42f, reach * 0.33f, reach * 0.66f, reach];
        for (var ring = 0; ring < radii.Length - 1; ring++)
        for (var i = 0; i < Around; i++)
        {
            var a0 = i * MathF.Tau / Around;
            var a1 = (i + 1) * MathF.Tau / Around;
            var inside = Color.Lerp(near, far, ring / 3f);
            var outside = Color.Lerp(near, far, (ring + 1) / 3f);
            var v0 = b.Vertex(Around2(a0, radii[ring]), Vector3.UnitY, inside);
            var v1 = b.Vertex(Around2(a1, radii[ring]), Vector3.UnitY, inside);
            var v2 = b.Vertex(Around2(a1, radii[ring + 1]), Vector3.UnitY, outside);
            var v3 = b.Vertex(Around2(a0, radii[ring + 1]), Vector3.UnitY, outside);
            b.Quad(v0, v1, v2, v3);
        }
    }

    /// <summary>A point on the ground at an angle and a distance from the middle.</summary>
    public static Vector3 Around2(float angle, float radius, float y = -0.05f) =>
        new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);

    /// <summary>A cover prop whose collider is a box of the given size standing on its foot point.</summary>
    public static void Cover(ArenaBuilder arena, string name, Mesh mesh, Vector3 at, float yawDegrees, Vector3 box) =>
        arena.Prop(name, mesh, at, yawDegrees, new Vector3(0, box.Y * 0.5f, 0), box);
}
