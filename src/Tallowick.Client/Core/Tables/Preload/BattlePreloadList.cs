using System.Collections;
using System.Globalization;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Core.Tables.Preload;

/// <summary>
/// Works out which objects a battle needs at once (every player's hero and main weapon, their skills'
/// projectiles, two common effects), less the copies the pools already hold idle, and makes them one a frame.
/// </summary>
public static class BattlePreloadList
{
    const string HeroPrefix = "CH_";
    const string WeaponPrefix = "Weapon_";
    const int ManyCopies = 5;
    const int SkillObjectCap = 5;
    static readonly (string Name, int Count)[] CommonEffects = [("Effect_Explosion", 5), ("Effect_GainNormalStar", 5)];
    static readonly SKILL_TYPE[] SkillsWithoutProjectile =
    [
        SKILL_TYPE.SHIELD,
        SKILL_TYPE.ROBOT,
        SKILL_TYPE.TURRET,
        SKILL_TYPE.DRONE,
    ];
    static readonly SKILL_TYPE[] SkillsOfManyProjectiles =
    [
        SKILL_TYPE.TIMEBOMB,
        SKILL_TYPE.MULTY_MISSILE,
        SKILL_TYPE.DIFFUSION_MISSILE,
        SKILL_TYPE.COOLINGSHELL,
    ];

    /// <summary>A player's loadout as the list reads it.</summary>
    public readonly record struct Loadout(int Hero, int MainWeapon, IReadOnlyList<uint> Skills);

    /// <summary>Builds the entries in order: heroes, weapons, skill objects, effects; each in first-added order.</summary>
    public static List<St_PreLoadObject> Build(
        IEnumerable<Loadout> players,
        Func<uint, Infos_Skill?> skillOf,
        Func<string, int> idleCopies
    )
    {
        var heroes = new OrderedDictionary<string, int>();
        var weapons = new OrderedDictionary<string, int>();
        var skills = new OrderedDictionary<string, int>();
        var effects = new OrderedDictionary<string, int>();
        foreach (var player in players)
        {
            Add(heroes, HeroPrefix + player.Hero.ToString(CultureInfo.InvariantCulture), 1);
            Add(weapons, WeaponPrefix + player.MainWeapon.ToString(CultureInfo.InvariantCulture), 1);
            foreach (uint skillIndex in player.Skills)
                AddSkill(skills, skillOf(skillIndex));
        }
        foreach (var (name, count) in CommonEffects)
            effects[name] = count;

        var list = new List<St_PreLoadObject>();
        Append(list, heroes, PoolObjectType.Unit, idleCopies, int.MaxValue);
        Append(list, weapons, PoolObjectType.Weapon, idleCopies, int.MaxValue);
        Append(list, skills, PoolObjectType.Granade, idleCopies, SkillObjectCap);
        Append(list, effects, PoolObjectType.Effect, idleCopies, int.MaxValue);
        return list;
    }

    /// <summary>Makes one copy a frame; an entry is marked loaded in the step after its last copy.</summary>
    public static IEnumerator Run(List<St_PreLoadObject> list, Action<string, PoolObjectType> preAllocate)
    {
        foreach (var entry in list)
        {
            for (int i = 0; i < entry.Count; i++)
            {
                preAllocate(entry.ObjectName, entry.objectPoolType);
                yield return null;
            }
            entry.IsLoaded = true;
        }
    }

    static void AddSkill(OrderedDictionary<string, int> skills, Infos_Skill? skill)
    {
        if (skill is null || Array.IndexOf(SkillsWithoutProjectile, skill.SkillKnd) >= 0)
            return;
        int copies = Array.IndexOf(SkillsOfManyProjectiles, skill.SkillKnd) >= 0 ? ManyCopies : 1;
        Add(skills, DefineKey.Get_UsingSkillObjectName(skill.SkillKnd), copies);
    }

    static void Add(OrderedDictionary<string, int> tally, string name, int count) =>
        tally[name] = tally.GetValueOrDefault(name) + count;

    static void Append(
        List<St_PreLoadObject> list,
        OrderedDictionary<string, int> tally,
        PoolObjectType type,
        Func<string, int> idleCopies,
        int cap
    )
    {
        foreach (var (name, count) in tally)
        {
            int needed = Math.Min(count - idleCopies(name), cap);
            if (needed >= 1)
                list.Add(new St_PreLoadObject(name, type, needed));
        }
    }
}
