using System.Net;
using System.Net.Sockets;
using Tallowick.Protocol.Net;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// A link on loopback between clients and one socket of the server that passes frames on as they are, until
/// told to spoil the traffic of the connections it was told to pick: then, both ways, it flips bits, cuts or
/// lengthens bodies, gives a body another kind, sends again a frame that it saw earlier on any connection, or
/// breaks the framing itself, each by a seeded draw. It can also cut or stall the picked connections. Every
/// frame it passes is kept (the last <see cref="KeptFrames"/> of each way), so that replays are of real traffic.
/// </summary>
public sealed class FaultLink : IAsyncDisposable
{
    const int KeptFrames = 2048;

    /// <summary>A frame is spoilt one time in this many, while spoiling is on.</summary>
    const int SpoilEvery = 3;

    /// <summary>Of the spoilt frames, one in this many breaks the framing, which ends the connection.</summary>
    const int BreakFramingEvery = 400;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<Pair> pairs = [];
    readonly List<byte[]>[] kept =
    [
        [],
        [],
    ];
    readonly Random random;
    Task? accepting;
    long spoilt;

    FaultLink(int seed) => random = new Random(seed);

    /// <summary>Where clients connect to.</summary>
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>
    /// The user whose connections are picked: a connection whose first frame towards the server is a login
    /// of this user (both sockets' logins begin with the user id).
    /// </summary>
    public uint PickUser
    {
        get => Volatile.Read(ref pickUser);
        set => Volatile.Write(ref pickUser, value);
    }

    uint pickUser;

    /// <summary>While true, the picked connections' frames are spoilt both ways.</summary>
    public bool Spoiling { get; set; }

    /// <summary>
    /// Frames of the earlier traffic towards the clients that follow each frame to a picked client while spoiling
    /// is on, each spoilt or replayed as it was: more inputs for each frame that play gives. Towards the server a
    /// bad frame ends the connection, so more inputs there come from a <see cref="FrameFlood"/> instead.
    /// </summary>
    public int Burst { get; set; }

    /// <summary>While true, nothing moves on the picked connections either way; what arrives waits.</summary>
    public bool Stalled { get; set; }

    /// <summary>Frames spoilt so far, both ways together.</summary>
    public long Spoilt => Interlocked.Read(ref spoilt);

    /// <summary>Frames passed so far, both ways together.</summary>
    public int Seen
    {
        get
        {
            lock (kept)
                return seen;
        }
    }

    int seen;

    public static FaultLink Listen(int seed)
    {
        var link = new FaultLink(seed);
        link.listener.Start();
        return link;
    }

    /// <summary>Starts taking clients, each joined to the socket on <paramref name="port"/>.</summary>
    public void Open(int port)
    {
        ServerPort = port;
        accepting = AcceptAsync(port);
    }

    /// <summary>The server's own socket, behind the link.</summary>
    public int ServerPort { get; private set; }

    /// <summary>Closes every picked connection now, as a lost network would.</summary>
    public void Cut()
    {
        lock (pairs)
            foreach (var pair in pairs)
                if (pair.Picked)
                    pair.Close();
    }

    sealed class Pair(TcpClient near, TcpClient far)
    {
        public readonly TcpClient Near = near;
        public readonly TcpClient Far = far;
        public uint UserId;
        public bool LoginSeen;
        public byte[]? Login;
        public FaultLink Link = null!;

        /// <summary>Held while bytes are written towards the client, which the server's frames and injected ones share.</summary>
        public readonly SemaphoreSlim ToNear = new(1, 1);

        public volatile bool Closed;

        public bool Picked => UserId != 0 && UserId == Link.PickUser;

