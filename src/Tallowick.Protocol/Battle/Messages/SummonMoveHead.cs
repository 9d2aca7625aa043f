using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>The head of a summoned unit's relayed move; the unit's own pose follows.</summary>
public struct SummonMoveHead : IFixedBody
{
    /// <summary><see cref="RELAY_PROTOCOL.CREATION_MOVE"/>.</summary>
    public byte Relay;

    /// <summary>The unit's registry key.</summary>
    public int Key;

    public uint Owner;
    public byte Skill;
    public bool Dying;
    public byte Index;
    public byte Type;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Relay);
        wire.Field(ref Key);
        wire.Field(ref Owner);
        wire.Field(ref Skill);
        wire.Field(ref Dying);
        wire.Field(ref Index);
        wire.Field(ref Type);
    }
}
