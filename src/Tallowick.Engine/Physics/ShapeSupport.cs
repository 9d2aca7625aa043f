/*
 * Describes one box, sphere or capsule to the collision library as a support function: the
 * farthest point of the shape in a given direction. The static factories clamp sizes and go
 * through the private constructor, which builds the one primitive that Kind selects; SupportMap
 * then forwards to it. Position and rotation are not held here; a collider's BuildShape hands them
 * out separately.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tallowick.Engine.Physics;

/// <summary>The kinds of convex shape a collider can have.</summary>
internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}

/// <summary>One convex shape in its own frame (capsules along Y), handing support points to the narrow phase.</summary>
internal readonly struct ShapeSupport : ISupportMappable
{
    readonly SupportPrimitives.Box box;
    readonly SupportPrimitives.Sphere sphere;
    readonly SupportPrimitives.Capsule capsule;

    ShapeSupport(ShapeKind kind, JVector halfExtents, float radius, float halfLength)
    {
        Kind = kind;
        HalfExtents = halfExtents;
        Radius = radius;
        HalfLength = halfLength;
        // Only the primitive matching kind is built; the other two stay default, so SupportMap
        // must pick by the same Kind.
        box = kind == ShapeKind.Box ? SupportPrimitives.CreateBox(halfExtents) : default;
        sphere = kind == ShapeKind.Sphere ? SupportPrimitives.CreateSphere(radius) : default;
        capsule = kind == ShapeKind.Capsule ? SupportPrimitives.CreateCapsule(radius, halfLength) : default;
    }

    /// <summary>Sizes below this are raised to it, so a flat or empty shape stays valid.</summary>
    public const float MinSize = 1e-4f;

    public ShapeKind Kind { get; }
    /// <summary>
    /// Zero unless Kind is Box, whose Radius and HalfLength are zero instead.
    /// </summary>
    public JVector HalfExtents { get; }
    public float Radius { get; }
    public float HalfLength { get; }

    /// <summary>
    /// Each axis is clamped alone: half extents (1, 0, 2) give (1, 0.0001, 2), a thin slab rather
    /// than a flat sheet.
    /// </summary>
    public static ShapeSupport Box(JVector halfExtents) =>
        new(
            ShapeKind.Box,
            new JVector(
                MathF.Max(halfExtents.X, MinSize),
                MathF.Max(halfExtents.Y, MinSize),
                MathF.Max(halfExtents.Z, MinSize)
            ),
            0f,
            0f
        );

    public static ShapeSupport Sphere(float radius) =>
        new(ShapeKind.Sphere, JVector.Zero, MathF.Max(radius, MinSize), 0f);

    /// <summary>
    /// A half length of zero or less becomes 0, which leaves a sphere; only the radius is raised to
    /// MinSize.
    /// </summary>
    public static ShapeSupport Capsule(float radius, float halfLength) =>
        new(ShapeKind.Capsule, JVector.Zero, MathF.Max(radius, MinSize), MathF.Max(halfLength, 0f));

    public void SupportMap(in JVector direction, out JVector result)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                box.SupportMap(direction, out result);
                break;
            case ShapeKind.Sphere:
                sphere.SupportMap(direction, out result);
                break;
            default:
                capsule.SupportMap(direction, out result);
                break;
        }
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
