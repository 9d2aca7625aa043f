using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A hero took an item off the field.</summary>
public struct ItemPickUp : IFixedBody
{
    public uint User;
    public ushort Item;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
        wire.Field(ref Item);
    }
}
