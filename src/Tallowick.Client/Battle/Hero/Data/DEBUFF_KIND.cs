namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>What a debuff does to a hero while it lasts.</summary>
public enum DEBUFF_KIND
{
    Pushing = 0,
    Freezing = 1,
    Stun = 2,
}
