using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Net.Transport;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Chat;

/// <summary>
/// The connection to the chat server: connect and login, retention pings in the lobby, reconnection after
/// silence, and the chat server's messages turned into lines of the lobby chat list.
/// </summary>
public sealed partial class NetworkChatSoketManager : Component
{
    public const string ObjectName = "NetworkChatSoketManager";
    public const string SocketLabel = "CHATSOCKET";
    public const float TRY_RETENTION_TIME = 10f;

    /// <summary>Seconds a connect may take before the lobby tries again.</summary>
    public const float ConnectRetrySeconds = 10f;

    /// <summary>Received chat messages held at most.</summary>
    public const int MaxQueued = 4096;

    static NetworkChatSoketManager? s_Instance;

    readonly object Lockobject = new();
    readonly Queue<ByteData> Que_Bytedata = new();

    public NetWork_Script ChatNet { get; } = new();
    public SOKETSERVER_STATE ConnectLogin_State = SOKETSERVER_STATE.IDEL;
    public ByteData? SendBuffer;
    public ByteData? RecieveBuffer;
    public bool IsNetChatConnected;
    public float PassedRetentionTime;
    public float RecvRetentionTime;

    /// <summary>Seconds spent in the current connect try.</summary>
    public float connecting_Time;

    public static NetworkChatSoketManager Getsingleton =>
        Singleton.Ensure(ref s_Instance, static () => Singleton.CreatePersistent<NetworkChatSoketManager>(ObjectName));

    static User user => UserDataManager.instance.user;

    static bool InLobbyScene => Engine.Scene.World.Current.Scenes.Active.Name == DefineKey.Main;

    protected override void Awake()
    {
        s_Instance = this;
        ChatNet.Delegate_Init(ReciveData_Delegate, ErrorData_Delegate, SocketLabel, null);
    }

    protected override void Update()
    {
        NetLog.Refresh();
        Operation_Connection();
        Operation_ProcessReceivedData();
    }

    /// <summary>
    /// The lobby's request for the chat: starts a connection unless one is up or under way, or nobody is signed in
    /// to speak in it.
    /// </summary>
    public void Start_ChatSocketSever()
    {
        if (!IsSignedIn(user.user_Users.UserID))
            return;
        if (!IsNetChatConnected && ConnectLogin_State < SOKETSERVER_STATE.CONNECTING_OK)
            ConnectLogin_State = SOKETSERVER_STATE.CONNECT_START;
    }

    /// <summary>The user the connection was opened for; 0 while none is.</summary>
    uint chatUserId;

    /// <summary>A user is signed in, and it is this one.</summary>
    static bool IsSignedIn(uint userId) =>
        userId != 0 && user.LogInState == Login_State.LogedIn && user.user_Users.UserID == userId;

    /// <summary>
    /// Whatever ended the sign-in (a reset after an error, the way back to the server choice, another account),
    /// the chat connection ends with it: it would otherwise stay in, and reconnect, as the user who left.
    /// </summary>
    bool EndedWithTheSignIn()
    {
        if (ConnectLogin_State == SOKETSERVER_STATE.IDEL)
            return false;
        var id = ConnectLogin_State == SOKETSERVER_STATE.CONNECT_START ? user.user_Users.UserID : chatUserId;
        if (IsSignedIn(id))
            return false;
        DisconnectChatSoket(CHATDISCONNECT_KIND.Logout);
        return true;
    }

    void Operation_Connection()
    {
        if (EndedWithTheSignIn())
            return;
        switch (ConnectLogin_State)
        {
            case SOKETSERVER_STATE.CONNECT_START:
                ChatSocketServerConnect();
                ConnectLogin_State = SOKETSERVER_STATE.CONNECTING;
                break;
            case SOKETSERVER_STATE.CONNECTING:
                WaitForConnection();
                break;
            case SOKETSERVER_STATE.LOGIN_START:
                Send_CTS_ChatLogin();
                ConnectLogin_State = SOKETSERVER_STATE.LOGIN_COMPLETE;
                break;
            case SOKETSERVER_STATE.LOGIN_COMPLETE:
                PassedRetentionTime = TRY_RETENTION_TIME;
                RecvRetentionTime = 0f;
                ConnectLogin_State = SOKETSERVER_STATE.RECONNECT_START;
                break;
            case SOKETSERVER_STATE.RECONNECT_START:
                RetentionProcess();
                break;
        }
    }

    void ChatSocketServerConnect()
    {
        var server = user.User_ChatServer;
        chatUserId = user.user_Users.UserID;
        connecting_Time = 0f;
        DebugX.Log("chat: connecting to " + server.PubIp + ", port " + server.CnPort);
        ChatNet.Connect_Start(server.PubIp, server.CnPort, 0);
    }

    /// <summary>A refused or silent connect is tried again while the player is in the lobby.</summary>
    void WaitForConnection()
    {
        if (ChatNet.IsConnected)
        {
            DebugX.Log("chat: connected");
            ConnectLogin_State = SOKETSERVER_STATE.LOGIN_START;
            return;
        }
        if (!InLobbyScene)
            return;
        connecting_Time += World.Clock.DeltaTime;
        if (connecting_Time < ConnectRetrySeconds)
            return;
        ChatNet.Disconnect();
        ConnectLogin_State = SOKETSERVER_STATE.CONNECT_START;
    }

    void RetentionProcess()
    {
        if (!InLobbyScene)
            return;
        if (Core.Utility.StaticMethod.TimeCount(ref PassedRetentionTime, TRY_RETENTION_TIME))
            ChatNet.Send_Data3(CT_NETKIND.CTS_CONNECTION_RETENTION, null, false);
        RecvRetentionTime += World.Clock.DeltaTime;
        if (RecvRetentionTime < DefineKey.NETWORK_RETENTION_OVER_TIME)
        {
            IsNetChatConnected = true;
            return;
        }
        IsNetChatConnected = false;
        DebugX.LogError("Chat server silent: reconnecting");
        ChatNet.Disconnect();
        ConnectLogin_State = SOKETSERVER_STATE.CONNECT_START;
    }

    /// <summary>Sends one retention ping at once, outside the timer.</summary>
    public void TestRetention() => ChatNet.Send_Data3(CT_NETKIND.CTS_CONNECTION_RETENTION, null, false);

    public void DisconnectChatSoket(CHATDISCONNECT_KIND disconnectKnd)
    {
        var why = disconnectKnd switch
        {
            CHATDISCONNECT_KIND.Force => "chat closed by the player",
            CHATDISCONNECT_KIND.Logout => "chat closed by logging out",
            CHATDISCONNECT_KIND.Normal => "chat closed as the game quits",
            _ => null,
        };
        if (why is not null)
            DebugX.Log(why);
        ClearDisconnectChatSocketServer();
    }

    public void ClearDisconnectChatSocketServer()
    {
        IsNetChatConnected = false;
        ConnectLogin_State = SOKETSERVER_STATE.IDEL;
        RecvRetentionTime = 0f;
        chatUserId = 0;
        ChatNet.Disconnect();
    }

    /// <summary>Socket thread: the failure is logged and the socket closed; the state machine recovers.</summary>
    void ErrorData_Delegate()
    {
        NetLog.Error("# CHAT SOCEKT ERROR ");
        ChatNet.Disconnect();
    }

    protected override void OnDestroy() => ChatNet.Disconnect();
}
