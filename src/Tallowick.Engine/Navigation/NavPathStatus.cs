namespace Tallowick.Engine.Navigation;

/// <summary>How far a planned path gets: to the goal, toward it only, or nowhere.</summary>
public enum NavPathStatus
{
    Complete,
    Partial,
    Invalid,
}
