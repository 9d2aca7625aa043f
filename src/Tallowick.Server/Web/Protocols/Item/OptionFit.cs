namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>Where an option item may be fitted, from its type and the gun type of the weapon it goes on.</summary>
public static class OptionFit
{
    public const int SubSkill = 12;

    const int Sight = 5;
    const int Barrel = 6;
    const int Trigger = 7;
    const int Ammo = 8;
    const int ShotgunAmmo = 9;
    const int Handle = 10;
    const int Reverse = 11;

    const int PumpShotgun = 3;
    const int Rifle = 5;
    const int SubMachineGun = 6;
    const int HeavyMachineGun = 7;

    /// <summary>
    /// An option item's type from its table index: 43xxx skills; 42hxx weapons and 41hxx heroes by the
    /// hundreds digit h. The client reads the type the same way.
    /// </summary>
    public static int TypeOfIndex(long tableIdx)
    {
        var c = tableIdx % 40000;
        if (c >= 3000)
            return SubSkill;
        if (c >= 2000)
            return ((c % 2000) / 100) switch
            {
                1 => Sight,
                2 => Barrel,
                3 => Trigger,
                4 => Ammo,
                5 => ShotgunAmmo,
                6 => Handle,
                7 => Reverse,
                _ => 0,
            };
        if (c >= 1000)
            return (int)((c % 1000) / 100) is var h && h is >= 2 and <= 5 ? h - 1 : 0;
        return 0;
    }

    /// <summary>Whether a type may go on a card whose gun type is given (0 for heroes and skills).</summary>
    public static bool Fits(int type, int gunType) =>
        type switch
        {
            >= 0 and <= 4 or SubSkill => true,
            Sight or Reverse => gunType is PumpShotgun or Rifle or SubMachineGun,
            Barrel or Handle => gunType is PumpShotgun or Rifle or SubMachineGun or HeavyMachineGun,
            Trigger or Ammo => gunType is Rifle or SubMachineGun or HeavyMachineGun,
            ShotgunAmmo => gunType is PumpShotgun,
            _ => false,
        };
}
