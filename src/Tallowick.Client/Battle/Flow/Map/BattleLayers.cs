using Tallowick.Client.Core.Config;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Flow.Map;

/// <summary>
/// Gives the battle's collider layers their numbers, once a process, before a battle scene fills; the rays
/// and contacts of heroes, units and the camera then find them by name.
/// </summary>
public static class BattleLayers
{
    public const string Default = DefineKey.LayerDefault;
    public const string MyGuard = DefineKey.LayerMyGuard;
    public const string DropStuff = DefineKey.LayerDropStuff;
    public const string Grenade = DefineKey.LayerGrenade;
    public const string Obstacle = DefineKey.LayerObstacle;
    public const string DynamicObstacle = DefineKey.LayerDynamicObstacle;

    /// <summary>Tag of floors, walls and cover: what bullets mark and what floor searches stand on.</summary>
    public const string WallTag = DefineKey.TagWall;

    /// <summary>The numbered layers; the character controllers' number is the one the hero and dummy templates use.</summary>
    static readonly (int Number, string Name)[] Numbered =
    [
        (8, DefineKey.LayerMyGuard),
        (9, DefineKey.LayerAIGuard),
        (10, DefineKey.LayerDropStuff),
        (11, DefineKey.LayerGrenade),
        (12, DefineKey.LayerSummonDetection),
        (13, DefineKey.LayerBoss),
        (14, DefineKey.LayerAIMovePassCollider),
        (15, DefineKey.LayerOutSideCube),
        (16, DefineKey.LayerObstacle),
        (17, DefineKey.LayerDynamicObstacle),
        (20, DefineKey.LayerChar),
    ];

    static bool named;

    /// <summary>Names the battle layers; later calls do nothing.</summary>
    public static void Ensure()
    {
        if (named)
            return;
        foreach (var (number, name) in Numbered)
            PhysicsLayers.Name(number, name);
        named = true;
    }

    /// <summary>The number of a battle layer, naming the layers first when needed.</summary>
    public static int Layer(string name)
    {
        Ensure();
        return PhysicsLayers.NameToLayer(name);
    }

    /// <summary>Every layer but the named ones.</summary>
    public static int AllExcept(params ReadOnlySpan<string> names)
    {
        Ensure();
        return PhysicsLayers.All & ~PhysicsLayers.GetMask(names);
    }
}
