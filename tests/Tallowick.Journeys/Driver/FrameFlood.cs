using System.Net;
using System.Net.Sockets;
using Tallowick.Protocol.Net;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// Spoilt traffic towards one socket of the server at the speed of the loopback: on a connection of its own it
/// sends a player's real login, then spoilt copies of what a link saw go to the server, a few at a time, each
/// few followed by a ping; the pong says that the server has read them. When the server closes the connection,
/// as it does for a bad frame, a new one takes its place.
/// </summary>
public sealed class FrameFlood
{
    /// <summary>Spoilt frames between two pings.</summary>
    const int Batch = 4;

    const byte Ping = 2;
    const byte Pong = 3;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    long read;
    long connections;

    /// <summary>Spoilt frames that the server has read: those before a pong, and the last one before it closed.</summary>
    public long Read => Interlocked.Read(ref read);

    /// <summary>Connections the flood has opened.</summary>
    public long Connections => Interlocked.Read(ref connections);

    /// <summary>Floods the socket on <paramref name="port"/> until <paramref name="enough"/> holds or the run is cancelled.</summary>
    public async Task RunAsync(FaultLink link, int port, byte[] login, Func<bool> enough, CancellationToken cancel)
    {
        var buffer = new byte[Frame.BufferBytes * 2];
        try
        {
            while (!enough() && !cancel.IsCancellationRequested)
            {
                using var tcp = new TcpClient { NoDelay = true };
                await tcp.ConnectAsync(IPAddress.Loopback, port, cancel);
                Interlocked.Increment(ref connections);
                var stream = tcp.GetStream();
                await stream.WriteAsync(login, cancel);
                while (!enough() && !cancel.IsCancellationRequested)
                {
                    var batch = new List<byte>();
                    for (var i = 0; i < Batch; i++)
                        batch.AddRange(link.SpoiltCopy(0));
                    batch.AddRange(Frame.Build(Ping, []));
                    try
                    {
                        await stream.WriteAsync(batch.ToArray(), cancel);
                    }
                    catch (Exception e) when (e is IOException or SocketException)
                    {
                        break;
                    }
                    if (!await PongAsync(stream, buffer, cancel))
                    {
                        Interlocked.Increment(ref read);
                        break;
                    }
                    Interlocked.Add(ref read, Batch);
                }
            }
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Reads frames until the pong; false when the server closed the connection first.</summary>
    static async Task<bool> PongAsync(NetworkStream stream, byte[] buffer, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(Patience);
        var held = 0;
        try
        {
            while (true)
            {
                var got = await stream.ReadAsync(buffer.AsMemory(held), timeout.Token);
                if (got == 0)
                    return false;
                held += got;
                var used = 0;
                while (held - used >= Frame.PrefixBytes)
                {
                    var length = Frame.PrefixBytes + BitConverter.ToInt16(buffer, used + 3);
                    if (length <= Frame.PrefixBytes || held - used < length)
                        break;
                    if (length == Frame.PrefixBytes + 1 && buffer[used + Frame.PrefixBytes] == Pong)
                        return true;
                    used += length;
                }
                buffer.AsSpan(used, held - used).CopyTo(buffer);
                held -= used;
                if (held == buffer.Length)
                    return false;
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new JourneyFailure("The server neither answered a ping nor closed the connection: it hangs.");
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            return false;
        }
    }
}
