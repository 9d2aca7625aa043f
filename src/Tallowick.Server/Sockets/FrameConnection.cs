using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Tallowick.Protocol.Net;

namespace Tallowick.Server.Sockets;

/// <summary>
/// One accepted socket: reads frames and hands each to its server, and writes frames through a bounded
/// queue. A bad frame, a flood the queue cannot hold or a closed peer ends this connection only.
/// </summary>
public sealed class FrameConnection : IDisposable
{
    /// <summary>Frames waiting to be written at most; a peer that does not read is dropped.</summary>
    public const int MaxQueuedFrames = 256;

    const int ReadBytes = 4096;

    readonly Socket socket;
    readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(MaxQueuedFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait }
    );
    readonly CancellationTokenSource closing = new();
    int closed;

    public FrameConnection(Socket socket)
    {
        this.socket = socket;
        Address = socket.RemoteEndPoint is IPEndPoint end ? end.Address : IPAddress.None;
        if (Address.IsIPv4MappedToIPv6)
            Address = Address.MapToIPv4();
    }

    /// <summary>The peer's address, checked against its web login.</summary>
    public IPAddress Address { get; }

    /// <summary>The user who logged in on this connection; 0 before the login.</summary>
    public uint UserId { get; set; }

    /// <summary>What the server keeps about this connection's user.</summary>
    public object? State { get; set; }

    public bool IsClosed => Volatile.Read(ref closed) != 0;

    /// <summary>Queues one frame; a connection whose queue is full is closed instead.</summary>
    public void Send(byte kind, ReadOnlySpan<byte> payload)
    {
        if (IsClosed)
            return;
        if (!outgoing.Writer.TryWrite(Frame.Build(kind, payload)))
            Close();
    }

    public void Send(byte kind, ByteData body) => Send(kind, body.data.AsSpan(0, body.DataIndex));

    /// <summary>
    /// Reads until the peer leaves, sends what cannot be followed, or overstays a limit: it must log in within
    /// its time, and a frame once begun must arrive whole within its time. Each frame goes to
    /// <paramref name="receive"/>.
    /// </summary>
    public async Task RunAsync(Action<FrameConnection, ByteData> receive, SocketLimits limits)
    {
        var writing = WriteLoopAsync();
        var assembler = new FrameAssembler();
        var read = new byte[ReadBytes];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        TimeSpan? frameBegun = null;
        try
        {
            while (!IsClosed)
            {
                using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
                deadline.CancelAfter(TimeLeft(limits, clock.Elapsed, frameBegun));
                var count = await socket.ReceiveAsync(read.AsMemory(), SocketFlags.None, deadline.Token);
                if (count <= 0)
                    break;
                var delivered = 0;
                var status = assembler.Append(
                    read.AsSpan(0, count),
                    frame =>
                    {
                        delivered++;
                        receive(this, new ByteData(frame));
                    }
                );
                if (status != FrameStatus.Ok)
                    break;
                // A frame begins with the first byte held after the last whole one.
                if (assembler.BufPoint == 0)
                    frameBegun = null;
                else if (delivered > 0 || frameBegun is null)
                    frameBegun = clock.Elapsed;
            }
        }
        catch (Exception error)
            when (error is SocketException or OperationCanceledException or ObjectDisposedException or ByteDataException
            ) { }
        finally
        {
            Close();
            await writing;
        }
    }

    /// <summary>
    /// How long the next read may wait: until the login is due while there is none, and until the frame
    /// begun is due; without either, as long as the peer likes (it keeps itself alive with pings).
    /// </summary>
    TimeSpan TimeLeft(SocketLimits limits, TimeSpan now, TimeSpan? frameBegun)
    {
        var left = Timeout.InfiniteTimeSpan;
        if (UserId == 0)
            left = limits.LoginWithin - now;
        if (frameBegun is { } begun)
        {
            var frameLeft = limits.FrameWithin - (now - begun);
            if (left == Timeout.InfiniteTimeSpan || frameLeft < left)
                left = frameLeft;
        }
        return left == Timeout.InfiniteTimeSpan ? left
            : left < TimeSpan.Zero ? TimeSpan.Zero
            : left;
    }

    async Task WriteLoopAsync()
    {
        try
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync(closing.Token))
                await socket.SendAsync(frame, SocketFlags.None, closing.Token);
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ObjectDisposedException)
        { }
    }

    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
            return;
        outgoing.Writer.TryComplete();
        try
        {
            closing.Cancel();
        }
        // A connection that ended on its own may be disposed by its reader while the server closes it.
        catch (ObjectDisposedException) { }
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
        socket.Close();
    }

    public void Dispose()
    {
        Close();
        closing.Dispose();
    }
}
