using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Progress;

/// <summary>
/// The team score panel: both sides' players with their scores and counts and each side's stars, opened on
/// demand during play, and at the end of a team match with the verdict and the way on to the result screen.
/// </summary>
public sealed partial class Progress_Script : Component
{
    /// <summary>Which counts each slot shows.</summary>
    public enum ScoreType
    {
        Simple = 0,
        Detail = 1,
    }

    /// <summary>The verdict texts follow one another from this index: none, won, lost, draw.</summary>
    public const int VerdictTextBase = 554;

    /// <summary>Seconds the result view's exit waits after opening.</summary>
    public const float ExitDelaySeconds = 2;

    public ScoreType NowScoreType = ScoreType.Simple;
    public ProgressOpenKind ProgressOpenKnd;

    [Optional]
    public GamePlay_Script? Play_Script;

    public Entity Result_OJ = null!;
    public Label Text_Result = null!;
    public Entity Exit_Button = null!;
    public Entity BG_Img_OJ = null!;
    public Label Text_B_TotalSavePoint = null!;
    public Label Text_B_TotalCarryPoint = null!;
    public Label Text_R_TotalSavePoint = null!;
    public Label Text_R_TotalCarryPoint = null!;
    public List<Entity> Lst_B_ScoreTitleOJ = [];
    public List<Entity> Lst_R_ScoreTitleOJ = [];

    /// <summary>The marks before each side's total, side B first: a star, or a base where sides score bases.</summary>
    public List<Image> Lst_Image_TotalMark = [];

    /// <summary>The column headers of both sides where sides score bases: kills and base damage.</summary>
    public List<Entity> Lst_BaseScoreTitleOJ = [];

    /// <summary>The button that switches between the simple and the detailed counts.</summary>
    public Entity ScoreType_Button = null!;

    public List<Entity> Lst_B_SlotOJ = [];
    public List<Image> Lst_Image_B_ScoreFill = [];
    public List<Image> Lst_Image_B_HeroIcon = [];
    public List<Image> Lst_Image_B_ProfileIcon = [];
    public List<Label> Lst_Text_B_UserName = [];
    public List<Label> Lst_Text_B_ClanTag = [];
    public List<Label> Lst_Text_B_Point = [];
    public List<Label> Lst_Text_B_SavePt = [];
    public List<Label> Lst_Text_B_CarryPt = [];
    public List<Label> Lst_Text_B_Kill = [];
    public List<Label> Lst_Text_B_StealPt = [];
    public List<Entity> Lst_B_ScoreSimpleOJ = [];
    public List<Entity> Lst_B_ScoreDetailOJ = [];
    public List<Entity> Lst_B_SpStarMarkOJ = [];
    public List<Entity> Lst_B_OwnMarkOJ = [];

    public List<Entity> Lst_R_SlotOJ = [];
    public List<Image> Lst_Image_R_ScoreFill = [];
    public List<Image> Lst_Image_R_HeroIcon = [];
    public List<Image> Lst_Image_R_ProfileIcon = [];
    public List<Label> Lst_Text_R_UserName = [];
    public List<Label> Lst_Text_R_ClanTag = [];
    public List<Label> Lst_Text_R_Point = [];
    public List<Label> Lst_Text_R_SavePt = [];
    public List<Label> Lst_Text_R_CarryPt = [];
    public List<Label> Lst_Text_R_Kill = [];
    public List<Label> Lst_Text_R_StealPt = [];
    public List<Entity> Lst_R_ScoreSimpleOJ = [];
    public List<Entity> Lst_R_ScoreDetailOJ = [];
    public List<Entity> Lst_R_SpStarMarkOJ = [];
    public List<Entity> Lst_R_OwnMarkOJ = [];

    /// <summary>New totals arrived; the next frame refills the panel.</summary>
    public bool Data_Refresh_Check;

    /// <summary>The result view's exit may act.</summary>
    public bool CanExit;

    /// <summary>Seconds of the exit delay still to run.</summary>
    public float RemainTimeExit;

    bool created;

    protected override void Awake() => EnsureCreated();

