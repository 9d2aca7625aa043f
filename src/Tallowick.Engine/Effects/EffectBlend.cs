namespace Tallowick.Engine.Effects;

/// <summary>How an effect mixes with what is behind it.</summary>
public enum EffectBlend
{
    /// <summary>Covers what is behind by its opacity: smoke, dust, bullet holes.</summary>
    Alpha,

    /// <summary>Adds its light to what is behind: flashes, sparks, tracers, glows.</summary>
    Additive,
}
