/*
 * Describes the menu and match-cue sounds as synthesis recipes and registers each under its
 * SoundNames key. Simple effects add tones at fixed pitches, while melodic ones pass a tone
 * created at pitch 0 to Play, which takes the pitches from a note string at a fixed step. Longer
 * cues name their voices in locals and reuse them, so a change to one local is heard in every
 * layer derived from it. Layers that must sound together depend on matching steps and start times.
 */
using Tallowick.Engine.Audio;
using Tallowick.Engine.Audio.Synthesis;

namespace Tallowick.Content.Sounds;

/// <summary>Sounds of the menus: clicks, popups, rewards, and the short cues around a match.</summary>
public sealed class InterfaceSounds : IContentModule
{
    /// <summary>
    /// Only lambdas are handed over, so each recipe is built and rendered when its lambda is
    /// called. The popup and reward names registered here can be used by other content, as
    /// WeeklyResultPopup does with RewardPop.
    /// </summary>
    public static void Register()
    {
        AudioClips.Register(SoundNames.UiClick, () => Click().Render());
        AudioClips.Register(SoundNames.UiHover, () => Hover().Render());
        AudioClips.Register(SoundNames.UiConfirm, () => Confirm().Render());
        AudioClips.Register(SoundNames.UiCancel, () => Cancel().Render());
        AudioClips.Register(SoundNames.PopupOpen, () => PopupOpen().Render());
        AudioClips.Register(SoundNames.PopupClose, () => PopupClose().Render());
        AudioClips.Register(SoundNames.Toast, () => Toast().Render());
        AudioClips.Register(SoundNames.Error, () => Error().Render());
        // The note string opens with a rest, so the sparkle starts one step in, at 0.035, and
        // leaves the pop's attack alone.
        AudioClips.Register(SoundNames.RewardPop, () => RewardPop().Render());
        // The second note starts at 0.065, just after the first one's 0.06 length, so the two are
        // heard in turn rather than as a chord.
        AudioClips.Register(SoundNames.CoinPickup, () => Coin().Render());
        // The quieter triangle plays the same four notes one octave up at the same step, so each
        // note gets its own shimmer.
        AudioClips.Register(SoundNames.GemPickup, () => Gem().Render());
        AudioClips.Register(SoundNames.LevelUp, () => LevelUp().Render());
        AudioClips.Register(SoundNames.CountdownBeep, () => Countdown().Render());
        AudioClips.Register(SoundNames.MatchStartHorn, () => Horn().Render());
        AudioClips.Register(SoundNames.Victory, () => Victory().Render());
        AudioClips.Register(SoundNames.Defeat, () => Defeat().Render());
    }

    /// <summary>A rounded pop with a tiny tick on top.</summary>
    static SoundRecipe Click() =>
        new SoundRecipe("ui_click")
            .Add(Tone.Sine(1250).Sweep(620, 0.03f).Env(Envelope.Pluck(0.05f)))
            .Add(Tone.Noise().HighPass(3500).Env(Envelope.Pluck(0.008f)).Gain(0.35f))
            .Peak(-6);

    /// <summary>
    /// The triangle sits at 1.5 times the sine, a fifth above it. The peak of -17 is the lowest in
    /// this class, so sweeping the pointer over many controls stays unobtrusive.
    /// </summary>
    static SoundRecipe Hover() =>
        new SoundRecipe("ui_hover")
            .Add(Tone.Sine(2400).Env(Envelope.Pluck(0.018f)), Tone.Triangle(3600).Env(Envelope.Pluck(0.01f)).Gain(0.3f))
            .Peak(-17);

    /// <summary>Two bright notes going up a fifth.</summary>
    static SoundRecipe Confirm()
    {
        // Pitch 0 is only a placeholder here; the note strings below supply the real pitches.
        var chime = Tone.Square(0, 0.25f).LowPass(4200).Env(Envelope.Pluck(0.16f)).Gain(0.5f);
        var bell = Tone.Sine(0).Env(Envelope.Pluck(0.22f));
        // Both voices use the step 0.065, so each bell note lands on its chime note, an octave
        // higher.
        return new SoundRecipe("ui_confirm")
            .Play(chime, 0.065f, "C6 G6")
            .Play(bell, 0.065f, "C7 G7")
            .WithReverb(0.25f, 0.18f)
            .Peak(-5);
    }

    /// <summary>Two soft notes going down.</summary>
    static SoundRecipe Cancel() =>
        new SoundRecipe("ui_cancel").Play(Tone.Triangle(0).Env(Envelope.Pluck(0.11f)), 0.07f, "G5 C5").Peak(-7);

    /// <summary>An airy rise: filtered noise opening up with a soft sine glide under it.</summary>
    static SoundRecipe PopupOpen() =>
        new SoundRecipe("popup_open")
            .Add(Tone.Noise().LowPass(700, 5200).HighPass(350).Env(0.06f, 0.14f).Gain(0.7f))
            .Add(Tone.Sine(320).Sweep(960).Env(0.02f, 0.16f).Gain(0.6f))
            .Add(Tone.Triangle(1568).Env(Envelope.Pluck(0.12f)).At(0.07f).Gain(0.35f))
            .Peak(-9);

