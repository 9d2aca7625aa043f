using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Tutorial;

/// <summary>
/// A player back from the first battle plays the two lobby lessons by clicking what the overlay lights:
/// the equip lesson swaps in the second weapon and upgrades it with the first, the nickname lesson renames
/// the player; the server then counts the whole tutorial as finished.
/// </summary>
public sealed class LobbyLessonsJourney
{
    const int StepFrames = 60 * 40;
    const string NewName = "Bramblewick";

    static TutorialManager Tutorial => TutorialManager.Getsingleton;

    static int Step => Tutorial.DestTutoProcedure.ProcedureIdx;

    static User Player => UserDataManager.instance.user;

    [Fact]
    public async Task The_equip_and_nickname_lessons_are_played_by_clicking_what_the_overlay_lights()
    {
        await using var game = await Game.StartAsync(tutorialBit: 1);
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(
            () => Tutorial.NowTutoKnd == TutorialKind.ItemEquipTuto && Step >= 1,
            "the equip lesson",
            StepFrames
        );
        var weaponsBefore = Player.User_Weapons.Count;
        Assert.True(weaponsBefore >= 2, "the lesson needs two weapons");

        // Every lit step is a click on the light; the rest come of themselves.
        TapThrough(
            game,
            () =>
            {
                // The last step asks for the real Close of the upgrade's result.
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
        game.Until(() => Player.Get_user_goods(ITEMTYPE.TUTO_BIT) == 2, "the equip lesson counted", StepFrames);
        Assert.Contains(Player.User_Weapons.Values, w => w.RefLv > 1 || w.RefExp > 0);

        game.Until(() => Tutorial.NowTutoKnd == TutorialKind.ChangeNameTuto, "the nickname lesson", StepFrames);
        TapThrough(
            game,
            () =>
            {
                // The equip lesson's gifts are shown first; the player puts them away.
                if (game.Sees("Tutorial Rewards") && game.Sees("OK"))
                    game.Click("OK");
                if (Step == (int)ChangeNameTutoProcdKind.ChangeName && UI_Manager.Getsingleton.m_UI == UI.PROFILE)
                {
                    TypeName(game);
                    return false;
                }
                return Tutorial.NowTutoKnd == TutorialKind.TutoEnd;
            },
            "the nickname lesson's end"
        );
        game.Until(() => Player.Get_user_goods(ITEMTYPE.TUTO_BIT) == 3, "the whole tutorial counted", StepFrames);
        Assert.Equal(NewName, Player.user_Users.NkNm);
        game.Until(() => UI_Manager.Getsingleton.m_UI == UI.LOBBY, "the lobby", StepFrames);
    }

    /// <summary>Clicks the overlay's tap button whenever it shows, until the lessons reach <paramref name="done"/>.</summary>
    static void TapThrough(Game game, Func<bool> done, string description)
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

    static bool typed;

    static void TypeName(Game game)
    {
        if (typed)
            return;
        typed = true;
        game.Step(10);
        // The field opens on the old name: the player clears it first.
        for (var i = 0; i < 20; i++)
            game.Press(Key.Backspace);
        game.Type(NewName);
        game.Press(Key.Enter);
    }
}
