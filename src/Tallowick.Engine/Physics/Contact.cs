using System.Numerics;

namespace Tallowick.Engine.Physics;

/// <summary>A touch between a body's collider and another. The normal points from the other toward this side.</summary>
public readonly record struct Contact(Collider Self, Collider Other, Vector3 Point, Vector3 Normal)
{
    public PhysicsBody? OtherBody => Other.AttachedBody;

    internal Contact Flipped => new(Other, Self, Point, -Normal);
}
