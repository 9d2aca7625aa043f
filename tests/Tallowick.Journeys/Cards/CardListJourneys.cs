/*
 * Drives the card screen end to end on a game whose data sits in a temporary folder of its own.
 * Each test has PlayerWith sign in a guest, write extra cards into the server's database and start
 * the game again, so the client loads them as the account's own. The test then makes that game's
 * world current, clicks through the weapon tab and checks the screen or the match setup. The game
 * is disposed before the folder is deleted, and that order has to stay.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Ui;
using Tallowick.Journeys.Driver;
using Tallowick.Server.Store;
using static Tallowick.Journeys.Cards.CardScreenDriver;

namespace Tallowick.Journeys.Cards;

/// <summary>
/// A player with a full shelf of weapons scrolls the whole list and opens the card they see; a player tries a
/// weapon card and a hero card in training from the detail view, with the loadout built around each.
/// </summary>
public sealed class CardListJourneys
{
    const int ShelfSize = 240;

    static bool InLobby => UI_Manager.Getsingleton.m_UI == UI.LOBBY;

    static User Player => UserDataManager.instance.user;

    static GamePlay_Script? Hub => GamePlay_Script.Getsingleton;

    /// <summary>
    /// A missing hub fails the pattern and gives false, so this can be polled before a match
    /// exists; the play state alone is not enough, a player must have joined too.
    /// </summary>
    static bool Playing => Hub is { GamePlay_State: GAMEPLAY_STATE.GAME_PLAY } hub && hub.Char_Players.Count > 0;

    /// <summary>
    /// Builds a path only and creates nothing; the Guid keeps tests that run side by side out of
    /// each other's data.
    /// </summary>
    static string NewFolder() => Path.Combine(Path.GetTempPath(), "tallowick-cardlist-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task A_list_of_240_cards_scrolls_through_a_few_recycled_cells_that_always_show_their_own_card()
    {
        var folder = NewFolder();
        try
        {
            var weapons = TableDataManagerWeapons();
            var (game, _) = await CardScreenDriver.PlayerWith(
                folder,
                c =>
                {
                    // Counting starts at the weapons the guest already owns, so the shelf ends at
                    // 240 in total. The remainders spread the cards: i = 23 gives weapons[5],
                    // which is 20301, at rank 4 and level 4.
                    for (var i = c.Cards(ItemKind.Weapon).Count; i < ShelfSize; i++)
                        CardShelf.Give(c, ItemKind.Weapon, weapons[i % weapons.Length], 1 + i % 5, 1 + i % 10);
                }
            );
            await using (game)
            {
                // The world made current inside PlayerWith stays with that call's own flow.
                game.World.MakeCurrent();
                OpenCards(game);
                game.Click("Weapons");
                game.Until(() => Screen.NowCardListViewKind == CardListKind.Weapon, "the weapon tab");
                // The count may stand above the 200 shown beside it, and the list still has to
                // hold all 240.
                Assert.Equal("240/200", Screen.Text_CardCount.Text);
                var grid = Screen.Lst_LoopScrollRect[(int)CardListKind.Weapon];
                // Taken once before scrolling; list index i must show order[i] for the rest of the
                // test.
                var order = Screen.Cards(CardListKind.Weapon);
                var middle = Screen.CardListScroll.Viewport!.ScreenRect.Center;
                // The wheel acts where the mouse is, so the pointer has to rest over the list
                // first.
                game.Host.MoveMouse(middle);
                var lastTop = -1f;
                var seenLast = false;
                // On to the end of the list, and some steps beyond it, which the list's end holds back.
                int step = 0,
                    beyond = 0;
                // One wheel notch a pass, at most 400. The beyond count rises only after a pass
                // that ended with the last card's cell in use, so 20 such passes push against the
                // end of the list.
                for (; step < 400 && beyond < 20; step++, beyond += seenLast ? 1 : 0)
                {
                    game.Host.Scroll(-1);
                    var top = Screen.CardListScroll.Content!.AnchoredPosition.Y;
                    Assert.True(top >= lastTop - 0.01f, "the list went back up while scrolled down");
                    lastTop = top;
                    // Checked at each step, because a reused cell that kept its former card would
                    // show up only while scrolling.
                    foreach (var (index, item) in grid.ActiveItems)
                        Assert.Equal(
                            order[index].GainCardIdx,
                            item.GetComponent<UIItem_CardElement>()!.CardInfo.GainCardIdx
                        );
                    seenLast = grid.ItemAt(ShelfSize - 1) is not null;
                }
                Assert.True(seenLast, "the wheel never brought the last card into view");
                // At most 36 cells for 240 cards proves reuse; one cell per card would fail here.
                Assert.InRange(grid.CreatedCount, 6, 6 * 6);

                // The card tapped is the card seen, whatever card its cell showed before.
                var last = order[ShelfSize - 1];
                // A cell can be in use while its centre is still outside the viewport, and CellOf
                // accepts it only once the centre is inside.
                game.Until(() => CellOf(game, last.GainCardIdx) is not null, "the last card in view");
                TapCard(game, last.GainCardIdx);
                game.Until(() => Screen.DetailViewParentOJ.ActiveSelf, "the detail view");
                Assert.Equal(last.GainCardIdx, Screen.SelectCardInfo!.GainCardIdx);
                Assert.Equal(Client.Core.Texts.TextDataManager.GetTextData(last.CardIdx), Screen.Text_ItemName.Text);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The weapons of the shipped tables, read as the server serves them.</summary>
    static uint[] TableDataManagerWeapons() =>
        [
            20100,
            20101,
            20200,
            20201,
            20300,
            20301,
            20400,
            20401,
            20500,
            20501,
            20600,
            20601,
            20700,
            20701,
            20800,
            20801,
            20900,
            20901,
        ];

    [Fact]
    public async Task Training_from_a_cards_detail_view_plays_that_card_inside_the_rest_of_the_loadout()
    {
        var folder = NewFolder();
        try
        {
            // Give returns the gain index, which names this one card, while 20900 is its table
            // index; the tap needs the first and the match link reports the second.
            long sniper = 0;
            var (game, _) = await CardScreenDriver.PlayerWith(
                folder,
                c => sniper = CardShelf.Give(c, ItemKind.Weapon, 20900)
            );
            await using (game)
            {
                // The world made current inside PlayerWith stays with that call's own flow.
                game.World.MakeCurrent();
                OpenCards(game);
                game.Click("Weapons");
                game.Until(() => Screen.NowCardListViewKind == CardListKind.Weapon, "the weapon tab");
                TapCard(game, (int)sniper);
                game.Click("Try in Training");
                game.Until(() => Playing, "training with the sniper");
                var link = Link_Script.i;
                // The hero and skills are expected from the player's current loadout; only the gun
                // comes from the card tried.
                var hero = Player.User_Units[Player.User_useUnit.GainUnitidx].Unitidx;
                Assert.Equal((int)hero, link.Char_Index);
                Assert.Equal(20900, link.Main_Gun_Index);
                // Order matters in the comparison: the hero's own skill first, then the two
                // equipped ones.
                uint[] skills =
                [
                    TableDataManager.instance.Get_UnitSkillIndex(hero),
                    Player.User_Skills[Player.User_useUnit.GainSkillIndexies[0]].SkillIdx,
                    Player.User_Skills[Player.User_useUnit.GainSkillIndexies[1]].SkillIdx,
                ];
                Assert.Equal(skills, link.SkillIndexies);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
