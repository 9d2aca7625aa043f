using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Dev.Bench;

/// <summary>
/// Plays the title screen and the lobby as a player would: agrees, signs in as a guest, waits for the lobby
/// and starts a star-grab search from it.
/// </summary>
public static class BenchPlayer
{
    const string LobbyEntry = "BATTLE";
    static readonly string[] TitleButtons = ["Agree", "Play as Guest"];

    /// <summary>Frames the title may take to reach the lobby: a minute of game time.</summary>
    const int PatienceFrames = 60 * 60;

    /// <summary>
    /// The lobby shows, no request is on its way and nothing covers its BATTLE button: a press there would
    /// start a search. Its greeting popups are put away first, as a player who came to play would.
    /// </summary>
    public static bool InLobby(World world) =>
        PutAwayEntryPopups()
        && UI_Manager.Getsingleton.m_UI == UI.LOBBY
        && web_Manager.Getsingleton is { IsWebConnecting: false, Que_NetData.Count: 0 }
        && Find(world, LobbyEntry) is { } button
        && UiSystem.Of(world).Raycast(button.Rect().ScreenRect.Center) is { } hit
        && button.Transform.IsChildOf(hit.Transform);

    /// <summary>What keeps the lobby from being ready, for a failure's message.</summary>
    public static string NotReady(World world)
    {
        if (UI_Manager.Getsingleton.m_UI != UI.LOBBY)
            return $"the screen is {UI_Manager.Getsingleton.m_UI}";
        if (web_Manager.Getsingleton is not { IsWebConnecting: false, Que_NetData.Count: 0 })
            return "a web request is still on its way";
        if (Find(world, LobbyEntry) is not { } button)
            return "no BATTLE button shows";
        var hit = UiSystem.Of(world).Raycast(button.Rect().ScreenRect.Center);
        return $"{hit?.Entity.Name ?? "nothing"} covers the BATTLE button";
    }

    /// <summary>Steps the title until the lobby shows, pressing whichever sign-in button it offers.</summary>
    public static bool SignIn(World world, Action step)
    {
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            if (InLobby(world))
                return true;
            foreach (var text in TitleButtons)
                if (Find(world, text) is { } button)
                {
                    Press(world, button, step);
                    break;
                }
            step();
        }
        return false;
    }

    /// <summary>
    /// The lobby's greeting popups (attendance, notices, offers, the league week, the rewards of a level
    /// reached), put away as a player who came to play would.
    /// </summary>
    static readonly UIPOPUP[] EntryPopups =
    [
        UIPOPUP.POPUPSHOWING,
        UIPOPUP.POPUPATTENDENCE,
        UIPOPUP.POPUPNOTICEPAGE,
        UIPOPUP.POPUPSTOREEVENT,
        UIPOPUP.POPUPSTOREPACKAGEA,
        UIPOPUP.POPUPSTOREPACKAGEB,
        UIPOPUP.POPUPWEEKLYRESULT,
    ];

    /// <summary>Closes the greeting popups that show; always true, so that it leads a condition.</summary>
    static bool PutAwayEntryPopups()
    {
        foreach (var kind in EntryPopups)
            if (UI_Manager.Getsingleton.GetPopup(kind) is { } popup)
                popup.Set_Close();
        return true;
    }

    /// <summary>Chooses a lobby entry as the mode-select screen does and presses BATTLE; the entry names its own mode.</summary>
    public static bool Search(World world, BattleEnteranceKind entry, Action step) =>
        Search(world, step, entry, BattleKind.STAR_GREP);

    /// <summary>
    /// Chooses star grab and presses the lobby's BATTLE button; false when the button does not show. The
    /// server then fills the search with AI heroes once its search time is up.
    /// </summary>
    public static bool SearchStarGrab(World world, Action step) =>
        Search(world, step, BattleEnteranceKind.Stargrep, BattleKind.STAR_GREP);

    /// <summary>
    /// Chooses the lobby's entry for the mode as the mode-select screen does and presses BATTLE; a mode with no entry is searched the way
    /// the entries search theirs, by handing the mode to the game socket. False when BATTLE does not show.
    /// </summary>
    public static bool Search(World world, Action step, BattleEnteranceKind? entry, BattleKind mode)
    {
        if (Find(world, LobbyEntry) is not { } button)
            return false;
        var user = UserDataManager.instance.user;
        if (entry is { } kind)
        {
            // What the mode-select screen keeps of the player's choice, which BATTLE reads.
            WebHost.Store.SetInt(UI_ModeSelect.LastSelectModeKey, (int)kind);
            Press(world, button, step);
            return true;
        }
        Network_MainMenuSoketManager.Getsingleton.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
        user.user_Games.battleGameKind = mode;
        return true;
    }

    /// <summary>A press on the label's middle, held for a step and let go in the next.</summary>
    static void Press(World world, Label label, Action step)
    {
        world.Input.SetMousePosition(label.Rect().ScreenRect.Center);
        world.Input.QueueMouseButton(MouseButton.Left, true);
        step();
        world.Input.QueueMouseButton(MouseButton.Left, false);
        step();
    }

    static Label? Find(World world, string text)
    {
        foreach (var label in world.FindAll<Label>())
            if (label.Text == text && label.IsActiveAndEnabled && label.Color.A > 0f)
                return label;
        return null;
    }
}
