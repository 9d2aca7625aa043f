using Tallowick.Content.Sounds;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Audio.Synthesis;

namespace Tallowick.Content.Items;

/// <summary>The pick-up chimes of the field items, the crack of a breaking box and the pling of a stored star.</summary>
public sealed class ItemSounds : IContentModule
{
    public static void Register()
    {
        AudioClips.Register(SoundNames.SpecialStarPickup, () => SpecialStar().Render());
        AudioClips.Register(SoundNames.HealthPickup, () => Health().Render());
        AudioClips.Register(SoundNames.ShieldPickup, () => Shield().Render());
        AudioClips.Register(SoundNames.PowerUpPickup, () => PowerUp().Render());
        AudioClips.Register(SoundNames.BoxBreak, () => BoxBreak().Render());
        AudioClips.Register(SoundNames.StarStored, () => StarStored().Render());
    }

    /// <summary>A grand rising arpeggio with a shimmer on top.</summary>
    static SoundRecipe SpecialStar() =>
        new SoundRecipe("special_star_pickup")
            .Play(Tone.Triangle(0).Env(Envelope.Pluck(0.3f)), 0.045f, "C5 G5 C6 E6 G6 C7")
            .Play(Tone.Sine(0).Env(Envelope.Pluck(0.4f)).Gain(0.4f), 0.045f, ". . . G6 C7 E7")
            .Add(Tone.Noise().HighPass(6000).Env(0.01f, 0.3f, 0f, 0.2f).Gain(0.15f))
            .WithReverb(0.5f, 0.25f)
            .Peak(-4);

    /// <summary>A warm two-note lift.</summary>
    static SoundRecipe Health() =>
        new SoundRecipe("health_pickup")
            .Play(Tone.Sine(0).Env(Envelope.Pluck(0.3f)), 0.09f, "G5 D6")
            .Play(Tone.Triangle(0).Env(Envelope.Pluck(0.25f)).Gain(0.5f), 0.09f, "B5 G6")
            .WithReverb(0.3f, 0.2f)
            .Peak(-5);

    /// <summary>A bright metallic ring that swells.</summary>
    static SoundRecipe Shield() =>
        new SoundRecipe("shield_pickup")
            .Add(Tone.Square(440, 0.3f).Sweep(880, 0.2f).Env(0.02f, 0.25f, 0f, 0.1f).LowPass(3200).Gain(0.4f))
            .Add(Tone.Sine(1320).Env(Envelope.Pluck(0.4f)).Vibrato(9f, 0.5f).Gain(0.5f))
            .WithReverb(0.4f, 0.2f)
            .Peak(-5);

    /// <summary>A punchy zap that climbs.</summary>
    static SoundRecipe PowerUp() =>
        new SoundRecipe("power_up_pickup")
            .Add(Tone.Saw(180).Sweep(900, 0.22f).Env(Envelope.Pluck(0.3f)).LowPass(2600).Gain(0.5f))
            .Add(Tone.Square(360, 0.4f).Sweep(1800, 0.22f).Env(Envelope.Pluck(0.22f)).LowPass(4000).Gain(0.3f))
            .Peak(-5);

    /// <summary>Splintering wood: a noisy crack and a low thud.</summary>
    static SoundRecipe BoxBreak() =>
        new SoundRecipe("box_break")
            .Add(Tone.Noise().HighPass(700).LowPass(2400).Env(Envelope.Pluck(0.18f)))
            .Add(Tone.Sine(120).Sweep(60).Env(Envelope.Pluck(0.2f)).Gain(0.8f))
            .Peak(-5);

    /// <summary>A soft high pling as a star reaches the rocket.</summary>
    static SoundRecipe StarStored() =>
        new SoundRecipe("star_stored")
            .Play(Tone.Sine(0).Env(Envelope.Pluck(0.18f)), 0.03f, "E7 B7")
            .WithReverb(0.3f, 0.15f)
            .Peak(-9);
}
