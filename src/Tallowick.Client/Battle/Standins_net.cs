// Stand-ins for the battle types other owners declare; removed when the surfaces merge.
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero.Data
{
    public enum CHAR_TEAM_SATAE
    {
        PLAYER_TEAM = 0,
        ENEMY_TEAM = 1,
    }

    public enum RESPAWN_KIND
    {
        NORMAL = 0,
        INSTANT = 1,
    }

    public sealed class PlayerSkillInfo
    {
        public float Damage;
        public float SubSkillValue;
        public float Skill_CoolMaxTime;
        public float Skill_RunningMaxTime;
    }
}

namespace Tallowick.Client.Battle.Flow.Hub
{
    public partial class GamePlay_Script : Component
    {
        public static GamePlay_Script? Getsingleton => null;
    }
}
