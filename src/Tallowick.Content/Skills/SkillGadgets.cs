/*
 * Models each skill's gadget by appending simple solids to a MeshBuilder the caller owns.
 * SkillTemplates.GadgetMesh calls Build with a new builder, then adds the outline, bakes the mesh
 * and keeps it by skill index, so a shape is worked out again only when no mesh is kept yet. Build
 * picks a shape method by the skill's kind and hands it the skill's colour; some kinds get extra
 * parts on top of a shared base. Nothing is shared between calls but the fixed palette. Parts join
 * only because their numbers agree, so moving one usually means moving its neighbours.
 */
using System.Numerics;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Mathx;

namespace Tallowick.Content.Skills;

/// <summary>
/// The shapes of the gadgets heroes hold while a skill acts, one a skill, in families that share a base: the
/// launchers a tube, the throwables a ball in the hand, the summons a remote, the rest a tool of their own.
/// The hand holds the origin; the gadget points along +z with +y up, as the guns do.
/// </summary>
public static class SkillGadgets
{
    /// <summary>
    /// Doubles as the shade Deep blends toward. SkillTemplates holds an equal colour of its own for
    /// the outline, so changing this one alone leaves the outlines as they are.
    /// </summary>
    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Metal = Color.Hex("#7a84b8");
    static readonly Color MetalDark = Color.Hex("#4a5286");
    static readonly Color Gold = Color.Hex("#ffc531");
    static readonly Color Light = Color.Hex("#fff3b8");
    static readonly Color Fire = Color.Hex("#ff7a1c");
    static readonly Color Frost = Color.Hex("#e8f8ff");

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    static Quaternion Turn(float x, float y, float z) => Angles.FromEuler(x, y, z);

    /// <summary>
    /// Goes 35% of the way to Ink rather than to black, so shaded parts lean to the same dark blue
    /// as the outline and keep most of the skill's own colour.
    /// </summary>
    static Color Deep(Color c) => Color.Lerp(c, Ink, 0.35f);

    static Color Pale(Color c) => Color.Lerp(c, Color.White, 0.5f);

