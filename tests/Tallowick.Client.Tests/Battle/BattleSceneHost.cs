using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle;

/// <summary>The client with all its content registered, in a windowless 1280x720 host that battle scenes load and step in.</summary>
sealed class BattleSceneHost : IDisposable
{
    readonly ClientWorld client = new();

    public BattleSceneHost()
    {
        ContentCatalog.RegisterAll();
        Host = new WindowlessHost(1280, 720, client.World);
    }

    public WindowlessHost Host { get; }

    public World World => client.World;

    public void Dispose()
    {
        Host.Dispose();
        client.Dispose();
    }
}
