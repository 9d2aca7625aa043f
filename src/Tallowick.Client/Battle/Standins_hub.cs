/*
 * Declares empty battle types directly in Tallowick.Client.Battle, giving other code names and
 * base classes to refer to; they hold no state or behaviour.
 */
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle
{
    public class CameraControl_Script : Component { }

    public class GamePlayUI : Component { }

    public class GamePlayUI_Ob : GamePlayUI { }

    public class ObGamePlay { }

    public class Respawn_UI_Script : Component { }

    public class Option_Script : Component { }

    public class Exit_UI_Script : Component { }

    public class Progress_Script : Component { }

    public class Single_GameOver_Script : Component { }

    /// <summary>
    /// A separate type from the board in Hud.Solo. Code in a namespace under
    /// Tallowick.Client.Battle finds this one before a using directive at the top of its file.
    /// </summary>
    public class GameUI_SoloProgress : Component { }

    public class GameUI_Result : Component { }

    public class DestroyMode_Script : Component { }

    public class MagneticField : Component { }

    public class PositioningStarSpawn : Component { }

    public class Joystick_Script : Component { }

    /// <summary>
    /// Heroes, bots and creations derive from this, so each fits where a UnitBase is expected.
    /// </summary>
    public class UnitBase : Component { }

    public class Player_Script : UnitBase { }

    public class BOT_Script : UnitBase { }

    public class CreationBase : UnitBase { }

    public class StorageRocketCreation : CreationBase { }

    public class Grenade_Script : Component { }

    public class GameStuff : Component { }

    public class OnScreenKeyboard { }

    public struct CHAR_MOVE_INFO { }

    public struct RELAY_RECEIVED_INFO { }

    public struct ReceiveCreationData { }

    public struct StuffItemData { }

    public struct ATK_DAMAGE_INFO { }

    public struct InputData { }

    public enum GameIputKind
    {
        /// <summary>
        /// Zero, so an unset field of this type reads as None.
        /// </summary>
        None = 0,
    }

    public enum RESPAWN_KIND
    {
        NORMAL = 0,
    }
}
