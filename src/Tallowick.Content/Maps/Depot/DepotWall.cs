/*
 * Builds the depot's edges in two independent ways. Segment cuts one wall run into bays and
 * repeats the same stack of parts in each: panel, painted ribs, footing, post and snow cap. Board
 * stands a team sign at a given foot point and yaw. Both ask the arena for the mesh builder that
 * belongs to a position and write their shapes straight into it.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using static Tallowick.Content.Maps.Depot.DepotPalette;

namespace Tallowick.Content.Maps.Depot;

/// <summary>The built edges of the depot: the corrugated steel fence with its snowy top, and the depot boards behind the bases.</summary>
public static class DepotWall
{
    /// <summary>
    /// Wall runs should be a multiple of this long, since Segment lays only whole bays.
    /// </summary>
    const float BaySpacing = 5f;

    public static void Segment(ArenaBuilder arena, Vector3 center, Vector3 size)
    {
        var (alongX, length, thickness, along, inward, top) = WallRun.Of(center, size);
        // Steps through bay centres. A 20 m run gives -7.5, -2.5, 2.5 and 7.5, which fills it
        // exactly.
        for (var s = -length * 0.5f + BaySpacing * 0.5f; s < length * 0.5f; s += BaySpacing)
        {
            var at = center + along * s;
            var solid = arena.Solid(at);
            var piece = alongX ? new Vector3(BaySpacing, size.Y, size.Z) : new Vector3(size.X, size.Y, BaySpacing);
            // The extra 2 cm along the run makes neighbouring panels overlap, so no gap shows at
            // the joint.
            solid.RoundedBox(at, piece + along * 0.02f, 0.08f, Steel);
            // Painted ribs on the inner face make the corrugation without a shape each.
            var face = arena.Flat(at);
            for (var k = 0; k < 10; k++)
            {
                // Ribs sit at -2.25, -1.75 and so on to 2.25 from the bay's centre. The half-metre
                // step carries on across the joint, and the 3 cm lift keeps them from flickering
                // against the panel.
                var rib =
                    at
                    + along * ((k + 0.5f) / 10f * BaySpacing - BaySpacing * 0.5f)
                    + inward * (thickness * 0.5f + 0.03f);
                Strip(
                    face,
                    rib + new Vector3(0, size.Y * 0.5f - 0.2f, 0),
                    along,
                    inward,
                    0.16f,
                    size.Y - 1.2f,
                    SteelDeep
                );
            }
            // Reaches 15 cm past each face; at 0.7 high and centred on 0.35 it rests on the
            // ground.
            var footing = alongX
                ? new Vector3(BaySpacing, 0.7f, size.Z + 0.3f)
                : new Vector3(size.X + 0.3f, 0.7f, BaySpacing);
            solid.RoundedBox(new Vector3(at.X, 0.35f, at.Z), footing + along * 0.02f, 0.1f, ConcreteDeep);
            // Covers the joint at the bay's far end. The run's near end gets no post from this
            // segment.
            var post = at + along * (BaySpacing * 0.5f) + inward * (thickness * 0.5f);
            solid.RoundedBox(
                new Vector3(post.X, size.Y * 0.5f, post.Z),
                new Vector3(0.4f, size.Y + 0.3f, 0.4f),
                0.06f,
                Rust
            );
            var cap = alongX
                ? new Vector3(BaySpacing + 0.02f, 0.4f, size.Z + 0.5f)
                : new Vector3(size.X + 0.5f, 0.4f, BaySpacing + 0.02f);
            solid.RoundedBox(new Vector3(at.X, top + 0.1f, at.Z), cap, 0.18f, Snow);
            solid.Ellipsoid(
                new Vector3(at.X, top + 0.25f, at.Z),
                alongX ? new Vector3(1.8f, 0.3f, 0.6f) : new Vector3(0.6f, 0.3f, 1.8f),
                Snow
            );
        }
    }

    /// <summary>An upright flat strip facing inward, for ribs and stripes.</summary>
    static void Strip(
        Tallowick.Engine.Graphics.Modeling.MeshBuilder b,
        Vector3 center,
        Vector3 along,
        Vector3 normal,
        float width,
        float height,
        Color color
    )
    {
        var x = along * (width * 0.5f);
        var y = Vector3.UnitY * (height * 0.5f);
        var p0 = b.Vertex(center - x - y, normal, color);
        var p1 = b.Vertex(center + x - y, normal, color);
        var p2 = b.Vertex(center + x + y, normal, color);
        var p3 = b.Vertex(center - x + y, normal, color);
        // Picks the corner order whose cross product points along the normal. For along = +x that
        // is the first order when the normal is +z and the reversed one when it is -z, so strips
        // work on walls facing either way.
        if (Vector3.Dot(Vector3.Cross(along, Vector3.UnitY), normal) > 0)
            b.Quad(p0, p1, p2, p3);
        else
            b.Quad(p0, p3, p2, p1);
    }

    /// <summary>A big depot board over the wall behind a base: a team-coloured panel with a white rail badge.</summary>
    public static void Board(ArenaBuilder arena, Vector3 wallFoot, float yawDegrees, Color team, Color teamDeep)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // Maps board coordinates to the world: x runs along the board, z towards its front. Every
        // part needs both this and turn, one for its place and one for its own rotation.
        Vector3 At(float x, float y, float z) => wallFoot + Vector3.Transform(new Vector3(x, y, z), turn);
        var solid = arena.Solid(wallFoot);
        foreach (var x in (ReadOnlySpan<float>)[-5f, 5f])
            solid.RoundedBox(At(x, 3.4f, -0.3f), new Vector3(0.4f, 6.8f, 0.4f), 0.06f, SteelDeep, turn);
        solid.RoundedBox(At(0, 5.6f, -0.2f), new Vector3(11f, 2.4f, 0.25f), 0.1f, team, turn);
        // Each layer is set further forward than the one behind: fronts at about -0.075 for the
        // panel, 0 for this inset and 0.1 for the bars of the badge.
        solid.RoundedBox(At(0, 5.6f, -0.05f), new Vector3(10.2f, 1.7f, 0.1f), 0.06f, teamDeep, turn);
        // The axis is a direction, so it is turned but not moved by wallFoot.
        solid.Torus(At(0, 5.6f, 0.05f), Vector3.Transform(Vector3.UnitZ, turn), 0.62f, 0.12f, Snow);
        solid.RoundedBox(At(0, 5.6f, 0.05f), new Vector3(2.8f, 0.22f, 0.1f), 0.04f, Snow, turn);
        foreach (var x in (ReadOnlySpan<float>)[-3.2f, 3.2f])
            solid.RoundedBox(At(x, 5.6f, 0.05f), new Vector3(1.6f, 0.5f, 0.1f), 0.06f, Hazard, turn);
        solid.Ellipsoid(At(0, 6.85f, -0.2f), new Vector3(5.4f, 0.25f, 0.4f), Snow, turn);
    }
}
