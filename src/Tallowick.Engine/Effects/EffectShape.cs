namespace Tallowick.Engine.Effects;

/// <summary>The drawn form of one effect quad; the renderer paints each form from its texture coordinates alone.</summary>
public enum EffectShape
{
    /// <summary>A round glow, bright at the centre and fading to its edge.</summary>
    Glow,

    /// <summary>A bright streak with soft ends, for sparks stretched along their flight.</summary>
    Spark,

    /// <summary>A soft lumpy puff, for smoke and dust.</summary>
    Puff,

    /// <summary>A thin bright ring, for shock waves and pick-up pulses.</summary>
    Ring,

    /// <summary>A strip with soft long edges, for lines and trails.</summary>
    Ribbon,

    /// <summary>A dark hole with a pale chipped rim, for bullet marks.</summary>
    BulletHole,

    /// <summary>A soft dark blot with ragged edges, for burn marks.</summary>
    Scorch,
}
