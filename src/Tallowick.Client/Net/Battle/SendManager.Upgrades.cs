using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Utility;

namespace Tallowick.Client.Net.Battle;

/// <summary>The upgrade formulas that turn a card's level and rank into battle values.</summary>
public sealed partial class SendManager
{
    /// <summary>Levels are counted from 1: a level-1 card has its table values.</summary>
    const int FirstLevel = 1;

    /// <summary>Growth of speeds and critical chance per rank or level.</summary>
    const float TenthGrowth = 0.1f;

    /// <summary>Cool time falls by a tenth of the table value per rank above the first.</summary>
    const float CoolTimeGrowth = -0.1f;

    /// <summary>Growth of the hero card's values per level.</summary>
    const float HeroCardGrowth = 0.05f;
    const int HeroSpeedFromLevel = 5;
    const int HeroSpeedLevelBase = 4;
    const int HeroReloadFromLevel = 10;
    const int HeroReloadLevelBase = 9;
    const float HeroReloadGrowth = 5f;

    /// <summary>Mobility is a percentage around -100; half of (mobility + 100) percent is kept, at most all.</summary>
    const float MobilityOffset = 100f;
    const float MobilityShare = 0.5f;
    const float Percent = 100f;

    static TableDataManager Tables => TableDataManager.instance;

    /// <summary>Grown and rounded to a whole number.</summary>
    static float Whole(float value, int level, float ratio, int from = FirstLevel) =>
        StaticMethod.Get_nextSpec(value, level, true, ratio, from);

    /// <summary>Grown and rounded to one decimal place.</summary>
    static float Tenth(float value, int level, float ratio, int from = FirstLevel) =>
        StaticMethod.Get_nextSpec(value, level, false, ratio, from);

    /// <summary>The hero table row; a hero the table lacks is logged and reads as an empty row.</summary>
    static infos_unit HeroRow(uint unitIdx)
    {
        if (Tables.Infos_units.TryGetValue(unitIdx, out var row))
            return row;
        DebugX.LogError("Hero " + unitIdx + " is not in the hero table");
        return new infos_unit();
    }

    /// <summary>The hero's hit points at a level.</summary>
    public float Get_ReinfCharHp(uint unitIdx, byte RefLv) =>
        Whole(HeroRow(unitIdx).Hp, RefLv, DefineKey.UPG_ABLT_RATE);

    /// <summary>The hero's move speed at a rank, to one decimal place.</summary>
    public float Get_ReinfCharMvSpeed(uint unitIdx, byte Rank) => Tenth(HeroRow(unitIdx).MvSpeed, Rank, TenthGrowth);

    /// <summary>How much of its move speed a hero keeps with this weapon; 1 for an index the table lacks.</summary>
    public float Get_WeaponMobilityRate(uint weaponIdx)
    {
        if (!Tables.Infos_weapons.TryGetValue(weaponIdx, out var row))
            return 1f;
        return Math.Min(1f, (row.Mobility + MobilityOffset) * MobilityShare / Percent);
    }

    /// <summary>A copy of the weapon row with its attack and critical chance grown to the level.</summary>
    public Infos_Weapon Get_ReinfWeapon(uint weaponIdx, byte RefLv)
    {
        if (!Tables.Infos_weapons.TryGetValue(weaponIdx, out var row))
            return new Infos_Weapon();
        var rate = DefineKey.UPG_ABLT_RATE;
        return new Infos_Weapon(row)
        {
            AtkMin = (int)Whole(row.AtkMin, RefLv, rate),
            AtkMax = (int)Whole(row.AtkMax, RefLv, rate),
            Critical = Tenth(row.Critical, RefLv, TenthGrowth),
        };
    }

    /// <summary>Grows the skill values the skill's upgrade kinds name, and shortens its cool time by rank.</summary>
    public PlayerSkillInfo Get_UpgradePlayerSkillInfo(
        Infos_Skill _infoskill,
        byte _RefLv,
        byte _Rank,
        PlayerSkillInfo _playerSkillInfo
    )
    {
        var rate = DefineKey.UPG_ABLT_RATE;
        foreach (var grows in Tables.Get_ShouldUpgradeAbilityItem(_infoskill))
        {
            switch (grows)
            {
                case SkillLvUpType.SkillVal1:
                    _playerSkillInfo.Damage = Whole(_infoskill.SkillVal1, _RefLv, rate);
                    break;
                case SkillLvUpType.SkillVal2:
                    _playerSkillInfo.SubSkillValue = Whole(_infoskill.SkillVal2, _RefLv, rate);
                    break;
                case SkillLvUpType.RunningTm:
                    _playerSkillInfo.Skill_RunningMaxTime = Whole(_infoskill.RunningTime, _RefLv, rate);
                    break;
            }
        }
        _playerSkillInfo.Skill_CoolMaxTime = Whole(_infoskill.CoolTime, _Rank, CoolTimeGrowth);
        return _playerSkillInfo;
    }

    /// <summary>A copy of the hero row grown to the level: hit points always, speed from level 5, reload from 10.</summary>
    public infos_unit Get_ReinfCharacter(uint unitIdx, byte RefLv)
    {
        var row = HeroRow(unitIdx);
        var grown = new infos_unit(row) { Hp = Whole(row.Hp, RefLv, HeroCardGrowth) };
        if (RefLv >= HeroSpeedFromLevel)
            grown.MvSpeed = Tenth(row.MvSpeed, RefLv, HeroCardGrowth, HeroSpeedLevelBase);
        if (RefLv >= HeroReloadFromLevel)
            grown.RldSpeed = (ushort)Whole(row.RldSpeed, RefLv, HeroReloadGrowth, HeroReloadLevelBase);
        return grown;
    }
}
