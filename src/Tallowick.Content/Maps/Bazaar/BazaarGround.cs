using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using static Tallowick.Content.Maps.Bazaar.BazaarPalette;

namespace Tallowick.Content.Maps.Bazaar;

/// <summary>The bazaar's ground pattern: rippled sand, an adobe-paved street from camp to camp, rugs and a tiled star in the court.</summary>
public static class BazaarGround
{
    const float TileSize = 2f;
    const float SeamGap = 0.1f;
    const float Lift = 0.01f;
    const float StreetHalfWidth = 3f;

    public static void Sand(ArenaBuilder arena, float half)
    {
        var cells = (int)(half * 2f / TileSize);
        for (var i = 0; i < cells; i++)
        for (var j = 0; j < cells; j++)
        {
            var center = new Vector3(-half + (i + 0.5f) * TileSize, Lift, -half + (j + 0.5f) * TileSize);
            var flat = arena.Flat(center);
            var street = MathF.Abs(center.X) < StreetHalfWidth;
            var wobble = (i * 73 + j * 151) % 7 / 7f;
            if (street)
            {
                HarbourGround.Quad(
                    flat,
                    center,
                    new Vector2(TileSize - SeamGap),
                    0f,
                    Color.Lerp(Adobe, AdobeDeep, wobble * 0.5f)
                );
                continue;
            }
            // Sand has no seams: each cell is one colour, rippled in bands across the arena.
            var band = (int)MathF.Floor((center.Z + center.X * 0.3f) / 3f) % 2 == 0;
            HarbourGround.Quad(
                flat,
                center,
                new Vector2(TileSize),
                0f,
                Color.Lerp(band ? BazaarPalette.Sand : SandDeep, RockPale, wobble * 0.12f)
            );
        }
        // The street's seams: a bed under its tiles, laid after them.
        MapKit.Beds(
            arena,
            half,
            TileSize,
            Lift * 0.5f,
            (at, _, _) => MathF.Abs(at.X) < StreetHalfWidth ? AdobeDeep : null
        );
    }

    /// <summary>A turquoise eight-pointed star laid in the court's paving.</summary>
    public static void Star(ArenaBuilder arena, Vector3 center, float radius)
    {
        var flat = arena.Flat(center);
        HarbourGround.Quad(flat, center + new Vector3(0, Lift * 2f, 0), new Vector2(radius * 1.1f), 0f, TileDeep);
        HarbourGround.Quad(flat, center + new Vector3(0, Lift * 2f, 0), new Vector2(radius * 1.1f), 45f, TileDeep);
        HarbourGround.Quad(flat, center + new Vector3(0, Lift * 3f, 0), new Vector2(radius * 0.8f), 0f, Tile);
        HarbourGround.Quad(flat, center + new Vector3(0, Lift * 3f, 0), new Vector2(radius * 0.8f), 45f, Tile);
        HarbourGround.Quad(flat, center + new Vector3(0, Lift * 4f, 0), new Vector2(radius * 0.35f), 22.5f, ClothGold);
    }

    /// <summary>A striped rug laid on the ground or a deck.</summary>
    public static void Rug(ArenaBuilder arena, Vector3 center, Vector2 size, float yawDegrees, Color color)
    {
        var flat = arena.Flat(center);
        HarbourGround.Quad(flat, center + new Vector3(0, Lift * 2f, 0), size, yawDegrees, color);
        HarbourGround.Quad(
            flat,
            center + new Vector3(0, Lift * 3f, 0),
            size * new Vector2(0.75f, 0.35f),
            yawDegrees,
            Cream
        );
        HarbourGround.Quad(
            flat,
            center + new Vector3(0, Lift * 4f, 0),
            size * new Vector2(0.5f, 0.15f),
            yawDegrees,
            ClothGold
        );
    }
}
