using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Flow.Map;

/// <summary>
/// The collider layers and tags of a battle, by the names the battle's rays and contacts use. Layer numbers
/// are ours and fixed; <see cref="Ensure"/> names them once a process.
/// </summary>
public static class BattleLayers
{
    public const string Default = "Default";
    public const string MyGuard = "MyGuard";
    public const string AIGuard = "AIGuard";
    public const string DropStuff = "DropStuff";
    public const string Grenade = "Grenade";
    public const string Obstacle = "Obstacle";
    public const string DynamicObstacle = "DynamicObstacle";
    public const string SummonDetection = "SummonDetection";
    public const string AIMovePassCollider = "AIMovePassCollider";

    /// <summary>Tag of floors, walls and cover: what bullets mark and what the floor searches stand on.</summary>
    public const string WallTag = "WALL";

    /// <summary>Layer numbers from 8 on, clear of the engine's own low numbers.</summary>
    static readonly string[] Named =
    [
        MyGuard,
        AIGuard,
        DropStuff,
        Grenade,
        Obstacle,
        DynamicObstacle,
        SummonDetection,
        AIMovePassCollider,
    ];

    const int FirstLayer = 8;

    static bool named;

    /// <summary>Names the battle layers; later calls do nothing.</summary>
    public static void Ensure()
    {
        if (named)
            return;
        for (var i = 0; i < Named.Length; i++)
            PhysicsLayers.Name(FirstLayer + i, Named[i]);
        named = true;
    }

    /// <summary>The layer number of a battle layer name (naming the layers first when needed).</summary>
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
