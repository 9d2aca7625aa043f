using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>One of a hero's three skill slots: which skill, its grown values and its running timers (seconds).</summary>
public sealed class PlayerSkillInfo
{
    public int SlotIndex;
    public SKILL_TYPE SkillType;
    public int SkillIndex;

    /// <summary>Key of the skill's weapon object among the hero's weapons.</summary>
    public int SkillWpnIndex;
    public float Damage;
    public float SubSkillValue;

    /// <summary>Item rank that shortens the cool-down.</summary>
    public byte ItRk = 1;

    /// <summary>Reinforcement level that grows the values.</summary>
    public byte RefLv = 1;
    public float Skill_CoolMaxTime;

    /// <summary>Cool-down left; counts down to 0.</summary>
    public float PassedSkill_CoolTime;
    public float Skill_RunningMaxTime;

    /// <summary>Running time left; the skill runs while it is not 0.</summary>
    public float PassedSkill_RunningTime;
    public float Skill_GlCoolMaxTime;
    public float PassedSkill_GlCoolTime;

    /// <summary>Time since the last repeated hit of a contact skill; counts up.</summary>
    public float PassedContinusHit_Time;
    public float ContinusHit_MaxTime;

    /// <summary>Time left while the slot cannot be used (stunned).</summary>
    public float PassedDisableUseSkillTime;
    public bool Net_SkillStartCheck;

    /// <summary>True while the skill runs.</summary>
    public bool IsRunning => PassedSkill_RunningTime != 0f;
}
