using Tallowick.Engine.Audio;
using Tallowick.Engine.Audio.Synthesis;

namespace Tallowick.Content.Sounds;

/// <summary>
/// One shot for each gun family, told apart by weight (the low thump), bite (the noise burst) and length,
/// plus the sounds of handling a gun.
/// </summary>
public sealed class WeaponSounds : IContentModule
{
    public static void Register()
    {
        AudioClips.Register(SoundNames.PistolShot, () => Pistol().Render());
        AudioClips.Register(SoundNames.RifleShot, () => Rifle().Render());
        AudioClips.Register(SoundNames.SmgShot, () => Smg().Render());
        AudioClips.Register(SoundNames.ShotgunShot, () => Shotgun().Render());
        AudioClips.Register(SoundNames.SniperShot, () => Sniper().Render());
        AudioClips.Register(SoundNames.MachineGunShot, () => MachineGun().Render());
        AudioClips.Register(SoundNames.RocketShot, () => Rocket().Render());
        AudioClips.Register(SoundNames.GrenadeShot, () => Grenade().Render());
        AudioClips.Register(SoundNames.LaserShot, () => Laser().Render());
        AudioClips.Register(SoundNames.Reload, () => Reload().Render());
        AudioClips.Register(SoundNames.EmptyClick, () => EmptyClick().Render());
        AudioClips.Register(SoundNames.RevolverShot, () => Revolver().Render());
        AudioClips.Register(SoundNames.DualPistolShot, () => DualPistols().Render());
        AudioClips.Register(SoundNames.AutoShotgunShot, () => AutoShotgun().Render());
        AudioClips.Register(SoundNames.ShellLoad, () => ShellLoad().Render());
        AudioClips.Register(SoundNames.BoltCycle, () => BoltCycle().Render());
    }

    /// <summary>A low body that drops in pitch: the weight of a shot.</summary>
    static Tone Thump(float from, float to, float decay) =>
        Tone.Sine(from).Sweep(to, decay * 0.6f).Env(Envelope.Pluck(decay));

    /// <summary>A noise burst that darkens as it fades: the bite of a shot.</summary>
    static Tone Burst(float from, float to, float decay) => Tone.Noise().LowPass(from, to).Env(Envelope.Pluck(decay));

    /// <summary>A crisp, light pop.</summary>
    static SoundRecipe Pistol() =>
        new SoundRecipe("shot_pistol")
            .Add(Burst(7000, 1400, 0.09f).HighPass(600))
            .Add(Thump(190, 60, 0.08f).Gain(0.8f))
            .Add(Tone.Square(1700).Env(Envelope.Pluck(0.012f)).Gain(0.3f))
            .Peak(-2.5f);

    /// <summary>Punchy and bright, with a mid-range crack.</summary>
    static SoundRecipe Rifle() =>
        new SoundRecipe("shot_rifle")
            .Add(Burst(9000, 1800, 0.13f).Drive(1.5f))
            .Add(Thump(130, 48, 0.11f))
            .Add(Tone.Saw(620).Sweep(180, 0.04f).Env(Envelope.Pluck(0.045f)).LowPass(3000).Gain(0.5f))
            .Peak(-2);

    /// <summary>Short and thin, made to repeat fast.</summary>
    static SoundRecipe Smg() =>
        new SoundRecipe("shot_smg")
            .Add(Burst(8000, 2500, 0.05f).HighPass(1400))
            .Add(Tone.Square(900, 0.3f).Sweep(300, 0.025f).Env(Envelope.Pluck(0.03f)).LowPass(4000).Gain(0.4f))
            .Add(Thump(220, 90, 0.04f).Gain(0.5f))
            .Peak(-4);

    /// <summary>A wide, heavy boom with the spread of pellets a moment behind.</summary>
    static SoundRecipe Shotgun() =>
        new SoundRecipe("shot_shotgun")
            .Add(Burst(5500, 380, 0.36f).Drive(2f))
            .Add(Burst(3500, 500, 0.22f).At(0.009f).Gain(0.6f).Seeded(2))
            .Add(Thump(95, 34, 0.28f))
            .WithReverb(0.2f, 0.12f)
            .Peak(-1.2f);

    /// <summary>A sharp crack and a long rolling echo.</summary>
    static SoundRecipe Sniper() =>
        new SoundRecipe("shot_sniper")
            .Add(Tone.Noise().HighPass(2200).Env(Envelope.Pluck(0.03f)))
            .Add(Burst(3200, 260, 0.6f).Gain(0.65f).Seeded(3))
            .Add(Thump(75, 30, 0.42f))
            .WithEcho(0.19f, 0.35f, 0.3f)
            .Peak(-1.2f);

    /// <summary>A deep, gritty chug.</summary>
    static SoundRecipe MachineGun() =>
        new SoundRecipe("shot_machine_gun")
            .Add(Burst(2600, 600, 0.14f).Drive(3f))
            .Add(Thump(105, 44, 0.13f))
            .Add(Tone.Square(62).Env(Envelope.Pluck(0.05f)).LowPass(800).Gain(0.4f))
            .Peak(-2);

    /// <summary>A thump and a rising hiss as the rocket's motor takes off.</summary>
    static SoundRecipe Rocket() =>
        new SoundRecipe("shot_rocket")
            .Add(Tone.Noise().LowPass(500, 3400).Env(0.03f, 0.55f).Gain(0.75f))
            .Add(Thump(85, 38, 0.22f))
            .Add(Tone.Saw(170).Sweep(820).Env(0.02f, 0.45f).LowPass(1400).Gain(0.22f))
            .Peak(-2);

