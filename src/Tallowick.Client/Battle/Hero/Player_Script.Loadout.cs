/*
 * Turns the hero's option items into changed stats and puts its weapon and skill timeline objects
 * on its body. InitOptionItem nets one card's items in the optionEffects dictionary and feeds each
 * result to Set_OptionItemEffect, which rewrites hero stats, the user's reward buffs or one skill
 * slot. These writes scale values in place, so base stats must be set first and a repeated call
 * compounds them. Char_SkillAct_Change and Char_Weapon_Change read PlayerSkills and take pooled
 * objects into SkillActEvents and Weapon_OJ, whose keys keep a later call from attaching the same
 * thing again.
 */
using System.Numerics;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What the hero carries: option item effects, weapon and skill objects, and showing its body.</summary>
public sealed partial class Player_Script
{
    /// <summary>
    /// Joined with a weapon key to name the pool, so key 21012 asks for "Weapon_21012";
    /// ReleaseWeapons gives the object back under that same name.
    /// </summary>
    public const string WeaponPoolPrefix = "Weapon_";
    public const string SkillTimelinePrefix = "SkillFrameAct_";

    /// <summary>A skill's weapon key is its index past this, plus <see cref="SkillWeaponBase"/>.</summary>
    const int SkillIndexBase = 30000;
    const int SkillWeaponBase = 21000;

    /// <summary>
    /// Working space for InitOptionItem, emptied for each card; it is no record of what the hero
    /// has on.
    /// </summary>
    readonly Dictionary<OptionEffectKind, float> optionEffects = [];

    /// <summary>Applies one option effect; skill effects go to the given slot.</summary>
    public void Set_OptionItemEffect(OptionEffectKind kind, float value, int slot)
    {
        // A slot outside the list gives null instead of throwing: the skill cases below then do
        // not match, while effects on the whole hero still apply.
        var skill = slot >= 0 && slot < PlayerSkills.Count ? PlayerSkills[slot] : null;
        switch (kind)
        {
            case OptionEffectKind.MaxHP_P or OptionEffectKind.MaxHP_N:
                // Current HP is the base for both values, so this belongs before any damage: at 60
                // of 100 HP the new maximum would grow from 60.
                MY_HP = MY_MAX_HP = Scaled(MY_HP, kind, value);
                break;
            case OptionEffectKind.MoveSpeed_P or OptionEffectKind.MoveSpeed_N:
                Move_Speed = Scaled(Move_Speed, kind, value);
                break;
            case OptionEffectKind.BattleGoldRwd_P or OptionEffectKind.BattleGoldRwd_N:
                // Reward buffs add up on the user, not the hero, so 0.1 and then 0.2 make 0.3, and
                // they outlast this hero object.
                UserDataManager.instance.user.OpItemGoldBuff += value;
                break;
            case OptionEffectKind.BattleExpRwd_P or OptionEffectKind.BattleExpRwd_N:
                UserDataManager.instance.user.OpItemExpBuff += value;
                break;
            // Main and sub kinds are treated alike; the slot passed in decides which skill
            // changes.
            case OptionEffectKind.MainSkillDamage_P
            or OptionEffectKind.MainSkillDamage_N
            or OptionEffectKind.SubSkillDamage_P
            or OptionEffectKind.SubSkillDamage_N when skill is not null:
                skill.Damage = Scaled(skill.Damage, kind, value);
                skill.SubSkillValue = Scaled(skill.SubSkillValue, kind, value);
                break;
            case OptionEffectKind.MainSkillRunningTm_P
            or OptionEffectKind.MainSkillRunningTm_N
            or OptionEffectKind.SubSkillRunningTm_P
            or OptionEffectKind.SubSkillRunningTm_N when skill is not null:
                skill.Skill_RunningMaxTime = Scaled(skill.Skill_RunningMaxTime, kind, value);
                break;
            case OptionEffectKind.MainSkillCoolTm_P
            or OptionEffectKind.MainSkillCoolTm_N
            or OptionEffectKind.SubSkillCoolTm_P
            or OptionEffectKind.SubSkillCoolTm_N when skill is not null:
                skill.Skill_CoolMaxTime = Scaled(skill.Skill_CoolMaxTime, kind, value);
                break;
            case OptionEffectKind.RecoveryHpWhenNotInBattle_P
            or OptionEffectKind.RecoveryAmountOfHealPack_P
            or OptionEffectKind.RepawnTime_P:
                DebugX.Log("The server applies option effect " + kind);
                break;
            case OptionEffectKind.WpnPower_P or OptionEffectKind.WpnPower_N:
                // Index 0 is the main weapon, the only one these weapon effects touch; the cast
                // cuts off any fraction the scaling leaves.
                MY_MAX_ATK[0] = (int)Scaled(MY_MAX_ATK[0], kind, value);
                MY_MIN_ATK[0] = (int)Scaled(MY_MIN_ATK[0], kind, value);
                break;
            case OptionEffectKind.WpnAtkRange_P or OptionEffectKind.WpnAtkRange_N:
                Atk_Range[0] = (int)Scaled(Atk_Range[0], kind, value);
                break;
            case OptionEffectKind.WpnAtkSpeed_P or OptionEffectKind.WpnAtkSpeed_N:
                Atk_Speed[0] = Scaled(Atk_Speed[0], kind, value);
                break;
            case OptionEffectKind.WpnAimInit_P or OptionEffectKind.WpnAimInit_N:
                Aim_Init[0] = (int)Scaled(Aim_Init[0], kind, value);
                break;
            case OptionEffectKind.WpnAimCtrl_P or OptionEffectKind.WpnAimCtrl_N:
                Aim_Ctrl[0] = (int)Scaled(Aim_Ctrl[0], kind, value);
                break;
            case OptionEffectKind.WpnMobility_P or OptionEffectKind.WpnMobility_N:
                MY_AddMoveSpeed_WeaponRate = Scaled(MY_AddMoveSpeed_WeaponRate, kind, value);
                break;
            case OptionEffectKind.WpnMagazine_P:
                // Scales from the maximum and fills the magazine to it, so rounds already fired
                // come back.
                Gun_Bullet_MAX = Gun_Bullet = (int)Scaled(Gun_Bullet_MAX, kind, value);
                break;
            case OptionEffectKind.AimScope1_5_P or OptionEffectKind.AimScope2_P or OptionEffectKind.AimScope4_P:
                scopeOption = ScopeOption.Of(kind);
                break;
        }
    }

