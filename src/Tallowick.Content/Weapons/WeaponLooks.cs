/*
 * Holds the fixed table of weapon looks and finds one by its weapon number. WeaponGallery walks
 * the whole table and works out each gun's cell from its family and variant, so those two values
 * decide the layout, not the order of the rows.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Weapons;

/// <summary>The eighteen weapons after the weapon table: two of each kind, related but each its own.</summary>
public static class WeaponLooks
{
    /// <summary>
    /// Runs while the class initialises, so a colour string that makes Color.Hex throw surfaces as
    /// a TypeInitializationException at the first use of the class.
    /// </summary>
    static Color H(string hex) => Color.Hex(hex);

    /// <summary>
    /// Numbers follow 20000 + (family + 1) * 100 + variant: Rifle is 5, so its variant 1 is 20601.
    /// Keep variants to 0 and 1, since a Pistol variant 2 would land on the Revolver's first
    /// gallery cell. The colours are main, accent and dark, in that order.
    /// </summary>
    public static readonly WeaponLook[] All =
    [
        new(20100, "Sparrow P9", WeaponFamily.Pistol, 0, H("#38a8ff"), H("#ffffff"), H("#232c57")),
        new(20101, "Wasp Compact", WeaponFamily.Pistol, 1, H("#ffc531"), H("#141a33"), H("#34407a")),
        new(20200, "Old Thunder", WeaponFamily.Revolver, 0, H("#a9b4c8"), H("#a8662e"), H("#4d5a6e")),
        new(20201, "Longhorn .44", WeaponFamily.Revolver, 1, H("#e8ecf4"), H("#ffc531"), H("#6e4a2e")),
        new(20300, "Twin Finches", WeaponFamily.DualPistols, 0, H("#ff7a9a"), H("#fff3e0"), H("#34407a")),
        new(20301, "Pair o' Jacks", WeaponFamily.DualPistols, 1, H("#4cd964"), H("#ffc531"), H("#232c57")),
        new(20400, "Barnstormer", WeaponFamily.PumpShotgun, 0, H("#e0403c"), H("#a8662e"), H("#3d3a52")),
        new(20401, "Hedge Cutter", WeaponFamily.PumpShotgun, 1, H("#3fae5a"), H("#d9b07a"), H("#2a3a2e")),
        new(20500, "Rattlecan", WeaponFamily.AutoShotgun, 0, H("#ff9f1c"), H("#ffffff"), H("#3d3a52")),
        new(20501, "Storm Drum", WeaponFamily.AutoShotgun, 1, H("#4a6cff"), H("#8fe3ff"), H("#232c57")),
        new(20600, "Kestrel AR", WeaponFamily.Rifle, 0, H("#1fc2b0"), H("#fff3e0"), H("#2b2f4a")),
        new(20601, "Marshal Carbine", WeaponFamily.Rifle, 1, H("#8a5a34"), H("#ffc531"), H("#2b2622")),
        new(20700, "Hornet SMG", WeaponFamily.SubMachineGun, 0, H("#ffd23c"), H("#141a33"), H("#34407a")),
        new(20701, "Buzzsaw", WeaponFamily.SubMachineGun, 1, H("#ff5468"), H("#e8ecf4"), H("#3d3a52")),
        new(20800, "Grinder HMG", WeaponFamily.HeavyMachineGun, 0, H("#8fa3bf"), H("#ff7a2e"), H("#3d4658")),
        new(20801, "Boilermaker", WeaponFamily.HeavyMachineGun, 1, H("#d9823b"), H("#ffe0a3"), H("#4a3428")),
        new(20900, "Heron Longshot", WeaponFamily.Sniper, 0, H("#f4f6fb"), H("#1fc2b0"), H("#34407a")),
        new(20901, "Lighthouse", WeaponFamily.Sniper, 1, H("#ff5468"), H("#ffffff"), H("#232c57")),
    ];

    /// <summary>
    /// Scans from the top and returns the first match, so a repeated number would hide the later
    /// row. An unknown number gives null, which callers must handle.
    /// </summary>
    public static WeaponLook? Find(int wpnIdx)
    {
        foreach (var look in All)
            if (look.WpnIdx == wpnIdx)
                return look;
        return null;
    }
}
