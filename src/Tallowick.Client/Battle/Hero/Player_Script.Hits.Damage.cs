using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>
/// The damage a bullet deals and how it is delivered: reported to the server, which owns hit points, or
/// applied here to training dummies and in the tutorial.
/// </summary>
public sealed partial class Player_Script
{
    /// <summary>A critical hit doubles the roll.</summary>
    const float CriticalFactor = 2f;

    /// <summary>Beyond its range a gun deals this share of its damage.</summary>
    const float BeyondRangeFactor = 0.4f;

    /// <summary>Each power-up item carried adds this share.</summary>
    const float PowerUpShare = 0.1f;

    const float StarKingFactor = 1.5f;
    const float BossEventFactor = 2f;

    /// <summary>Attacks start from the shooter's position raised by this many metres.</summary>
    const float AttackStartHeight = 0.5f;

    const float Percent = 100f;

    /// <summary>Works out one bullet's damage and delivers it to what was hit.</summary>
    public void Damage_Operation(Ray ray, RaycastHit hit, uint enemyUserId, BOT_Script? hitBot)
    {
        var (damage, kind) = Roll_BulletDamage(hit.Point);
        var start = Attack_Start();
        var target = Shot_Aim_Pos;
        if (Rules.HasTrainingDummies)
        {
            if (hitBot.Live() is { } bot)
            {
                bot.Bot_Damage_Operation(damage, start, target, (byte)Gun_Type, false, kind);
                Feel_Hit();
            }
            return;
        }
        var struck = hit.Collider.Entity;
        if (Rules.FollowsTutorial)
        {
            Hit_InTutorial(struck, damage, kind, start, target);
            return;
        }
        switch (struck.Tag)
        {
            case BoxTag:
                if (struck.GetComponentInParent<BoxStuff>() is { } box)
                {
                    box.Send_BoxAtk(damage);
                    Show_Damage(ATK_DAMAGE_IDENTY_KIND.StuffItem, kind, box.StuffID, damage);
                }
                break;
            case CreatureTag:
                Hit_Creature(struck, (byte)enemyUserId, damage, kind);
                break;
            case BossTag:
                Hit_Boss(struck, damage);
                break;
            default:
                Send_ATK_Data(enemyUserId, false, false, damage, start, target, (byte)ATTACK_HIT_TYPE.Gun, 0);
                Show_Damage(ATK_DAMAGE_IDENTY_KIND.Player, kind, enemyUserId, damage);
                break;
        }
    }

    /// <summary>
    /// One bullet's damage at a hit point: a roll of the slot's range, doubled on a critical within range,
    /// plus the rage bonus, cut beyond range, then raised by power-ups and the star king's crown.
    /// </summary>
    (float Damage, ATK_DAMAGE_KIND Kind) Roll_BulletDamage(Vector3 hitPoint)
    {
        var slot = (int)Gun_Equip_State;
        var distance = Vector3.Distance(Muzzle_Position(), hitPoint);
        var inRange = distance <= Atk_Range[(int)GUN_EQUIP_STATE.MAIN];
        float roll = Random(MY_MIN_ATK[slot], MY_MAX_ATK[slot]);
        var critical = Probability(MY_Critical[slot]) && inRange;
        var damage = critical ? roll * CriticalFactor : roll;
        var kind = critical ? ATK_DAMAGE_KIND.Critical : ATK_DAMAGE_KIND.Normal;
        if (Running_Skill(SKILL_TYPE.RAGE) is { } rage)
        {
            damage += rage.SubSkillValue / Percent * roll;
            kind = ATK_DAMAGE_KIND.Added;
        }
        if (!inRange)
        {
            damage *= BeyondRangeFactor;
            kind = ATK_DAMAGE_KIND.Weak;
        }
        return (With_CarriedBonuses(damage), kind);
    }

    /// <summary>Power-ups add a tenth each; the star king hits half as hard again.</summary>
    float With_CarriedBonuses(float damage)
    {
        damage += damage * (GainPowerUpItemCount * PowerUpShare);
        if (Game_Play.Live() is { } hub && hub.StarKingUserId != 0 && hub.StarKingUserId == User_ID)
            damage *= StarKingFactor;
        return damage;
    }

    PlayerSkillInfo? Running_Skill(SKILL_TYPE type)
    {
        foreach (var skill in PlayerSkills)
            if (skill.SkillType == type && skill.PassedSkill_RunningTime > 0f)
                return skill;
        return null;
    }

    Vector3 Attack_Start() => Transform.Position + Vector3.UnitY * AttackStartHeight;

