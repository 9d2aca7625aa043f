/*
 * Loads small JSON tables into a store and checks how rows become heroes, weapons, skills and
 * ranks. Rows are plain arrays, so a value's position decides its field, and the outer key is the
 * table id. The constructor makes a fresh world current before each test, because texts and tables
 * are reached through it. The rest checks the lookups, above all what they answer for absent rows.
 */
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Tables;

/// <summary>Heroes, weapons, skills, ranks and their lookups.</summary>
public sealed class CardTablesTests
{
    /// <summary>The tables and texts a test fills are those of its own world.</summary>
    public CardTablesTests() => new World(new Random(1)).MakeCurrent();

    /// <summary>
    /// Each row starts with index, kind, a figure and the name, then three times in milliseconds.
    /// Rows 30101 and 30113 share kind 1 on purpose.
    /// </summary>
    const string Skills = """
        {"11":[
          [30101,1,180,"Tick-Tock",2500,3000,1000,5,0,1,1],
          [30212,25,60,"Frost",12000,3000,1000,1,40,7,1],
          [30113,1,150,"Second bomb",9000,4000,1000,0,0,2,1],
          [30204,17,80,"Pop",12000,1500,1000,2,9,4,1]
        ]}
        """;

    [Fact]
    public void Skill_times_arrive_in_milliseconds()
    {
        var skill = TableJson.Load(Skills).Infos_Skills[30101];
        Assert.Equal(2.5f, skill.CoolTime);
        Assert.Equal(3f, skill.RunningTime);
        Assert.Equal(1f, skill.Gl_CoolTime);
        Assert.Equal(SKILL_TYPE.TIMEBOMB, skill.SkillKnd);
    }

    [Fact]
    public void Skill_lookups()
    {
        var store = TableJson.Load(Skills);
        // Two rows have this kind, and the lookup answers with the first, 30101 and not 30113.
        Assert.Equal(30101u, store.Get_SkillInfo(SKILL_TYPE.TIMEBOMB)!.SkillIndex);
        Assert.Null(store.Get_SkillInfo(SKILL_TYPE.ROBOT));
        Assert.Null(store.Get_SkillInfo(99u));
        Assert.Equal(
            [SkillLvUpType.SkillVal1, SkillLvUpType.RunningTm],
            store.Get_ShouldUpgradeAbilityItem(store.Infos_Skills[30101])
        );
        // This row has the same kind as 30101 but nothing to upgrade, so the answer depends on the
        // row's values and not on the kind alone.
        Assert.Empty(store.Get_ShouldUpgradeAbilityItem(store.Infos_Skills[30113]));
        // A non-zero ninth value is not enough for a sub ability: 30212 holds 40 there and answers
        // false, while 30204 holds 9 and answers true.
        Assert.False(store.IsHaveSubAbliltySkill(store.Infos_Skills[30212]));
        Assert.True(store.IsHaveSubAbliltySkill(store.Infos_Skills[30204]));
        Assert.False(store.IsHaveSubAbliltySkill(store.Infos_Skills[30101]));
        Assert.True(store.IsImpossibleUseSkillInTheAir(SKILL_TYPE.TURRET));
        Assert.True(store.IsImpossibleUseSkillInTheAir(SKILL_TYPE.ROBOT));
        Assert.False(store.IsImpossibleUseSkillInTheAir(SKILL_TYPE.DRONE));
    }

    /// <summary>
    /// The bands start at 10000 for heroes, 20000 for weapons and 30000 for skills. Anything tested
    /// below, above or negative gives NONE, so -10001 is not taken for a hero.
    /// </summary>
    [Theory]
    [InlineData(10001, ITEMTYPE.UNIT)]
    [InlineData(20100, ITEMTYPE.WEAPON)]
    [InlineData(30101, ITEMTYPE.SKILL)]
    [InlineData(40001, ITEMTYPE.NONE)]
    [InlineData(9999, ITEMTYPE.NONE)]
    [InlineData(0, ITEMTYPE.NONE)]
    [InlineData(-10001, ITEMTYPE.NONE)]
    public void Card_kinds_come_in_bands_of_ten_thousand(int index, ITEMTYPE kind) =>
        Assert.Equal(kind, new TableDataManager().GetTypeOfCardItem(index));

