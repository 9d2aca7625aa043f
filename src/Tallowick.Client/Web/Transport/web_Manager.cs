using System.Collections;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Transport;

/// <summary>
/// The web queue: sends queued requests strictly one after another, hands each reply to the reply handling,
/// drops everything on a time-out or transport failure, and asks for the server time after an idle hour.
/// </summary>
public sealed partial class web_Manager : Component
{
    public const float TimeOutWebConnectingTime = 10.0f;
    const float IdleRefreshSeconds = 3600f;
    const string LobbyScene = "Main";

    static web_Manager? recorded;

    /// <summary>Server folder by protocol value / 10.</summary>
    public static readonly IReadOnlyDictionary<int, string> ProtocolForder = WebPath.Folders;

    /// <summary>How requests travel; tests put a fake here.</summary>
    public static IWebTransport Transport
    {
        get => State.Transport;
        set => State.Transport = value;
    }

    /// <summary>Base address of the web server, ending in "/".</summary>
    public string URL = "";
    public readonly Queue<netData> Que_NetData = new();
    public IWebExchange? www;
    public string webWorkingLog = "";
    public bool IsWebConnecting;

    /// <summary>Seconds the request in flight has been waiting.</summary>
    public float webConnectTime;
    public Routine? waitWebConnectRetention;
    Routine? sending;

    /// <summary>The transport: the recorded one, else one in the loaded scenes, else a new persistent one.</summary>
    public static web_Manager Getsingleton =>
        Singleton.Ensure(ref recorded, static () => Singleton.CreatePersistent<web_Manager>("web_Manager"));

    protected override void Awake()
    {
        recorded = this;
        ConnectTextStore();
    }

    /// <summary>The text store asks for a language's server texts through this queue while the user is logged in.</summary>
    static void ConnectTextStore()
    {
        TextDataManager.RequestServerTexts = static language => webRequest.GetTextData(language, null);
        TextDataManager.IsLoggedIn = static () => UserDataManager.instance.user.LogInState == Login_State.LogedIn;
    }

    protected override void Update() => Operation_ChkWebTimeOut();

    /// <summary>Appends a request and sends it when nothing else is in flight.</summary>
    public void Enqueue(netData data)
    {
        Que_NetData.Enqueue(data);
        Send_WebProtocol();
    }

    /// <summary>Sends the oldest queued request unless one is in flight; with an empty queue goes idle.</summary>
    public void Send_WebProtocol()
    {
        if (www is not null)
            return;
        if (Que_NetData.Count > 0)
        {
            sending = StartRoutine(SendRoutine(Que_NetData.Dequeue()));
            return;
        }
        IsWebConnecting = false;
        WebHost.LoadingUI(false);
        Process_WebConnectRetention(true);
    }

    /// <summary>The address of a protocol: the check-server address, or URL + folder + "/" + name.</summary>
    public string AddressOf(ProtocolName protocol) =>
        protocol == ProtocolName.CheckServer ? WebHost.CheckServerUrl() : URL + WebPath.Of(protocol);

    IEnumerator SendRoutine(netData data)
    {
        var exchange = Start(data);
        while (!exchange.IsDone)
            yield return null;
        if (www != exchange)
        {
            // Dropped by a time-out or a reset meanwhile: that was reported once, and a newer request is not ours.
            exchange.Dispose();
            yield break;
        }
        try
        {
            if (exchange.Error.Length == 0)
                HandleReply(data, exchange);
            else
                WebConnectionError(exchange.Error);
        }
        finally
        {
            Send_WebProtocol();
        }
    }

    IWebExchange Start(netData data)
    {
        var exchange = data.get_WebSend(AddressOf(data.protocolName));
        www = exchange;
        IsWebConnecting = true;
        WebHost.LoadingUI(true);
        Process_WebConnectRetention(false);
        webWorkingLog = $"Try Request data {data.protocolName}";
        return exchange;
    }

    void HandleReply(netData data, IWebExchange exchange)
    {
        var text = exchange.Text;
        DebugX.Log($"return : <b><color=#00962B>{LogMask.Apply(text)}</color></b>");
        try
        {
            webResponse.ResponseProcessing(text, data);
            DebugX.Log($"complete {data.protocolName} data ");
        }
        finally
        {
            ClearWebConnection();
        }
    }

    /// <summary>Counts the wait of the request in flight in game time and drops the queue after ten seconds.</summary>
    void Operation_ChkWebTimeOut()
    {
        if (!IsWebConnecting)
            return;
        webConnectTime += World.Clock.DeltaTime;
        if (webConnectTime < TimeOutWebConnectingTime)
            return;
        DebugX.Log("web request timed out");
        WebConnectionError("TimeOut");
    }

    /// <summary>A transport failure: drops the request in flight and the whole queue without any callback.</summary>
    public void WebConnectionError(string error)
    {
        WebHost.LoadingUI(false);
        ClearWebConnection();
        if (sending is { IsDone: false })
            sending.Stop();
        Que_NetData.Clear();
        UserDataManager.instance.Que_OtherUserIDs.Clear();
        DebugX.LogError("web request failed: " + error);
        if (error.Length > 0)
            Process_WebErrorPopup(WebErrorKind.Null, ProtocolName.NONE, null);
    }

    /// <summary>Forgets the request in flight without any report.</summary>
    public void ClearWebConnection()
    {
        webConnectTime = 0;
        IsWebConnecting = false;
        www?.Dispose();
        www = null;
    }

    /// <summary>True restarts the idle routine; false stops it.</summary>
    public void Process_WebConnectRetention(bool isStartRetention)
    {
        StopRoutine(waitWebConnectRetention);
        waitWebConnectRetention = isStartRetention ? StartRoutine(IdleRoutine()) : null;
    }

    IEnumerator IdleRoutine()
    {
        yield return Wait.Seconds(IdleRefreshSeconds);
        webRequest.GetServerTime(null);
    }

    /// <summary>Used when the game server cannot be reached: drops that connection, resets the screens and the own user.</summary>
    public void Reset_Process()
    {
        WebHost.ResetConnectionAndScreens("connection reset after an error");
        UserDataManager.instance.user.Init();
    }

    /// <summary>Yes of the not-enough-goods popup: the store on the tab of the spent currency.</summary>
    public void Callback_WebErrorPopupNotEnoughGood() =>
        WebHost.OpenStore(webRequest.nowUseGoods == ITEMTYPE.GOLD ? ShopTitleKind.Gold : ShopTitleKind.Gem);

    /// <summary>Yes of the no-longer-in-a-clan popup: refreshes the clan screen.</summary>
    public void Callback_WebErrorDontJoinClan() => WebHost.RefreshClanScreen();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            DebugX.Log("Application paused");
            WebHost.ScheduleReminders();
            return;
        }
        DebugX.Log("Application resumed");
        if (!WebHost.Switches.QuickLogin && WebHost.ActiveSceneName() == LobbyScene)
            webRequest.GetServerTime(null);
        WebHost.CancelReminders();
    }

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public IWebTransport Transport = new HttpWebTransport();
    }
}
