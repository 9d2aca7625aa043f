namespace Tallowick.Client.Battle.Units.AI;

/// <summary>What an AI hero is doing. The walking, retreat, stop and skill values are kept for their numbers but never entered.</summary>
public enum AIBehaviourState
{
    Idle = 0,
    Judge = 1,
    InitMove = 2,
    Move = 3,
    InitRunAway = 4,
    RunAway = 5,
    InitJump = 6,
    Jump = 7,
    MoveStop = 8,
    InitAttack = 9,
    Attack = 10,
    InitSkill = 11,
    Skill = 12,
    Die = 13,
    Stop = 14,
}
