using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What the hero's controller and triggers touch: dead zones, rolling hits, dropped items and black holes.</summary>
public sealed partial class Player_Script : IControllerHitHandler, ITriggerHandler
{
    public void OnControllerColliderHit(in ControllerHit hit)
    {
        // PENDING
    }

    public void OnTriggerEnter(Collider other)
    {
        // PENDING
    }

    public void OnTriggerStay(Collider other)
    {
        // PENDING
    }
}
