using Tallowick.Engine.Graphics;

namespace Tallowick.Desktop.Rendering;

/// <summary>
/// Turns draw lists into vertex data and draw runs: a new run starts only where the texture or
/// the clip changes. Quads under an empty clip are dropped. Allocates nothing once warm.
/// </summary>
public sealed class QuadBatcher(IQuadSink sink)
{
    /// <summary>Quads per submission; four vertices each keeps 16-bit indices in range.</summary>
    public const int MaxQuads = 16384;

    readonly QuadVertex[] vertices = new QuadVertex[MaxQuads * 4];
    DrawRun[] runs = new DrawRun[256];
    ScissorRect[] clips = new ScissorRect[32];
    int quadCount;
    int runCount;
    int clipDepth;
    ScissorRect clip = ScissorRect.None;

    /// <summary>Draw runs submitted since the last <see cref="Begin"/>, for the frame's figures.</summary>
    public int RunsSubmitted { get; private set; }

    public void Begin()
    {
        quadCount = 0;
        runCount = 0;
        RunsSubmitted = 0;
        ResetClip();
    }

    /// <summary>Adds one list in painter's order. Clips left open at its end do not reach the next list.</summary>
    public void Add(DrawList list)
    {
        for (var i = 0; i < list.CommandCount; i++)
        {
            var (kind, index) = list.Command(i);
            switch (kind)
            {
                case DrawKind.Quad:
                    AddQuad(ref list.QuadAt(index));
                    break;
                case DrawKind.PushClip:
                    PushClip(list.ClipAt(index));
                    break;
                case DrawKind.PopClip:
                    PopClip();
                    break;
            }
        }
        ResetClip();
    }

    public void End() => Flush();

    void ResetClip()
    {
        clipDepth = 0;
        clip = ScissorRect.None;
    }

    void PushClip((float X, float Y, float W, float H) rect)
    {
        if (clipDepth == clips.Length)
            Array.Resize(ref clips, clips.Length * 2);
        clips[clipDepth++] = clip;
        clip = clip.Intersect(ScissorRect.FromRect(rect.X, rect.Y, rect.W, rect.H));
    }

    void PopClip()
    {
        if (clipDepth > 0)
            clip = clips[--clipDepth];
    }

    void AddQuad(ref Quad q)
    {
        if (clip.IsEmpty || q.Color.A <= 0f)
            return;
        if (quadCount == MaxQuads)
            Flush();
        ExtendRun(q.Texture ?? Texture.WhitePixel);
        var color = q.Color.ToRgba32();
        var v = quadCount * 4;
        vertices[v] = new QuadVertex
        {
            Position = q.P0,
            Uv = q.Uv0,
            Color = color,
        };
        vertices[v + 1] = new QuadVertex
        {
            Position = q.P1,
            Uv = q.Uv1,
            Color = color,
        };
        vertices[v + 2] = new QuadVertex
        {
            Position = q.P2,
            Uv = q.Uv2,
            Color = color,
        };
        vertices[v + 3] = new QuadVertex
        {
            Position = q.P3,
            Uv = q.Uv3,
            Color = color,
        };
        quadCount++;
    }

    void ExtendRun(Texture texture)
    {
        if (runCount > 0)
        {
            ref var last = ref runs[runCount - 1];
            if (ReferenceEquals(last.Texture, texture) && last.Scissor == clip)
            {
                last = last with { QuadCount = last.QuadCount + 1 };
                return;
            }
        }
        if (runCount == runs.Length)
            Array.Resize(ref runs, runs.Length * 2);
        runs[runCount++] = new DrawRun(texture, quadCount, 1, clip);
    }

    void Flush()
    {
        if (quadCount == 0)
            return;
        sink.Submit(vertices.AsSpan(0, quadCount * 4), runs.AsSpan(0, runCount));
        RunsSubmitted += runCount;
        quadCount = 0;
        runCount = 0;
    }
}
