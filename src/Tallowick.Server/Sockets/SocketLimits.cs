namespace Tallowick.Server.Sockets;

/// <summary>
/// What a socket server allows a peer: how soon it must log in, how long one frame may take to arrive once it
/// has begun, and how many connections one address and all together may hold.
/// </summary>
public sealed record SocketLimits(TimeSpan LoginWithin, TimeSpan FrameWithin, int PerAddress, int Total)
{
    public static readonly SocketLimits Default = new(
        TimeSpan.FromSeconds(10),
        TimeSpan.FromSeconds(10),
        PerAddress: 64,
        Total: 512
    );
}
