namespace Tallowick.Client.Battle.Units.AI;

/// <summary>What the AI hero's last aimed shot met, which decides whether it keeps walking.</summary>
public enum AIAttackKind
{
    None = 0,
    ShotTarget = 1,
    ShotWall = 2,
    DoSkillMelee = 3,
}
