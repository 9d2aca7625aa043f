namespace Tallowick.Client.Battle.Units.AI;

/// <summary>What an AI hero is doing.</summary>
public enum AIBehaviourState
{
    // PENDING: the states between come with the AI heroes.
    Idle = 0,
    Die = 13,
}
