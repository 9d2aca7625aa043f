// Stand-ins for the shared battle types that other owners declare; removed when the surfaces merge.
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub
{
    public partial class GamePlay_Script : Component { }

    public enum PLAYER_SHOT_STATE
    {
        IDEL = 0,
        SHOT_START = 1,
        SHOT_LAUNCH = 2,
        SHOT_END = 3,
        SHOT_SNIPER_END = 4,
    }

    public enum PROGRESS_STATE
    {
        IDEL = 0,
    }
}

namespace Tallowick.Client.Battle.Hud
{
    public enum BUTTON_DIR_STATE
    {
        RIGHT = 0,
        LEFT = 1,
        ALL_CHECK = 2,
    }

    public enum SKILL_SLOT_KIND
    {
        SKILL_1 = 0,
        SKILL_2 = 1,
        SKILL_3 = 2,
    }
}

namespace Tallowick.Engine.Effects
{
    public sealed class SeeThrough : Component { }
}
