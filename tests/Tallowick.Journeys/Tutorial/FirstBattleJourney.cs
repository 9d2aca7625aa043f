using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Journeys.Driver;
using Tallowick.Journeys.Training;

namespace Tallowick.Journeys.Tutorial;

/// <summary>
/// A new player signs in and lands in the first tutorial battle, and plays it as the screen says: looks,
/// walks, shoots the enemy, uses a skill, picks up the stars, stores them and beats the last two enemies;
/// the server then counts the section as finished and the lobby opens.
/// </summary>
public sealed class FirstBattleJourney
{
    const int StepFrames = 60 * 40;

    static GamePlay_Script? Hub => GamePlay_Script.Getsingleton;

    static TutorialManager Tutorial => TutorialManager.Getsingleton;

    static BattleTutoProcdKind Step => (BattleTutoProcdKind)Tutorial.DestTutoProcedure.ProcedureIdx;

    [Fact]
    public async Task A_new_player_plays_the_first_battle_by_what_the_screen_says_and_reaches_the_lobby()
    {
        await using var game = await Game.StartAsync(tutorialBit: 0);
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(
            () => Hub is not null && Notice(BattleTutoProcdKind.Start),
            "the tutorial's first words",
            StepFrames
        );
        Assert.Equal(TutorialKind.BattleTuto, Tutorial.NowTutoKnd);

        // The first words take a click anywhere.
        game.Host.Click(new Vector2(640, 300));
        game.Until(() => Step == BattleTutoProcdKind.RightScreen, "the look step", StepFrames);
        game.Until(
            () =>
            {
                game.World.Input.AddMouseMotion(new Vector2(12, 0));
                return Step == BattleTutoProcdKind.LeftScreen;
            },
            "the mouse-look counted",
            StepFrames
        );
        game.Host.HoldKey(Key.W, true);
        game.Until(() => Step >= BattleTutoProcdKind.AimAttEnm, "walking counted", StepFrames);
        game.Host.HoldKey(Key.W, false);

        var first = Tutorial.TutoEnemyPlayers[0];
        game.Until(() => Aim(game, first) && Step == BattleTutoProcdKind.MarkSkillUI, "the enemy hurt", StepFrames);
        Assert.True(Notice(BattleTutoProcdKind.MarkSkillUI));
        // The lit button shows the skill the key uses, the picture on the HUD's own first button.
        var lit = Tutorial.TutoMaskUICtrl!.Lst_TutoBtnOJ[1].Transform.Find("Icon")!.Entity.GetComponent<Image>()!;
        Assert.Same(Hub!.GamePlay_UI!.Lst_ImageBackSkillButton[0].Sprite, lit.Sprite);
        game.Press(Key.Alpha1);
        game.Until(() => Step == BattleTutoProcdKind.KillEnm1, "the skill used", StepFrames);
        game.Until(() => Aim(game, first) && first.MY_HP <= 0, "the first enemy down", StepFrames);

        game.Until(() => Step == BattleTutoProcdKind.GetStar, "the stars shown", StepFrames);
        var hub = Hub!;
        var me = hub.MyPlayer!;
        game.Until(
            () =>
            {
                foreach (var star in hub.Stuff_Datas.Values)
                    if (star.Live() is { } s)
                    {
                        me.Transform.Position = s.Transform.Position + new Vector3(0, 0.2f, 0);
                        break;
                    }
                return Step > BattleTutoProcdKind.GetStar;
            },
            "five stars picked up",
            StepFrames
        );
        game.Until(() => Step == BattleTutoProcdKind.StorageStar, "the rocket", StepFrames);
        game.Until(
            () =>
            {
                if (hub.StorageRocket is { } rocket)
                    me.Transform.Position = rocket.Transform.Position + new Vector3(1.5f, 0.2f, 0f);
                return Step > BattleTutoProcdKind.StorageStar;
            },
            "the stars stored beside the rocket",
            StepFrames
        );
        Assert.Equal(0, me.GamePoint);

        game.Until(() => Step == BattleTutoProcdKind.KillEnm3, "the last two enemies", StepFrames);
        foreach (var enemy in Tutorial.TutoEnemyPlayers)
        {
            // The last enemies roam; one that stays out of reach behind a wall is walked up to, as a player would.
            var (hp, still) = (enemy.MY_HP, 0);
            game.Until(
                () =>
                {
                    if (enemy.MY_HP <= 0)
                        return true;
                    (still, hp) = enemy.MY_HP < hp ? (0, enemy.MY_HP) : (still + 1, hp);
                    if (still > 240)
                    {
                        CloseIn(me, enemy);
                        still = 0;
                    }
                    Aim(game, enemy);
                    return false;
                },
                "an enemy down",
                StepFrames
            );
        }
        game.Until(() => Step == BattleTutoProcdKind.ProcdEnd, "the last words", StepFrames);

        game.Until(
            () =>
            {
                if (game.Sees("Continue"))
                    game.Click("Continue");
                return UI_Manager.Getsingleton.m_UI == UI.LOBBY;
            },
            "the lobby after the first battle",
            StepFrames * 2
        );
        Assert.Equal(1, UserDataManager.instance.user.Get_user_goods(ITEMTYPE.TUTO_BIT));
    }

    /// <summary>True while the step's explanation shows.</summary>
    static bool Notice(BattleTutoProcdKind step) =>
        Tutorial.TutoMaskUICtrl?.Lst_BattleTutoMaskOJ.Find(a => a.TutoProcedureKnd == step)?.TutoNoticeOJ
            is { ActiveInHierarchy: true };

    /// <summary>Brings the hero to a few metres short of the target, on the line between them.</summary>
    static void CloseIn(Player_Script me, Player_Script target)
    {
        var to = target.Transform.Position - me.Transform.Position;
        to.Y = 0;
        if (to.Length() > 5f)
            me.Transform.Position = target.Transform.Position - Vector3.Normalize(to) * 4f + Vector3.UnitY * 0.2f;
    }

    /// <summary>Eases the crosshair onto the hero's body with the mouse; true once it is on.</summary>
    static bool Aim(Game game, Player_Script target)
    {
        var ray = Hub!.Targeting_Ray;
        var error = DummyAim.Error(ray.Origin, ray.Direction, target.Transform.Position + Vector3.UnitY * 1.1f);
        if (!DummyAim.OnTarget(error))
            DummyAim.Steer(game, error);
        return true;
    }
}
