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
    const int StepFrames = TutorialPlay.StepFrames;
    const string NewName = "Bramblewick";

    static TutorialManager Tutorial => TutorialPlay.Tutorial;

    static int Step => TutorialPlay.Step;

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

        TutorialPlay.PlayEquipLesson(game);
        game.Until(() => Player.Get_user_goods(ITEMTYPE.TUTO_BIT) == 2, "the equip lesson counted", StepFrames);
        Assert.Contains(Player.User_Weapons.Values, w => w.RefLv > 1 || w.RefExp > 0);

        game.Until(() => Tutorial.NowTutoKnd == TutorialKind.ChangeNameTuto, "the nickname lesson", StepFrames);
        TutorialPlay.PlayNameLesson(game, NewName);
        game.Until(() => Player.Get_user_goods(ITEMTYPE.TUTO_BIT) == 3, "the whole tutorial counted", StepFrames);
        Assert.Equal(NewName, Player.user_Users.NkNm);
        game.Until(() => UI_Manager.Getsingleton.m_UI == UI.LOBBY, "the lobby", StepFrames);
    }
}