    /// <summary>Adds the gadget of <paramref name="look"/>'s skill to the builder.</summary>
    public static void Build(MeshBuilder b, SkillLook look)
    {
        // Of the look, just the colour and the kind matter here; the event frames and the effect
        // belong to the timeline.
        var c = look.Colour;
        // Each of the 25 kinds listed in SkillLook.All has a case of its own. A kind added there
        // without one falls to the default and still gets a gadget.
        switch (look.Kind)
        {
            case SKILL_TYPE.TIMEBOMB:
                TimeBomb(b, c);
                break;
            case SKILL_TYPE.GRENADE:
                Grenade(b, c);
                break;
            case SKILL_TYPE.BOUNCEBALL:
                BounceBall(b, c);
                break;
            case SKILL_TYPE.POISONBALL:
                Flask(b, c);
                break;
            case SKILL_TYPE.BLACKHOLE:
                Orb(b, c);
                break;
            case SKILL_TYPE.STUNSHOT:
                Zapper(b, c);
                break;
            case SKILL_TYPE.ROCKET:
                Launcher(b, c, 0.08f);
                // The warhead starts at z 0.46, the default mouth position of Launcher, and its
                // radius of 0.06 stays within the tube's 0.08. If that default changes, this cone
                // must move with it.
                b.Cone(V(0, 0.09f, 0.46f), V(0, 0.09f, 0.6f), 0.06f, 0.005f, Fire, 12);
                break;
            case SKILL_TYPE.ARROWBOMB:
                Crossbow(b, c);
                break;
            case SKILL_TYPE.BLOCKBOMB:
                BlockLauncher(b, c);
                break;
            case SKILL_TYPE.MULTY_MISSILE:
                MissilePod(b, c);
                break;
            case SKILL_TYPE.DIFFUSION_MISSILE:
                Drum(b, c);
                break;
            case SKILL_TYPE.COOLINGSHELL:
                FrostLauncher(b, c);
                break;
            case SKILL_TYPE.ROBOT:
                Remote(b, c);
                // The eyes rest on the remote's top plate: their lowest point is 0.13 − 0.022 =
                // 0.108, and the plate ends at 0.1 + 0.0075 = 0.1075.
                b.Sphere(V(-0.035f, 0.13f, 0.16f), 0.022f, Light);
                b.Sphere(V(0.035f, 0.13f, 0.16f), 0.022f, Light);
                b.Capsule(V(0, 0.14f, 0.04f), V(0, 0.16f, 0.1f), 0.025f, Deep(c));
                break;
            case SKILL_TYPE.TURRET:
                Remote(b, c);
                // The dome's underside reaches down to y 0.14 − 0.04 = 0.1, inside the remote's
                // top plate, so no gap shows. The barrel then runs from within the dome to z 0.26,
                // well past the dome's front at 0.16.
                b.Ellipsoid(V(0, 0.14f, 0.1f), V(0.06f, 0.04f, 0.06f), Deep(c));
                b.Cylinder(V(0, 0.15f, 0.12f), V(0, 0.15f, 0.26f), 0.018f, MetalDark, 10);
                break;
            case SKILL_TYPE.DRONE:
                Remote(b, c);
                for (var i = 0; i < 4; i++)
                {
                    // Parity picks the side and the half picks the depth, giving one rotor a
                    // corner: 0 is left near, 1 right near, 2 left far (−0.07, 0.18) and 3 right
                    // far.
                    var at = V(i % 2 == 0 ? -0.07f : 0.07f, 0.14f, i < 2 ? 0.04f : 0.18f);
                    b.Torus(at, Vector3.UnitY, 0.035f, 0.008f, Pale(c), segments: 14, tube: 5);
                }
                break;
            case SKILL_TYPE.SHIELD:
                Emitter(b, c);
                break;
            case SKILL_TYPE.SPINSPEAR:
                Spear(b, c);
                break;
            case SKILL_TYPE.RUSH:
                Gauntlet(b, c);
                break;
            case SKILL_TYPE.ROLLER:
                Wheel(b, c);
                break;
            case SKILL_TYPE.BOOMER:
                Boomerang(b, c);
                break;
            case SKILL_TYPE.SPLASHDOWN:
                Hammer(b, c);
                break;
            case SKILL_TYPE.JUMPER:
                Spring(b, c);
                break;
            case SKILL_TYPE.FLYING:
                Thrusters(b, c);
                break;
            case SKILL_TYPE.RAGE:
                Club(b, c);
                break;
            case SKILL_TYPE.FLAMER:
                Flamer(b, c);
                break;
            default:
                // A kind with no case gets the plain tube in its colour instead of an exception or
                // an empty mesh.
                Launcher(b, c, 0.08f);
                break;
        }
    }

    /// <summary>The grip every gadget but the ones held by their own shaft shares.</summary>
    static void Grip(MeshBuilder b, Color c) =>
        b.RoundedBox(V(0, -0.07f, 0), V(0.065f, 0.15f, 0.075f), 0.025f, Deep(c), Turn(-14f, 0, 0));

    // The throwables: a ball held up in front of the hand.

    static void TimeBomb(MeshBuilder b, Color c)
    {
        // Grip passes its colour through Deep, so the handle comes out darker than the MetalDark
        // given here.
        Grip(b, MetalDark);
        b.Sphere(V(0, 0.1f, 0.1f), 0.13f, Ink);
        // The ball's front lies at z 0.1 + 0.13 = 0.23. The clock face starts inside it at 0.215
        // and ends at 0.235, just proud of the ball at its centre.
        b.Cylinder(V(0, 0.1f, 0.215f), V(0, 0.1f, 0.235f), 0.08f, Light, 16);
        b.Torus(V(0, 0.1f, 0.235f), Vector3.UnitZ, 0.08f, 0.012f, c, segments: 18, tube: 6);
        // The hands are 0.008 thick and centred at z 0.24, so their backs sit at 0.236, a hair in
        // front of the face at 0.235. Pushed back by more than that they would sink into it.
        b.RoundedBox(V(0, 0.13f, 0.24f), V(0.012f, 0.05f, 0.008f), 0.004f, Ink);
        b.RoundedBox(V(0.018f, 0.1f, 0.24f), V(0.04f, 0.01f, 0.008f), 0.004f, Ink);
        b.Cylinder(V(0, 0.22f, 0.1f), V(0, 0.25f, 0.1f), 0.035f, Metal, 10);
        // The fuse's rounded end reaches down by its radius to 0.26 − 0.01 = 0.25, exactly the top
        // of the cap below.
        b.Capsule(V(0, 0.26f, 0.1f), V(0.03f, 0.32f, 0.08f), 0.01f, Gold);
        b.Sphere(V(0.03f, 0.33f, 0.08f), 0.025f, Fire);
    }

