using System.Globalization;

namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>
/// A line of music as text, one token a step: a note such as <c>C5</c>, <c>F#4</c> or <c>Bb3</c>, a chord
/// <c>C4+E4+G4</c>, <c>x</c> for a hit at the instrument's own pitch, <c>-</c> to hold the previous note a
/// step longer, and <c>.</c> for a rest. Bar lines <c>|</c> are only for the reader.
/// </summary>
public static class Score
{
    /// <summary>Share of its steps a note is held before its release, so that repeated notes stay apart.</summary>
    const float Gate = 0.85f;

    static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>The tones of a line, for an instrument, at a tempo, starting at a time in seconds.</summary>
    public static List<Tone> Parse(Tone instrument, string line, float secondsPerStep, float start = 0f)
    {
        var tones = new List<Tone>();
        var held = new List<int>();
        var step = 0;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            if (token == "-")
                Extend(tones, held, secondsPerStep);
            else
            {
                held.Clear();
                if (token != ".")
                    foreach (var note in token.Split('+'))
                    {
                        held.Add(tones.Count);
                        var hz = note == "x" ? instrument.Frequency : Frequency(note);
                        tones.Add(
                            instrument
                                .Pitched(hz)
                                .At(start + step * secondsPerStep)
                                .For(secondsPerStep * Gate)
                                .Seeded(instrument.Seed * 7919 + tones.Count)
                        );
                    }
            }
            step++;
        }
        return tones;
    }

    /// <summary>Hertz of a note name: a letter, an optional # or b, and an octave (A4 = 440 Hz).</summary>
    public static float Frequency(string note)
    {
        var letter = char.ToUpperInvariant(note[0]) - 'A';
        if (letter is < 0 or > 6)
            throw new FormatException($"'{note}' is not a note.");
        var semitone = Semitones[letter];
        var at = 1;
        if (at < note.Length && note[at] is '#' or 'b')
            semitone += note[at++] == '#' ? 1 : -1;
        var octave = int.Parse(note.AsSpan(at), NumberStyles.Integer, CultureInfo.InvariantCulture);
        var midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    static void Extend(List<Tone> tones, List<int> held, float secondsPerStep)
    {
        foreach (var index in held)
            tones[index] = tones[index].For(tones[index].Hold + secondsPerStep);
    }
}