    /// <summary>
    /// Reverses the movement of PopupOpen: the noise filter closes from 4800 to 650 instead of
    /// opening, and the sine falls from 880 to 300 instead of rising.
    /// </summary>
    static SoundRecipe PopupClose() =>
        new SoundRecipe("popup_close")
            .Add(Tone.Noise().LowPass(4800, 650).HighPass(300).Env(0.01f, 0.14f).Gain(0.7f))
            .Add(Tone.Sine(880).Sweep(300).Env(0.005f, 0.13f).Gain(0.6f))
            .Peak(-10);

    /// <summary>A little bell with an echo, friendly rather than urgent.</summary>
    static SoundRecipe Toast() =>
        new SoundRecipe("toast")
            .Play(Tone.Sine(0).Env(Envelope.Pluck(0.35f)), 0.09f, "A6 E7")
            .Add(Tone.Triangle(1760).Env(Envelope.Pluck(0.15f)).Gain(0.25f))
            .WithEcho(0.14f, 0.3f, 0.25f)
            .Peak(-9);

    /// <summary>Two low, slightly sour buzzes.</summary>
    static SoundRecipe Error()
    {
        // One buzz is the source of all four layers below, so its length, filter and envelope are
        // shared by both pulses.
        var buzz = Tone.Square(196).Env(0.004f, 0.02f, 0.8f, 0.03f).For(0.09f).LowPass(1600);
        // The sourness comes from 196 against 208, roughly a semitone apart. The second pair
        // repeats the first at 0.14, which leaves 0.05 after the 0.09 length of the first pulse.
        // This relies on Pitched, Gain and At leaving buzz itself unchanged.
        return new SoundRecipe("error")
            .Add(buzz, buzz.Pitched(208).Gain(0.7f), buzz.At(0.14f), buzz.Pitched(208).Gain(0.7f).At(0.14f))
            .Peak(-5);
    }

    /// <summary>A bubbly pop and a sparkle running up.</summary>
    static SoundRecipe RewardPop() =>
        new SoundRecipe("reward_pop")
            .Add(Tone.Sine(380).Sweep(1500, 0.06f).Env(Envelope.Pluck(0.09f)))
            .Play(Tone.Triangle(0).Env(Envelope.Pluck(0.16f)).Gain(0.6f), 0.035f, ". C6 E6 G6 C7")
            .WithReverb(0.35f, 0.2f)
            .Peak(-3);

    /// <summary>The classic two-note coin.</summary>
    static SoundRecipe Coin() =>
        new SoundRecipe("coin_pickup")
            .Add(Tone.Square(988).Env(0.001f, 0.02f, 0.7f, 0.01f).For(0.06f).LowPass(6000).Gain(0.6f))
            .Add(Tone.Square(1319).Env(0.001f, 0.28f, 0f, 0.02f).At(0.065f).LowPass(6000).Gain(0.6f))
            .Peak(-6);

    /// <summary>A glassy arpeggio with a shimmer.</summary>
    static SoundRecipe Gem() =>
        new SoundRecipe("gem_pickup")
            .Play(Tone.Sine(0).Env(Envelope.Pluck(0.3f)), 0.028f, "E6 G#6 B6 E7")
            .Play(Tone.Triangle(0).Env(Envelope.Pluck(0.12f)).Gain(0.25f), 0.028f, "E7 G#7 B7 E8")
            .WithReverb(0.5f, 0.25f)
            .Peak(-6);

    /// <summary>A rising fanfare ending on a bright held chord.</summary>
    static SoundRecipe LevelUp()
    {
        var lead = Tone.Square(0, 0.25f).Env(0.003f, 0.05f, 0.6f, 0.05f).LowPass(5000).Gain(0.45f);
        var chord = Tone.Square(0, 0.25f).Env(0.01f, 0.2f, 0.5f, 0.35f).LowPass(4500).Vibrato(6f, 0.15f).Gain(0.3f);
        // The chord enters as the run ends: six lead notes at 0.07 take 6 × 0.07 = 0.42, the start
        // time given to all four held tones. Adding a note or changing the step means moving those
        // starts too. The chord's outer notes are panned apart while E6 stays in the centre, and a
        // sine C5 supports it an octave below its root.
        return new SoundRecipe("level_up")
            .InStereo()
            .Play(lead, 0.07f, "C5 E5 G5 C6 E6 G6")
            .Add(chord.Pitched(Score.Frequency("C6")).At(0.42f).For(0.45f).Pan(-0.3f))
            .Add(chord.Pitched(Score.Frequency("E6")).At(0.42f).For(0.45f))
            .Add(chord.Pitched(Score.Frequency("G6")).At(0.42f).For(0.45f).Pan(0.3f))
            .Add(Tone.Sine(Score.Frequency("C5")).Env(0.01f, 0.3f, 0.6f, 0.35f).At(0.42f).For(0.45f).Gain(0.5f))
            .WithReverb(0.4f, 0.2f)
            .Peak(-2);
    }

