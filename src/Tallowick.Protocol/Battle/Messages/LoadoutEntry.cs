using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>One hero's loadout in the game start: hero, weapon and two skills with their accumulated levels.</summary>
public struct LoadoutEntry : IFixedBody
{
    public uint User;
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
        wire.Field(ref User);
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
