/*
 * Registers a scene builder for each map and holds the steps those scenes share. Register pairs a
 * map's arena builder with its air factory; Build then sets up skin, layers and summon models,
 * places the arena, the camera rig and the interface, and adds the script object last. Object
 * names come from constants of GamePlay_Script and UI_Manager, so scene and client code share one
 * spelling.
 */
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Net.Battle;
using Tallowick.Content.Maps.Bazaar;
using Tallowick.Content.Maps.Depot;
using Tallowick.Content.Maps.Forge;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Content.Maps.Mill;
using Tallowick.Content.Maps.Sky;
using Tallowick.Content.Maps.Sweets;
using Tallowick.Content.Maps.Temple;
using Tallowick.Content.Maps.Yard;
using Tallowick.Content.Theme;
using Tallowick.Content.Units;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Battle;

/// <summary>
/// The battle scenes "REMAP_" + map: the arena with its light and air, the camera rig, the interface canvas
/// with its screen, popup and toast roots, and the object that carries the battle hub and the map's spots.
/// </summary>
public sealed class BattleScene : IContentModule
{
    /// <summary>How far the battle camera draws, in metres: the scenery beyond the wall reaches this far.</summary>
    const float ViewDistance = 700f;

    public static void Register()
    {
        // The key is the battle prefix plus the map's index, so each map needs its own index. The
        // lambda only stores the two factories: no arena or air is created until the scene is
        // built. A new map needs an entry of this form.
        SceneCatalog.Register(
            SendManager.BattleScenePrefix + HarbourMap.MapIndex,
            _ => Build(HarbourMap.Build, HarbourAir.Create)
        );
        SceneCatalog.Register(
            SendManager.BattleScenePrefix + YardMap.MapIndex,
            _ => Build(YardMap.Build, YardAir.Create)
        );
        SceneCatalog.Register(
            SendManager.BattleScenePrefix + MillMap.MapIndex,
            _ => Build(MillMap.Build, MillAir.Create)
        );
        SceneCatalog.Register(
            SendManager.BattleScenePrefix + DepotMap.MapIndex,
            _ => Build(DepotMap.Build, DepotAir.Create)
        );
        SceneCatalog.Register(
            SendManager.BattleScenePrefix + BazaarMap.MapIndex,
            _ => Build(BazaarMap.Build, BazaarAir.Create)
        );
        SceneCatalog.Register(
            SendManager.BattleScenePrefix + ForgeMap.MapIndex,
            _ => Build(ForgeMap.Build, ForgeAir.Create)
        );
        SceneCatalog.Register(
            SendManager.BattleScenePrefix + TempleMap.MapIndex,
            _ => Build(TempleMap.Build, TempleAir.Create)
        );
        SceneCatalog.Register(
            SendManager.BattleScenePrefix + SweetsMap.MapIndex,
            _ => Build(SweetsMap.Build, SweetsAir.Create)
        );
        SceneCatalog.Register(SendManager.BattleScenePrefix + SkyMap.MapIndex, _ => Build(SkyMap.Build, SkyAir.Create));
    }

    /// <summary>
    /// Both factories run once per build. The entity returned by arena is not kept, so the map's
    /// builder must finish its own set-up.
    /// </summary>
    static void Build(Func<Entity> arena, Func<Atmosphere> air)
    {
        // Skin, layers and summon models come before the first scene object is built; keep new
        // shared preparation above the arena call.
        Skin.Attach(World.Current);
        BattleLayers.Ensure();
        SummonModels.Prepare();
        arena();
        CameraRig(air());
        Interface();
        // Comes last, so the arena, cameras and canvas already exist when the map, hub and
        // navigation components are added.
        var script = new Entity(GamePlay_Script.ScriptObjectName);
        script.AddComponent<Map_Script>();
        script.AddComponent<GamePlay_Script>();
        script.AddComponent<MapNavigation>();
    }

    /// <summary>
    /// One Atmosphere instance is shared by the rig's cameras, so a later change to it reaches them
    /// together.
    /// </summary>
    static void CameraRig(Atmosphere air)
    {
        var rig = World.Current.Instantiate(CameraControl_Script.TemplatePath);
        // Without a rig template the scene is still built, only with no camera set up here.
        if (rig is null)
            return;
        rig.Name = GamePlay_Script.CameraSetObjectName;
        foreach (var camera in rig.GetComponentsInChildren<Camera>(true))
        {
            camera.Atmosphere = air;
            camera.Far = ViewDistance;
        }
    }

    /// <summary>
    /// The screen, popup and toast roots are siblings under one canvas, created in that order. The
    /// event system is an entity of its own outside the canvas.
    /// </summary>
    static void Interface()
    {
        var canvasEntity = new Entity(UI_Manager.CanvasName, new RectTransform());
        canvasEntity.AddComponent<Canvas>();
        Fill(UI_Manager.BattleScreenRoot, canvasEntity.Transform);
        Fill(UI_Manager.BattlePopupRoot, canvasEntity.Transform);
        Fill(UI_Manager.BattleToastRoot, canvasEntity.Transform);
        new Entity("EventSystem").AddComponent<EventSystem>();
    }
}
