using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Journeys.Driver;
using Tallowick.Server.Store;

namespace Tallowick.Journeys.Cards;

/// <summary>What a player does on the card screen, by clicks on what it shows.</summary>
public static class CardScreenDriver
{
    public static UI_Card Screen => UI_Card.Getsingleton;

    static User Player => UserDataManager.instance.user;

    /// <summary>Signs a guest in, gives the account more cards on the server, and starts the game again.</summary>
    public static async Task<(Game Game, CardShelf Shelf)> PlayerWith(string folder, Action<Collection> give)
    {
        var shelf = await NewGuest(folder);
        shelf.Write(give);
        return (await Restart(folder), shelf);
    }

    /// <summary>Signs a guest in on a new device folder and closes the game; the account's record on the server.</summary>
    public static async Task<CardShelf> NewGuest(string folder)
    {
        await using var first = await Game.StartAsync(folder);
        User.CtCd = "us";
        first.Click("Play as Guest");
        first.Until(() => InLobby && first.Sees("BATTLE"), "the lobby");
        return new CardShelf(folder, Player.user_Users.UserID);
    }

    /// <summary>The game started again on the same data, as a player opens it the next day.</summary>
    public static async Task<Game> Restart(string folder)
    {
        var game = await Game.StartAsync(folder);
        Player.Init();
        User.CtCd = "us";
        game.Until(() => InLobby && game.Sees("BATTLE"), "the lobby after a restart");
        return game;
    }

    static bool InLobby => UI_Manager.Getsingleton.m_UI == UI.LOBBY;

    public static bool OnCards => UI_Manager.Getsingleton.m_UI == UI.CARD;

    public static void OpenCards(Game game)
    {
        game.Click("Cards");
        game.Until(() => OnCards && game.Sees("Heroes"), "the card screen");
    }

    /// <summary>The list cell that shows a card now, if it is in view.</summary>
    public static UIItem_CardElement? CellOf(Game game, int gain)
    {
        foreach (var cell in game.World.FindAll<UIItem_CardElement>())
            if (
                cell.cardUsingKnd == CardUsingKind.List
                && cell.Entity.ActiveInHierarchy
                && cell.CardInfo.GainCardIdx == gain
                && InView(cell)
            )
                return cell;
        return null;
    }

    static bool InView(UIItem_CardElement cell)
    {
        var viewport = Screen.CardListScroll.Viewport!.ScreenRect;
        var centre = cell.Rect().ScreenRect.Center;
        return viewport.Contains(centre);
    }

    /// <summary>Taps a card of the shown list, as a player taps the card they see.</summary>
    public static void TapCard(Game game, int gain)
    {
        game.Until(() => CellOf(game, gain) is not null, $"card {gain} in view");
        game.Host.Click(CellOf(game, gain)!.Rect());
        game.Step();
    }

    public static void TapSetSlot(Game game, CardEquipSlotKind slot)
    {
        var cell = Screen.GetEquipedCardElement(slot)!;
        game.Host.Click(cell.Rect());
        game.Step();
    }

    /// <summary>Slides the upgrade warning's handle along its track onto the drop zone.</summary>
    public static void SlideToConfirm(Game game, UI_Popup_NoticeUpgrede popup)
    {
        var from = popup.SlideHandler.ScreenRect.Center;
        var to = popup.DropZoneRectTr.ScreenRect.Center;
        game.Host.MouseDown(from);
        game.Step();
        for (var t = 0.1f; t <= 1.001f; t += 0.1f)
        {
            game.Host.MoveMouse(Vector2.Lerp(from, to, t));
            game.Step();
        }
        game.Host.MouseUp(to);
        game.Step();
    }

    /// <summary>A toast with these words is up (toasts take no presses, so what lies under them answers a hit test).</summary>
    public static bool Toasted(Game game, string text)
    {
        foreach (var toast in game.World.FindAll<Client.Core.Popups.UI_Popup_Toast>())
            if (toast.Entity.ActiveInHierarchy)
                foreach (var label in toast.Entity.GetComponentsInChildren<Label>())
                    if (label.Text == text)
                        return true;
        return false;
    }

    public static T? Live<T>(Game game)
        where T : Component
    {
        foreach (var c in game.World.FindAll<T>())
            if (c.Entity.ActiveInHierarchy)
                return c;
        return null;
    }

    /// <summary>Every hero card as the client's user model holds it.</summary>
    public static List<CardRow> ClientHeroes()
    {
        var cards = new List<CardRow>();
        foreach (var card in Player.User_Units.Values)
            if (card.Unitidx != 0)
                cards.Add(
                    new CardRow(ItemKind.Unit, card.GainIndex, card.Unitidx, card.ItRk, card.RefLv, card.LockFlg)
                );
        cards.Sort((a, b) => a.GainIdx.CompareTo(b.GainIdx));
        return cards;
    }

    /// <summary>Every hero card as the server keeps it.</summary>
    public static List<CardRow> ServerHeroes(CardShelf shelf)
    {
        var cards = shelf.Read(c => c.Cards(ItemKind.Unit));
        cards.Sort((a, b) => a.GainIdx.CompareTo(b.GainIdx));
        return cards;
    }

    public static long ShownNumber(Label label) =>
        long.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture);
}
