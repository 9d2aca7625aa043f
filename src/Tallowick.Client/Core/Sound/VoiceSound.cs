/*
 * These numbers are positions in SoundExecuter's voice clip table, read by PlaySound and
 * PlaySound_3D, which play at the effect volume. They don't carry over to the effect table:
 * JumpStand is 18 here but 17 in EffectSound.
 */
namespace Tallowick.Client.Core.Sound;

/// <summary>Indexes of the voice clip table, in the order the sound manager's template fills it.</summary>
public static class VoiceSound
{
    public const int Hurt = 0;
    public const int Death = 1;
    public const int Jump = 2;
    public const int Land = 3;
    public const int Footstep = 4;
    public const int ShotPistol = 5;
    public const int ShotRevolver = 6;
    public const int ShotDualPistols = 7;
    public const int ShotPumpShotgun = 8;
    public const int ShotAutoShotgun = 9;
    public const int ShotRifle = 10;
    public const int ShotSubMachineGun = 11;
    public const int ShotHeavyMachineGun = 12;
    public const int ShotSniper = 13;
    public const int GunReload = 14;
    public const int ShellLoad = 15;
    public const int BoltCycle = 16;
    public const int DummyBurst = 17;
    public const int JumpStand = 18;
}
