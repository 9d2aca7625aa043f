// Stand-ins for the shared battle types that other owners declare; removed when the surfaces merge.
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub
{
    public partial class GamePlay_Script : Component { }
}

namespace Tallowick.Client.Battle.Flow.Camera
{
    /// <summary>
    /// Sealed and not partial, so a second declaration of this name in the same namespace would not
    /// compile beside it.
    /// </summary>
    public sealed class CameraControl_Script : Component { }
}

namespace Tallowick.Client.Battle.Hero
{
    public sealed class Player_Script : Component { }
}

namespace Tallowick.Client.Battle.Hero.Data
{
    public enum ATK_DAMAGE_IDENTY_KIND
    {
        Player = 0,
    }

    public enum ATK_DAMAGE_KIND
    {
        Normal = 0,
    }

    public enum RELOAD_STATE
    {
        /// <summary>
        /// Zero makes this the state of a field that nobody has assigned.
        /// </summary>
        IDEL = 0,
    }

    /// <summary>
    /// A value type, so assignment copies it; a default one reads as Player, Normal, user 0, a null
    /// name and no damage.
    /// </summary>
    public struct ATK_DAMAGE_INFO
    {
        public ATK_DAMAGE_IDENTY_KIND AtkDmgIdentyKnd;
        public ATK_DAMAGE_KIND AtkDmgKnd;
        public uint DEF_User_ID;
        public string DEF_Name;
        public bool Critical_Check;
        public float Damage_Num;
    }
}
