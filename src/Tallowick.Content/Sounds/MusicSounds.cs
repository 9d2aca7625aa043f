/*
 * Two looping tunes are built here as note patterns and handed to the audio system as clips. Each
 * recipe stacks pitched voices and a shared drum kit, every layer with its own pattern string and
 * step length. Only the leads are written out by hand; the other pitched lines are generated from
 * a chord list with one chord a bar, and the drums from a repeated bar. All layers of a tune must
 * therefore cover the same sixteen bars, or they drift apart.
 */
using Tallowick.Engine.Audio;
using Tallowick.Engine.Audio.Synthesis;

namespace Tallowick.Content.Sounds;

/// <summary>The looping music: a cheerful lobby tune and a driving battle track, sixteen bars each.</summary>
public sealed class MusicSounds : IContentModule
{
    public static void Register()
    {
        // The recipe is built and rendered inside the lambda, so registering only hands over a way
        // to make the clip, and AudioClips decides when that work is done.
        AudioClips.Register(SoundNames.LobbyMusic, () => Lobby().Render());
        AudioClips.Register(SoundNames.BattleMusic, () => Battle().Render());
    }

    // The drum kit both tunes share.
    static readonly Tone Kick = Tone.Sine(150).Sweep(45, 0.07f).Env(Envelope.Pluck(0.16f)).Gain(0.85f);
    /// <summary>
    /// This noise and the triangle below are two layers of one drum. Both tunes give them identical
    /// patterns, so a change to one pattern must be made to the other too.
    /// </summary>
    static readonly Tone Snare = Tone.Noise().HighPass(1100).LowPass(7500).Env(Envelope.Pluck(0.12f)).Gain(0.4f);
    static readonly Tone SnareBody = Tone.Triangle(190).Sweep(140).Env(Envelope.Pluck(0.06f)).Gain(0.35f);
    /// <summary>
    /// The lobby plays this in eighths and the battle in sixteenths, so their hat bars hold 8 and
    /// 16 marks.
    /// </summary>
    static readonly Tone Hat = Tone.Noise().HighPass(7500).Env(Envelope.Pluck(0.03f)).Gain(0.16f).Pan(0.35f);

    /// <summary>C major, 120 beats a minute: a sing-along square lead over a bouncing bass and a bright arpeggio.</summary>
    static SoundRecipe Lobby()
    {
        // Follows from the tempo: 60 / 120 is half a second a beat, and half of that is 0.25. The
        // tempo is given again to Music below, so change both together. Sixteen bars of eight
        // steps last 32 seconds.
        const float eighth = 0.25f;
        var lead = Tone.Square(0, 0.25f)
            .Env(0.004f, 0.09f, 0.55f, 0.05f)
            .LowPass(5200)
            .Vibrato(5.5f, 0.08f)
            .Gain(0.32f)
            .Pan(0.12f);
        var arp = Tone.Square(0, 0.125f).Env(Envelope.Pluck(0.09f)).LowPass(4200).Gain(0.1f).Pan(-0.35f);
        var bass = Tone.Triangle(0).Env(0.003f, 0.08f, 0.7f, 0.03f).Gain(0.55f);
        // One entry for each bar, in step with the bars of the lead. A name that ChordTones
        // doesn't know throws when the recipe is built.
        string[] chords = ["C", "Am", "F", "G", "C", "Am", "F", "G", "F", "G", "Em", "Am", "F", "G", "C", "C"];
        return SoundRecipe
            .Music("music_lobby", 120, bars: 16)
            .Play(
                lead,
                eighth,
                "G5 - E5 G5 C6 - B5 C6 | A5 - E5 - C5 - E5 - | F5 - A5 - C6 - A5 F5 | G5 - - B5 D6 - B5 - | "
                    + "G5 - E5 G5 C6 - D6 E6 | D6 - C6 - A5 - E5 - | F5 A5 C6 A5 G5 F5 E5 D5 | D5 - G5 - B5 - D6 . | "
                    + "A5 - - C6 A5 - F5 - | B5 - - D6 B5 - G5 - | G5 - E5 - B4 - E5 G5 | A5 - - - C6 - B5 A5 | "
                    + "A5 - F5 - C6 - A5 - | B5 - D6 - G6 - F6 D6 | E6 - C6 - G5 - E5 - | C6 - - - . . E5 F5"
            )
            .Play(arp, eighth / 2, Arpeggio(chords, octave: 5))
            .Play(bass, eighth, Bounce(chords, octave: 3))
            .Play(Kick, eighth, Bars(16, "x . . . x . . .", fill: "x . . . x . x ."))
            .Play(Snare, eighth, Bars(16, ". . x . . . x .", fill: ". . x . x x x x"))
            .Play(SnareBody, eighth, Bars(16, ". . x . . . x .", fill: ". . x . x x x x"))
            .Play(Hat, eighth, Bars(16, "x x x x x x x x", fill: "x x x x x x x x"))
            .WithEcho(0.375f, 0.28f, 0.16f)
            .WithReverb(0.3f, 0.1f)
            .Seeded(11)
            .Peak(-3);
    }