    /// <summary>A hollow, tubey "thoonk".</summary>
    static SoundRecipe Grenade() =>
        new SoundRecipe("shot_grenade")
            .Add(Tone.Sine(320).Sweep(90, 0.1f).Env(Envelope.Pluck(0.16f)))
            .Add(Tone.Triangle(170).Sweep(70, 0.1f).Env(Envelope.Pluck(0.13f)).Gain(0.6f))
            .Add(Burst(1300, 400, 0.05f).Gain(0.4f))
            .Peak(-3);

    /// <summary>A falling zap with a short echo.</summary>
    static SoundRecipe Laser() =>
        new SoundRecipe("shot_laser")
            .Add(Tone.Square(1800, 0.3f).Sweep(230, 0.18f).Env(Envelope.Pluck(0.2f)).LowPass(6000).Gain(0.6f))
            .Add(Tone.Sine(3600).Sweep(450, 0.16f).Env(Envelope.Pluck(0.16f)).Gain(0.3f))
            .WithEcho(0.06f, 0.3f, 0.3f)
            .Peak(-4);

    /// <summary>Magazine out, slide in, and a snap.</summary>
    static SoundRecipe Reload()
    {
        var click = Tone.Noise().HighPass(3000).Env(Envelope.Pluck(0.018f));
        return new SoundRecipe("reload")
            .Add(click, Tone.Square(1100).Env(Envelope.Pluck(0.012f)).Gain(0.3f))
            .Add(Tone.Noise(6000).LowPass(3200).HighPass(800).Env(0.02f, 0.12f).At(0.09f).Gain(0.5f))
            .Add(click.At(0.36f).Seeded(1), Tone.Square(700).Env(Envelope.Pluck(0.025f)).At(0.36f).Gain(0.4f))
            .Add(Tone.Sine(1250).Env(Envelope.Pluck(0.035f)).At(0.52f).Gain(0.5f), click.At(0.52f).Seeded(2))
            .Peak(-5);
    }

    /// <summary>A dry tick: nothing left in the magazine.</summary>
    static SoundRecipe EmptyClick() =>
        new SoundRecipe("empty_click")
            .Add(
                Tone.Square(2500).Env(Envelope.Pluck(0.009f)).Gain(0.5f),
                Tone.Noise().HighPass(4000).Env(Envelope.Pluck(0.012f))
            )
            .Peak(-10);

    /// <summary>A heavy, ringing bark: a big round from a short barrel.</summary>
    static SoundRecipe Revolver() =>
        new SoundRecipe("shot_revolver")
            .Add(Burst(6000, 900, 0.16f).Drive(1.8f))
            .Add(Thump(150, 42, 0.16f))
            .Add(Tone.Triangle(2300).Sweep(1900, 0.2f).Env(Envelope.Pluck(0.22f)).Gain(0.12f))
            .WithReverb(0.15f, 0.1f)
            .Peak(-1.5f);

    /// <summary>Two light pops a hair apart, one from each hand.</summary>
    static SoundRecipe DualPistols() =>
        new SoundRecipe("shot_dual_pistols")
            .Add(Burst(7600, 1600, 0.07f).HighPass(700).Pan(-0.25f))
            .Add(Burst(7000, 1500, 0.07f).HighPass(700).At(0.035f).Pan(0.25f).Seeded(4))
            .Add(Thump(210, 70, 0.06f).Gain(0.7f))
            .Add(Thump(200, 66, 0.06f).At(0.035f).Gain(0.6f))
            .InStereo()
            .Peak(-3);

    /// <summary>A tighter, faster boom than the pump gun's, with a clack of the action cycling.</summary>
    static SoundRecipe AutoShotgun() =>
        new SoundRecipe("shot_auto_shotgun")
            .Add(Burst(6500, 500, 0.24f).Drive(2.2f))
            .Add(Thump(110, 40, 0.2f))
            .Add(Tone.Noise().HighPass(2500).Env(Envelope.Pluck(0.02f)).At(0.11f).Gain(0.35f).Seeded(5))
            .Add(Tone.Square(850).Env(Envelope.Pluck(0.015f)).At(0.11f).Gain(0.2f))
            .Peak(-1.5f);

    /// <summary>A shell pushed into a tube: a short slide and a brassy knock.</summary>
    static SoundRecipe ShellLoad() =>
        new SoundRecipe("reload_shell")
            .Add(Tone.Noise(5000).LowPass(2600).HighPass(600).Env(0.01f, 0.06f).Gain(0.5f))
            .Add(Tone.Sine(720).Env(Envelope.Pluck(0.04f)).At(0.06f).Gain(0.5f))
            .Add(Tone.Noise().HighPass(3000).Env(Envelope.Pluck(0.015f)).At(0.06f).Seeded(6))
            .Peak(-6);

    /// <summary>A bolt thrown back and run home: two metal slides, each ending in a snap.</summary>
    static SoundRecipe BoltCycle()
    {
        var slide = Tone.Noise(7000).LowPass(3800).HighPass(900).Env(0.015f, 0.09f).Gain(0.45f);
        var snap = Tone.Square(1400).Env(Envelope.Pluck(0.02f)).Gain(0.35f);
        return new SoundRecipe("reload_bolt")
            .Add(slide, snap.At(0.1f))
            .Add(slide.At(0.22f).Seeded(7), snap.Pitched(1000).At(0.33f))
            .Peak(-5);
    }
}
