using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Yard.YardPalette;

namespace Tallowick.Content.Maps.Yard;

/// <summary>The yard's ground: cobbles laid in running bond, a brick lane from base to base and spilt wax puddles.</summary>
public static class YardGround
{
    const float CobbleWidth = 1.6f;
    const float CobbleDepth = 1.2f;
    const float Gap = 0.1f;

    /// <summary>Height of laid and spilt shapes above the floor they sit on, in metres.</summary>
    const float Lift = 0.01f;

    /// <summary>Half the width of the brick lane that runs from base to base.</summary>
    public const float LaneHalfWidth = 2.4f;

    const float BrickLength = 0.9f;
    const float BrickWidth = 0.45f;

    /// <summary>Cobbles across the square inside the wall, every other row shifted by half a stone; the lane on top.</summary>
    public static void Cobbles(ArenaBuilder arena, float half)
    {
        var rows = (int)(half * 2f / CobbleDepth);
        for (var row = 0; row < rows; row++)
        {
            var z = -half + (row + 0.5f) * CobbleDepth;
            var shift = row % 2 == 0 ? 0f : CobbleWidth * 0.5f;
            // Where the row's stones reach on each side of the lane, for the mortar under them.
            Span<float> from = [half, half];
            Span<float> to = [-half, -half];
            for (var x = -half - shift + CobbleWidth * 0.5f; x < half; x += CobbleWidth)
            {
                var width = StoneWidth(x, half);
                if (width <= Gap || MathF.Abs(x) < LaneHalfWidth)
                    continue;
                var center = new Vector3(Math.Clamp(x, -half + width * 0.5f, half - width * 0.5f), Lift, z);
                Quad(arena.Flat(center), center, new Vector2(width - Gap, CobbleDepth - Gap), 0f, CobbleColor(row, x));
                var side = x < 0f ? 0 : 1;
                from[side] = MathF.Min(from[side], center.X - width * 0.5f);
                to[side] = MathF.Max(to[side], center.X + width * 0.5f);
            }
            // The mortar goes after the stones, one strip a side, so that its hidden pixels fail the depth test
            // instead of being shaded twice.
            for (var side = 0; side < 2; side++)
                if (to[side] > from[side])
                    arena.FlatBed(
                        from[side],
                        to[side],
                        z - CobbleDepth * 0.5f,
                        z + CobbleDepth * 0.5f,
                        Lift * 0.5f,
                        Mortar
                    );
        }
        Lane(arena, half);
    }

    /// <summary>Stones at the edge are cut to fit inside the wall.</summary>
    static float StoneWidth(float x, float half)
    {
        var left = MathF.Max(x - CobbleWidth * 0.5f, -half);
        var right = MathF.Min(x + CobbleWidth * 0.5f, half);
        return right - left;
    }

    static Color CobbleColor(int row, float x)
    {
        // A fixed wobble per stone, so that the yard does not read as one flat colour.
        var wobble = ((int)MathF.Floor(x * 3f) * 37 + row * 91 & 0xff) % 9 / 9f;
        return Color.Lerp(Cobble, CobbleDeep, wobble * 0.7f);
    }

    /// <summary>The brick lane down the middle, in herringbone pairs, bordered by cream kerbs.</summary>
    static void Lane(ArenaBuilder arena, float half)
    {
        var count = (int)(half * 2f / BrickLength);
        for (var i = 0; i < count; i++)
        {
            var z = -half + (i + 0.5f) * BrickLength;
            var at = new Vector3(0, Lift, z);
            var flat = arena.Flat(at);
            var across = (int)(LaneHalfWidth * 2f / BrickWidth);
            for (var j = 0; j < across; j++)
            {
                var x = -LaneHalfWidth + (j + 0.5f) * BrickWidth;
                var tilt = (i + j) % 2 == 0 ? 45f : -45f;
                var shade = (i * 3 + j) % 4 == 0 ? BrickDeep : Brick;
                Quad(flat, new Vector3(x, Lift, z), new Vector2(BrickWidth * 0.62f, BrickWidth * 1.25f), tilt, shade);
            }
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Quad(
                    flat,
                    new Vector3(side * (LaneHalfWidth + 0.12f), Lift * 1.5f, z),
                    new Vector2(0.24f, BrickLength - 0.04f),
                    0f,
                    BrickCap
                );
            // The joints below go last, where the bricks above hide them from shading.
            Quad(
                flat,
                at - new Vector3(0, Lift * 0.5f, 0),
                new Vector2(LaneHalfWidth * 2f, BrickLength),
                0f,
                BrickDeep
            );
        }
    }

    /// <summary>A spilt puddle of wax: a cream disc with a lighter rim and a few splashes.</summary>
    public static void Puddle(ArenaBuilder arena, Vector3 center, float radius)
    {
        var flat = arena.Flat(center);
        Disc(flat, center + new Vector3(0, Lift * 2f, 0), radius, WaxShade);
        Disc(flat, center + new Vector3(radius * 0.1f, Lift * 3f, -radius * 0.05f), radius * 0.78f, Wax);
        for (var i = 0; i < 3; i++)
        {
            var angle = i * 2.1f + radius;
            var at = center + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * (radius * 1.35f);
            Disc(flat, at + new Vector3(0, Lift * 2f, 0), radius * 0.16f, Wax);
        }
    }

    /// <summary>Timber boards across the top of a deck (x across the boards).</summary>
    public static void Boards(ArenaBuilder arena, Vector3 center, Vector2 size, float yawDegrees)
    {
        const float BoardWidth = 0.5f;
        var flat = arena.Flat(center);
        var count = Math.Max(1, (int)(size.X / BoardWidth));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        for (var i = 0; i < count; i++)
        {
            var x = -size.X * 0.5f + (i + 0.5f) * size.X / count;
            var at = center + Vector3.Transform(new Vector3(x, Lift, 0), turn);
            var shade = i % 2 == 0 ? Timber : Color.Lerp(Timber, TimberDeep, 0.3f);
            Quad(flat, at, new Vector2(size.X / count - 0.05f, size.Y), yawDegrees, shade);
        }
    }

    static void Disc(MeshBuilder b, Vector3 center, float radius, Color color)
    {
        const int Segments = 20;
        var middle = b.Vertex(center, Vector3.UnitY, color);
        var first = b.VertexCount;
        for (var i = 0; i < Segments; i++)
        {
            var angle = i * MathF.Tau / Segments;
            // A gentle lobe keeps the puddle from looking like a perfect coin.
            var r = radius * (1f + 0.12f * MathF.Sin(angle * 3f + radius));
            b.Vertex(center + new Vector3(MathF.Sin(angle) * r, 0, MathF.Cos(angle) * r), Vector3.UnitY, color);
        }
        for (var i = 0; i < Segments; i++)
            b.Triangle(middle, first + i, first + (i + 1) % Segments);
    }

    /// <summary>A flat, upward-facing rectangle.</summary>
    public static void Quad(MeshBuilder b, Vector3 center, Vector2 size, float yawDegrees, Color color)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var x = Vector3.Transform(new Vector3(size.X * 0.5f, 0, 0), turn);
        var z = Vector3.Transform(new Vector3(0, 0, size.Y * 0.5f), turn);
        var a = b.Vertex(center - x - z, Vector3.UnitY, color);
        var c = b.Vertex(center + x - z, Vector3.UnitY, color);
        var d = b.Vertex(center + x + z, Vector3.UnitY, color);
        var e = b.Vertex(center - x + z, Vector3.UnitY, color);
        b.Quad(a, c, d, e);
    }
}
