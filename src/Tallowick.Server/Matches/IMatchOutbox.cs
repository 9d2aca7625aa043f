using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>Where a match's messages go: to the connection of one player, by user id.</summary>
public interface IMatchOutbox
{
    void Send(uint userId, NETKIND kind, ByteData body);
}
