using System.Numerics;
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>One item on the field, an entry of the item message.</summary>
public struct FieldItemEntry : IFixedBody
{
    public ushort Id;

    /// <summary>The <see cref="GameStuffKind"/> as a byte.</summary>
    public byte Kind;

    /// <summary>The item spot or star grid; 0 for a dropped star.</summary>
    public byte Spot;

    /// <summary>A dropped star's place in its ring.</summary>
    public byte Direction;

    public Vector3 Position;

    /// <summary>A box's hit points; 0 for an open item.</summary>
    public ushort Value;

    /// <summary>0 while nobody has taken it.</summary>
    public uint Taker;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Id);
        wire.Field(ref Kind);
        wire.Field(ref Spot);
        wire.Field(ref Direction);
        wire.Field(ref Position);
        wire.Field(ref Value);
        wire.Field(ref Taker);
    }
}