    /// <summary>A clear sine beep, one per second of the countdown.</summary>
    static SoundRecipe Countdown() =>
        new SoundRecipe("countdown_beep")
            .Add(Tone.Sine(880).Env(0.003f, 0.03f, 0.8f, 0.04f).For(0.13f))
            .Add(Tone.Square(880, 0.5f).Env(0.003f, 0.03f, 0.6f, 0.04f).For(0.13f).LowPass(2500).Gain(0.15f))
            .Peak(-5);

    /// <summary>A bold brass-like chord that swells in.</summary>
    static SoundRecipe Horn()
    {
        // The filter opens from 900 to 3200 over the note and works with the slow 0.06 attack to
        // give the swell.
        var brass = Tone.Saw(0)
            .Env(0.06f, 0.2f, 0.8f, 0.35f)
            .For(0.9f)
            .LowPass(900, 3200)
            .Vibrato(5f, 0.08f)
            .Gain(0.35f);
        // Two C4 voices, one raised by a factor of 1.004 (about 7 cents) and panned to the other
        // side, beat slowly against each other and widen the sound. G4 and C5 add only a fifth and
        // an octave, so the chord has no third.
        return new SoundRecipe("match_start_horn")
            .InStereo()
            .Add(brass.Pitched(Score.Frequency("C4")).Pan(-0.25f))
            .Add(brass.Pitched(Score.Frequency("C4") * 1.004f).Pan(0.25f))
            .Add(brass.Pitched(Score.Frequency("G4")))
            .Add(brass.Pitched(Score.Frequency("C5")).Gain(0.25f))
            .Add(Tone.Sine(Score.Frequency("C3")).Env(0.05f, 0.2f, 0.8f, 0.35f).For(0.9f).Gain(0.6f))
            .WithReverb(0.45f, 0.2f)
            .Peak(-2);
    }

    /// <summary>A short triumphant tune over a drum roll.</summary>
    static SoundRecipe Victory()
    {
        // Shared by every part so that they stay aligned; only the snare divides it.
        const float step = 0.11f;
        var lead = Tone.Square(0, 0.25f).Env(0.004f, 0.06f, 0.7f, 0.06f).LowPass(5200).Gain(0.4f).Pan(0.15f);
        // Panned opposite the lead, and written with the same rhythm, so the two move as a pair.
        var harmony = Tone.Triangle(0).Env(0.004f, 0.06f, 0.8f, 0.1f).Gain(0.45f).Pan(-0.15f);
        var bass = Tone.Triangle(0).Env(0.004f, 0.06f, 0.9f, 0.08f).Gain(0.7f);
        var snare = Tone.Noise().HighPass(1200).LowPass(7000).Env(Envelope.Pluck(0.09f)).Gain(0.35f);
        var kick = Tone.Sine(150).Sweep(45, 0.08f).Env(Envelope.Pluck(0.16f)).Gain(0.9f);
        // The snare runs at half the step, so its positions count double: its last hit is at index
        // 24, 24 × 0.055 = 1.32, together with the final C6, G5, C3 and kick at index 12, 12 ×
        // 0.11 = 1.32. When moving a beat, shift the snare by two places for each one in the other
        // parts.
        return new SoundRecipe("victory")
            .InStereo()
            .Play(lead, step, "G4 C5 E5 G5 - - E5 G5 - - - - C6 - - - - - - -")
            .Play(harmony, step, "E4 G4 C5 E5 - - C5 E5 - - - - G5 - - - - - - -")
            .Play(bass, step, "C3 . . C3 - - . C3 - - - - C3 - - - - - - -")
            .Play(snare, step / 2, "x x x x x x x x . . . . x . . . . . . . . . . . x")
            .Play(kick, step, ". . . x . . x . . . . . x")
            .WithReverb(0.45f, 0.2f)
            .Peak(-2);
    }

    /// <summary>A slow slide down that lands on a minor chord.</summary>
    static SoundRecipe Defeat()
    {
        // Twice the step used in Victory, which gives the slow pace.
        const float step = 0.22f;
        var lead = Tone.Triangle(0).Env(0.01f, 0.1f, 0.7f, 0.25f).Vibrato(5f, 0.2f).Gain(0.6f);
        var low = Tone.Saw(0).Env(0.02f, 0.2f, 0.6f, 0.4f).LowPass(700).Gain(0.3f);
        // Lead and low voice fall by semitones and arrive together on the fourth step, at 3 × 0.22
        // = 0.66. The sine layer rests until then and adds A3 and C4, which complete A minor over
        // the low A2 and the lead's E4. Keep its three rests in line with the three notes before
        // the landing.
        return new SoundRecipe("defeat")
            .InStereo()
            .Play(lead, step, "G4 F#4 F4 E4 - - - -")
            .Play(low, step, "C3 B2 Bb2 A2 - - - -")
            .Play(Tone.Sine(0).Env(0.02f, 0.3f, 0.5f, 0.4f).Gain(0.35f), step, ". . . A3+C4 - - - -")
            .WithReverb(0.5f, 0.22f)
            .Peak(-3);
    }
}
