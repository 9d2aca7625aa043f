/*
 * Declares the enums that describe a battle unit's controller, team, death stage and damage
 * source, and gives the hub its collections of the match's heroes, bots, creations, grenades and
 * stuff. The collections are created with the hub and are readonly, so code shares the same
 * instances and changes only their contents.
 */
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Units;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero.Data
{
    public enum CHAR_USER_KIND
    {
        PLAYER = 0,
        NETWORK = 1,
        AI = 2,
    }

    public enum CHAR_TEAM_SATAE
    {
        PLAYER_TEAM = 0,
        ENEMY_TEAM = 1,
    }

    /// <summary>
    /// IDEL is the state the solo board counts as standing; any other value takes the hero out of
    /// the living count.
    /// </summary>
    public enum DIE_STATE
    {
        IDEL = 0,
        ANI_START = 1,
        RAGDOLL_START = 2,
        RESPAWN_TIME = 3,
        RESPAWN_INIT = 4,
    }

    public enum ATK_DAMAGE_KIND
    {
        Normal = 0,
    }

    public enum ATK_DAMAGE_IDENTY_KIND
    {
        Player = 0,
        Creature = 1,
        Boss = 2,
        StuffItem = 3,
        Bot = 4,
    }
}

namespace Tallowick.Client.Battle.Hero
{
    public partial class Player_Script : UnitBase { }
}

namespace Tallowick.Client.Battle.Flow.Hub
{
    public partial class GamePlay_Script : Component
    {
        /// <summary>
        /// Keyed by user id: the solo board finds the viewer's own hero here with Link_Script's
        /// User_ID.
        /// </summary>
        public readonly Dictionary<uint, Player_Script> Char_Players = [];
        public readonly Dictionary<uint, BOT_Script> Bot_Script = [];
        public readonly Dictionary<int, CreationBase> Creation_Datas = [];
        public readonly List<UnitBase> GameDynamicUnits = [];
        public readonly Dictionary<string, Grenade_Script> Grenade_Data = [];
        public readonly Dictionary<ushort, GameStuff> Stuff_Datas = [];
        public readonly List<uint> LstBotMake = [];
    }
}
