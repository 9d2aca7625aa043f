using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>The four team totals of the kill and score messages, in wire order.</summary>
public struct TeamTotals : IFixedBody
{
    public ushort RedKills;
    public ushort BlueKills;
    public ushort RedDeaths;
    public ushort BlueDeaths;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref RedKills);
        wire.Field(ref BlueKills);
        wire.Field(ref RedDeaths);
        wire.Field(ref BlueDeaths);
    }
}
