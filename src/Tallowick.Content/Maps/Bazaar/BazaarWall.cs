/*
 * Draws the bazaar's walls and camp gates as solids in the arena's builders. Segment splits a wall
 * run into bays of fixed width and works in world axes, so it swaps its x and z sizes according to
 * the wall's direction. Gate works in a local frame at the wall's foot and turns positions and
 * shapes by a yaw.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using static Tallowick.Content.Maps.Bazaar.BazaarPalette;

namespace Tallowick.Content.Maps.Bazaar;

/// <summary>The built edges of the bazaar: the banded canyon wall with crenels, and the camp gates behind the bases.</summary>
public static class BazaarWall
{
    const float BaySpacing = 5f;

    public static void Segment(ArenaBuilder arena, Vector3 center, Vector3 size)
    {
        var (alongX, length, thickness, along, inward, top) = WallRun.Of(center, size);
        var bay = 0;
        // The first bay starts at the run's end and s is a bay's middle, so a length of 60 gives
        // 12 bays from -27.5 to 27.5. Bays aren't stretched to fit, so lengths should be multiples
        // of BaySpacing.
        for (var s = -length * 0.5f + BaySpacing * 0.5f; s < length * 0.5f; s += BaySpacing, bay++)
        {
            var at = center + along * s;
            var solid = arena.Solid(at);
            // Three bands of rock, the middle one set back a little, like canyon strata.
            ReadOnlySpan<(float Bottom, float Height, Color Color, float Inset)> bands =
            [
                (0f, 1.5f, RockDeep, 0f),
                (1.5f, 1.6f, Rock, 0.12f),
                (3.1f, 1.4f, RockPale, 0f),
            ];
            foreach (var (bottom, height, color, inset) in bands)
            {
                // The extra 0.02 makes neighbouring bays overlap and hides the seam. The inset is
                // taken off both faces, hence twice.
                var piece = alongX
                    ? new Vector3(BaySpacing + 0.02f, height, size.Z - inset * 2f)
                    : new Vector3(size.X - inset * 2f, height, BaySpacing + 0.02f);
                solid.RoundedBox(new Vector3(at.X, bottom + height * 0.5f, at.Z), piece, 0.12f, color);
            }
            // A crenel's centre is half its height of 0.8 above top, so it rests on the wall's
            // upper edge.
            if (bay % 2 == 0)
                solid.RoundedBox(
                    new Vector3(at.X, top + 0.4f, at.Z) - inward * 0.2f,
                    alongX ? new Vector3(2.2f, 0.8f, thickness * 0.8f) : new Vector3(thickness * 0.8f, 0.8f, 2.2f),
                    0.15f,
                    RockPale
                );
            // A turquoise tile inset in every third bay.
            if (bay % 3 == 1)
                solid.RoundedBox(
                    new Vector3(at.X, 2.3f, at.Z) + inward * (thickness * 0.5f - 0.05f),
                    alongX ? new Vector3(1.2f, 1.2f, 0.12f) : new Vector3(0.12f, 1.2f, 1.2f),
                    0.05f,
                    Tile
                );
        }
    }

    /// <summary>A camp gate on the wall behind a base: two adobe towers with a team-coloured arch banner.</summary>
    public static void Gate(ArenaBuilder arena, Vector3 wallFoot, float yawDegrees, Color team, Color teamDeep)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // Converts from the gate's frame to the world. It moves centres only, so the boxes and
        // ellipsoids below need turn as well, while the sphere looks the same without it.
        Vector3 At(float x, float y, float z) => wallFoot + Vector3.Transform(new Vector3(x, y, z), turn);
        var solid = arena.Solid(wallFoot);
        foreach (var x in (ReadOnlySpan<float>)[-4.5f, 4.5f])
        {
            solid.RoundedBox(At(x, 3.2f, -0.5f), new Vector3(2.2f, 6.4f, 1.4f), 0.15f, Adobe, turn);
            solid.Ellipsoid(At(x, 6.6f, -0.5f), new Vector3(1.2f, 0.9f, 0.8f), Tile, turn);
            solid.RoundedBox(At(x, 4.6f, 0.22f), new Vector3(0.7f, 1f, 0.1f), 0.05f, Ink, turn);
        }
        // The beam ends at 3.5 and the towers begin at 3.4, so it is sunk 0.1 into both. Banner,
        // gold stripe and boss then follow at growing z so that each shows in front of the last.
        solid.RoundedBox(At(0, 5.4f, -0.3f), new Vector3(7f, 1.1f, 0.7f), 0.15f, Adobe, turn);
        solid.RoundedBox(At(0, 4.9f, 0.1f), new Vector3(6.2f, 1.4f, 0.1f), 0.05f, team, turn);
        solid.RoundedBox(At(0, 4.9f, 0.17f), new Vector3(5.4f, 0.3f, 0.05f), 0.03f, ClothGold, turn);
        solid.Sphere(At(0, 4.9f, 0.2f), 0.4f, teamDeep);
    }
}
