/*
 * Drives the guide book by simulated clicks and compares the screen with the client's user data,
 * and in the reward journey with the server's stored data as well. That journey runs two games in
 * turn on one folder, so the second has to find what the first left there. The training journey
 * needs a single game: it notes the equipped hero and skills in the lobby, opens a rifle in the
 * book, and compares what the battle was started with against those notes. Both read the client
 * through static singletons, so their checks come after the lobby has been reached.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Lobby.Cards.Book;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Journeys.Cards;
using Tallowick.Journeys.Driver;
using Tallowick.Server.Store;

namespace Tallowick.Journeys.Lobby;

/// <summary>
/// A new player opens the guide book from the lobby, opens the starting hero's details and claims its rank
/// reward: the gems the reward popup shows are the gems the server adds, once, and the book says so again
/// after the game and its server start anew.
/// </summary>
public sealed class GuideBookJourneys
{
    const uint StartingHero = 10001;
    /// <summary>
    /// The expected payment is this times the card's rank, so rank 1 pays 10 gems and rank 3 would
    /// pay 30.
    /// </summary>
    const int GemsPerRank = 10;

    static bool InLobby => UI_Manager.Getsingleton.m_UI == UI.LOBBY;
    static bool InBook => UI_Manager.Getsingleton.m_UI == UI.GUIDEBOOK;
    /// <summary>
    /// Looked up at each use and not kept, so it reads whichever user the manager holds at that
    /// moment.
    /// </summary>
    static User Player => UserDataManager.instance.user;

    [Fact]
    public async Task A_book_reward_is_claimed_by_clicks_paid_once_and_still_claimed_after_a_restart()
    {
        // The GUID gives each run a folder of its own, so the journey starts without a saved
        // player and runs side by side do not meet.
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Declared outside the first game's block because the second game is checked against
            // the same total.
            int gems;
            await using (var game = await Game.StartAsync(folder))
            {
                User.CtCd = "us";
                game.Click("Play as Guest");
                LobbyArrival.Reach(game, "the lobby");
                var userId = Player.user_Users.UserID;
                var before = Player.Get_user_goods(ITEMTYPE.GEM);
                var book = Player.User_Books[(int)StartingHero];
                // A reward waits while the rank and the rank last rewarded differ. Were they equal
                // here, the claim below would have nothing to pay.
                Assert.NotEqual(book.ItRk, book.RwdItRk);

                game.ClickIcon("guide_book");
                game.Until(() => InBook && game.Sees("Weapon Attachments"), "the guide book");
                Assert.True(RewardMark(StartingHero), "the hero's cell shows its waiting reward");
                game.Click("Bramble");
                game.Until(() => game.Sees("Claim") && game.Sees("Train"), "the hero's details");
                game.Click("Claim");
                game.Until(
                    () => game.World.FindFirst<UI_Popup_Showing>() is not null && game.Sees("OK"),
                    "the reward popup"
                );
                var shown = game.World.FindFirst<UI_Popup_Showing>()!.Lst_ShowItems;
                var reward = Assert.Single(shown);
                Assert.Equal((ITEMTYPE.GEM, GemsPerRank * book.ItRk), (reward.ItTp, reward.num));

                gems = Player.Get_user_goods(ITEMTYPE.GEM);
                Assert.Equal(before + GemsPerRank * book.ItRk, gems);
                // Reads the player's cards by folder and user id, not through the client, so a
                // gain that only the client shows would be caught.
                var shelf = new CardShelf(folder, userId);
                var stored = shelf.Read(c => (c.Good(ItemKind.Gem), c.Book(StartingHero)!));
                Assert.Equal(gems, stored.Item1);
                // Being paid is recorded by the rewarded rank having caught up with the rank,
                // which is also what makes a second claim worth nothing.
                Assert.Equal(stored.Item2.Rank, stored.Item2.RewardRank);
                // Looked up again, since the entry taken before the claim need not be the one the
                // client holds now.
                Assert.Equal(book.ItRk, Player.User_Books[(int)StartingHero].RwdItRk);

                // The popup shows each gain in turn, then the total; each press moves it on.
                for (var press = 0; press < 6 && game.World.FindFirst<UI_Popup_Showing>() is not null; press++)
                {
                    // The button may be missing while a gain is still being shown; that pass then
                    // only lets 30 frames go by. Six passes are the limit, and the wait after the
                    // loop settles whether the popup really closed.
                    if (game.Sees("OK"))
                        game.Click("OK");
                    game.Step(30);
                }
                game.Until(() => game.World.FindFirst<UI_Popup_Showing>() is null, "the reward popup closed");
                Assert.False(RewardMark(StartingHero), "the reward mark is gone");
                // A second claim on the same open details. The 30 frames after it give a further
                // payment time to arrive before both the client's and the server's totals are
                // compared with the first one.
                game.Click("Claim");
                game.Step(30);
                Assert.Equal(gems, Player.Get_user_goods(ITEMTYPE.GEM));
                Assert.Equal(gems, shelf.Good(ItemKind.Gem));
            }

            // The user manager is static and outlives the first game, so its user is initialised
            // again before the second game loads the player.
            UserDataManager.instance.user.Init();
            await using (var again = await Game.StartAsync(folder))
            {
                User.CtCd = "us";
                // Nothing presses "Play as Guest" this time: the lobby must be reached with the
                // player kept in the folder.
                LobbyArrival.Reach(again, "the lobby again");
                Assert.Equal(gems, Player.Get_user_goods(ITEMTYPE.GEM));
                var book = Player.User_Books[(int)StartingHero];
                Assert.Equal(book.ItRk, book.RwdItRk);
                again.ClickIcon("guide_book");
                again.Until(() => InBook && again.Sees("Bramble"), "the guide book again");
                Assert.False(RewardMark(StartingHero), "no reward waits any more");
            }
        }
        finally
        {
            // Both games are disposed by the time this runs, whether the journey passed or failed,
            // so neither is still using the folder.
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Searches the cells of the hero list for the card and reads whether its reward object is
    /// switched on. It gives false for a hidden mark and also for a card that has no cell in the
    /// list.
    /// </summary>
    static bool RewardMark(uint cardIdx)
    {
        foreach (var cell in UI_GuideBook.Getsingleton.Dic_DrawItemCards[Client.Web.Model.Cards.CardListKind.Hero])
            if (cell.CardInfo?.CardIdx == cardIdx)
                return cell.m_rewardObj.ActiveSelf;
        return false;
    }
}

/// <summary>
/// The guide book's details of a gun: it turns on the lobby's stage in the view's window, with nothing of the book
/// drawn over it, and a drag across the window turns it; training from there puts the shown card into the
/// player's equipped set.
/// </summary>
public sealed class GuideBookTrainingJourneys
{
    const uint Rifle = 20600;
    /// <summary>
    /// 7200 frames, which is two minutes at 60 frames a second, for the search and loading before
    /// play begins.
    /// </summary>
    const int MatchFrames = 60 * 60 * 2;

    /// <summary>
    /// Null until a battle exists, so waits match it with a property pattern, which treats null as
    /// "not yet".
    /// </summary>
    static Client.Battle.Flow.Hub.GamePlay_Script? Hub => Client.Battle.Flow.Hub.GamePlay_Script.Getsingleton;

    [Fact]
    public async Task Training_from_a_weapon_in_the_book_takes_that_weapon_with_the_equipped_hero_and_skills()
    {
        await using var game = await Game.StartAsync();
        User.CtCd = "us";
        game.Click("Play as Guest");
        LobbyArrival.Reach(game, "the lobby");
        var player = UserDataManager.instance.user;
        var set = player.User_useUnit;
        var hero = player.User_Units[set.GainUnitidx].Unitidx;
        // Noted before the book is opened, as the expected loadout. The order matters, because the
        // sequences are compared item by item at the end: the hero's own skill first, then the two
        // equipped ones.
        uint[] skills =
        [
            Client.Core.Tables.TableDataManager.instance.Get_UnitSkillIndex(hero),
            player.Get_SubSkillIndex(set.GainSkillIndexies[0]),
            player.Get_SubSkillIndex(set.GainSkillIndexies[1]),
        ];

        game.ClickIcon("guide_book");
        game.Until(() => UI_Manager.Getsingleton.m_UI == UI.GUIDEBOOK && game.Sees("Weapons"), "the guide book");
        game.Click("Weapons");
        game.Step(5);
        game.Click("Kestrel AR");
        game.Until(() => game.Sees("Train") && game.Sees("Rifle"), "the rifle's details");
        var stage = Client.Lobby.Frame.Viewer.ViewUIMenuController.Getsingleton!;
        Assert.Equal(Rifle, stage.MainViewUIModelIdx);
        Assert.NotNull(stage.MainViewUIMenuOJ);
        var book = UI_GuideBook.Getsingleton;
        // Two different switches are checked: the image component on the book's own entity, and
        // the active flag of its Backdrop child.
        Assert.False(book.Entity.GetComponent<Engine.Ui.Image>()!.Enabled, "the book's backdrop over the stage");
        Assert.False(book.Transform.Find("Backdrop")!.Entity.ActiveSelf, "the book's picture over the stage");
        var window = ((Engine.Ui.RectTransform)book.ItemCardViewRenderOJ.Transform).ScreenRect.Center;
        var yaw = stage.ViewLocationCenterTr.EulerAngles.Y;
        game.Host.MouseDown(window);
        game.Step(2);
        // Ten moves of 20 pixels, one a frame, end 200 pixels to the right. The button is released
        // at that same point, so the release adds no movement.
        for (var i = 1; i <= 10; i++)
        {
            game.Host.MoveMouse(window + new System.Numerics.Vector2(i * 20, 0));
            game.Step();
        }
        game.Host.MouseUp(window + new System.Numerics.Vector2(200, 0));
        game.Step(2);
        // Only a change of yaw is required here; its direction and size are left open.
        Assert.NotEqual(yaw, stage.ViewLocationCenterTr.EulerAngles.Y);
        game.Click("Train");
        game.Until(
            () => Hub is { GamePlay_State: Client.Battle.Flow.Hub.GAMEPLAY_STATE.GAME_PLAY },
            "the training",
            MatchFrames
        );

        // The link holds what the battle was started with. The gun must be the one shown in the
        // book, while hero and skills must equal those noted in the lobby.
        var link = Client.Battle.Flow.Link_Script.i;
        Assert.Equal(BattleKind.TRAINING, link.Play_Mode);
        Assert.Equal((int)hero, link.Char_Index);
        Assert.Equal((int)Rifle, link.Main_Gun_Index);
        Assert.Equal(skills, link.SkillIndexies);
    }
}
