using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Progress;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Battle.Messages;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The end of the match: game-over wait, panel, reward wait, result screen, and the ways out.</summary>
public partial class GamePlay_Script
{
    /// <summary>Reward steps of <see cref="GameOver_Reward_Check"/>.</summary>
    public const int RewardWaiting = 0;
    public const int RewardEnded = 1;
    public const int RewardRefreshSent = 2;

    /// <summary>Result indexes of the team game-over panel.</summary>
    const int ResultObserved = 1;
    const int ResultWon = 1;
    const int ResultLost = 2;
    const int ResultDraw = 3;

    /// <summary>Win flags of the result screen.</summary>
    public const byte WinFlagWin = 0;
    public const byte WinFlagLoss = 1;
    public const byte WinFlagDraw = 2;

    /// <summary>Reward slots the tutorial's completion fills.</summary>
    const int TutorialRewardSlots = 3;

    /// <summary>Waits out the game-over delay set by the time-over message, then ends a running scope zoom.</summary>
    public void GameOver_StandBy()
    {
        if (GameOver_Net_Check_Time == 0)
            return;
        GameOver_Net_Check_Time -= Time.DeltaTime;
        if (GameOver_Net_Check_Time > 0)
            return;
        if (GamePlay_UI.Live() is { } hud && hud.Zoom_Ani_State != ZOOM_ANI_STATE.IDEL)
            hud.Zoom_Ani_Init(ZOOM_ANI_STATE.ZOOM_OUT);
        GamePlay_State = GAMEPLAY_STATE.GAME_OVER_START;
    }

    /// <summary>Shows the game-over panel of the mode.</summary>
    public void GameOver_Start()
    {
        if (GamePlay_UI.Live() is { } hud)
        {
            hud.SetView_DisableGamePlayerUI();
            hud.SetView_TimesUpUI(false);
        }
        switch (Rules.ResultPanel)
        {
            case ResultPanel.DummyCount:
                Make_Bot_Mode_GameOver_UI_OJ();
                Single_GameOver_UI.Live()?.Panel_Play_Init(Bot_Kill_Count);
                break;
            case ResultPanel.Ranking:
                Make_Solo_GameOver_UI_OJ();
                // The board's template is made hidden, so that it shows only from here.
                Solo_Progress_UI.Live()?.ActiveProgressUI(true);
                Solo_Progress_UI.Live()?.Init(GameOver_SoloRanking_Result);
                if (IsObserverUser)
                    Solo_Progress_UI.Live()?.ProgressRefresh();
                break;
            default:
                Make_Battleprogress_OJ();
                if (Progress_UI.Live() is { } panel)
                {
                    panel.Panel_Play_Init();
                    panel.Panel_GameOver_Text_View(TeamResultIndex());
                    panel.ActiveProgressUI(true, ProgressOpenKind.ViewGameOverResult);
                }
                break;
        }
        GamePlay_State = GAMEPLAY_STATE.GAME_OVER_WAIT;
    }

    /// <summary>The team game-over panel's result: draw, watched, won or lost (0 for a team result out of range).</summary>
    int TeamResultIndex()
    {
        if (GameOver_WinTeam_Result == GAMEOVER_WIN_TEAM.DRAW)
            return ResultDraw;
        if (IsObserverUser)
            return ResultObserved;
        if (GameOver_WinTeam_Result is not (GAMEOVER_WIN_TEAM.RED or GAMEOVER_WIN_TEAM.BLUE))
            return 0;
        return MyTeam == (byte)GameOver_WinTeam_Result ? ResultWon : ResultLost;
    }

    /// <summary>The own hero's side, else the side the match context gave.</summary>
    byte MyTeam => MyPlayer?.User_Team ?? Link_Script.i.User_Team;

    /// <summary>Waits for the reward, then sends the end-of-match refresh; afterwards Esc goes on to the result.</summary>
    public void GameOver_Wait()
    {
        if (Rules.FollowsTutorial)
        {
            Tutorial_Reward_Request();
            return;
        }
        // With the link gone the reward end can never come; the refresh goes over the web all the same,
        // and its completion lets the player leave the panel. Counting a silent link as the reward end is our
        // own choice: waiting for the message alone would hold the player on the panel for good.
        if (GameOver_Reward_Check == RewardWaiting && IsBattleLinkLost())
            Recv_RewardEnd();
        switch (GameOver_Reward_Check)
        {
            case RewardEnded:
                GameOver_Reward_Check = RewardRefreshSent;
                Que_ResultGainData.Clear();
                SendManager.Instance.Protocol_GameEndRfsData(User_Data_Updata_OK, Callback_ResultData_GainItemProcess);
                break;
            case RewardRefreshSent when World.Input.GetKeyDown(Key.Escape):
                GamePlay_State = GAMEPLAY_STATE.GAME_OVER_RESULT;
                break;
        }
    }

