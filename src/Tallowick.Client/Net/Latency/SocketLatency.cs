using System.Globalization;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Net.Transport;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Latency;

/// <summary>
/// One latency probe: its own connection to one candidate game server, three retention pings one after the
/// other, and their average reply time. Replies are handled on the socket worker thread.
/// </summary>
public sealed class SocketLatency
{
    /// <summary>Told when the probe's connection fails.</summary>
    public delegate void ErrorDelegate(SocketLatency failed);

    public const int TryMaxCount = 3;

    static object LockObject
    {
        get => State.LockObject;
    }

    /// <summary>The clock of every probe; tests may replace it.</summary>
    public static Func<DateTime> Clock
    {
        get => State.Clock;
        set => State.Clock = value;
    }

    readonly List<double> LatencyTimes = [];
    NetWork_Script m_Socket = new();
    ErrorDelegate? ErrorCallback;
    Thread? _thread;
    int TryRententionCnt;
    DateTime startPingTime;
    volatile bool isComplete;
    float average;

    /// <summary>The candidate's sub-index.</summary>
    public byte GameServerInfoIndex { get; private set; }

    /// <summary>The average reply time in milliseconds; published before <see cref="IsCompleteCalcLatency"/>.</summary>
    public float LatencyAverageTime => Volatile.Read(ref average);

    /// <summary>True once three replies have arrived and the average is known.</summary>
    public bool IsCompleteCalcLatency => isComplete;

    public bool IsSendRetention { get; private set; }

    /// <summary>The last reply, as read.</summary>
    public ByteData? RecieveBuffer { get; private set; }

    public static DateTime now
    {
        get
        {
            lock (LockObject)
                return Clock();
        }
    }

    /// <summary>Resets the probe and starts connecting on a thread of its own.</summary>
    public void Init(GameServer_Info _serverInfo, ErrorDelegate _errorCallback)
    {
        IsSendRetention = false;
        isComplete = false;
        average = 0;
        TryRententionCnt = 0;
        LatencyTimes.Clear();
        ErrorCallback = _errorCallback;
        GameServerInfoIndex = _serverInfo.SubIdx;
        m_Socket = new NetWork_Script();
        m_Socket.Delegate_Init(
            ReciveData_Delegate,
            ErrorData_Delegate,
            string.Format(CultureInfo.InvariantCulture, "server {0} latency socket", _serverInfo.SubIdx),
            CompleteConnectSocket
        );
        var timeout = TableDataManager.instance.Get_ClientConstValue(ClientConstValueKind.SocketTimeOutForLatency);
        var ip = _serverInfo.PubIp;
        var port = _serverInfo.CnPort;
        _thread = new Thread(() => ConnectStartSocket(ip, port, timeout))
        {
            IsBackground = true,
            Name = "latency probe",
        };
        _thread.Start();
    }

    void ConnectStartSocket(string ip, ushort port, int timeout)
    {
        NetLog.Info(m_Socket.SocketName + " connecting, address " + ip + ", port " + port);
        m_Socket.Connect_Start(ip, port, timeout);
    }

    void CompleteConnectSocket()
    {
        NetLog.Info(m_Socket.SocketName + " connected");
        SendRetention();
    }

    void SendRetention()
    {
        if (TryRententionCnt >= TryMaxCount)
            return;
        startPingTime = now;
        TryRententionCnt++; // counted first: the reply may arrive before the send call returns
        m_Socket.Send_Data(NETKIND.CTS_CONNECTION_RETENTION, null, false);
    }

    void ReciveData_Delegate(byte[] packet_Data)
    {
        RecieveBuffer = new ByteData(packet_Data);
        if ((NETKIND)RecieveBuffer.Getbyte() != NETKIND.STC_CONNECTION_RETENTION)
            return;
        LatencyTimes.Add((now - startPingTime).TotalMilliseconds);
        if (LatencyTimes.Count >= TryMaxCount && !isComplete)
            Complete();
        SendRetention();
    }

    void Complete()
    {
        var sum = 0.0;
        foreach (var time in LatencyTimes)
            sum += time;
        Volatile.Write(ref average, (float)(sum / TryMaxCount));
        isComplete = true;
        NetLog.Info(m_Socket.SocketName + " average delay " + average.ToString(CultureInfo.InvariantCulture) + " ms");
    }

    void ErrorData_Delegate() => ErrorCallback?.Invoke(this);

    public bool IsConnectSocket() => m_Socket.IsConnected;

    public void Disconnect() => m_Socket.Disconnect();

    /// <summary>Sends the remaining pings back to back, once per probe, while the connection is up.</summary>
    public void UpdateTryRetendtion()
    {
        if (!m_Socket.IsConnected || IsSendRetention)
            return;
        IsSendRetention = true;
        while (TryRententionCnt < TryMaxCount)
            SendRetention();
    }

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public object LockObject = new();
        public Func<DateTime> Clock = static () => DateTime.Now;
    }
}
