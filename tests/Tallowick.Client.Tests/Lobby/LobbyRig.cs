/*
 * Builds a complete lobby for a test without opening a window. The constructor registers content,
 * then sets up the host, skin, event system and canvas in that order, and builds the gallery under
 * the canvas. Tests push input and time through Host and read the outcome from Lobby, Stage, Hero
 * and Yaw. The rig must be disposed after use, which ends the host before its world.
 */
using System.Numerics;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Content.Lobby;
using Tallowick.Content.Theme;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Tests.Lobby;

/// <summary>The lobby hub with its stage and top bar in a windowless host, filled with the gallery's player.</summary>
public sealed class LobbyRig : IDisposable
{
    public readonly ClientWorld Client = new();
    public readonly WindowlessHost Host;
    public readonly UI_Lobby Lobby;
    public readonly ViewUIMenuController Stage;

    /// <summary>A point in the middle of the hero area, window pixels.</summary>
    public static readonly Vector2 HeroPoint = new(640, 380);

    public LobbyRig()
    {
        ContentCatalog.RegisterAll();
        Host = new WindowlessHost(1280, 720, Client.World);
        Skin.Attach(Client.World);
        new Entity("EventSystem").AddComponent<EventSystem>();
        var canvas = new Entity("Canvas", new RectTransform()).AddComponent<Canvas>();
        LobbyGallery.Build(canvas.Transform);
        Lobby = UI_Lobby.Getsingleton;
        Stage = ViewUIMenuController.Getsingleton!;
        // One step lets the built objects start before the lobby opens; the step after opening
        // brings the hero onto the stage.
        Host.Step();
        Lobby.set_Open();
        Host.Step();
    }

    /// <summary>
    /// Looked up on each read, because showing another hero replaces the stage object.
    /// </summary>
    public ViewUIMenuHero Hero => Stage.MainViewUIMenuOJ!.Entity.GetComponent<ViewUIMenuHero>()!;

    public float Yaw => Stage.ViewLocationCenterTr.EulerAngles.Y;

    public void Dispose()
    {
        Host.Dispose();
        Client.Dispose();
    }
}
