using System.Numerics;
using Tallowick.Engine.Graphics;
using static Tallowick.Content.Maps.Mill.MillPalette;

namespace Tallowick.Content.Maps.Mill;

/// <summary>The built edges of the mill: the drystone field wall with its timber cap, and the barn fronts behind the bases.</summary>
public static class MillWall
{
    const float CapHeight = 0.3f;
    const float BaySpacing = 6f;

    /// <summary>One straight run of the field wall, its body filling the given box.</summary>
    public static void Segment(ArenaBuilder arena, Vector3 center, Vector3 size)
    {
        var (alongX, length, thickness, along, inward, top) = WallRun.Of(center, size);
        var bay = 0;
        for (var s = -length * 0.5f + BaySpacing * 0.5f; s < length * 0.5f; s += BaySpacing, bay++)
        {
            var at = center + along * s;
            var solid = arena.Solid(at);
            var piece = alongX
                ? new Vector3(BaySpacing, size.Y - CapHeight, size.Z)
                : new Vector3(size.X, size.Y - CapHeight, BaySpacing);
            solid.RoundedBox(at - new Vector3(0, CapHeight * 0.5f, 0), piece + along * 0.02f, 0.12f, Mortar);
            solid.RoundedBox(
                new Vector3(at.X, 0.2f, at.Z),
                (alongX ? new Vector3(BaySpacing, 0.4f, size.Z + 0.25f) : new Vector3(size.X + 0.25f, 0.4f, BaySpacing))
                    + along * 0.02f,
                0.1f,
                FieldstoneDeep
            );
            // Field stones laid flat into the inner face, in staggered courses: painted on, so the long wall
            // costs a few triangles a stone rather than a rounded shape each.
            var face = arena.Flat(at);
            var side = Vector3.Cross(Vector3.UnitY, inward);
            for (var course = 0; course < 4; course++)
            for (var k = 0; k < 4; k++)
            {
                var shift = (k + (course % 2) * 0.5f) / 4f - 0.5f + 0.125f;
                var y = 0.45f + course * (size.Y - CapHeight - 0.9f) / 3f;
                var stone =
                    at + along * (shift * BaySpacing) + inward * (thickness * 0.5f + 0.02f) + new Vector3(0, y, 0);
                var wobble = (bay * 31 + course * 7 + k * 13) % 5 / 5f;
                var color =
                    wobble < 0.4f ? Fieldstone
                    : wobble < 0.8f ? FieldstonePale
                    : Color.Lerp(Fieldstone, FieldstoneDeep, 0.5f);
                FlatStone(
                    face,
                    stone,
                    side,
                    inward,
                    new Vector2(0.62f + wobble * 0.12f, 0.44f - wobble * 0.06f),
                    color
                );
            }
            var cap = alongX
                ? new Vector3(BaySpacing + 0.02f, CapHeight, size.Z + 0.3f)
                : new Vector3(size.X + 0.3f, CapHeight, BaySpacing + 0.02f);
            solid.RoundedBox(new Vector3(at.X, top - CapHeight * 0.5f, at.Z), cap, 0.08f, TimberDeep);
            // A squat post every bay, topped with a lantern cap, breaks the long skyline.
            solid.RoundedBox(
                new Vector3(at.X, top + 0.35f, at.Z) + along * (BaySpacing * 0.5f),
                new Vector3(0.5f, 0.7f, 0.5f),
                0.1f,
                Timber
            );
            solid.Cone(
                new Vector3(at.X, top + 0.7f, at.Z) + along * (BaySpacing * 0.5f),
                new Vector3(at.X, top + 1.05f, at.Z) + along * (BaySpacing * 0.5f),
                0.38f,
                0.05f,
                Roof,
                4
            );
        }
    }

