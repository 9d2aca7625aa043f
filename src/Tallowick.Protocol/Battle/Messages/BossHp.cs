/*
 * Passes the owner, boss kind and hit points by reference, so the same field list can serve
 * writing and reading.
 */
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A boss's hit points.</summary>
public struct BossHp : IFixedBody
{
    public uint Owner;
    public ushort BossKind;
    public float Hp;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Owner);
        wire.Field(ref BossKind);
        wire.Field(ref Hp);
    }
}
