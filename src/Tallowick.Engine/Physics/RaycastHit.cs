using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Physics;

/// <summary>Where a ray or a swept shape met a collider. The normal faces back toward the caster.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The entity that answers for the hit: the collider's body or controller, else its own.</summary>
    public Entity Entity => Collider.ReportEntity;

    public PhysicsBody? Body => Collider.AttachedBody;

    public CharacterController? Controller => Collider.AttachedController;
}
