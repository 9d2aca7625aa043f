using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A user's carried stars (or boss points), or their stored stars.</summary>
public struct UserPoints : IFixedBody
{
    public uint User;
    public ushort Points;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
        wire.Field(ref Points);
    }
}
