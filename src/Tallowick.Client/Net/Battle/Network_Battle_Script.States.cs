using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>The battle state machine: the join, the wait for the battle scene, the play and the end of the match.</summary>
public sealed partial class Network_Battle_Script
{
    /// <summary>Maps of the matches that run without a room.</summary>
    public const byte TrainingMap = 2;
    public const byte TutorialMap = 9;

    /// <summary>Heartbeat interval while playing, and after the reward end, in seconds.</summary>
    public const float PlayHeartBeatSeconds = 1f;
    public const float EndedHeartBeatSeconds = 10f;

    /// <summary>One step of the state machine, ahead of the heartbeat and the drain.</summary>
    void State_Operation()
    {
        switch (Network_State)
        {
            case NETWORK_STATE.QUICKJOIN_START:
                StartJoin();
                break;
            case NETWORK_STATE.QUICKJOIN_OK:
                WaitForBattleScene();
                break;
            case NETWORK_STATE.GAMEPLAY_START:
                StartPlay();
                break;
            case NETWORK_STATE.GAMEPLAYING:
                Recv_GameOver_Operation();
                break;
        }
    }

    /// <summary>The match context is refreshed; a match without a room is set up here, any other is asked for.</summary>
    void StartJoin()
    {
        var link = Link_Script.i;
        link.GameContainerDataInit();
        link.User_Data_Init();
        ResetMatchWatch();
        if (link.Rules.LocalMap is { } map)
            CompleteLocalJoin(link, map);
        else
        {
            Network_State = NETWORK_STATE.QUICKJOINING;
            Send_Quick_Join();
        }
        DebugX.Log("QUICKJOIN_START");
    }

    /// <summary>Forgets the previous match's hub, delay sign and end-of-match latches.</summary>
    void ResetMatchWatch()
    {
        GameplayInstance = null;
        Network_Delay_Check = false;
        Recv_TimerOver_State = RECV_GAMEOVER_SATAE.IDLE;
        Recv_RewardEnd_State = RECV_GAMEOVER_SATAE.IDLE;
        Recv_TimerOver_Data = null;
    }

    void CompleteLocalJoin(Link_Script link, byte map)
    {
        Network_State = NETWORK_STATE.QUICKJOIN_OK;
        link.MapIndex = map;
        SendManager.Instance.Complete_QuickJoin(map);
    }

    /// <summary>A match without a room needs no heartbeat; any other waits for its battle scene.</summary>
    void WaitForBattleScene()
    {
        if (Link_Script.i.Rules.PlayedAlone)
        {
            Network_State = NETWORK_STATE.IDEL;
            return;
        }
        if (SendManager.Instance.Get_currentScene() == DefineKey.Main)
            return;
        GameplayInstance = World.FindEntity(GamePlay_Script.ScriptObjectName)?.GetComponent<GamePlay_Script>();
        Network_State = NETWORK_STATE.GAMEPLAY_START;
    }

    void StartPlay()
    {
        SetAsignMakeAiLst();
        Network_State = NETWORK_STATE.GAMEPLAYING;
        Send_HeartBeat_Time = PlayHeartBeatSeconds;
        Send_HeartBeat_TryTime = PlayHeartBeatSeconds;
        Recv_HeartBeat_Time = 0f;
    }

    /// <summary>Hands the time-over to the hub, then the reward end once the time-over has been handed on.</summary>
    public void Recv_GameOver_Operation()
    {
        if (Recv_TimerOver_State == RECV_GAMEOVER_SATAE.GET_PROTOCOL)
        {
            Game_Script?.Recv_TimerOver(Recv_TimerOver_Data!);
            Recv_TimerOver_State = RECV_GAMEOVER_SATAE.SET_INIT_END;
        }
        if (
            Recv_RewardEnd_State == RECV_GAMEOVER_SATAE.GET_PROTOCOL
            && Recv_TimerOver_State == RECV_GAMEOVER_SATAE.SET_INIT_END
        )
        {
            Game_Script?.Recv_RewardEnd();
            Send_HeartBeat_TryTime = EndedHeartBeatSeconds;
            Network_State = NETWORK_STATE.GAMEPLAY_END;
            Recv_RewardEnd_State = RECV_GAMEOVER_SATAE.SET_INIT_END;
        }
    }

    /// <summary>On the battle master's client, every AI player's loadout goes to the hub to be made, in map order.</summary>
    void SetAsignMakeAiLst()
    {
        var link = Link_Script.i;
        if (Game_Script is not { } hub || link.User_ID != link.BattleMasterUserId)
            return;
        foreach (var (userId, loadout) in link.Dic_PlayerGameDatas)
            if (link.User_Data.TryGetValue(userId, out var entry) && entry.IsAI)
                hub.Lst_BeMakeAI.Add(loadout);
    }
}
