using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A training dummy killed by the local hero.</summary>
public struct DummyKill : IFixedBody
{
    /// <summary>The local hero's index.</summary>
    public int Hero;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Hero);
    }
}
