using System.Numerics;
using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Ui;

/// <summary>The quad shapes of images: nine-slice, bars and rings, in local canvas units.</summary>
public static class ImageMesh
{
    /// <summary>Nine quads (eight without the centre); borders shrink evenly when the rectangle is too small.</summary>
    public static void Sliced(
        UiGeometry into,
        Texture texture,
        (float U0, float V0, float U1, float V1) uv,
        Sprite sprite,
        Vector2 size,
        bool fillCenter,
        Vector2 origin = default
    )
    {
        var b = sprite.Border;
        var sx = Shrink(b.Left + b.Right, size.X);
        var sy = Shrink(b.Bottom + b.Top, size.Y);
        Span<float> xs = [0, b.Left * sx, size.X - b.Right * sx, size.X];
        Span<float> ys = [0, b.Bottom * sy, size.Y - b.Top * sy, size.Y];
        var du = (uv.U1 - uv.U0) / sprite.Width;
        var dv = (uv.V1 - uv.V0) / sprite.Height;
        // Texture v grows downwards; ys grow upwards.
        Span<float> us = [uv.U0, uv.U0 + b.Left * du, uv.U1 - b.Right * du, uv.U1];
        Span<float> vs = [uv.V1, uv.V1 - b.Bottom * dv, uv.V0 + b.Top * dv, uv.V0];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            if (row == 1 && col == 1 && !fillCenter)
                continue;
            var w = xs[col + 1] - xs[col];
            var h = ys[row + 1] - ys[row];
            if (w <= 0 || h <= 0)
                continue;
            into.AddRect(
                texture,
                origin.X + xs[col],
                origin.Y + ys[row],
                w,
                h,
                us[col],
                vs[row + 1],
                us[col + 1],
                vs[row],
                Color.White
            );
        }
    }

    /// <summary>
    /// A bar of a nine-sliced sprite that grows from one end: the visible part keeps rounded ends instead
    /// of being cut, so pill-shaped bars ease cleanly.
    /// </summary>
    public static void SlicedBar(
        UiGeometry into,
        Texture texture,
        (float U0, float V0, float U1, float V1) uv,
        Sprite sprite,
        UiRect area,
        float amount,
        FillMethod method,
        FillOrigin origin
    )
    {
        if (amount <= 0)
            return;
        var horizontal = method == FillMethod.Horizontal;
        var w = horizontal ? area.Width * amount : area.Width;
        var h = horizontal ? area.Height : area.Height * amount;
        var x = horizontal && origin == FillOrigin.Right ? area.XMax - w : area.X;
        var y = !horizontal && origin == FillOrigin.Top ? area.YMax - h : area.Y;
        Sliced(into, texture, uv, sprite, new Vector2(w, h), true, new Vector2(x, y));
    }

    static float Shrink(float borders, float available) =>
        borders > available && borders > 0 ? MathF.Max(0, available) / borders : 1f;

    /// <summary>A bar showing a share of the area from one end.</summary>
    public static void Bar(
        UiGeometry into,
        Texture texture,
        (float U0, float V0, float U1, float V1) uv,
        UiRect area,
        float amount,
        FillMethod method,
        FillOrigin origin
    )
    {
        if (amount <= 0)
            return;
        float x0 = 0,
            x1 = 1,
            y0 = 0,
            y1 = 1;
        if (method == FillMethod.Horizontal)
        {
            if (origin == FillOrigin.Right)
                x0 = 1 - amount;
            else
                x1 = amount;
        }
        else if (origin == FillOrigin.Top)
            y0 = 1 - amount;
        else
            y1 = amount;
        var u0 = uv.U0 + (uv.U1 - uv.U0) * x0;
        var u1 = uv.U0 + (uv.U1 - uv.U0) * x1;
        var vTop = uv.V1 - (uv.V1 - uv.V0) * y1;
        var vBottom = uv.V1 - (uv.V1 - uv.V0) * y0;
        into.AddRect(
            texture,
            area.X + area.Width * x0,
            area.Y + area.Height * y0,
            area.Width * (x1 - x0),
            area.Height * (y1 - y0),
            u0,
            vTop,
            u1,
            vBottom,
            Color.White
        );
    }

    /// <summary>
    /// A ring sweep of a share of a full turn from the origin edge's middle. Built from eighth-turn
    /// triangles (quads with a repeated corner), whose outer edge runs along one side of the rectangle.
    /// </summary>
    public static void Radial(
        UiGeometry into,
        Texture texture,
        (float U0, float V0, float U1, float V1) uv,
        UiRect area,
        float amount,
        FillOrigin origin,
        bool clockwise,
        int segments
    )
    {
        if (amount <= 0)
            return;
        var sweep = amount * MathF.Tau;
        var step = MathF.Tau / segments;
        var start = StartDirection(origin);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * step;
            if (a0 >= sweep)
                break;
            var a1 = MathF.Min(sweep, a0 + step);
            var p0 = SquarePoint(start, a0, clockwise);
            var p1 = SquarePoint(start, a1, clockwise);
            Triangle(into, texture, uv, area, Vector2.Zero, clockwise ? p1 : p0, clockwise ? p0 : p1);
        }
    }

    static Vector2 StartDirection(FillOrigin origin) =>
        origin switch
        {
            FillOrigin.Left => new(-1, 0),
            FillOrigin.Right => new(1, 0),
            FillOrigin.Top => new(0, 1),
            _ => new(0, -1),
        };

    /// <summary>The point where a ray from the centre meets the square [-1, 1]², the angle measured from the start.</summary>
    static Vector2 SquarePoint(Vector2 start, float angle, bool clockwise)
    {
        var phi = clockwise ? -angle : angle;
        var (sin, cos) = MathF.SinCos(phi);
        var d = new Vector2(start.X * cos - start.Y * sin, start.X * sin + start.Y * cos);
        var m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return m <= 0 ? Vector2.Zero : d / m;
    }

    static void Triangle(
        UiGeometry into,
        Texture texture,
        (float U0, float V0, float U1, float V1) uv,
        UiRect area,
        Vector2 a,
        Vector2 b,
        Vector2 c
    )
    {
        into.AddQuad(
            texture,
            ToArea(area, a),
            ToArea(area, b),
            ToArea(area, c),
            ToArea(area, c),
            ToUv(uv, a),
            ToUv(uv, b),
            ToUv(uv, c),
            ToUv(uv, c),
            Color.White
        );
    }

    static Vector2 ToArea(UiRect area, Vector2 square) =>
        new(area.X + (square.X + 1) * 0.5f * area.Width, area.Y + (square.Y + 1) * 0.5f * area.Height);

    static Vector2 ToUv((float U0, float V0, float U1, float V1) uv, Vector2 square) =>
        new(uv.U0 + (square.X + 1) * 0.5f * (uv.U1 - uv.U0), uv.V1 - (square.Y + 1) * 0.5f * (uv.V1 - uv.V0));
}
