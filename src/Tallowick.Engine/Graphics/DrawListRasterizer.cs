/*
 * Replays a draw list's commands in order onto a Skia canvas, so later quads cover earlier ones.
 * SavePng goes through Render, which makes the bitmap and hands over to Draw; Draw turns clip
 * commands into canvas saves and restores and sends each quad to DrawQuad. Textures become Skia
 * images and shaders in ImageOf, which keeps them across calls until the texture's version changes
 * or Dispose runs.
 */
using SkiaSharp;

namespace Tallowick.Engine.Graphics;

/// <summary>
/// Draws a draw list into a picture in software, for headless checks and gallery sheets. Quads become
/// textured triangles tinted by their colour; clips nest as in the real renderer.
/// </summary>
public sealed class DrawListRasterizer : IDisposable
{
    /// <summary>
    /// Owns the native images and shaders; an entry is valid only while its Version equals the
    /// texture's.
    /// </summary>
    readonly Dictionary<Texture, (int Version, SKImage Image, SKShader Shader)> images = [];

    /// <summary>Renders a list into a new bitmap of the window's size over a background colour.</summary>
    public SKBitmap Render(DrawList list, int width, int height, Color background)
    {
        // The caller owns the returned bitmap and must dispose it, as SavePng does.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ToSk(background));
        Draw(list, canvas, height);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Renders and saves as PNG.</summary>
    public void SavePng(DrawList list, int width, int height, Color background, string path)
    {
        using var bitmap = Render(list, width, height, background);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Draws onto a canvas whose y grows downwards; height flips window coordinates.</summary>
    public void Draw(DrawList list, SKCanvas canvas, int height)
    {
        // Scratch arrays shared by the quads of one call; DrawQuad overwrites them, and
        // SKVertices.CreateCopy takes its own copy, so reuse is harmless.
        var positions = new SKPoint[4];
        var uvs = new SKPoint[4];
        var colors = new SKColor[4];
        // Two triangles that share the diagonal from corner 0 to corner 2.
        ushort[] indices = [0, 1, 2, 0, 2, 3];
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < list.CommandCount; i++)
        {
            var (kind, index) = list.Command(i);
            switch (kind)
            {
                case DrawKind.PushClip:
                    var (x, y, w, h) = list.ClipAt(index);
                    // Saved before clipping so that the matching pop can bring back the outer
                    // clip; ClipRect intersects with the current clip, which makes nested clips
                    // narrow. Pushes and pops must balance, or the caller's canvas keeps a clip.
                    canvas.Save();
                    // Flips the rectangle: with height 600, y = 100 and h = 50 it spans 450 to 500
                    // from the top.
                    canvas.ClipRect(new SKRect(x, height - y - h, x + w, height - y));
                    break;
                case DrawKind.PopClip:
                    canvas.Restore();
                    break;
                default:
                    DrawQuad(canvas, ref list.QuadAt(index), height, positions, uvs, colors, indices, paint);
                    break;
            }
        }
    }

    void DrawQuad(
        SKCanvas canvas,
        ref Quad q,
        int height,
        SKPoint[] positions,
        SKPoint[] uvs,
        SKColor[] colors,
        ushort[] indices,
        SKPaint paint
    )
    {
        var texture = q.Texture ?? Texture.WhitePixel;
        var entry = ImageOf(texture);
        Corner(0, q.P0, q.Uv0);
        Corner(1, q.P1, q.Uv1);
        Corner(2, q.P2, q.Uv2);
        Corner(3, q.P3, q.Uv3);
        var c = ToSk(q.Color);
        for (var k = 0; k < 4; k++)
            colors[k] = c;
        paint.Shader = entry.Shader;
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, uvs, colors, indices);
        // Modulate multiplies the texture's colour by the vertex colours, which is what tints the
        // quad.
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);

        void Corner(int k, System.Numerics.Vector2 p, System.Numerics.Vector2 uv)
        {
            positions[k] = new SKPoint(p.X, height - p.Y);
            // The image shader is addressed in pixels, not 0 to 1: u = 0.5 on a texture 64 wide
            // becomes 32.
            uvs[k] = new SKPoint(uv.X * texture.Width, uv.Y * texture.Height);
        }
    }

    (int Version, SKImage Image, SKShader Shader) ImageOf(Texture texture)
    {
        if (images.TryGetValue(texture, out var known) && known.Version == texture.Version)
            return known;
        // A lookup miss leaves known at its default with a null Image, so only an outdated entry
        // is released before being replaced.
        if (known.Image is not null)
        {
            known.Shader.Dispose();
            known.Image.Dispose();
        }
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var image = SKImage.FromPixelCopy(info, texture.Pixels);
        var sampling = texture.Smooth
            ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)
            : new SKSamplingOptions(SKFilterMode.Nearest);
        var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        var entry = (texture.Version, image, shader);
        images[texture] = entry;
        return entry;
    }

    static SKColor ToSk(Color c) =>
        new(
            (byte)Math.Clamp((int)MathF.Round(c.R * 255), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(c.G * 255), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(c.B * 255), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(c.A * 255), 0, 255)
        );

    public void Dispose()
    {
        foreach (var (_, image, shader) in images.Values)
        {
            shader.Dispose();
            image.Dispose();
        }
        // Emptied so that a second Dispose finds nothing to release and no disposed shader can be
        // handed out.
        images.Clear();
    }
}
