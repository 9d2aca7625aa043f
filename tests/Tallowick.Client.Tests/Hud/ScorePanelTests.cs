/*
 * Drives the team score panel through its public calls and reads the result back from its labels,
 * marks and active flags. The constructor sets the viewer's team and user number on the static
 * Link_Script.i, then builds and activates a panel. Most tests pass rows made by Row to Fill,
 * which deals them to the viewer's side (the B lists) and the other side (the R lists), and Shown
 * reads a side back in display order. The tests for late opening and exit also set up a
 * GamePlay_Script, whose rows or state the panel works with.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud.Progress;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Hud;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Hud;

/// <summary>The team score panel: slots by side in score order, the sides' totals, its views and its exit.</summary>
public sealed class ScorePanelTests : IDisposable
{
    const byte OwnTeam = 1;
    readonly HudRig rig = new();
    readonly Progress_Script panel;

    public ScorePanelTests()
    {
        // The viewer's side is picked by this team: rows of team 1 land in the B lists, and rows
        // of another team in the R lists.
        Link_Script.i.User_Team = OwnTeam;
        Link_Script.i.User_ID = 1;
        panel = ScorePanelTemplate.Build();
        panel.Entity.SetActive(true);
    }

    public void Dispose() => rig.Dispose();

    static PROGRESS_PANEL_INFO Row(uint id, byte team, int score, uint saved = 0, uint carried = 0, string clan = "") =>
        new()
        {
            User_ID = id,
            User_Team = team,
            NickName = "P" + id,
            ClanTag = clan,
            ScorePt = score,
            Save_Num = saved,
            Carry_Num = carried,
        };

    /// <summary>The names of a side's shown slots, top to bottom.</summary>
    static List<string> Shown(List<Entity> slots, List<Engine.Ui.Label> names)
    {
        // A slot keeps its place in the list while its sibling index gives its place on screen, so
        // the names are sorted by sibling index and inactive slots are left out.
        var order = new List<(int Sibling, string Name)>();
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].ActiveSelf)
                order.Add((slots[i].Transform.GetSiblingIndex(), names[i].Text));
        order.Sort((a, b) => a.Sibling.CompareTo(b.Sibling));
        return order.ConvertAll(o => o.Name);
    }

    [Fact]
    public void Each_side_reads_from_the_highest_score_down_with_ties_in_arrival_order()
    {
        // User 0 marks an empty row, so its 9999 points must not reach the top. P1 and P4 tie at
        // 300 and stay in the order they came in, below P3 with 900.
        panel.Fill(
            [Row(1, 1, 300), Row(2, 2, 50), Row(3, 1, 900), Row(0, 1, 9999), Row(4, 1, 300), Row(5, 2, 70)],
            0,
            -1
        );

        Assert.Equal(["P3", "P1", "P4"], Shown(panel.Lst_B_SlotOJ, panel.Lst_Text_B_UserName));
        Assert.Equal(["P5", "P2"], Shown(panel.Lst_R_SlotOJ, panel.Lst_Text_R_UserName));
        // P1 stands second on screen, yet its own mark is in slot 0: slots are dealt in arrival
        // order and only then arranged by score.
        Assert.True(panel.Lst_B_OwnMarkOJ[0].ActiveSelf);
    }

    [Theory]
    [InlineData(0, "Game Over")]
    [InlineData(1, "Victory!")]
    [InlineData(2, "Defeat")]
    [InlineData(3, "Draw")]
    public void The_verdict_line_reads_as_the_result_index_says(int resultIdx, string verdict)
    {
        panel.Panel_GameOver_Text_View(resultIdx);

        Assert.Equal(verdict, panel.Text_Result.Text);
    }

    [Fact]
    public void A_panel_first_shown_at_the_end_keeps_the_rows_and_verdict_the_battle_gave_it()
    {
        // The battle makes the panel from its template, inactive, fills it, then shows it.
        var hub = new Entity(GamePlay_Script.ScriptObjectName).Add(new GamePlay_Script());
        hub.Progress_InfoLst = [Row(1, OwnTeam, 30, saved: 7), Row(2, 2, 10, saved: 4)];
        var made = rig.Client.World.Instantiate(ObjectPoolManager.PathGameUI + ScorePanelTemplate.TemplateName)!;
        var late = made.GetComponent<Progress_Script>()!;
        Assert.False(made.ActiveSelf);

        // The rows and the verdict go in while the panel is still inactive. Work done at its first
        // activation, or in the frame stepped after it, must therefore not clear them.
        late.Panel_Play_Init();
        late.Panel_GameOver_Text_View(1);
        late.ActiveProgressUI(true, ProgressOpenKind.ViewGameOverResult);
        rig.Client.Step();

        Assert.Equal(["P1"], Shown(late.Lst_B_SlotOJ, late.Lst_Text_B_UserName));
        Assert.Equal(("7", "4"), (late.Text_B_TotalSavePoint.Text, late.Text_R_TotalSavePoint.Text));
        Assert.True(late.Result_OJ.ActiveSelf);
    }

    [Fact]
    public void More_players_than_slots_fill_the_slots_there_are()
    {
        // Three rows more than a side has slots; the surplus must neither throw nor add a slot.
        var rows = new PROGRESS_PANEL_INFO[ScorePanelTemplate.SlotsPerSide + 3];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Row((uint)(i + 1), OwnTeam, i * 10);

        panel.Fill(rows, 0, -1);

        Assert.Equal(ScorePanelTemplate.SlotsPerSide, Shown(panel.Lst_B_SlotOJ, panel.Lst_Text_B_UserName).Count);
    }

    [Fact]
    public void The_special_star_raises_its_side_total_but_never_the_carried_stars()
    {
        // The viewer's side saved 4 + 3 = 7 stars, and the special star held by user 3 lifts that
        // total to 10. The carried total stays at the 3 that user 1 carries, and the other side
        // keeps its own 5.
        panel.Fill(
            [Row(1, 1, 0, saved: 4, carried: 3), Row(3, 1, 0, saved: 3), Row(2, 2, 0, saved: 5, carried: 1)],
            3,
            0
        );

        Assert.Equal("10", panel.Text_B_TotalSavePoint.Text);
        Assert.Equal("(3)", panel.Text_B_TotalCarryPoint.Text);
        Assert.Equal("5", panel.Text_R_TotalSavePoint.Text);
        Assert.True(panel.Lst_B_SpStarMarkOJ[1].ActiveSelf);
        Assert.False(panel.Lst_B_SpStarMarkOJ[0].ActiveSelf);
    }

    [Fact]
    public void In_base_war_the_totals_are_the_bases_left_and_the_counts_kills_and_base_damage()
    {
        var link = Link_Script.i;
        link.Play_Mode = BattleKind.WAR_OF_POSITION;
        link.Base_OJ_Max_HP = 1000f;
        // Team 0, the other side, holds base 0; a scratched base reads a tenth of a percent more.
        link.Base_OJ_Now_HP[0] = 250.5f;
        // Base hit points are indexed by team, so entry 1 is the viewer's base: 1000 of 1000 reads
        // 100%, while 250.5 of 1000 is 25.05 % and reads 25.1%.
        link.Base_OJ_Now_HP[1] = 1000f;
        var own = Row(1, OwnTeam, 400);
        own.Kill_Num = 2;

        panel.Fill([own, Row(2, 0, 100)], 0, -1);

        Assert.Equal(("100%", "25.1%"), (panel.Text_B_TotalSavePoint.Text, panel.Text_R_TotalSavePoint.Text));
        Assert.False(panel.Text_B_TotalCarryPoint.Entity.ActiveSelf);
        Assert.False(panel.ScoreType_Button.ActiveSelf);
        Assert.All(panel.Lst_BaseScoreTitleOJ, titles => Assert.True(titles.ActiveSelf));
        Assert.All(panel.Lst_B_ScoreTitleOJ, titles => Assert.False(titles.ActiveSelf));
        // Base war reuses the star columns: the saved column shows the 2 kills and the point
        // column the 400 score, so the separate kill label is hidden.
        Assert.Equal(("2", "400"), (panel.Lst_Text_B_SavePt[0].Text, panel.Lst_Text_B_Point[0].Text));
        Assert.False(panel.Lst_Text_B_Kill[0].Entity.ActiveSelf);

        // The same panel in a star match shows stars again.
        link.Play_Mode = BattleKind.STAR_GREP;
        // Filling again in another mode must turn back on what base war hid, since the same labels
        // and button serve both modes.
        panel.Fill([Row(1, OwnTeam, 0, saved: 3)], 0, -1);
        Assert.Equal("3", panel.Text_B_TotalSavePoint.Text);
        Assert.True(panel.Text_B_TotalCarryPoint.Entity.ActiveSelf && panel.ScoreType_Button.ActiveSelf);
        Assert.True(panel.Lst_Text_B_Kill[0].Entity.ActiveSelf);
    }

    [Fact]
    public void With_no_score_every_bar_is_full_and_an_empty_clan_tag_hides()
    {
        panel.Fill([Row(1, 1, 0, clan: "FOX"), Row(2, 1, 0)], 0, -1);

        // With a top score of 0 there is no ratio to draw a bar from, and the expected fill is 1
        // for both rows.
        Assert.Equal(1f, panel.Lst_Image_B_ScoreFill[0].FillAmount);
        Assert.Equal(1f, panel.Lst_Image_B_ScoreFill[1].FillAmount);
        Assert.Equal("FOX", panel.Lst_Text_B_ClanTag[0].Text);
        Assert.False(panel.Lst_Text_B_ClanTag[1].Entity.ActiveSelf);
    }

    [Fact]
    public void The_detail_toggle_wraps_and_opening_resets_it()
    {
        panel.ResponseBtn_ChangeScoreType();
        Assert.Equal(Progress_Script.ScoreType.Detail, panel.NowScoreType);
        Assert.True(panel.Lst_B_ScoreTitleOJ[1].ActiveSelf);
        panel.ResponseBtn_ChangeScoreType();
        Assert.Equal(Progress_Script.ScoreType.Simple, panel.NowScoreType);

        // This third press leaves the panel in Detail, so the Simple read after opening can come
        // only from the reset.
        panel.ResponseBtn_ChangeScoreType();
        panel.ActiveProgressUI(true, ProgressOpenKind.ViewGameScore);
        Assert.Equal(Progress_Script.ScoreType.Simple, panel.NowScoreType);
    }

    [Fact]
    public void At_the_end_the_exit_acts_only_after_its_delay_and_only_once()
    {
        var play = new Entity(GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        // The hub component is switched off because the test sets GamePlay_State by hand and reads
        // what the exit button makes of it.
        play.Enabled = false;
        panel.Play_Script = play;
        play.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_WAIT;
        panel.ActiveProgressUI(true, ProgressOpenKind.ViewGameOverResult);
        Assert.False(panel.Exit_Button.ActiveSelf);

        panel.ResponseBtn_Exit();
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER_WAIT, play.GamePlay_State);

        // The extra 0.1 second carries the clock clearly past the delay, so the next press is
        // accepted.
        rig.Wait(Progress_Script.ExitDelaySeconds + 0.1f);
        panel.ResponseBtn_Exit();
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER_RESULT, play.GamePlay_State);
        // The state is moved on by hand. A press that acted a second time would pull it back to
        // GAME_OVER_RESULT, so an unchanged state shows that it was ignored.
        play.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_RESULTEND;
        panel.ResponseBtn_Exit();
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER_RESULTEND, play.GamePlay_State);
    }
}