    /// <summary>A minor, 150 beats a minute: a pumping saw bass, stabs and a heroic lead over four-on-the-floor drums.</summary>
    static SoundRecipe Battle()
    {
        // At 150 beats a minute a beat is 0.4 seconds, so an eighth is 0.2 and the sixteen bars
        // last 25.6 seconds.
        const float eighth = 0.2f;
        var lead = Tone.Saw(0).Env(0.006f, 0.1f, 0.6f, 0.06f).LowPass(3400).Vibrato(6f, 0.1f).Gain(0.22f).Pan(0.15f);
        var stab = Tone.Square(0, 0.3f).Env(Envelope.Pluck(0.12f)).LowPass(2600).Gain(0.09f).Pan(-0.3f);
        var bass = Tone.Saw(0).Env(0.003f, 0.1f, 0.4f, 0.03f).LowPass(900, 300).Gain(0.4f);
        // The E bars, 8, 15 and 16, bring in G#, which the lead also plays in bars 8 and 15.
        // Changing those chords means changing the lead with them. Ending on E leads back to the
        // opening Am when the tune loops.
        string[] chords = ["Am", "F", "C", "G", "Am", "F", "G", "E", "F", "G", "Am", "Am", "F", "G", "E", "E"];
        return SoundRecipe
            .Music("music_battle", 150, bars: 16)
            .Play(
                lead,
                eighth,
                ". . . . . . . . | . . . . . . E5 - | E5 - - - G5 - - - | G5 - F5 E5 D5 - - - | "
                    + "A5 - - - C6 - B5 A5 | F5 - - - A5 - G5 F5 | G5 - - - B5 - A5 G5 | G#5 - - - - - E5 - | "
                    + "F5 - A5 - C6 - A5 - | G5 - B5 - D6 - B5 - | C6 - B5 - A5 - E5 - | A5 - - - - - E5 - | "
                    + "F5 - A5 - C6 - F6 - | D6 - B5 - G5 - D6 - | B5 - G#5 - E5 - B5 - | E6 - - - D6 - B5 -"
            )
            .Play(stab, eighth, Stabs(chords))
            .Play(bass, eighth, Pump(chords, octave: 2))
            .Play(Kick, eighth, Bars(16, "x . x . x . x .", fill: "x . x . x x x x"))
            .Play(Snare, eighth, Bars(16, ". . x . . . x .", fill: ". . x . x x x x"))
            .Play(SnareBody, eighth, Bars(16, ". . x . . . x .", fill: ". . x . x x x x"))
            .Play(Hat, eighth / 2, Bars(16, ". x . x . x . x . x . x . x . x", fill: "x x x x x x x x x x x x x x x x"))
            .WithEcho(0.3f, 0.22f, 0.12f)
            .WithReverb(0.25f, 0.08f)
            .Seeded(23)
            .Peak(-3);
    }

