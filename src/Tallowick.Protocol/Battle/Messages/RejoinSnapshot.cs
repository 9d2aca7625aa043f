using System.Numerics;
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A rejoining player's own hero as the server kept it; its live summoned units follow.</summary>
public struct RejoinSnapshot : IFixedBody
{
    public uint User;
    public int Hero;
    public byte Level;
    public int Weapon;
    public ushort Shield;
    public float Hp;

    /// <summary>The respawn time on the server's clock for a dead hero; 0 for a live one.</summary>
    public long RespawnTicks;

    public uint Killer;
    public Vector3 Position;
    public float MoveX;
    public float MoveZ;
    public float Yaw;

    /// <summary>The look direction.</summary>
    public Vector3 Look;

    /// <summary>How many <see cref="SnapshotUnit"/> entries follow.</summary>
    public byte UnitCount;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
        wire.Field(ref Hero);
        wire.Field(ref Level);
        wire.Field(ref Weapon);
        wire.Field(ref Shield);
        wire.Field(ref Hp);
        wire.Field(ref RespawnTicks);
        wire.Field(ref Killer);
        wire.Field(ref Position);
        wire.Field(ref MoveX);
        wire.Field(ref MoveZ);
        wire.Field(ref Yaw);
        wire.Field(ref Look);
        wire.Field(ref UnitCount);
    }
}