    /// <summary>A flat eight-sided stone facing out of a wall, rounded off like a field stone.</summary>
    static void FlatStone(
        Tallowick.Engine.Graphics.Modeling.MeshBuilder b,
        Vector3 center,
        Vector3 side,
        Vector3 normal,
        Vector2 radii,
        Color color
    )
    {
        const int Around = 8;
        var middle = b.Vertex(center, normal, color);
        Span<int> ring = stackalloc int[Around];
        for (var i = 0; i < Around; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / Around;
            ring[i] = b.Vertex(
                center + side * (MathF.Cos(a) * radii.X) + Vector3.UnitY * (MathF.Sin(a) * radii.Y),
                normal,
                color
            );
        }
        // Wound to face along the normal.
        var flip = Vector3.Dot(Vector3.Cross(side, Vector3.UnitY), normal) < 0;
        for (var i = 0; i < Around; i++)
            if (flip)
                b.Triangle(middle, ring[(i + 1) % Around], ring[i]);
            else
                b.Triangle(middle, ring[i], ring[(i + 1) % Around]);
    }

    /// <summary>
    /// A barn front against the wall behind a base: plaster gable, team-coloured doors, a hay door and a
    /// wide roof edge. It is drawn only; the wall's collider keeps heroes off it.
    /// </summary>
    public static void BarnFront(ArenaBuilder arena, Vector3 wallFoot, float yawDegrees, Color team, Color teamDeep)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => wallFoot + Vector3.Transform(new Vector3(x, y, z), turn);
        var solid = arena.Solid(wallFoot);
        const float Width = 12f;
        const float Height = 6.5f;
        solid.RoundedBox(At(0, Height * 0.5f, -0.2f), new Vector3(Width, Height, 0.5f), 0.12f, Plaster, turn);
        // The gable: two roof slopes over the plaster.
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -sign * 0.5f);
            solid.RoundedBox(
                At(sign * Width * 0.27f, Height + 1.45f, -0.1f),
                new Vector3(Width * 0.62f, 0.35f, 1.1f),
                0.1f,
                sign < 0 ? Roof : RoofDeep,
                turn * slope
            );
        }
        solid.RoundedBox(At(0, Height + 0.9f, -0.3f), new Vector3(Width * 0.8f, 1.8f, 0.4f), 0.1f, Plaster, turn);
        // Timber framing on the plaster.
        foreach (var x in (ReadOnlySpan<float>)[-Width * 0.5f + 0.2f, -3.4f, 3.4f, Width * 0.5f - 0.2f])
            solid.RoundedBox(At(x, Height * 0.5f, 0.08f), new Vector3(0.3f, Height, 0.16f), 0.05f, TimberDeep, turn);
        solid.RoundedBox(At(0, Height - 0.15f, 0.08f), new Vector3(Width, 0.3f, 0.16f), 0.05f, TimberDeep, turn);
        // The big doors in the team's colour, each with a white cross brace.
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var middle = At(sign * 1.5f, 2f, 0.1f);
            solid.RoundedBox(middle, new Vector3(2.9f, 4f, 0.18f), 0.08f, team, turn);
            solid.RoundedBox(
                middle + Vector3.Transform(new Vector3(0, 0, 0.1f), turn),
                new Vector3(2.6f, 0.2f, 0.06f),
                0.04f,
                Plaster,
                turn
            );
            foreach (var lean in (ReadOnlySpan<float>)[-0.93f, 0.93f])
                solid.RoundedBox(
                    middle + Vector3.Transform(new Vector3(0, 0, 0.12f), turn),
                    new Vector3(4.3f, 0.18f, 0.05f),
                    0.04f,
                    Plaster,
                    turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean)
                );
        }
        solid.RoundedBox(At(0, 2.1f, 0.12f), new Vector3(0.25f, 4.2f, 0.2f), 0.05f, teamDeep, turn);
        // The hay door high in the gable, with straw spilling out.
        solid.RoundedBox(At(0, Height + 0.6f, -0.05f), new Vector3(1.8f, 1.4f, 0.2f), 0.06f, teamDeep, turn);
        solid.Ellipsoid(At(0, Height + 0.05f, 0.2f), new Vector3(0.9f, 0.25f, 0.3f), Straw, turn);
        solid.RoundedBox(At(0, Height + 1.55f, 0.4f), new Vector3(0.16f, 0.16f, 1.2f), 0.04f, TimberDeep, turn);
    }
}
