using System.Diagnostics;
using Raylib_cs;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;

namespace Tallowick.Desktop.Rendering;

/// <summary>
/// Draws one frame of a world into the window: the 3D pass of its cameras first, then its 2D
/// layers in order over it. Everything arrives in drawing pixels with the origin at the bottom-left.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>The ink of the palette, behind everything.</summary>
    static readonly Raylib_cs.Color Background = new(0x14, 0x1a, 0x33, 0xff);

    readonly ScenePass scene = new();
    readonly QuadPass quads = new();
    readonly FrameLayers layers = new();

    /// <summary>Interface draw calls in the last frame.</summary>
    public int DrawCalls => quads.DrawCalls;

    public int MeshesDrawn => scene.MeshesDrawn;

    public int TrianglesDrawn => scene.TrianglesDrawn;

    public int EffectQuadsDrawn => scene.EffectQuadsDrawn;

    public int ShadowsDrawn => scene.ShadowsDrawn;

    /// <summary>Stopwatch ticks the last frame spent in a pass on the drawing thread.</summary>
    public long PassTicks(DrawPass pass) => scene.PassTicks[(int)pass];

    public void Draw(World world, int width, int height)
    {
        TextureCache.ReleaseCollected();
        GpuMesh.ReleaseCollected();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Raylib.ClearBackground(Background);
        scene.Draw(RenderScene.Of(world), EffectScene.Of(world), width, height);
        var start = Stopwatch.GetTimestamp();
        layers.Collect(world);
        quads.Begin(width, height);
        // Indexing, not foreach: a read-only list's enumerator would be a new object every frame.
        for (var i = 0; i < layers.Layers.Count; i++)
            quads.Draw(layers.Layers[i].DrawList);
        quads.End();
        scene.PassTicks[(int)DrawPass.Interface] = Stopwatch.GetTimestamp() - start;
    }

    public void Dispose()
    {
        scene.Dispose();
        quads.Dispose();
    }
}
