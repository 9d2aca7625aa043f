using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Input;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Training;

/// <summary>A guest plays training from the lobby by keyboard and mouse and leaves again, twice.</summary>
[Collection(JourneyCollection.Name)]
public sealed class TrainingJourneys
{
    static bool InLobby => UI_Manager.Getsingleton.m_UI == UI.LOBBY;

    static GamePlay_Script? Hub => GamePlay_Script.Getsingleton;

    static bool Playing =>
        Hub is { GamePlay_State: GAMEPLAY_STATE.GAME_PLAY, GameOver_Check: false } hub && hub.Char_Players.Count > 0;

    [Fact]
    public async Task A_guest_trains_twice_in_a_row_by_keyboard_and_mouse()
    {
        await using var game = await Game.StartAsync();
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(() => InLobby && game.Sees("BATTLE"), "the lobby");
        for (var round = 0; round < 2; round++)
        {
            StartTraining(game);
            var hero = OwnHero();
            Run(game, hero);
            Jump(game, hero);
            LeaveToLobby(game);
        }
    }

    static void StartTraining(Game game)
    {
        // The mode button shows the chosen mode: Star Grab for a new player, Training once it was picked.
        game.Click(game.Sees("Star Grab") ? "Star Grab" : "Training");
        game.Until(() => game.Sees("Star Grab") && game.Sees("Training"), "the mode select");
        game.Click("Training");
        game.Click("BATTLE");
        game.Until(() => Playing, "training under way");
    }

    static Player_Script OwnHero()
    {
        var hub = Hub!;
        return hub.Char_Players[Link_Script.i.User_ID];
    }

    static void Run(Game game, Player_Script hero)
    {
        var start = hero.Transform.Position;
        game.Host.HoldKey(Key.W, true);
        game.Step(60);
        game.Host.HoldKey(Key.W, false);
        Assert.True(Vector3.Distance(start, hero.Transform.Position) > 3f, "W ran the hero forward");
    }

    static void Jump(Game game, Player_Script hero)
    {
        var ground = hero.Transform.Position.Y;
        var top = ground;
        game.Press(Key.Space);
        game.Until(
            () =>
            {
                top = MathF.Max(top, hero.Transform.Position.Y);
                return hero.Jump_State == JUMP_STATE.IDEL && top > ground + 0.5f;
            },
            "a jump up and back down",
            120
        );
    }

    static void LeaveToLobby(Game game)
    {
        game.Press(Key.Escape);
        game.Click("Leave match");
        game.Click("Leave");
        game.Until(() => InLobby && game.Sees("BATTLE"), "back in the lobby");
    }
}
