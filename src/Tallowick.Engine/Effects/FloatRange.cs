namespace Tallowick.Engine.Effects;

/// <summary>A value picked evenly between two bounds each time it is used; equal bounds give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A value between the bounds, drawn from the given source.</summary>
    public float Pick(Random random) => Min + (Max - Min) * random.NextSingle();
}
