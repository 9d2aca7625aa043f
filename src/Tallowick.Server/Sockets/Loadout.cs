namespace Tallowick.Server.Sockets;

/// <summary>The hero, weapon and two skills a player carries into matches, with their accumulated levels.</summary>
public sealed record Loadout(
    int HeroIndex,
    byte HeroLevel,
    int WeaponIndex,
    byte WeaponLevel,
    uint FirstSkill,
    byte FirstSkillLevel,
    uint SecondSkill,
    byte SecondSkillLevel
)
{
    public static Loadout Read(Protocol.Net.ByteData body) =>
        new(
            body.Getint(),
            body.Getbyte(),
            body.Getint(),
            body.Getbyte(),
            body.Getuint(),
            body.Getbyte(),
            body.Getuint(),
            body.Getbyte()
        );
}
