using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A summoned unit's hit points; 0 or less when it is destroyed.</summary>
public struct SummonState : IFixedBody
{
    public uint Owner;
    public byte Index;

    /// <summary>The <see cref="CreationType"/> as a byte.</summary>
    public byte Type;

    public float Hp;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Owner);
        wire.Field(ref Index);
        wire.Field(ref Type);
        wire.Field(ref Hp);
    }
}