    static void Grenade(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        b.Ellipsoid(V(0, 0.1f, 0.1f), V(0.09f, 0.115f, 0.09f), c);
        // The bands follow the egg shape: 0.04 above or below the centre the body's radius is 0.09
        // × √(1 − (0.04 / 0.115)²), about 0.084. Rings of 0.085 and 0.08 with a 0.012 tube
        // therefore straddle the surface; other heights need other radii.
        b.Torus(V(0, 0.06f, 0.1f), Vector3.UnitY, 0.085f, 0.012f, Deep(c), segments: 18, tube: 6);
        b.Torus(V(0, 0.14f, 0.1f), Vector3.UnitY, 0.08f, 0.012f, Deep(c), segments: 18, tube: 6);
        b.Cylinder(V(0, 0.2f, 0.1f), V(0, 0.24f, 0.1f), 0.04f, Metal, 12);
        b.RoundedBox(V(0.05f, 0.16f, 0.1f), V(0.02f, 0.12f, 0.035f), 0.008f, Metal, Turn(0, 0, -20f));
        b.Torus(V(-0.05f, 0.23f, 0.1f), Vector3.UnitZ, 0.03f, 0.007f, Gold, segments: 14, tube: 5);
    }

    static void BounceBall(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        b.Sphere(V(0, 0.11f, 0.1f), 0.13f, c);
        // Both rings have the ball's centre and radius, so the inner half of each tube is buried
        // and the outer half shows as a raised stripe. Ball and rings must be resized together.
        b.Torus(V(0, 0.11f, 0.1f), Vector3.UnitX, 0.13f, 0.014f, Light, segments: 22, tube: 6);
        b.Torus(V(0, 0.11f, 0.1f), Vector3.UnitY, 0.13f, 0.014f, Light, segments: 22, tube: 6);
        // The glint's centre is about 0.118 from the ball's centre, so with its own 0.025 radius
        // it stands out roughly 0.012 beyond the ball's 0.13.
        b.Sphere(V(0.05f, 0.18f, 0.18f), 0.025f, Color.White);
    }

    static void Flask(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        b.Sphere(V(0, 0.1f, 0.1f), 0.115f, c);
        b.Sphere(V(0.045f, 0.15f, 0.15f), 0.025f, Pale(c));
        b.Cylinder(V(0, 0.2f, 0.1f), V(0, 0.27f, 0.1f), 0.035f, Pale(c), 12);
        b.Cylinder(V(0, 0.27f, 0.1f), V(0, 0.31f, 0.1f), 0.04f, Color.Hex("#9c7a4a"), 12);
        b.Torus(V(0, 0.2f, 0.1f), Vector3.UnitY, 0.04f, 0.01f, Deep(c), segments: 14, tube: 5);
        // Three bubbles rise from the stopper, each further right, higher and larger: radii 0.014,
        // 0.018 and 0.022. The lowest begins at 0.34 − 0.014 = 0.326, clear of the stopper's top
        // at 0.31.
        for (var i = 0; i < 3; i++)
            b.Sphere(V(-0.03f + 0.03f * i, 0.34f + 0.03f * i, 0.1f), 0.014f + 0.004f * i, Pale(c));
    }