    [Fact]
    public void Hero_and_weapon_lookups_answer_absent_rows_with_empty_values()
    {
        var store = TableJson.Load(
            """{"2":[[10001,"Bramble",30102,1000,5.0,1,1]],"4":[[20800,"Grinder",7,38,46,40,720,50,45,80,5.5,400,1,15,0,7,40,1]]}"""
        );
        Assert.Equal("Bramble", store.Get_UnitName(10001));
        Assert.Equal(30102u, store.Get_UnitSkillIndex(10001));
        Assert.Equal("", store.Get_UnitName(10009));
        Assert.Equal(0u, store.Get_UnitSkillIndex(10009));
        var weapon = store.Infos_weapons[20800];
        // Comparing one tuple checks the columns together, so a shifted column shows up beside its
        // neighbours. The casts give both tuples the same element types.
        Assert.Equal(
            (720, 50, 45, 80, 5.5f, (ushort)400, 40, (byte)1),
            (
                weapon.AtkSpeed,
                weapon.AimInit,
                weapon.AimCtrl,
                weapon.Magazine,
                weapon.Critical,
                weapon.GunReload,
                weapon.Mobility,
                weapon.RanPer
            )
        );
        Assert.Equal(GUN_TYPE.HEAVY_MACHINGUN, store.Get_WeaponType(20800));
        // An absent weapon answers PISTOL, so a caller cannot tell a missing row from a real
        // pistol by the type alone.
        Assert.Equal(GUN_TYPE.PISTOL, store.Get_WeaponType(20999));
        Assert.Equal("", store.Get_WeaponName(1));
    }

    [Fact]
    public void Copies_leave_out_the_list_fields()
    {
        var store = TableJson.Load("""{"4":[[20800,"Grinder",7,38,46,40,720,50,45,80,5.5,400,1,15,1,7,40,1]]}""");
        // The copy constructor carries the attack range 38 to 46 over but leaves sort index, new
        // flag and unlock level at zero.
        var copy = new Infos_Weapon(store.Infos_weapons[20800]);
        Assert.Equal(
            (38, 46, (byte)0, (byte)0, (byte)0),
            (copy.AtkMin, copy.AtkMax, copy.SortIdx, copy.NewFlg, copy.UnlockLv)
        );
        var hero = new infos_unit(
            new infos_unit
            {
                UnitIdx = 1,
                Hp = 5,
                UnlockLv = 3,
                RanPer = 1,
            }
        );
        // The source had UnlockLv 3 and RanPer 1; the copy has 0 for both, so code that needs them
        // must read the table's own row.
        Assert.Equal((1u, 5f, (byte)0, (byte)0), (hero.UnitIdx, hero.Hp, hero.UnlockLv, hero.RanPer));
    }

    [Fact]
    public void Rank_names_and_gun_type_names_come_from_the_texts()
    {
        // Rank names sit at text id 531 plus the rank, so ranks 1 and 2 read 532 and 533. Sniper
        // and pistol get no text here.
        GlobalTables.Texts(
            new()
            {
                [532] = "Common",
                [533] = "Rare",
                [721] = "Rifle",
                [724] = "Shotgun",
            }
        );
        var store = TableJson.Load("""{"1":[[1,1],[2,2],[]]}""");
        Assert.Equal("Common", store.Infos_Ranks[1].RankName);
        Assert.Equal("Rare", store.Infos_Ranks[2].RankName);
        // The empty row is kept as rank 0 without a name, so the field is null, whereas
        // Get_RankName answers an absent rank with an empty string.
        Assert.Null(store.Infos_Ranks[0].RankName);
        Assert.Equal("Shotgun", store.Get_WeaponTypeName(GUN_TYPE.AUTO_SHOTGUN));
        Assert.Equal("Rifle", store.Get_WeaponTypeName(GUN_TYPE.RIFLE));
        Assert.Equal("", store.Get_WeaponTypeName(GUN_TYPE.SNIPER));
        Assert.Equal("", store.Get_WeaponTypeName(GUN_TYPE.PISTOL));
        Assert.Equal("", store.Get_RankName(9));
    }
}
