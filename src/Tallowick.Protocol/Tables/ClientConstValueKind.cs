namespace Tallowick.Protocol.Tables;

/// <summary>Keys of the client constant table.</summary>
public enum ClientConstValueKind
{
    /// <summary>Connect time-out of each game-server latency probe.</summary>
    SocketTimeOutForLatency = 1,
}
