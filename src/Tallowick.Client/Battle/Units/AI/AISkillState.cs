namespace Tallowick.Client.Battle.Units.AI;

/// <summary>The steps of one skill use by an AI hero.</summary>
public enum AISkillState
{
    Idle = 0,
    Judge = 1,
    InitSkill = 2,
    DoSkill = 3,
    CastingSkill = 4,
    EndSkill = 5,
}