    static void Orb(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        b.Cylinder(V(0, 0, 0), V(0, 0.06f, 0.04f), 0.03f, Metal, 10);
        b.Sphere(V(0, 0.14f, 0.1f), 0.09f, c);
        // The slanted vectors are the rings' axes, normalised to unit length like the Vector3 axes
        // used for the other rings. The two rings share the orb's centre but tilt differently, and
        // the smaller still clears the ball: 0.125 − 0.008 = 0.117 against 0.09.
        b.Torus(V(0, 0.14f, 0.1f), Vector3.Normalize(V(0.3f, 1f, 0.4f)), 0.14f, 0.012f, Color.Hex("#c08cff"));
        b.Torus(V(0, 0.14f, 0.1f), Vector3.Normalize(V(-0.4f, 0.6f, 1f)), 0.125f, 0.008f, Pale(c), tube: 6);
        b.Sphere(V(0.13f, 0.18f, 0.08f), 0.02f, Color.Hex("#c08cff"));
        b.Sphere(V(-0.1f, 0.08f, 0.16f), 0.016f, Light);
    }

    static void Zapper(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        b.RoundedBox(V(0, 0.06f, 0.06f), V(0.08f, 0.09f, 0.2f), 0.03f, MetalDark);
        b.Cylinder(V(0, 0.07f, 0.15f), V(0, 0.07f, 0.32f), 0.025f, Metal, 12);
        // Coils at z 0.18, 0.23 and 0.28 ring the barrel, which runs from 0.15 to 0.32. Their
        // inner radius of 0.034 leaves a slim gap round the 0.025 barrel.
        for (var i = 0; i < 3; i++)
            b.Torus(V(0, 0.07f, 0.18f + 0.05f * i), Vector3.UnitZ, 0.045f, 0.011f, c, segments: 16, tube: 6);
        b.Sphere(V(0, 0.07f, 0.35f), 0.04f, Light);
        b.RoundedBox(V(0, 0.125f, 0.05f), V(0.03f, 0.03f, 0.08f), 0.01f, c);
    }

    // The launchers: a tube over the grip, its mouth telling what it fires.

    static void Launcher(MeshBuilder b, Color c, float radius, float length = 0.46f)
    {
        Grip(b, c);
        // Here length is the z of the mouth, not the tube's own length: the tube begins behind the
        // hand at −0.16, so the default 0.46 makes it 0.62 long. Callers that add a tip must start
        // it at this same z.
        b.Cylinder(V(0, 0.09f, -0.16f), V(0, 0.09f, length), radius, c, 16);
        b.Torus(V(0, 0.09f, length), Vector3.UnitZ, radius, 0.014f, MetalDark, segments: 18, tube: 6);
        b.Torus(V(0, 0.09f, -0.16f), Vector3.UnitZ, radius, 0.014f, MetalDark, segments: 18, tube: 6);
        // The sight's height follows the radius. For 0.08 its centre is 0.185 and its underside
        // 0.165, sunk 0.005 into the tube's top at 0.17, so it stays attached at other radii too.
        b.RoundedBox(V(0, 0.09f + radius + 0.015f, 0.06f), V(0.025f, 0.04f, 0.08f), 0.01f, MetalDark);
        b.RoundedBox(V(0, 0.02f, 0.16f), V(0.04f, 0.08f, 0.05f), 0.015f, Deep(c), Turn(-10f, 0, 0));
    }

    static void Crossbow(MeshBuilder b, Color c)
    {
        Grip(b, Color.Hex("#9c7a4a"));
        b.RoundedBox(V(0, 0.05f, 0.12f), V(0.06f, 0.06f, 0.36f), 0.02f, Color.Hex("#9c7a4a"));
        b.Torus(V(0, 0.06f, 0.2f), Vector3.UnitY, 0.2f, 0.016f, c, 150f, 15f, 18, 6);
        b.Capsule(V(0, 0.1f, 0.0f), V(0, 0.1f, 0.38f), 0.012f, Light);
        // The bomb's back, 0.43 − 0.05, meets the end of the bolt at z 0.38, and the gold tip
        // starts inside it at 0.46. Shifting one of the three opens a gap.
        b.Sphere(V(0, 0.1f, 0.43f), 0.05f, c);
        b.Cone(V(0, 0.1f, 0.46f), V(0, 0.1f, 0.53f), 0.03f, 0.002f, Gold, 10);
        b.RoundedBox(V(0, 0.13f, 0.02f), V(0.005f, 0.04f, 0.05f), 0.002f, c);
    }

