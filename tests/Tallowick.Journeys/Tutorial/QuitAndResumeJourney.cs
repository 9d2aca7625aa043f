using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Graphics;
using Tallowick.Journeys.Driver;
using Tallowick.Server;

namespace Tallowick.Journeys.Tutorial;

/// <summary>
/// A new player quits the game in the middle of each tutorial section and starts it again on the same
/// device: each section is played anew from where the server's count of finished sections says, the
/// tutorial ends with all three counted, and each section's gifts are paid once.
/// </summary>
public sealed class QuitAndResumeJourney
{
    const string NewName = "Thistledown";

    static TutorialManager Tutorial => TutorialPlay.Tutorial;

    static int Step => TutorialPlay.Step;

    static User Player => UserDataManager.instance.user;

    /// <summary>Where the player quits each section: early in the battle or among its stars; after the weapon
    /// swap or after the upgrade; at the name field or with the new name waiting for its Yes.</summary>
    [Theory]
    [InlineData(BattleTutoProcdKind.GetStar, ItemEquipTutoProcdKind.ProcdEnd, ChangeNameTutoProcdKind.ChangeName)]
    [InlineData(
        BattleTutoProcdKind.AimAttEnm,
        ItemEquipTutoProcdKind.EndChaingCard,
        ChangeNameTutoProcdKind.ClickChangeNmConfirm
    )]
    public async Task A_player_who_quits_in_each_section_resumes_it_and_finishes_with_each_gift_paid_once(
        BattleTutoProcdKind battleQuit,
        ItemEquipTutoProcdKind equipQuit,
        ChangeNameTutoProcdKind nameQuit
    )
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-resume-" + Guid.NewGuid().ToString("N"));
        await using var server = new LocalServer();
        var addresses = await server.StartAsync(
            new ServerOptions
            {
                NewAccountTutorialBit = 0,
                DataFolder = Path.Combine(folder, LocalServer.ServerFolder),
                ContentPictures = new SvgPictures(SvgPictures.ShippedFolder).Warm().Png,
            }
        );
        try
        {
            int gems;
            // The first battle, left among the stars.
            await using (var game = Open(addresses.Web, folder))
            {
                SignIn(game, TutorialKind.BattleTuto);
                gems = Player.Get_user_goods(ITEMTYPE.GEM);
                TutorialPlay.PlayBattle(game, battleQuit);
            }

            // Back in the battle from its first words; then the equip lesson, left with the upgrade done.
            await using (var game = Open(addresses.Web, folder))
            {
                SignIn(game, TutorialKind.BattleTuto);
                Assert.Equal(0, Player.Get_user_goods(ITEMTYPE.TUTO_BIT));
                Assert.Equal(gems, Player.Get_user_goods(ITEMTYPE.GEM));
                TutorialPlay.PlayBattle(game);
                TutorialPlay.LeaveBattleForLobby(game);
                game.Until(() => Tutorial.NowTutoKnd == TutorialKind.ItemEquipTuto, "the equip lesson");
                TutorialPlay.PlayEquipLesson(
                    game,
                    stop: () => Tutorial.NowTutoKnd == TutorialKind.ItemEquipTuto && Step >= (int)equipQuit
                );
            }

            // The equip lesson again from its start, with what it needs; then the nickname lesson, left at the name field.
            await using (var game = Open(addresses.Web, folder))
            {
                SignIn(game, TutorialKind.ItemEquipTuto);
                Assert.Equal(1, Player.Get_user_goods(ITEMTYPE.TUTO_BIT));
                Assert.Equal(gems + Gifts.Battle, Player.Get_user_goods(ITEMTYPE.GEM));
                TutorialPlay.PlayEquipLesson(game);
                game.Until(() => Player.Get_user_goods(ITEMTYPE.TUTO_BIT) == 2, "the equip lesson counted");
                TutorialPlay.PlayNameLesson(
                    game,
                    NewName,
                    stop: () => Step >= (int)nameQuit && UI_Manager.Getsingleton.m_UI == UI.PROFILE
                );
            }

            // The nickname lesson again from the lobby, to the end.
            await using (var game = Open(addresses.Web, folder))
            {
                SignIn(game, TutorialKind.ChangeNameTuto);
                Assert.Equal(2, Player.Get_user_goods(ITEMTYPE.TUTO_BIT));
                Assert.Equal(gems + Gifts.Battle + Gifts.Equip, Player.Get_user_goods(ITEMTYPE.GEM));
                TutorialPlay.PlayNameLesson(game, NewName);
                game.Until(() => Player.Get_user_goods(ITEMTYPE.TUTO_BIT) == 3, "the whole tutorial counted");
                game.Until(() => UI_Manager.Getsingleton.m_UI == UI.LOBBY, "the lobby");
                Assert.Equal(NewName, Player.user_Users.NkNm);
                Assert.Equal(gems + Gifts.Battle + Gifts.Equip + Gifts.Name, Player.Get_user_goods(ITEMTYPE.GEM));
            }
        }
        finally
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException) { }
        }
    }

    /// <summary>The gems each section pays when it is counted as finished.</summary>
    static class Gifts
    {
        public const int Battle = 20;
        public const int Equip = 30;
        public const int Name = 50;
    }

    /// <summary>Starts the game on the player's device; the server and the device's data live on between starts.</summary>
    static Game Open(Uri web, string folder)
    {
        var game = Game.StartClient(web, folder);
        User.CtCd = "us";
        return game;
    }

    /// <summary>Signs in as the device's guest, by the title's button when it asks, until the tutorial knows its section.</summary>
    static void SignIn(Game game, TutorialKind section)
    {
        game.Until(
            () =>
            {
                if (game.Sees("Play as Guest"))
                    game.Click("Play as Guest");
                return Tutorial.NowTutoKnd != TutorialKind.None;
            },
            "the signed-in tutorial"
        );
        Assert.Equal(section, Tutorial.NowTutoKnd);
    }
}