    /// <summary>Seconds before a tutorial end that the server did not take is sent again.</summary>
    public const float TutorialRetrySeconds = 3f;

    /// <summary>Game time at which the tutorial end may be sent again.</summary>
    float tutorialRetryAt;

    void Tutorial_Reward_Request()
    {
        if (GameOver_Reward_Check != RewardWaiting || Time.Now < tutorialRetryAt)
            return;
        GameOver_Reward_Check = RewardEnded;
        Que_ResultGainData.Clear();
        webRequest.SetTutoBit(TutorialKind.BattleTuto, Complete_BattleTutorialRwd, Callback_ResultData_GainItemProcess);
    }

    /// <summary>The game connection is down or the battle has heard nothing for longer than it tolerates.</summary>
    bool IsBattleLinkLost() =>
        !Network_MainMenuSoketManager.Getsingleton.IsConnect()
        || Net_Script.Live() is { } net && net.Recv_HeartBeat_Time >= Network_Battle_Script.HeartBeatDropSeconds;

    /// <summary>Hides the mode's panel and shows the result screen, or returns a custom game to its room.</summary>
    public void GameOver_Result()
    {
        if (Link_Script.i.IsCustomBattleGame())
        {
            GameOver_ExitForOb();
            UI_Manager.Getsingleton.m_UI = UI.CUSTOMMODE;
            World.Scenes.Load(DefineKey.Main);
        }
        else
        {
            if (Rules.FollowsTutorial)
                Fill_TutorialResult();
            // The tutorial comes here without the game-over panel that puts the HUD away in other modes.
            GamePlay_UI.Live()?.SetView_DisableGamePlayerUI();
            var winFlag = HideModePanel();
            Make_GameResultUI()?.showResult(winFlag, Que_ResultGainData, ResultShowSituationKind.InBattle);
        }
        GamePlay_State = GAMEPLAY_STATE.GAME_OVER_RESULTEND;
    }

    /// <summary>
    /// The tutorial has no server to keep the score: the player has won it, and the result lists their own row
    /// with the enemies they beat and the stars they stored.
    /// </summary>
    void Fill_TutorialResult()
    {
        if (MyPlayer is not { } own)
            return;
        GameOver_WinTeam_Result = (GAMEOVER_WIN_TEAM)own.User_Team;
        ResetProgressRows();
        var entry = new ScoreEntry
        {
            User = own.User_ID,
            Kills = (ushort)Math.Clamp(TutorialManager.Getsingleton.KilledEnemies, 0, ushort.MaxValue),
            Stored = (uint)Math.Max(own.GameSavedPoint, 0),
        };
        if (Progress_InfoLst.Length > 0)
            FillProgressRow(0, entry);
    }

    /// <summary>Hides the game-over panel of the mode and works out the result screen's win flag.</summary>
    byte HideModePanel()
    {
        switch (Rules.ResultPanel)
        {
            case ResultPanel.DummyCount:
                Single_GameOver_UI.Live()?.Panel_View(false);
                return WinFlagWin;
            case ResultPanel.Ranking:
                Solo_Progress_UI.Live()?.ActiveProgressUI(false);
                return GameOver_SoloRanking_Result == 1 ? WinFlagWin : WinFlagLoss;
            default:
                Progress_UI.Live()?.ActiveProgressUI(false, ProgressOpenKind.ViewGameScore);
                return GameOver_WinTeam_Result switch
                {
                    GAMEOVER_WIN_TEAM.DRAW => WinFlagDraw,
                    GAMEOVER_WIN_TEAM.RED or GAMEOVER_WIN_TEAM.BLUE => MyTeam == (byte)GameOver_WinTeam_Result
                        ? WinFlagWin
                        : WinFlagLoss,
                    _ => WinFlagLoss,
                };
        }
    }

    /// <summary>The reward-end message has arrived after the time-over.</summary>
    public void Recv_RewardEnd() => GameOver_Reward_Check = RewardEnded;

    /// <summary>The end-of-match refresh is done, well or not: the mode's panel lets the player leave.</summary>
    public void User_Data_Updata_OK(WebResultType result)
    {
        switch (Rules.ResultPanel)
        {
            case ResultPanel.DummyCount:
                Single_GameOver_UI.Live()?.Panel_GameOver_Button_View();
                break;
            case ResultPanel.Ranking:
                Solo_Progress_UI.Live()?.ProgressRefresh();
                break;
            default:
                Progress_UI.Live()?.SetProgressPossibleExit();
                break;
        }
    }

