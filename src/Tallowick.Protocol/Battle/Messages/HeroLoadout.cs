using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>
/// The hero, weapon and two skills a player carries into matches, with their accumulated levels: the
/// loadout change on its own, inside the socket login, and in each entry of the game start.
/// </summary>
public struct HeroLoadout : IFixedBody
{
    public int Hero;
    public byte HeroLevel;
    public int Weapon;
    public byte WeaponLevel;
    public uint FirstSkill;
    public byte FirstSkillLevel;
    public uint SecondSkill;
    public byte SecondSkillLevel;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Hero);
        wire.Field(ref HeroLevel);
        wire.Field(ref Weapon);
        wire.Field(ref WeaponLevel);
        wire.Field(ref FirstSkill);
        wire.Field(ref FirstSkillLevel);
        wire.Field(ref SecondSkill);
        wire.Field(ref SecondSkillLevel);
    }
}
