/*
 * Runs NetWork_Script against a plain TCP listener on loopback and compares the exact bytes that
 * pass between them. A test makes a ScriptedPeer and an Owner, joins them with ConnectTo, then
 * sends from one end and checks the other. Owner queues the frames handed to its callback and
 * counts the error callbacks, both in thread-safe ways, because socket work need not run on the
 * test's thread. Sockets answer in real time, so waits are bounded by Patience instead of by world
 * steps.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Tallowick.Client.Net.Transport;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Net;

public class TransportTests
{
    /// <summary>
    /// Upper bound of a single wait, not a delay: a wait ends as soon as its condition holds.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>The developer log switch a test turns on is that of its own world.</summary>
    public TransportTests() => new World(new Random(1)).MakeCurrent();

    /// <summary>A peer on a free loopback port that writes what the test says and records what it gets.</summary>
    sealed class ScriptedPeer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so Port can tell the number only once the
        /// constructor has started the listener.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Set by Accept, which must run before Write or Read.
        /// </summary>
        Socket? accepted;

        public ScriptedPeer() => listener.Start();

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        public Socket Accept() => accepted = listener.AcceptSocket();

        public void Write(params byte[] bytes) => accepted!.Send(bytes);

        /// <summary>
        /// TCP may deliver the bytes in pieces, so this loops until the count is full. A receive of
        /// 0 bytes means the other end closed and fails the test; silence longer than Patience
        /// makes Receive throw.
        /// </summary>
        public byte[] Read(int count)
        {
            var got = new byte[count];
            var read = 0;
            accepted!.ReceiveTimeout = (int)Patience.TotalMilliseconds;
            while (read < count)
            {
                var more = accepted.Receive(got, read, count - read, SocketFlags.None);
                Assert.True(more > 0, $"the connection closed after {read} of {count} bytes");
                read += more;
            }
            return got;
        }

        public void Dispose()
        {
            accepted?.Dispose();
            listener.Stop();
        }
    }

    sealed class Owner
    {
        public readonly NetWork_Script Net = new();
        public readonly BlockingCollection<byte[]> Frames = [];
        public int Errors;
        public Func<byte[], bool> Throws = static _ => false;

        public Owner() =>
            Net.Delegate_Init(
                frame =>
                {
                    // Recorded before the throw, so a frame whose handler fails still shows up in
                    // the queue, and would show up twice if it were handed over twice.
                    Frames.Add(frame);
                    if (Throws(frame))
                        throw new InvalidOperationException("handler");
                },
                () => Interlocked.Increment(ref Errors),
                "TEST",
                null
            );

        /// <summary>
        /// Takes the oldest frame, so successive calls also check the order of arrival.
        /// </summary>
        public byte[] Next()
        {
            Assert.True(Frames.TryTake(out var frame, Patience), "no frame arrived");
            return frame!;
        }

        /// <summary>
        /// Accept blocks until a connection arrives, so the connect has to be started first. The
        /// client may notice the connection later than the peer does, hence the wait for its own
        /// flag.
        /// </summary>
        public void ConnectTo(ScriptedPeer peer)
        {
            Net.Connect_Start(IPAddress.Loopback.ToString(), peer.Port, 0);
            peer.Accept();
            SpinWait.SpinUntil(() => Net.IsConnected, Patience);
        }
    }

    /// <summary>
    /// After the three magic bytes comes a two-byte length, low byte first, that counts the kind
    /// and the body. Here it is 1, so the handler gets just [0x03]; in Reply it is 2, giving [0x65,
    /// 0x01].
    /// </summary>
    static readonly byte[] Pong = [0x54, 0x57, 0x50, 0x01, 0x00, 0x03];
    static readonly byte[] Reply = [0x54, 0x57, 0x50, 0x02, 0x00, 0x65, 0x01];

    [Fact]
    public void Sends_literal_frames_and_drops_them_while_closed()
    {
        using var peer = new ScriptedPeer();
        var owner = new Owner();
        owner.Net.Send_Data(NETKIND.CTS_CONNECTION_RETENTION, null, false); // not connected: nothing, no error
        owner.ConnectTo(peer);
        owner.Net.Send_Data(NETKIND.CTS_CONNECTION_RETENTION, null, false);
        Assert.Equal(new byte[] { 0x54, 0x57, 0x50, 0x01, 0x00, 0x02 }, peer.Read(6));
        var body = new ByteData(256, 0);
        body.InPutByte("abc");
        owner.Net.Send_Data2(NETKIND.CTS_ROOM_MAKE, body, false);
        // The text takes a 4-byte length and 3 letters, which with the kind makes 8; magic and
        // length add 5, so 13 bytes in all. Had the send before connecting been kept, its 6-byte
        // frame would stand here instead.
        Assert.Equal(new byte[] { 0x54, 0x57, 0x50, 0x08, 0x00, 0x86, 3, 0, 0, 0, 0x61, 0x62, 0x63 }, peer.Read(13));
        Assert.Equal(0, owner.Errors);
        owner.Net.Disconnect();
    }

    /// <summary>
    /// A burst of sends, written faster than the socket takes them, arrives whole and in order; once warm a
    /// send from a buffer allocates nothing.
    /// </summary>
    [Fact]
    public void A_burst_of_frames_arrives_in_order_and_a_warm_send_allocates_nothing()
    {
        using var peer = new ScriptedPeer();
        var owner = new Owner();
        owner.ConnectTo(peer);
        var body = new ByteData(64, 0);
        const int Frames = 2000;
        for (var i = 0; i < Frames; i++)
        {
            // One buffer serves all the sends and is overwritten each round, so a send must have
            // taken its bytes by the time it returns.
            body.Clear_ByteData(0);
            body.InPutByte(i);
            owner.Net.Send_Data2(NETKIND.CTS_GAMEDATA_RELAY, body, false);
        }
        // Each frame is 6 header bytes and a 4-byte int, so 2000 of them make 20,000 bytes.
        var got = peer.Read(Frames * (Frame.HeaderBytes + sizeof(int)));
        for (var i = 0; i < Frames; i++)
        {
            var frame = got.AsSpan(i * (Frame.HeaderBytes + sizeof(int)));
            Assert.True(frame.StartsWith(Frame.Magic));
            Assert.Equal((byte)NETKIND.CTS_GAMEDATA_RELAY, frame[Frame.PrefixBytes]);
            Assert.Equal(i, BitConverter.ToInt32(frame[Frame.HeaderBytes..]));
        }
        // The body keeps its last value and is not rewritten here, so only the send itself is
        // measured.
        var warm = Support.Allocations.Of(() =>
        {
            for (var i = 0; i < 50; i++)
                owner.Net.Send_Data2(NETKIND.CTS_GAMEDATA_RELAY, body, false);
        });
        // Counts on the measured action having run three times: 150 frames, or 1,500 bytes. With
        // fewer runs the read would time out.
        peer.Read(3 * 50 * (Frame.HeaderBytes + sizeof(int)));
        Assert.Equal(0, owner.Errors);
        owner.Net.Disconnect();
        Assert.Equal(0, warm);
    }

    /// <summary>Sends what its test says in each update of the world's step.</summary>
    sealed class StepSender : Component
    {
        /// <summary>
        /// Replaceable, so one component can play a different script in each step.
        /// </summary>
        public Action Sends = static () => { };

        protected override void Update() => Sends();
    }

    /// <summary>
    /// Frames written in a world's step leave once the step ends, in the order written, with the bytes a send
    /// outside a step gives; a close inside the step still sends what came before it.
    /// </summary>
    [Fact]
    public void Frames_written_in_a_step_leave_in_order_when_it_ends_and_before_a_close_in_it()
    {
        using var peer = new ScriptedPeer();
        var owner = new Owner();
        owner.ConnectTo(peer);
        var world = World.Current;
        var body = new ByteData(64, 0);
        var sender = new Entity("sender").Add(new StepSender());
        sender.Sends = () =>
        {
            for (var i = 0; i < 3; i++)
            {
                body.Clear_ByteData(0);
                body.InPutByte(i);
                owner.Net.Send_Data2(NETKIND.CTS_GAMEDATA_RELAY, body, false);
            }
        };
        world.Step(1 / 60f);
        const int Each = Frame.HeaderBytes + sizeof(int);
        var got = peer.Read(3 * Each);
        for (var i = 0; i < 3; i++)
        {
            var frame = got.AsSpan(i * Each, Each);
            Assert.True(frame.StartsWith(Frame.Magic));
            Assert.Equal((byte)NETKIND.CTS_GAMEDATA_RELAY, frame[Frame.PrefixBytes]);
            Assert.Equal(i, BitConverter.ToInt32(frame[Frame.HeaderBytes..]));
        }

        // The script removes itself after its first run, so a later update sends nothing on the
        // closed connection.
        sender.Sends = () =>
        {
            owner.Net.Send_Data(NETKIND.CTS_CONNECTION_RETENTION, null, false);
            owner.Net.Disconnect();
            sender.Sends = static () => { };
        };
        world.Step(1 / 60f);
        // The peer can still read the frame after the client has closed, which shows the close did
        // not discard it.
        Assert.Equal(new byte[] { 0x54, 0x57, 0x50, 0x01, 0x00, 0x02 }, peer.Read(6));
        Assert.False(owner.Net.IsConnected);
        Assert.Equal(0, owner.Errors);
    }

    [Fact]
    public void A_throwing_handler_gets_each_frame_once_and_receiving_goes_on()
    {
        using var peer = new ScriptedPeer();
        // Only Pong makes the handler throw; Reply passes.
        var owner = new Owner { Throws = static frame => frame[0] == 0x03 };
        owner.ConnectTo(peer);
        // Both frames go out in one write, so the second may already be buffered when the handler
        // throws on the first.
        peer.Write([.. Pong, .. Reply]);
        Assert.Equal([0x03], owner.Next());
        Assert.Equal([0x65, 0x01], owner.Next());
        peer.Write(Reply);
        Assert.Equal([0x65, 0x01], owner.Next());
        // A frame handed over twice would come before this one.
        peer.Write(Pong);
        Assert.Equal([0x03], owner.Next());
        Assert.True(owner.Net.IsConnected);
        owner.Net.Disconnect();
    }

    [Fact]
    public void A_negative_length_closes_the_connection_once()
    {
        using var peer = new ScriptedPeer();
        var owner = new Owner();
        owner.ConnectTo(peer);
        // The length bytes 0x00, 0x80 read as a signed 16-bit number give -32768. The Pong before
        // them must be delivered, the one after them must not.
        peer.Write([.. Pong, 0x54, 0x57, 0x50, 0x00, 0x80, 0x02, .. Pong]);
        Assert.Equal([0x03], owner.Next());
        Assert.True(SpinWait.SpinUntil(() => !owner.Net.IsConnected, Patience));
        // The frames of a read are all handed over before it closes the connection, and closed, it reads no more.
        Assert.Equal(1, owner.Errors);
        Assert.Empty(owner.Frames);
    }

    [Fact]
    public void A_stale_connect_does_not_close_the_next_one()
    {
        using var peer = new ScriptedPeer();
        var owner = new Owner();
        var log = new ConcurrentQueue<string>();
        Log.Sink = (_, line) => log.Enqueue(line);
        // The superseded try is visible only as a log line, so logging has to be on before the
        // first connect.
        NetLog.Enabled = true;
        // The first try connects to a port nobody listens on; the second replaces it at once.
        owner.Net.Connect_Start(IPAddress.Loopback.ToString(), SocketBed.RefusedPort(), 0);
        owner.ConnectTo(peer);
        // The refused first try ends before the second began (an error) or after it (a replaced try).
        Assert.True(
            SpinWait.SpinUntil(
                () => owner.Errors > 0 || log.Any(line => line.Contains(NetWork_Script.SupersededTry)),
                Patience
            ),
            "the first try never ended"
        );
        // Whichever way the first try ended, the second connection must have survived it.
        Assert.True(owner.Net.IsConnected);
        peer.Write(Pong);
        Assert.Equal([0x03], owner.Next());
        owner.Net.Disconnect();
    }

    [Fact]
    public void A_new_connection_starts_from_a_clean_buffer()
    {
        using var first = new ScriptedPeer();
        using var second = new ScriptedPeer();
        var owner = new Owner();
        owner.ConnectTo(first);
        first.Write(Reply[..4]);
        // Without this wait the reconnect could come before the half frame was buffered, and the
        // test would pass without checking anything.
        Assert.True(SpinWait.SpinUntil(() => owner.Net.BufPoint == 4, Patience), "the first half frame never arrived");
        owner.ConnectTo(second);
        // If the four old bytes were still there, the length would be read from 0x02, 0x54 as
        // 21,506 and this Pong would never come out.
        second.Write(Pong);
        Assert.Equal([0x03], owner.Next());
        owner.Net.Disconnect();
    }
}
