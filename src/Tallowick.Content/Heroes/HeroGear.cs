/*
 * Adds the shapes that tell one hero from another to a model builder that already carries the
 * joints made by HeroBody. Add picks one method by unit index, and that method appends primitives
 * to the shape lists of named joints, so a part moves with the joint it is added to. Positions are
 * local to that joint, in metres, with +z forward and -x on the hero's left. Head parts start from
 * HeadCentre and HeadOf and are laid on the skin with OnFace, so they depend on the skull's
 * proportions in HeroBody.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Heroes.HeroBody;
using static Tallowick.Content.Heroes.HeroJoints;

namespace Tallowick.Content.Heroes;

/// <summary>Each hero's own hair, headgear, outfit pieces and props, added on the shared body.</summary>
public static class HeroGear
{
    /// <summary>
    /// Several parts below spell out the same hex values inline, such as Bramble's chest patch
    /// (Gold), his freckles (Copper) and Wren's kite (Cream), so changing a colour here does not
    /// recolour those.
    /// </summary>
    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Steel = Color.Hex("#a9b4c8");
    static readonly Color DarkSteel = Color.Hex("#5d6a82");
    static readonly Color Copper = Color.Hex("#d9823b");
    static readonly Color Cream = Color.Hex("#fff3e0");
    static readonly Color Teal = Color.Hex("#1fc2b0");
    static readonly Color Glass = Color.Hex("#8fe3ff");
    static readonly Color Gold = Color.Hex("#ffc531");

    /// <summary>
    /// An index without a case adds nothing and leaves the plain shared body, with no error; a new
    /// hero needs both a method and a case here.
    /// </summary>
    public static void Add(ModelBuilder m, HeroLook look)
    {
        switch (look.UnitIdx)
        {
            case 10001:
                Bramble(m, look);
                break;
            case 10002:
                Tuck(m, look);
                break;
            case 10003:
                Wren(m, look);
                break;
            case 10004:
                Cinder(m, look);
                break;
            case 10005:
                Pip(m, look);
                break;
            case 10006:
                Marlow(m, look);
                break;
            case 10007:
                Juno(m, look);
                break;
            case 10008:
                Oriel(m, look);
                break;
        }
    }

    /// <summary>
    /// Must stay equal to the centre HeroBody uses for the skull, or hair and hats drift off the
    /// head. A HeadSize of 1.1 gives 0.297 m above the head joint.
    /// </summary>
    static Vector3 HeadCentre(HeroLook look) => V(0, HeadLift * look.HeadSize, 0);

    /// <summary>A cap of hair over the crown and back of the head, leaving the face clear.</summary>
    static void HairCap(MeshBuilder head, HeroLook look, float fullness = 1f)
    {
        var r = HeadOf(look);
        var c = HeadCentre(look);
        // The cap is as deep as the skull but sits 0.045 further back. At HeadSize 1 its front
        // reaches z 0.239 against the skull's 0.284, so the face stays bare, while the back stands
        // proud. Fullness scales the radii, not the offset.
        head.Ellipsoid(
            c + V(0, 0.06f * look.HeadSize, -0.045f),
            V(r * 1.1f, r * 0.9f, r * 0.98f) * fullness,
            look.Hair
        );
    }

    static void Bangs(MeshBuilder head, HeroLook look, int count, float size)
    {
        var r = HeadOf(look);
        var c = HeadCentre(look);
        for (var i = 0; i < count; i++)
        {
            // Centres the row on the nose line: at HeadSize 1, three tufts fall at -0.085, 0 and
            // 0.085, and two at -0.0425 and 0.0425. The spacing grows with the head but the tuft
            // size does not.
            var x = (i - (count - 1) * 0.5f) * 0.085f * look.HeadSize;
            var at = OnFace(c + V(x, 0.17f * look.HeadSize, 0), c, r, -0.02f);
            // The roll comes from x, so the tufts fan out symmetrically: x 0.085 rolls -10.2
            // degrees and x -0.085 rolls 10.2. The -0.02 lift above sinks their centres into the
            // skull, so no gap shows behind them.
            head.Ellipsoid(at, V(size, size * 0.8f, size * 0.75f), look.Hair, Turn(10, 0, x * -120f));
        }
    }

    static void Bramble(ModelBuilder m, HeroLook look)
    {
        var head = m.Shapes(Head);
        var c = HeadCentre(look);
        var r = HeadOf(look);
        HairCap(head, look);
        for (var i = 0; i < 5; i++)
        {
            // Five spikes at -50, -25, 0, 25 and 50 degrees across the crown, leaning back.
            // Normalising the direction gives them one length; they start at 0.8 of the head
            // radius, inside the head, so their bases stay hidden.
            var a = -50f + i * 25f;
            var dir = Vector3.Normalize(V(MathF.Sin(a * MathF.PI / 180f) * 0.8f, 0.8f, -0.35f));
            head.Cone(c + dir * r * 0.8f, c + dir * r * 1.32f, 0.075f, 0.01f, look.Hair);
        }
        Bangs(head, look, 3, 0.07f);
        // Goggles pushed up onto the forehead, strap around the head.
        head.Torus(c + V(0, 0.12f, -0.01f), Vector3.Normalize(V(0, 1, 0.25f)), r * 1.03f, 0.022f, Color.Hex("#6e4a2e"));
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The ring takes its axis from the head's centre through the lens, so it follows the
            // skin if the lens moves. The glass has a fixed turn and must then be adjusted by
            // hand.
            var lens = OnFace(c + V(s * 0.085f, 0.16f, 0), c, r, 0.02f);
            head.Torus(lens, Vector3.Normalize(lens - c), 0.055f, 0.018f, Gold);
            head.Ellipsoid(lens, V(0.05f, 0.05f, 0.012f), Glass, Turn(-35, s * 18f, 0));
        }
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
            for (var i = 0; i < 3; i++)
            {
                // Only x and y are chosen here; OnFace finds the depth. The middle freckle of
                // three sits 0.018 higher, which breaks up the row.
                var f = OnFace(c + V(s * (0.13f + i * 0.025f), -0.045f + (i % 2) * 0.018f, 0), c, r, 0.002f);
                head.Sphere(f, 0.009f, Color.Hex("#d9823b"));
            }
        // Missing-tooth grin: one white tooth beside a gap.
        head.RoundedBox(OnFace(c + V(0.02f, -0.11f, 0), c, r, 0.004f), V(0.022f, 0.018f, 0.01f), 0.004f, Color.White);
        var chest = m.Shapes(Chest);
        chest.Torus(V(0, 0.23f, -0.01f), Vector3.UnitY, 0.14f * look.Width, 0.05f, Cream);
        // The shared chest is 0.3 * Width deep, so z 0.15 * Width is its front face and half of
        // the patch's 0.02 thickness shows. Chest details need this factor to stay on the shirt
        // when Width changes.
        chest.RoundedBox(
            V(0.09f, 0.1f, 0.15f * look.Width),
            V(0.08f, 0.08f, 0.02f),
            0.02f,
            Color.Hex("#ffc531"),
            Turn(0, 0, 12)
        );
        chest.RoundedBox(
            V(-0.1f, 0.02f, 0.15f * look.Width),
            V(0.07f, 0.06f, 0.02f),
            0.015f,
            Color.Hex("#3b4a8a"),
            Turn(0, 0, -8)
        );
        chest.Cylinder(
            V(0, -0.04f, 0.145f * look.Width),
            V(0, 0.2f, 0.145f * look.Width),
            0.012f,
            Color.Hex("#c95a1e")
        );
    }

    static void Tuck(ModelBuilder m, HeroLook look)
    {
        var w = look.Width;
        var head = m.Shapes(Head);
        var c = HeadCentre(look);
        var r = HeadOf(look);
        // A welder's cap with its brim flipped up.
        head.Ellipsoid(c + V(0, 0.1f, -0.02f), V(r * 1.1f, r * 0.8f, r * 1.02f), Gold);
        head.RoundedBox(
            c + V(0, 0.2f, r * 0.85f),
            V(0.24f, 0.03f, 0.1f),
            0.014f,
            Color.Hex("#e0a526"),
            Turn(-55, 0, 0)
        );
        // Sits on the same point as the body's nose. That ball reaches 0.028 out from the skin and
        // this one 0.04, so it covers only the tip.
        head.Sphere(OnFace(c + V(0, -0.04f, 0), c, r, 0.02f), 0.02f, Color.Hex("#4a4038"));
        head.Ellipsoid(OnFace(c + V(-0.14f, -0.09f, 0), c, r, -0.003f), V(0.035f, 0.02f, 0.01f), Color.Hex("#6a5a50"));
        var chest = m.Shapes(Chest);
        // Larger than the shared chest box on every axis (0.5 against 0.44 wide, 0.34 against 0.3
        // deep, times Width), so the shirt does not poke through the plate.
        chest.RoundedBox(V(0, 0.09f, 0.03f), V(0.5f * w, 0.3f, 0.34f * w), 0.1f, Steel);
        for (var i = 0; i < 4; i++)
        {
            // Columns at -0.15, -0.05, 0.05 and 0.15 times Width. The plate's front is at 0.03 +
            // 0.17 * Width, which equals the rivets' 0.2 * Width at Width 1; the 0.03 is not
            // scaled, so check the rivets when changing Width.
            var x = (i - 1.5f) * 0.1f * w;
            chest.Sphere(V(x, 0.2f, 0.2f * w), 0.016f, DarkSteel);
            chest.Sphere(V(x, -0.02f, 0.2f * w), 0.016f, DarkSteel);
        }
        chest.RoundedBox(V(0, 0.09f, 0.205f * w), V(0.12f, 0.1f, 0.02f), 0.03f, Gold);
        foreach (var (side, s) in (ReadOnlySpan<(string, float)>)[("_L", -1f), ("_R", 1f)])
        {
            var pad = m.Shapes("Shoulder" + side);
            pad.Ellipsoid(V(s * 0.03f, 0.04f, 0), V(0.13f, 0.09f, 0.13f), Steel);
            pad.Sphere(V(s * 0.05f, 0.12f, 0), 0.017f, DarkSteel);
        }
        // The wrench slung across the back.
        chest.Capsule(V(-0.18f, -0.05f, -0.2f * w), V(0.16f, 0.3f, -0.2f * w), 0.028f, DarkSteel);
        // A sweep of 280 degrees starting at 130 leaves an 80-degree gap, from 50 to 130, which
        // forms the wrench's open jaw.
        chest.Torus(V(0.19f, 0.34f, -0.2f * w), V(0, 0, 1), 0.055f, 0.024f, DarkSteel, 280f, 130f);
        m.Shapes(Hips).RoundedBox(V(0, 0.02f, 0), V(0.38f * w, 0.05f, 0.28f * w), 0.02f, Color.Hex("#5b4636"));
    }

    static void Wren(ModelBuilder m, HeroLook look)
    {
        var head = m.Shapes(Head);
        var c = HeadCentre(look);
        var r = HeadOf(look);
        // At HeadSize 1 the hair tops out near 0.316 above the head's centre and the cap near
        // 0.333, so the cap hides the crown. At the sides the hair is wider (1.078 against 1.04
        // head radii) and shows below it.
        HairCap(head, look, 0.98f);
        // Courier cap with a long bill.
        head.Ellipsoid(c + V(0, 0.13f, -0.02f), V(r * 1.04f, r * 0.7f, r * 1.02f), Teal);
        head.RoundedBox(
            c + V(0, 0.16f, r * 0.95f),
            V(0.28f, 0.025f, 0.16f),
            0.012f,
            Color.Hex("#169c8e"),
            Turn(-8, 0, 0)
        );
        head.Sphere(c + V(0, 0.33f, -0.02f), 0.03f, Color.White);
        var chest = m.Shapes(Chest);
        chest.Torus(V(0, 0.22f, 0), Vector3.UnitY, 0.13f, 0.055f, Teal);
        chest.Capsule(V(0.09f, 0.2f, -0.12f), V(0.2f, -0.12f, -0.22f), 0.04f, Teal);
        chest.Capsule(V(0.04f, 0.19f, -0.14f), V(0.1f, -0.02f, -0.24f), 0.038f, Color.Hex("#169c8e"));
        // Paper-kite glider pack.
        ReadOnlySpan<Vector2> kite = [new(0, 0.3f), new(-0.26f, 0.02f), new(0, -0.24f), new(0.26f, 0.02f)];
        var place = Matrix4x4.CreateTranslation(0, 0.1f, -0.22f);
        chest.Extrude(kite, 0.02f, Color.Hex("#fff3e0"), place);
        // Shares the kite's placement but is 0.01 thicker, so its surface stands clear of the
        // kite's instead of lying in the same plane.
        ReadOnlySpan<Vector2> stripe = [new(0, 0.22f), new(-0.06f, 0.02f), new(0, -0.16f), new(0.06f, 0.02f)];
        chest.Extrude(stripe, 0.03f, Color.Hex("#ff5468"), place);
        chest.Cylinder(V(0, -0.14f, -0.235f), V(0, 0.4f, -0.235f), 0.012f, Color.Hex("#8a5a34"));
        chest.Cylinder(V(-0.25f, 0.12f, -0.235f), V(0.25f, 0.12f, -0.235f), 0.012f, Color.Hex("#8a5a34"));
        foreach (var side in (ReadOnlySpan<string>)["_L", "_R"])
            m.Shapes("LowerLeg" + side).Torus(V(0, -0.01f, 0), Vector3.UnitY, 0.07f, 0.025f, Cream);
    }

    static void Cinder(ModelBuilder m, HeroLook look)
    {
        var w = look.Width;
        var head = m.Shapes(Head);
        var c = HeadCentre(look);
        var r = HeadOf(look);
        HairCap(head, look);
        Bangs(head, look, 2, 0.08f);
        // The braid's balls shrink from radius 0.055 to 0.035 while stepping 0.075 down and 0.015
        // back. They belong to the head joint, so the braid turns stiffly with the head.
        for (var i = 0; i < 5; i++)
            head.Sphere(c + V(0, -0.05f - i * 0.075f, -r * 0.98f - i * 0.015f), 0.055f - i * 0.005f, look.Hair);
        head.Sphere(c + V(0, -0.43f, -r * 1.07f), 0.03f, Gold);
        head.Torus(c + V(0, 0.11f, -0.01f), Vector3.Normalize(V(0, 1, 0.2f)), r * 1.05f, 0.035f, Cream);
        head.Sphere(c + V(0.1f, 0.17f, -r * 0.95f), 0.045f, Cream);
        var chest = m.Shapes(Chest);
        // The apron is three panels, on the chest, spine and hips, so that it bends with the body;
        // a single panel would stay rigid and cut into the torso when the hero leans.
        chest.RoundedBox(V(0, 0.02f, 0.14f * w), V(0.34f * w, 0.34f, 0.04f), 0.03f, look.ShirtTrim);
        chest.Sphere(V(0.08f, -0.05f, 0.165f * w), 0.035f, Color.Hex("#8a7a70"));
        chest.Sphere(V(-0.1f, 0.07f, 0.165f * w), 0.025f, Color.Hex("#8a7a70"));
        chest.Torus(V(0, 0.22f, 0.02f), Vector3.UnitY, 0.12f * w, 0.02f, look.ShirtTrim);
        m.Shapes(Spine).RoundedBox(V(0, 0.03f, 0.14f * w), V(0.34f * w, 0.2f, 0.04f), 0.03f, look.ShirtTrim);
        m.Shapes(Hips).RoundedBox(V(0, -0.05f, 0.14f * w), V(0.32f * w, 0.16f, 0.04f), 0.03f, look.ShirtTrim);
        // Copper fuel tank and its hose.
        chest.Capsule(V(0, -0.05f, -0.23f * w), V(0, 0.22f, -0.23f * w), 0.1f, Copper);
        chest.Torus(V(0, 0.08f, -0.23f * w), Vector3.UnitY, 0.1f, 0.018f, Color.Hex("#8a4a22"));
        chest.Cylinder(V(0, 0.32f, -0.23f * w), V(0, 0.37f, -0.23f * w), 0.03f, DarkSteel);
        chest.Torus(V(0.2f * w, 0.02f, -0.12f * w), V(0, 0, 1), 0.1f, 0.018f, DarkSteel, 180f, 90f);
    }

    static void Pip(ModelBuilder m, HeroLook look)
    {
        var head = m.Shapes(Head);
        var c = HeadCentre(look);
        var r = HeadOf(look);
        HairCap(head, look, 0.96f);
        Bangs(head, look, 3, 0.065f);
        var purple = Color.Hex("#6c3ad6");
        head.Ellipsoid(c + V(0, 0.12f, -0.02f), V(r * 1.08f, r * 0.78f, r * 1.04f), purple);
        head.Torus(c + V(0, 0.1f, -0.01f), Vector3.Normalize(V(0, 1, 0.18f)), r * 1.04f, 0.03f, Gold);
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The base of one ear; s mirrors both its place and its outward lean. The pink cone is
            // smaller and pushed about 0.04 forward, so it breaks through the front of the ear
            // only.
            var b = c + V(s * 0.17f, 0.24f, -0.01f);
            head.Cone(b, b + V(s * 0.07f, 0.17f, 0), 0.09f, 0.012f, purple);
            head.Cone(b + V(0, 0.01f, 0.035f), b + V(s * 0.06f, 0.14f, 0.04f), 0.05f, 0.008f, Color.Hex("#ff9ac2"));
        }
        var chest = m.Shapes(Chest);
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 2; j++)
        {
            // The parity of column plus row alternates the two colours like a chessboard, and the
            // 45-degree turn below makes the squares diamonds. Their places ignore Width, so a
            // wider chest would need them moved forward.
            var colour = (i + j) % 2 == 0 ? Gold : Color.Hex("#ff5468");
            chest.RoundedBox(
                V((i - 1) * 0.11f, 0.02f + j * 0.12f, 0.145f),
                V(0.07f, 0.07f, 0.02f),
                0.008f,
                colour,
                Turn(0, 0, 45)
            );
        }
        chest.Ellipsoid(V(0, 0.22f, -0.14f), V(0.2f, 0.12f, 0.1f), purple);
        chest.Sphere(V(0.05f, 0.15f, 0.15f), 0.02f, Color.White);
        chest.Sphere(V(-0.05f, 0.15f, 0.15f), 0.02f, Color.White);
        // Only the left leg gets the striped sock. The rings' radius is just under the leg's 0.07,
        // so about half of each tube shows.
        var sock = m.Shapes(LowerLegL);
        for (var i = 0; i < 4; i++)
            sock.Torus(
                V(0, -0.025f - i * 0.03f, 0),
                Vector3.UnitY,
                0.068f,
                0.016f,
                i % 2 == 0 ? Color.White : Color.Hex("#ff5468")
            );
    }

    static void Marlow(ModelBuilder m, HeroLook look)
    {
        var w = look.Width;
        var head = m.Shapes(Head);
        var c = HeadCentre(look);
        var r = HeadOf(look);
        HairCap(head, look, 1.04f);
        for (var i = 0; i < 9; i++)
        {
            // Dividing by 8 for nine balls makes the last one land exactly on 180 degrees, so the
            // arch ends level on both sides. Height runs from 0.13 at the ends to 0.24 in the
            // middle.
            var a = i / 8f * MathF.PI;
            var at = c + V(MathF.Cos(a) * r * 0.95f, 0.13f + MathF.Sin(a) * 0.11f, -0.05f);
            head.Sphere(at, 0.1f, look.Hair);
        }
        Bangs(head, look, 4, 0.075f);
        for (var i = 0; i < 4; i++)
            head.Sphere(c + V((i - 1.5f) * 0.09f, -0.12f - (i % 2) * 0.03f, -r * 0.9f), 0.08f, look.Hair);
        // A big plaster across the cheek.
        var plaster = OnFace(c + V(-0.16f, -0.02f, 0), c, r, 0.006f);
        head.RoundedBox(plaster, V(0.1f, 0.04f, 0.014f), 0.01f, Color.Hex("#f2c79b"), Turn(-10, -30, 25));
        var chest = m.Shapes(Chest);
        // Tilting the ring's axis toward +x slants the sash: high on the hero's left, low on the
        // right.
        chest.Torus(V(0, 0.08f, 0), Vector3.Normalize(V(0.7f, 1f, 0)), 0.21f * w, 0.04f, look.ShirtTrim);
        m.Shapes(Hips).Capsule(V(-0.16f * w, -0.0f, 0.11f), V(-0.2f * w, -0.22f, 0.08f), 0.03f, look.ShirtTrim);
        m.Shapes(Hips).Torus(V(0, 0.01f, 0), Vector3.UnitY, 0.17f * w, 0.03f, look.ShirtTrim);
        foreach (var side in (ReadOnlySpan<string>)["_L", "_R"])
        {
            var hand = m.Shapes("Hand" + side);
            // Wraps the shared hand in a bigger glove. This size is not multiplied by Arms as the
            // hand is, so a large enough Arms would push the hand through it.
            hand.Ellipsoid(V(0, -0.035f, 0.005f), V(0.095f, 0.095f, 0.085f), look.Gloves);
            for (var i = 0; i < 3; i++)
                hand.Torus(
                    V(0, -0.005f - i * 0.035f, 0.005f),
                    Vector3.UnitY,
                    0.085f - i * 0.006f,
                    0.014f,
                    Color.Hex("#e8e2d4")
                );
        }
    }

    static void Juno(ModelBuilder m, HeroLook look)
    {
        var w = look.Width;
        var head = m.Shapes(Head);
        var c = HeadCentre(look);
        var r = HeadOf(look);
        var blue = Color.Hex("#2f86e0");
        head.Ellipsoid(c + V(0, 0.12f, -0.05f), V(r * 1.14f, r * 0.86f, r * 1.06f), blue);
        head.Ellipsoid(c + V(0.12f, 0.22f, 0.08f), V(0.06f, 0.04f, 0.06f), Color.Hex("#2a78c8"));
        ReadOnlySpan<Vector2> crest =
        [
            new(-0.24f, 0f),
            new(0.2f, 0f),
            new(0.3f, 0.1f),
            new(0.05f, 0.12f),
            new(-0.2f, 0.06f),
        ];
        // The left matrix applies first: the outline is turned to run front to back, its +x end
        // pointing backward, and then lifted onto the helmet. Swapped, the -0.02 offset would
        // swing sideways and set the crest off centre.
        var place = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(c + V(0, r * 0.93f, -0.02f));
        head.Extrude(crest, 0.05f, Gold, place);
        head.Cone(c + V(0, r * 1.02f, r * 0.65f), c + V(0, r * 1.25f, r * 1.05f), 0.055f, 0.008f, Cream);

        head.Torus(c + V(0, 0.13f, -0.03f), Vector3.Normalize(V(0, 1, 0.3f)), r * 1.1f, 0.025f, Color.White);
        var chest = m.Shapes(Chest);
        chest.Torus(V(0, 0.06f, 0), Vector3.UnitY, 0.2f * w, 0.03f, Color.White);
        chest.Torus(V(0, 0.0f, 0), Vector3.UnitY, 0.2f * w, 0.03f, Color.White);
        chest.RoundedBox(V(0, 0.13f, 0.155f * w), V(0.09f, 0.1f, 0.02f), 0.015f, Color.White);
        foreach (var (side, s) in (ReadOnlySpan<(string, float)>)[("_L", -1f), ("_R", 1f)])
        {
            var pad = m.Shapes("Shoulder" + side);
            // The sign of s mirrors the tilt so both pads slope down toward the arms. The stripe
            // must keep the same turn to lie flush.
            pad.RoundedBox(V(s * 0.03f, 0.06f, 0), V(0.22f, 0.12f, 0.26f), 0.06f, blue, Turn(0, 0, -s * 18f));
            pad.RoundedBox(V(s * 0.03f, 0.12f, 0), V(0.05f, 0.02f, 0.27f), 0.01f, Color.White, Turn(0, 0, -s * 18f));
        }
    }

    static void Oriel(ModelBuilder m, HeroLook look)
    {
        var head = m.Shapes(Head);
        var c = HeadCentre(look);
        var r = HeadOf(look);
        HairCap(head, look);
        head.Ellipsoid(c + V(0, -0.06f, -0.05f), V(r * 1.12f, r * 0.75f, r * 0.95f), look.Hair);
        Bangs(head, look, 4, 0.07f);
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Matches the eye position in HeroBody at HeadSize 1; there the offset scales with the
            // head, here it does not. The 0.03 lift keeps the frame in front of the eyes, which
            // bulge about 0.018 from the skin.
            var lens = OnFace(c + V(s * 0.1f, -0.005f, 0), c, r, 0.03f);
            head.Torus(lens, Vector3.Normalize(lens - c), 0.062f, 0.012f, Color.Hex("#c2692c"));
            head.Cylinder(
                c + V(s * r * 1.02f, 0.0f, -0.04f),
                c + V(s * r * 1.12f, 0.0f, -0.04f),
                0.06f,
                Color.Hex("#34407a")
            );
        }
        head.Capsule(
            OnFace(c + V(-0.03f, 0.0f, 0), c, r, 0.03f),
            OnFace(c + V(0.03f, 0.0f, 0), c, r, 0.03f),
            0.01f,
            Color.Hex("#c2692c")
        );
        // A half ring, 180 degrees from 0, so the band passes over the crown between the ear cups
        // and not under the chin.
        head.Torus(c + V(0, 0.03f, -0.04f), V(0, 0, 1), r * 1.1f, 0.02f, Color.Hex("#34407a"), 180f, 0f);
        head.Capsule(
            c + V(r * 1.12f, -0.02f, 0.0f),
            OnFace(c + V(0.1f, -0.15f, 0), c, r, 0.05f),
            0.012f,
            Color.Hex("#34407a")
        );
        head.Sphere(OnFace(c + V(0.09f, -0.15f, 0), c, r, 0.05f), 0.022f, Ink);
        // The raincoat's flared skirt and hood.
        ReadOnlySpan<Vector2> coat =
        [
            new(0.3f * look.Width, 0f),
            new(0.25f * look.Width, 0.5f),
            new(0.2f * look.Width, 1f),
        ];
        // Coat points pair a radius with a fraction of the way from hem to top: 0.3 * Width at the
        // hem, narrowing to 0.2 at the top. It hangs on the spine, so it does not swing with the
        // legs.
        m.Shapes(Spine).Lathe(V(0, -0.2f, 0), V(0, 0.28f, 0), coat, look.Shirt);
        m.Shapes(Chest).Ellipsoid(V(0, 0.24f, -0.14f), V(0.2f, 0.12f, 0.1f), look.Shirt);
        for (var i = 0; i < 3; i++)
            m.Shapes(Chest).Sphere(V(0, 0.15f - i * 0.08f, 0.155f * look.Width), 0.02f, look.ShirtTrim);
        // The hummingbird drone riding on the left shoulder.
        var bird = m.Shapes(ShoulderL);
        // The bird's parts are offsets from this point, so moving it moves the whole drone.
        var at = V(-0.03f, 0.16f, 0.02f);
        bird.Ellipsoid(at, V(0.05f, 0.045f, 0.07f), Color.Hex("#2fd67a"));
        bird.Sphere(at + V(0, 0.04f, 0.05f), 0.035f, Color.Hex("#2fd67a"));
        bird.Cone(at + V(0, 0.04f, 0.08f), at + V(0, 0.03f, 0.16f), 0.012f, 0.002f, Ink);
        bird.Sphere(at + V(0.022f, 0.05f, 0.07f), 0.009f, Ink);
        bird.Sphere(at + V(-0.022f, 0.05f, 0.07f), 0.009f, Ink);
        bird.Ellipsoid(at + V(0.07f, 0.04f, -0.01f), V(0.07f, 0.008f, 0.03f), Glass, Turn(0, 0, 25));
        bird.Ellipsoid(at + V(-0.07f, 0.04f, -0.01f), V(0.07f, 0.008f, 0.03f), Glass, Turn(0, 0, -25));
        bird.Cylinder(at + V(0, 0.07f, 0), at + V(0, 0.1f, 0), 0.006f, DarkSteel);
        bird.Ellipsoid(at + V(0, 0.1f, 0), V(0.06f, 0.006f, 0.014f), DarkSteel);
    }
}
