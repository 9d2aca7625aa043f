using System.Numerics;

namespace Tallowick.Engine.Physics;

/// <summary>What a character controller touched during a move.</summary>
public readonly record struct ControllerHit(
    CharacterController Controller,
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 MoveDirection,
    float MoveLength
)
{
    public PhysicsBody? Body => Collider.AttachedBody;
}
