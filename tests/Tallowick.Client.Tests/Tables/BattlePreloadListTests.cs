/*
 * Tests the list of pooled objects to make before a battle, and the routine that makes them. Build
 * turns the players' loadouts into entries, using one function to look up skills and another to
 * count idle copies. Run then walks the entries as an iterator, making copies through a callback
 * and marking entries as loaded. Describe flattens a list into text so that order, pool type and
 * count are compared at once.
 */
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Preload;

namespace Tallowick.Client.Tests.Tables;

/// <summary>What the battle preload list makes before a battle starts, and how its count rises.</summary>
public sealed class BattlePreloadListTests
{
    static readonly Dictionary<uint, Infos_Skill> Skills = new()
    {
        [30101] = new() { SkillIndex = 30101, SkillKnd = SKILL_TYPE.TIMEBOMB },
        [30107] = new() { SkillIndex = 30107, SkillKnd = SKILL_TYPE.ROCKET },
        [30202] = new() { SkillIndex = 30202, SkillKnd = SKILL_TYPE.TURRET },
        [30102] = new() { SkillIndex = 30102, SkillKnd = SKILL_TYPE.JUMPER },
    };

    /// <summary>
    /// Both lookups tolerate absent keys: an unknown skill gives null and an unlisted name gives 0
    /// idle copies.
    /// </summary>
    static List<St_PreLoadObject> Build(Dictionary<string, int> idle, params BattlePreloadList.Loadout[] players) =>
        BattlePreloadList.Build(players, i => Skills.GetValueOrDefault(i), name => idle.GetValueOrDefault(name));

    static string Describe(List<St_PreLoadObject> list) =>
        string.Join(" ", list.Select(e => $"{e.ObjectName}:{e.objectPoolType}x{e.Count}"));

    [Fact]
    public void Heroes_weapons_skill_objects_then_effects_in_first_added_order()
    {
        // Both players use hero 10001, which makes one entry with count 2, and both carry 30101,
        // which makes one TimeBomb entry. Skill 99999 resolves to null and must not stop the
        // build.
        var list = Build([], new(10001, 20100, [30102, 30101, 30202]), new(10001, 20600, [30107, 30101, 99999]));
        Assert.Equal(
            "CH_10001:Unitx2 Weapon_20100:Weaponx1 Weapon_20600:Weaponx1 Multy_Missile:Granadex1 TimeBomb:Granadex5 "
                + "RocketThroughshell:Granadex1 Effect_Explosion:Effectx5 Effect_GainNormalStar:Effectx5",
            Describe(list)
        );
        Assert.All(list, e => Assert.False(e.IsLoaded));
    }

    [Fact]
    public void Idle_pooled_copies_are_subtracted_and_skill_objects_capped_at_five()
    {
        var idle = new Dictionary<string, int>
        {
            ["CH_10002"] = 2,
            ["TimeBomb"] = 2,
            ["Effect_Explosion"] = 5,
            ["Effect_GainNormalStar"] = 9,
        };
        var list = Build(idle, new(10002, 20100, [30101]), new(10002, 20100, [30101]));
        // The two idle heroes cover the need and the nine idle stars exceed it, so neither entry
        // remains. TimeBomb still asks for 5 with 2 idle, so the cap applies after the
        // subtraction; capping first would leave 3.
        Assert.Equal("Weapon_20100:Weaponx2 TimeBomb:Granadex5", Describe(list));
    }

    [Fact]
    public void An_empty_match_with_full_pools_needs_nothing()
    {
        var idle = new Dictionary<string, int> { ["Effect_Explosion"] = 5, ["Effect_GainNormalStar"] = 5 };
        Assert.Empty(Build(idle));
    }

    [Fact]
    public void One_copy_a_frame_and_an_entry_finishes_in_the_step_after_its_last_copy()
    {
        var list = new List<St_PreLoadObject>
        {
            new("CH_1", PoolObjectType.Unit, 2),
            new("Weapon_2", PoolObjectType.Weapon, 1),
        };
        var made = new List<string>();
        var steps = BattlePreloadList.Run(list, (name, _) => made.Add(name));

        Assert.True(steps.MoveNext());
        Assert.Equal(["CH_1"], made);
        Assert.True(steps.MoveNext());
        // Both copies of CH_1 exist by now, but the entry counts as loaded only in the next step,
        // which also makes the first copy of Weapon_2.
        Assert.False(list[0].IsLoaded);
        Assert.True(steps.MoveNext());
        Assert.True(list[0].IsLoaded);
        Assert.Equal(["CH_1", "CH_1", "Weapon_2"], made);
        // The last call makes nothing: it marks the final entry as loaded and ends the routine.
        Assert.False(steps.MoveNext());
        Assert.True(list[1].IsLoaded);
    }
}