    /// <summary>A value grown by an option effect, rounded or clamped as the effect's kind says.</summary>
    static float Scaled(float value, OptionEffectKind kind, float fraction) =>
        StaticMethod.GetCalcOptionItemEffectValue(value, kind, fraction);

    /// <summary>Gathers one card's option items into net effects and applies them.</summary>
    void InitOptionItem(List<User_OptionItem> items, int slot)
    {
        // Without this, the effects of the card handled before would be applied again to this
        // slot.
        optionEffects.Clear();
        foreach (var item in items)
            StaticMethod.SetUserOptionItemValue(optionEffects, item.OpIdx, item.ItRk, item.ItOpRks);
        // Applied only after all items are gathered, so each kind scales its stat once per card.
        // Set_OptionItemEffect must not add to this dictionary, as that would break the loop.
        foreach (var (kind, value) in optionEffects)
            Set_OptionItemEffect(kind, value, slot);
    }

    /// <summary>Attaches the skill timelines the slots need, once per skill.</summary>
    public void Char_SkillAct_Change()
    {
        if (ActEventController is not { } player)
            return;
        foreach (var slot in PlayerSkills)
        {
            // Index 0 is an empty slot; two slots with the same skill share one timeline.
            if (slot.SkillIndex == 0 || SkillActEvents.ContainsKey(slot.SkillIndex))
                continue;
            var name = SkillTimelinePrefix + slot.SkillIndex;
            // A missing timeline costs only this skill; it is not recorded, so the next call tries
            // again.
            if (ObjectPoolManager.Getinstance.Get_PoolingObject(name, PoolObjectType.Skill) is not { } timelineObject)
            {
                DebugX.LogError("Error Player SkillEvent : " + name);
                continue;
            }
            timelineObject.Transform.SetParent(SkillActEvent_ParentTr ?? Transform, false);
            // Set after parenting, since it is relative to the new parent; a skill type without an
            // attach point sits at the parent's origin.
            timelineObject.Transform.LocalPosition =
                FindSkillAttachLocationTr(slot.SkillType)?.LocalPosition ?? Vector3.Zero;
            timelineObject.Transform.LocalRotation = Quaternion.Identity;
            if (timelineObject.GetComponent<UnitFrameActEvent>() is not { } timeline)
                continue;
            player.Asign_ActEvent(timeline);
            // ReleaseSkillTimelines walks this dictionary to take timelines off the controller, so
            // whatever is assigned there must be recorded here.
            SkillActEvents[slot.SkillIndex] = timeline;
        }
    }

