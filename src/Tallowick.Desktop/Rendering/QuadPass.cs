/*
 * Uploads batched interface quads to the GPU and issues one indexed draw per run. Begin sets the
 * blend state and resets the batcher, Draw feeds it lists, and End flushes what is left, so they
 * must be called in that order each frame. The batcher calls back into Submit when its vertex
 * array is full as well as at End, so one frame may upload several times. Shader programs are
 * built on demand, one per texture count, and kept until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Tallowick.Engine.Graphics;

namespace Tallowick.Desktop.Rendering;

/// <summary>Draws the interface: draw lists batched into one vertex buffer, one draw call per run.</summary>
sealed unsafe class QuadPass : IQuadSink, IDisposable
{
    /// <summary>The quad program for each count of textures a run binds, built when first needed.</summary>
    readonly (ShaderProgram Program, int Screen)?[] programs = new (ShaderProgram, int)?[
        QuadBatcher.TexturesPerRun + 1
    ];

    // The window size of this frame, and which programs have been given it.
    Vector2 screen;
    readonly bool[] screenSet = new bool[QuadBatcher.TexturesPerRun + 1];
    /// <summary>
    /// Texture count of the bound program, which is also its index in programs; 0 means none is
    /// known to be bound.
    /// </summary>
    int programInUse;
    readonly uint vertexArray;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly QuadBatcher batcher;

    public QuadPass()
    {
        batcher = new QuadBatcher(this);
        // The vertex array records the attribute layout and the index buffer loaded while it is
        // enabled, so Submit only has to enable it again.
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, QuadBatcher.MaxQuads * 4 * QuadVertex.Size, true);
        // Offsets follow the field order of QuadVertex: position at 0, uv at 8, colour at 16, slot
        // at 20. Colour bytes are normalised, so 255 reaches the shader as 1.
        Rlgl.SetVertexAttribute(0, 2, Gl.Float, false, QuadVertex.Size, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Gl.Float, false, QuadVertex.Size, 8);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 4, Gl.UnsignedByte, true, QuadVertex.Size, 16);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(3, 1, Gl.Float, false, QuadVertex.Size, 20);
        Rlgl.EnableVertexAttribute(3);
        var indices = QuadIndices();
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => batcher.RunsSubmitted;

    /// <summary>Two triangles a quad, for the most quads one submission holds; shared by the passes that draw quads.</summary>
    internal static ushort[] QuadIndices()
    {
        var indices = new ushort[QuadBatcher.MaxQuads * 6];
        for (var q = 0; q < QuadBatcher.MaxQuads; q++)
        {
            // The last quad starts at 16383 * 4 = 65532 and its last corner is 65535, the highest
            // a ushort holds; a larger MaxQuads would wrap.
            var v = (ushort)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }
        return indices;
    }

    public void Begin(int width, int height)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        screen = new Vector2(width, height);
        Array.Clear(screenSet);
        // Other passes bind their own programs between frames, so the first run must bind again.
        programInUse = 0;
        batcher.Begin();
    }

    public void Draw(DrawList list) => batcher.Add(list);

    public void End()
    {
        // Draws the remaining quads, so it must come before the state they rely on is undone.
        batcher.End();
        Rlgl.DisableScissorTest();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    void IQuadSink.Submit(ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<DrawRun> runs, ReadOnlySpan<Texture> textures)
    {
        Rlgl.EnableVertexArray(vertexArray);
        fixed (QuadVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, vertices.Length * QuadVertex.Size, 0);
        foreach (var run in runs)
        {
            UseProgramFor(Math.Max(run.TextureCount, 1));
            ApplyScissor(run.Scissor);
            for (var i = 0; i < run.TextureCount; i++)
            {
                Rlgl.ActiveTextureSlot(i);
                Rlgl.EnableTexture(TextureCache.Id(textures[run.FirstTexture + i]));
            }
            // Six indices a quad: a run of 3 quads from quad 10 draws 18 indices starting at 60.
            Rlgl.DrawVertexArrayElements(run.FirstQuad * 6, run.QuadCount * 6, null);
        }
    }

    void UseProgramFor(int textureCount)
    {
        if (programs[textureCount] is not { } built)
        {
            var program = new ShaderProgram("quad.vert", "quad.frag", $"#define SLOTS {textureCount}\n");
            built = (program, program.Uniform("uScreen"));
            program.Use();
            ShaderProgram.SetSlots(program.Uniform("uTextures"), textureCount);
            programs[textureCount] = built;
            programInUse = 0;
        }
        if (programInUse != textureCount)
        {
            built.Program.Use();
            programInUse = textureCount;
        }
        // A uniform goes to the bound program, so this must follow the bind above.
        if (!screenSet[textureCount])
        {
            ShaderProgram.Set(built.Screen, screen);
            screenSet[textureCount] = true;
        }
    }

    void ApplyScissor(ScissorRect scissor)
    {
        // The scissor test carries over from the previous run, so an unclipped run has to switch
        // it off.
        if (scissor.IsNone)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(scissor.X, scissor.Y, scissor.Width, scissor.Height);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        foreach (var built in programs)
            built?.Program.Dispose();
    }
}