    /// <summary>In the tutorial only heroes are hurt, straight away, and only by a shooter the tutorial lets attack.</summary>
    void Hit_InTutorial(Entity struck, float damage, ATK_DAMAGE_KIND kind, Vector3 start, Vector3 target)
    {
        if (struck.Tag != PlayerTag || !TutorialManager.Getsingleton.IsPossbileAtkDuringTuto(User_ID))
            return;
        if (struck.GetComponentInParent<Player_Script>() is not { } hero)
            return;
        hero.MY_HP -= damage;
        hero.Receive_ATK_Data(hero.MY_HP, 0f, User_ID, start, target, (byte)ATTACK_HIT_TYPE.Gun);
        Show_Damage(ATK_DAMAGE_IDENTY_KIND.Player, kind, hero.User_ID, damage);
    }

    /// <summary>A summoned unit's damage goes to the server; a shield shows no number.</summary>
    void Hit_Creature(Entity struck, byte creationIndex, float damage, ATK_DAMAGE_KIND kind)
    {
        Net_Script.Live()?.Send_AtkCreation(User_ID, creationIndex, damage);
        if (
            struck.GetComponentInParent<CreationBase>() is { } creation
            && creation.CreationType != (byte)CreationType.Shield
        )
            Show_Damage(ATK_DAMAGE_IDENTY_KIND.Creature, kind, (uint)creation.GivenCreatingInex, damage);
    }

    /// <summary>The boss takes double during its damage event, and an AI shooter's share is scaled down.</summary>
    void Hit_Boss(Entity struck, float damage)
    {
        var bossEvent = Game_Play.Live()?.IsStartBossDamageEvent ?? false;
        if (bossEvent)
            damage *= BossEventFactor;
        if (User_Kind == CHAR_USER_KIND.AI)
            damage *=
                TableDataManager.instance.Get_ConstValue(ConstValue_TYPE.Const_AiCompensationAtkRateToBoss) / Percent;
        Net_Script.Live()?.Send_BossAtk(User_ID, damage);
        var kind = bossEvent ? ATK_DAMAGE_KIND.Critical : ATK_DAMAGE_KIND.Normal;
        var id = struck.GetComponentInParent<CreationBase>() is { } boss ? (uint)boss.GivenCreatingInex : 0u;
        Show_Damage(ATK_DAMAGE_IDENTY_KIND.Boss, kind, id, damage);
    }

    /// <summary>A floating damage number, for the local user's own hits only.</summary>
    void Show_Damage(ATK_DAMAGE_IDENTY_KIND what, ATK_DAMAGE_KIND kind, uint id, float damage)
    {
        if (User_ID != Link_Script.i.User_ID)
            return;
        Feel_Hit();
        asignDamageInfo.AtkDmgIdentyKnd = what;
        asignDamageInfo.AtkDmgKnd = kind;
        asignDamageInfo.DEF_User_ID = id;
        asignDamageInfo.Damage_Num = damage;
        GamePlay_UI.Live()?.Atk_Damage_Info_List.Add(asignDamageInfo);
    }

    /// <summary>
    /// The local user's own hit is felt before its number shows: the hit sound and a flash of the crosshair,
    /// once a frame however many pellets landed.
    /// </summary>
    void Feel_Hit()
    {
        if (User_ID != Link_Script.i.User_ID || hitFeltFrame == World.Clock.FrameCount)
            return;
        hitFeltFrame = World.Clock.FrameCount;
        ActServices.PlayEffect2D(EffectSound.HitMarker);
        GamePlay_UI.Live()?.Hit_Marker_Flash();
    }

    long hitFeltFrame = -1;

    /// <summary>Sends an attack report on a hero to the game server; dropped while the connection lags.</summary>
    public void Send_ATK_Data(
        uint _Enemy_User_ID,
        bool _Critical_Check,
        bool _HeadShot_Check,
        float _Total_Damage,
        Vector3 _Start_Pos,
        Vector3 _Target_Pos,
        byte _Hit_Type,
        byte _Unit_Type
    )
    {
        var net = Net_Script.Live();
        if (net is not null && net.Network_Delay_Check)
            return;
        var report = new AttackReport
        {
            Attacker = User_ID,
            Target = _Enemy_User_ID,
            Critical = _Critical_Check,
            HeadShot = _HeadShot_Check,
            Damage = _Total_Damage,
            Start = _Start_Pos,
            End = _Target_Pos,
            HitType = _Hit_Type,
            UnitType = _Unit_Type,
        };
        var buffer = SendAttack_Buffer;
        buffer.Clear_ByteData(0);
        FixedBody.Write(buffer, report);
        net?.Send_AtkDmg_Data(buffer);
    }
}
