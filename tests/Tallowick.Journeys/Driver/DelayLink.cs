using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// A slow link on loopback, between clients and the game socket: every byte is held for a set delay on the
/// journey's clock, each way, and handed on in small pieces of random size, as a slow network splits what
/// was sent. Each direction holds at most <see cref="MostPieces"/> pieces; a full one stops reading until
/// the far end has taken some.
/// </summary>
public sealed class DelayLink : IAsyncDisposable
{
    /// <summary>The largest piece a send is split into, bytes.</summary>
    const int MostPieceBytes = 40;

    const int MostPieces = 4096;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Func<DateTime> now;
    readonly TimeSpan delay;
    readonly List<TcpClient> sockets = [];
    readonly Random random = new(17);
    Task? accepting;

    DelayLink(Func<DateTime> now, TimeSpan delay)
    {
        this.now = now;
        this.delay = delay;
    }

    /// <summary>Where clients connect to.</summary>
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Listens on a free loopback port; <see cref="Open"/> names the socket behind it.</summary>
    public static DelayLink Listen(Func<DateTime> now, TimeSpan delay)
    {
        var link = new DelayLink(now, delay);
        link.listener.Start();
        return link;
    }

    /// <summary>Starts taking clients, each joined to the game socket on <paramref name="port"/>.</summary>
    public void Open(int port) => accepting = AcceptAsync(port);

    async Task AcceptAsync(int port)
    {
        var cancel = stop.Token;
        while (!cancel.IsCancellationRequested)
        {
            TcpClient near;
            try
            {
                near = await listener.AcceptTcpClientAsync(cancel);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            var far = new TcpClient { NoDelay = true };
            near.NoDelay = true;
            await far.ConnectAsync(IPAddress.Loopback, port, cancel);
            lock (sockets)
                sockets.AddRange([near, far]);
            _ = PumpAsync(near, far, cancel);
            _ = PumpAsync(far, near, cancel);
        }
    }

    /// <summary>One direction: pieces are read as they come and written once their delay has passed.</summary>
    async Task PumpAsync(TcpClient from, TcpClient to, CancellationToken cancel)
    {
        var pieces = Channel.CreateBounded<(DateTime Due, byte[] Bytes)>(MostPieces);
        var writing = WriteAsync(pieces.Reader, to, cancel);
        var buffer = new byte[4096];
        try
        {
            var source = from.GetStream();
            int read;
            while ((read = await source.ReadAsync(buffer, cancel)) > 0)
                for (var at = 0; at < read; )
                {
                    int size;
                    lock (random)
                        size = Math.Min(read - at, random.Next(1, MostPieceBytes + 1));
                    await pieces.Writer.WriteAsync((now() + delay, buffer[at..(at + size)]), cancel);
                    at += size;
                }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException) { }
        pieces.Writer.TryComplete();
        await writing;
        to.Close();
        from.Close();
    }

    async Task WriteAsync(ChannelReader<(DateTime Due, byte[] Bytes)> pieces, TcpClient to, CancellationToken cancel)
    {
        try
        {
            var sink = to.GetStream();
            await foreach (var (due, bytes) in pieces.ReadAllAsync(cancel))
            {
                while (now() < due)
                    await Task.Delay(1, cancel);
                await sink.WriteAsync(bytes, cancel);
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException) { }
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        lock (sockets)
            foreach (var socket in sockets)
                socket.Dispose();
        if (accepting is not null)
            await accepting;
        stop.Dispose();
    }
}
