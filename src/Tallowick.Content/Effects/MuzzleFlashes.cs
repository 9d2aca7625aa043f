using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Effects;

/// <summary>How a gun kind's shot looks and sounds at the muzzle: flash size, spark count and colour, shot and reload sounds.</summary>
public readonly record struct MuzzleLook(
    float FlashSize,
    int Sparks,
    float SparkSpeed,
    Color Color,
    int ShotSound,
    int ReloadSound
);

/// <summary>
/// Puts a muzzle flash on a battle weapon and gives the weapon its timeline: event 0 is the shot (flash and
/// the family's shot sound), event 1 the start of a reload (the family's handling sound), both keyed by the
/// weapon's table index.
/// </summary>
public static class MuzzleFlashes
{
    /// <summary>Seconds a flash glows.</summary>
    const float FlashSeconds = 0.06f;

    static Color H(string hex) => Color.Hex(hex);

    /// <summary>Looks by gun kind, pistol to sniper rifle.</summary>
    static readonly MuzzleLook[] Looks =
    [
        new(0.22f, 3, 2.5f, H("#ffd86b"), VoiceSound.ShotPistol, VoiceSound.GunReload),
        new(0.34f, 5, 3f, H("#ffb347"), VoiceSound.ShotRevolver, VoiceSound.ShellLoad),
        new(0.21f, 3, 2.5f, H("#ffd86b"), VoiceSound.ShotDualPistols, VoiceSound.GunReload),
        new(0.48f, 8, 4f, H("#ff9a3c"), VoiceSound.ShotPumpShotgun, VoiceSound.ShellLoad),
        new(0.42f, 7, 4f, H("#ff9a3c"), VoiceSound.ShotAutoShotgun, VoiceSound.GunReload),
        new(0.28f, 4, 3.5f, H("#ffe07a"), VoiceSound.ShotRifle, VoiceSound.GunReload),
        new(0.22f, 3, 3f, H("#ffe07a"), VoiceSound.ShotSubMachineGun, VoiceSound.GunReload),
        new(0.42f, 5, 4f, H("#ff7a3c"), VoiceSound.ShotHeavyMachineGun, VoiceSound.GunReload),
        new(0.45f, 6, 5f, H("#fff0c0"), VoiceSound.ShotSniper, VoiceSound.BoltCycle),
    ];

    public static MuzzleLook LookOf(GUN_TYPE kind) => Looks[Math.Clamp((int)kind, 0, Looks.Length - 1)];

    /// <summary>Adds the flash at each muzzle and the shot and reload timeline to a battle copy of a weapon.</summary>
    public static Entity Arm(Entity weapon, int wpnIdx, GUN_TYPE kind, params Transform?[] muzzles)
    {
        var look = LookOf(kind);
        var shot = new FrameActDetailInfo { TargetIndex = wpnIdx, ActFxSoundIndexies = [look.ShotSound] };
        foreach (var muzzle in muzzles)
            if (muzzle is not null)
                Flash(muzzle, look, shot.ActEffParticles);
        var reload = new FrameActDetailInfo { TargetIndex = wpnIdx, ActFxSoundIndexies = [look.ReloadSound] };
        var timeline = weapon.AddComponent<UnitFrameActEvent>();
        timeline.StartFrameActEvents = [shot, reload];
        return weapon;
    }

    static void Flash(Transform muzzle, MuzzleLook look, List<ParticleSystem> played)
    {
        var glow = Muzzle(muzzle, "MuzzleFlash", 1, EffectShape.Glow, look.Color);
        glow.Speed = 0f;
        glow.Lifetime = FlashSeconds;
        glow.Size = new(look.FlashSize * 0.85f, look.FlashSize);
        glow.EndSize = 1.4f;
        var sparks = Muzzle(muzzle, "MuzzleSparks", look.Sparks, EffectShape.Spark, look.Color);
        sparks.Speed = new(look.SparkSpeed * 0.6f, look.SparkSpeed);
        sparks.Lifetime = new(0.05f, 0.1f);
        sparks.Size = new(0.02f, 0.035f);
        sparks.Stretch = 0.04f;
        sparks.ConeAngle = 18f;
        played.Add(glow);
        played.Add(sparks);
    }

    /// <summary>A burst that follows the gun and waits for the shot event to play it.</summary>
    static ParticleSystem Muzzle(Transform muzzle, string name, int count, EffectShape look, Color color)
    {
        var child = new Entity(name);
        child.Transform.SetParent(muzzle, false);
        var system = child.AddComponent<ParticleSystem>();
        system.Burst = count;
        system.Rate = 0f;
        system.Duration = FlashSeconds;
        system.Look = look;
        system.StartColor = color;
        system.EndColor = Color.White.WithAlpha(0f);
        system.PlayOnEnable = false;
        system.SimulateInWorld = false;
        return system;
    }
}
