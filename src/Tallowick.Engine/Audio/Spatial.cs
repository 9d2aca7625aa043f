namespace Tallowick.Engine.Audio;

/// <summary>Loudness and pan of a source heard from a listener.</summary>
public static class Spatial
{
    /// <summary>How far a source at the listener's side leans into that ear (1 would silence the other ear).</summary>
    const float PanWidth = 0.7f;

    /// <summary>Left and right gain of a source, from its volume, mute, distance and direction.</summary>
    public static (float Left, float Right) Gains(AudioSource source, AudioListener? listener)
    {
        var gain = source.Mute ? 0f : source.Volume;
        if (!source.Spatial || listener is null || gain == 0f)
            return (gain, gain);
        var offset = listener.Transform.InverseTransformDirection(
            source.Transform.Position - listener.Transform.Position
        );
        var distance = offset.Length();
        gain *= Attenuation(distance, source.MinDistance, source.MaxDistance, source.Rolloff);
        var pan = distance > 1e-4f ? Math.Clamp(offset.X / distance, -1f, 1f) * PanWidth : 0f;
        return (gain * MathF.Min(1f, 1f - pan), gain * MathF.Min(1f, 1f + pan));
    }

    /// <summary>Share of full volume at a distance: 1 up to the near distance, 0 from the far one on.</summary>
    public static float Attenuation(float distance, float min, float max, AudioRolloff rolloff)
    {
        min = MathF.Max(min, 0.01f);
        if (distance <= min)
            return 1f;
        if (distance >= max || max <= min)
            return 0f;
        if (rolloff == AudioRolloff.Linear)
            return 1f - (distance - min) / (max - min);
        var atMax = min / max;
        return (min / distance - atMax) / (1f - atMax);
    }
}
