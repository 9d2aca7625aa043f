/*
 * Checks the solo ranking on two levels. The theories and the battle-royal test call the static
 * functions of SoloRanking and GameUI_SoloProgress with plain values: shared places, survival
 * order, the next hero to watch and the buttons offered. The crown test builds a real board, feeds
 * it through Link_Script.i and a GamePlay_Script, and reads its rows after Init and again after
 * ProgressRefresh. The class sits in the "Client" collection, whose tests xUnit does not run in
 * parallel with each other, which matters because Link_Script.i is static.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud.Solo;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Hud;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Hud;

/// <summary>The solo ranking board: shared places, the battle-royal order and times, watching, and its rows.</summary>
[Collection("Client")]
public sealed class SoloBoardTests : IDisposable
{
    readonly HudRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The filter handed to ByPoints: it keeps every entry with a user and drops the empty ones,
    /// whose user is 0.
    /// </summary>
    static bool Everyone(uint user) => user != 0;

    /// <summary>Points and user by entry (user 0 for an empty entry), and the places the kept entries take in order.</summary>
    [Theory]
    [InlineData(new uint[] { 3, 7, 7 }, new uint[] { 1, 2, 3 }, new[] { 1, 1, 3 })]
    [InlineData(new uint[] { 5, 0, 0 }, new uint[] { 1, 0, 2 }, new[] { 1, 3 })] // an empty entry takes a position
    [InlineData(new uint[] { 7, 7, 7 }, new uint[] { 1, 0, 2 }, new[] { 1, 1 })] // but breaks no tie
    [InlineData(new uint[] { 1, 2, 3, 3 }, new uint[] { 1, 2, 3, 4 }, new[] { 1, 1, 3, 4 })]
    public void Equal_points_share_a_place_and_the_next_count_takes_its_position(
        uint[] points,
        uint[] users,
        int[] places
    )
    {
        // Points 3, 7, 7 sort to 7, 7, 3. The two sevens share place 1, and the 3 takes its
        // position in the sorted list, 3, rather than the next free number, 2.
        var entries = points.Select((p, i) => (users[i], p)).ToList();
        var ranked = SoloRanking.ByPoints(entries, Everyone);
        Assert.Equal(places, ranked.Select(place => place.Rank));
        // Places alone would not show that the entries came out sorted, so neighbouring pairs are
        // compared too: points may stay level or fall, but not rise.
        Assert.True(ranked.Zip(ranked.Skip(1)).All(pair => pair.First.Points >= pair.Second.Points));
    }

    [Fact]
    public void Battle_royal_lists_the_living_first_in_their_order_then_the_last_to_fall_and_their_times()
    {
        var start = new DateTime(2026, 1, 1, 12, 0, 0);
        // DateTime.MaxValue stands for a hero who has not fallen, so a later time ranks higher.
        // Heroes 2 and 4 lead in their given order, followed by the falls at 195, 120 and 60
        // seconds.
        var order = SoloRanking.BySurvival([
            (1, start.AddSeconds(60)),
            (2, DateTime.MaxValue),
            (3, start.AddSeconds(195)),
            (4, DateTime.MaxValue),
            (5, start.AddSeconds(120)),
        ]);
        Assert.Equal([2u, 4u, 3u, 5u, 1u], order.Select(hero => hero.User));
        // A respawn time 3 min 15 s after the start is a fall after 3 min 5 s.
        Assert.Equal(
            "3:05",
            SoloRanking.SurvivalText(start.AddSeconds(195) - GameUI_SoloProgressScoreInfo.RespawnDelay, start)
        );
    }

    [Theory]
    [InlineData(new[] { true, true, false, true }, 2u, 4u)]
    [InlineData(new[] { true, false, false, true }, 4u, 1u)] // wraps round past the fallen
    [InlineData(new[] { true, true, true, true }, 9u, 1u)] // nobody watched yet: the first living
    [InlineData(new[] { false, true, false, false }, 2u, null)] // one left: nowhere to go
    public void Back_moves_to_the_next_living_hero_and_never_to_the_same_one(bool[] alive, uint current, uint? next)
    {
        // Heroes are numbered from 1 by position. In the first case hero 2 is watched and hero 3
        // has fallen, so the search passes over 3 and stops at 4.
        var heroes = alive.Select((a, i) => ((uint)(i + 1), a)).ToList();
        Assert.Equal(next, SoloRanking.NextWatched(heroes, current));
    }

    /// <summary>
    /// Outside battle royal, five standing heroes still leave only the exit, as does being an
    /// observer already. In battle royal a player gets both buttons in the plain case, only the
    /// watch button in a custom room with two standing, and only the exit once one is left.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 5, GameUI_SoloProgress.SoloProgressBtnKind.OutBtn)]
    [InlineData(true, true, false, 5, GameUI_SoloProgress.SoloProgressBtnKind.OutBtn)]
    [InlineData(true, false, false, 5, GameUI_SoloProgress.SoloProgressBtnKind.All)]
    [InlineData(true, false, true, 2, GameUI_SoloProgress.SoloProgressBtnKind.ObserveBtn)]
    [InlineData(true, false, true, 1, GameUI_SoloProgress.SoloProgressBtnKind.OutBtn)]
    public void The_buttons_offer_watching_only_in_battle_royal_while_two_stand(
        bool battleRoyal,
        bool observer,
        bool custom,
        int alive,
        GameUI_SoloProgress.SoloProgressBtnKind buttons
    ) => Assert.Equal(buttons, GameUI_SoloProgress.ButtonsFor(battleRoyal, observer, custom, alive));

    [Fact]
    public void A_crown_board_ranks_the_rows_marks_the_king_and_the_viewer_and_gives_a_late_hero_a_row()
    {
        var link = Link_Script.i;
        link.Play_Mode = BattleKind.CROWN;
        link.PlayerKnd = PLAYER_KIND.Player;
        link.User_ID = 2;
        foreach (var id in new uint[] { 1, 2, 3 })
            link.User_Data[id] = new User_Data_class
            {
                User_ID = id,
                User_NickName = "P" + id,
                ClanTag = id == 1 ? "TW" : "",
            };
        var hub = new Entity(GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        // The crown follows this user number and not the score: P1 and P3 both hold 7 and share
        // place 1, but only P1 wears it.
        hub.StarKingUserId = 1;
        hub.Progress_InfoLst = [Info(1, 7), Info(2, 3), Info(3, 7)];
        var board = SoloBoardTemplate.Build();
        board.Entity.SetActive(true);

        board.Init(3);
        Assert.Equal(
            [("P1", "1", true), ("P3", "1", false), ("P2", "3", false)],
            Rows(board).Select(row => (row.Text_Name.Text, row.Text_Rank.Text, row.CrownOJ.ActiveSelf))
        );
        Assert.Equal("[TW]", Rows(board)[0].Text_ClanTag.Text);
        // The viewer is user 2, who stands last with 3 points, so the yellow rank and the own mark
        // are looked for in row 2.
        Assert.Equal(DefineKey.Yellow, Rows(board)[2].Text_Rank.Color);
        Assert.True(Rows(board)[2].OwnMarkOJ.ActiveSelf);
        Assert.True(board.Lst_ProgressTitleOJ[(int)GameUI_SoloProgress.SoloProgresTitleKind.GameOver].ActiveSelf);
        Assert.DoesNotContain(board.Lst_Buttons, button => button.ActiveSelf);

        // The newcomer's user data goes in before the refresh, because the row takes its name from
        // there and the score entry made by Info holds none.
        link.User_Data[4] = new User_Data_class { User_ID = 4, User_NickName = "P4" };
        hub.Progress_InfoLst = [Info(1, 7), Info(2, 9), Info(3, 7), Info(4, 8)];
        board.ProgressRefresh();
        // The new counts 9, 8, 7, 7 put P2 and P4 on top, while P1 and P3 stay tied in their
        // earlier order.
        Assert.Equal(["P2", "P4", "P1", "P3"], Rows(board).Select(row => row.Text_Name.Text));
        Assert.Equal(4, board.Lst_ProgressScoreUI.Count);
        // No button was shown after Init. The refresh brings up the exit alone, since watching
        // belongs to battle royal.
        Assert.True(board.Lst_Buttons[(int)GameUI_SoloProgress.SoloProgressBtnKind.OutBtn].ActiveSelf);
        Assert.False(board.Lst_Buttons[(int)GameUI_SoloProgress.SoloProgressBtnKind.ObserveBtn].ActiveSelf);
    }

    /// <summary>
    /// The points go into Carry_Num, the count by which the crown board ranks its rows.
    /// </summary>
    static PROGRESS_PANEL_INFO Info(uint user, uint carried) => new() { User_ID = user, Carry_Num = carried };

    /// <summary>The board's rows in their shown order.</summary>
    static List<GameUI_SoloProgressScoreInfo> Rows(GameUI_SoloProgress board) =>
        board.Lst_ProgressScoreUI.OrderBy(row => row.Transform.GetSiblingIndex()).ToList();
}
