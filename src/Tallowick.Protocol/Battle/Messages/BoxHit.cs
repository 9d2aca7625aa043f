using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>Damage dealt to a box on the field, in whole points clamped to a byte.</summary>
public struct BoxHit : IFixedBody
{
    public ushort Item;
    public byte Damage;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Item);
        wire.Field(ref Damage);
    }
}
