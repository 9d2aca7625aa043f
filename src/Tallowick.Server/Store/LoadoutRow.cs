namespace Tallowick.Server.Store;

/// <summary>The equipped hero, weapon and two skills, by the gain indexes of their cards.</summary>
public sealed record LoadoutRow(long Unit, long Weapon, long Skill1, long Skill2);
