using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>Stars a hero stored in the rocket, clamped to a byte.</summary>
public struct StarStore : IFixedBody
{
    public uint User;
    public byte Stars;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
        wire.Field(ref Stars);
    }
}
