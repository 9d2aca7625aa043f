namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>How a damage number is drawn: plain, weak spot, critical or bonus.</summary>
public enum ATK_DAMAGE_KIND
{
    Normal = 0,
    Weak = 1,
    Critical = 2,
    Added = 3,
}
