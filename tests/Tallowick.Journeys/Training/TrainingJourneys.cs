using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Damage;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Input;
using Tallowick.Engine.Ui;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Training;

/// <summary>
/// A guest plays training from the lobby by keyboard and mouse (runs, jumps, shoots a dummy down, looks
/// through the scope, fires by hand after choosing it in the settings, reloads) and leaves again, twice.
/// </summary>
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
            var dummy = DummyAim.Nearest(Hub!, hero);
            AimAt(game, dummy);
            KillByAutoFire(game, dummy);
            ZoomInAndOut(game);
            ChooseAttack(game, "Manual", auto: false);
            FireByHand(game, hero);
            Reload(game, hero);
            ChooseAttack(game, "Auto", auto: true);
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

    /// <summary>
    /// Turns the view onto a dummy by moving the mouse, as a player eases the crosshair onto it. The
    /// crosshair sits off the screen's centre, so it is its own ray that must meet the dummy.
    /// </summary>
    static void AimAt(Game game, BOT_Script dummy)
    {
        var left = (0f, 0f);
        var aimed = game.Host.StepUntil(() => DummyAim.OnTarget(left = KeepAim(game, dummy)), 600);
        Assert.True(
            aimed,
            $"the crosshair is still {left} degrees off the dummy at {dummy.Transform.Position}, ray {Hub!.Targeting_Ray}"
        );
    }

    /// <summary>
    /// One frame's mouse motion toward the dummy's body; the view follows the mouse with some lag, so a
    /// player keeps easing it on while shooting. Returns the degrees still off.
    /// </summary>
    static (float Yaw, float Pitch) KeepAim(Game game, BOT_Script dummy)
    {
        var ray = Hub!.Targeting_Ray;
        var error = DummyAim.Error(ray.Origin, ray.Direction, DummyAim.BodyCentre(dummy));
        if (!DummyAim.OnTarget(error))
            DummyAim.Steer(game, error);
        return error;
    }

    /// <summary>With the crosshair on it, the automatic fire shoots the dummy down and its hits pop up as numbers.</summary>
    static void KillByAutoFire(Game game, BOT_Script dummy)
    {
        var hub = Hub!;
        Assert.True(hub.Option_Auto_Shot, "a new player fires automatically");
        var kills = hub.Bot_Kill_Count;
        var numbers = false;
        var killed = game.Host.StepUntil(
            () =>
            {
                KeepAim(game, dummy);
                numbers |= DamageNumbersShown();
                return hub.Bot_Kill_Count > kills;
            },
            600
        );
        Assert.True(
            killed,
            $"the dummy at {dummy.Transform.Position} still has {dummy.MY_HP} points; the crosshair's ray met {hub.Targeting_RaycastHit.Collider?.Entity.Name}"
        );
        Assert.True(numbers, "the hits on the dummy showed damage numbers");
    }

    static bool DamageNumbersShown()
    {
        foreach (var number in Hub!.GamePlay_UI!.World.FindAll<GameUI_DamageNum>())
            if (number.IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>The right button looks through the scope, narrowing the view, and a second press looks up again.</summary>
    static void ZoomInAndOut(Game game)
    {
        var hud = Hub!.GamePlay_UI!;
        var camera = Hub!.CameraControlScript!;
        var wide = camera.Camera_FieldOfView;
        Tap(game, MouseButton.Right);
        game.Until(
            () => hud.isZoom && hud.Zoom_Ani_State == ZOOM_ANI_STATE.ZOOM_END && camera.Camera_FieldOfView < wide - 1f,
            "the view through the scope",
            120
        );
        var zoomed = camera.Camera_FieldOfView;
        Tap(game, MouseButton.Right);
        game.Until(
            () => !hud.isZoom && hud.Zoom_Ani_State == ZOOM_ANI_STATE.IDEL && camera.Camera_FieldOfView > zoomed + 1f,
            "the view back from the scope",
            120
        );
    }

    /// <summary>Esc opens the settings, where the attack kind is chosen and Done applies it.</summary>
    static void ChooseAttack(Game game, string choice, bool auto)
    {
        game.Press(Key.Escape);
        game.Until(() => game.Sees(choice) && game.Sees("Done"), "the settings", 120);
        // A press on the choice's word falls through to the panel behind it: the player presses its ring.
        var settings = Hub!.Option_UI!;
        var ring = (auto ? settings.Auto_ATK : settings.Hand_ATK).TargetGraphic!;
        game.Host.Click(ring.Rect());
        game.Click("Done");
        game.Until(() => Hub!.Option_Auto_Shot == auto && !game.Sees("Done"), $"the {choice} attack applied", 120);
    }

    /// <summary>Shots a held left button must fire to count as firing on, not once.</summary>
    const int HeldShots = 3;

    /// <summary>Holding the left button fires shot after shot until it is let go.</summary>
    static void FireByHand(Game game, Player_Script hero)
    {
        var before = hero.Gun_Bullet;
        Assert.True(before > HeldShots, $"more than {HeldShots} rounds left to fire by hand");
        // The cursor is locked in battle: a press where the pointer already is, so the view does not jump.
        var at = game.World.Input.MousePosition;
        game.Host.MouseDown(at);
        game.Until(() => hero.Gun_Bullet <= before - HeldShots, "shots fired while the button is held", 300);
        game.Host.MouseUp(at);
        game.Step(30);
        var left = hero.Gun_Bullet;
        game.Step(60);
        Assert.Equal(left, hero.Gun_Bullet);
    }

    /// <summary>R reloads a part-spent magazine to full.</summary>
    static void Reload(Game game, Player_Script hero)
    {
        Assert.True(hero.Gun_Bullet < hero.Gun_Bullet_MAX, "the magazine is part-spent");
        game.Press(Key.R);
        game.Until(
            () => hero.Gun_Bullet == hero.Gun_Bullet_MAX && hero.Gun_Reload_State == RELOAD_STATE.IDEL,
            "a full magazine after R",
            600
        );
    }

    static void Tap(Game game, MouseButton button) => game.Host.Click(game.World.Input.MousePosition, button);

    static void LeaveToLobby(Game game)
    {
        game.Press(Key.Escape);
        game.Click("Leave match");
        game.Click("Leave");
        game.Until(() => InLobby && game.Sees("BATTLE"), "back in the lobby");
    }
}
