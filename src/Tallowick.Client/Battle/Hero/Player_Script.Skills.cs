using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Skill use, timers, frame-action callbacks and skill projectiles.</summary>
public sealed partial class Player_Script
{
    // PENDING: skill timers of the local and AI heroes.
    void PlayerSkill_Time_Operation() { }

    // PENDING: skill timers of a relayed hero.
    void NetworkSkill_Time_Operation() { }

    // PENDING: skills that hold a weapon.
    void SkillWithWeapon_Operation() { }

    // PENDING: the hero's frame-action callback.
    public void DoProcess_DoActEvent(FrameActDetailInfo act) { }

    // PENDING: makes a skill projectile in the given phase.
    public void Grenade_Make(SKILL_TYPE type, int phase) { }
}
