using Tallowick.Protocol.Net;

namespace Tallowick.Server.Sockets;

/// <summary>The battle kinds: a logged-in player without a room plays a solo match the server keeps.</summary>
public sealed partial class GameSocketServer
{
    readonly Func<DateTime> now = clock ?? (() => DateTime.Now);

    void HandleBattle(FrameConnection connection, NETKIND kind, ByteData body)
    {
        // PENDING
    }
}
