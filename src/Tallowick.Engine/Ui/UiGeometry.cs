using System.Numerics;
using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Ui;

/// <summary>
/// The cached quads of one graphic in its rectangle's local space (origin bottom-left, canvas units).
/// Colours here are multiplied by the graphic's colour when drawn, so a colour change needs no rebuild.
/// </summary>
public sealed class UiGeometry
{
    Quad[] quads = new Quad[4];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public ref Quad QuadAt(int index) => ref quads[index];

    public ref Quad Add()
    {
        if (Count == quads.Length)
            Array.Resize(ref quads, quads.Length * 2);
        return ref quads[Count++];
    }

    /// <summary>An axis-aligned rectangle with texture coordinates (u0, v0 = top-left of the region).</summary>
    public void AddRect(
        Texture texture,
        float x,
        float y,
        float w,
        float h,
        float u0,
        float v0,
        float u1,
        float v1,
        Color color
    )
    {
        ref var q = ref Add();
        q.Texture = texture;
        q.P0 = new(x, y);
        q.P1 = new(x + w, y);
        q.P2 = new(x + w, y + h);
        q.P3 = new(x, y + h);
        q.Uv0 = new(u0, v1);
        q.Uv1 = new(u1, v1);
        q.Uv2 = new(u1, v0);
        q.Uv3 = new(u0, v0);
        q.Color = color;
    }

    /// <summary>A free quad: corners bottom-left, bottom-right, top-right, top-left.</summary>
    public void AddQuad(
        Texture texture,
        Vector2 p0,
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        Vector2 uv0,
        Vector2 uv1,
        Vector2 uv2,
        Vector2 uv3,
        Color color
    )
    {
        ref var q = ref Add();
        q.Texture = texture;
        q.P0 = p0;
        q.P1 = p1;
        q.P2 = p2;
        q.P3 = p3;
        q.Uv0 = uv0;
        q.Uv1 = uv1;
        q.Uv2 = uv2;
        q.Uv3 = uv3;
        q.Color = color;
    }
}