    static void BlockLauncher(MeshBuilder b, Color c)
    {
        Grip(b, c);
        b.RoundedBox(V(0, 0.1f, 0.14f), V(0.2f, 0.2f, 0.5f), 0.04f, c);
        // The housing ends at z 0.14 + 0.25 = 0.39, so this dark plate is half sunk in it and
        // reads as the opening. The gold block spans 0.375 to 0.485 and seems to poke out.
        b.RoundedBox(V(0, 0.1f, 0.39f), V(0.16f, 0.16f, 0.02f), 0.02f, Ink);
        b.RoundedBox(V(0, 0.1f, 0.43f), V(0.11f, 0.11f, 0.11f), 0.02f, Gold);
        b.RoundedBox(V(0, 0.22f, 0.06f), V(0.03f, 0.04f, 0.1f), 0.01f, MetalDark);
    }

    static void MissilePod(MeshBuilder b, Color c)
    {
        Grip(b, c);
        b.RoundedBox(V(0, 0.12f, 0.1f), V(0.22f, 0.22f, 0.38f), 0.04f, Deep(c));
        for (var i = 0; i < 4; i++)
        {
            // Parity picks the column and the half picks the row, set 0.055 either side of the
            // pod's middle at x 0 and y 0.12.
            var at = V(i % 2 == 0 ? -0.055f : 0.055f, i < 2 ? 0.065f : 0.175f, 0.3f);
            b.Cylinder(at, at + V(0, 0, 0.03f), 0.04f, Ink, 12);
            // The missile starts 0.02 behind the front of its dark disc and ends 0.04 beyond it,
            // so only the nose shows.
            b.Cone(at + V(0, 0, 0.01f), at + V(0, 0, 0.07f), 0.03f, 0.004f, c, 10);
        }
    }

    static void Drum(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        b.Cylinder(V(0, 0.11f, -0.05f), V(0, 0.11f, 0.3f), 0.05f, MetalDark, 14);
        for (var i = 0; i < 6; i++)
        {
            // Six tubes stand 60 degrees apart: the first at (0.09, 0.11), the second near (0.045,
            // 0.188). On a circle of six, neighbours are as far apart as the radius, 0.09, leaving
            // 0.03 between tubes of radius 0.03. A larger count or radius closes that gap.
            var a = i * MathF.Tau / 6f;
            var at = V(MathF.Cos(a) * 0.09f, 0.11f + MathF.Sin(a) * 0.09f, 0f);
            b.Cylinder(at, at + V(0, 0, 0.32f), 0.03f, c, 10);
            b.Cone(at + V(0, 0, 0.32f), at + V(0, 0, 0.37f), 0.024f, 0.003f, Fire, 8);
        }
        // The band has the radius of the tubes' circle, so it runs through their centres and ties
        // the bundle together.
        b.Torus(V(0, 0.11f, 0.05f), Vector3.UnitZ, 0.09f, 0.014f, Gold, segments: 20, tube: 6);
    }

    static void FrostLauncher(MeshBuilder b, Color c)
    {
        // Reuses the common tube, slimmer and with its mouth at z 0.4; the ice spike below starts
        // at that same 0.4 and the rings are sized to just cover the 0.075 radius.
        Launcher(b, c, 0.075f, 0.4f);
        b.Capsule(V(-0.1f, 0.06f, -0.05f), V(-0.1f, 0.06f, 0.2f), 0.04f, Frost);
        for (var i = 0; i < 3; i++)
            b.Torus(V(0, 0.09f, 0.05f + 0.11f * i), Vector3.UnitZ, 0.078f, 0.01f, Frost, segments: 18, tube: 5);
        b.Cone(V(0, 0.09f, 0.4f), V(0, 0.09f, 0.52f), 0.05f, 0.003f, Frost, 6);
    }

