using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A quick join: the mode asked for.</summary>
public struct QuickJoin : IFixedBody
{
    /// <summary>The <see cref="BattleKind"/> as a byte.</summary>
    public byte Mode;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Mode);
    }
}
