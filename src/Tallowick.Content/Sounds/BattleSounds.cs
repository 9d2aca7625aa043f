/*
 * Describes the match sounds as recipes of layered tones and registers each under its SoundNames
 * key. Every private method returns a fresh SoundRecipe and keeps no state, so one sound can be
 * retuned without touching the others. A recipe shapes its layers first and ends with Peak, which
 * sets how loud the clip is beside its neighbours.
 */
using Tallowick.Engine.Audio;
using Tallowick.Engine.Audio.Synthesis;

namespace Tallowick.Content.Sounds;

/// <summary>Sounds of heroes moving, being hit and picking things up in a match.</summary>
public sealed class BattleSounds : IContentModule
{
    public static void Register()
    {
        // Each clip is passed as a lambda, so its recipe is built and rendered when that lambda
        // runs, not while the argument list is evaluated.
        AudioClips.Register(SoundNames.Footstep, () => Footstep().Render());
        // The square and sine layers both sweep 300 to 720 in 0.12, so they are heard as one
        // rising voice; change the two together.
        AudioClips.Register(SoundNames.Jump, () => Jump().Render());
        AudioClips.Register(SoundNames.Land, () => Land().Render());
        AudioClips.Register(SoundNames.HitMarker, () => HitMarker().Render());
        AudioClips.Register(SoundNames.Hurt, () => Hurt().Render());
        AudioClips.Register(SoundNames.Death, () => Death().Render());
        // The second noise layer is given seed 1 to set it apart from the blast's noise. This clip
        // has the highest peak in the class, -1.2.
        AudioClips.Register(SoundNames.Explosion, () => Explosion().Render());
        // The sine layer rests for two steps of 0.022 and enters with the third note, then stays a
        // fourth above the triangle: C7 over G6, E7 over B6, G7 over D7.
        AudioClips.Register(SoundNames.StarPickup, () => StarPickup().Render());
        // The square runs an octave below the sine, 75 to 310 against 150 to 620, over the same
        // 0.16, so the interval holds through the sweep.
        AudioClips.Register(SoundNames.JumpStand, () => JumpStand().Render());
    }

    /// <summary>
    /// Filtered noise gives the scuff and a falling sine the thud. The peak of -12 is the lowest in
    /// this class, which keeps a sound that repeats with walking in the background.
    /// </summary>
    static SoundRecipe Footstep() =>
        new SoundRecipe("footstep")
            .Add(Tone.Noise().LowPass(950).Env(Envelope.Pluck(0.06f)))
            .Add(Tone.Sine(115).Sweep(70).Env(Envelope.Pluck(0.05f)).Gain(0.7f))
            .Peak(-12);

    /// <summary>A springy upward blip.</summary>
    static SoundRecipe Jump() =>
        new SoundRecipe("jump")
            .Add(Tone.Square(300, 0.25f).Sweep(720, 0.12f).Env(Envelope.Pluck(0.16f)).LowPass(3000).Gain(0.5f))
            .Add(Tone.Sine(300).Sweep(720, 0.12f).Env(Envelope.Pluck(0.14f)).Gain(0.5f))
            .Peak(-7);

    /// <summary>
    /// Built like Footstep but heavier: a darker noise cutoff (650 against 950), a lower sweep,
    /// longer decays and a peak 5 higher.
    /// </summary>
    static SoundRecipe Land() =>
        new SoundRecipe("land")
            .Add(Tone.Noise().LowPass(650).Env(Envelope.Pluck(0.1f)))
            .Add(Tone.Sine(95).Sweep(45).Env(Envelope.Pluck(0.11f)))
            .Peak(-7);

    /// <summary>A crisp double tick that says "that landed".</summary>
    static SoundRecipe HitMarker() =>
        new SoundRecipe("hit_marker")
            .Add(Tone.Sine(2200).Env(Envelope.Pluck(0.045f)), Tone.Triangle(3300).Env(Envelope.Pluck(0.03f)).Gain(0.5f))
            .Add(Tone.Noise().HighPass(5000).Env(Envelope.Pluck(0.006f)).Gain(0.3f))
            .Peak(-6);

    /// <summary>A short cartoon "oof".</summary>
    static SoundRecipe Hurt() =>
        new SoundRecipe("hurt")
            .Add(Tone.Saw(270).Sweep(150).Env(0.005f, 0.16f, 0f, 0.02f).LowPass(1300, 600).Vibrato(22f, 0.6f))
            .Add(Tone.Noise().LowPass(900).Env(Envelope.Pluck(0.07f)).Gain(0.5f))
            .Peak(-4);

    /// <summary>A wobbling slide all the way down.</summary>
    static SoundRecipe Death() =>
        new SoundRecipe("death")
            .Add(
                Tone.Square(540, 0.4f)
                    .Sweep(85)
                    .Env(0.005f, 0.2f, 0.7f, 0.2f)
                    .For(0.55f)
                    .LowPass(2400, 380)
                    .Vibrato(9f, 0.5f)
            )
            .Add(Tone.Noise().LowPass(1400, 200).Env(0.005f, 0.4f).Gain(0.25f))
            .Peak(-3);

    /// <summary>A blast, a low rumble under it, and the room ringing.</summary>
    static SoundRecipe Explosion() =>
        new SoundRecipe("explosion")
            .Add(Tone.Noise().LowPass(3200, 140).Env(0.002f, 1.1f).Drive(2f))
            .Add(Tone.Noise(260).LowPass(420).Env(0.01f, 1.5f).Gain(0.8f).Seeded(1))
            .Add(Tone.Sine(62).Sweep(26, 0.5f).Env(Envelope.Pluck(0.65f)))
            .WithReverb(0.6f, 0.3f)
            .Peak(-1.2f);

    /// <summary>A quick sparkling run up.</summary>
    static SoundRecipe StarPickup() =>
        new SoundRecipe("star_pickup")
            .Play(Tone.Triangle(0).Env(Envelope.Pluck(0.2f)), 0.022f, "C6 E6 G6 B6 D7")
            .Play(Tone.Sine(0).Env(Envelope.Pluck(0.25f)).Gain(0.4f), 0.022f, ". . C7 E7 G7")
            .WithReverb(0.4f, 0.2f)
            .Peak(-4);

    /// <summary>A bouncy boing.</summary>
    static SoundRecipe JumpStand() =>
        new SoundRecipe("jump_stand")
            .Add(Tone.Sine(150).Sweep(620, 0.16f).Env(Envelope.Pluck(0.42f)).Vibrato(17f, 1.4f))
            .Add(Tone.Square(75, 0.3f).Sweep(310, 0.16f).Env(Envelope.Pluck(0.3f)).LowPass(1800).Gain(0.25f))
            .Peak(-4);
}
