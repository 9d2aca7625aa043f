using System.Net;
using System.Net.Sockets;

namespace Tallowick.Server.Tests.Sockets;

/// <summary>A bare TCP peer of the socket servers: writes literal bytes and reads frames back.</summary>
public sealed class RawSocket : IAsyncDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly TcpClient client;
    NetworkStream stream = null!;

    RawSocket(IPAddress? from) => client = from is null ? new TcpClient() : new TcpClient(new IPEndPoint(from, 0));

    /// <summary>Connects to a loopback port, from another loopback address when one is given.</summary>
    public static async Task<RawSocket> ConnectAsync(int port, IPAddress? from = null)
    {
        var raw = new RawSocket(from);
        await raw.client.ConnectAsync(IPAddress.Loopback, port);
        raw.stream = raw.client.GetStream();
        return raw;
    }

    public Task SendAsync(params byte[] bytes) => stream.WriteAsync(bytes).AsTask();

    /// <summary>The next whole frame, magic and length included.</summary>
    public async Task<byte[]> ReadFrameAsync()
    {
        using var timeout = new CancellationTokenSource(Patience);
        var head = new byte[5];
        await stream.ReadExactlyAsync(head, timeout.Token);
        var length = head[3] | (head[4] << 8);
        var rest = new byte[length];
        await stream.ReadExactlyAsync(rest, timeout.Token);
        return [.. head, .. rest];
    }

    /// <summary>True once the server has closed the connection.</summary>
    public async Task<bool> IsClosedAsync()
    {
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            var buffer = new byte[64];
            while (true)
            {
                if (await stream.ReadAsync(buffer, timeout.Token) == 0)
                    return true;
            }
        }
        catch (IOException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public ValueTask DisposeAsync()
    {
        client.Dispose();
        return ValueTask.CompletedTask;
    }
}