    // The summons: a remote in the hand with a little likeness of what it calls.

    static void Remote(MeshBuilder b, Color c)
    {
        Grip(b, c);
        // The body's top is y 0.095 and the plate above it ends at 0.1075. Build sets the robot,
        // turret and drone likenesses by that height, so raising the plate means raising them as
        // well.
        b.RoundedBox(V(0, 0.06f, 0.1f), V(0.18f, 0.07f, 0.22f), 0.03f, c);
        b.RoundedBox(V(0, 0.1f, 0.1f), V(0.15f, 0.015f, 0.18f), 0.007f, Deep(c));
        b.Capsule(V(0.07f, 0.08f, 0.02f), V(0.07f, 0.26f, 0.0f), 0.008f, Metal);
        b.Sphere(V(0.07f, 0.27f, 0.0f), 0.02f, Color.Hex("#ff5468"));
        b.Sphere(V(-0.05f, 0.1f, 0.02f), 0.018f, Gold);
    }

    static void Emitter(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        // The layers step forward along z: back plate to 0.1, inner disc to 0.12, lens centred at
        // 0.13. Each begins where the one before ends or inside it, so none hides the next.
        b.Cylinder(V(0, 0.1f, 0.06f), V(0, 0.1f, 0.1f), 0.16f, Deep(c), 24);
        b.Torus(V(0, 0.1f, 0.1f), Vector3.UnitZ, 0.16f, 0.018f, Light, segments: 28, tube: 6);
        b.Cylinder(V(0, 0.1f, 0.1f), V(0, 0.1f, 0.12f), 0.1f, c, 20);
        b.Sphere(V(0, 0.1f, 0.13f), 0.045f, Pale(c));
        b.RoundedBox(V(0, 0.05f, 0.03f), V(0.05f, 0.1f, 0.06f), 0.015f, Metal);
    }

    // The tools held by their own shaft or worn on the hand.

    static void Spear(MeshBuilder b, Color c)
    {
        // There is no Grip: the shaft itself runs through the origin, where the hand holds it.
        // With head and tail the spear spans z −0.42 to 0.85, and the gallery shrinks a gadget as
        // its reach grows.
        b.Capsule(V(0, 0, -0.35f), V(0, 0, 0.6f), 0.022f, Color.Hex("#9c7a4a"));
        b.Cone(V(0, 0, 0.6f), V(0, 0, 0.85f), 0.055f, 0.003f, c, 4);
        b.Torus(V(0, 0, 0.6f), Vector3.UnitZ, 0.04f, 0.014f, Gold, segments: 14, tube: 5);
        for (var i = 0; i < 3; i++)
            b.Torus(V(0, 0, 0.25f + 0.1f * i), Vector3.UnitZ, 0.03f, 0.009f, c, segments: 12, tube: 5);
        b.Cone(V(0, 0, -0.35f), V(0, 0, -0.42f), 0.03f, 0.003f, MetalDark, 8);
    }

    static void Gauntlet(MeshBuilder b, Color c)
    {
        // Cuff and fist enclose the origin in place of a Grip, and overlap between z 0.03 and 0.04
        // so the hand is covered without a seam.
        b.RoundedBox(V(0, 0.02f, -0.04f), V(0.14f, 0.13f, 0.16f), 0.04f, Deep(c));
        b.RoundedBox(V(0, 0.03f, 0.1f), V(0.17f, 0.15f, 0.14f), 0.05f, c);
        // The spikes stand at x −0.05, 0 and 0.05, with bases at z 0.16, just inside the fist's
        // front at 0.17.
        for (var i = 0; i < 3; i++)
            b.Cone(V(-0.05f + 0.05f * i, 0.06f, 0.16f), V(-0.05f + 0.05f * i, 0.06f, 0.26f), 0.025f, 0.002f, Light, 8);
        b.Torus(V(0, 0.02f, -0.1f), Vector3.UnitZ, 0.075f, 0.015f, Gold, segments: 18, tube: 6);
    }

