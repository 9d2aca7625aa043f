using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud.Progress;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Result;

/// <summary>The match's players beside the rewards: the own side, then the other, each with hero, kills, stars and score.</summary>
public sealed partial class GameUI_Result
{
    /// <summary>The verdict texts: won, lost, draw (the score panel's own verdict lines).</summary>
    public const int VictoryText = Progress_Script.VerdictTextBase + 1;
    public const int DefeatText = Progress_Script.VerdictTextBase + 2;
    public const int DrawText = Progress_Script.VerdictTextBase + 3;

    /// <summary>Win flag of a draw.</summary>
    public const byte WinFlagDraw = 2;

    public Label Text_Verdict = null!;

    /// <summary>Player rows, own side first; each row has its parts at the same index.</summary>
    public List<Entity> Lst_PlayerRowOJ = [];
    public List<Image> Lst_PlayerHeroIcon = [];
    public List<Image> Lst_PlayerSideBar = [];
    public List<Label> Lst_PlayerName = [];
    public List<Label> Lst_PlayerKill = [];
    public List<Label> Lst_PlayerStar = [];
    public List<Label> Lst_PlayerScore = [];
    public List<Entity> Lst_PlayerOwnMarkOJ = [];

    /// <summary>The stars column's headings; a mode that counts no stars shows neither them nor the column.</summary>
    public List<Entity> Lst_StarCaptionOJ = [];

    /// <summary>The own side's rows take the first half of the list, the other side's the second.</summary>
    public int RowsPerSide = 5;

    void ShowVerdict(byte winFlag) =>
        Text_Verdict.Text = TextDataManager.GetTextData(
            winFlag switch
            {
                WinFlagWin => VictoryText,
                WinFlagDraw => DrawText,
                _ => DefeatText,
            }
        );

    /// <summary>
    /// Fills the rows from the match's score rows; rows past a side's room stay hidden. Where every hero is on
    /// its own the rows run down both columns in the board's order, so that every hero of the match has one.
    /// </summary>
    public void Set_PlayerRows(PROGRESS_PANEL_INFO[] rows)
    {
        foreach (var row in Lst_PlayerRowOJ)
            row.SetActive(false);
        foreach (var caption in Lst_StarCaptionOJ)
            caption.SetActive(Link_Script.i.Rules.ShowsStarCount);
        if (Link_Script.i.Rules.Sides == HeroSides.EachAlone)
        {
            var at = 0;
            foreach (var row in rows)
                if (row.User_ID != 0 && at < Lst_PlayerRowOJ.Count)
                    FillPlayerRow(at++, row.User_ID == Link_Script.i.User_ID ? 0 : 1, row);
            return;
        }
        Span<int> next = [0, 0];
        foreach (var row in rows)
        {
            if (row.User_ID == 0)
                continue;
            var side = Link_Script.i.GetTeamState(row.User_Team) == CHAR_TEAM_SATAE.PLAYER_TEAM ? 0 : 1;
            if (next[side] >= RowsPerSide)
                continue;
            var at = side * RowsPerSide + next[side]++;
            if (at < Lst_PlayerRowOJ.Count)
                FillPlayerRow(at, side, row);
        }
    }

    void FillPlayerRow(int at, int side, in PROGRESS_PANEL_INFO row)
    {
        Lst_PlayerRowOJ[at].SetActive(true);
        if (ImageManager.Getsingleton.Get_Sprite(DefineKey.BattleThumnail + Decimal(row.CharIdx)) is { } hero)
            Lst_PlayerHeroIcon[at].Sprite = hero;
        Lst_PlayerSideBar[at].Color = side == 0 ? DefineKey.DarkBlue : DefineKey.Red;
        Lst_PlayerName[at].Text = row.NickName;
        Lst_PlayerKill[at].Text = Decimal(row.Kill_Num);
        Lst_PlayerStar[at].Text = Decimal(row.Save_Num);
        Lst_PlayerStar[at].Entity.SetActive(Link_Script.i.Rules.ShowsStarCount);
        Lst_PlayerScore[at].Text = Decimal(row.ScorePt);
        Lst_PlayerOwnMarkOJ[at].SetActive(row.User_ID == Link_Script.i.User_ID);
    }
}
