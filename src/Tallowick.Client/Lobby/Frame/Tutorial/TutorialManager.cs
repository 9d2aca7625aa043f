using System.Collections;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Tutorial;

/// <summary>
/// Drives the tutorial's three sections, each a fixed table of steps: for every step it opens the step's
/// overlay, performs its start action, counts the completions that taps, screens and its own checks report,
/// and when the count reaches the goal performs the completion action, waits and goes on. The server keeps
/// the finished sections as the tutorial bit.
/// </summary>
public sealed partial class TutorialManager : Component
{
    public const string ObjectName = "TutorialManager";

    /// <summary>The built-in resource of the overlay.</summary>
    public const string AssistTemplate = "Tutorial/TutorialAssistUI";

    static TutorialManager? _instance;

    public TutorialKind NowTutoKnd;
    public TutoProcedureData DestTutoProcedure = new(-1, 0, 0);
    public TutoProcedureData TargetTutoProcedure;
    public Routine? CoWaitToCompleteTutoProcd;
    public TutoAssistController? TutoMaskUICtrl;
    public RectTransform? TutoAssistCtrlRectTr;
    public readonly Dictionary<TutorialKind, TutoData> Dic_TutoData = [];
    public uint TutorialUserId;
    public readonly List<Player_Script> TutoEnemyPlayers = [];
    public readonly List<object> Lst_Gain = [];

    public static TutorialManager Getsingleton =>
        Singleton.Ensure(ref _instance, static () => Singleton.CreatePersistent<TutorialManager>(ObjectName));

    protected override void Awake() => _instance = this;

    public TutorialKind ProgressTutoKnd => NowTutoKnd;

    int StepNumber
    {
        get => DestTutoProcedure.ProcedureIdx;
        set => DestTutoProcedure = DestTutoProcedure with { ProcedureIdx = value };
    }

    int Count
    {
        get => DestTutoProcedure.CompleteConditionValue;
        set => DestTutoProcedure = DestTutoProcedure with { CompleteConditionValue = value };
    }

    /// <summary>Sets the section to run after a login; the nickname section resumes in the lobby at its second step.</summary>
    public void Init(TutorialKind _startTutoKnd, uint userid)
    {
        var editor = UserEditor.Getsingleton;
        if (editor.IsOnTestTuto)
        {
            NowTutoKnd = editor.TestTutorialKnd;
            StepNumber = editor.TestTutorialProcedure;
        }
        else
        {
            NowTutoKnd = _startTutoKnd;
            StepNumber = _startTutoKnd == TutorialKind.ChangeNameTuto ? 1 : -1;
        }
        TutorialUserId = userid;
        Count = 0;
        SetTutorialConfigration();
    }

    /// <summary>Builds the section tables once a process.</summary>
    public void SetTutorialConfigration()
    {
        if (Dic_TutoData.Count > 0)
            return;
        foreach (var data in TutorialSteps.All)
            Dic_TutoData[data.TutoKnd] = data;
    }

    /// <summary>Goes on to the next step of the section, or ends the section after its last step.</summary>
    public void NextTutorialProcedure()
    {
        if (NowTutoKnd == TutorialKind.None)
            return;
        if (!Dic_TutoData.TryGetValue(NowTutoKnd, out var table))
        {
            SetTutorialConfigration();
            if (!Dic_TutoData.TryGetValue(NowTutoKnd, out table))
                return;
            StepNumber = -1;
        }
        StepNumber++;
        if (StepNumber >= table.LstTutoProcedures.Count)
        {
            End_TutorialPerSection();
            return;
        }
        Count = 0;
        TargetTutoProcedure = table.LstTutoProcedures[StepNumber];
        SetStartBehaviour_TutoProcedure();
        CheckProgressCompleteTutoProcedure();
    }

    public void SetCompleteTutoCondition(int value) => Count += value;

    /// <summary>The overlay's tap.</summary>
    public void ResponseBtn_Total() => Count += 1;

    /// <summary>The overlay's skill button: the player's hero uses that skill, and the step counts it.</summary>
    public void ResponseBtn_TutoPlayerSkill(int idx)
    {
        if (GamePlay_Script.Getsingleton?.Char_Players.GetValueOrDefault(TutorialUserId).Live() is { } hero)
            hero.Use_SKill((SKILL_SLOT_KIND)idx);
        Count += 1;
    }

    public void SetDestTutoProcedureData(int _procedureIdx) => DestTutoProcedure = new(_procedureIdx, 0, 0);

    /// <summary>Starts step <paramref name="changeProcedure"/> anew.</summary>
    public void SetChangeProcedureInSpecificCase(int changeProcedure)
    {
        StepNumber = changeProcedure - 1;
        NextTutorialProcedure();
    }

    public bool IsPossibleStateSetCondition(int knd) => TargetTutoProcedure.ProcedureIdx == knd && StepNumber == knd;

    /// <summary>The steps that show a view or wait for the overlay hold every battle input.</summary>
    public bool IsPossibleTouchScreenDuringTuto() => StepNumber is not (0 or 5 or 7 or 9 or 11 or 13);

    /// <summary>In a tutorial match only the player's own hits deal damage.</summary>
    public bool IsPossbileAtkDuringTuto(uint userid) => userid == TutorialUserId;

