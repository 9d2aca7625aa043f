namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>What a floating damage number was dealt to.</summary>
public enum ATK_DAMAGE_IDENTY_KIND
{
    Player = 0,
    Creature = 1,
    Boss = 2,
    StuffItem = 3,
    Bot = 4,
}
