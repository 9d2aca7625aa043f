/*
 * Lays the yard's flat pattern as thin quads stacked by height in multiples of Lift: beds lowest,
 * then tiles, sleepers and rails, so that surfaces don't flicker against each other. Snowfield
 * asks OnTrackBed which tiles are gravel, and Track draws over them, so both have to agree on
 * where the tracks run. PlatformEdge does the same on a raised floor.
 */
using System.Numerics;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics;
using static Tallowick.Content.Maps.Depot.DepotPalette;

namespace Tallowick.Content.Maps.Depot;

/// <summary>The depot's ground pattern: packed snow, gravel beds under the tracks, sleepers and rails.</summary>
public static class DepotGround
{
    const float TileSize = 2f;
    const float SeamGap = 0.08f;
    const float Lift = 0.01f;
    const float BedHalfWidth = 1.8f;

    public static void Snowfield(ArenaBuilder arena, float half)
    {
        // With half = 30 this gives 30 cells, with centres from -29 to 29. The cast drops a
        // fraction, so half should be a multiple of 1.
        var cells = (int)(half * 2f / TileSize);
        for (var i = 0; i < cells; i++)
        for (var j = 0; j < cells; j++)
        {
            var center = new Vector3(-half + (i + 0.5f) * TileSize, Lift, -half + (j + 0.5f) * TileSize);
            var flat = arena.Flat(center);
            var bed = OnTrackBed(center);
            // A fixed pattern in place of random numbers, from 0 to 6/7: i = 1, j = 0 gives 73 % 7
            // = 3, so 3/7.
            var wobble = (i * 73 + j * 151) % 7 / 7f;
            var color = bed
                ? Color.Lerp(Gravel, GravelDeep, wobble * 0.5f)
                : Color.Lerp((i + j) % 2 == 0 ? Snow : Color.Lerp(Snow, SnowShade, 0.5f), SnowDeep, wobble * 0.25f);
            HarbourGround.Quad(flat, center, new Vector2(TileSize - SeamGap), 0f, color);
        }
        // The bed shows through the seams between the tiles, so it uses the same track test for
        // its colour.
        MapKit.Beds(arena, half, TileSize, Lift * 0.5f, (at, _, _) => OnTrackBed(at) ? GravelDeep : SnowShade);
    }

    /// <summary>
    /// The outer Abs folds both tracks into one test: with an offset of 5.5 it holds for |z|
    /// between 3.7 and 7.3. Tiles are tested at their centres, so the rows at 5 and 7 turn to
    /// gravel.
    /// </summary>
    static bool OnTrackBed(Vector3 at) => MathF.Abs(MathF.Abs(at.Z) - DepotMap.TrackOffset) < BedHalfWidth;

    /// <summary>A straight track along x across the arena: sleepers, then two rails on top.</summary>
    public static void Track(ArenaBuilder arena, float z, float half)
    {
        const float SleeperSpacing = 1.2f;
        for (var x = -half + 0.6f; x < half; x += SleeperSpacing)
        {
            var at = new Vector3(x, Lift * 3f, z);
            HarbourGround.Quad(arena.Flat(at), at, new Vector2(0.4f, 2.6f), 0f, Sleeper);
        }
        const float Piece = 8f;
        for (var x = -half + Piece * 0.5f; x < half; x += Piece)
            foreach (var side in (ReadOnlySpan<float>)[-0.72f, 0.72f])
            {
                // Rails are laid in pieces because the builder is chosen by position. They lie at
                // 0.05, above the sleepers at 0.03.
                var at = new Vector3(x, Lift * 5f, z + side);
                HarbourGround.Quad(arena.Flat(at), at, new Vector2(Piece, 0.14f), 0f, Rail);
            }
    }

    /// <summary>Yellow safety lines along the platform's top edges.</summary>
    public static void PlatformEdge(ArenaBuilder arena, Vector3 top, Vector2 size)
    {
        var flat = arena.Flat(top);
        // For a depth of 5 the lines cover 2.0 to 2.3 from the middle, just outside the slabs,
        // which end at 1.9.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            HarbourGround.Quad(
                flat,
                top + new Vector3(0, Lift, side * (size.Y * 0.5f - 0.35f)),
                new Vector2(size.X - 0.3f, 0.3f),
                0f,
                Hazard
            );
        for (var x = -size.X * 0.5f + 1f; x < size.X * 0.5f; x += 2f)
            HarbourGround.Quad(
                flat,
                top + new Vector3(x, Lift, 0),
                new Vector2(1.9f, size.Y - 1.2f),
                0f,
                x % 4f < 2f ? Concrete : ConcreteDeep
            );
    }
}
