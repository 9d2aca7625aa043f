/*
 * Assembles each weapon from simple solids in code, in metres, with no model assets. Build hands
 * DetailLevels a callback, and Builder answers each call by making a new ModelBuilder with a Body
 * joint and letting one family method fill it. That method draws into the shared MeshBuilder and
 * returns the point just ahead of its barrel, which Builder then turns into the Muzzle joint.
 * Colours come from the look, and its Variant switches parts and proportions within a family.
 * WeaponTemplates caches the finished definitions and later finds the joints by name.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Mathx;

namespace Tallowick.Content.Weapons;

/// <summary>
/// Builds the weapon models: the grip sits at the origin where the hand holds it, the barrel runs
/// along +z and the joint "Muzzle" marks where flashes appear. Chunky toy proportions.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// WeaponTemplates.BuildForBattle finds this joint first and looks for Muzzle and Offhand
    /// beneath it, so both must stay its children.
    /// </summary>
    public const string Body = "Body";
    /// <summary>
    /// Not unique within a battle copy of a pair: WeaponTemplates gives the point it adds under
    /// Offhand the same name, so a search has to start from the right parent.
    /// </summary>
    public const string Muzzle = "Muzzle";

    /// <summary>The second gun of a pair, held by the left hand.</summary>
    public const string Offhand = "Offhand";

    /// <summary>Ink outline around every part, metres.</summary>
    const float OutlineThickness = 0.007f;

    /// <summary>
    /// Ink and Lens are fixed colours that do not follow the look's palette.
    /// </summary>
    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Lens = Color.Hex("#8fe3ff");

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Takes degrees, as the quarter turn of 90 in AutoShotgun shows, whereas the loops that place
    /// parts on a circle work in radians for MathF.
    /// </summary>
    static Quaternion Turn(float x, float y, float z) => Angles.FromEuler(x, y, z);

    /// <summary>The weapon with its lighter copies for far away.</summary>
    public static ModelDefinition Build(WeaponLook look) => DetailLevels.Build(scale => Builder(look, scale));

    /// <summary>
    /// Runs anew for each scale it is asked for, so it must depend on nothing but its arguments;
    /// otherwise the detail levels of one weapon would differ in shape.
    /// </summary>
    static ModelBuilder Builder(WeaponLook look, float pixelsPerMetre)
    {
        var m = new ModelBuilder($"Weapon_{look.WpnIdx}") { PixelsPerMetre = pixelsPerMetre };
        m.Joint(Body, null, Vector3.Zero);
        var b = m.Shapes(Body);
        // Each arm draws as a side effect and yields the muzzle point. The last arm takes every
        // family not named above it, so a new WeaponFamily value gets the sniper's shape without
        // any error.
        var muzzle = look.Family switch
        {
            WeaponFamily.Pistol => Pistol(b, look, Vector3.Zero, look.Variant == 1 ? 0.85f : 1f),
            WeaponFamily.Revolver => Revolver(b, look),
            WeaponFamily.DualPistols => Dual(m, b, look),
            WeaponFamily.PumpShotgun => PumpShotgun(b, look),
            WeaponFamily.AutoShotgun => AutoShotgun(b, look),
            WeaponFamily.Rifle => Rifle(b, look),
            WeaponFamily.SubMachineGun => Smg(b, look),
            WeaponFamily.HeavyMachineGun => HeavyMachineGun(b, look),
            _ => Sniper(b, look),
        };
        // This has to follow the switch, whose result is the position. Body sits at zero, so the
        // family methods' coordinates serve unchanged as the joint's local position.
        m.Joint(Muzzle, Body, muzzle);
        m.OutlineThickness = OutlineThickness;
        return m;
    }

    /// <summary>
    /// Takes the top end of the grip and lowers the box's centre by half the length, so 0.13 puts
    /// the centre 0.065 below the top. Only the length varies: a pistol scaled to 0.85 passes
    /// 0.1105 and keeps the full 0.06 by 0.075 thickness.
    /// </summary>
    static void Grip(MeshBuilder b, Vector3 top, Color color, float length = 0.13f, float tilt = 14f)
    {
        b.RoundedBox(top + V(0, -length * 0.5f, -0.015f), V(0.06f, length, 0.075f), 0.025f, color, Turn(-tilt, 0, 0));
    }

    /// <summary>
    /// The ring turns about x, so it is seen round from the side. Its size is fixed: a scaled
    /// pistol moves the guard but does not shrink it.
    /// </summary>
    static void Trigger(MeshBuilder b, Vector3 at, Color color)
    {
        b.Torus(at, Vector3.UnitX, 0.035f, 0.009f, color, 200f, 160f, 12, 6);
    }

    /// <summary>
    /// Places each part at o plus its local position times s, so the gun scales about o, where the
    /// hand is. The returned point scales too and stays ahead of the barrel: at 0.85 the barrel
    /// ends at z 0.2125 and the muzzle lies at 0.221.
    /// </summary>
    static Vector3 Pistol(MeshBuilder b, WeaponLook l, Vector3 o, float s)
    {
        var lift = 0.06f;
        b.RoundedBox(o + V(0, lift, 0.09f) * s, V(0.075f, 0.085f, 0.26f) * s, 0.03f * s, l.Main);
        b.RoundedBox(o + V(0, lift + 0.05f, 0.1f) * s, V(0.065f, 0.03f, 0.24f) * s, 0.012f * s, l.Accent);
        b.Cylinder(o + V(0, lift + 0.01f, 0.2f) * s, o + V(0, lift + 0.01f, 0.25f) * s, 0.022f * s, l.Dark);
        Grip(b, o + V(0, lift - 0.02f, 0.0f) * s, l.Dark, 0.13f * s);
        Trigger(b, o + V(0, lift - 0.05f, 0.05f) * s, l.Dark);
        b.RoundedBox(o + V(0, lift + 0.075f, 0.2f) * s, V(0.014f, 0.02f, 0.02f) * s, 0.005f, l.Accent);
        // The bands are 0.08 wide against the slide's 0.075, so they stand out 0.0025 on each
        // side; any narrower than the slide and they would vanish inside it. Pairs of variant 1
        // get them too, because Dual draws through this method.
        if (l.Variant == 1)
            for (var i = 0; i < 3; i++)
                b.RoundedBox(o + V(0, lift, 0.02f + i * 0.06f) * s, V(0.08f, 0.07f, 0.022f) * s, 0.01f, l.Accent);
        return o + V(0, lift + 0.01f, 0.26f) * s;
    }

    static Vector3 Revolver(MeshBuilder b, WeaponLook l)
    {
        // Stretches the barrel and the bar under it but not the frame: the barrel ends at z 0.32
        // normally and at 0.39 for variant 1.
        var longer = l.Variant == 1 ? 1.35f : 1f;
        b.RoundedBox(V(0, 0.06f, 0.04f), V(0.07f, 0.09f, 0.13f), 0.03f, l.Main);
        b.Cylinder(V(0, 0.05f, 0.03f), V(0, 0.05f, 0.12f), 0.058f, l.Dark);
        // Six dark discs, 60 degrees apart, mark the chambers. They start at z 0.119, just inside
        // the drum's front face at 0.12, and end at 0.124, so they show in front of it instead of
        // sharing its surface.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            b.Cylinder(
                V(MathF.Cos(a) * 0.035f, 0.05f + MathF.Sin(a) * 0.035f, 0.119f),
                V(MathF.Cos(a) * 0.035f, 0.05f + MathF.Sin(a) * 0.035f, 0.124f),
                0.012f,
                Ink
            );
        }
        var end = 0.12f + 0.2f * longer;
        b.Cylinder(V(0, 0.085f, 0.1f), V(0, 0.085f, end), 0.026f, l.Main);
        // Centre and length both grow with the factor, so the bar keeps its start near the frame
        // and stops short of the barrel's end: it spans 0.11 to 0.29 normally and about 0.114 to
        // 0.357 when longer.
        b.RoundedBox(V(0, 0.06f, 0.1f + 0.1f * longer), V(0.04f, 0.03f, 0.18f * longer), 0.012f, l.Main);
        b.RoundedBox(V(0, 0.115f, end - 0.015f), V(0.012f, 0.025f, 0.02f), 0.005f, l.Accent);
        // The handle is a capsule with a ball at its foot, drawn here instead of through Grip.
        b.Capsule(V(0, 0.02f, -0.02f), V(0, -0.09f, -0.05f), 0.036f, l.Accent);
        b.Sphere(V(0, -0.1f, -0.055f), 0.042f, l.Accent);
        b.Capsule(V(0, 0.11f, -0.02f), V(0, 0.13f, -0.05f), 0.014f, l.Dark);
        Trigger(b, V(0, 0.0f, 0.05f), l.Dark);
        if (l.Variant == 1)
        {
            b.Torus(V(0, 0.085f, end - 0.03f), Vector3.UnitZ, 0.03f, 0.008f, l.Accent);
            b.Torus(V(0, 0.085f, 0.13f), Vector3.UnitZ, 0.03f, 0.008f, l.Accent);
        }
        return V(0, 0.085f, end + 0.01f);
    }

    /// <summary>
    /// Returns only the right gun's muzzle. WeaponTemplates copies that local position under
    /// Offhand, which fits only while both guns are drawn with the same offset and scale relative
    /// to their joints.
    /// </summary>
    static Vector3 Dual(ModelBuilder m, MeshBuilder b, WeaponLook l)
    {
        var muzzle = Pistol(b, l, Vector3.Zero, 0.9f);
        // The left-hand twin hangs on its own joint so that the hold pose can place it.
        m.Joint(Offhand, Body, V(-0.34f, 0, 0));
        Pistol(m.Shapes(Offhand), l, Vector3.Zero, 0.9f);
        // Tests for 0 where the other methods test for 1, so any other variant gets the rings,
        // while the bands inside Pistol still need exactly 1.
        if (l.Variant == 0)
        {
            b.Sphere(V(0, 0.12f, 0.03f), 0.025f, l.Accent);
            m.Shapes(Offhand).Sphere(V(0, 0.12f, 0.03f), 0.025f, l.Accent);
        }
        else
        {
            // These coordinates are final and not multiplied by 0.9: the scaled barrel spans z
            // 0.18 to 0.225, and the ring at 0.21 sits on it. A change of the pair's scale means
            // moving the ornaments by hand.
            b.Torus(V(0, 0.06f, 0.21f), Vector3.UnitZ, 0.04f, 0.01f, l.Accent);
            m.Shapes(Offhand).Torus(V(0, 0.06f, 0.21f), Vector3.UnitZ, 0.04f, 0.01f, l.Accent);
        }
        return muzzle;
    }

    static Vector3 PumpShotgun(MeshBuilder b, WeaponLook l)
    {
        var sawn = l.Variant == 1;
        // This is the z of the barrel's front end, not its length: the barrel starts at 0.12, so
        // 0.55 gives 0.43 of barrel. The pump and its rings are measured back from it and move
        // along.
        var length = sawn ? 0.42f : 0.55f;
        b.RoundedBox(V(0, 0.06f, 0.06f), V(0.08f, 0.1f, 0.2f), 0.035f, l.Main);
        if (sawn)
        {
            // The two barrels overlap by 0.01 in the middle and span 0.11 together, so the 0.12
            // wide block near their front encloses both.
            b.Cylinder(V(-0.025f, 0.09f, 0.12f), V(-0.025f, 0.09f, length), 0.03f, l.Dark);
            b.Cylinder(V(0.025f, 0.09f, 0.12f), V(0.025f, 0.09f, length), 0.03f, l.Dark);
            b.RoundedBox(V(0, 0.09f, length - 0.03f), V(0.12f, 0.07f, 0.05f), 0.02f, l.Main);
        }
        else
        {
            b.Cylinder(V(0, 0.1f, 0.12f), V(0, 0.1f, length), 0.032f, l.Dark);
            b.Cylinder(V(0, 0.055f, 0.12f), V(0, 0.055f, length - 0.05f), 0.024f, l.Dark);
            b.Cylinder(V(0, 0.1f, length - 0.02f), V(0, 0.1f, length + 0.01f), 0.04f, l.Main);
        }
        b.RoundedBox(V(0, 0.055f, length - 0.16f), V(0.09f, 0.07f, 0.14f), 0.03f, l.Accent);
        // The rings lie at 0.04 steps around the pump's centre, for example at 0.35, 0.39 and 0.43
        // on a pump centred at 0.39.
        for (var i = 0; i < 3; i++)
            b.Torus(V(0, 0.055f, length - 0.2f + i * 0.04f), Vector3.UnitZ, 0.045f, 0.007f, l.Dark);
        b.RoundedBox(V(0, 0.02f, -0.15f), V(0.07f, 0.1f, 0.24f), 0.035f, l.Accent, Turn(-10, 0, 0));
        b.RoundedBox(V(0, 0.0f, -0.27f), V(0.075f, 0.14f, 0.04f), 0.02f, l.Dark, Turn(-10, 0, 0));
        Grip(b, V(0, 0.03f, 0.0f), l.Accent, 0.1f, 20f);
        Trigger(b, V(0, 0.0f, 0.05f), l.Dark);
        if (sawn)
            b.Sphere(V(0, 0.14f, 0.1f), 0.018f, l.Accent);
        return V(0, 0.1f, length + 0.02f);
    }

    static Vector3 AutoShotgun(MeshBuilder b, WeaponLook l)
    {
        var drum = l.Variant == 1;
        b.RoundedBox(V(0, 0.07f, 0.1f), V(0.1f, 0.13f, 0.36f), 0.045f, l.Main);
        b.Cylinder(V(0, 0.09f, 0.27f), V(0, 0.09f, 0.44f), 0.036f, l.Dark);
        b.Cylinder(V(0, 0.09f, 0.42f), V(0, 0.09f, 0.47f), 0.048f, l.Main);
        // The quarter turn about z stands the wide side of each box upright. At 0.085 it exceeds
        // the barrel's 0.072 diameter, so a rib shows above and below.
        for (var i = 0; i < 4; i++)
            b.RoundedBox(V(0, 0.09f, 0.31f + i * 0.035f), V(0.085f, 0.015f, 0.015f), 0.006f, l.Dark, Turn(0, 0, 90));
        if (drum)
        {
            // The drum's axis runs across the gun, so its round faces look sideways; the hub ball
            // sits on the +x face only.
            b.Cylinder(V(-0.05f, -0.03f, 0.13f), V(0.05f, -0.03f, 0.13f), 0.085f, l.Dark);
            b.Torus(V(0, -0.03f, 0.13f), Vector3.UnitX, 0.085f, 0.012f, l.Accent);
            b.Sphere(V(0.055f, -0.03f, 0.13f), 0.025f, l.Accent);
        }
        else
        {
            b.RoundedBox(V(0, -0.03f, 0.14f), V(0.07f, 0.13f, 0.09f), 0.03f, l.Accent, Turn(8, 0, 0));
            b.RoundedBox(V(0, 0.07f, 0.1f), V(0.105f, 0.04f, 0.12f), 0.015f, l.Accent);
        }
        b.RoundedBox(V(0, 0.06f, -0.15f), V(0.08f, 0.11f, 0.16f), 0.04f, l.Dark);
        b.Capsule(V(0, 0.16f, 0.02f), V(0, 0.16f, 0.18f), 0.018f, l.Dark);
        // The posts share their z with the ends of the capsule above, so the three must be moved
        // together.
        b.Cylinder(V(0, 0.14f, 0.02f), V(0, 0.16f, 0.02f), 0.012f, l.Dark);
        b.Cylinder(V(0, 0.14f, 0.18f), V(0, 0.16f, 0.18f), 0.012f, l.Dark);
        Grip(b, V(0, 0.02f, 0.0f), l.Dark, 0.11f);
        Trigger(b, V(0, 0.0f, 0.05f), l.Dark);
        // A fixed point 0.01 ahead of the front band, which ends at 0.47; it does not follow if
        // the barrel is changed.
        return V(0, 0.09f, 0.48f);
    }

    static Vector3 Rifle(MeshBuilder b, WeaponLook l)
    {
        var carbine = l.Variant == 1;
        // The z where the barrel ends and the flared tip begins. The tip adds 0.04 and the muzzle
        // lies 0.01 beyond that, at 0.65 or, for the carbine, 0.57.
        var barrel = carbine ? 0.52f : 0.6f;
        b.RoundedBox(V(0, 0.07f, 0.1f), V(0.08f, 0.1f, 0.34f), 0.035f, l.Main);
        b.RoundedBox(V(0, 0.06f, 0.33f), V(0.07f, 0.075f, 0.16f), 0.03f, carbine ? l.Main : l.Accent);
        b.Cylinder(V(0, 0.08f, 0.4f), V(0, 0.08f, barrel), 0.02f, l.Dark);
        b.Cone(V(0, 0.08f, barrel), V(0, 0.08f, barrel + 0.04f), 0.03f, 0.024f, l.Dark);
        b.RoundedBox(V(0, -0.04f, 0.14f), V(0.055f, 0.14f, 0.07f), 0.022f, l.Dark, Turn(carbine ? -5 : -20, 0, 0));
        b.RoundedBox(V(0, 0.04f, -0.17f), V(0.065f, 0.1f, 0.22f), 0.03f, carbine ? l.Main : l.Accent, Turn(-6, 0, 0));
        // Shares the stock's tilt of -6 degrees, so the plate stays parallel to the stock's end;
        // change both together.
        b.RoundedBox(V(0, 0.03f, -0.28f), V(0.07f, 0.13f, 0.035f), 0.015f, l.Dark, Turn(-6, 0, 0));
        if (carbine)
        {
            b.Torus(V(0, 0.07f, 0.3f), Vector3.UnitZ, 0.045f, 0.01f, l.Accent);
            b.RoundedBox(V(0, 0.135f, 0.36f), V(0.015f, 0.03f, 0.02f), 0.006f, l.Accent);
            b.RoundedBox(V(0, 0.135f, 0.02f), V(0.03f, 0.03f, 0.03f), 0.008f, l.Accent);
        }
        else
        {
            b.RoundedBox(V(0, 0.15f, 0.08f), V(0.04f, 0.05f, 0.12f), 0.018f, l.Dark);
            // The glass starts at z 0.14, exactly where the sight's box ends, and stands 0.005
            // proud of it.
            b.Cylinder(V(0, 0.15f, 0.14f), V(0, 0.15f, 0.145f), 0.018f, Lens);
        }
        Grip(b, V(0, 0.02f, 0.0f), l.Dark, 0.11f);
        Trigger(b, V(0, 0.0f, 0.05f), l.Dark);
        return V(0, 0.08f, barrel + 0.05f);
    }

    static Vector3 Smg(MeshBuilder b, WeaponLook l)
    {
        var saw = l.Variant == 1;
        b.RoundedBox(V(0, 0.07f, 0.08f), V(0.09f, 0.11f, 0.26f), 0.04f, l.Main);
        b.Cylinder(V(0, 0.08f, 0.2f), V(0, 0.08f, 0.33f), 0.024f, l.Dark);
        b.Cylinder(V(0, 0.08f, 0.24f), V(0, 0.08f, 0.3f), 0.034f, l.Main);
        if (saw)
        {
            b.Cylinder(V(-0.02f, 0.16f, 0.08f), V(0.02f, 0.16f, 0.08f), 0.07f, l.Accent);
            // Eight teeth, 45 degrees apart. Each tip lies further out than its base, 0.095
            // against 0.07, and 0.4 radians further round, so all lean the same way. The first
            // runs from y 0.16, z 0.15 to about y 0.197, z 0.168.
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                b.Cone(
                    V(0, 0.16f + MathF.Sin(a) * 0.07f, 0.08f + MathF.Cos(a) * 0.07f),
                    V(0, 0.16f + MathF.Sin(a + 0.4f) * 0.095f, 0.08f + MathF.Cos(a + 0.4f) * 0.095f),
                    0.014f,
                    0.002f,
                    l.Accent
                );
            }
            b.Sphere(V(0.025f, 0.16f, 0.08f), 0.02f, l.Dark);
        }
        else
        {
            // Slightly larger than the body in width and height, so the stripes show all the way
            // round it.
            for (var i = 0; i < 3; i++)
                b.RoundedBox(V(0, 0.07f, 0.0f + i * 0.07f), V(0.095f, 0.115f, 0.025f), 0.012f, l.Accent);
            b.RoundedBox(V(0, -0.07f, 0.12f), V(0.045f, 0.17f, 0.05f), 0.018f, l.Dark);
        }
        b.Capsule(V(0, 0.05f, -0.06f), V(0, 0.03f, -0.18f), 0.018f, l.Dark);
        b.RoundedBox(V(0, 0.02f, -0.19f), V(0.05f, 0.08f, 0.025f), 0.01f, l.Dark);
        Grip(b, V(0, 0.02f, 0.0f), l.Dark, 0.1f);
        Trigger(b, V(0, 0.0f, 0.05f), l.Dark);
        return V(0, 0.08f, 0.34f);
    }

    static Vector3 HeavyMachineGun(MeshBuilder b, WeaponLook l)
    {
        var boiler = l.Variant == 1;
        b.RoundedBox(V(0, 0.09f, 0.08f), V(0.14f, 0.16f, 0.34f), 0.05f, l.Main);
        if (boiler)
        {
            b.Capsule(V(0, 0.1f, 0.22f), V(0, 0.1f, 0.5f), 0.07f, l.Main);
            for (var i = 0; i < 3; i++)
                b.Torus(V(0, 0.1f, 0.28f + i * 0.09f), Vector3.UnitZ, 0.07f, 0.012f, l.Accent);
            b.Cylinder(V(0, 0.1f, 0.5f), V(0, 0.1f, 0.66f), 0.03f, l.Dark);
            b.Cylinder(V(0, 0.17f, 0.3f), V(0, 0.24f, 0.3f), 0.018f, l.Dark);
            b.Sphere(V(0, 0.25f, 0.3f), 0.03f, l.Accent);
        }
        else
        {
            // Six barrels on a circle of radius 0.04 have centres 0.04 apart; with a diameter of
            // 0.032 that leaves gaps of 0.008. The bundle reaches 0.056 from its axis, so the two
            // collars, at 0.07 and 0.065, enclose it.
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3f;
                var off = V(MathF.Cos(a) * 0.04f, 0.1f + MathF.Sin(a) * 0.04f, 0);
                b.Cylinder(off + V(0, 0, 0.22f), off + V(0, 0, 0.64f), 0.016f, l.Dark);
            }
            b.Cylinder(V(0, 0.1f, 0.28f), V(0, 0.1f, 0.33f), 0.07f, l.Accent);
            b.Cylinder(V(0, 0.1f, 0.58f), V(0, 0.1f, 0.62f), 0.065f, l.Accent);
        }
        // The ammunition box hangs on the -x side, the side of the left hand, and reaches 0.02
        // into the body so that no gap shows.
        b.RoundedBox(V(-0.1f, 0.02f, 0.1f), V(0.1f, 0.12f, 0.14f), 0.025f, l.Dark);
        b.RoundedBox(V(-0.1f, 0.085f, 0.1f), V(0.105f, 0.02f, 0.145f), 0.008f, l.Accent);
        b.Torus(V(0, 0.2f, 0.08f), Vector3.UnitX, 0.07f, 0.016f, l.Dark, 180f, 0f);
        b.RoundedBox(V(0, 0.06f, -0.14f), V(0.11f, 0.13f, 0.14f), 0.045f, l.Dark);
        Grip(b, V(0, 0.03f, 0.0f), l.Dark, 0.11f);
        b.Capsule(V(0, 0.0f, 0.3f), V(0, -0.08f, 0.3f), 0.025f, l.Dark);
        // Either way 0.01 ahead of the barrels, which end at 0.66 with the boiler and at 0.64
        // without.
        return V(0, 0.1f, boiler ? 0.67f : 0.65f);
    }

    static Vector3 Sniper(MeshBuilder b, WeaponLook l)
    {
        var tower = l.Variant == 1;
        var barrel = tower ? 0.95f : 0.9f;
        b.RoundedBox(V(0, 0.06f, 0.1f), V(0.075f, 0.09f, 0.36f), 0.032f, l.Main);
        b.Cylinder(V(0, 0.075f, 0.28f), V(0, 0.075f, barrel), 0.018f, l.Dark);
        b.Cylinder(V(0, 0.075f, barrel - 0.06f), V(0, 0.075f, barrel), 0.028f, l.Main);
        b.RoundedBox(V(0, 0.045f, 0.37f), V(0.065f, 0.06f, 0.18f), 0.025f, l.Main);
        // The collars cover z 0.48 to 0.82 in 0.04 pieces with 0.06 between them, clear of the
        // front band that starts at 0.89.
        if (tower)
            for (var i = 0; i < 4; i++)
                b.Cylinder(V(0, 0.075f, 0.48f + i * 0.1f), V(0, 0.075f, 0.52f + i * 0.1f), 0.024f, l.Accent);
        // The scope's tube, bell, glass and ring take their radii as multiples of this, so one
        // number resizes the scope while its height and length stay put.
        var scopeR = tower ? 0.04f : 0.032f;
        b.Cylinder(V(0, 0.16f, -0.02f), V(0, 0.16f, 0.24f), scopeR * 0.75f, l.Dark);
        b.Cone(V(0, 0.16f, 0.2f), V(0, 0.16f, 0.28f), scopeR * 0.75f, scopeR * 1.3f, l.Dark);
        // The glass starts 0.001 inside the bell's front end and comes out 0.005 ahead of it. Its
        // factor of 1.15 is below the bell's 1.3, which leaves a dark rim around it.
        b.Cylinder(V(0, 0.16f, 0.279f), V(0, 0.16f, 0.285f), scopeR * 1.15f, tower ? Color.Hex("#ffe08a") : Lens);
        b.Cylinder(V(0, 0.16f, -0.06f), V(0, 0.16f, 0.0f), scopeR, l.Dark);
        // The mounts start inside the body, whose top is at 0.105, and end at 0.14, above the
        // tube's underside at 0.136 or 0.13, so they join both for either scope size.
        b.Cylinder(V(0, 0.1f, 0.05f), V(0, 0.14f, 0.05f), 0.012f, l.Dark);
        b.Cylinder(V(0, 0.1f, 0.18f), V(0, 0.14f, 0.18f), 0.012f, l.Dark);
        b.Torus(V(0, 0.16f, 0.12f), Vector3.UnitZ, scopeR * 0.8f, 0.008f, l.Accent);
        b.RoundedBox(V(0, 0.02f, -0.2f), V(0.065f, 0.1f, 0.26f), 0.03f, l.Accent, Turn(-4, 0, 0));
        b.RoundedBox(V(0, 0.03f, -0.34f), V(0.07f, 0.14f, 0.035f), 0.015f, l.Dark, Turn(-4, 0, 0));
        // The two bipod legs mirror each other in x, so an edit to one belongs in the other as
        // well.
        b.Capsule(V(0.02f, 0.05f, 0.5f), V(0.07f, -0.08f, 0.54f), 0.01f, l.Dark);
        b.Capsule(V(-0.02f, 0.05f, 0.5f), V(-0.07f, -0.08f, 0.54f), 0.01f, l.Dark);
        Grip(b, V(0, 0.02f, 0.0f), l.Dark, 0.11f);
        Trigger(b, V(0, -0.01f, 0.05f), l.Dark);
        return V(0, 0.075f, barrel + 0.01f);
    }
}
