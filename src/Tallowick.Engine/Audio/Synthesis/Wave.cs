namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>The shape an oscillator repeats.</summary>
public enum Wave
{
    Sine,

    /// <summary>Hollow and buzzy; the duty cycle sets how thin it sounds.</summary>
    Square,

    /// <summary>Bright and brassy.</summary>
    Saw,

    /// <summary>Soft, flute-like.</summary>
    Triangle,

    /// <summary>Random values, held for one cycle of the frequency (0 gives white noise).</summary>
    Noise,
}
