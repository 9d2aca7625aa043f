/*
 * Names the tags, layers and input axes that other code refers to by text, so that each spelling
 * is kept in one place. The values must match the names set up in the engine exactly, including
 * case and underscores, because the compiler can't check them.
 */
namespace Tallowick.Client.Core.Config;

/// <summary>Tags, layers and input names.</summary>
public static partial class DefineKey
{
    public const string TagPlayer = "Player";
    /// <summary>
    /// Upper case throughout, unlike the other tags, and part of the name.
    /// </summary>
    public const string TagWall = "WALL";
    public const string TagOutsideCube = "OutSide_Cube";
    public const string TagDestroy_OJ = "Destroy_OJ";
    public const string TagTopNavZone = "TopNavZone";
    public const string TagDeadZone = "DeadZone";
    public const string TagDropItem = "DropItem";
    public const string TagGameStuff = "GameStuff";
    public const string TagPoisonArea = "PoisonArea";
    public const string TagBlackHole = "BlackHole";
    public const string TagUntagged = "Untagged";
    public const string TagCreature = "Creature";
    public const string TagBoss = "Boss";
    public const string TagBot = "Bot";

    public const string LayerMyGuard = "MyGuard";
    public const string LayerAIGuard = "AIGuard";
    public const string LayerDropStuff = "DropStuff";
    public const string LayerGrenade = "Grenade";
    public const string LayerSummonDetection = "SummonDetection";
    public const string LayerChar = "Char_Controller";
    /// <summary>
    /// The same text as TagBoss, but tags and layers are separate sets of names; use the constant
    /// that fits the kind of lookup.
    /// </summary>
    public const string LayerBoss = "Boss";
    public const string LayerAIMovePassCollider = "AIMovePassCollider";
    public const string LayerDefault = "Default";
    public const string LayerOutSideCube = "OutSide_Cube";
    public const string LayerObstacle = "Obstacle";
    public const string LayerDynamicObstacle = "DynamicObstacle";

    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    /// <summary>
    /// The stick names come in pairs, the mobile one ending in m. The properties RSticTrgger,
    /// LSticTrgger, RightPadSticX and RightPadSticY return the mobile names.
    /// </summary>
    public const string RightSticTrigger_Editor = "JoySticFire";
    public const string RightSticTrigger_Mobile = "JoySticFirem";
    public const string LeftSticTrigger_Editor = "JoySticReload";
    public const string LeftSticTrigger_Mobile = "JoySticReloadm";
    public const string RightSticNameX_Editor = "RightPadX";
    public const string RightSticNameX_Mobile = "RightPadXm";
    public const string RightSticNameY_Editor = "RightPadY";
    public const string RightSticNameY_Mobile = "RightPadYm";
}
