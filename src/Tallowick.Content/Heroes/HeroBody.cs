using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Mathx;
using static Tallowick.Content.Heroes.HeroJoints;

namespace Tallowick.Content.Heroes;

/// <summary>
/// The shared chibi body: the humanoid joint tree with torso, limbs, mitten hands, chunky shoes and a
/// big round head with a face. Sizes in metres; the hero faces +z.
/// </summary>
public static class HeroBody
{
    /// <summary>Head radius of the standard hero; the face and headgear are placed against it.</summary>
    public const float HeadRadius = 0.29f;

    /// <summary>Height of the head's centre above the head joint.</summary>
    public const float HeadLift = 0.27f;

    /// <summary>
    /// The face's skin lights as if turned this way (forward and a little up), so that its lower half
    /// does not fall into shade like the underside of a ball.
    /// </summary>
    static readonly Vector3 FaceLight = new(0, 0.45f, 1f);

    /// <summary>How far the face's normals bend toward <see cref="FaceLight"/>.</summary>
    const float FaceFlatness = 0.75f;

    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Shine = Color.Hex("#ffffff");

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Quaternion Turn(float x, float y, float z) => Angles.FromEuler(x, y, z);

    /// <summary>Head radius of this hero.</summary>
    public static float HeadOf(HeroLook look) => HeadRadius * look.HeadSize;

    /// <summary>The body's builder; a screen scale above 0 makes the lighter copy for that scale.</summary>
    public static ModelBuilder Build(HeroLook look, float pixelsPerMetre = 0f)
    {
        var m = new ModelBuilder($"Hero_{look.UnitIdx}") { PixelsPerMetre = pixelsPerMetre };
        Skeleton(m, look);
        Torso(m, look);
        Arms(m, look);
        Legs(m, look);
        HeadAndFace(m, look);
        return m;
    }

    static void Skeleton(ModelBuilder m, HeroLook look)
    {
        var w = look.Width;
        var legs = look.Legs;
        var hipsHeight = 0.07f + (0.13f + 0.16f) * legs + 0.05f;
        m.Joint(Hips, null, V(0, hipsHeight, 0));
        m.Joint(Spine, Hips, V(0, 0.08f, 0));
        m.Joint(Chest, Spine, V(0, 0.13f, 0));
        m.Joint(Neck, Chest, V(0, 0.25f, 0));
        m.Joint(Head, Neck, V(0, 0.03f, 0));
        foreach (var (side, sign) in Sides)
        {
            m.Joint("Shoulder" + side, Chest, V(sign * 0.22f * w, 0.17f, 0));
            m.Joint("UpperArm" + side, "Shoulder" + side, V(sign * 0.05f, 0, 0), Turn(0, 0, sign * 8f));
            m.Joint("LowerArm" + side, "UpperArm" + side, V(0, -0.17f * look.Arms, 0));
            m.Joint("Hand" + side, "LowerArm" + side, V(0, -0.15f * look.Arms, 0));
            m.Joint("UpperLeg" + side, Hips, V(sign * 0.1f * MathF.Sqrt(w), -0.05f, 0));
            m.Joint("LowerLeg" + side, "UpperLeg" + side, V(0, -0.16f * legs, 0));
            m.Joint("Foot" + side, "LowerLeg" + side, V(0, -0.13f * legs, 0));
        }
        // Guns point along the arm: the mount's forward runs down the hand.
        m.Joint(WeaponMount, HandR, V(0, -0.035f, 0.02f), Turn(90, 0, 0));
    }

    static readonly (string Side, float Sign)[] Sides = [("_L", -1f), ("_R", 1f)];

    static void Torso(ModelBuilder m, HeroLook look)
    {
        var w = look.Width;
        m.Shapes(Hips).RoundedBox(V(0, -0.01f, 0), V(0.34f * w, 0.17f, 0.25f * w), 0.07f, look.Pants);
        m.Shapes(Spine).RoundedBox(V(0, 0.06f, 0), V(0.36f * w, 0.16f, 0.27f * w), 0.08f, look.Shirt);
        var chest = m.Shapes(Chest);
        chest.RoundedBox(V(0, 0.08f, 0), V(0.44f * w, 0.27f, 0.3f * w), 0.11f, look.Shirt);
        chest.Torus(V(0, 0.22f, 0), Vector3.UnitY, 0.1f, 0.035f, look.ShirtTrim);
        chest.RoundedBox(V(0, -0.06f, 0), V(0.45f * w, 0.05f, 0.31f * w), 0.025f, look.ShirtTrim);
        m.Shapes(Neck).Cylinder(V(0, -0.02f, 0), V(0, 0.06f, 0), 0.07f, look.Skin);
    }

