using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Input;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Training;

/// <summary>A guest plays training from the lobby by keyboard and mouse (runs, jumps, aims at a dummy) and leaves again, twice.</summary>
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
            var dummy = NearestDummy(hero);
            AimAt(game, dummy);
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

    static BOT_Script NearestDummy(Player_Script hero)
    {
        BOT_Script? nearest = null;
        foreach (var bot in Hub!.Bot_Script.Values)
            if (
                bot.Die_State == DIE_STATE.IDEL
                && (
                    nearest is null
                    || Vector3.Distance(bot.Transform.Position, hero.Transform.Position)
                        < Vector3.Distance(nearest.Transform.Position, hero.Transform.Position)
                )
            )
                nearest = bot;
        Assert.NotNull(nearest);
        return nearest;
    }

    /// <summary>Pixels of mouse motion a frame per degree still to turn: a hand easing onto the target.</summary>
    const float AimPixelsPerDegree = 2f;

    /// <summary>The aim counts as on target within this many degrees.</summary>
    const float AimToleranceDegrees = 1f;

    /// <summary>Where a shot at a dummy's chest aims, above its feet, metres.</summary>
    const float ChestHeight = 1.1f;

    /// <summary>Turns the view onto a dummy by moving the mouse, as a player eases the crosshair onto it.</summary>
    static void AimAt(Game game, BOT_Script dummy)
    {
        var view = Hub!.CameraControlScript!.Main_Camera_Transform;
        var left = (0f, 0f);
        var aimed = game.Host.StepUntil(
            () =>
            {
                var (yawError, pitchError) = left = AimError(
                    view,
                    dummy.Transform.Position + Vector3.UnitY * ChestHeight
                );
                if (MathF.Abs(yawError) < AimToleranceDegrees && MathF.Abs(pitchError) < AimToleranceDegrees)
                    return true;
                game.World.Input.AddMouseMotion(new Vector2(yawError, -pitchError) * AimPixelsPerDegree);
                return false;
            },
            600
        );
        Assert.True(
            aimed,
            $"the crosshair is still {left} degrees off the dummy at {dummy.Transform.Position}, view {view.Position} {view.Forward}"
        );
    }

    /// <summary>Degrees the view must still turn right and down to look at a point; the mouse turns it right and up.</summary>
    static (float Yaw, float Pitch) AimError(Engine.Scene.Transform view, Vector3 target)
    {
        var look = view.Forward;
        var want = Vector3.Normalize(target - view.Position);
        var yaw = Heading(want) - Heading(look);
        yaw = (yaw + 540f) % 360f - 180f;
        var pitch = Elevation(look) - Elevation(want);
        return (yaw, pitch);
    }

    static float Heading(Vector3 d) => MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;

    static float Elevation(Vector3 d) => MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI;

    static void LeaveToLobby(Game game)
    {
        game.Press(Key.Escape);
        game.Click("Leave match");
        game.Click("Leave");
        game.Until(() => InLobby && game.Sees("BATTLE"), "back in the lobby");
    }
}
