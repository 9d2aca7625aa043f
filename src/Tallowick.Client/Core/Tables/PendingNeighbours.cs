// PENDING: stand-ins for neighbouring types that other developers are writing. Each block is
// the smallest surface the tables and utilities call; the owners' real types replace them.

namespace Tallowick.Client.Battle.Flow
{
    /// <summary>PENDING: the match context's player table, as far as the preload list reads it.</summary>
    public sealed class Link_Script
    {
        public static readonly Link_Script i = new();

        public readonly Dictionary<uint, PlayerGameData> Dic_PlayerGameDatas = [];

        /// <summary>PENDING: one player's loadout in the current match.</summary>
        public sealed class PlayerGameData
        {
            public int Char_Index;
            public int Main_Gun_Index;
            public uint[] SkillIndexies = new uint[3];
        }
    }
}

namespace Tallowick.Client.Core.Time
{
    /// <summary>PENDING: the server-corrected clock (the clock's owner replaces it).</summary>
    public sealed class TimeManager
    {
        public static readonly TimeManager Instance = new();

        public TimeSpan ServerSpanTime;

        public DateTime Get_nowTime() => DateTime.Now - ServerSpanTime;
    }
}

namespace Tallowick.Client.Core.Constants
{
    /// <summary>PENDING: the object-template names of what skills spawn (the constants' owner replaces it).</summary>
    public static class DefineKey
    {
        public static string Get_UsingSkillObjectName(Tables.Cards.SKILL_TYPE type) =>
            type switch
            {
                Tables.Cards.SKILL_TYPE.TIMEBOMB => "TimeBomb",
                Tables.Cards.SKILL_TYPE.SHIELD => "ShieldDefence",
                Tables.Cards.SKILL_TYPE.BOOMER => "Grenade_Boomer",
                Tables.Cards.SKILL_TYPE.ROCKET => "RocketThroughshell",
                Tables.Cards.SKILL_TYPE.GRENADE => "Grenade",
                Tables.Cards.SKILL_TYPE.SPLASHDOWN => "SplashDown_Plane",
                Tables.Cards.SKILL_TYPE.BOUNCEBALL => "Bounce_Ball",
                Tables.Cards.SKILL_TYPE.ROBOT => "HumanSummon",
                Tables.Cards.SKILL_TYPE.TURRET => "TurretCannon",
                Tables.Cards.SKILL_TYPE.SPINSPEAR => "SpinSpear_Ball",
                Tables.Cards.SKILL_TYPE.STUNSHOT => "Stunshotshell",
                Tables.Cards.SKILL_TYPE.RUSH => "RushBomb_Ball",
                Tables.Cards.SKILL_TYPE.POISONBALL => "Poison_Ball",
                Tables.Cards.SKILL_TYPE.BLACKHOLE => "BlackHole_Ball",
                Tables.Cards.SKILL_TYPE.ARROWBOMB => "ArrowBomb",
                Tables.Cards.SKILL_TYPE.BLOCKBOMB => "BlockBomb",
                Tables.Cards.SKILL_TYPE.DRONE => "Drone",
                Tables.Cards.SKILL_TYPE.COOLINGSHELL => "CoolingShell",
                Tables.Cards.SKILL_TYPE.BOSS_SKILL1 => "BossRocket",
                Tables.Cards.SKILL_TYPE.BOSS_SKILL2 => "BossGrenade",
                Tables.Cards.SKILL_TYPE.BOSS_SKILL3 => "Boss_SplashDownPlane",
                _ => "Multy_Missile",
            };
    }
}

namespace Tallowick.Client.Core.Pools
{
    /// <summary>PENDING: kinds of pooled templates (the pool manager owns it).</summary>
    public enum PoolObjectType
    {
        Unit = 0,
        GameOJ = 1,
        GameUI = 2,
        Effect = 3,
        Granade = 4,
        Weapon = 5,
        Deco = 6,
        Skill = 7,
        UIUnit = 10,
        UIItem = 11,
    }

    /// <summary>PENDING: the two pool calls the battle preload list makes.</summary>
    public sealed partial class ObjectPoolManager : Engine.Scene.Component
    {
        readonly Dictionary<string, int> idleCopies = [];

        public int GetCount_ObjectsInGame(string name, PoolObjectType type) => idleCopies.GetValueOrDefault(name);

        public void PreAllocate_ObjectInGame(string name, PoolObjectType type) =>
            idleCopies[name] = idleCopies.GetValueOrDefault(name) + 1;
    }
}

namespace Tallowick.Engine.Ui
{
    /// <summary>PENDING: a text label, as far as the remaining-time writers use it.</summary>
    public class Text : Scene.Component
    {
        public string text = "";
    }
}
