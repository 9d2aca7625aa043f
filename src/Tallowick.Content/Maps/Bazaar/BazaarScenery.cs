/*
 * Draws the surroundings of the bazaar straight into the arena's one Scenery builder, with
 * coordinates in the world's frame. Build calls the parts in turn; they share nothing but that
 * builder and the palette, and all their variety comes from loop indices, so the result is the
 * same on each run. Flat turns an angle and a radius into a point for the parts that are laid out
 * in circles around the middle.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Bazaar.BazaarPalette;

namespace Tallowick.Content.Maps.Bazaar;

/// <summary>
/// What lies beyond the bazaar's wall: dunes, the canyon's banded cliffs close on two sides, a domed town, a
/// few palms at an oasis, and flat-topped mesas on the horizon. None of it can be reached.
/// </summary>
public static class BazaarScenery
{
    public static void Build(ArenaBuilder arena)
    {
        var b = arena.Scenery;
        Desert(b);
        Cliffs(b);
        Town(b, new Vector3(58f, 0, 18f));
        Oasis(b, new Vector3(-54f, 0, -40f));
        Mesas(b);
    }

    static void Desert(MeshBuilder b)
    {
        // Four strips, 16 deep, frame the arena. The two along x are 32 longer and take the
        // corners, while the two along z stop at inner, so they don't overlap.
        var inner = BazaarMap.HalfSize + 1.5f;
        foreach (
            var (center, size) in (ReadOnlySpan<(Vector3, Vector2)>)
                [
                    (new(0, -0.02f, inner + 8f), new(inner * 2f + 32f, 16f)),
                    (new(0, -0.02f, -inner - 8f), new(inner * 2f + 32f, 16f)),
                    (new(inner + 8f, -0.02f, 0), new(16f, inner * 2f)),
                    (new(-inner - 8f, -0.02f, 0), new(16f, inner * 2f)),
                ]
        )
            Harbour.HarbourGround.Quad(b, center, size, 0f, SandDeep);
        const int Around = 40;
        // The first radius is a little over HalfSize times the square root of 2 (1.414), so the
        // ring clears the arena's corners. Even the middle of one of its 40 straight edges lies at
        // about 1.416. The strips above bridge the gap at the sides, and the rings lie 0.03 lower
        // so that the two don't flicker where they overlap.
        ReadOnlySpan<float> radii = [BazaarMap.HalfSize * 1.42f, 110f, 220f, 330f];
        for (var ring = 0; ring < radii.Length - 1; ring++)
        for (var i = 0; i < Around; i++)
        {
            var a0 = i * MathF.Tau / Around;
            var a1 = (i + 1) * MathF.Tau / Around;
            // A ring's far shade is the next ring's near shade, for example 0.4 between the first
            // two, so the blend shows no step.
            var near = Color.Lerp(SandDeep, Sand, ring * 0.4f);
            var far = Color.Lerp(SandDeep, Sand, (ring + 1) * 0.4f);
            var v0 = b.Vertex(Flat(a0, radii[ring], -0.05f), Vector3.UnitY, near);
            var v1 = b.Vertex(Flat(a1, radii[ring], -0.05f), Vector3.UnitY, near);
            var v2 = b.Vertex(Flat(a1, radii[ring + 1], -0.05f), Vector3.UnitY, far);
            var v3 = b.Vertex(Flat(a0, radii[ring + 1], -0.05f), Vector3.UnitY, far);
            b.Quad(v0, v1, v2, v3);
        }
        for (var i = 0; i < 14; i++)
        {
            // Successive dunes are about 137.5 degrees apart and 9 further out, from 60 to 177,
            // which scatters them without random numbers. Their centres lie 1 below zero, so only
            // the upper part shows.
            var at = Flat(i * 2.39996f, 60f + i * 9f, -1f);
            b.Ellipsoid(
                at,
                new Vector3(18f + i % 3 * 6f, 4f + i % 4, 9f),
                i % 2 == 0 ? Sand : SandDeep,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f)
            );
        }
    }

    /// <summary>Banded cliffs beyond the east and west walls, so the bazaar sits in a canyon.</summary>
    static void Cliffs(MeshBuilder b)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var k = -3; k <= 3; k++)
            {
                // The test k & 1 gives 1 for odd negative k too, where k % 2 would give -1. Odd
                // blocks therefore stand at 49 and even ones at 44, on both sides.
                var x = side * (44f + (k & 1) * 5f);
                var z = k * 22f;
                // Adding 3 keeps the remainder from going negative: k from -3 to 3 gives heights
                // 22, 28, 34, 22, 28, 34, 22.
                var height = 22f + (k + 3) % 3 * 6f;
                ReadOnlySpan<Color> layers = [RockDeep, Rock, RockPale, Rock];
                for (var l = 0; l < layers.Length; l++)
                {
                    var bottom = l * height / layers.Length;
                    // Each layer moves 1.2 outwards and gets 1.5 narrower, so the face towards the
                    // arena steps back by 1.95. The extra 0.2 of height and the depth of 24 at a
                    // spacing of 22 make neighbours overlap.
                    b.RoundedBox(
                        new Vector3(x + side * l * 1.2f, bottom + height / layers.Length * 0.5f, z),
                        new Vector3(14f - l * 1.5f, height / layers.Length + 0.2f, 24f),
                        1.2f,
                        layers[l]
                    );
                }
            }
    }

    static void Town(MeshBuilder b, Vector3 at)
    {
        for (var i = 0; i < 7; i++)
        {
            // Integer division gives the row and the remainder the column, so seven houses fill
            // two rows of three and start a third.
            var p = at + new Vector3(i % 3 * 9f, 0, i / 3 * 10f - 10f);
            var h = 5f + i % 3 * 2.5f;
            b.RoundedBox(p + new Vector3(0, h * 0.5f, 0), new Vector3(7f, h, 7f), 0.3f, i % 2 == 0 ? Adobe : AdobeDeep);
            if (i % 2 == 0)
                b.Ellipsoid(p + new Vector3(0, h, 0), new Vector3(2.6f, 2.4f, 2.6f), i % 4 == 0 ? Tile : ClothGold);
            b.RoundedBox(p + new Vector3(0, h * 0.45f, 3.55f), new Vector3(1.4f, 2f, 0.2f), 0.1f, Ink);
        }
        var minaret = at + new Vector3(-8f, 0, 4f);
        b.Cylinder(minaret, minaret + new Vector3(0, 18f, 0), 1.4f, Adobe, 12);
        b.Ellipsoid(minaret + new Vector3(0, 18.6f, 0), new Vector3(1.9f, 1.9f, 1.9f), Tile);
    }

    static void Oasis(MeshBuilder b, Vector3 at)
    {
        Harbour.HarbourGround.Quad(b, at + new Vector3(0, 0.05f, 0), new Vector2(22f, 14f), 20f, Tile);
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 1.1 radians end at 5.5, short of a full turn (6.28), so the palms ring
            // the pool in an ellipse with one slightly different gap.
            var p = at + new Vector3(MathF.Sin(i * 1.1f) * 12f, 0, MathF.Cos(i * 1.1f) * 9f);
            var crown = p + new Vector3(1.2f, 8f + i % 2, 0);
            b.Cone(p, crown, 0.5f, 0.3f, Wood, 8);
            for (var f = 0; f < 5; f++)
            {
                var a = f * MathF.Tau / 5f;
                var tip = crown + new Vector3(MathF.Sin(a) * 3.2f, -1.2f, MathF.Cos(a) * 3.2f);
                b.Capsule(crown, tip, 0.35f, f % 2 == 0 ? BazaarPalette.Cactus : CactusDeep);
            }
        }
    }

    static void Mesas(MeshBuilder b)
    {
        const int Count = 12;
        for (var i = 0; i < Count; i++)
        {
            var angle = i * MathF.Tau / Count + 0.25f;
            var near = i % 2 == 0;
            // Even mesas stand at 200 and odd ones at 280, so the far ones show between the near
            // ones. The base lies at -2, below the desert, to hide its lower rim.
            var at = Flat(angle, near ? 200f : 280f, -2f);
            var height = 30f + i % 3 * 12f;
            var radius = 34f + i % 4 * 10f;
            b.Cone(at, at + new Vector3(0, height, 0), radius, radius * 0.7f, near ? Mesa : MesaFar, 10);
            b.Cylinder(
                at + new Vector3(0, height - 0.5f, 0),
                at + new Vector3(0, height + 1.5f, 0),
                radius * 0.7f,
                near ? RockPale : MesaFar,
                10
            );
        }
    }

    /// <summary>
    /// Angle 0 points along +z and a quarter turn along +x: with radius 10 they give (0, y, 10) and
    /// (10, y, 0).
    /// </summary>
    static Vector3 Flat(float angle, float radius, float y) =>
        new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
}
