using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Input;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Training;

/// <summary>
/// A guest equips a gun of each kind in turn, trains with it from the lobby, shoots a dummy until it is hurt,
/// reloads with R and leaves again.
/// </summary>
public sealed class NineGunJourneys
{
    static bool InLobby => UI_Manager.Getsingleton.m_UI == UI.LOBBY;

    static GamePlay_Script? Hub => GamePlay_Script.Getsingleton;

    static bool Playing =>
        Hub is { GamePlay_State: GAMEPLAY_STATE.GAME_PLAY, GameOver_Check: false } hub && hub.Char_Players.Count > 0;

    /// <summary>Frames the crosshair may rest on a dummy before its first hit lands: the slowest gun's first shot and flight.</summary>
    const int HitPatienceFrames = 60 * 10;

    [Fact]
    public async Task Every_gun_kind_hurts_a_dummy_and_reloads_with_R()
    {
        await using var game = await Game.StartAsync();
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(() => InLobby && game.Sees("BATTLE"), "the lobby");
        foreach (var kind in Enum.GetValues<GUN_TYPE>())
        {
            Equip(kind);
            StartTraining(game);
            var hero = OwnHero();
            Assert.Equal(kind, hero.Gun_Type);
            ShootUntilHurt(game, hero, kind);
            ReloadFull(game, hero, kind);
            LeaveToLobby(game);
        }
    }

    /// <summary>Puts a weapon of the kind into the equipped weapon card, as the card screen does.</summary>
    static void Equip(GUN_TYPE kind)
    {
        var user = UserDataManager.instance.user;
        var set = user.User_useUnit;
        Assert.True(user.User_Units.ContainsKey(set.GainUnitidx), "the guest has an equipped hero");
        if (!user.User_Weapons.TryGetValue(set.GainWpnidex, out var card))
            user.User_Weapons[set.GainWpnidex] = card = new() { GainWpnIdx = set.GainWpnidex };
        card.WpnIdx = WeaponOf(kind);
    }

    static uint WeaponOf(GUN_TYPE kind)
    {
        foreach (var weapon in TableDataManager.instance.Infos_weapons.Values)
            if (weapon.WpnType == kind)
                return weapon.WpnIdx;
        throw new JourneyFailure($"the weapon table has no {kind}");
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

    static Player_Script OwnHero() => Hub!.Char_Players[Link_Script.i.User_ID];

    /// <summary>Keeps the crosshair on the nearest dummy, letting auto-fire shoot, until a hit takes some of its life.</summary>
    static void ShootUntilHurt(Game game, Player_Script hero, GUN_TYPE kind)
    {
        var dummy = DummyAim.Nearest(Hub!, hero);
        var life = dummy.MY_HP;
        AimAt(game, dummy);
        if (kind == GUN_TYPE.SNIPER)
            Scope(game, true);
        var view = Hub!.CameraControlScript!.Main_Camera_Transform;
        var hurt = game.Host.StepUntil(
            () =>
            {
                if (dummy.MY_HP < life)
                    return true;
                DummyAim.Steer(game, DummyAim.Error(view.Position, view.Forward, DummyAim.BodyCentre(dummy)));
                return false;
            },
            HitPatienceFrames
        );
        Assert.True(hurt, $"the {kind} never hurt the dummy at {dummy.Transform.Position}");
        Assert.True(hero.Gun_Bullet < hero.Gun_Bullet_MAX, $"the {kind} hit without spending a round");
        if (kind == GUN_TYPE.SNIPER)
            Scope(game, false);
    }

    /// <summary>
    /// Looks through the sniper's scope, or up from it, by the right button. Unscoped, the sniper's shots
    /// scatter wider than a dummy across the yard, so whether one hits is left to the draws; a player snipes
    /// through the scope.
    /// </summary>
    static void Scope(Game game, bool through)
    {
        var hud = Hub!.GamePlay_UI!;
        game.Host.Click(game.World.Input.MousePosition, MouseButton.Right);
        game.Until(
            () =>
                hud.isZoom == through
                && hud.Zoom_Ani_State == (through ? ZOOM_ANI_STATE.ZOOM_END : ZOOM_ANI_STATE.IDEL),
            through ? "the view through the scope" : "the view back from the scope",
            120
        );
    }

    /// <summary>Looks up into the sky so auto-fire stops, then reloads by R until the magazine is full.</summary>
    static void ReloadFull(Game game, Player_Script hero, GUN_TYPE kind)
    {
        game.World.Input.AddMouseMotion(new Vector2(0f, SkyPixels));
        game.Step(2);
        if (hero.Gun_Bullet == 0)
            game.Until(() => hero.Gun_Bullet > 0, $"the emptied {kind} reloading by itself");
        else
        {
            game.Press(Key.R);
            game.Until(() => hero.Gun_Reload_State != RELOAD_STATE.IDEL, $"R starting the {kind} reload", 10);
        }
        game.Until(() => hero.Gun_Bullet == hero.Gun_Bullet_MAX, $"the {kind} magazine full again", 60 * 10);
    }

    /// <summary>Mouse motion that tips the view well up off the field, pixels.</summary>
    const float SkyPixels = 400f;

    /// <summary>Turns the view onto a dummy by moving the mouse, as a player eases the crosshair onto it.</summary>
    static void AimAt(Game game, BOT_Script dummy)
    {
        var view = Hub!.CameraControlScript!.Main_Camera_Transform;
        var left = (0f, 0f);
        var aimed = game.Host.StepUntil(
            () =>
            {
                left = DummyAim.Error(view.Position, view.Forward, DummyAim.BodyCentre(dummy));
                if (DummyAim.OnTarget(left))
                    return true;
                DummyAim.Steer(game, left);
                return false;
            },
            600
        );
        Assert.True(
            aimed,
            $"the crosshair is still {left} degrees off the dummy at {dummy.Transform.Position}, view {view.Position} {view.Forward}"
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
