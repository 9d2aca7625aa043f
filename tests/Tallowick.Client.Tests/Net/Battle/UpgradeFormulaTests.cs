/*
 * Checks the hero, weapon and skill values that SendManager computes from table rows and a level.
 * The constructor puts in one hero and one weapon with round numbers and takes out the upgrade
 * constant, so the expected results rest on the 3 % default. Dispose undoes both, because the
 * tables are shared with other tests.
 */
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Tests.Core;

namespace Tallowick.Client.Tests.Net.Battle;

/// <summary>The battle values the facade grows from a card's level and rank (no upgrade constant: 3 % a level).</summary>
public sealed class UpgradeFormulaTests : IDisposable
{
    const uint Hero = 91002;
    const uint Weapon = 92002;

    readonly ClientWorld client = new();
    readonly SendManager facade = SendManager.Instance;
    readonly TableDataManager tables = TableDataManager.instance;
    readonly Infos_constValue? rate;
    const byte RateKey = (byte)ConstValue_TYPE.Const_UpgradeAbilityIncreaseAmount;

    public UpgradeFormulaTests()
    {
        // Keeps the removed row, if there was one, so that Dispose can put it back.
        tables.Infos_ConstValues.Remove(RateKey, out rate);
        tables.Infos_units[Hero] = new infos_unit
        {
            UnitIdx = Hero,
            Hp = 1000f,
            MvSpeed = 4.26f,
        };
        tables.Infos_weapons[Weapon] = new Infos_Weapon
        {
            WpnIdx = Weapon,
            Critical = 5f,
            AtkMin = 100,
            AtkMax = 200,
        };
    }

    public void Dispose()
    {
        tables.Infos_units.Remove(Hero);
        tables.Infos_weapons.Remove(Weapon);
        if (rate is not null)
            tables.Infos_ConstValues[RateKey] = rate;
        client.Dispose();
    }

    /// <summary>
    /// Growth counts the levels above the first: level 3 gives 1000 × (1 + 2 × 0.03) = 1060. Speed
    /// does not grow at level 1, but 4.26 is rounded to 4.3.
    /// </summary>
    [Fact]
    public void Hero_values_grow_from_the_first_level()
    {
        Assert.Equal(1000f, facade.Get_ReinfCharHp(Hero, 1));
        Assert.Equal(1060f, facade.Get_ReinfCharHp(Hero, 3));
        Assert.Equal(4.3f, facade.Get_ReinfCharMvSpeed(Hero, 1));
    }

    /// <summary>
    /// The rows fit 0.5 + mobility / 200 with a ceiling of 1: -20 gives 0.4, and 150 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(100, 1f)]
    [InlineData(150, 1f)]
    [InlineData(0, 0.5f)]
    [InlineData(-20, 0.4f)]
    public void Mobility_keeps_a_share_of_the_move_speed(int mobility, float share)
    {
        tables.Infos_weapons[Weapon].Mobility = mobility;
        Assert.Equal(share, facade.Get_WeaponMobilityRate(Weapon), 5);
    }

    /// <summary>
    /// Level 4 is three steps, so attack grows by 9 % to 109 and 218, while critical gains 1.5
    /// points. An unknown id gives an empty weapon and a full mobility rate, not an exception.
    /// </summary>
    [Fact]
    public void A_grown_weapon_is_a_copy_and_an_unknown_one_is_empty()
    {
        var grown = facade.Get_ReinfWeapon(Weapon, 4);
        Assert.Equal((6.5f, 109, 218), (grown.Critical, grown.AtkMin, grown.AtkMax));
        Assert.Equal(5f, tables.Infos_weapons[Weapon].Critical);
        Assert.Equal(0u, facade.Get_ReinfWeapon(1, 4).WpnIdx);
        Assert.Equal(1f, facade.Get_WeaponMobilityRate(1));
    }

    /// <summary>
    /// The results go into the info object passed in. Damage grows by two steps to 106, and
    /// SubSkillValue keeps its 7 although the skill row has a SkillVal2 of 40.
    /// </summary>
    [Fact]
    public void A_skill_grows_only_the_values_its_upgrade_kinds_name()
    {
        var skill = new Infos_Skill
        {
            LvUpType = 5,
            SkillVal1 = 100,
            SkillVal2 = 40,
            RunningTime = 10f,
            CoolTime = 8f,
        };
        var info = new PlayerSkillInfo { SubSkillValue = 7f };
        var grown = facade.Get_UpgradePlayerSkillInfo(skill, 3, 3, info);
        Assert.Same(info, grown);
        Assert.Equal(
            (106f, 7f, 11f, 6f),
            (grown.Damage, grown.SubSkillValue, grown.Skill_RunningMaxTime, grown.Skill_CoolMaxTime)
        );
    }
}
