using Tallowick.Client.Web.DevSwitches;
using Tallowick.Content;
using Tallowick.Desktop.Placeholder;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Desktop.Startup;

/// <summary>How the game begins in a world: content registered, then the first scene, or the placeholder until there is one.</summary>
public static class GameStart
{
    public const string FirstScene = "Main";

    /// <summary>
    /// Work that needs neither window nor server, started first: content registered and the sounds made on a
    /// worker while the window opens, the server starts and the sprites are drawn; the sound manager then waits
    /// only for a clip still being made. Begin does it too when nothing did.
    /// </summary>
    public static void Prepare()
    {
        ContentCatalog.RegisterAll();
        _ = AudioClips.PrepareAllInBackground();
    }

    /// <summary>Points the client at the server, then starts the game in the world.</summary>
    public static void Begin(World world, Uri server, string dataPath)
    {
        ServerAddresses.ReadSettingsFile(dataPath);
        ServerAddresses.Override = server.ToString();
        ContentCatalog.RegisterAll();
        if (SceneCatalog.Exists(FirstScene))
            world.Scenes.LoadNow(FirstScene);
        else
            PlaceholderScreen.Create(world);
    }
}
