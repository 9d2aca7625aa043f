using System.Numerics;

namespace Tallowick.Engine.Graphics;

/// <summary>One textured, tinted quad in window pixels, origin bottom-left. Corners go bottom-left, bottom-right, top-right, top-left.</summary>
public struct Quad
{
    public Texture Texture;
    public Vector2 P0,
        P1,
        P2,
        P3;
    public Vector2 Uv0,
        Uv1,
        Uv2,
        Uv3;
    public Color Color;
}

/// <summary>What a draw list entry does.</summary>
public enum DrawKind : byte
{
    Quad,
    PushClip,
    PopClip,
}

/// <summary>
/// The 2D drawing of one frame, in painter's order: quads and clip rectangles in window pixels
/// (origin bottom-left). Kept between frames and cleared by its owner; adds allocate nothing once warm.
/// </summary>
public sealed class DrawList
{
    Quad[] quads = new Quad[1024];
    (DrawKind Kind, int Index)[] commands = new (DrawKind, int)[1024];
    (float X, float Y, float W, float H)[] clips = new (float, float, float, float)[32];

    public int QuadCount { get; private set; }
    public int CommandCount { get; private set; }
    int clipCount;

    public void Clear()
    {
        QuadCount = 0;
        CommandCount = 0;
        clipCount = 0;
    }

    public ref Quad AddQuad()
    {
        if (QuadCount == quads.Length)
            Array.Resize(ref quads, quads.Length * 2);
        AddCommand(DrawKind.Quad, QuadCount);
        return ref quads[QuadCount++];
    }

    /// <summary>An axis-aligned quad from a rectangle (x, y = bottom-left) and texture coordinates (u0, v0 = top-left).</summary>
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
        ref var q = ref AddQuad();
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

    /// <summary>Limits later quads to a rectangle in window pixels until the matching pop.</summary>
    public void PushClip(float x, float y, float w, float h)
    {
        if (clipCount == clips.Length)
            Array.Resize(ref clips, clips.Length * 2);
        AddCommand(DrawKind.PushClip, clipCount);
        clips[clipCount++] = (x, y, w, h);
    }

    public void PopClip() => AddCommand(DrawKind.PopClip, -1);

    void AddCommand(DrawKind kind, int index)
    {
        if (CommandCount == commands.Length)
            Array.Resize(ref commands, commands.Length * 2);
        commands[CommandCount++] = (kind, index);
    }

    public (DrawKind Kind, int Index) Command(int i) => commands[i];

    public ref Quad QuadAt(int index) => ref quads[index];

    public (float X, float Y, float W, float H) ClipAt(int index) => clips[index];
}
