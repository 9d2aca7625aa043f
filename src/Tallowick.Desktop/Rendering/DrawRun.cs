using Tallowick.Engine.Graphics;

namespace Tallowick.Desktop.Rendering;

/// <summary>Consecutive quads that share a texture and a clip: one draw call.</summary>
public readonly record struct DrawRun(Texture Texture, int FirstQuad, int QuadCount, ScissorRect Scissor);
