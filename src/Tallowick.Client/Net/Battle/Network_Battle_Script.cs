using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Net.Game;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Battle.Messages;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>
/// The battle side of the game connection: drains the battle frames the connection hands on, routes each by
/// its kind to a receiver, keeps the heartbeat and drops the match when the server falls silent.
/// </summary>
public sealed partial class Network_Battle_Script : Component
{
    /// <summary>The name of the persistent object that carries this layer.</summary>
    public const string ObjectName = "Network_Script";

    /// <summary>Seconds without a heartbeat reply after which the delay sign shows.</summary>
    public const float HeartBeatDelaySeconds = 2f;

    /// <summary>Seconds without a heartbeat reply after which the match is dropped.</summary>
    public const float HeartBeatDropSeconds = 7f;

    public const string UndeclaredNote = "unknown battle message kind ";
    public const string TimeOutNote = "battle connection timed out";

    static Network_Battle_Script? Instance;

    public GamePlay_Script? GameplayInstance;
    public NETWORK_STATE Network_State = NETWORK_STATE.IDEL;
    public float Send_HeartBeat_Time;
    public float Send_HeartBeat_TryTime = 1f;
    public float Recv_HeartBeat_Time;
    public bool Network_Delay_Check;
    public ByteData? Send_Buffer;
    public RECV_GAMEOVER_SATAE Recv_TimerOver_State = RECV_GAMEOVER_SATAE.IDLE;
    public RECV_GAMEOVER_SATAE Recv_RewardEnd_State = RECV_GAMEOVER_SATAE.IDLE;
    public ByteData? Recv_TimerOver_Data;
    public byte Relay_Protocol;
    public uint Relay_User_ID;

    /// <summary>Frames the socket thread has handed on; process-wide, like the connection that fills it.</summary>
    public static Queue<ByteData> Que_ReceiveData
    {
        get => State.Que_ReceiveData;
    }
    public static object Lockobject
    {
        get => State.Lockobject;
    }

    /// <summary>At most this many frames wait; the rest are dropped rather than let a flood grow the queue.</summary>
    public const int MaxQueuedFrames = 1024;
    public static ByteData? Receive_BufferForSaving
    {
        get => State.Receive_BufferForSaving;
        set => State.Receive_BufferForSaving = value;
    }
    public ByteData? Receive_Buffer;
    public NETKIND Receive_Protocol;

    /// <summary>The live layer, found among the loaded objects; never made here (the match context makes it).</summary>
    public static Network_Battle_Script? Getsingleton => Singleton.Reach(ref Instance, null);

    /// <summary>The battle hub of the current battle scene, cached once found; null outside a battle.</summary>
    public GamePlay_Script? Game_Script => GameplayInstance.Live() ?? (GameplayInstance = GamePlay_Script.Getsingleton);

