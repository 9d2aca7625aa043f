// Stand-ins for the shared battle types that other owners declare; removed when the surfaces merge.
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero
{
    public sealed partial class Player_Script : Component { }
}

namespace Tallowick.Client.Battle.Hero.Data
{
    public enum GUN_EQUIP_STATE
    {
        MAIN = 0,
        SUB = 1,
        SKILL = 2,
    }
}

namespace Tallowick.Client.Battle.Units.Dummy
{
    public sealed class BOT_Script : Component { }
}
