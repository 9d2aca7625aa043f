using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Net.Transport;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Game;

/// <summary>
/// The one connection to the chosen game server: connect and socket login, the retention ping that finds a
/// dead connection, the queue of received lobby messages drained each frame, and the lobby operations.
/// </summary>
public sealed partial class Network_MainMenuSoketManager : Component
{
    public const string ObjectName = "Network_MainMenuSoketManager";
    public const string SocketLabel = "MAINGAMESOCKET";

    /// <summary>Seconds a connect try may take.</summary>
    public const float ConnectTrySeconds = 10f;

    /// <summary>Tries before the failure popup.</summary>
    public const int ConnectTries = 2;

    /// <summary>
    /// Seconds the login reply may take before the player is offered another try. A limit of our own: without
    /// it a server that takes the socket and never answers the login would leave the lobby waiting for ever.
    /// </summary>
    public const float LoginReplySeconds = 10f;

    /// <summary>Received lobby messages held at most; a flood beyond it is dropped.</summary>
    public const int MaxQueued = 4096;

    static Network_MainMenuSoketManager? s_Instance;

    readonly object Lockobject = new();
    readonly Queue<ByteData> Que_Bytedata = new();

    public NetWork_Script Net_Script { get; } = new();
    public SOKETSERVER_STATE ConnectLogin_State = SOKETSERVER_STATE.IDEL;
    public SOKETSERVER_STATE Operation_State = SOKETSERVER_STATE.IDEL;
    public float connecting_Time;
    public int connectingTry_Count;
    public bool IsNetConnected;
    public float PassedRetentionTime;
    public float RecvRetentionTime;
    public ByteData? SendBuffer;
    public DateTime focusOutTime = DateTime.MinValue;
    public float PassedFocusOutTime;

    /// <summary>Seconds since the login message went out without a reply; negative while none is awaited.</summary>
    public float loginWait_Time = -1f;

    public static Network_MainMenuSoketManager Getsingleton =>
        Singleton.Ensure(
            ref s_Instance,
            static () => Singleton.CreatePersistent<Network_MainMenuSoketManager>(ObjectName)
        );

    static User user => UserDataManager.instance.user;

    static bool InLobbyScene => Engine.Scene.World.Current.Scenes.Active.Name == DefineKey.Main;

    protected override void Awake()
    {
        s_Instance = this;
        Net_Script.Delegate_Init(ReciveData_Delegate, ErrorData_Delegate, SocketLabel, null);
    }

    protected override void Update()
    {
        NetLog.Refresh();
        Behaviour_Operation();
        Connect_Operation();
        Retention_Operation();
        Chk_RecieveProcess();
        if (World.Input.GetKeyDown(Key.F5) && UserEditor.Getsingleton.DebugKind == ServerKind.Developer)
            RecvRetentionTime = DefineKey.NETWORK_RETENTION_OVER_TIME;
    }

    /// <summary>Connects and logs in from the next frame on.</summary>
    public void Start_mainMenuServer() => ConnectLogin_State = SOKETSERVER_STATE.CONNECT_START;

    public bool IsConnect() => Net_Script.IsConnected;

    /// <summary>
    /// Entering the lobby connects unless a live connection is up. A connection just closed to choose another
    /// server still reads as up until its silence is noticed, so the closed socket counts, not that view.
    /// </summary>
    public void ConnectForLobby()
    {
        if (!IsNetConnected || !IsConnect())
            Start_mainMenuServer();
    }

    /// <summary>Closes the connection for a reason; <paramref name="note"/> is only logged.</summary>
    public void Disconnect(DISCONNECT_STATE reason, string note)
    {
        switch (reason)
        {
            case DISCONNECT_STATE.NORMALITY:
                break;
            case DISCONNECT_STATE.LOGOUT:
                ConnectLogin_State = SOKETSERVER_STATE.IDEL;
                break;
            case DISCONNECT_STATE.TIMEOUT:
                if (Operation_State != SOKETSERVER_STATE.ERROR_CHECKING)
                    Operation_State = SOKETSERVER_STATE.ERROR;
                break;
            default:
                return;
        }
        DebugX.LogError(note);
        Net_Script.Disconnect();
    }

    public void NetSendData(NETKIND kind, byte[]? body, bool sum) => Net_Script.Send_Data(kind, body, sum);

    public void NetSendData2(NETKIND kind, ByteData? body, bool sum) => Net_Script.Send_Data2(kind, body, sum);

    /// <summary>Adds the frame time; true and back to 0 once the sum reaches <paramref name="max"/>.</summary>
    public static bool TimeCount(ref float time, float max) => Core.Utility.StaticMethod.TimeCount(ref time, max);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            focusOutTime = DateTime.Now;
            return;
        }
        if (focusOutTime > DateTime.MinValue)
            ComeBackFromBackground();
        focusOutTime = DateTime.MinValue;
    }

    protected override void OnApplicationQuit()
    {
        Chat.NetworkChatSoketManager.Getsingleton.DisconnectChatSoket(Chat.CHATDISCONNECT_KIND.Normal);
        Net_Script.Disconnect();
    }

    protected override void OnDestroy() => Net_Script.Disconnect();
}
