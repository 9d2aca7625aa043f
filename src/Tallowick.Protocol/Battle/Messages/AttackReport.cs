using System.Numerics;
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A hero's hit on another hero, as the attacker's client reports it to the server.</summary>
public struct AttackReport : IFixedBody
{
    public uint Attacker;
    public uint Target;

    /// <summary>The damage already includes the critical hit.</summary>
    public bool Critical;

    public bool HeadShot;
    public float Damage;

    /// <summary>Where the attack started.</summary>
    public Vector3 Start;

    /// <summary>Where it hit.</summary>
    public Vector3 End;

    public byte HitType;
    public byte UnitType;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Attacker);
        wire.Field(ref Target);
        wire.Field(ref Critical);
        wire.Field(ref HeadShot);
        wire.Field(ref Damage);
        wire.Field(ref Start);
        wire.Field(ref End);
        wire.Field(ref HitType);
        wire.Field(ref UnitType);
    }
}