    static void Wheel(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        // The fork arms clear the tyre: their inner sides are at 0.06 − 0.014 = 0.046, the tyre's
        // at 0.035. The axle reaches 0.075 each way, just past the arms' outer sides at 0.074.
        b.Capsule(V(-0.06f, 0.04f, 0.02f), V(-0.06f, 0.1f, 0.2f), 0.014f, Metal);
        b.Capsule(V(0.06f, 0.04f, 0.02f), V(0.06f, 0.1f, 0.2f), 0.014f, Metal);
        b.Torus(V(0, 0.1f, 0.22f), Vector3.UnitX, 0.1f, 0.035f, Ink, segments: 22, tube: 8);
        b.Cylinder(V(-0.03f, 0.1f, 0.22f), V(0.03f, 0.1f, 0.22f), 0.07f, c, 18);
        b.Cylinder(V(-0.075f, 0.1f, 0.22f), V(0.075f, 0.1f, 0.22f), 0.02f, Gold, 10);
    }

    static void Boomerang(MeshBuilder b, Color c)
    {
        // The two arms are turned a quarter circle apart, −30 and 60. Each light strip below
        // repeats the centre in x and z and the turn of its arm, so the pairs must be edited
        // together.
        b.RoundedBox(V(0.0f, 0.04f, 0.12f), V(0.07f, 0.025f, 0.3f), 0.012f, c, Turn(0, -30f, 0));
        b.RoundedBox(V(0.13f, 0.04f, 0.16f), V(0.07f, 0.025f, 0.3f), 0.012f, c, Turn(0, 60f, 0));
        b.RoundedBox(V(0.0f, 0.055f, 0.12f), V(0.03f, 0.01f, 0.22f), 0.004f, Light, Turn(0, -30f, 0));
        b.RoundedBox(V(0.13f, 0.055f, 0.16f), V(0.03f, 0.01f, 0.22f), 0.004f, Light, Turn(0, 60f, 0));
        b.RoundedBox(V(0, 0, 0), V(0.05f, 0.06f, 0.09f), 0.02f, Deep(c));
    }

    static void Hammer(MeshBuilder b, Color c)
    {
        // Held by its own shaft through the origin. The shaft's top at y 0.3 lies inside the head,
        // whose underside is at 0.34 − 0.08 = 0.26.
        b.Capsule(V(0, -0.12f, 0), V(0, 0.3f, 0.05f), 0.022f, Color.Hex("#9c7a4a"));
        b.Cylinder(V(-0.14f, 0.34f, 0.055f), V(0.14f, 0.34f, 0.055f), 0.08f, c, 18);
        // The end caps start where the head stops, at x −0.14 and 0.14, and are 0.008 wider in
        // radius, which makes the raised rims.
        b.Cylinder(V(-0.17f, 0.34f, 0.055f), V(-0.14f, 0.34f, 0.055f), 0.088f, MetalDark, 18);
        b.Cylinder(V(0.14f, 0.34f, 0.055f), V(0.17f, 0.34f, 0.055f), 0.088f, MetalDark, 18);
        b.Torus(V(0, 0.34f, 0.055f), Vector3.UnitX, 0.082f, 0.012f, Light, segments: 20, tube: 5);
    }

    static void Spring(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        b.Cylinder(V(0, 0.06f, 0.02f), V(0, 0.06f, 0.06f), 0.07f, MetalDark, 16);
        // The coil is five separate rings, at z 0.09 to 0.27, not a true spiral. The plate after
        // it sits at a fixed 0.31, so a change of count or spacing has to move the plate too.
        for (var i = 0; i < 5; i++)
            b.Torus(V(0, 0.06f, 0.09f + 0.045f * i), Vector3.UnitZ, 0.055f, 0.013f, c, segments: 16, tube: 6);
        b.Cylinder(V(0, 0.06f, 0.31f), V(0, 0.06f, 0.35f), 0.08f, Deep(c), 18);
        b.Cylinder(V(0, 0.06f, 0.35f), V(0, 0.06f, 0.36f), 0.065f, Light, 18);
    }

