/*
 * Pins down how the hub finds summons, projectiles, enemies and field items, and how it keeps its
 * damage and combo records. Each test fills the hub's dictionaries through a fresh BattleBed and
 * then asks the hub. Enemy searches read a separate unit list, so
 * GameDynamic_ObjectContainer_Chk_Operation has to run between adding units and searching.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Tests.Core;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle;

public sealed class RegistryTests
{
    [Fact]
    public void Summon_lookups_return_the_last_match_and_projectile_lookups_a_fresh_list()
    {
        using var bed = new BattleBed();
        bed.AddCreation(20001, 7).SkillType = SKILL_TYPE.TURRET;
        var later = bed.AddCreation(20002, 7);
        later.SkillType = SKILL_TYPE.TURRET;
        bed.AddCreation(20003, 8).SkillType = SKILL_TYPE.TURRET;

        // Two turrets belong to owner 7, and the one added later wins, whether asked for by
        // creation type or by skill type.
        Assert.Same(later, bed.Hub.FindExistCreation(CreationType.Turret, 7));
        Assert.Same(later, bed.Hub.FindExistCreation(SKILL_TYPE.TURRET, 7));
        Assert.Null(bed.Hub.FindExistCreation(CreationType.Robot, 7));
        Assert.True(bed.Hub.IsExistCreation(SKILL_TYPE.TURRET, 8));
        Assert.False(bed.Hub.IsExistCreation(SKILL_TYPE.DRONE, 8));

        var grenade = new Entity("7_1").Add(new Grenade_Script { User_ID = 7, SkillType = SKILL_TYPE.GRENADE });
        bed.Hub.Grenade_Data[GrenadeKey(7, 1)] = grenade;
        Assert.Equal([grenade], bed.Hub.Get_ExistGrenade(7, SKILL_TYPE.GRENADE));
        Assert.Empty(bed.Hub.Get_ExistGrenade(9, SKILL_TYPE.GRENADE));
        Assert.Equal("1234_7", GrenadeKey(1234, 7));
    }

    static string GrenadeKey(uint owner, int index) => Client.Battle.Flow.Hub.GamePlay_Script.GrenadeKey(owner, index);

    /// <summary>Units as (team, distance ahead on x, hit points); the expected index of the nearest enemy of team 0, or -1.</summary>
    public static TheoryData<(byte Team, float X, float Hp)[], int> Enemies =>
        new()
        {
            { [(0, 1, 100), (1, 0, 0), (0, 2, 100)], -1 },
            { [(1, 5, 100), (1, 3, 100), (1, 3, 100)], 1 },
            { [(1, 0, 100), (1, 4, 100)], 0 },
            { [(1, 4, 100), (1, 0, 100)], 1 },
            { [(2, 6, 100), (1, 2, 0), (49, 3, 50)], 2 },
        };

    /// <summary>
    /// The rows also fix the edges: a unit with 0 hit points is skipped even at distance 0, a
    /// living one at distance 0 counts, and of two at equal distance the earlier is kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(Enemies))]
    public void The_nearest_enemy_is_the_closest_living_unit_of_another_team(
        (byte Team, float X, float Hp)[] units,
        int expected
    )
    {
        using var bed = new BattleBed();
        for (var i = 0; i < units.Length; i++)
        {
            // Keys start at 1, so the unit at index i is found again under i + 1 in the final
            // check.
            var unit = bed.AddCreation(i + 1, 7, at: new Vector3(units[i].X, 0, 0));
            unit.User_Team = units[i].Team;
            unit.MY_HP = units[i].Hp;
        }
        bed.Hub.GameDynamic_ObjectContainer_Chk_Operation();
        var nearest = bed.Hub.Find_NearestEnemy(0, Vector3.Zero);
        Assert.Equal(expected < 0 ? null : bed.Hub.Creation_Datas[expected + 1].Transform, nearest);
    }

    [Fact]
    public void A_summon_put_back_in_its_pool_is_no_longer_a_target_though_the_list_still_holds_it()
    {
        using var bed = new BattleBed();
        var released = bed.AddCreation(1, 7, at: new Vector3(1, 0, 0));
        released.User_Team = 1;
        var farther = bed.AddCreation(2, 7, at: new Vector3(5, 0, 0));
        farther.User_Team = 1;
        bed.Hub.GameDynamic_ObjectContainer_Chk_Operation();

        // Mimics a release to the pool: the entity is switched off and leaves the dictionary, but
        // the unit list is not touched.
        released.Entity.SetActive(false);
        bed.Hub.Creation_Datas.Remove(1);
        // The new hero makes up for the removed summon: two units before, two after. The count
        // check sees no difference and does not rebuild, so the search itself must pass over the
        // inactive unit.
        bed.AddHero(9, team: 0);

        bed.Hub.GameDynamic_ObjectContainer_Chk_Operation();
        Assert.Contains(released, bed.Hub.GameDynamicUnits);
        Assert.Same(farther.Transform, bed.Hub.Find_NearestEnemy(0, Vector3.Zero));
    }

    [Fact]
    public void The_unit_list_is_rebuilt_heroes_then_summons_then_dummies_only_when_the_counts_differ()
    {
        using var bed = new BattleBed();
        var summon = bed.AddCreation(1, 7);
        var hero = bed.AddHero(7);
        bed.Hub.GameDynamic_ObjectContainer_Chk_Operation();
        Assert.Equal([hero, summon], bed.Hub.GameDynamicUnits);

        // A wrong list of the right length, two entries for one hero and one summon, shows that
        // only the counts are compared. Code that swaps a unit for another between two checks
        // therefore keeps the old list.
        bed.Hub.GameDynamicUnits.Clear();
        bed.Hub.GameDynamicUnits.AddRange([summon, summon]);
        bed.Hub.GameDynamic_ObjectContainer_Chk_Operation();
        Assert.Equal([summon, summon], bed.Hub.GameDynamicUnits);
    }

    [Fact]
    public void Field_item_lookups_respect_kind_and_range_and_of_equal_ones_take_the_later()
    {
        using var bed = new BattleBed();
        GameStuff Item(ushort id, GameStuffKind kind, float x)
        {
            var item = new Entity($"item {id}").Add(new GameStuff { StuffKind = kind });
            item.Tr = item.Transform;
            item.Transform.Position = new Vector3(x, 0, 0);
            bed.Hub.Stuff_Datas[id] = item;
            return item;
        }
        Item(1, GameStuffKind.Recovery, 3);
        var later = Item(2, GameStuffKind.Recovery, -3);
        Item(3, GameStuffKind.PowerUp, 1);

        // Both recovery items are 3 away, at x = 3 and x = -3. The range includes its end, so 3
        // finds them and 2.9 does not, and the tie goes to the later one, unlike the tie between
        // enemies.
        Assert.Same(later, bed.Hub.Find_NearestGameStuff(GameStuffKind.Recovery, Vector3.Zero, 3));
        Assert.Null(bed.Hub.Find_NearestGameStuff(GameStuffKind.Recovery, Vector3.Zero, 2.9f));
        Assert.True(bed.Hub.IsFindGameStuff(GameStuffKind.PowerUp, Vector3.Zero, 1));
        Assert.False(bed.Hub.IsFindGameStuff(GameStuffKind.Box, Vector3.Zero, 100));
        Assert.True(bed.Hub.IsExistGameStuff(3));
        Assert.Null(bed.Hub.Get_GameStuff(4));
    }

    [Fact]
    public void Damage_numbers_are_whole_and_copied_to_the_hud()
    {
        using var bed = new BattleBed();
        // 41.9 becomes 41, so the fraction is cut off and not rounded.
        bed.Hub.Receive_ATK_UI_Damage_Init(ATK_DAMAGE_IDENTY_KIND.Creature, 20003, "turret", true, 41.9f);
        var shown = Assert.Single(bed.Hud.Atk_Damage_Info_List);
        Assert.Equal(
            (ATK_DAMAGE_IDENTY_KIND.Creature, 20003u, "turret", true, 41f),
            (shown.AtkDmgIdentyKnd, shown.DEF_User_ID, shown.DEF_Name, shown.Critical_Check, shown.Damage_Num)
        );
    }

    [Fact]
    public void Dummy_kills_count_the_combo_up_to_ten()
    {
        using var bed = new BattleBed();
        // Eleven kills reach the cap of ten and go one past it. Even values of i pass true, so the
        // last kill, i = 10, leaves the headshot mark set.
        for (var i = 0; i < 11; i++)
            bed.Hub.Bot_Kill_Operation(1, i % 2 == 0);
        Assert.Equal(10, bed.Hub.Combo_Count);
        Assert.True(bed.Hub.HeadShot_UI_Check);
    }
}
