/*
 * Passes one shared maximum, then the red and blue hit points; the order of calls in Fields is the
 * wire order.
 */
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>The two team bases' hit points.</summary>
public struct BaseHp : IFixedBody
{
    public float MaxHp;
    public float RedHp;
    public float BlueHp;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref MaxHp);
        wire.Field(ref RedHp);
        wire.Field(ref BlueHp);
    }
}