    static void Thrusters(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        b.RoundedBox(V(0, 0.06f, 0.04f), V(0.24f, 0.05f, 0.08f), 0.02f, MetalDark);
        foreach (var x in new[] { -0.1f, 0.1f })
        {
            b.Capsule(V(x, 0.07f, -0.02f), V(x, 0.07f, 0.2f), 0.045f, c);
            // This cone widens backward, 0.035 to 0.05, as a nozzle, and the flame takes over at
            // its end, z −0.1. The nozzle's start lies within the pod's rounded back, which
            // reaches −0.065.
            b.Cone(V(x, 0.07f, -0.04f), V(x, 0.07f, -0.1f), 0.035f, 0.05f, MetalDark, 12);
            b.Cone(V(x, 0.07f, -0.1f), V(x, 0.07f, -0.2f), 0.035f, 0.002f, Fire, 10);
            // Scaling x keeps its sign, so one line serves both sides: fins centred at −0.17 and
            // 0.17. Each spans 0.12 to 0.22 from the middle and so bites into its pod, whose outer
            // side is at 0.145.
            b.RoundedBox(V(x * 1.7f, 0.07f, 0.06f), V(0.1f, 0.012f, 0.08f), 0.005f, Pale(c));
        }
    }

    static void Club(MeshBuilder b, Color c)
    {
        b.Capsule(V(0, -0.1f, 0), V(0, 0.12f, 0.14f), 0.025f, Color.Hex("#6b4a2e"));
        b.Ellipsoid(V(0, 0.2f, 0.22f), V(0.08f, 0.08f, 0.13f), c, Turn(-32f, 0, 0));
        var spikes = new[]
        {
            V(1, 0, 0),
            V(-1, 0, 0),
            V(0, 1, 0.3f),
            V(0, -0.6f, 0.8f),
            V(0.6f, 0.6f, 0.6f),
            V(-0.6f, 0.6f, 0.6f),
        };
        foreach (var s in spikes)
        {
            // Unit length gives the spikes equal size and depth, as (0.6, 0.6, 0.6) alone is about
            // 1.04 long. Bases sit 0.07 from the head's centre, inside its smallest radius of
            // 0.08, and tips at 0.13.
            var d = Vector3.Normalize(s);
            var at = V(0, 0.2f, 0.22f) + d * 0.07f;
            b.Cone(at, at + d * 0.06f, 0.02f, 0.002f, Light, 6);
        }
        b.Torus(V(0, 0.1f, 0.12f), Vector3.Normalize(V(0, 0.6f, 0.8f)), 0.03f, 0.01f, Gold, segments: 12, tube: 5);
    }

    static void Flamer(MeshBuilder b, Color c)
    {
        Grip(b, MetalDark);
        b.Capsule(V(0, -0.02f, -0.1f), V(0, -0.02f, 0.14f), 0.06f, c);
        b.Torus(V(0, -0.02f, 0.02f), Vector3.UnitZ, 0.062f, 0.01f, MetalDark, segments: 16, tube: 5);
        b.Cylinder(V(0, 0.08f, -0.05f), V(0, 0.08f, 0.42f), 0.028f, Metal, 12);
        // The nozzle picks up at the barrel's end, z 0.42, and flares to 0.05; the fire ball's
        // back at 0.49 lies inside its mouth at 0.5.
        b.Cone(V(0, 0.08f, 0.42f), V(0, 0.08f, 0.5f), 0.03f, 0.05f, MetalDark, 12);
        b.Sphere(V(0, 0.08f, 0.52f), 0.03f, Fire);
        b.Torus(V(0, 0.03f, 0.2f), Vector3.UnitX, 0.06f, 0.012f, Ink, 180f, 90f, 14, 5);
    }
}
