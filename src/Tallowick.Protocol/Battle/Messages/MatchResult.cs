using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>The time-over: the winning team (2 for a draw), or the local player's rank in the ranked modes.</summary>
public struct MatchResult : IFixedBody
{
    public byte Result;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Result);
    }
}
