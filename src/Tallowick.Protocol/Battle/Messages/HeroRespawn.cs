/*
 * Carries the user, the hero with its level and weapon, the hit points and the spawn spot, in the
 * order Fields lists them; reordering those calls changes the message layout.
 */
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>A dead hero comes back on a spawn spot.</summary>
public struct HeroRespawn : IFixedBody
{
    public uint User;
    public int Hero;
    public byte Level;
    public int Weapon;
    public float Hp;
    public byte Spot;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
        wire.Field(ref Hero);
        wire.Field(ref Level);
        wire.Field(ref Weapon);
        wire.Field(ref Hp);
        wire.Field(ref Spot);
    }
}
