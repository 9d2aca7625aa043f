using System.Runtime;
using Tallowick.Client.Net.Battle;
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

    /// <summary>
    /// In the window, a battle's arena, heroes and effects are handed back to the system as the battle scene
    /// is entered or left, behind the loading screen: otherwise the collector may keep the old scene's
    /// meshes while the next one is built, and the process holds both at once.
    /// </summary>
    public static void ReclaimAroundBattles(World world) =>
        world.Scenes.Emptied += static (left, next) =>
        {
            if (!IsBattle(left) && !IsBattle(next))
                return;
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        };

    static bool IsBattle(string scene) => scene.StartsWith(SendManager.BattleScenePrefix, StringComparison.Ordinal);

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