    static void Arms(ModelBuilder m, HeroLook look)
    {
        var a = look.Arms;
        foreach (var (side, sign) in Sides)
        {
            m.Shapes("Shoulder" + side).Sphere(V(sign * 0.02f, -0.01f, 0), 0.085f * MathF.Sqrt(look.Width), look.Shirt);
            m.Shapes("UpperArm" + side).Capsule(V(0, -0.02f, 0), V(0, -0.14f * a, 0), 0.065f * a, look.Shirt);
            m.Shapes("LowerArm" + side).Capsule(V(0, 0, 0), V(0, -0.11f * a, 0), 0.058f * a, look.Skin);
            var hand = m.Shapes("Hand" + side);
            hand.Ellipsoid(V(0, -0.03f, 0.005f), V(0.075f, 0.082f, 0.07f) * a, look.Gloves);
            hand.Ellipsoid(V(-sign * 0.055f * a, -0.015f, 0.03f), V(0.032f, 0.04f, 0.032f) * a, look.Gloves);
            hand.Torus(V(0, 0.02f, 0), Vector3.UnitY, 0.055f * a, 0.022f, look.ShirtTrim);
        }
    }

    static void Legs(ModelBuilder m, HeroLook look)
    {
        var l = look.Legs;
        foreach (var (side, _) in Sides)
        {
            m.Shapes("UpperLeg" + side).Capsule(V(0, -0.01f, 0), V(0, -0.13f * l, 0), 0.08f, look.Pants);
            m.Shapes("LowerLeg" + side).Capsule(V(0, 0, 0), V(0, -0.1f * l, 0), 0.07f, look.Pants);
            var foot = m.Shapes("Foot" + side);
            foot.RoundedBox(V(0, -0.02f, 0.045f), V(0.16f, 0.11f, 0.26f), 0.055f, look.Shoes);
            foot.RoundedBox(V(0, -0.068f, 0.045f), V(0.17f, 0.035f, 0.27f), 0.016f, look.ShoeSole);
            foot.RoundedBox(V(0, 0.01f, 0.12f), V(0.13f, 0.03f, 0.06f), 0.014f, look.ShoeSole);
        }
    }

    static void HeadAndFace(ModelBuilder m, HeroLook look)
    {
        var r = HeadOf(look);
        var c = V(0, HeadLift * look.HeadSize, 0);
        var head = m.Shapes(Head);
        var skull = head.VertexCount;
        head.Ellipsoid(c, V(r * 1.06f, r, r * 0.98f), look.Skin);
        head.BendNormals(skull, Vector3.UnitZ, FaceLight, FaceFlatness);
        foreach (var (_, sign) in Sides)
        {
            head.Ellipsoid(c + V(sign * r * 1.02f, 0.0f, -0.01f), V(0.05f, 0.065f, 0.045f), look.Skin);
            Eye(head, c + V(sign * 0.1f, -0.005f, 0) * look.HeadSize, c, r, look);
            var brow = c + V(sign * 0.105f * look.HeadSize, 0.1f * look.HeadSize, 0);
            head.RoundedBox(
                OnFace(brow, c, r, 0.012f),
                V(0.085f, 0.024f, 0.03f),
                0.011f,
                look.Hair,
                Turn(0, 0, sign * look.BrowTilt) * FaceTurn(brow - c)
            );
            head.Ellipsoid(
                OnFace(c + V(sign * 0.175f, -0.075f, 0), c, r, -0.004f),
                V(0.05f, 0.03f, 0.015f),
                look.Cheeks,
                FaceTurn(V(sign * 0.175f, -0.075f, 0.2f))
            );
        }
        head.Sphere(OnFace(c + V(0, -0.04f, 0), c, r, 0.0f), 0.028f, Color.Lerp(look.Skin, look.Cheeks, 0.35f));
        var mouthAt = OnFace(c + V(0, -0.11f * look.HeadSize, 0), c, r, 0.008f);
        var start = 270f - look.Smile * 0.5f;
        head.Torus(mouthAt + V(0, 0.055f, 0), FaceNormal(mouthAt - c), 0.06f, 0.016f, Ink, look.Smile, start, 16, 8);
    }

    static void Eye(MeshBuilder head, Vector3 at, Vector3 c, float r, HeroLook look)
    {
        var centre = OnFace(at, c, r, -0.012f);
        var turn = FaceTurn(centre - c);
        head.Ellipsoid(centre, V(0.043f, 0.062f, 0.03f) * look.HeadSize, look.Eyes, turn);
        head.Sphere(
            centre + Vector3.Transform(V(0.014f, 0.024f, 0.024f), turn) * look.HeadSize,
            0.015f * look.HeadSize,
            Shine
        );
    }

    /// <summary>A point on the head's front surface at the given x and y, lifted off it by an amount.</summary>
    public static Vector3 OnFace(Vector3 near, Vector3 centre, float r, float lift)
    {
        var d = near - centre;
        var rx = r * 1.06f;
        var rz = r * 0.98f;
        var inside = 1f - d.X * d.X / (rx * rx) - d.Y * d.Y / (r * r);
        var z = rz * MathF.Sqrt(MathF.Max(inside, 0f));
        var onSurface = centre + V(d.X, d.Y, z);
        return onSurface + FaceNormal(onSurface - centre) * lift;
    }

    static Vector3 FaceNormal(Vector3 d) => Mathf.SafeNormalize(d);

    /// <summary>A turn that makes +z point out of the face at that direction.</summary>
    static Quaternion FaceTurn(Vector3 d) => Angles.LookRotation(Mathf.SafeNormalize(d), Vector3.UnitY);
}
