namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>The storage rocket's phases by the match clock.</summary>
public enum RocketBehaviourKind
{
    Landing = 0,
    ReadyDeparture = 1,
    Departure = 2,
}