    /// <summary>One gained item of the refresh's reply, kept for the result screen.</summary>
    public void Callback_ResultData_GainItemProcess(GainItem _gain) => Que_ResultGainData.Enqueue(_gain);

    /// <summary>The tutorial's completion: up to three gains go into the user's game rewards, then the result shows.</summary>
    public void Complete_BattleTutorialRwd(WebResultType result)
    {
        // The server has not recorded the first battle: the player stays on its end and it is sent again,
        // rather than the match waiting for good.
        if (result != WebResultType.Success)
        {
            GameOver_Reward_Check = RewardWaiting;
            tutorialRetryAt = Time.Now + TutorialRetrySeconds;
            return;
        }
        var rewards = UserDataManager.instance.user.User_GameRewardInfo;
        var slot = 0;
        while (slot < TutorialRewardSlots && Que_ResultGainData.TryDequeue(out var gain))
            if (StoreTutorialReward(rewards, slot, gain))
                slot++;
        GamePlay_State = GAMEPLAY_STATE.GAME_OVER_RESULT;
    }

    /// <summary>Stores a currency's amount or a card's table index in a reward slot; other kinds use no slot.</summary>
    static bool StoreTutorialReward(User_GameReward rewards, int slot, GainItem gain)
    {
        uint? index = gain.ItTp switch
        {
            ITEMTYPE.UNIT => gain.GainUnit?.Unitidx ?? 0,
            ITEMTYPE.WEAPON => gain.GainWeapon?.WpnIdx ?? 0,
            ITEMTYPE.SKILL => gain.GainSkill?.SkillIdx ?? 0,
            _ => null,
        };
        if (gain.ItTp is ITEMTYPE.GEM or ITEMTYPE.GOLD or ITEMTYPE.EXP)
        {
            rewards.GameRwdItTp[slot] = gain.ItTp;
            rewards.GameRwdNum[slot] = (uint)Math.Max(gain.num, 0);
            return true;
        }
        if (index is not { } cardIndex)
            return false;
        rewards.GameRwdItTp[slot] = gain.ItTp;
        rewards.GameRwdIdx[slot] = cardIndex;
        return true;
    }

    /// <summary>The score or solo panel's exit button: on to the result.</summary>
    public void Progress_Exit_Button() => GamePlay_State = GAMEPLAY_STATE.GAME_OVER_RESULT;

    /// <summary>A dead battle-royal player watches the rest of the match.</summary>
    public void SoloProgress_ObservingInBattleroyal() => GamePlay_State = GAMEPLAY_STATE.GAME_PLAY;

    /// <summary>A battle-royal player leaves after death: play is held, the server told, every hero stopped.</summary>
    public void Solo_GameOver_Out()
    {
        GameOver_Check = true;
        Net_Script.Live()?.Send_Game_Out();
        foreach (var hero in Char_Players.Values)
            hero.Live()?.GameOver_Char_Init();
    }

    /// <summary>Leaves the match; a forced exit also tells the server and asks for the lobby.</summary>
    public void GameOver_Exit(bool ForceExit)
    {
        Link_Script.i.BattleMasterUserId = 0;
        GamePlay_Out_Setting();
        Net_Script.Live()?.ClearNetworkBattle();
        Network_MainMenuSoketManager.Getsingleton.Operation_State = SOKETSERVER_STATE.IDEL;
        if (!ForceExit)
            return;
        Net_Script.Live()?.Send_Game_Out();
        SendManager.Instance.Set_GoToLobby();
    }

    /// <summary>Leaves a custom game without a result screen.</summary>
    public void GameOver_ExitForOb()
    {
        Link_Script.i.BattleMasterUserId = 0;
        GamePlay_Out_Setting();
        Net_Script.Live()?.ClearNetworkBattle();
        // The lobby connection must be free again, or a dropped socket is never reconnected.
        Network_MainMenuSoketManager.Getsingleton.Operation_State = SOKETSERVER_STATE.IDEL;
    }

    /// <summary>The clean-up when a battle is left: queues emptied, heroes removed, effects destroyed.</summary>
    public void GamePlay_Out_Setting()
    {
        // The cursor lock lapses by itself: it lasts only while a step of the battle's input asks for it.
        Char_Move_Info_List.Clear();
        Grenade_Move_Info_List.Clear();
        // A hero's removal may reach back into the registry, so it works on a copy.
        foreach (var hero in new List<Player_Script>(Char_Players.Values))
            hero.Live()?.Char_Now_Destroy();
        Char_Players.Clear();
        if (Link_Script.i.Effect_OJ_Set is { } effects && EngineObject.Alive(effects.Entity))
            for (var i = effects.ChildCount - 1; i >= 0; i--)
                World.Destroy(effects.GetChild(i).Entity);
    }
}
