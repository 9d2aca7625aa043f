using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>The match clock, as date-time tick counts.</summary>
public struct RoomTime : IFixedBody
{
    /// <summary>The server's present time.</summary>
    public long Now;

    public long End;
    public long Start;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Now);
        wire.Field(ref End);
        wire.Field(ref Start);
    }
}
