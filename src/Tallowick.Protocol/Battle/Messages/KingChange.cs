using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>The king of the crown mode and the end of the reign; a king of 0 clears the crowns.</summary>
public struct KingChange : IFixedBody
{
    public uint King;
    public long EndTicks;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref King);
        wire.Field(ref EndTicks);
    }
}
