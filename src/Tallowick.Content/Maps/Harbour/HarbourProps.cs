/*
 * Models the harbour's props in code, from boxes, cylinders, cones and other solids added to a
 * MeshBuilder. Reading a property or calling a coloured variant passes a name and a build callback
 * through Once to MapKit.Once, which supplies the finished mesh. The callbacks work in the prop's
 * own frame with y up, so a part resting on the ground has its centre at half its height. Parts
 * are sunk into each other or stand slightly proud, because two faces in one plane would flicker.
 * Sizes come from the public constants where there is one, but many offsets are plain numbers that
 * don't follow when a constant changes.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Harbour.HarbourPalette;

namespace Tallowick.Content.Maps.Harbour;

/// <summary>
/// The dockside props of Coral Harbour, each one mesh in its own frame: origin on the ground at its middle,
/// +z its front. Built once a process and shared by every copy.
/// </summary>
public static class HarbourProps
{
    /// <summary>
    /// The nominal edge of a crate. The frame bars reach 0.6575 from the centre, about 0.03 past
    /// the half edge of 0.625.
    /// </summary>
    public const float CrateSize = 1.25f;
    /// <summary>
    /// Full extents in x, y and z, not half extents, with the long side along z. Ribs and corner
    /// posts stand 0.05 proud of the sides.
    /// </summary>
    public static readonly Vector3 ContainerSize = new(2.5f, 2.6f, 6.2f);
    public const float BarrelRadius = 0.42f;
    public const float BarrelHeight = 1.05f;
    public static readonly Vector3 LowWallSize = new(4f, 1.1f, 0.8f);
    public const float BeaconRadius = 1.1f;
    /// <summary>
    /// Height to the tip of the lamp's roof. The ball on top goes on to 3.57.
    /// </summary>
    public const float BeaconHeight = 3.4f;

    /// <summary>
    /// Puts "Harbour/" before the name, which identifies the mesh in MapKit.Once, so two different
    /// props in this class must not share a name.
    /// </summary>
    static Mesh Once(string name, Action<MeshBuilder> build) => MapKit.Once("Harbour/" + name, build);

    /// <summary>A slatted wooden crate.</summary>
    public static Mesh Crate => Once("Crate", b => CrateShape(b, new Vector3(0, CrateSize * 0.5f, 0), 0f));

    /// <summary>Two crates side by side and one across their top.</summary>
    public static Mesh CrateStack =>
        Once(
            "CrateStack",
            b =>
            {
                // The lower centres are 0.65 either side of the middle, 1.3 apart for crates 1.25
                // wide, so the two stand almost touching.
                CrateShape(b, new Vector3(-CrateSize * 0.52f, CrateSize * 0.5f, 0), 0f);
                CrateShape(b, new Vector3(CrateSize * 0.52f, CrateSize * 0.5f, 0.05f), 4f);
                // A centre at 1.5 crate sizes, 1.875, puts the bottom of this crate at 1.25, level
                // with the nominal top of the lower pair.
                CrateShape(b, new Vector3(0.1f, CrateSize * 1.5f, 0), -9f);
            }
        );

    /// <summary>
    /// Adds one crate to the builder, turned about its own centre. Offsets are rotated by the yaw
    /// before the centre is added, and each box also gets the rotation itself; leaving out either
    /// would pull the frame away from the body.
    /// </summary>
    static void CrateShape(MeshBuilder b, Vector3 center, float yawDegrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var s = CrateSize;
        b.RoundedBox(center, new Vector3(s * 0.94f), 0.05f, Plank, turn);
        // Frame bars along every edge, proud of the slats.
        for (var i = -1; i <= 1; i += 2)
        for (var j = -1; j <= 1; j += 2)
        {
            // Half of the 0.94 body, 0.5875 for a 1.25 crate, so each bar is centred on an edge of
            // the body and half of its thickness shows. The four sign pairs times three directions
            // give the twelve edges of the cube.
            var h = s * 0.47f;
            b.RoundedBox(
                center + Vector3.Transform(new Vector3(i * h, 0, j * h), turn),
                new Vector3(0.14f, s, 0.14f),
                0.04f,
                PlankEdge,
                turn
            );
            b.RoundedBox(
                center + Vector3.Transform(new Vector3(0, i * h, j * h), turn),
                new Vector3(s, 0.14f, 0.14f),
                0.04f,
                PlankEdge,
                turn
            );
            b.RoundedBox(
                center + Vector3.Transform(new Vector3(i * h, j * h, 0), turn),
                new Vector3(0.14f, 0.14f, s),
                0.04f,
                PlankEdge,
                turn
            );
        }
        // A diagonal brace on the front and back.
        var brace = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.25f);
        // The product applies its right-hand factor first: the bar is tilted 45 degrees in the
        // crate's own frame and then yawed with it. Swapping the factors would tilt a turned
        // crate's brace about the world's z axis. At 0.6 from the centre and 0.06 thick it
        // straddles the body's face at 0.5875, yet stays behind the frame bars.
        b.RoundedBox(
            center + Vector3.Transform(new Vector3(0, 0, s * 0.48f), turn),
            new Vector3(s * 1.2f, 0.13f, 0.06f),
            0.03f,
            PlankDeep,
            brace
        );
        b.RoundedBox(
            center + Vector3.Transform(new Vector3(0, 0, -s * 0.48f), turn),
            new Vector3(s * 1.2f, 0.13f, 0.06f),
            0.03f,
            PlankDeep,
            brace
        );
    }

    /// <summary>A ribbed shipping container in a team's or the harbour's colour.</summary>
    public static Mesh Container(Color body, Color trim) =>
        Once(
            $"Container{body.ToRgba32():x8}",
            b =>
            {
                var size = ContainerSize;
                var mid = new Vector3(0, size.Y * 0.5f, 0);
                b.RoundedBox(mid, size, 0.12f, body);
                const int Ribs = 9;
                for (var i = 0; i < Ribs; i++)
                {
                    // Dividing by Ribs - 1 puts a rib at both ends of the run: z goes from -2.65
                    // to 2.65 in steps of 0.6625, keeping 0.45 clear of each end.
                    var z = -size.Z * 0.5f + 0.45f + i * (size.Z - 0.9f) / (Ribs - 1);
                    // One box makes the rib on both sides, since it passes right through the body
                    // and shows 0.05 at each. It is 0.35 shorter than the container, so it stops
                    // 0.175 short of the floor and the roof.
                    b.RoundedBox(
                        new Vector3(0, size.Y * 0.5f, z),
                        new Vector3(size.X + 0.1f, size.Y - 0.35f, 0.14f),
                        0.05f,
                        trim
                    );
                }
                // Corner posts and the door bars at the front.
                for (var i = -1; i <= 1; i += 2)
                for (var j = -1; j <= 1; j += 2)
                    b.RoundedBox(
                        new Vector3(i * (size.X * 0.5f - 0.08f), size.Y * 0.5f, j * (size.Z * 0.5f - 0.08f)),
                        new Vector3(0.26f, size.Y + 0.04f, 0.26f),
                        0.06f,
                        trim
                    );
                // The bars' centres are 0.06 in front of the end face and their radius is 0.05,
                // which leaves a gap of 0.01 to the body.
                for (var i = -1; i <= 1; i += 2)
                    b.Cylinder(
                        new Vector3(i * 0.45f, 0.25f, size.Z * 0.5f + 0.06f),
                        new Vector3(i * 0.45f, size.Y - 0.25f, size.Z * 0.5f + 0.06f),
                        0.05f,
                        Metal,
                        8
                    );
                // The plate's front is at z 3.145 and the bars' centres at 3.16, so the bars run
                // across the front of the plate.
                b.RoundedBox(
                    new Vector3(0, size.Y * 0.72f, size.Z * 0.5f + 0.02f),
                    new Vector3(1.6f, 0.45f, 0.05f),
                    0.05f,
                    StoneCap
                );
            }
        );

    /// <summary>A banded barrel.</summary>
    public static Mesh Barrel(Color body) =>
        Once(
            $"Barrel{body.ToRgba32():x8}",
            b =>
            {
                // Each profile point pairs a radius with a fraction of the way along the axis:
                // 0.378 at both ends and the full 0.42 halfway up, which gives the bulge.
                b.Lathe(
                    Vector3.Zero,
                    new Vector3(0, BarrelHeight, 0),
                    [
                        new Vector2(BarrelRadius * 0.9f, 0),
                        new Vector2(BarrelRadius, 0.5f),
                        new Vector2(BarrelRadius * 0.9f, 1f),
                    ],
                    body
                );
                // Hoops sit 0.14 from each end and at the middle. The middle one is picked out by
                // comparing floats exactly, which works because both sides are the same constant
                // expression; change them together. It takes the full radius, the others 0.94 of
                // it, because the barrel narrows towards its ends.
                foreach (var y in (ReadOnlySpan<float>)[0.14f, BarrelHeight * 0.5f, BarrelHeight - 0.14f])
                    b.Torus(
                        new Vector3(0, y, 0),
                        Vector3.UnitY,
                        BarrelRadius * (y == BarrelHeight * 0.5f ? 1f : 0.94f),
                        0.035f,
                        Metal
                    );
            }
        );

    /// <summary>A low stone wall with a white cap, waist-high cover.</summary>
    public static Mesh LowWall =>
        Once(
            "LowWall",
            b =>
            {
                var s = LowWallSize;
                // The body fills the lower 0.99 of the 1.1 height. The cap spans 0.92 to 1.1, so
                // it overlaps the body by 0.07 and ends exactly at the stated height.
                b.RoundedBox(new Vector3(0, s.Y * 0.45f, 0), new Vector3(s.X, s.Y * 0.9f, s.Z), 0.12f, Stone);
                b.RoundedBox(
                    new Vector3(0, s.Y - 0.09f, 0),
                    new Vector3(s.X + 0.12f, 0.18f, s.Z + 0.12f),
                    0.07f,
                    StoneCap
                );
                // Three joint lines at x -1.25, 0 and 1.25. Each is one box through the wall, 0.02
                // deeper than it, so it shows 0.01 on both faces instead of sharing their plane.
                for (var i = -1; i <= 1; i++)
                    b.RoundedBox(
                        new Vector3(i * 1.25f, s.Y * 0.45f, 0),
                        new Vector3(0.08f, s.Y * 0.7f, s.Z + 0.02f),
                        0.03f,
                        StoneShade
                    );
            }
        );

    /// <summary>The harbour beacon in the middle of the plaza: a striped tower with a glowing lamp.</summary>
    public static Mesh Beacon =>
        Once(
            "Beacon",
            b =>
            {
                const int Bands = 4;
                // The 1.1 is the height kept for the lamp and its roof, not the radius, and must
                // match the top + 1.1 where the roof ends. With four bands each is 0.575 high and
                // the tower stops at 2.3.
                var band = (BeaconHeight - 1.1f) / Bands;
                for (var i = 0; i < Bands; i++)
                {
                    // A band starts 0.06 of the base radius narrower than the one below and tapers
                    // to 0.94 of its own start. The first joint meets exactly at 1.034; higher
                    // ones step in by less than 0.01.
                    var r0 = BeaconRadius * (1f - 0.06f * i);
                    b.Cone(
                        new Vector3(0, i * band, 0),
                        new Vector3(0, (i + 1) * band, 0),
                        r0,
                        r0 * 0.94f,
                        i % 2 == 0 ? StoneCap : Red,
                        24
                    );
                }
                var top = Bands * band;
                // From here the parts are stacked upwards from top, each starting where the last
                // ends: gallery to 2.42, lamp to 3.05, roof to 3.4. A changed height has to be
                // carried into the parts above it.
                b.Cylinder(new Vector3(0, top, 0), new Vector3(0, top + 0.12f, 0), BeaconRadius * 0.95f, Metal, 24);
                b.Cylinder(
                    new Vector3(0, top + 0.12f, 0),
                    new Vector3(0, top + 0.75f, 0),
                    BeaconRadius * 0.55f,
                    Glow,
                    16
                );
                b.Cone(
                    new Vector3(0, top + 0.75f, 0),
                    new Vector3(0, top + 1.1f, 0),
                    BeaconRadius * 0.75f,
                    0.08f,
                    Red,
                    16
                );
                b.Sphere(new Vector3(0, top + 1.15f, 0), 0.12f, Yellow);
            }
        );

    /// <summary>A palm with a curved trunk and drooping fronds; its trunk stands at the origin.</summary>
    public static Mesh Palm =>
        Once(
            "Palm",
            b =>
            {
                const int Segments = 6;
                // How far the crown leans from the foot in x and z. It is scaled by t squared, so
                // the trunk leaves the ground upright and curves more with height: halfway up it
                // has moved only 0.225 in x, at the top 0.9.
                var bend = new Vector3(0.9f, 0, 0.3f);
                var last = Vector3.Zero;
                for (var i = 1; i <= Segments; i++)
                {
                    var t = i / (float)Segments;
                    var at = new Vector3(0, t * 5.6f, 0) + bend * t * t;
                    var r = 0.24f - 0.08f * t;
                    // A segment starts 0.03 wider than it ends while the trunk thins by about
                    // 0.013 a segment, so each foot overhangs the top below it by about 0.017 and
                    // leaves a ring.
                    b.Cone(last, at, r + 0.03f, r, i % 2 == 0 ? Trunk : PlankDeep, 10);
                    // Carries the joint to the next segment. After the loop it holds the crown at
                    // (0.9, 5.6, 0.3), from which the fronds and the two small balls are placed.
                    last = at;
                }
                const int Fronds = 7;
                for (var i = 0; i < Fronds; i++)
                {
                    var angle = i * MathF.Tau / Fronds;
                    // The direction that +z takes when turned by this angle about y, so the
                    // frond's offset agrees with its rotation.
                    var dir = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
                    var turn =
                        Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle)
                        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f);
                    // The tilt about x comes first and lowers the +z end by 0.45 radians, then the
                    // turn about y aims it outward. With a half length of 1.45 and a centre 1.25
                    // out, the inner end lies just past the crown and the tip about 2.56 out and
                    // 0.98 below it.
                    b.Ellipsoid(
                        last + dir * 1.25f - new Vector3(0, 0.35f, 0),
                        new Vector3(0.42f, 0.08f, 1.45f),
                        i % 2 == 0 ? Leaf : LeafDeep,
                        turn
                    );
                }
                b.Sphere(last + new Vector3(0.15f, -0.15f, 0.1f), 0.2f, PlankEdge);
                b.Sphere(last + new Vector3(-0.12f, -0.18f, -0.08f), 0.18f, PlankEdge);
            }
        );

    /// <summary>A harbour lamp post with a warm lamp, taller than a hero.</summary>
    public static Mesh LampPost =>
        Once(
            "LampPost",
            b =>
            {
                b.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0.35f, 0), 0.22f, Metal, 12);
                b.Cylinder(new Vector3(0, 0.35f, 0), new Vector3(0, 3.4f, 0), 0.08f, Metal, 10);
                b.Torus(new Vector3(0, 3.4f, 0), Vector3.UnitY, 0.16f, 0.04f, Metal);
                b.Sphere(new Vector3(0, 3.72f, 0), 0.3f, Glow);
                // The cap starts at 3.95, below the lamp's top at 4.02, so the ball is sunk into
                // it and no gap shows.
                b.Cone(new Vector3(0, 3.95f, 0), new Vector3(0, 4.2f, 0), 0.34f, 0.05f, Metal, 12);
            }
        );

    /// <summary>A striped beach umbrella over a round table.</summary>
    public static Mesh Umbrella(Color stripe) =>
        Once(
            $"Umbrella{stripe.ToRgba32():x8}",
            b =>
            {
                b.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 2.5f, 0), 0.05f, StoneCap, 8);
                // Keep this even: the panels alternate in colour round a circle, and an odd count
                // would put two of the same colour side by side.
                const int Panels = 8;
                for (var i = 0; i < Panels; i++)
                {
                    var angle = (i + 0.5f) * MathF.Tau / Panels;
                    var turn =
                        Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle)
                        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.32f);
                    var dir = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
                    // Each panel slopes down and outward by 0.32 radians. Its inner end passes
                    // slightly beyond the middle, so the panels overlap there at about 2.58 and
                    // cover the pole's top at 2.5.
                    b.Ellipsoid(
                        new Vector3(0, 2.35f, 0) + dir * 0.7f,
                        new Vector3(0.55f, 0.06f, 0.8f),
                        i % 2 == 0 ? stripe : StoneCap,
                        turn
                    );
                }
                b.Cylinder(new Vector3(0, 0.75f, 0), new Vector3(0, 0.82f, 0), 0.6f, StoneCap, 16);
            }
        );

    /// <summary>A jump stand: a springy pad with an arrow, set into the ground.</summary>
    public static Mesh JumpPad =>
        Once(
            "JumpPad",
            b =>
            {
                b.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0.22f, 0), 1.2f, Metal, 24);
                b.Cylinder(new Vector3(0, 0.22f, 0), new Vector3(0, 0.34f, 0), 1.0f, Yellow, 24);
                // The ring covers radii from 0.98 to 1.12, hiding the edge of the yellow disc at
                // 1.0.
                b.Torus(new Vector3(0, 0.3f, 0), Vector3.UnitY, 1.05f, 0.07f, YellowDeep);
                // The outline runs anticlockwise in x and y with its tip at +y, the same winding
                // that the outlines in HarbourScenery use for Extrude.
                Span<Vector2> arrow =
                [
                    new(-0.3f, -0.45f),
                    new(0.3f, -0.45f),
                    new(0.3f, 0.05f),
                    new(0.6f, 0.05f),
                    new(0, 0.6f),
                    new(-0.6f, 0.05f),
                    new(-0.3f, 0.05f),
                ];
                // Matrices apply left to right here. The quarter turn lays the outline flat and
                // takes +y to +z, so the arrow points to the pad's front; the lift follows. In the
                // other order the lift would be turned into a shift along z. Its 0.37 is the
                // disc's top at 0.34 plus half the arrow's thickness.
                b.Extrude(
                    arrow,
                    0.06f,
                    StoneCap,
                    Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, 0.37f, 0)
                );
            }
        );

    /// <summary>A mooring bollard with a coil of rope.</summary>
    public static Mesh Bollard =>
        Once(
            "Bollard",
            b =>
            {
                b.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0.7f, 0), 0.22f, Metal, 14);
                b.Sphere(new Vector3(0, 0.72f, 0), 0.27f, Metal);
                // The two turns of rope are 0.12 apart, twice the tube's radius, so they touch.
                // Their inner radii of 0.24 and 0.23 clear the post's 0.22.
                b.Torus(new Vector3(0, 0.3f, 0), Vector3.UnitY, 0.3f, 0.06f, Rope);
                b.Torus(new Vector3(0, 0.42f, 0), Vector3.UnitY, 0.29f, 0.06f, Rope);
            }
        );
    /// <summary>
    /// Width, height and depth of the stall itself. The roof overhangs it and the sign stands above
    /// it, up to 3.4.
    /// </summary>
    public static readonly Vector3 KioskSize = new(3.2f, 2.6f, 2.8f);
    public const float PlanterRadius = 0.8f;

    /// <summary>A little fish stall with a striped roof, a counter and a sign.</summary>
    public static Mesh Kiosk(Color stripe) =>
        Once(
            $"Kiosk{stripe.ToRgba32():x8}",
            b =>
            {
                var s = KioskSize;
                // Set back by 0.2 and 0.4 shallower than the full depth, so the front wall is at z
                // 1.0 and the counter has room before 1.4. The walls are the stripe colour blended
                // 72 per cent towards white.
                b.RoundedBox(
                    new Vector3(0, s.Y * 0.42f, -0.2f),
                    new Vector3(s.X, s.Y * 0.84f, s.Z - 0.4f),
                    0.12f,
                    Color.Lerp(stripe, StoneCap, 0.72f)
                );
                b.RoundedBox(new Vector3(0, 0.15f, -0.2f), new Vector3(s.X + 0.06f, 0.3f, s.Z - 0.34f), 0.08f, Plank);
                b.RoundedBox(
                    new Vector3(0, 1.05f, s.Z * 0.5f - 0.25f),
                    new Vector3(s.X - 0.2f, 0.18f, 0.6f),
                    0.06f,
                    Plank
                );
                // The dark opening is a thin panel, not a hole: its front lies 0.005 ahead of the
                // wall.
                b.RoundedBox(new Vector3(0, 1.7f, s.Z * 0.5f - 0.42f), new Vector3(s.X - 0.6f, 1f, 0.05f), 0.03f, Ink);
                const int Stripes = 6;
                var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.22f);
                for (var i = 0; i < Stripes; i++)
                {
                    // The roof is 0.3 wider than the stall and split into six strips of about
                    // 0.583, with x the centre of each. Strips are made 0.01 wider than their
                    // spacing so that neighbours overlap. The shared tilt about x lowers the front
                    // edge.
                    var x = -s.X * 0.5f - 0.15f + (i + 0.5f) * (s.X + 0.3f) / Stripes;
                    b.RoundedBox(
                        new Vector3(x, s.Y + 0.05f, 0.1f),
                        new Vector3((s.X + 0.3f) / Stripes + 0.01f, 0.14f, s.Z + 0.5f),
                        0.05f,
                        i % 2 == 0 ? stripe : StoneCap,
                        tilt
                    );
                }
                b.RoundedBox(
                    new Vector3(0, s.Y + 0.55f, s.Z * 0.5f + 0.1f),
                    new Vector3(1.6f, 0.5f, 0.12f),
                    0.08f,
                    Yellow
                );
                // The oval's centre is 0.02 in front of the sign's face, so nearly half of it is
                // buried and it reads as a relief; the dark ball near its +x end is the eye.
                b.Ellipsoid(new Vector3(-0.2f, s.Y + 0.55f, s.Z * 0.5f + 0.18f), new Vector3(0.45f, 0.16f, 0.05f), Sea);
                b.Sphere(new Vector3(0.18f, s.Y + 0.58f, s.Z * 0.5f + 0.2f), 0.05f, Ink);
            }
        );

    /// <summary>A round stone planter with a flowering bush.</summary>
    public static Mesh Planter =>
        Once(
            "Planter",
            b =>
            {
                b.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0.55f, 0), PlanterRadius, Stone, 18);
                b.Torus(new Vector3(0, 0.55f, 0), Vector3.UnitY, PlanterRadius - 0.04f, 0.07f, StoneCap);
                // The bush begins at 0.4, below the rim at 0.55, so its rounded underside is
                // hidden in the stone.
                b.Ellipsoid(new Vector3(0, 0.9f, 0), new Vector3(0.7f, 0.5f, 0.7f), Leaf);
                b.Ellipsoid(new Vector3(0.25f, 1.15f, 0.1f), new Vector3(0.42f, 0.38f, 0.42f), LeafDeep);
                ReadOnlySpan<Vector3> blooms =
                [
                    new(0.3f, 1.25f, 0.45f),
                    new(-0.45f, 1.05f, 0.2f),
                    new(0.1f, 1.4f, -0.3f),
                    new(-0.1f, 0.95f, -0.6f),
                    new(0.55f, 0.9f, -0.2f),
                ];
                // Blooms take their places from the fixed list, not from the leaf shapes, so they
                // must be moved by hand if the bush changes.
                for (var i = 0; i < blooms.Length; i++)
                    b.Sphere(blooms[i], 0.11f, i % 2 == 0 ? Red : Yellow);
            }
        );
}
