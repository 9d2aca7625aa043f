using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A skill asks for a summoned unit.</summary>
public struct SummonRequest : IFixedBody
{
    public uint User;

    /// <summary>The <see cref="CreationType"/> as a byte.</summary>
    public byte Type;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
        wire.Field(ref Type);
    }
}
