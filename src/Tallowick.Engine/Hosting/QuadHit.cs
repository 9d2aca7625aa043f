using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Hosting;

/// <summary>A drawn quad found under a point: the layer that drew it and its place in that layer's list.</summary>
public readonly record struct QuadHit(IDrawLayer Layer, int QuadIndex)
{
    public ref Quad Quad => ref Layer.DrawList.QuadAt(QuadIndex);
}
