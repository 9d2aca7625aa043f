using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>
/// Damage dealt to a team base, and the hero who dealt it: the base that takes it is that hero's enemy's, so
/// that the battle master's client can report the hits of the AI heroes of either side.
/// </summary>
public struct BaseAttack : IFixedBody
{
    public float Damage;
    public uint Attacker;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Damage);
        wire.Field(ref Attacker);
    }
}
