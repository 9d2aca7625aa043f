using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Battle;

/// <summary>The battle scenes "REMAP_" + map: the hub's object, the camera rig's object, the canvas, light and the arena.</summary>
public sealed class BattleScene : IContentModule
{
    public const string ScenePrefix = "REMAP_";

    public static void Register() => SceneCatalog.Register(ScenePrefix + 2, world => Build(world, 2));

    static void Build(World world, int map)
    {
        // PENDING: the camera rig's object, the canvas with the battle roots, the light and the arena.
        var script = new Entity(GamePlay_Script.ScriptObjectName);
        script.AddComponent<Map_Script>();
        script.AddComponent<GamePlay_Script>();
    }
}
