namespace Tallowick.Content.Weapons;

/// <summary>Gun kinds as the weapon table numbers them; each has its own silhouette.</summary>
public enum WeaponFamily
{
    Pistol = 0,
    Revolver = 1,
    DualPistols = 2,
    PumpShotgun = 3,
    AutoShotgun = 4,
    Rifle = 5,
    SubMachineGun = 6,
    HeavyMachineGun = 7,
    Sniper = 8,
}
