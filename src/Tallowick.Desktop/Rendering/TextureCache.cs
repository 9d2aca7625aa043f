using System.Runtime.InteropServices;
using Raylib_cs;
using Tallowick.Engine.Graphics;

namespace Tallowick.Desktop.Rendering;

/// <summary>
/// Uploads engine textures when first drawn, and the part changed since whenever their version changes,
/// with premultiplied alpha.
/// </summary>
static unsafe class TextureCache
{
    public static uint Id(Texture texture)
    {
        if (texture.DeviceHandle is GpuTexture gpu)
        {
            if (gpu.Version != texture.Version)
            {
                // Taken before the pixels are read: a change made meanwhile is sent with the next frame.
                var (area, version) = texture.TakeChanged();
                if (area is { } part)
                    Upload(texture, part, gpu.Id);
                gpu.Version = version;
            }
            return gpu.Id;
        }
        var (_, current) = texture.TakeChanged();
        var id = Upload(texture, new PixelRect(0, 0, texture.Width, texture.Height), 0);
        texture.DeviceHandle = new GpuTexture(id, current);
        return id;
    }

    /// <summary>Frees the device copies of textures that were collected; call once a frame on the render thread.</summary>
    public static void ReleaseCollected()
    {
        while (GpuTexture.Released.TryDequeue(out var id))
            Rlgl.UnloadTexture(id);
    }

    /// <summary>
    /// Sends a part of a texture to its device copy, or the whole of it to a new one when there is none; then
    /// lets the texture's pixels go when it asks for that.
    /// </summary>
    static uint Upload(Texture texture, PixelRect part, uint existing)
    {
        var id = Send(texture, part, existing);
        if (texture.DropsPixelsWhenUploaded)
            texture.DropPixels();
        return id;
    }

    static uint Send(Texture texture, PixelRect part, uint existing)
    {
        // Pixels already let go with nothing redrawn since: the device's copy is the image.
        if (!texture.HasPixels)
            return existing;
        var bytes = part.Width * part.Height * 4;
        // Scratch memory of the process's own, freed at once: a pooled array of a sprite page's size would stay
        // resident for the rest of the run.
        var data = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            var rowBytes = part.Width * 4;
            for (var row = 0; row < part.Height; row++)
                Premultiply(
                    texture.Pixels.AsSpan(((part.Y + row) * texture.Width + part.X) * 4, rowBytes),
                    new Span<byte>(data + row * rowBytes, rowBytes)
                );
            if (existing != 0)
            {
                Rlgl.UpdateTexture(
                    existing,
                    part.X,
                    part.Y,
                    part.Width,
                    part.Height,
                    PixelFormat.UncompressedR8G8B8A8,
                    data
                );
                return existing;
            }
            var id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            var filter = texture.Smooth ? Gl.Linear : Gl.Nearest;
            Rlgl.TextureParameters(id, Gl.TextureMinFilter, filter);
            Rlgl.TextureParameters(id, Gl.TextureMagFilter, filter);
            Rlgl.TextureParameters(id, Gl.TextureWrapS, Gl.ClampToEdge);
            Rlgl.TextureParameters(id, Gl.TextureWrapT, Gl.ClampToEdge);
            return id;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    static void Premultiply(ReadOnlySpan<byte> source, Span<byte> target)
    {
        for (var i = 0; i < target.Length; i += 4)
        {
            var a = source[i + 3];
            target[i] = (byte)((source[i] * a + 127) / 255);
            target[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
            target[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            target[i + 3] = a;
        }
    }
}
