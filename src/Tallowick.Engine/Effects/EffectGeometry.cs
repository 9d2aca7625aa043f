using System.Numerics;
using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Effects;

/// <summary>
/// Turns a world's effects into camera-facing quads for one view, in three runs drawn in order:
/// marks on surfaces, effects that cover, effects that add light. Quads past the buffer are
/// dropped. Allocates nothing once made.
/// </summary>
public sealed partial class EffectGeometry
{
    /// <summary>Quads one frame holds; four vertices each keeps 16-bit indices in range.</summary>
    public const int MaxQuads = 16384;

    /// <summary>Marks float this far off their surface (metres), so that they never fight with it.</summary>
    const float MarkLift = 0.01f;

    readonly EffectVertex[] vertices = new EffectVertex[MaxQuads * 4];
    Vector3 eye;
    Vector3 viewRight;
    Vector3 viewUp;

    public int QuadCount { get; private set; }

    /// <summary>The vertices of every quad built, four a quad in the order of the runs.</summary>
    public ReadOnlySpan<EffectVertex> Vertices => vertices.AsSpan(0, QuadCount * 4);

    public EffectBatch Marks { get; private set; }
    public EffectBatch Covering { get; private set; }
    public EffectBatch Glowing { get; private set; }

    /// <summary>Builds every quad of a world's effects seen from a camera at a place and turn.</summary>
    public void Build(EffectScene scene, Vector3 cameraPosition, Quaternion cameraRotation)
    {
        QuadCount = 0;
        eye = cameraPosition;
        viewRight = Vector3.Transform(Vector3.UnitX, cameraRotation);
        viewUp = Vector3.Transform(Vector3.UnitY, cameraRotation);
        var start = QuadCount;
        AddDecals(scene);
        Marks = new EffectBatch(start, QuadCount - start);
        start = QuadCount;
        AddBlend(scene, EffectBlend.Alpha);
        Covering = new EffectBatch(start, QuadCount - start);
        start = QuadCount;
        AddBlend(scene, EffectBlend.Additive);
        Glowing = new EffectBatch(start, QuadCount - start);
    }

    void AddBlend(EffectScene scene, EffectBlend blend)
    {
        var systems = scene.Systems;
        for (var i = 0; i < systems.Count; i++)
            if (systems[i].Blend == blend && systems[i].IsActiveAndEnabled)
                AddParticles(systems[i]);
        var lines = scene.Lines;
        for (var i = 0; i < lines.Count; i++)
            if (lines[i].Blend == blend && lines[i].IsActiveAndEnabled)
                AddLine(lines[i]);
        var trails = scene.Trails;
        for (var i = 0; i < trails.Count; i++)
            if (trails[i].Blend == blend && trails[i].IsActiveAndEnabled)
                AddTrail(trails[i]);
    }

    void AddDecals(EffectScene scene)
    {
        var decals = scene.Decals;
        for (var i = 0; i < decals.Count; i++)
        {
            var decal = decals[i];
            var opacity = decal.Opacity;
            if (!decal.IsActiveAndEnabled || opacity <= 0f)
                continue;
            var t = decal.Transform;
            var rotation = t.Rotation;
            var half = decal.Size * 0.5f;
            var right = Vector3.Transform(Vector3.UnitX, rotation) * half;
            var up = Vector3.Transform(Vector3.UnitY, rotation) * half;
            var centre = t.Position + Vector3.Transform(Vector3.UnitZ, rotation) * MarkLift;
            var color = Faded(decal.Color, opacity);
            var shape = ShapeOf(decal.Look, decal.Seed);
            Quad(
                centre - right - up,
                centre + right - up,
                centre + right + up,
                centre - right + up,
                color,
                color,
                shape
            );
        }
    }

    /// <summary>The shape value of a quad: the shape's number plus its seed (0 to 1) scaled below 1.</summary>
    static float ShapeOf(EffectShape shape, float seed) => (int)shape + Math.Clamp(seed, 0f, 1f) * 0.99f;

    bool Room => QuadCount < MaxQuads;

    /// <summary>
    /// Adds a quad. Corners go round from (u0, 0) to (u1, 0), (u1, 1) and (u0, 1) in texture space;
    /// the first colour sits at u0 and the second at u1.
    /// </summary>
    void Quad(
        Vector3 p0,
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        uint colorAtStart,
        uint colorAtEnd,
        float shape,
        float u0 = 0f,
        float u1 = 1f
    )
    {
        if (!Room)
            return;
        var v = QuadCount * 4;
        Corner(v, p0, new Vector2(u0, 0f), colorAtStart, shape);
        Corner(v + 1, p1, new Vector2(u1, 0f), colorAtEnd, shape);
        Corner(v + 2, p2, new Vector2(u1, 1f), colorAtEnd, shape);
        Corner(v + 3, p3, new Vector2(u0, 1f), colorAtStart, shape);
        QuadCount++;
    }

    void Corner(int at, Vector3 position, Vector2 uv, uint color, float shape)
    {
        ref var corner = ref vertices[at];
        corner.Position = position;
        corner.Uv = uv;
        corner.Color = color;
        corner.Shape = shape;
    }

    static uint Faded(Color color, float opacity) => color.WithAlpha(color.A * opacity).ToRgba32();
}
