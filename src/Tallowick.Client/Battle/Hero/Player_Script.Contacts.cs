using System.Numerics;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What the hero's controller and triggers touch: dead zones, rolling hits, dropped items and black holes.</summary>
public sealed partial class Player_Script : IControllerHitHandler, ITriggerHandler
{
    /// <summary>Seconds between two hits of a roll, for the local user and for an AI hero.</summary>
    const float PlayerRollInterval = 0.025f;
    const float AiRollInterval = 0.1f;

    /// <summary>A black hole stops pulling this close to its centre, metres.</summary>
    const float BlackHoleRest = 0.1f;

    /// <summary>Hit kind of a roll's hit, and the unit kind byte of a hero target.</summary>
    const byte RollHitType = (byte)ATTACK_HIT_TYPE.Crash_Rolling;
    const byte HeroUnitType = 0;

    public void OnControllerColliderHit(in ControllerHit hit)
    {
        if (!Char_Use_Check || Game_Play is { GameOver_Check: true })
            return;
        if (User_Kind == CHAR_USER_KIND.NETWORK || MY_HP == 0f)
            return;
        if (hit.Collider.Entity.Tag == DefineKey.TagDeadZone)
            TouchDeadZone();
        else if (IsHave_Skill(SKILL_TYPE.ROLLER) || IsSkillRunning(SKILL_TYPE.ROLLER))
            RollInto(hit.Collider, hit.Point);
    }

    /// <summary>The server answers a dead-zone touch with the hit points that kill.</summary>
    void TouchDeadZone()
    {
        MY_HP = 0f;
        Net_Script?.Send_Suicide_Data(User_ID);
        if (User_Kind == CHAR_USER_KIND.AI && AIComponent is { } ai)
            ai.AIBehaviour = AIBehaviourState.Die;
    }

    /// <summary>A roll hits what it touches, once per interval; walls neither take hits nor restart the interval.</summary>
    void RollInto(Collider touched, Vector3 point)
    {
        if (FindSkill(SKILL_TYPE.ROLLER) is not { } roll)
            return;
        var interval = User_Kind == CHAR_USER_KIND.AI ? AiRollInterval : PlayerRollInterval;
        if (roll.PassedContinusHit_Time < interval || touched.Entity.Tag == DefineKey.TagWall)
            return;
        // A roll's damage grows like a shot's, by the power-up share and the star king's factor.
        var damage = roll.Damage * (1f + GainPowerUpItemCount * PowerUpShare);
        if (Game_Play is { } hub && hub.StarKingUserId == User_ID)
            damage *= StarKingFactor;
        var root = RootOf(touched.ReportEntity);
        if (Rules.HasTrainingDummies)
        {
            if (root.GetComponent<BOT_Script>() is { Char_Team_State: CHAR_TEAM_SATAE.ENEMY_TEAM, MY_HP: > 0f } dummy)
            {
                roll.PassedContinusHit_Time = 0f;
                dummy.Bot_Damage_Operation(damage, point, point, RollHitType, false, ATK_DAMAGE_KIND.Normal);
            }
            return;
        }
        roll.PassedContinusHit_Time = 0f;
        if (RollHit(touched, root, damage, point) is { } record)
            ShowRollDamage(record, damage);
    }

