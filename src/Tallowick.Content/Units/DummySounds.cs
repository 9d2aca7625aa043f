using Tallowick.Content.Sounds;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Audio.Synthesis;

namespace Tallowick.Content.Units;

/// <summary>The training dummy's burst: a stuffing-soft pop with the spring's last wobbly boing under it.</summary>
public sealed class DummySounds : IContentModule
{
    public static void Register() => AudioClips.Register(SoundNames.DummyBurst, () => Burst().Render());

    static SoundRecipe Burst() =>
        new SoundRecipe("dummy_burst")
            .Add(Tone.Noise().LowPass(2200, 300).Env(0.002f, 0.35f).Drive(1.5f))
            .Add(Tone.Noise(180).LowPass(500).Env(0.005f, 0.5f).Gain(0.6f).Seeded(3))
            .Add(Tone.Sine(420).Sweep(90, 0.45f).Env(Envelope.Pluck(0.55f)).Vibrato(14f, 1.8f).Gain(0.7f))
            .WithReverb(0.35f, 0.2f)
            .Peak(-2f);
}
