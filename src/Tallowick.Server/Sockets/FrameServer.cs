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
    /// <summary>Connections held at most; later ones are refused.</summary>
    public const int MaxConnections = 512;

    readonly ConcurrentDictionary<FrameConnection, Task> connections = new();
    readonly Action<string>? log;
    TcpListener? listener;
    Task? accepting;

    protected FrameServer(ISessionDirectory sessions, Action<string>? log)
    {
        Sessions = sessions;
        this.log = log;
    }

    protected ISessionDirectory Sessions { get; }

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
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                return;
            }
            if (connections.Count >= MaxConnections)
            {
                socket.Close();
                continue;
            }
            socket.NoDelay = true;
            var connection = new FrameConnection(socket);
            connections[connection] = Task.Run(() => ServeAsync(connection));
        }
    }

    async Task ServeAsync(FrameConnection connection)
    {
        try
        {
            await connection.RunAsync(Receive);
        }
        finally
        {
            connections.TryRemove(connection, out _);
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
