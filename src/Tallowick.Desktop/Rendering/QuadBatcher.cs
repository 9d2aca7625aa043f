using System.Numerics;
using Tallowick.Engine.Graphics;

namespace Tallowick.Desktop.Rendering;

/// <summary>
/// Turns draw lists into vertex data and draw runs. A run binds up to <see cref="TexturesPerRun"/>
/// textures at once, so interleaved sprites and glyphs still share a draw call; a new run starts
/// where the clip changes or a further texture is needed. Quads under an empty clip are dropped.
/// Allocates nothing once warm.
/// </summary>
public sealed class QuadBatcher(IQuadSink sink)
{
    /// <summary>Quads per submission; four vertices each keeps 16-bit indices in range.</summary>
    public const int MaxQuads = 16384;

    /// <summary>Textures one run may sample; OpenGL 3.3 guarantees at least 16 units.</summary>
    public const int TexturesPerRun = 8;

    readonly QuadVertex[] vertices = new QuadVertex[MaxQuads * 4];
    DrawRun[] runs = new DrawRun[256];
    Texture[] textures = new Texture[256];
    int textureCount;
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
        textureCount = 0;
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
        var slot = (float)ExtendRun(q.Texture ?? Texture.WhitePixel);
        var color = q.Color.ToRgba32();
        var v = quadCount * 4;
        Corner(v, q.P0, q.Uv0, color, slot);
        Corner(v + 1, q.P1, q.Uv1, color, slot);
        Corner(v + 2, q.P2, q.Uv2, color, slot);
        Corner(v + 3, q.P3, q.Uv3, color, slot);
        quadCount++;
    }

    void Corner(int at, Vector2 position, Vector2 uv, uint color, float slot)
    {
        ref var corner = ref vertices[at];
        corner.Position = position;
        corner.Uv = uv;
        corner.Color = color;
        corner.Slot = slot;
    }

    /// <summary>Adds the next quad to the open run when it can take it, else opens a run; returns the quad's texture slot.</summary>
    int ExtendRun(Texture texture)
    {
        if (runCount > 0)
        {
            ref var last = ref runs[runCount - 1];
            if (last.Scissor == clip)
            {
                var slot = SlotIn(last, texture);
                if (slot < 0 && last.TextureCount < TexturesPerRun)
                {
                    slot = last.TextureCount;
                    AddTexture(texture);
                    last = last with { TextureCount = last.TextureCount + 1 };
                }
                if (slot >= 0)
                {
                    last = last with { QuadCount = last.QuadCount + 1 };
                    return slot;
                }
            }
        }
        if (runCount == runs.Length)
            Array.Resize(ref runs, runs.Length * 2);
        runs[runCount++] = new DrawRun(quadCount, 1, clip, textureCount, 1);
        AddTexture(texture);
        return 0;
    }

    int SlotIn(in DrawRun run, Texture texture)
    {
        for (var i = 0; i < run.TextureCount; i++)
            if (ReferenceEquals(textures[run.FirstTexture + i], texture))
                return i;
        return -1;
    }

    void AddTexture(Texture texture)
    {
        if (textureCount == textures.Length)
            Array.Resize(ref textures, textures.Length * 2);
        textures[textureCount++] = texture;
    }

    void Flush()
    {
        if (quadCount == 0)
            return;
        sink.Submit(vertices.AsSpan(0, quadCount * 4), runs.AsSpan(0, runCount), textures.AsSpan(0, textureCount));
        RunsSubmitted += runCount;
        quadCount = 0;
        runCount = 0;
        Array.Clear(textures, 0, textureCount); // let collected textures go
        textureCount = 0;
    }
}
