using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using static Tallowick.Content.Maps.Mill.MillPalette;

namespace Tallowick.Content.Maps.Mill;

/// <summary>The mill's ground pattern: meadow turf, an earth cart track from yard to yard and round the threshing floor, and its flagstones.</summary>
public static class MillGround
{
    const float TileSize = 2f;
    const float SeamGap = 0.1f;
    const float Lift = 0.01f;

    /// <summary>Half the width of the cart track that runs from yard to yard.</summary>
    const float TrackHalfWidth = 2.6f;

    /// <summary>The ring track round the threshing floor: its inner and outer radius.</summary>
    const float RingInner = MillMap.FloorRadius + 1.5f;
    const float RingOuter = MillMap.FloorRadius + 4.5f;

    /// <summary>The yard in front of each base is trodden earth this deep from the wall.</summary>
    const float YardDepth = 9f;

    public static void Turf(ArenaBuilder arena, float half)
    {
        var cells = (int)(half * 2f / TileSize);
        for (var i = 0; i < cells; i++)
        for (var j = 0; j < cells; j++)
        {
            var center = new Vector3(-half + (i + 0.5f) * TileSize, Lift, -half + (j + 0.5f) * TileSize);
            var earth = IsEarth(center, half);
            HarbourGround.Quad(arena.Flat(center), center, new Vector2(TileSize - SeamGap), 0f, CellColor(i, j, earth));
        }
        MapKit.Beds(
            arena,
            half,
            TileSize,
            Lift * 0.5f,
            (at, _, _) => IsEarth(at, half) ? Furrow : Color.Lerp(Meadow, MeadowDeep, 0.7f)
        );
    }

    static bool IsEarth(Vector3 at, float half)
    {
        var fromMiddle = new Vector2(at.X, at.Z).Length();
        return MathF.Abs(at.X) < TrackHalfWidth
            || (fromMiddle > RingInner && fromMiddle < RingOuter)
            || MathF.Abs(at.Z) > half - YardDepth && MathF.Abs(at.X) < 13f;
    }

    static Color CellColor(int i, int j, bool earth)
    {
        // A small fixed wobble per cell so that neither turf nor track reads as a grid of one colour.
        var wobble = (i * 73 + j * 151) % 7 / 7f;
        if (earth)
            return Color.Lerp((i + j) % 2 == 0 ? Earth : EarthDeep, TimberPale, wobble * 0.15f);
        return Color.Lerp((i + j) % 2 == 0 ? Meadow : Color.Lerp(Meadow, MeadowDeep, 0.45f), MeadowDry, wobble * 0.4f);
    }

    /// <summary>Flagstones on top of the threshing floor: rings of slabs round a middle stone.</summary>
    public static void Flagstones(ArenaBuilder arena, Vector3 center, float radius)
    {
        var flat = arena.Flat(center);
        HarbourGround.Quad(flat, center + new Vector3(0, Lift, 0), new Vector2(2.2f), 45f, SandstoneDeep);
        ReadOnlySpan<(float Radius, int Count)> rings = [(radius * 0.45f, 8), (radius * 0.78f, 14)];
        foreach (var (ring, count) in rings)
            for (var k = 0; k < count; k++)
            {
                var angle = k * 360f / count + ring * 7f;
                var a = angle * MathF.PI / 180f;
                var at = center + new Vector3(MathF.Sin(a) * ring, Lift, MathF.Cos(a) * ring);
                var size = new Vector2(MathF.Tau * ring / count - 0.18f, radius * 0.26f);
                HarbourGround.Quad(
                    flat,
                    at,
                    size,
                    angle,
                    k % 2 == 0 ? SandstoneDeep : Color.Lerp(Sandstone, SandstoneDeep, 0.5f)
                );
            }
    }

    /// <summary>Straw strewn over a deck's planks: the boards, then loose golden tufts.</summary>
    public static void Boards(ArenaBuilder arena, Vector3 center, Vector2 size)
    {
        var flat = arena.Flat(center);
        const float Board = 0.5f;
        var count = (int)(size.X / Board);
        for (var i = 0; i < count; i++)
        {
            var x = -size.X * 0.5f + (i + 0.5f) * size.X / count;
            var shade = i % 3 == 0 ? TimberDeep : Color.Lerp(Timber, TimberPale, i % 3 * 0.25f);
            HarbourGround.Quad(
                flat,
                center + new Vector3(x, Lift, 0),
                new Vector2(size.X / count - 0.06f, size.Y),
                0f,
                shade
            );
        }
        for (var k = 0; k < 9; k++)
        {
            var at =
                center
                + new Vector3(
                    (k * 37 % 9 / 9f - 0.5f) * size.X * 0.8f,
                    Lift * 2f,
                    (k * 53 % 11 / 11f - 0.5f) * size.Y * 0.8f
                );
            HarbourGround.Quad(flat, at, new Vector2(0.9f, 0.5f), k * 41f, k % 2 == 0 ? Straw : StrawDeep);
        }
    }
}
