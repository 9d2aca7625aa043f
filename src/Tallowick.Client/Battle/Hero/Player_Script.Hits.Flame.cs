using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The flame thrower's hits and the repeat-hit timers of contact skills.</summary>
public sealed partial class Player_Script
{
    /// <summary>
    /// One touch of this hero's flame: the flame slot's damage with power-ups and the crown, but no range,
    /// critical or rage rule. The flame's own hit control lets at most one touch through per repeat interval.
    /// </summary>
    public void OnCollisionSuccess_FlameThrowerHit(Collider coll)
    {
        if (Skill_Slot(SKILL_TYPE.FLAMER) is not { } flame)
            return;
        var damage = With_CarriedBonuses(flame.Damage);
        var start = Attack_Start();
        var target = Shot_Aim_Pos;
        var touched = coll.Entity;
        const ATK_DAMAGE_KIND plain = ATK_DAMAGE_KIND.Normal;
        switch (touched.Tag)
        {
            case PlayerTag:
                if (
                    touched.GetComponentInParent<Player_Script>() is { } hero
                    && IsEnemy(hero)
                    && hero.MY_HP > 0f
                    && !hero.Barrier_Check
                )
                {
                    Send_ATK_Data(hero.User_ID, false, false, damage, start, target, (byte)ATTACK_HIT_TYPE.Flame, 0);
                    Show_Damage(ATK_DAMAGE_IDENTY_KIND.Player, plain, hero.User_ID, damage);
                }
                break;
            case CreatureTag:
                if (touched.GetComponentInParent<CreationBase>() is { } creation && creation.User_Team != User_Team)
                {
                    Net_Script.Live()?.Send_AtkCreation(User_ID, creation.CreationIndex, damage);
                    Show_Damage(ATK_DAMAGE_IDENTY_KIND.Creature, plain, (uint)creation.GivenCreatingInex, damage);
                }
                break;
            case BossTag:
                Net_Script.Live()?.Send_BossAtk(User_ID, damage);
                var id = touched.GetComponentInParent<CreationBase>() is { } boss ? (uint)boss.GivenCreatingInex : 0u;
                Show_Damage(ATK_DAMAGE_IDENTY_KIND.Boss, plain, id, damage);
                break;
            case BoxTag:
                if (touched.GetComponentInParent<BoxStuff>() is { } box)
                {
                    box.Send_BoxAtk(damage);
                    Show_Damage(ATK_DAMAGE_IDENTY_KIND.StuffItem, plain, box.StuffID, damage);
                }
                break;
            case BotTag:
                touched
                    .GetComponentInParent<BOT_Script>()
                    .Live()
                    ?.Bot_Damage_Operation(damage, start, target, (byte)ATTACK_HIT_TYPE.Flame, false, plain);
                break;
        }
    }

    PlayerSkillInfo? Skill_Slot(SKILL_TYPE type)
    {
        foreach (var skill in PlayerSkills)
            if (skill.SkillType == type)
                return skill;
        return null;
    }

    /// <summary>Seconds since the last repeated hit of the last slot holding that skill kind, else 0.</summary>
    public float GetContinusHitTime(SKILL_TYPE type)
    {
        var time = 0f;
        foreach (var skill in PlayerSkills)
            if (skill.SkillType == type)
                time = skill.PassedContinusHit_Time;
        return time;
    }

    /// <summary>Sets the repeat-hit time of every slot holding that skill kind.</summary>
    public void SetContinusHitTime(SKILL_TYPE type, float hitTime)
    {
        foreach (var skill in PlayerSkills)
            if (skill.SkillType == type)
                skill.PassedContinusHit_Time = hitTime;
    }
}
