namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>
/// How loud a tone is over its life: rise over <see cref="Attack"/> seconds, fall over <see cref="Decay"/>
/// to the <see cref="Sustain"/> level (0 to 1), hold while the note is held, then fade over <see cref="Release"/>.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Shortest rise, so that no tone starts with a jump.</summary>
    const float MinAttack = 0.0008f;

    /// <summary>Shortest fade, so that no tone ends with a jump.</summary>
    const float MinRelease = 0.003f;

    /// <summary>A struck sound: instant rise, then a fall to silence over the given seconds.</summary>
    public static Envelope Pluck(float decay) => new(0.001f, decay, 0f, 0.01f);

    /// <summary>A held sound with soft edges.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0.05f, 1f, release);

    float Rise => MathF.Max(Attack, MinAttack);
    float Fade => MathF.Max(Release, MinRelease);

    /// <summary>Seconds the tone sounds when held for the given time.</summary>
    public float Duration(float held) => ReleaseAt(held) + Fade;

    /// <summary>Level at a time from the tone's start, for a note held for the given seconds.</summary>
    public float Level(float t, float held)
    {
        var releaseAt = ReleaseAt(held);
        if (t < releaseAt)
            return Shape(t);
        var u = Math.Clamp((t - releaseAt) / Fade, 0f, 1f);
        var fromLevel = Shape(releaseAt);
        return fromLevel * (1f - u) * (1f - u);
    }

    /// <summary>Sustained notes fade once let go; struck ones once they have died away.</summary>
    float ReleaseAt(float held) => Sustain > 0f ? MathF.Max(held, Rise) : Rise + Decay;

    float Shape(float t)
    {
        if (t < Rise)
            return t / Rise;
        if (Decay <= 0f)
            return Sustain > 0f ? Sustain : 1f;
        var u = Math.Clamp((t - Rise) / Decay, 0f, 1f);
        return Sustain + (1f - Sustain) * (1f - u) * (1f - u);
    }
}
