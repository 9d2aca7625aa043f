using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>One player's row of the score board.</summary>
public struct ScoreEntry : IFixedBody
{
    public uint User;

    /// <summary>Stars carried.</summary>
    public uint Carried;

    public ushort Kills;
    public ushort Deaths;

    /// <summary>Stars taken from heroes killed.</summary>
    public ushort Stolen;

    /// <summary>Stars stored in the rocket.</summary>
    public uint Stored;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
        wire.Field(ref Carried);
        wire.Field(ref Kills);
        wire.Field(ref Deaths);
        wire.Field(ref Stolen);
        wire.Field(ref Stored);
    }
}
