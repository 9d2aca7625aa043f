using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>Damage dealt to a summoned unit.</summary>
public struct SummonHit : IFixedBody
{
    public uint Attacker;

    /// <summary>The unit's index for the match.</summary>
    public byte Index;

    public float Damage;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Attacker);
        wire.Field(ref Index);
        wire.Field(ref Damage);
    }
}
