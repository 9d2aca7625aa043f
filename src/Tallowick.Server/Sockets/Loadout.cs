/*
 * Carries a loadout between its wire form, HeroLoadout, and the server's own immutable value,
 * whose record equality over all eight values lets GameSocketServer notice a claim that differs
 * from the store in even one level.
 */
using Tallowick.Protocol.Net;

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
    /// <summary>
    /// Takes the values as the client sent them, with no range check; GameSocketServer.Checked
    /// decides whether they stand.
    /// </summary>
    public static Loadout Read(ByteData body)
    {
        var wire = FixedBody.Read<HeroLoadout>(body);
        // Passed by position: swapping the two skills would still compile.
        return new(
            wire.Hero,
            wire.HeroLevel,
            wire.Weapon,
            wire.WeaponLevel,
            wire.FirstSkill,
            wire.FirstSkillLevel,
            wire.SecondSkill,
            wire.SecondSkillLevel
        );
    }

    /// <summary>
    /// Mirrors Read name by name; a field left out here would silently go out as its default.
    /// </summary>
    public HeroLoadout ToWire() =>
        new()
        {
            Hero = HeroIndex,
            HeroLevel = HeroLevel,
            Weapon = WeaponIndex,
            WeaponLevel = WeaponLevel,
            FirstSkill = FirstSkill,
            FirstSkillLevel = FirstSkillLevel,
            SecondSkill = SecondSkill,
            SecondSkillLevel = SecondSkillLevel,
        };
}
