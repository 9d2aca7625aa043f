using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>How many power-up items a hero has taken.</summary>
public struct PowerUps : IFixedBody
{
    public uint User;
    public byte Count;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
        wire.Field(ref Count);
    }
}
