using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Tallowick.Protocol.Net;

namespace Tallowick.Server.Sockets;

/// <summary>
/// A listening socket that speaks the frame format; each kind of server says what a frame does. A frame
/// whose body cannot be read closes that one connection.
/// </summary>
public abstract class FrameServer : IAsyncDisposable
{
    readonly ConcurrentDictionary<FrameConnection, Task> connections = new();
    readonly ConcurrentDictionary<IPAddress, int> perAddress = new();
    readonly Action<string>? log;
    TcpListener? listener;
    Task? accepting;

    protected FrameServer(ISessionDirectory sessions, Action<string>? log)
    {
        Sessions = sessions;
        this.log = log;
    }

    protected ISessionDirectory Sessions { get; }

    /// <summary>
    /// How long a peer has to log in and to finish a frame, and how many connections an address may hold, so
    /// that idle or stalled sockets from one address cannot lock everyone else out.
    /// </summary>
    public SocketLimits Limits { get; init; } = SocketLimits.Default;

    /// <summary>The port bound, once started.</summary>
    public int Port { get; private set; }

    public void Start(IPAddress address, int port)
    {
        listener = new TcpListener(address, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        accepting = AcceptLoopAsync(listener);
    }

    async Task AcceptLoopAsync(TcpListener listening)
    {
        while (true)
        {
            Socket socket;
            try
            {
                socket = await listening.AcceptSocketAsync();
            }
            // A stop between two accepts leaves the listener not listening: that ends the loop too.
            catch (Exception error)
                when (error is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            socket.NoDelay = true;
            var connection = new FrameConnection(socket);
            if (!Admit(connection.Address))
            {
                connection.Dispose();
                continue;
            }
            connections[connection] = Task.Run(() => ServeAsync(connection));
        }
    }

    /// <summary>Counts a new connection against its address's share and the total; false when either is full.</summary>
    bool Admit(IPAddress address)
    {
        if (connections.Count >= Limits.Total)
            return false;
        var held = perAddress.AddOrUpdate(address, 1, (_, n) => n + 1);
        if (held <= Limits.PerAddress)
            return true;
        Release(address);
        return false;
    }

    void Release(IPAddress address)
    {
        if (perAddress.AddOrUpdate(address, 0, (_, n) => n - 1) <= 0)
            perAddress.TryRemove(KeyValuePair.Create(address, 0));
    }

    async Task ServeAsync(FrameConnection connection)
    {
        try
        {
            await connection.RunAsync(Receive, Limits);
        }
        finally
        {
            connections.TryRemove(connection, out _);
            Release(connection.Address);
            Left(connection);
            connection.Dispose();
        }
    }

    void Receive(FrameConnection connection, ByteData frame)
    {
        var kind = frame.Getbyte();
        try
        {
            Handle(connection, kind, frame);
        }
        catch (Exception error)
        {
            // A body that cannot be read, or one the handler cannot follow, ends this connection only.
            log?.Invoke($"{GetType().Name}: bad frame of kind {kind} from {connection.Address}: {error.Message}");
            connection.Close();
        }
    }

    /// <summary>One frame; its reader stands after the kind byte. Runs on the connection's reading thread.</summary>
    protected abstract void Handle(FrameConnection connection, byte kind, ByteData body);

    /// <summary>A connection has ended.</summary>
    protected virtual void Left(FrameConnection connection) { }

    /// <summary>Every open connection.</summary>
    protected ICollection<FrameConnection> Connections => connections.Keys;

    protected void Log(string line) => log?.Invoke(line);

    public async ValueTask DisposeAsync()
    {
        listener?.Stop();
        if (accepting is not null)
            await accepting;
        foreach (var connection in connections.Keys)
            connection.Close();
        await Task.WhenAll(connections.Values);
        GC.SuppressFinalize(this);
    }
}