    /// <summary>Asks the server to record a finished section; its gifts are shown when the reply succeeds.</summary>
    public void RequestRewarTutorial(TutorialKind tutoknd) =>
        webRequest.SetTutoBit(tutoknd, Complete_TutorialReward, Callback_GainItemProcess);

    public void Callback_GainItemProcess(GainItem _gain) => Lst_Gain.Add(_gain);

    public void Complete_TutorialReward(WebResultType result)
    {
        if (result == WebResultType.Success && Lst_Gain.Count > 0)
        {
            UI_Top.RefreshShown();
            UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPTUTORIALREWARD, new UIPopupData([.. Lst_Gain]));
        }
        Lst_Gain.Clear();
    }

    /// <summary>The step's overlay and start action.</summary>
    void SetStartBehaviour_TutoProcedure()
    {
        if (TutoMaskUICtrl.Live() is null)
            CreateTutoMask();
        else
            TutoMaskUICtrl!.ClearTutoAssistOJ(NowTutoKnd);
        switch (NowTutoKnd)
        {
            case TutorialKind.BattleTuto:
                StartBattleStep((BattleTutoProcdKind)StepNumber);
                break;
            case TutorialKind.ItemEquipTuto:
                StartEquipStep((ItemEquipTutoProcdKind)StepNumber);
                break;
            case TutorialKind.ChangeNameTuto:
                TutoMaskUICtrl
                    .Live()
                    ?.OpenTutoAssistUI(
                        (ChangeNameTutoProcdKind)StepNumber,
                        NameTarget((ChangeNameTutoProcdKind)StepNumber)
                    );
                BringOverlayToFront();
                break;
        }
    }

    /// <summary>The overlay over the main canvas, from its built-in resource.</summary>
    void CreateTutoMask()
    {
        var canvas = UI_Manager.Getsingleton.CanvasTr;
        var overlay = World.Instantiate(AssistTemplate, canvas);
        if (overlay is null)
            return;
        var rect = (RectTransform)overlay.Transform;
        rect.LocalPosition = System.Numerics.Vector3.Zero;
        rect.LocalScale = System.Numerics.Vector3.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        TutoAssistCtrlRectTr = rect;
        TutoMaskUICtrl = overlay.GetComponent<TutoAssistController>();
    }

    void BringOverlayToFront() => TutoAssistCtrlRectTr?.SetAsLastSibling();

    void DestroyOverlay()
    {
        if (TutoMaskUICtrl.Live() is { } overlay)
            Destroy(overlay.Entity);
        TutoMaskUICtrl = null;
        TutoAssistCtrlRectTr = null;
    }

    /// <summary>Stops a running watcher and starts one for the step.</summary>
    void CheckProgressCompleteTutoProcedure()
    {
        StopRoutine(CoWaitToCompleteTutoProcd);
        CoWaitToCompleteTutoProcd = StartRoutine(Co_CheckWaitToCompleteTutoProcd());
    }

    IEnumerator Co_CheckWaitToCompleteTutoProcd()
    {
        while (true)
        {
            // A count that passes the goal (two reports in one frame) completes the step as well: waiting for
            // the exact goal would hold the player on the step for good.
            if (Count >= TargetTutoProcedure.CompleteConditionValue)
            {
                var (kind, step) = (NowTutoKnd, StepNumber);
                CompleteProgress_TutorialProcedure();
                // The step's action may itself have moved the tutorial on (opening the lobby starts its next
                // step): then this watcher's work is done, and advancing again would skip a step.
                if ((NowTutoKnd, StepNumber) != (kind, step))
                    yield break;
                if (TargetTutoProcedure.CompleteWaitTime > 0)
                    yield return Wait.Seconds(TargetTutoProcedure.CompleteWaitTime);
                CoWaitToCompleteTutoProcd = null;
                NextTutorialProcedure();
                yield break;
            }
            if (NowTutoKnd == TutorialKind.BattleTuto)
                Progress_Battle_TutorialProcedure();
            yield return null;
        }
    }

    /// <summary>The completion action of the step just completed.</summary>
    void CompleteProgress_TutorialProcedure()
    {
        switch (NowTutoKnd)
        {
            case TutorialKind.ItemEquipTuto:
                CompleteEquipStep((ItemEquipTutoProcdKind)StepNumber);
                break;
            case TutorialKind.ChangeNameTuto:
                CompleteNameStep((ChangeNameTutoProcdKind)StepNumber);
                break;
        }
    }

    /// <summary>A section is over: the battle hands its end to the battle, the equip section runs on into the nickname one.</summary>
    void End_TutorialPerSection()
    {
        var ended = NowTutoKnd;
        NowTutoKnd++;
        switch (ended)
        {
            case TutorialKind.BattleTuto:
                if (GamePlay_Script.Getsingleton is { } hub)
                    hub.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_WAIT;
                DestroyOverlay();
                // Every section's table is held from the start, so the equip lesson that the lobby opens next
                // begins at its first step here: the battle's last step number would otherwise run it past its end.
                StepNumber = -1;
                break;
            case TutorialKind.ItemEquipTuto:
                TutoMaskUICtrl.Live()?.ClearTutoAssistOJ(TutorialKind.ItemEquipTuto);
                StepNumber = -1;
                NextTutorialProcedure();
                break;
            case TutorialKind.ChangeNameTuto:
                DestroyOverlay();
                AnalysisManager.TrackEvt_TutoEnd();
                break;
        }
    }
}