    /// <summary>Gives the body back its own colour.</summary>
    public void Char_Model_Change() => RestoreBodyTint();

    /// <summary>Shows the main weapon and makes the skill weapons, once per key.</summary>
    public void Char_Weapon_Change()
    {
        var mainKey = Gun_Index[0];
        // A main weapon already in hand is only shown and restored, with nothing more taken from
        // the pool.
        if (Weapon_OJ.TryGetValue(mainKey, out var main))
        {
            main.OJ?.SetActive(true);
            Restore(main.GunMatInfo);
        }
        else
            AttachWeapon(mainKey, shown: true);
        foreach (var slot in PlayerSkills)
        {
            // Skill 30012 gives 30012 % 30000 = 12, then 12 + 21000 = 21012. An empty slot would
            // give 21000, hence the zero check next.
            var key = slot.SkillIndex % SkillIndexBase + SkillWeaponBase;
            if (slot.SkillIndex == 0 || Weapon_OJ.ContainsKey(key))
                continue;
            if (AttachWeapon(key, shown: false))
                slot.SkillWpnIndex = key;
        }
    }

    /// <summary>Takes a weapon object from its pool into the right hand; false when the pool has no such weapon.</summary>
    bool AttachWeapon(int key, bool shown)
    {
        var name = WeaponPoolPrefix + key;
        // Asked before anything is changed, so a false result leaves Weapon_OJ as it was.
        if (ObjectPoolManager.Getinstance.Get_PoolingObject(name, PoolObjectType.Weapon) is not { } weapon)
            return false;
        // Without a right-hand object the weapon hangs on the hero itself.
        var hand = Prefab_Right_Weapon?.Transform ?? Transform;
        weapon.Transform.SetParent(hand, false);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
        weapon.Transform.LocalScale = Vector3.One;
        var renderer = weapon.GetComponentInChildren<MeshRenderer>(true);
        // Keeps the renderer and its tint as found now, so that Restore can undo later tinting
        // before the weapon returns to its pool.
        Weapon_OJ[key] = new Weapon_class
        {
            OJ = weapon,
            Name = name,
            GunMatInfo = new MatInfo { OrinMaterial = renderer, OrinShaderColor = renderer?.Tint ?? default },
        };
        // A timeline on the weapon is optional; ReleaseWeapons clears it from the controller
        // again.
        if (weapon.GetComponent<UnitFrameActEvent>() is { } timeline)
            ActEventController?.Asign_ActEvent(timeline);
        weapon.SetActive(shown);
        return true;
    }

    public void Activate_Character(bool on)
    {
        foreach (var mesh in Lst_CharacterSkinnedMeshOJ)
            mesh.SetActive(on);
    }

    /// <summary>
    /// Shows or hides the body, head info and weapons together (the sniper view hides the own hero). Showing
    /// brings back the main weapon only: a skill's weapon is shown by its skill while it runs.
    /// </summary>
    public void SetMeshRenderer(bool on)
    {
        Activate_Character(on);
        GamePlay_UI?.SetHeadInfoUIEnable(this, on);
        // With on true, each key but Gun_Index[0] is still switched off, so that entry must
        // already name the current main weapon.
        foreach (var (key, weapon) in Weapon_OJ)
            weapon.OJ?.SetActive(on && key == Gun_Index[0]);
    }
}
