using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>The answer to the socket login.</summary>
public struct LoginReply : IFixedBody
{
    /// <summary>True when the player is taken back into a running match.</summary>
    public bool Rejoin;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Rejoin);
    }
}
