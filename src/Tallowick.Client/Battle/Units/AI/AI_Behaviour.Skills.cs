using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>The skill step, which walks a chosen skill through its use, and the hit step, which turns a heavy hit into a retreat.</summary>
public sealed partial class AI_Behaviour
{
    /// <summary>A rolling hero's agent moves at this speed.</summary>
    const float RollerAgentSpeed = 8.5f;

    /// <summary>Below this share of its hit points a hit hero retreats.</summary>
    const float RetreatHealthShare = 0.35f;

    SKILL_TYPE ActSkillType =>
        OwnPlayer is { } hero && ActSkillSlot >= 0 && ActSkillSlot < hero.PlayerSkills.Count
            ? hero.PlayerSkills[ActSkillSlot].SkillType
            : SKILL_TYPE.NONE;

    /// <summary>
    /// Walks the chosen skill through its use. A cast whose skill is not running (it never started, say for
    /// want of charge, or it ended without word) ends at the next step, so the AI never waits on it for ever.
    /// </summary>
    void Operation_Skill()
    {
        switch (AIUseSkillState)
        {
            case AISkillState.InitSkill:
                PrepareSkill(ActSkillType);
                break;
            case AISkillState.DoSkill:
                UseSkill(ActSkillType);
                break;
            case AISkillState.CastingSkill:
                if (!IsSkillRunning(ActSkillType))
                    AIUseSkillState = AISkillState.EndSkill;
                break;
            case AISkillState.EndSkill:
                if (ActSkillType == SKILL_TYPE.RUSH)
                    AIMovestate = AIMoveState.InitMove;
                if (nav is { } agent)
                    agent.Speed = MoveSpeed;
                AIUseSkillState = AISkillState.Idle;
                break;
        }
    }

    void PrepareSkill(SKILL_TYPE type)
    {
        switch (type)
        {
            case SKILL_TYPE.ROLLER:
                if (nav is { } agent)
                    agent.Speed = RollerAgentSpeed;
                AIMovestate = AIMoveState.InitMove;
                break;
            case SKILL_TYPE.FLAMER or SKILL_TYPE.SPINSPEAR:
                AIAtkKnd = AIAttackKind.DoSkillMelee;
                break;
            case SKILL_TYPE.SHIELD:
                AIAtkKnd = AIAttackKind.ShotTarget;
                break;
            default:
                AIMovestate = AIMoveState.InitMove;
                break;
        }
        AIUseSkillState = AISkillState.DoSkill;
    }

    void UseSkill(SKILL_TYPE type)
    {
        var hero = OwnPlayer!;
        hero.Shot_Off();
        hero.Use_SKill((SKILL_SLOT_KIND)ActSkillSlot);
        switch (type)
        {
            case SKILL_TYPE.JUMPER or SKILL_TYPE.SPLASHDOWN:
                SetAgent(false);
                AIBehaviour = AIBehaviourState.Jump;
                AIMovestate = AIMoveState.Idle;
                break;
            case SKILL_TYPE.FLYING:
                SetAgent(false);
                AIMovestate = AIMoveState.InitMove;
                Set_AIMoveAnimation(true);
                break;
            case SKILL_TYPE.RUSH:
                SetAgent(false);
                AIMovestate = AIMoveState.Idle;
                break;
        }
        AIUseSkillState = AISkillState.CastingSkill;
    }

    void Operation_Hit()
    {
        if (AIBehaviour is AIBehaviourState.Die or AIBehaviourState.Stop || !IsAIHit)
            return;
        IsAIHit = false;
        switch (aiHitType)
        {
            case ATTACK_HIT_TYPE.Suicide:
                break;
            case ATTACK_HIT_TYPE.Magnetic:
                IsHitedFromMagnetic = true;
                break;
            default:
                if (ShouldRetreat())
                {
                    AIBehaviour = AIBehaviourState.Judge;
                    AIMovestate = AIMoveState.InitRunAway;
                }
                break;
        }
    }

    /// <summary>Badly hurt but alive, in a mode with bases to run to, and free to turn and go.</summary>
    bool ShouldRetreat()
    {
        var hero = OwnPlayer!;
        if (hero.MY_HP <= 0f || hero.MY_HP >= hero.MY_MAX_HP * RetreatHealthShare)
            return false;
        if (!hero.Rules.HurtAiFallsBack)
            return false;
        if (AIMovestate is AIMoveState.InitRunAway or AIMoveState.MoveRunAway or AIMoveState.MoveFlying)
            return false;
        return AIBehaviour is not (AIBehaviourState.InitJump or AIBehaviourState.Jump or AIBehaviourState.Die)
            && !IsForceDontMoveNav;
    }
}
