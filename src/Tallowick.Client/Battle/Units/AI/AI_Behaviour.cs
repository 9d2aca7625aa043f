using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>The driver that plays an AI hero through the hero's own controls, on the battle master's client.</summary>
public sealed class AI_Behaviour : Component
{
    // PENDING: the AI driver's states, targets and navigation come with the AI heroes.

    public Vector3 ShotStartPos;
    public Vector3 ShotDirection;

    [Optional]
    public UnitBase? AttackTargetPlayer;
    public readonly Vector3[] Array_ShotGunAimPos = new Vector3[6];
    public AIBehaviourState AIBehaviour;

    // PENDING
    public void Init_AI() { }

    // PENDING
    public void Set_DisableAI() { }

    // PENDING
    public void Set_AIBehaviourGameOver() { }

    // PENDING
    public void Set_EndSkill() { }

    // PENDING
    public void Set_HitType(ATTACK_HIT_TYPE hitType) { }

    // PENDING
    public void SetMoveSpeed(float speed) { }

    // PENDING
    public void Set_ForceDontMoveNav(float elapsed, float maximum) { }

    // PENDING: holds the navigation while a black hole pulls the hero.
    public void Set_ForceDontMoveNav(Grenades.Grenade_Script? blackHole) { }

    // PENDING
    public Vector3 Get_AILookAt() => Transform.Position + Transform.Forward * 50f;

    // PENDING
    public Vector3 Get_LookAIDirectionForSkillRush() => Vector3.Zero;
}
