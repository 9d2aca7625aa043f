using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Engine.Scene;

namespace Tallowick.Journeys.Driver;

/// <summary>What a journey asks a client about hero skills: the slots the heroes carry, a use, and what it left.</summary>
public static partial class ClientProbe
{
    /// <summary>The skill kind in each of the user's hero's slots, or empty when it is not here.</summary>
    public static int[] SkillKindsOf(uint userId) =>
        HeroOf(userId) is { } hero ? [.. hero.PlayerSkills.Select(slot => (int)slot.SkillType)] : [];

    /// <summary>
    /// Uses a slot of a hero this client drives, as its skill button or its AI would; true when the use began
    /// (the slot was ready and the hero alive).
    /// </summary>
    public static bool UseSkill(uint userId, int slot)
    {
        if (HeroOf(userId) is not { Die_State: DIE_STATE.IDEL } hero || slot >= hero.PlayerSkills.Count)
            return false;
        var skill = hero.PlayerSkills[slot];
        var cool = skill.PassedSkill_CoolTime;
        hero.Use_SKill((SKILL_SLOT_KIND)slot);
        return cool == 0f && skill.PassedSkill_CoolTime > 0f;
    }

    /// <summary>The keys of the hero's projectiles on this client's field.</summary>
    public static string[] ProjectilesOf(uint userId)
    {
        var prefix = userId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_";
        var keys = new List<string>();
        if (Hub is { } hub)
            foreach (var (key, grenade) in hub.Grenade_Data)
                if (key.StartsWith(prefix, StringComparison.Ordinal) && grenade.Live() is not null)
                    keys.Add(key);
        return [.. keys];
    }

    /// <summary>The registry keys of the hero's living summoned units on this client's field.</summary>
    public static int[] UnitsOf(uint userId)
    {
        var keys = new List<int>();
        if (Hub is { } hub)
            foreach (var (key, unit) in hub.Creation_Datas)
                if (unit.Live() is { IsDie: false } live && live.User_ID == userId)
                    keys.Add(key);
        return [.. keys];
    }

    /// <summary>Whether a slot of the kind is running on this client's hero, a remote copy's as its relay gave it.</summary>
    public static bool SkillRunning(uint userId, int kind) =>
        HeroOf(userId) is { } hero
        && hero.PlayerSkills.Exists(slot => (int)slot.SkillType == kind && slot.PassedSkill_RunningTime > 0f);
}
