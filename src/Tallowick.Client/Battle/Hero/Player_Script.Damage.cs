using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Hits taken: new hit points from the server, hit effects, debuffs left by a hit, the revenge marker and game over.</summary>
public sealed partial class Player_Script
{
    /// <summary>How long a freeze from a hit lasts, seconds.</summary>
    const float HitFreezeSeconds = 5f;

    /// <summary>How long a push from a hit lasts, seconds.</summary>
    const float HitPushSeconds = 0.3f;

    /// <summary>Mission kind of a kill made while the victim was in the air.</summary>
    const byte AirKillMission = 20;

    // Pooled hit effects.
    public const string BulletHitEffect = "Bullethit";
    public const string StunHitEffect = "Effect_HitStunShot";
    public const string FreezeGroundEffect = "Effect_GroundFreezing";

    /// <summary>Where a stun effect floats, from the hero's top anchor in the hero's frame.</summary>
    static readonly Vector3 StunEffectOffset = new(0f, 0.5f, 1f);

    /// <summary>A freeze's ground effect sits this far above the feet, so it does not flicker in the floor.</summary>
    const float FreezeEffectLift = 0.1f;

    /// <summary>The server's new hit points and shield for this hero after a hit of <paramref name="hitType"/>.</summary>
    public void Receive_ATK_Data(
        float nowHp,
        float nowShield,
        uint attackerId,
        Vector3 start,
        Vector3 target,
        byte hitType
    )
    {
        var type = (ATTACK_HIT_TYPE)hitType;
        if ((nowHp < MY_HP || nowShield < MY_SHIELD) && type is not (ATTACK_HIT_TYPE.Suicide or ATTACK_HIT_TYPE.Heal))
            StartHitFlash();
        MY_SHIELD = nowShield;
        MY_HP = nowHp;
        GamePlay_UI?.Set_PlayerHp(User_ID, nowHp);
        GamePlay_UI?.Set_PlayerShield(User_ID, MY_SHIELD);
        if (type == ATTACK_HIT_TYPE.Suicide)
            MY_HP = 0f;
        if ((type == ATTACK_HIT_TYPE.Suicide || MY_HP <= 0f) && Die_State == DIE_STATE.IDEL)
            StartDeath(type, attackerId, start, target);
        TakeHitEffect(type, start, target);
        if (User_Kind == CHAR_USER_KIND.PLAYER)
            Damage_UI_Check = type is not (ATTACK_HIT_TYPE.Suicide or ATTACK_HIT_TYPE.Heal);
        if (User_Kind == CHAR_USER_KIND.AI && type != ATTACK_HIT_TYPE.Suicide)
        {
            CharAI_Hit = true;
            AIComponent?.Set_HitType(type);
        }
    }

    void StartDeath(ATTACK_HIT_TYPE type, uint attackerId, Vector3 start, Vector3 target)
    {
        Die_Atk_GunType = (byte)type;
        Die_State = DIE_STATE.ANI_START;
        Die_Atk_Start_Vec = start;
        Die_Atk_Target_Vec = target;
        var airborne = Char_Controller is { CollisionFlags: CollisionFlags.None };
        var airSkill =
            IsSkillRunning(SKILL_TYPE.FLYING)
            || IsSkillRunning(SKILL_TYPE.JUMPER)
            || IsSkillRunning(SKILL_TYPE.SPLASHDOWN);
        if (airborne && airSkill)
            Net_Script?.Send_SetMissionCount(attackerId, AirKillMission);
    }

    /// <summary>Queues the hit's effect and adds the debuff it leaves.</summary>
    void TakeHitEffect(ATTACK_HIT_TYPE type, Vector3 start, Vector3 target)
    {
        switch (type)
        {
            case ATTACK_HIT_TYPE.Suicide
            or ATTACK_HIT_TYPE.Bomb_Rocket
            or ATTACK_HIT_TYPE.Bomb_Mine
            or ATTACK_HIT_TYPE.Magnetic:
                break;
            case ATTACK_HIT_TYPE.Crash_PushOut:
                Lst_GotDebuffInfos.Add(
                    new St_GotDebuffInfo
                    {
                        DebuffKnd = DEBUFF_KIND.Pushing,
                        ForceSkillType = SKILL_TYPE.SPLASHDOWN,
                        DurationRemain_Time = HitPushSeconds,
                        ForceMovementDirection = Mathf.SafeNormalize(target - start),
                    }
                );
                break;
            case ATTACK_HIT_TYPE.Stun:
                QueueHitEffect(Vector3.Zero, type);
                var stun = StunSeconds;
                foreach (var slot in PlayerSkills)
                    slot.PassedDisableUseSkillTime = stun;
                break;
            case ATTACK_HIT_TYPE.Freezing:
                QueueHitEffect(Vector3.Zero, type);
                Lst_GotDebuffInfos.Add(
                    new St_GotDebuffInfo
                    {
                        DebuffKnd = DEBUFF_KIND.Freezing,
                        ForceSkillType = SKILL_TYPE.COOLINGSHELL,
                        DebuffValue = FreezeSpeedFactor,
                        DurationRemain_Time = HitFreezeSeconds,
                    }
                );
                break;
            default:
                QueueHitEffect(target, type);
                break;
        }
    }

