// Stand-ins for the shared battle types that other owners declare; removed when the surfaces merge.
using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units
{
    public class UnitBase : Component
    {
        public Transform? Tr;
        public Transform? HitLocationTr;
        public CHAR_USER_KIND User_Kind;
        public float MY_HP;
        public byte User_Team;
    }
}

namespace Tallowick.Client.Battle.Flow.Camera
{
    public sealed class CameraControl_Script : Component { }
}

namespace Tallowick.Client.Battle.Flow.Hub
{
    public sealed partial class GamePlay_Script : Component
    {
        public bool GameOver_Check;
    }
}

namespace Tallowick.Client.Battle.Hud
{
    public sealed class GamePlayUI : Component { }
}
