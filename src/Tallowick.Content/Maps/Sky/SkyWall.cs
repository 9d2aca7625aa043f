/*
 * Draws the garden's wall and team banners as plain geometry. Segment splits a run into 4 m bays
 * and repeats the same stack of pieces in each, with sizes swapped between x and z according to
 * the run's direction. Banners works in a local frame at the wall's foot, with x along the wall
 * and z out into the garden, and turns each point into place.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using static Tallowick.Content.Maps.Sky.SkyPalette;

namespace Tallowick.Content.Maps.Sky;

/// <summary>The built edges of the garden: the marble colonnade wall and the banners behind the bases.</summary>
public static class SkyWall
{
    const float CapHeight = 0.35f;
    const float BaySpacing = 4f;

    /// <summary>One straight run of the colonnade, its body filling the given box.</summary>
    public static void Segment(ArenaBuilder arena, Vector3 center, Vector3 size)
    {
        var (alongX, length, thickness, along, inward, top) = WallRun.Of(center, size);
        // Starts half a bay in, so s is a bay's centre: a 52 m run gives 13 bays from -24 to 24.
        // For other lengths, a remainder of up to 2 m stays bare, while a larger one adds a bay
        // that overruns the end.
        for (var s = -length * 0.5f + BaySpacing * 0.5f; s < length * 0.5f; s += BaySpacing)
        {
            var at = center + along * s;
            var solid = arena.Solid(at);
            var piece = alongX
                ? new Vector3(BaySpacing, size.Y - CapHeight, size.Z)
                : new Vector3(size.X, size.Y - CapHeight, BaySpacing);
            // Sinking the body by half the cap's height keeps its foot in place and leaves room
            // for the cap on top. The extra 0.02 along the run makes neighbouring bays overlap, so
            // no seam shows.
            solid.RoundedBox(at - new Vector3(0, CapHeight * 0.5f, 0), piece + along * 0.02f, 0.1f, MarbleShade);
            // A pale arch panel in each bay and a column between bays give the wall its colonnade.
            var panel = alongX
                ? new Vector3(BaySpacing - 1.2f, size.Y - 1.6f, 0.1f)
                : new Vector3(0.1f, size.Y - 1.6f, BaySpacing - 1.2f);
            // The panel heights here and below count from y = 0 rather than from the box's centre,
            // so the wall has to stand on the ground.
            solid.RoundedBox(new Vector3(at.X, 2f, at.Z) + inward * (thickness * 0.5f), panel, 0.04f, Marble);
            var shade = alongX
                ? new Vector3(BaySpacing - 1.6f, size.Y - 2.2f, 0.1f)
                : new Vector3(0.1f, size.Y - 2.2f, BaySpacing - 1.6f);
            // Set 0.04 further in than the marble panel, so the smaller lilac face lies in front
            // of it and not in the same plane.
            solid.RoundedBox(new Vector3(at.X, 1.75f, at.Z) + inward * (thickness * 0.5f + 0.04f), shade, 0.04f, Lilac);
            // Half the panel's width, 1.4, so the ellipsoid rounds off the panel from edge to
            // edge.
            var archRadius = (BaySpacing - 1.2f) * 0.5f;
            var arch = alongX
                ? new Vector3(archRadius, archRadius * 0.6f, 0.1f)
                : new Vector3(0.1f, archRadius * 0.6f, archRadius);
            solid.Ellipsoid(new Vector3(at.X, size.Y - 1.2f, at.Z) + inward * (thickness * 0.5f), arch, Marble);
            // Each bay adds the column at its far end only, so a run has none at its very start.
            // The axis lies on the inner face, leaving half the column showing.
            var column = at + along * (BaySpacing * 0.5f) + inward * (thickness * 0.5f);
            solid.Cylinder(
                new Vector3(column.X, 0.3f, column.Z),
                new Vector3(column.X, top - CapHeight, column.Z),
                0.32f,
                Marble,
                12
            );
            // The base stands 0.45 out from the wall's face, within the 0.5 that SkyMap's
            // WallInnerReach allows for the collider.
            solid.RoundedBox(new Vector3(column.X, 0.2f, column.Z), new Vector3(0.9f, 0.4f, 0.9f), 0.06f, MarbleDeep);
            var footing = alongX
                ? new Vector3(BaySpacing, 0.35f, size.Z + 0.2f)
                : new Vector3(size.X + 0.2f, 0.35f, BaySpacing);
            solid.RoundedBox(new Vector3(at.X, 0.17f, at.Z), footing + along * 0.02f, 0.08f, MarbleDeep);
            var cap = alongX
                ? new Vector3(BaySpacing + 0.02f, CapHeight, size.Z + 0.4f)
                : new Vector3(size.X + 0.4f, CapHeight, BaySpacing + 0.02f);
            solid.RoundedBox(new Vector3(at.X, top - CapHeight * 0.5f, at.Z), cap, 0.08f, Marble);
            solid.RoundedBox(
                new Vector3(at.X, top - CapHeight - 0.06f, at.Z),
                cap * new Vector3(1f, 0.3f, 1f),
                0.03f,
                Gold
            );
            // A golden finial over each column.
            var finial = new Vector3(column.X, top, column.Z) - inward * (thickness * 0.5f);
            solid.Cylinder(finial, finial + new Vector3(0, 0.4f, 0), 0.22f, MarbleShade, 10);
            solid.Sphere(finial + new Vector3(0, 0.62f, 0), 0.26f, Gold);
        }
    }

    /// <summary>Three tall team banners hung on the wall behind a base, with a golden rod over them.</summary>
    public static void Banners(ArenaBuilder arena, Vector3 wallFoot, float yawDegrees, Color team, Color teamDeep)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // Maps local banner coordinates to the world. Boxes also need turn itself for their
        // orientation; spheres, cones and cylinders need only turned points.
        Vector3 At(float x, float y, float z) => wallFoot + Vector3.Transform(new Vector3(x, y, z), turn);
        var solid = arena.Solid(wallFoot);
        solid.Cylinder(At(-7f, 5.2f, 0.25f), At(7f, 5.2f, 0.25f), 0.09f, Gold, 10);
        foreach (var x in (ReadOnlySpan<float>)[-5f, 0f, 5f])
        {
            // Spans heights 2 to 5.2, so the cloth meets the rod above and the tail below. The
            // emblem's layers use growing z to stay in front of it.
            solid.RoundedBox(At(x, 3.6f, 0.2f), new Vector3(2.2f, 3.2f, 0.1f), 0.05f, team, turn);
            solid.RoundedBox(At(x, 3.6f, 0.27f), new Vector3(1.2f, 1.2f, 0.05f), 0.05f, Marble, turn);
            solid.Sphere(At(x, 3.6f, 0.3f), 0.35f, teamDeep);
            // A pointed tail under each banner.
            solid.Cone(At(x, 2f, 0.2f), At(x, 1.5f, 0.2f), 0.9f, 0.05f, teamDeep, 3);
        }
    }
}
