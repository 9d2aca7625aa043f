using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>Damage dealt to the enemy team's base.</summary>
public struct BaseAttack : IFixedBody
{
    public float Damage;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Damage);
    }
}
