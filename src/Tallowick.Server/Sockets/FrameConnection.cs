using System.Net;
using System.Net.Sockets;
using Tallowick.Protocol.Net;

namespace Tallowick.Server.Sockets;

/// <summary>
/// One accepted socket: reads frames and hands each to its server, and writes frames through a bounded
/// queue. A bad frame, a flood the queue cannot hold or a closed peer ends this connection only. The frames
/// queued while a write is under way leave together in the next one, so that a busy match costs a write
/// per peer and burst, not one per frame, and a sender wakes a writer only when none is running.
/// </summary>
public sealed class FrameConnection : IDisposable
{
    /// <summary>Frames waiting to be written at most; a peer that does not read is dropped.</summary>
    public const int MaxQueuedFrames = 256;

    const int ReadBytes = 4096;

    /// <summary>The queue's first size; it grows to what a burst needs.</summary>
    const int QueueBytes = 1024;

    readonly Socket socket;
    readonly CancellationTokenSource closing = new();
    readonly Lock queueLock = new();

    /// <summary>The frames waiting, back to back, and the buffer the write under way sends from.</summary>
    byte[] queued = new byte[QueueBytes];
    byte[] sending = new byte[QueueBytes];
    int queuedBytes;
    int queuedFrames;

    /// <summary>A write is under way or about to start; only then do frames wait in the queue without a writer.</summary>
    bool writing;
    Task writes = Task.CompletedTask;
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
        Frame.Check(payload);
        bool full;
        lock (queueLock)
        {
            full = queuedFrames >= MaxQueuedFrames;
            if (!full)
            {
                var length = Frame.HeaderBytes + payload.Length;
                if (queued.Length - queuedBytes < length)
                    Array.Resize(ref queued, Math.Max(queued.Length * 2, queuedBytes + length));
                Frame.Write(queued.AsSpan(queuedBytes), kind, payload);
                queuedBytes += length;
                queuedFrames++;
                if (!writing)
                {
                    writing = true;
                    if (deferred is { } later)
                        later.Add(this);
                    else
                        StartWriting();
                }
            }
        }
        if (full)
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
        var assembler = new FrameAssembler();
        var read = new byte[ReadBytes];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        TimeSpan? frameBegun = null;
        try
        {
            while (!IsClosed)
            {
                var left = TimeLeft(limits, clock.Elapsed, frameBegun);
                int count;
                // A read with no time limit, the common one in play, needs no timer of its own.
                if (left == Timeout.InfiniteTimeSpan)
                    count = await socket.ReceiveAsync(read.AsMemory(), SocketFlags.None, closing.Token);
                else
                {
                    using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
                    deadline.CancelAfter(left);
                    count = await socket.ReceiveAsync(read.AsMemory(), SocketFlags.None, deadline.Token);
                }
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
            await Writes();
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

    /// <summary>Connections whose writer waits for the end of this thread's <see cref="DeferWrites"/> scope.</summary>
    [ThreadStatic]
    static List<FrameConnection>? deferred;

    /// <summary>The list of this thread's last scope, kept for its next one, so that a match step allocates none.</summary>
    [ThreadStatic]
    static List<FrameConnection>? spare;

    /// <summary>
    /// Until the scope ends, frames sent on this thread are queued in order but no writer is woken for them;
    /// the end wakes one for each connection that needs it. A server holds its lock over a message's whole
    /// handling and opens the scope outside it, so that waking threads never lengthens the time it holds it.
    /// </summary>
    public static WriteScope DeferWrites()
    {
        if (deferred is not null)
            return default;
        deferred = spare ?? [];
        spare = null;
        return new WriteScope(deferred);
    }

    /// <summary>The end of a <see cref="DeferWrites"/> scope; the default one, for a nested scope, does nothing.</summary>
    public readonly struct WriteScope(List<FrameConnection>? waiting) : IDisposable
    {
        public void Dispose()
        {
            if (waiting is null)
                return;
            deferred = null;
            foreach (var connection in waiting)
                connection.StartWriting();
            waiting.Clear();
            spare = waiting;
        }
    }

    void StartWriting()
    {
        lock (queueLock)
            writes = Task.Run(WriteQueuedAsync);
    }

    /// <summary>Writes what is queued, all of it at once, until the queue is empty.</summary>
    async Task WriteQueuedAsync()
    {
        try
        {
            while (true)
            {
                int length;
                lock (queueLock)
                {
                    if (queuedBytes == 0 || IsClosed)
                    {
                        writing = false;
                        return;
                    }
                    (sending, queued) = (queued, sending);
                    length = queuedBytes;
                    queuedBytes = 0;
                    queuedFrames = 0;
                }
                await socket.SendAsync(sending.AsMemory(0, length), SocketFlags.None, closing.Token);
            }
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ObjectDisposedException)
        {
            lock (queueLock)
                writing = false;
        }
    }

    /// <summary>The write under way, if any.</summary>
    Task Writes()
    {
        lock (queueLock)
            return writes;
    }

    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
            return;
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
