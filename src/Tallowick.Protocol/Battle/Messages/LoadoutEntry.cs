/*
 * Puts the user ahead of a nested HeroLoadout, whose own Fields call continues on the same wire by
 * reference.
 */
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>One hero's loadout in the game start.</summary>
public struct LoadoutEntry : IFixedBody
{
    public uint User;
    public HeroLoadout Loadout;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref User);
        Loadout.Fields(ref wire);
    }
}
