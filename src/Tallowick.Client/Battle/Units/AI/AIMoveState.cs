namespace Tallowick.Client.Battle.Units.AI;

/// <summary>Where an AI hero's walking stands: planning, on its way, side-stepping, retreating, flying or held.</summary>
public enum AIMoveState
{
    Idle = 0,
    InitMove = 1,
    Moving = 2,
    Arrived = 3,
    Stopped = 4,
    InitMoveDuringAttack = 5,
    MoveDuringAttack = 6,
    InitRunAway = 7,
    MoveRunAway = 8,
    MoveFlying = 9,
    MoveGetItem = 10,
    MoveRocket = 11,
    MoveCustom = 12,
    MoveForceFromOther = 13,
}
