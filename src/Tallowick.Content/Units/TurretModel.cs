/*
 * Builds the turret as three meshes so that its parts can turn separately: a fixed base, a body
 * that turns about the upright axis and a cannon that pitches. Base and body are modelled from the
 * turret's foot, but the cannon has its own pivot as origin. TurretTemplate lifts the cannon by
 * PivotHeight and sets the firing point from MuzzleReach, so those constants tie the meshes to the
 * entity.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Content.Units;

/// <summary>
/// The garden sentry: a squat green flower-pot base on a round foot, a turning dome with a leafy crest, and
/// a stubby twin-ringed cannon that pitches up and down.
/// </summary>
public static class TurretModel
{
    const float Outline = 0.04f;

    /// <summary>The height the cannon pivots at, over the turret's foot.</summary>
    public const float PivotHeight = 1.05f;

    /// <summary>The cannon's muzzle, ahead of the pivot.</summary>
    public const float MuzzleReach = 1.1f;

    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Pot = Color.Hex("#4cd964");
    static readonly Color PotShade = Color.Hex("#2fae4a");
    static readonly Color Dome = Color.Hex("#f4f3ff");
    static readonly Color Barrel = Color.Hex("#34407a");
    static readonly Color Ring = Color.Hex("#ffc531");
    static readonly Color Leaf = Color.Hex("#a6f06a");

    static Mesh? baseMesh;
    static Mesh? bodyMesh;
    static Mesh? cannonMesh;

    public static Mesh Base => Made(ref baseMesh, BuildBase);
    public static Mesh Body => Made(ref bodyMesh, BuildBody);
    public static Mesh Cannon => Made(ref cannonMesh, BuildCannon);

    /// <summary>
    /// Fills the given field on first use and returns the same mesh from then on. One lock covers
    /// all three fields, and a build that throws leaves its field null for another try.
    /// </summary>
    static Mesh Made(ref Mesh? mesh, Func<Mesh> build)
    {
        lock (typeof(TurretModel))
            return mesh ??= build();
    }

    static Mesh BuildBase()
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, new Vector3(0f, 0.18f, 0f), 0.75f, PotShade, 24);
        b.Cone(new Vector3(0f, 0.18f, 0f), new Vector3(0f, 0.7f, 0f), 0.55f, 0.68f, Pot, 24);
        // The rim starts at 0.62, below the pot's top at 0.7, and is wider than it, so it covers
        // the join.
        b.Cylinder(new Vector3(0f, 0.62f, 0f), new Vector3(0f, 0.75f, 0f), 0.72f, PotShade, 24);
        b.Outline(Outline, Ink);
        return b.Build("Units/TurretBase");
    }

    static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        // The dome is centred at PivotHeight already, so the body's transform must stay at the
        // foot; raising it as well would count the height twice.
        b.Ellipsoid(new Vector3(0f, PivotHeight, 0f), new Vector3(0.55f, 0.42f, 0.55f), Dome);
        for (var i = 0; i < 3; i++)
        {
            // The tilts are -0.5, 0 and 0.5 radians. The leaf at x = -0.18 turns clockwise seen
            // from +z, so the outer leaves' tips lean in toward the middle one.
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i - 1) * 0.5f);
            b.Ellipsoid(
                new Vector3((i - 1) * 0.18f, PivotHeight + 0.5f, -0.1f),
                new Vector3(0.08f, 0.22f, 0.05f),
                Leaf,
                tilt
            );
        }
        b.Outline(Outline, Ink);
        return b.Build("Units/TurretBody");
    }

    static Mesh BuildCannon()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, 0f, 0.2f), new Vector3(0f, 0f, MuzzleReach), 0.16f, Barrel, 18);
        b.Cylinder(new Vector3(0f, 0f, 0.55f), new Vector3(0f, 0f, 0.65f), 0.2f, Ring, 18);
        // This ring ends flush with the barrel at MuzzleReach, so lengthening the barrel carries
        // it along, while the ring at 0.55 stays put.
        b.Cylinder(new Vector3(0f, 0f, MuzzleReach - 0.12f), new Vector3(0f, 0f, MuzzleReach), 0.21f, Ring, 18);
        b.Outline(Outline, Ink);
        return b.Build("Units/TurretCannon");
    }
}
