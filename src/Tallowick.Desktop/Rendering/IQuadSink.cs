using Tallowick.Engine.Graphics;

namespace Tallowick.Desktop.Rendering;

/// <summary>Receives batched quads: the GPU pass, or a test that records them.</summary>
public interface IQuadSink
{
    void Submit(ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<DrawRun> runs, ReadOnlySpan<Texture> textures);
}
