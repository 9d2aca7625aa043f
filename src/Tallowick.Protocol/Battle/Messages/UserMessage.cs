using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A message that names one user: a suicide, a leaver, a rejoiner, the special star's holder (0 for nobody).</summary>
public struct UserMessage : IFixedBody
{
    public uint User;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
    }
}
