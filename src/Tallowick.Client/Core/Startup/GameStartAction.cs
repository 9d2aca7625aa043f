using Tallowick.Client.Core.Startup.Wiring;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Startup;

/// <summary>The lobby scene's start-up object: puts the managers in place and, at its first frame, opens the interface.</summary>
public sealed class GameStartAction : Component
{
    protected override void Awake()
    {
        WebWiring.Connect();
        var main = Main.Getsingleton;
        if (main is not null)
        {
            main.AwakeMain();
            return;
        }
        var entity = new Entity(Main.ObjectName);
        main = entity.AddComponent<Main>();
        main.AwakeMain();
        AdManager.Getsingleton.Init();
        World.MarkPersistent(entity);
    }

    protected override void Start() => Main.Getsingleton?.StartMain();
}