    /// <summary>
    /// The creation set-up, once. A panel made inactive wakes only when first shown, which is after the battle
    /// has filled it and set its verdict; so every entry point runs the set-up first, and the late wake-up
    /// finds it done instead of emptying the panel and hiding the verdict.
    /// </summary>
    void EnsureCreated()
    {
        if (created)
            return;
        created = true;
        GamePlayUI.PlaceUnderHudParent(Transform, World);
        Play_Script = Play_Script.Live() ?? GamePlay_Script.Getsingleton;
        Result_OJ.SetActive(false);
        Exit_Button.SetActive(false);
        NowScoreType = ScoreType.Simple;
    }

    protected override void Update()
    {
        if (Data_Refresh_Check)
        {
            Data_Refresh_Check = false;
            Panel_Play_Init();
        }
        ExitTime_Operation();
    }

    /// <summary>Opens or closes the panel in the simple view; the result view's exit waits for its delay.</summary>
    public void ActiveProgressUI(bool isOpen, ProgressOpenKind OpenKnd)
    {
        EnsureCreated();
        Entity.SetActive(isOpen);
        Exit_Button.SetActive(isOpen);
        NowScoreType = ScoreType.Simple;
        if (!isOpen)
            return;
        ProgressOpenKnd = OpenKnd;
        if (OpenKnd != ProgressOpenKind.ViewGameOverResult)
            return;
        Exit_Button.SetActive(false);
        RemainTimeExit = ExitDelaySeconds;
        CanExit = false;
    }

    public bool IsAcitiveProgressUI() => Entity.ActiveSelf;

    /// <summary>The verdict line: 1 won, 2 lost, 3 draw, 0 none of these.</summary>
    public void Panel_GameOver_Text_View(int resultIdx)
    {
        EnsureCreated();
        Result_OJ.SetActive(true);
        Text_Result.Text = TextDataManager.GetTextData(resultIdx + VerdictTextBase);
    }

    /// <summary>The end-of-match refresh is done: the exit shows.</summary>
    public void SetProgressPossibleExit() => Exit_Button.SetActive(true);

    /// <summary>Closes the panel during play; at the end, once allowed, goes on to the result screen.</summary>
    public void ResponseBtn_Exit()
    {
        var play = Play_Script.Live() ?? GamePlay_Script.Getsingleton;
        if (ProgressOpenKnd == ProgressOpenKind.ViewGameScore)
        {
            play?.Progress_Button_Operation(PROGRESS_STATE.PANEL_CLOSE);
            return;
        }
        if (!CanExit)
            return;
        CanExit = false;
        play?.Progress_Exit_Button();
    }

    /// <summary>Switches between the simple and the detailed counts.</summary>
    public void ResponseBtn_ChangeScoreType()
    {
        NowScoreType = NowScoreType == ScoreType.Detail ? ScoreType.Simple : ScoreType.Detail;
        Panel_Play_Init();
    }

    public void Active_ScoreTitleOJ(ScoreType type)
    {
        var bases = Match.Rules.SidesScoreBases;
        for (var i = 0; i < Lst_B_ScoreTitleOJ.Count; i++)
        {
            Lst_B_ScoreTitleOJ[i].SetActive(!bases && i == (int)type);
            if (i < Lst_R_ScoreTitleOJ.Count)
                Lst_R_ScoreTitleOJ[i].SetActive(!bases && i == (int)type);
        }
        foreach (var titles in Lst_BaseScoreTitleOJ)
            titles.SetActive(bases);
    }

    /// <summary>Lets the result view's exit act once its delay has run, and only while shown.</summary>
    public void ExitTime_Operation()
    {
        if (RemainTimeExit <= 0)
            return;
        RemainTimeExit -= World.Clock.DeltaTime;
        if (RemainTimeExit <= 0)
            CanExit = true;
    }

    static Link_Script Match => Link_Script.i;

    /// <summary>Side B (0) or R (1) of a team byte, as the match context sees it.</summary>
    static int SideOf(byte team) => Match.GetTeamState(team) == CHAR_TEAM_SATAE.PLAYER_TEAM ? 0 : 1;

    static Engine.Graphics.Color SideColor(int side) => side == 0 ? DefineKey.DarkBlue : DefineKey.Red;
}
