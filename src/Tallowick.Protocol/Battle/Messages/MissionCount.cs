using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A mission counted for the attacker when a hero died.</summary>
public struct MissionCount : IFixedBody
{
    public uint Attacker;

    /// <summary>The <see cref="MissionKind"/> as a byte.</summary>
    public byte Mission;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Attacker);
        wire.Field(ref Mission);
    }
}
