using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>The stats summoned units read from the skill table and the damage rules they share.</summary>
public partial class CreationBase
{
    /// <summary>Each power-up item picked up by the owner adds this share of the base damage.</summary>
    public const float PowerUpShare = 0.1f;
    public const float StarKingFactor = 1.5f;
    public const float BossEventFactor = 2f;

    /// <summary>The owner hero, or null once the owner has left the match.</summary>
    public Player_Script? Owner => Game_Script?.Char_Players.GetValueOrDefault(User_ID).Live();

    /// <summary>
    /// Hit points, and on copies the current ones, from the skill row: the second skill value, grown by level
    /// when the row says so. Then the base damage: the owner's skill damage, or the row's when the owner is gone.
    /// </summary>
    public void Set_CreationStats()
    {
        if (TableDataManager.instance.Get_SkillInfo(SkillType) is not { } row)
            return;
        MaxHP = MaxHpFor(row, RefLv, DefineKey.UPG_ABLT_RATE);
        if (IsRemoteCopy)
            MY_HP = MaxHP;
        AtkDamage = Owner?.FindSkill(SkillType)?.Damage ?? row.SkillVal1;
    }

    public static float MaxHpFor(Infos_Skill row, int refLv, float rate) =>
        (row.LvUpType & (byte)SkillLvUpType.SkillVal2) != 0
            ? StaticMethod.Get_nextSpec(row.SkillVal2, refLv, true, rate, 1)
            : row.SkillVal2;

    /// <summary>
    /// The damage of one hit: the base, grown by the owner's power-ups, by half again for the star king and
    /// doubled on the boss during its damage event. An owner who has left adds nothing of their own.
    /// </summary>
    public float Get_HitDamage(bool onBoss)
    {
        var damage = AtkDamage;
        if (Owner is { } owner)
            damage += AtkDamage * owner.GainPowerUpItemCount * PowerUpShare;
        if (Game_Script is { } hub)
        {
            if (hub.StarKingUserId != 0 && hub.StarKingUserId == User_ID)
                damage *= StarKingFactor;
            if (onBoss && hub.IsStartBossDamageEvent)
                damage *= BossEventFactor;
        }
        return damage;
    }
}
