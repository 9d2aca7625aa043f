/*
 * Builds the lobby scene on demand: Register only stores Build under its key, and the entities
 * appear when the catalog calls it with a world. Build attaches the skin first, then makes the
 * canvas and its roots, the event system and the lobby stage, and adds the start-up object last.
 */
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Startup;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Frame;

/// <summary>The lobby scene "Main": the developer switches, the interface canvas with its three roots, and the start-up object.</summary>
public sealed class LobbyScene : IContentModule
{
    public static void Register() => SceneCatalog.Register(DefineKey.Main, Build);

    static void Build(World world)
    {
        Skin.Attach(world);
        UserEditor.CreateShipped();
        var canvasEntity = new Entity(UI_Manager.CanvasName, new RectTransform());
        canvasEntity.AddComponent<Canvas>();
        // Fill comes from FrameArt through the static using and takes the canvas's transform, so
        // the canvas entity must exist first.
        Fill(UI_Manager.LobbyScreenRoot, canvasEntity.Transform);
        Fill(UI_Manager.LobbyPopupRoot, canvasEntity.Transform);
        Fill(UI_Manager.LobbyToastRoot, canvasEntity.Transform);
        new Entity("EventSystem").AddComponent<EventSystem>();
        Lobby.LobbyStage.Build();
        new Entity(nameof(GameStartAction)).AddComponent<GameStartAction>();
    }
}
