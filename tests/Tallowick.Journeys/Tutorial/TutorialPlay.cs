using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Journeys.Driver;
using Tallowick.Journeys.Training;

namespace Tallowick.Journeys.Tutorial;

/// <summary>How a player goes through the tutorial by what the screen says, shared by the tutorial journeys.</summary>
static class TutorialPlay
{
    public const int StepFrames = 60 * 40;

    static GamePlay_Script? Hub => GamePlay_Script.Getsingleton;

    public static TutorialManager Tutorial => TutorialManager.Getsingleton;

    public static int Step => Tutorial.DestTutoProcedure.ProcedureIdx;

    static BattleTutoProcdKind BattleStep => (BattleTutoProcdKind)Step;

    /// <summary>
    /// Plays the tutorial battle from its first words, as far as <paramref name="stopAt"/> (the step the player
    /// has reached when they stop), or to its last words.
    /// </summary>
    public static void PlayBattle(Game game, BattleTutoProcdKind stopAt = BattleTutoProcdKind.ProcdEnd)
    {
        game.Until(
            () => Hub is not null && Notice(BattleTutoProcdKind.Start),
            "the tutorial's first words",
            StepFrames
        );
        Assert.Equal(TutorialKind.BattleTuto, Tutorial.NowTutoKnd);

        // The first words take a click anywhere.
        game.Host.Click(new Vector2(640, 300));
        game.Until(() => BattleStep == BattleTutoProcdKind.RightScreen, "the look step", StepFrames);
        game.Until(
            () =>
            {
                game.World.Input.AddMouseMotion(new Vector2(12, 0));
                return BattleStep == BattleTutoProcdKind.LeftScreen;
            },
            "the mouse-look counted",
            StepFrames
        );
        game.Host.HoldKey(Key.W, true);
        game.Until(() => BattleStep >= BattleTutoProcdKind.AimAttEnm, "walking counted", StepFrames);
        game.Host.HoldKey(Key.W, false);
        if (stopAt <= BattleStep)
            return;

        var first = Tutorial.TutoEnemyPlayers[0];
        game.Until(
            () => Aim(game, first) && BattleStep == BattleTutoProcdKind.MarkSkillUI,
            "the enemy hurt",
            StepFrames
        );
        Assert.True(Notice(BattleTutoProcdKind.MarkSkillUI));
        // The lit button shows the skill the key uses, the picture on the HUD's own first button.
        var lit = Tutorial.TutoMaskUICtrl!.Lst_TutoBtnOJ[1].Transform.Find("Icon")!.Entity.GetComponent<Image>()!;
        Assert.Same(Hub!.GamePlay_UI!.Lst_ImageBackSkillButton[0].Sprite, lit.Sprite);
        game.Press(Key.Alpha1);
        game.Until(() => BattleStep == BattleTutoProcdKind.KillEnm1, "the skill used", StepFrames);
        game.Until(() => Aim(game, first) && first.MY_HP <= 0, "the first enemy down", StepFrames);

        game.Until(() => BattleStep == BattleTutoProcdKind.GetStar, "the stars shown", StepFrames);
        if (stopAt <= BattleStep)
            return;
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
                return BattleStep > BattleTutoProcdKind.GetStar;
            },
            "five stars picked up",
            StepFrames
        );
        game.Until(() => BattleStep == BattleTutoProcdKind.StorageStar, "the rocket", StepFrames);
        game.Until(
            () =>
            {
                if (hub.StorageRocket is { } rocket)
                    me.Transform.Position = rocket.Transform.Position + new Vector3(1.5f, 0.2f, 0f);
                return BattleStep > BattleTutoProcdKind.StorageStar;
            },
            "the stars stored beside the rocket",
            StepFrames
        );
        Assert.Equal(0, me.GamePoint);
        if (stopAt <= BattleStep)
            return;

        game.Until(() => BattleStep == BattleTutoProcdKind.KillEnm3, "the last two enemies", StepFrames);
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
        game.Until(() => BattleStep == BattleTutoProcdKind.ProcdEnd, "the last words", StepFrames);
    }

    /// <summary>Goes on from the battle's last words through its result to the lobby.</summary>
    public static void LeaveBattleForLobby(Game game) =>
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

    /// <summary>Clicks the overlay's tap button whenever it shows, until the lessons reach <paramref name="done"/>.</summary>
    public static void TapThrough(Game game, Func<bool> done, string description)
    {
        var lastTapped = (-1, TutorialKind.None);
        var waited = 0;
        game.Until(
            () =>
            {
                if (done())
                    return true;
                var overlay = Tutorial.TutoMaskUICtrl;
                if (overlay is null || overlay.Lst_TutoBtnOJ.Count == 0)
                    return false;
                var tap = overlay.Lst_TutoBtnOJ[(int)TutoBtnKind.Total];
                var at = (Step, Tutorial.NowTutoKnd);
                // A click that something else took (a popup over the lesson) is made again a little later.
                if (tap.ActiveInHierarchy && (at != lastTapped || ++waited > 60))
                {
                    lastTapped = at;
                    waited = 0;
                    game.Host.Click(UiNode.Rect(tap));
                }
                return false;
            },
            description,
            StepFrames * 4
        );
    }

    /// <summary>Types a new name into the profile's open name field: the field opens on the old name, cleared first.</summary>
    public static void TypeName(Game game, string name)
    {
        game.Step(10);
        for (var i = 0; i < 20; i++)
            game.Press(Key.Backspace);
        game.Type(name);
        game.Press(Key.Enter);
    }

    /// <summary>
    /// Plays the equip lesson by clicking what the overlay lights, until <paramref name="stop"/> holds or the
    /// lesson ends; its last step asks for the real Close of the upgrade's result.
    /// </summary>
    public static void PlayEquipLesson(Game game, Func<bool>? stop = null) =>
        TapThrough(
            game,
            () =>
            {
                if (stop?.Invoke() == true)
                    return true;
                if (
                    Step == (int)ItemEquipTutoProcdKind.ProcdEnd
                    && Tutorial.NowTutoKnd == TutorialKind.ItemEquipTuto
                    && game.Sees("Close")
                )
                    game.Click("Close");
                return Tutorial.NowTutoKnd != TutorialKind.ItemEquipTuto;
            },
            "the equip lesson's end"
        );

    /// <summary>
    /// Plays the nickname lesson by clicking what the overlay lights and typing <paramref name="name"/> when
    /// the field opens, until <paramref name="stop"/> holds or the whole tutorial is done. The gifts of the
    /// equip lesson, shown first, are put away.
    /// </summary>
    public static void PlayNameLesson(Game game, string name, Func<bool>? stop = null)
    {
        var typed = false;
        TapThrough(
            game,
            () =>
            {
                if (stop?.Invoke() == true)
                    return true;
                if (game.Sees("Tutorial Rewards") && game.Sees("OK"))
                    game.Click("OK");
                if (
                    !typed
                    && Step == (int)ChangeNameTutoProcdKind.ChangeName
                    && UI_Manager.Getsingleton.m_UI == UI.PROFILE
                )
                {
                    typed = true;
                    TypeName(game, name);
                    // A player who stops here leaves before the lit Yes.
                    return stop?.Invoke() == true;
                }
                return Tutorial.NowTutoKnd == TutorialKind.TutoEnd;
            },
            "the nickname lesson's end"
        );
    }
}
