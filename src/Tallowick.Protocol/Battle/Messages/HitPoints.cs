using System.Numerics;
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A hero's hit points and shield after a hit, as the server counts them.</summary>
public struct HitPoints : IFixedBody
{
    public uint Attacker;
    public uint Target;
    public ushort Shield;
    public float Hp;
    public Vector3 Start;
    public Vector3 End;
    public byte HitType;

    /// <summary>Carried for the wire; nothing reads it.</summary>
    public bool Flag;

    /// <summary>Carried for the wire; nothing reads it.</summary>
    public float Value;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Attacker);
        wire.Field(ref Target);
        wire.Field(ref Shield);
        wire.Field(ref Hp);
        wire.Field(ref Start);
        wire.Field(ref End);
        wire.Field(ref HitType);
        wire.Field(ref Flag);
        wire.Field(ref Value);
    }
}