    /// <summary>Reports the roll's hit on what was touched, by its tag; the damage record to show, if any.</summary>
    (ATK_DAMAGE_IDENTY_KIND Kind, uint Id)? RollHit(Collider touched, Entity root, float damage, Vector3 point)
    {
        switch (touched.Entity.Tag)
        {
            case DefineKey.TagPlayer:
                if (root.GetComponent<Player_Script>() is not { } target || !IsEnemy(target))
                    return null;
                if (target.MY_HP <= 0f || target.Barrier_Check)
                    return null;
                Send_ATK_Data(target.User_ID, false, false, damage, point, point, RollHitType, HeroUnitType);
                return (ATK_DAMAGE_IDENTY_KIND.Player, target.User_ID);
            case DefineKey.TagCreature:
                if (touched.Entity.GetComponent<CreationBase>() is not { } creation || creation.User_Team == User_Team)
                    return null;
                Net_Script?.Send_AtkCreation(User_ID, creation.CreationIndex, damage);
                return (ATK_DAMAGE_IDENTY_KIND.Creature, (uint)creation.GivenCreatingInex);
            case DefineKey.TagBoss:
                if (touched.Entity.GetComponent<CreationBase>() is not { } boss)
                    return null;
                Net_Script?.Send_BossAtk(User_ID, damage);
                return (ATK_DAMAGE_IDENTY_KIND.Boss, (uint)boss.GivenCreatingInex);
            case DefineKey.TagGameStuff:
                touched.Entity.GetComponentInParent<BoxStuff>()?.Send_BoxAtk(damage);
                return null;
            default:
                return null;
        }
    }

    static Entity RootOf(Entity entity)
    {
        var t = entity.Transform;
        while (t.Parent is { } parent)
            t = parent;
        return t.Entity;
    }

    /// <summary>The local user's roll shows its damage as a floating number.</summary>
    void ShowRollDamage((ATK_DAMAGE_IDENTY_KIND Kind, uint Id) record, float damage)
    {
        if (User_ID != Flow.Link_Script.i.User_ID)
            return;
        asignDamageInfo = new ATK_DAMAGE_INFO
        {
            AtkDmgIdentyKnd = record.Kind,
            AtkDmgKnd = ATK_DAMAGE_KIND.Normal,
            DEF_User_ID = record.Id,
            DEF_Name = "",
            Damage_Num = damage,
        };
        GamePlay_UI?.Atk_Damage_Info_List.Add(asignDamageInfo);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (User_Kind == CHAR_USER_KIND.NETWORK || other.Entity.Tag != DefineKey.TagDropItem)
            return;
        if (other.Entity.GetComponentInParent<DropStuff>() is not { } item || !WithinTouch(item))
            return;
        // The tutorial match has no server: its stars are picked up here.
        if (Rules.FollowsTutorial)
            Lobby.Frame.Tutorial.TutorialManager.Getsingleton.GetStar(item.StuffID);
        else
            item.Send_GetItem(User_ID);
    }

    /// <summary>How far across the ground an item touched may lie from the hero, metres: its trigger and the hero's.</summary>
    const float TouchReach = 3f;

    /// <summary>
    /// A pooled item set down elsewhere can still meet a hero where its last copy lay, for a step: such a touch
    /// is no touch, and the server would refuse it.
    /// </summary>
    bool WithinTouch(DropStuff item)
    {
        var gap = item.Transform.Position - Transform.Position;
        return gap.X * gap.X + gap.Z * gap.Z <= TouchReach * TouchReach;
    }

    /// <summary>A black hole of another team pulls the hero toward its centre, on the ground plane.</summary>
    public void OnTriggerStay(Collider other)
    {
        if (User_Kind == CHAR_USER_KIND.NETWORK || other.Entity.Tag != DefineKey.TagBlackHole)
            return;
        if (
            other.Transform.Parent?.Entity.GetComponent<Grenade_Script>() is not { } blackHole
            || Game_Play is not { } hub
        )
            return;
        if (!hub.Char_Players.TryGetValue(blackHole.User_ID, out var owner) || owner.User_Team == User_Team)
            return;
        if (MY_HP <= 0f || Barrier_Check)
            return;
        var toCentre = other.Transform.Position - Transform.Position;
        var flat = new Vector3(toCentre.X, 0f, toCentre.Z);
        if (flat.Length() > BlackHoleRest && Char_Controller is { Enabled: true } controller)
            controller.Move(Vector3.Normalize(flat) * (MY_Move_Speed * Dt));
        if (User_Kind == CHAR_USER_KIND.AI)
            AIComponent?.Set_ForceDontMoveNav(blackHole);
    }
}
