namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>How a mode divides the heroes.</summary>
public enum HeroSides
{
    /// <summary>No hero may hurt another by the rule of sides.</summary>
    None,

    /// <summary>Two teams; a hero hurts the other side's heroes.</summary>
    Teams,

    /// <summary>Every hero for itself: each has a team of its own, an own start spot and the shared barrier.</summary>
    EachAlone,
}
