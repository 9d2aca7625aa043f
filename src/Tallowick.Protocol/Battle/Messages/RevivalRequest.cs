using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>The respawn panel's ask for an instant revival.</summary>
public struct RevivalRequest : IFixedBody
{
    /// <summary>The <see cref="RESPAWN_KIND"/> asked for.</summary>
    public byte Kind;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Kind);
    }
}
