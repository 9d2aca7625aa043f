using Tallowick.Content;
using Tallowick.Desktop.Placeholder;
using Tallowick.Engine.Scene;

namespace Tallowick.Desktop.Startup;

/// <summary>How the game begins in a world: content registered, then the first scene, or the placeholder until there is one.</summary>
public static class GameStart
{
    public const string FirstScene = "Main";

    /// <summary>The server the client should reach, chosen at launch (null: none). Read by the client's server switches.</summary>
    public static Uri? ServerAddress { get; private set; }

    public static void Begin(World world, Uri? server)
    {
        ServerAddress = server;
        ContentCatalog.RegisterAll();
        if (SceneCatalog.Exists(FirstScene))
            world.Scenes.LoadNow(FirstScene);
        else
            PlaceholderScreen.Create(world);
    }
}
