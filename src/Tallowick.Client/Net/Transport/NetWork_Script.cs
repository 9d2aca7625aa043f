using System.Net;
using System.Net.Sockets;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Transport;

/// <summary>Receives one frame: its kind byte and payload.</summary>
public delegate void ReceiveDelegate(byte[] packet);

/// <summary>Told of every failure of a connection.</summary>
public delegate void ErrorDelegate();

/// <summary>Told when a connect has completed and receiving has started.</summary>
public delegate void ConnectCompleteDelegate();

/// <summary>
/// One TCP connection with the socket framing: connects, keeps one read outstanding, hands every whole frame
/// to its owner, writes and sends frames, and reports failures. Reads complete on socket worker threads.
/// </summary>
public sealed partial class NetWork_Script
{
    /// <summary>Bytes asked for by each read.</summary>
    public const int LENGTH = 1024;

    /// <summary>The header bytes after the magic: the length and the kind.</summary>
    public const int Buffer_Length = 3;

    readonly object gate = new();
    readonly FrameAssembler assembler = new();
    volatile Socket? socket;

    /// <summary>Counts connects, so that a completion of an earlier try never touches a later socket.</summary>
    int generation;

    ReceiveDelegate? Receive_Delegate;
    ErrorDelegate? Error_Delegate;
    ConnectCompleteDelegate? ConnectComplete_Delegate;

    /// <summary>The owner's label, the first words of every log line of this connection.</summary>
    public string SocketName { get; private set; } = "";

    /// <summary>The byte count of the last completed read.</summary>
    public int EndReceive_Length { get; private set; }

    /// <summary>The code reported by the last completed read or send.</summary>
    public SocketError SocketErrorCode { get; private set; }

    /// <summary>True while a read started on the current connection is outstanding.</summary>
    public bool BeginReceive_Start_Check { get; private set; }

    /// <summary>The stream socket of the current connection; null when disconnected.</summary>
    public Socket? Socket_Client => socket;

    /// <summary>A socket exists and reports itself connected.</summary>
    public bool IsConnected => socket is { Connected: true };

    /// <summary>Bytes waiting in the reassembly buffer.</summary>
    public int BufPoint => assembler.BufPoint;

    public void Delegate_Init(
        ReceiveDelegate _Receive_Delegate,
        ErrorDelegate _Error_Delegate,
        string _name,
        ConnectCompleteDelegate? connectComDel
    )
    {
        Receive_Delegate = _Receive_Delegate;
        Error_Delegate = _Error_Delegate;
        SocketName = _name;
        ConnectComplete_Delegate = connectComDel;
    }

    /// <summary>Makes a socket and connects; a time-out of 0 or less connects asynchronously.</summary>
    public void Connect_Start(string IP_Address, int Port, int timeout)
    {
        try
        {
            var address = Resolve(IP_Address);
            if (address is null)
                return;
            var fresh = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            int attempt;
            lock (gate)
            {
                CloseCurrent();
                BeginReceive_Start_Check = false;
                assembler.Reset();
                socket = fresh;
                attempt = ++generation;
            }
            try
            {
                TryConnect(fresh, attempt, new IPEndPoint(address, Port), timeout);
            }
            catch (Exception error)
            {
                Fail(fresh, attempt, error.Message);
            }
        }
        catch (Exception error)
        {
            Error_DisConnect(error);
        }
    }

    /// <summary>Closes the connection; calling it again does nothing.</summary>
    public void Disconnect()
    {
        // What the step wrote before the close still leaves, as it did when every frame was sent at once.
        Volatile.Read(ref outbox)?.SendWritten();
        lock (gate)
        {
            generation++;
            CloseCurrent();
        }
    }

    void CloseCurrent()
    {
        var current = socket;
        if (current is null)
            return;
        socket = null;
        BeginReceive_Start_Check = false;
        try
        {
            if (current.Connected)
                current.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException) { }
        current.Close();
    }

    static IPAddress? Resolve(string host)
    {
        if (IPAddress.TryParse(host, out var literal))
            return literal;
        var found = Dns.GetHostAddresses(host);
        return found.Length > 0 ? found[0] : null;
    }

    /// <summary>True when <paramref name="attempt"/> is still the connection in use.</summary>
    bool IsCurrent(Socket owner, int attempt) =>
        ReferenceEquals(socket, owner) && Volatile.Read(ref generation) == attempt;

    /// <summary>The failure path: log, tell the owner, close.</summary>
    public void Error_DisConnect(Exception ex) => Error_DisConnect(ex.Message);

    public void Error_DisConnect(string Error_Note)
    {
        NetLog.Error(SocketName + " : Error_Note : " + Error_Note);
        Error_Delegate?.Invoke();
        Disconnect();
    }

    /// <summary>The developer log's words for the end of a try that a later connect replaced.</summary>
    public const string SupersededTry = "a replaced connect ended: ";

    /// <summary>The failure path of one connection only: a stale try does not close its successor.</summary>
    void Fail(Socket owner, int attempt, string note)
    {
        if (!IsCurrent(owner, attempt))
        {
            NetLog.Info(SocketName + " : " + SupersededTry + note);
            owner.Close();
            return;
        }
        Error_DisConnect(note);
    }
}
