using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Tallowick.Server.Sockets;

namespace Tallowick.Server.Tests.Sockets;

/// <summary>
/// The write queue of a connection: frames sent from many threads, some of them while writers wait for the
/// end of a deferred scope, reach the peer whole and in each sender's order; a peer that reads nothing is
/// dropped once its queue is full.
/// </summary>
public class FrameConnectionTests
{
    /// <summary>A served connection and the peer's end of it.</summary>
    static async Task<(FrameConnection Server, Socket Peer, Task Running)> PairAsync(int? sendBuffer = null)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var peer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        if (sendBuffer is { } bytes)
            peer.ReceiveBufferSize = bytes;
        var accepting = listener.AcceptSocketAsync();
        await peer.ConnectAsync(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        var accepted = await accepting;
        if (sendBuffer is { } size)
            accepted.SendBufferSize = size;
        var connection = new FrameConnection(accepted) { UserId = 1 };
        var running = connection.RunAsync((_, _) => { }, SocketLimits.Default);
        return (connection, peer, running);
    }

    [Fact]
    public async Task Frames_from_many_senders_arrive_whole_and_in_each_senders_order()
    {
        const int Senders = 4;
        const int FramesEach = 50;
        var (server, peer, running) = await PairAsync();
        using var _ = peer;
        var senders = new Task[Senders];
        for (var s = 0; s < Senders; s++)
        {
            var sender = (byte)s;
            senders[s] = Task.Run(() =>
            {
                for (var i = 0; i < FramesEach; i++)
                {
                    byte[] payload = [sender, (byte)i, .. new byte[i * 7]];
                    // Every other frame waits for the end of a scope before its writer is woken.
                    if (i % 2 == 0)
                        using (FrameConnection.DeferWrites())
                            server.Send(9, payload);
                    else
                        server.Send(9, payload);
                }
            });
        }
        await Task.WhenAll(senders);

        var next = new int[Senders];
        using var stream = new NetworkStream(peer);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        for (var received = 0; received < Senders * FramesEach; received++)
        {
            var head = new byte[6];
            await stream.ReadExactlyAsync(head, patience.Token);
            Assert.Equal("TWP"u8.ToArray(), head[..3]);
            Assert.Equal(9, head[5]);
            var body = new byte[BinaryPrimitives.ReadInt16LittleEndian(head.AsSpan(3)) - 1];
            await stream.ReadExactlyAsync(body, patience.Token);
            var (sender, index) = (body[0], body[1]);
            Assert.Equal(next[sender]++, index);
            Assert.Equal(2 + index * 7, body.Length);
        }
        server.Close();
        await running;
    }

    [Fact]
    public async Task A_peer_that_reads_nothing_is_dropped_once_its_queue_is_full()
    {
        var (server, peer, running) = await PairAsync(sendBuffer: 4096);
        using var _ = peer;
        var payload = new byte[8000];
        for (var i = 0; i < FrameConnection.MaxQueuedFrames * 8 && !server.IsClosed; i++)
        {
            server.Send(9, payload);
            if (i % 16 == 0)
                await Task.Delay(1);
        }
        Assert.True(server.IsClosed);
        await running;
    }
}