    /// <summary>The notes of each chord, as note names without octave.</summary>
    static string[] ChordTones(string chord) =>
        chord switch
        {
            "C" => ["C", "E", "G"],
            "Am" => ["A", "C", "E"],
            "F" => ["F", "A", "C"],
            "G" => ["G", "B", "D"],
            "Em" => ["E", "G", "B"],
            "E" => ["E", "G#", "B"],
            _ => throw new ArgumentException($"No chord '{chord}'."),
        };

    /// <summary>Sixteenth notes running up and down each chord, one bar a chord.</summary>
    static string Arpeggio(string[] chords, int octave)
    {
        var line = new List<string>();
        foreach (var chord in chords)
        {
            var tones = ChordTones(chord);
            string[] up =
            [
                $"{tones[0]}{octave}",
                $"{tones[1]}{octave}",
                $"{tones[2]}{octave}",
                $"{tones[0]}{octave + 1}",
            ];
            // Up, up, down, up makes sixteen notes. C at octave 5 gives C5 E5 G5 C6 twice, then C6
            // G5 E5 C5, then the rise again. The caller must play it at half an eighth to fill
            // exactly one bar.
            line.AddRange([.. up, .. up, up[3], up[2], up[1], up[0], .. up]);
            line.Add("|");
        }
        return string.Join(' ', line);
    }

    /// <summary>Root and octave in turn, eighth notes, one bar a chord.</summary>
    static string Bounce(string[] chords, int octave)
    {
        var line = new List<string>();
        foreach (var chord in chords)
        {
            var root = ChordTones(chord)[0];
            // Octave numbers turn over at C, so A, G and B of the same number sit high above it.
            // Dropping them keeps the bass low: at octave 3, C gives C3 and C4, but Am gives A2
            // and A3.
            var low = root is "A" or "G" or "B" ? octave - 1 : octave;
            // Four pairs make the eight eighths of a bar.
            for (var i = 0; i < 4; i++)
                line.AddRange([$"{root}{low}", $"{root}{low + 1}"]);
            line.Add("|");
        }
        return string.Join(' ', line);
    }

    /// <summary>The root on every eighth, with a lift to the fifth at the end of each bar.</summary>
    static string Pump(string[] chords, int octave)
    {
        var line = new List<string>();
        foreach (var chord in chords)
        {
            var tones = ChordTones(chord);
            var root = $"{tones[0]}{octave}";
            // Eight eighths: the third jumps up an octave and the seventh is the fifth, before the
            // bar closes on the root. Am at octave 2 gives A2 A2 A3 A2 A2 A2 E2 A2.
            line.AddRange([root, root, $"{tones[0]}{octave + 1}", root, root, root, $"{tones[2]}{octave}", root, "|"]);
        }
        return string.Join(' ', line);
    }

    /// <summary>Off-beat chord stabs, one bar a chord.</summary>
    static string Stabs(string[] chords)
    {
        var line = new List<string>();
        foreach (var chord in chords)
        {
            var tones = ChordTones(chord);
            // The plus signs join three notes into a single step, so Am becomes A4+C4+E4 and takes
            // one eighth, not three.
            var stab = $"{tones[0]}4+{tones[1]}4+{tones[2]}4";
            line.AddRange([".", stab, ".", stab, ".", stab, ".", stab, "|"]);
        }
        return string.Join(' ', line);
    }

    /// <summary>A drum bar repeated, with a fill every eighth bar.</summary>
    static string Bars(int bars, string bar, string fill)
    {
        var line = new List<string>();
        // Counting from 1 puts the fill on bars 8 and 16, at the end of each half; counting from 0
        // would put it on the first bar. Both patterns need the same number of steps, since they
        // share one step length.
        for (var i = 1; i <= bars; i++)
            line.AddRange([i % 8 == 0 ? fill : bar, "|"]);
        return string.Join(' ', line);
    }
}
