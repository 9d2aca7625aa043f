/*
 * Paints flat quads just above the surfaces they decorate: Turf tiles the whole garden square and
 * Sun draws on a raised lawn. Turf tests each tile's centre with IsPath and hands the same test to
 * the beds below, so both agree on where the paths run. Nothing is kept between calls.
 */
using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using static Tallowick.Content.Maps.Sky.SkyPalette;

namespace Tallowick.Content.Maps.Sky;

/// <summary>The garden's ground pattern: mint lawn squares, cream paths from terrace to terrace and round the middle.</summary>
public static class SkyGround
{
    const float TileSize = 2f;
    const float SeamGap = 0.1f;
    const float Lift = 0.01f;
    const float PathHalfWidth = 2.2f;

    public static void Turf(ArenaBuilder arena, float half)
    {
        // Truncates to whole tiles: a half of 26 gives 26 per axis, centred from -25 to 25. Any
        // remainder stays bare at the +x and +z edges.
        var cells = (int)(half * 2f / TileSize);
        for (var i = 0; i < cells; i++)
        for (var j = 0; j < cells; j++)
        {
            var center = new Vector3(-half + (i + 0.5f) * TileSize, Lift, -half + (j + 0.5f) * TileSize);
            var flat = arena.Flat(center);
            var path = IsPath(center);
            // A repeatable speckle from 0 to 6/7, which keeps the pale blend under 26 percent; i =
            // 1, j = 0 gives 73 % 7 = 3, so 0.43.
            var wobble = (i * 73 + j * 151) % 7 / 7f;
            var color = path
                ? Color.Lerp((i + j) % 2 == 0 ? Paving : PavingDeep, Marble, wobble * 0.3f)
                : Color.Lerp((i + j) % 2 == 0 ? Lawn : Color.Lerp(Lawn, LawnDeep, 0.5f), LawnPale, wobble * 0.3f);
            HarbourGround.Quad(flat, center, new Vector2(TileSize - SeamGap), 0f, color);
        }
        MapKit.Beds(arena, half, TileSize, Lift * 0.5f, (at, _, _) => IsPath(at) ? PavingDeep : LawnDeep);
    }

    static bool IsPath(Vector3 at)
    {
        var ring = new Vector2(at.X, at.Z).Length();
        // Tile centres fall on odd metres, so both straight bands come out two tiles wide: 1
        // passes and 3 fails against 2.2 and 1.1 alike.
        return MathF.Abs(at.X) < PathHalfWidth || MathF.Abs(at.Z) < PathHalfWidth * 0.5f || (ring > 7f && ring < 9.5f);
    }

    /// <summary>A golden sun painted on a raised lawn: a disc and its rays.</summary>
    public static void Sun(ArenaBuilder arena, Vector3 center, float radius)
    {
        var flat = arena.Flat(center);
        HarbourGround.Quad(flat, center + new Vector3(0, Lift, 0), new Vector2(radius * 0.7f), 45f, GoldDeep);
        HarbourGround.Quad(flat, center + new Vector3(0, Lift * 2f, 0), new Vector2(radius * 0.5f), 45f, Gold);
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4f;
            // Each ray spans 0.545 to 0.895 of the radius, clear of the disc's corners at 0.495.
            var at = center + new Vector3(MathF.Sin(a) * radius * 0.72f, Lift, MathF.Cos(a) * radius * 0.72f);
            HarbourGround.Quad(flat, at, new Vector2(0.35f, radius * 0.35f), k * 45f, k % 2 == 0 ? Gold : Paving);
        }
    }
}
