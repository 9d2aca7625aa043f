/*
 * Fills the arena's scenery builder with the landscape around the mill. Build fetches that one
 * builder and hands it to each part in turn, and the parts only add geometry to it. Positions come
 * from fixed numbers and loop indices, not from chance, so the view is the same on each build.
 * Flat turns an angle and a radius into a point round the map's middle. Ground layers lie a few
 * hundredths apart in height, which keeps them from flickering through each other.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Mill.MillPalette;

namespace Tallowick.Content.Maps.Mill;

/// <summary>
/// What lies beyond the field wall: meadows and striped wheat fields, the old windmill that names the map,
/// a watermill on its stream, farmhouses, autumn woods and blue hills. None of it can be reached.
/// </summary>
public static class MillScenery
{
    /// <summary>
    /// Outer radius of the last meadow ring. The far hills end at 270 + 40 = 310, so they still
    /// stand on ground.
    /// </summary>
    const float Reach = 320f;

    public static void Build(ArenaBuilder arena)
    {
        var b = arena.Scenery;
        Meadows(b);
        Fields(b);
        // The last argument is in radians, unlike the farmhouses' yaw, which is in degrees.
        Windmill(b, new Vector3(-58f, 0, 30f), 0.5f);
        Windmill(b, new Vector3(70f, 0, -46f), 1.9f);
        foreach (var (at, yaw, roof) in Farmhouses)
            Farmhouse(b, at, yaw, roof);
        Woods(b);
        Hills(b);
    }

    static readonly (Vector3 At, float Yaw, Color Roof)[] Farmhouses =
    [
        (new(-20f, 0, -52f), 10f, Roof),
        (new(34f, 0, 58f), 200f, RoofDeep),
        (new(62f, 0, 12f), 95f, Roof),
        (new(-66f, 0, -30f), -80f, RoofDeep),
    ];

    /// <summary>Meadow rings from the wall's foot to the horizon, paler further out.</summary>
    static void Meadows(MeshBuilder b)
    {
        const int Around = 40;
        // Must stay in rising order. The factor 1.42 is just over the square root of two, so even
        // the flat edges of the 40-sided inner circle pass outside the corners of the square
        // arena.
        ReadOnlySpan<float> radii = [MillMap.HalfSize * 1.42f, 90f, 180f, Reach];
        // The first ring is a square band round the wall so no sky shows at its foot.
        var inner = MillMap.HalfSize + 1.5f;
        // Two bands run the full width and cover the corners; the other two fit between them, so
        // none overlap. They reach 17.5 beyond HalfSize, while at the middle of a side the first
        // ring starts 0.42 HalfSize beyond it, so the ground stays closed only while HalfSize is
        // below about 41. At -0.02 they lie above the rings at -0.05.
        foreach (
            var (center, size) in (ReadOnlySpan<(Vector3, Vector2)>)
                [
                    (new(0, -0.02f, inner + 8f), new(inner * 2f + 32f, 16f)),
                    (new(0, -0.02f, -inner - 8f), new(inner * 2f + 32f, 16f)),
                    (new(inner + 8f, -0.02f, 0), new(16f, inner * 2f)),
                    (new(-inner - 8f, -0.02f, 0), new(16f, inner * 2f)),
                ]
        )
            Harbour.HarbourGround.Quad(b, center, size, 0f, MeadowDeep);
        for (var ring = 0; ring < radii.Length - 1; ring++)
        {
            var near = Color.Lerp(MeadowDeep, Hill, ring * 0.3f);
            // Equals the next ring's near colour, so the blend runs on without a visible edge: 0,
            // 0.3, 0.6, then 0.9 at the horizon.
            var far = Color.Lerp(MeadowDeep, Hill, (ring + 1) * 0.3f);
            for (var i = 0; i < Around; i++)
            {
                var a0 = i * MathF.Tau / Around;
                var a1 = (i + 1) * MathF.Tau / Around;
                var v0 = b.Vertex(Flat(a0, radii[ring], -0.05f), Vector3.UnitY, near);
                var v1 = b.Vertex(Flat(a1, radii[ring], -0.05f), Vector3.UnitY, near);
                var v2 = b.Vertex(Flat(a1, radii[ring + 1], -0.05f), Vector3.UnitY, far);
                var v3 = b.Vertex(Flat(a0, radii[ring + 1], -0.05f), Vector3.UnitY, far);
                b.Quad(v0, v1, v2, v3);
            }
        }
    }

    /// <summary>Striped fields of wheat and ploughed earth laid round the farm, each turned its own way.</summary>
    static void Fields(MeshBuilder b)
    {
        const int Count = 11;
        for (var i = 0; i < Count; i++)
        {
            // The angle depends on Count, so adding a field shifts the others round the circle as
            // well.
            var angle = i * MathF.Tau / Count + 0.3f;
            var distance = 62f + i % 3 * 22f;
            var at = Flat(angle, distance, 0.01f);
            // In degrees: the field first faces outward along its angle, then takes 17 more for
            // each index so that neighbours don't line up.
            var yaw = angle * 180f / MathF.PI + i * 17f;
            var ploughed = i % 4 == 1;
            const int Stripes = 8;
            var size = new Vector2(28f + i % 2 * 10f, 22f);
            // The same yaw in radians. It places stripes and stooks, while Quad turns by the
            // degrees, so both must come from one value.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            // Two units larger than the field, leaving a border of 1 all round. Its colour also
            // shows in the gaps between the stripes.
            Harbour.HarbourGround.Quad(b, at, size + new Vector2(2f), yaw, ploughed ? Furrow : WheatDeep);
            for (var s = 0; s < Stripes; s++)
            {
                // The middle of stripe s, counted from the left edge. A field 28 wide has stripes
                // 3.5 apart, from -12.25 to 12.25, each drawn 3 wide.
                var x = -size.X * 0.5f + (s + 0.5f) * size.X / Stripes;
                var stripe = at + Vector3.Transform(new Vector3(x, 0.02f, 0), turn);
                var color = ploughed ? (s % 2 == 0 ? Earth : EarthDeep) : (s % 2 == 0 ? Wheat : Straw);
                Harbour.HarbourGround.Quad(b, stripe, new Vector2(size.X / Stripes - 0.5f, size.Y), yaw, color);
            }
            // A few stooks stand in the wheat.
            if (!ploughed)
                for (var k = 0; k < 3; k++)
                {
                    // The three stand in a shallow zigzag at (-7, -2), (0, 3) and (7, -2) in the
                    // field's own frame, well inside the smallest field.
                    var stook = at + Vector3.Transform(new Vector3((k - 1) * 7f, 0, (k % 2) * 5f - 2f), turn);
                    b.Cone(stook, stook + new Vector3(0, 2.2f, 0), 0.9f, 0.1f, StrawDeep, 8);
                }
        }
    }

    /// <summary>A tall tower windmill: a stone tower, a red cap and four lattice sails turned to the wind.</summary>
    static void Windmill(MeshBuilder b, Vector3 foot, float facing)
    {
        const float Tower = 18f;
        b.Cone(foot, foot + new Vector3(0, Tower, 0), 5.2f, 3.4f, FieldstonePale, 16);
        b.Cylinder(foot, foot + new Vector3(0, 1.2f, 0), 5.5f, FieldstoneDeep, 16);
        // Halfway up, the tower has narrowed to a radius of 4.3, so a ring of 4.35 hugs the stone.
        // Changing either end of the taper means changing this too.
        b.Torus(foot + new Vector3(0, Tower * 0.5f, 0), Vector3.UnitY, 4.35f, 0.3f, TimberDeep);
        var top = foot + new Vector3(0, Tower, 0);
        b.Cylinder(top - new Vector3(0, 0.2f, 0), top + new Vector3(0, 0.6f, 0), 3.7f, TimberDeep, 16);
        b.Ellipsoid(top + new Vector3(0, 1.2f, 0), new Vector3(3.6f, 3.2f, 3.6f), Roof);
        var front = new Vector3(MathF.Sin(facing), 0, MathF.Cos(facing));
        // The horizontal direction at right angles to front. Together with up it spans the plane
        // the sails lie in.
        var side = new Vector3(front.Z, 0, -front.X);
        // The cap is 3.6 wide at this height, so the hub stands 0.2 in front of it and the arms
        // clear the roof.
        var hub = top + new Vector3(0, 1.2f, 0) + front * 3.8f;
        b.Cylinder(hub - front * 1.2f, hub + front * 0.5f, 0.6f, TimberDeep, 10);
        b.Sphere(hub + front * 0.5f, 0.7f, Metal);
        for (var arm = 0; arm < 4; arm++)
        {
            // The quarter turns are offset by 0.35, about 20 degrees, so the sails stand aslant.
            // The lowest tip then hangs about 7.9 above the ground.
            var a = arm * MathF.PI * 0.5f + 0.35f;
            var outward = side * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a);
            var across = Vector3.Cross(front, outward);
            b.Cylinder(hub, hub + outward * 12f, 0.22f, TimberDeep, 6);
            // The sail cloth: a long pale panel beside the stock.
            var middle = hub + outward * 7.5f + across * 1f + front * 0.1f;
            var look = Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(
                    across.X,
                    across.Y,
                    across.Z,
                    0,
                    outward.X,
                    outward.Y,
                    outward.Z,
                    0,
                    front.X,
                    front.Y,
                    front.Z,
                    0,
                    0,
                    0,
                    0,
                    1
                )
            );
            b.RoundedBox(middle, new Vector3(1.9f, 8.5f, 0.12f), 0.05f, Plaster, look);
        }
        // The miller's door and two small windows.
        var doorAt = foot + new Vector3(0, 1.6f, 0) + front * 5f;
        b.RoundedBox(
            doorAt,
            new Vector3(1.6f, 2.6f, 0.4f),
            0.1f,
            TimberDeep,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing)
        );
        // The tower loses 0.1 of radius for each unit of height, (5.2 - 3.4) / 18, and the same
        // slope keeps each window in the wall: 4.5 out at height 7, 4 out at 12.
        foreach (var h in (ReadOnlySpan<float>)[7f, 12f])
            b.RoundedBox(
                foot + new Vector3(0, h, 0) + front * (5.2f - h * 0.1f),
                new Vector3(0.9f, 1.2f, 0.3f),
                0.1f,
                Ink,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing)
            );
    }

    /// <summary>A plastered farmhouse with a steep tiled roof and a chimney.</summary>
    static void Farmhouse(MeshBuilder b, Vector3 foot, float yawDegrees, Color roof)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // Maps a point in the house's own frame, with its door towards +z, into the world. Boxes
        // placed through it need turn as well, or they would stay square to the map.
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        b.RoundedBox(At(0, 2.5f, 0), new Vector3(10f, 5f, 7f), 0.15f, Plaster, turn);
        // The product tilts each slab in the house's frame first and yaws it afterwards. At 0.75
        // radians the slabs meet near z = 0 at a height of about 8 and fall to about 4.6 at z =
        // 3.7, just past the wall at 3.5.
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            b.RoundedBox(
                At(0, 6.3f, sign * 1.9f),
                new Vector3(10.8f, 0.4f, 5f),
                0.12f,
                roof,
                turn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, sign * 0.75f)
            );
        b.RoundedBox(At(0, 6.1f, 0), new Vector3(9.6f, 2.6f, 3.2f), 0.1f, roof, turn);
        // Starts at 6.9, under the roof's surface, and ends at 9.1, clear of the ridge.
        b.RoundedBox(At(3f, 8f, 0.8f), new Vector3(0.9f, 2.2f, 0.9f), 0.08f, FieldstoneDeep, turn);
        // The exact comparison holds because x comes straight from the same literal. That middle
        // panel is timber and overlaps the door below, so it reads as the door's upper part and
        // not as a window.
        foreach (var x in (ReadOnlySpan<float>)[-3f, 0.5f, 3.5f])
            b.RoundedBox(At(x, 2.8f, 3.55f), new Vector3(1.2f, 1.3f, 0.2f), 0.08f, x == 0.5f ? TimberDeep : Ink, turn);
        b.RoundedBox(At(0.5f, 1.2f, 3.55f), new Vector3(1.3f, 2.3f, 0.2f), 0.08f, TimberDeep, turn);
    }

    /// <summary>Clumps of autumn trees all round the farm, spread by the golden angle so they never line up.</summary>
    static void Woods(MeshBuilder b)
    {
        const int Count = 46;
        const float GoldenAngle = 2.39996f;
        for (var i = 0; i < Count; i++)
        {
            // Angle and distance depend on i alone, so a larger Count adds trees further out and
            // leaves the others where they are. The last one, i = 45, stands at 147.5.
            var angle = i * GoldenAngle;
            var distance = 44f + i * 2.3f;
            var at = Flat(angle, distance, 0f);
            // Size and leaf colour both follow i % 4, so they go together: Leaf trees are the
            // smallest at 1, LeafGreen ones the largest at 1.9.
            var scale = 1f + i % 4 * 0.3f;
            var leaf = (i % 4) switch
            {
                0 => Leaf,
                1 => LeafRed,
                2 => LeafGold,
                _ => LeafGreen,
            };
            b.Cone(at, at + new Vector3(0, 3f * scale, 0), 0.45f * scale, 0.3f * scale, Trunk, 8);
            b.Sphere(at + new Vector3(0, 4.4f * scale, 0), 2f * scale, leaf);
            b.Sphere(
                at + new Vector3(1.1f * scale, 3.7f * scale, 0.5f),
                1.3f * scale,
                Color.Lerp(leaf, LeafGold, 0.3f)
            );
        }
    }

    /// <summary>A ring of rolling hills closing the horizon, green near and blue far.</summary>
    static void Hills(MeshBuilder b)
    {
        const int Count = 16;
        for (var i = 0; i < Count; i++)
        {
            var angle = i * MathF.Tau / Count + 0.1f;
            var near = i % 2 == 0;
            var distance = near ? 190f : 270f;
            // Centred 2 below the ground, so only the upper part of each ellipsoid shows as a
            // hill.
            var at = Flat(angle, distance, -2f);
            // A turn by the same angle points the hill's local z outward, so its long x side lies
            // along the horizon.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            // Near hills have even indices and get heights of 26 or 42; far ones get 34 or 50, so
            // they show over the near row.
            var size = new Vector3(70f + i % 3 * 20f, 26f + i % 4 * 8f, 40f);
            b.Ellipsoid(at, size, near ? Hill : HillFar, turn);
        }
    }

    /// <summary>
    /// Angle 0 is +z and grows towards +x, the same sense as a turn about UnitY, so one angle can
    /// both place a thing and face it outward.
    /// </summary>
    static Vector3 Flat(float angle, float radius, float y) =>
        new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
}