    static Network_MainMenuSoketManager Socket => Network_MainMenuSoketManager.Getsingleton;

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        State_Operation();
        HeartBeat_Oeration();
        Network_Receive_Operation();
    }

    /// <summary>Socket thread: queues one battle frame, kind byte first, for the main thread.</summary>
    public static void Receive_Delegate(byte[] frame)
    {
        var state = State;
        var received = new ByteData(frame);
        lock (state.Lockobject)
        {
            if (state.Que_ReceiveData.Count >= MaxQueuedFrames)
                return;
            state.Receive_BufferForSaving = received;
            state.Que_ReceiveData.Enqueue(received);
        }
    }

    /// <summary>Whether a received frame waits.</summary>
    public static bool Chk_readBuffer()
    {
        lock (Lockobject)
            return Que_ReceiveData.Count > 0;
    }

    /// <summary>Takes the oldest received frame, if one waits, under one hold of the lock the socket thread shares.</summary>
    static bool TryTakeFrame(Received state, out ByteData frame)
    {
        lock (state.Lockobject)
            return state.Que_ReceiveData.TryDequeue(out frame!);
    }

    /// <summary>Takes the oldest received frame.</summary>
    public static ByteData Read_ByteBuffer()
    {
        lock (Lockobject)
            return Que_ReceiveData.Dequeue();
    }

    /// <summary>Frames wait, in order, until the game connection's login is complete.</summary>
    public bool IsPossibleReadBattleRecieveBuffer() => Socket.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE;

    /// <summary>Sends one frame on the game connection; a null payload sends the kind alone.</summary>
    public void Data_Send(NETKIND kind, ByteData? payload)
    {
        if (Socket.IsConnect())
            Socket.NetSendData2(kind, payload, false);
    }

    /// <summary>Logs a failure of the battle side; nothing is closed.</summary>
    public void Disconnect(string note) => DebugX.LogError("Error_Note : " + note);

    /// <summary>
    /// Back to idle when the match is left. The lobby's match search ends with it, whichever way the match
    /// was left, so that a silent connection is reconnected again in the lobby.
    /// </summary>
    public void ClearNetworkBattle()
    {
        Network_State = NETWORK_STATE.IDEL;
        if (Socket.Operation_State == SOKETSERVER_STATE.Play_QUICKJOIN)
            Socket.Operation_State = SOKETSERVER_STATE.IDEL;
    }

    /// <summary>Empties the battle frames that have arrived, each routed by its kind; a failing one is logged and skipped.</summary>
    public void Network_Receive_Operation()
    {
        var state = State;
        while (IsPossibleReadBattleRecieveBuffer() && TryTakeFrame(state, out var frame))
        {
            Receive_Buffer = frame;
            try
            {
                Receive_Protocol = (NETKIND)Receive_Buffer.Getbyte();
                Dispatch(Receive_Protocol, Receive_Buffer);
            }
            catch (Exception error)
            {
                Disconnect(error.Message);
            }
        }
    }

    /// <summary>Sends the heartbeat while joined or playing; while playing, watches for the reply.</summary>
    public void HeartBeat_Oeration()
    {
        if (Network_State is < NETWORK_STATE.QUICKJOIN_OK or > NETWORK_STATE.GAMEPLAY_END)
            return;
        var step = World.Clock.DeltaTime;
        Send_HeartBeat_Time += step;
        if (Send_HeartBeat_TryTime <= Send_HeartBeat_Time)
        {
            Send_HeartBeat_Time = 0f;
            Data_Send(NETKIND.CTS_CONNECTION_RETENTION, null);
        }
        if (Network_State == NETWORK_STATE.GAMEPLAYING)
            WatchHeartBeatReply(step);
    }

    void WatchHeartBeatReply(float step)
    {
        Recv_HeartBeat_Time += step;
        Network_Delay_Check = Recv_HeartBeat_Time >= HeartBeatDelaySeconds;
        if (!Network_Delay_Check)
            return;
        DebugX.Log(
            "Network_Delay : " + Recv_HeartBeat_Time.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        if (Recv_HeartBeat_Time >= HeartBeatDropSeconds)
            SetBattleConnectTimeOut();
    }

    public void Recv_HeartBeat() => Recv_HeartBeat_Time = 0f;

    public void Recv_Connect_TimeOver() => SetBattleConnectTimeOut();

    /// <summary>
    /// Latches a time-over message; the battle hub reads it on a later frame. It is read whole here first, so
    /// that one cut short fails as any other bad frame does, and is not latched to fail the hub later.
    /// </summary>
    public void Recv_TimerOver(ByteData frame)
    {
        var start = frame.DataIndex;
        FixedBody.Read<MatchResult>(frame);
        frame.DataIndex = start;
        Recv_TimerOver_State = RECV_GAMEOVER_SATAE.GET_PROTOCOL;
        Recv_TimerOver_Data = frame;
    }

    /// <summary>
    /// Drops the match when the battle connection is lost. A match whose end has already arrived is not
    /// dropped: when the time-over came but the reward end did not, the reward end is taken as given.
    /// </summary>
    public void SetBattleConnectTimeOut()
    {
        DebugX.LogError(
            "battle connection lagging, state "
                + Network_State
                + " , Recv_TimerOver_State : "
                + Recv_TimerOver_State
                + " , Recv_RewardEnd_State : "
                + Recv_RewardEnd_State
        );
        if (Network_State == NETWORK_STATE.IDEL || Recv_RewardEnd_State != RECV_GAMEOVER_SATAE.IDLE)
            return;
        if (Recv_TimerOver_State != RECV_GAMEOVER_SATAE.IDLE)
        {
            // The match is over but its reward end will not come: hand on the end, so the player can leave.
            Recv_RewardEnd_State = RECV_GAMEOVER_SATAE.GET_PROTOCOL;
            return;
        }
        Network_State = NETWORK_STATE.IDEL;
        Link_Script.i.Network_Disconnect_GamePlay_Setting();
        Socket.Disconnect(DISCONNECT_STATE.TIMEOUT, TimeOutNote);
    }

    static Received State => World.Current.Services.Get<Received>();

    /// <summary>The frames the current world's battle socket has handed on, waiting for its next step.</summary>
    sealed class Received
    {
        public Queue<ByteData> Que_ReceiveData = new();
        public object Lockobject = new();
        public ByteData? Receive_BufferForSaving;
    }
}
