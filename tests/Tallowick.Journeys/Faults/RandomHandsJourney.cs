using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Journeys.Driver;
using Xunit.Abstractions;

namespace Tallowick.Journeys.Faults;

/// <summary>
/// A player clicks, types, scrolls and presses keys at random across the lobby's screens, by a seeded draw,
/// with the web traffic spoilt both ways in every other round: no hook fails, and after each round the player
/// finds the lobby again by what the screens offer.
/// </summary>
public sealed class RandomHandsJourney(ITestOutputHelper output)
{
    static int Actions => FaultRun.Long ? 20_000 : 400;

    const int Round = 100;

    /// <summary>Controls that leave the lobby's screens for a match, which is not what this journey is about.</summary>
    static readonly HashSet<string> LeavesTheLobby = ["BATTLE", "Start", "Training", "Practice"];

    static readonly Key[] Keys =
    [
        Key.Escape,
        Key.Enter,
        Key.Tab,
        Key.Backspace,
        Key.Left,
        Key.Up,
        Key.PageUp,
        Key.A,
        Key.Alpha1,
    ];

    static readonly string[] Typed = ["a", "Ann", "12345", "  ", "한국어", "\u202Eevil", new string('w', 80), "!@#$%"];

    static bool InLobby(Game game) => UI_Manager.Getsingleton.m_UI == UI.LOBBY && game.Sees("BATTLE");

    [Fact]
    public async Task Random_clicks_and_keys_on_every_lobby_screen_fail_no_hook_and_the_lobby_is_always_found_again()
    {
        await using var game = await Game.StartAsync();
        User.CtCd = "us";
        game.Click("Play as Guest");
        LobbyArrival.Reach(game, "the lobby");
        var web = new SpoilingTransport(web_Manager.Transport, seed: 27);
        web_Manager.Transport = web;
        var dice = new Random(24);
        var screens = new HashSet<string>();
        for (var done = 0; done < Actions; done += Round)
        {
            web.Spoiling = done / Round % 2 == 1;
            for (var i = 0; i < Round; i++)
            {
                Act(game, dice);
                screens.Add(UI_Manager.Getsingleton.m_UI.ToString());
            }
            web.Spoiling = false;
            FindTheLobby(game);
        }
        output.WriteLine(
            $"{Actions} actions, {web.Spoilt} web posts spoilt; screens seen: {string.Join(" ", screens)}"
        );
    }

    /// <summary>
    /// Found by the random hands: the back key under an advert went to the lobby beneath it, which asked to
    /// quit, and never closed the advert itself.
    /// </summary>
    [Fact]
    public async Task The_back_key_closes_an_advert_once_it_may_close_and_reaches_nothing_beneath_it()
    {
        await using var game = await Game.StartAsync();
        User.CtCd = "us";
        game.Click("Play as Guest");
        LobbyArrival.Reach(game, "the lobby");
        AdManager.Getsingleton.Interstitial_Show();
        game.Until(() => game.Sees("ADVERT"), "the advert");
        game.Press(Key.Escape);
        game.Step(30);
        Assert.True(game.Sees("ADVERT"), "the advert stays while it holds its close button back");
        Assert.Null(UI_Manager.Getsingleton.GetPopup(UIPOPUP.POPUPNOTICESELECTIVE).Live());
        game.Until(() => game.Sees("CLOSE"), "the advert's close button");
        game.Press(Key.Escape);
        game.Until(() => !game.Sees("ADVERT"), "the advert closed by the back key");
        Assert.True(InLobby(game), "the lobby under the advert, with no question");
    }

    /// <summary>One thing a player's hand does, then a few frames for it to take effect.</summary>
    static void Act(Game game, Random dice)
    {
        switch (dice.Next(20))
        {
            case < 10:
                var texts = game.VisibleTexts().FindAll(text => text.Length > 0 && !LeavesTheLobby.Contains(text));
                if (texts.Count > 0)
                    game.Click(texts[dice.Next(texts.Count)]);
                break;
            case < 15:
                game.Host.Click(new Vector2(dice.Next(1280), dice.Next(720)));
                break;
            case < 17:
                game.Type(Typed[dice.Next(Typed.Length)]);
                break;
            case < 19:
                game.Press(Keys[dice.Next(Keys.Length)]);
                break;
            default:
                game.Host.Scroll(dice.Next(-3, 4));
                break;
        }
        game.Step(1 + dice.Next(10));
    }

    /// <summary>Words of the controls that take a player back or on: closing popups, going back, signing in again.</summary>
    static readonly string[] WaysBack =
    [
        "OK",
        "Close",
        "CLOSE",
        "Cancel",
        "No",
        "Confirm",
        "Continue",
        "Play as Guest",
    ];

    /// <summary>Back to the lobby as a player would: the back key, or a control that closes or goes on.</summary>
    static void FindTheLobby(Game game)
    {
        const int Tries = 40;
        const int Settle = 20;
        for (var tried = 0; tried < Tries && !InLobby(game); tried++)
        {
            // A control may have started a training match: its own leave button ends it.
            if (ClientProbe.HeroesBuilt() >= 0 && tried % 2 == 0)
                ClientProbe.LeaveMatch();
            else if (Array.Find(WaysBack, game.Sees) is { } way && tried % 2 == 1)
                game.Click(way);
            else
                game.Press(Key.Escape);
            game.Step(Settle);
        }
        game.Until(() => InLobby(game), "the lobby again; the player sees: " + string.Join(" | ", game.VisibleTexts()));
    }
}
