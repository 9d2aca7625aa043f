using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>The head of the room information; the roster entries follow.</summary>
public struct RoomHead : IFixedBody
{
    /// <summary>The battle master.</summary>
    public uint Master;

    /// <summary>The <see cref="BattleKind"/> as a byte.</summary>
    public byte Mode;

    public byte Map;

    /// <summary>0 for none.</summary>
    public byte KillLimit;

    /// <summary>How many roster entries follow.</summary>
    public byte Count;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Master);
        wire.Field(ref Mode);
        wire.Field(ref Map);
        wire.Field(ref KillLimit);
        wire.Field(ref Count);
    }
}
