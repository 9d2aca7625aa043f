/*
 * Brings a guest to the lobby and tries the hero on its stage with raw mouse input: a held drag
 * must turn the stage, and a click without movement must start the dance. The drag goes first, and
 * the click waits for the hero to rest, so the dance seen at the end is the click's doing.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Client.Web.Model;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Lobby;

public sealed class LobbyJourneys
{
    /// <summary>The middle of the hero on a 1280 by 720 window, pixels.</summary>
    static readonly Vector2 HeroPoint = new(640, 380);

    static bool InLobby => UI_Manager.Getsingleton.m_UI == UI.LOBBY;

    [Fact]
    public async Task A_new_guest_lands_on_a_lobby_whose_hero_turns_by_drag_and_dances_on_a_tap()
    {
        await using var game = await Game.StartAsync();
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(() => InLobby && game.Sees("BATTLE"), "the lobby");
        foreach (var entry in new[] { "Cards", "Store", "Missions", "Ranking" })
            Assert.True(game.Sees(entry), $"the lobby offers {entry}");
        var stage = ViewUIMenuController.Getsingleton!;
        game.Until(() => stage.MainViewUIMenuOJ is not null, "the hero on its stage");
        var hero = stage.MainViewUIMenuOJ!.Entity.GetComponent<ViewUIMenuHero>()!;

        game.Host.MouseDown(HeroPoint);
        game.Step();
        // Ten moves of 10 pixels, one a frame, so the drag is seen as movement and not as one
        // jump.
        for (var x = 10; x <= 100; x += 10)
        {
            game.Host.MoveMouse(HeroPoint + new Vector2(x, 0));
            game.Step();
        }
        game.Host.MouseUp(HeroPoint + new Vector2(100, 0));
        game.Step();
        // 340 degrees is the same heading as -20. The last argument compares to one decimal place.
        Assert.Equal(340f, stage.ViewLocationCenterTr.EulerAngles.Y, 1);

        game.Until(() => !hero.IsDancing(), "the hero back at rest");
        game.Host.Click(HeroPoint);
        game.Until(() => hero.IsDancing(), "the hero dancing");
    }
}
