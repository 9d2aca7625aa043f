using System.Numerics;
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A hero's relayed move: its head, then where it stands, how its legs move, where it faces and looks.</summary>
public struct HeroMove : IFixedBody
{
    /// <summary><see cref="RELAY_PROTOCOL.MOVE"/>.</summary>
    public byte Relay;

    public uint User;
    public int Hero;
    public byte Level;
    public byte GunType;
    public int Weapon;
    public Vector3 Position;
    public float MoveX;
    public float MoveZ;
    public float Yaw;
    public Vector3 LookPoint;
    public Vector3 LookDirection;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Relay);
        wire.Field(ref User);
        wire.Field(ref Hero);
        wire.Field(ref Level);
        wire.Field(ref GunType);
        wire.Field(ref Weapon);
        wire.Field(ref Position);
        wire.Field(ref MoveX);
        wire.Field(ref MoveZ);
        wire.Field(ref Yaw);
        wire.Field(ref LookPoint);
        wire.Field(ref LookDirection);
    }
}
