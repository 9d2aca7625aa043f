using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>An instant revival: the recipient's own goods after it, how the hero comes back, and whose hero.</summary>
public struct RevivalGoods : IFixedBody
{
    public int Gold;
    public int Gems;

    /// <summary>The <see cref="RESPAWN_KIND"/>.</summary>
    public byte Kind;

    public uint User;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Gold);
        wire.Field(ref Gems);
        wire.Field(ref Kind);
        wire.Field(ref User);
    }
}