    void QueueHitEffect(Vector3 at, ATTACK_HIT_TYPE type) =>
        Que_HitedEffect.Enqueue(new St_HitEffectInfo { HitPos = at, HitType = type });

    /// <summary>How long a stun keeps the skill slots shut: the stun shot's cool-down.</summary>
    static float StunSeconds => TableDataManager.instance.Get_SkillInfo(SKILL_TYPE.STUNSHOT)?.CoolTime ?? 0f;

    /// <summary>The speed factor of a freeze: the cooling shell's second value is the percentage taken off.</summary>
    static float FreezeSpeedFactor =>
        1f - (TableDataManager.instance.Get_SkillInfo(SKILL_TYPE.COOLINGSHELL)?.SkillVal2 ?? 0) / 100f;

    /// <summary>Shows the hit effects queued since the last frame.</summary>
    public void HitEffect_Operation()
    {
        while (Que_HitedEffect.Count > 0)
        {
            var hit = Que_HitedEffect.Dequeue();
            switch (hit.HitType)
            {
                case ATTACK_HIT_TYPE.Gun or ATTACK_HIT_TYPE.Crash_Rolling:
                    PlaceEffect(BulletHitEffect, hit.HitPos);
                    break;
                case ATTACK_HIT_TYPE.Stun:
                    ShowStunEffect();
                    break;
                case ATTACK_HIT_TYPE.Freezing:
                    if (
                        PlaceEffect(FreezeGroundEffect, Transform.Position + Transform.Up * FreezeEffectLift) is { } ice
                    )
                        SetEffectLifetime(ice, HitFreezeSeconds);
                    break;
            }
        }
    }

    void ShowStunEffect()
    {
        if (ObjectPoolManager.Getinstance.Get_PoolingObject(StunHitEffect, PoolObjectType.Effect) is not { } effect)
            return;
        var top = FindAttachLocation(ATTACHLOCATION_KIND.Top) ?? Transform;
        effect.Transform.SetParent(Transform, true);
        effect.Transform.Position = top.Position + Transform.TransformPoint(StunEffectOffset) - Transform.Position;
        Add_AttachedObjectInfo(StunHitEffect, effect.Transform);
        SetEffectLifetime(effect, StunSeconds);
    }

    /// <summary>A pooled effect under the match's effect holder at a point; none when the template is missing.</summary>
    Engine.Scene.Entity? PlaceEffect(string name, Vector3 at)
    {
        if (ObjectPoolManager.Getinstance.Get_PoolingObject(name, PoolObjectType.Effect) is not { } effect)
            return null;
        if (Link_Script.i.Effect_OJ_Set is { } holder)
            effect.Transform.SetParent(holder, true);
        effect.Transform.Position = at;
        return effect;
    }

    static void SetEffectLifetime(Engine.Scene.Entity effect, float seconds)
    {
        if (effect.GetComponent<HeroEffectLife>() is { } life)
            life.Restart(seconds);
    }

    Engine.Scene.Transform? FindAttachLocation(ATTACHLOCATION_KIND kind) =>
        (int)kind < AttachLocations.Count ? AttachLocations[(int)kind] : null;

    public void Revenge_OK_Recv_Data() => Revenge_OK_Icon_Time = Revenge_OK_Icon_MAX_Time;

    /// <summary>Tells the peers that this hero's killer may be avenged.</summary>
    public void Revenge_OK_Send_Data()
    {
        if (Net_Script is not { } net)
            return;
        var relay = new ByteData(FlagRelayBytes, 0);
        relay.InPutByte((byte)RELAY_PROTOCOL.REVENGE_OK);
        relay.InPutByte(User_ID);
        net.Send_PTP_Data(relay);
    }

    /// <summary>Nothing shows the revenge marker yet.</summary>
    public void Revenge_OK_Operation() { }

    /// <summary>Stops the hero when the match is over.</summary>
    public void GameOver_Char_Init()
    {
        switch (User_Kind)
        {
            case CHAR_USER_KIND.AI:
                AIComponent?.Set_AIBehaviourGameOver();
                break;
            case CHAR_USER_KIND.PLAYER:
                Char_Shot_State = CHAR_SHOT_STATE.SHOT_END;
                break;
        }
    }
}
