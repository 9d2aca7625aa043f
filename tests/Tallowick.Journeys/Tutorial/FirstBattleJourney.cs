using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Tutorial;

/// <summary>
/// A new player signs in and lands in the first tutorial battle, and plays it as the screen says: looks,
/// walks, shoots the enemy, uses a skill, picks up the stars, stores them and beats the last two enemies;
/// the server then counts the section as finished and the lobby opens.
/// </summary>
public sealed class FirstBattleJourney
{
    [Fact]
    public async Task A_new_player_plays_the_first_battle_by_what_the_screen_says_and_reaches_the_lobby()
    {
        await using var game = await Game.StartAsync(tutorialBit: 0);
        User.CtCd = "us";
        game.Click("Play as Guest");
        TutorialPlay.PlayBattle(game);

        // The battle ends on the player's own win, with their row: the three enemies beaten, five stars stored.
        game.Until(() => ClientProbe.OnResult(), "the result screen", TutorialPlay.StepFrames * 2);
        var result = game.World.FindFirst<GameUI_Result>()!;
        Assert.Equal(TextDataManager.GetTextData(GameUI_Result.VictoryText), result.Text_Verdict.Text);
        var own = result.Lst_PlayerOwnMarkOJ.FindIndex(mark => mark.ActiveSelf);
        Assert.True(own >= 0 && result.Lst_PlayerRowOJ[own].ActiveSelf, "the player's own row");
        Assert.Equal(("3", "5"), (result.Lst_PlayerKill[own].Text, result.Lst_PlayerStar[own].Text));
        TutorialPlay.LeaveBattleForLobby(game);
        Assert.Equal(1, UserDataManager.instance.user.Get_user_goods(ITEMTYPE.TUTO_BIT));

        // Played on without a restart, the lobby opens the equip lesson at its first lit control.
        game.Until(
            () =>
                TutorialPlay.Tutorial.NowTutoKnd == TutorialKind.ItemEquipTuto
                && TutorialPlay.Step == (int)ItemEquipTutoProcdKind.ClickCardBtn,
            "the equip lesson's first step",
            60 * 20
        );
    }
}
