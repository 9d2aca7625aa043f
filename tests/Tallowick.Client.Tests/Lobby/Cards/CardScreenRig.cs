/*
 * Opens the card screen over a lobby in a windowless 1280 by 720 host, so tests can step frames
 * and click. The constructor registers the content first, then builds the canvas, the player, the
 * lobby and the screen, and opens it between two steps. Dispose releases the host before the world
 * it was given.
 */
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Content.Lobby;
using Tallowick.Content.Lobby.Cards;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Tests.Lobby.Cards;

/// <summary>The card screen over the lobby, opened for the gallery's player with the shipped tables.</summary>
public sealed class CardScreenRig : IDisposable
{
    public readonly ClientWorld Client = new();
    public readonly WindowlessHost Host;
    public readonly UI_Card Screen;

    public CardScreenRig(Action? prepare = null)
    {
        ContentCatalog.RegisterAll();
        Host = new WindowlessHost(1280, 720, Client.World);
        Skin.Attach(Client.World);
        new Entity("EventSystem").AddComponent<EventSystem>();
        var canvas = new Entity("Canvas", new RectTransform()).AddComponent<Canvas>();
        PopupGallery.Lobby(canvas.Transform);
        CardsGallery.FillPlayer();
        // Runs after the gallery has filled the player and before the screen is built, so a test's
        // own cards are there at the first opening.
        prepare?.Invoke();
        LobbyStage.Build();
        Screen = CardScreen.Build();
        Screen.Transform.SetParent(canvas.Transform, false);
        Host.Step();
        Screen.set_Open();
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        Client.Dispose();
    }
}
