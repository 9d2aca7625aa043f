namespace Tallowick.Desktop.Rendering;

/// <summary>
/// Consecutive quads under one clip that sample at most <see cref="QuadBatcher.TexturesPerRun"/>
/// textures: one draw call. Its textures are <paramref name="TextureCount"/> entries of the
/// submission's texture list from <paramref name="FirstTexture"/>.
/// </summary>
public readonly record struct DrawRun(
    int FirstQuad,
    int QuadCount,
    ScissorRect Scissor,
    int FirstTexture,
    int TextureCount
);
