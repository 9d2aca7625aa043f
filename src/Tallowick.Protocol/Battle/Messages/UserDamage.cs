using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>Damage a user dealt or took as one float: from the shrinking field, or to the boss.</summary>
public struct UserDamage : IFixedBody
{
    public uint User;
    public float Damage;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
        wire.Field(ref Damage);
    }
}
