using System.Numerics;
using Raylib_cs;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Desktop.Rendering;

/// <summary>
/// Draws a world's effects for one camera from one vertex buffer: the marks on surfaces first
/// (before translucent meshes, which should veil them), then the covering and the glowing effects.
/// Effects test depth but never write it.
/// </summary>
sealed unsafe class EffectPass : IDisposable
{
    readonly ShaderProgram shader = new("effect.vert", "effect.frag");
    readonly int viewProjectionAt;
    readonly uint vertexArray;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly EffectGeometry geometry = new();
    Matrix4x4 viewProjection;

    public EffectPass()
    {
        viewProjectionAt = shader.Uniform("uViewProjection");
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, EffectGeometry.MaxQuads * 4 * EffectVertex.Size, true);
        Rlgl.SetVertexAttribute(0, 3, Gl.Float, false, EffectVertex.Size, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Gl.Float, false, EffectVertex.Size, 12);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 4, Gl.UnsignedByte, true, EffectVertex.Size, 20);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(3, 1, Gl.Float, false, EffectVertex.Size, 24);
        Rlgl.EnableVertexAttribute(3);
        // The shared quad indices cover as many quads as the effect geometry holds.
        var indices = QuadPass.QuadIndices();
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Effect quads drawn in the last frame.</summary>
    public int QuadsDrawn { get; private set; }

    public void BeginFrame() => QuadsDrawn = 0;

    /// <summary>Builds and uploads the quads of a camera's view of the effects.</summary>
    public void Prepare(EffectScene scene, Camera camera, Matrix4x4 cameraViewProjection)
    {
        viewProjection = cameraViewProjection;
        geometry.Build(scene, camera.Transform.Position, camera.Transform.Rotation);
        var vertices = geometry.Vertices;
        if (vertices.Length == 0)
            return;
        fixed (EffectVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, vertices.Length * EffectVertex.Size, 0);
    }

    public void DrawMarks() => Draw(geometry.Marks, BlendMode.Alpha);

    public void DrawLights()
    {
        Draw(geometry.Covering, BlendMode.Alpha);
        Draw(geometry.Glowing, BlendMode.Additive);
    }

    void Draw(EffectBatch batch, BlendMode blend)
    {
        if (batch.QuadCount == 0)
            return;
        // Changing the blend mode flushes the drawing layer's own batch, which unbinds the program: set it first.
        Rlgl.SetBlendMode(blend);
        shader.Use();
        ShaderProgram.Set(viewProjectionAt, viewProjection);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArrayElements(batch.FirstQuad * 6, batch.QuadCount * 6, null);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        QuadsDrawn += batch.QuadCount;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        shader.Dispose();
    }
}
