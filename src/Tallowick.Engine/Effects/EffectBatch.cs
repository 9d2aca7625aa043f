namespace Tallowick.Engine.Effects;

/// <summary>A run of quads in <see cref="EffectGeometry"/> drawn with one blend.</summary>
public readonly record struct EffectBatch(int FirstQuad, int QuadCount);