        public void Close()
        {
            Closed = true;
            Near.Close();
            Far.Close();
        }
    }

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
            try
            {
                await far.ConnectAsync(IPAddress.Loopback, port, cancel);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException)
            {
                near.Close();
                continue;
            }
            var pair = new Pair(near, far) { Link = this };
            lock (pairs)
                pairs.Add(pair);
            _ = PumpAsync(pair, near, far, 0, cancel);
            _ = PumpAsync(pair, far, near, 1, cancel);
        }
    }

    /// <summary>One direction (0 towards the server): whole frames are passed on, spoilt or not.</summary>
    async Task PumpAsync(Pair pair, TcpClient from, TcpClient to, int way, CancellationToken cancel)
    {
        var buffer = new byte[Frame.BufferBytes * 2];
        var held = 0;
        try
        {
            var source = from.GetStream();
            var sink = to.GetStream();
            int read;
            while ((read = await source.ReadAsync(buffer.AsMemory(held), cancel)) > 0)
            {
                held += read;
                var used = 0;
                while (NextFrame(buffer.AsSpan(used, held - used)) is var length and > 0)
                {
                    var frame = buffer[used..(used + length)];
                    used += length;
                    Keep(way, frame);
                    if (way == 0 && !pair.LoginSeen)
                    {
                        pair.LoginSeen = true;
                        if (frame.Length >= Frame.HeaderBytes + 4)
                            (pair.UserId, pair.Login) = (BitConverter.ToUInt32(frame, Frame.HeaderBytes), frame);
                    }
                    while (pair.Picked && Stalled && !cancel.IsCancellationRequested)
                        await Task.Delay(5, cancel);
                    foreach (var piece in pair.Picked && Spoiling ? Spoil(way, frame) : [frame])
                        await WriteAsync(pair, way, sink, piece, cancel);
                }
                if (used == 0 && held == buffer.Length || NextFrame(buffer.AsSpan(used, held - used)) < 0)
                {
                    // Not the frame format: pass the bytes on as they are.
                    await sink.WriteAsync(buffer.AsMemory(used, held - used), cancel);
                    used = held;
                }
                buffer.AsSpan(used, held - used).CopyTo(buffer);
                held -= used;
            }
        }
        catch (Exception e)
            when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException) { }
        pair.Close();
    }

    static async Task WriteAsync(Pair pair, int way, NetworkStream sink, byte[] piece, CancellationToken cancel)
    {
        if (way != ToClient)
        {
            await sink.WriteAsync(piece, cancel);
            return;
        }
        await pair.ToNear.WaitAsync(cancel);
        try
        {
            await sink.WriteAsync(piece, cancel);
        }
        finally
        {
            pair.ToNear.Release();
        }
    }

    /// <summary>
    /// Sends each picked client <paramref name="frames"/> spoilt copies of the earlier traffic towards the
    /// clients, between the frames that the server sends it: inputs at a steady rate, whatever the play gives.
    /// </summary>
    public void Inject(int frames)
    {
        lock (kept)
            if (kept[ToClient].Count == 0)
                return;
        List<Pair> picked;
        lock (pairs)
            picked = pairs.FindAll(pair => pair.Picked && !pair.Closed);
        foreach (var pair in picked)
            _ = InjectAsync(pair, frames);
    }

    async Task InjectAsync(Pair pair, int frames)
    {
        var bytes = new List<byte>();
        for (var i = 0; i < frames; i++)
            bytes.AddRange(SpoiltCopy(ToClient));
        await pair.ToNear.WaitAsync();
        try
        {
            await pair.Near.GetStream().WriteAsync(bytes.ToArray());
            Interlocked.Add(ref spoilt, frames);
        }
        catch (Exception e)
            when (e is IOException or ObjectDisposedException or SocketException or InvalidOperationException) { }
        finally
        {
            pair.ToNear.Release();
        }
    }

    /// <summary>The length of the whole frame at the start, 0 when more bytes are needed, -1 when it is no frame.</summary>
    static int NextFrame(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < Frame.PrefixBytes)
            return 0;
        if (!bytes[..3].SequenceEqual(Frame.Magic))
            return -1;
        var length = Frame.PrefixBytes + BitConverter.ToInt16(bytes[3..5]);
        if (length <= Frame.PrefixBytes)
            return -1;
        return bytes.Length >= length ? length : 0;
    }

    void Keep(int way, byte[] frame)
    {
        lock (kept)
        {
            seen++;
            var list = kept[way];
            if (list.Count == KeptFrames)
                list.RemoveAt(0);
            list.Add(frame);
        }
    }

    int Draw(int max)
    {
        lock (random)
            return random.Next(max);
    }

    /// <summary>
    /// What goes on instead of the frame: itself, spoilt, or with a replay of an earlier frame after it; then
    /// <see cref="Burst"/> frames of the earlier traffic of this way, each spoilt or replayed as it was.
    /// </summary>
    IEnumerable<byte[]> Spoil(int way, byte[] frame)
    {
        var pieces = new List<byte[]>(2 + Burst);
        if (Draw(SpoilEvery) != 0)
            pieces.Add(frame);
        else
        {
            Interlocked.Increment(ref spoilt);
            if (Draw(BreakFramingEvery) == 0)
                return [frame[..Math.Max(1, Draw(frame.Length))], Enumerable.Reverse(frame).ToArray()];
            if (Draw(Mutations + 1) == Mutations)
                pieces.AddRange([frame, Earlier(way)]);
            else
                pieces.Add(Mutated(way, frame));
        }
        if (way == ToClient)
            for (var extra = Burst; extra > 0; extra--)
            {
                Interlocked.Increment(ref spoilt);
                pieces.Add(SpoiltCopy(way));
            }
        return pieces;
    }

    /// <summary>The way of the frames from the server to the clients; 0 is towards the server.</summary>
    public const int ToClient = 1;

    /// <summary>A frame that passed this way earlier, spoilt or replayed as it was.</summary>
    public byte[] SpoiltCopy(int way)
    {
        var earlier = Earlier(way);
        return Draw(Mutations + 1) == Mutations ? earlier : Mutated(way, earlier);
    }

    /// <summary>The user's latest login towards the server, token and all: the first frame of their last connection.</summary>
    public byte[]? LoginOf(uint userId)
    {
        byte[]? latest = null;
        lock (pairs)
            foreach (var pair in pairs)
                if (pair.UserId == userId && pair.Login is { } login)
                    latest = login;
        return latest;
    }

    /// <summary>How many ways <see cref="Mutated"/> has to spoil a frame.</summary>
    const int Mutations = 4;

    /// <summary>The frame with bits flipped, its body cut short or lengthened, or given the kind of another frame.</summary>
    byte[] Mutated(int way, byte[] frame)
    {
        var body = frame[Frame.PrefixBytes..];
        switch (Draw(Mutations))
        {
            case 0:
                for (var flips = 1 + Draw(4); flips > 0; flips--)
                    body[Draw(body.Length)] ^= (byte)(1 << Draw(8));
                return Framed(body);
            case 1:
                return Framed(body[..(1 + Draw(body.Length))]);
            case 2:
                var longer = new byte[Math.Min(body.Length + 1 + Draw(64), Frame.MaxPayloadBytes + 1)];
                body.CopyTo(longer, 0);
                lock (random)
                    random.NextBytes(longer.AsSpan(Math.Min(body.Length, longer.Length)));
                return Framed(longer);
            default:
                body[0] = Earlier(way)[Frame.PrefixBytes];
                return Framed(body);
        }
    }

    /// <summary>A frame that passed this way earlier, on any connection.</summary>
    byte[] Earlier(int way)
    {
        lock (kept)
            return kept[way][Draw(kept[way].Count)];
    }

    /// <summary>The body (kind and payload) in a frame whose length tells the truth.</summary>
    static byte[] Framed(byte[] body) => Frame.Build(body[0], body.AsSpan(1));

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        lock (pairs)
            foreach (var pair in pairs)
                pair.Close();
        if (accepting is not null)
            await accepting;
        stop.Dispose();
    }
}
