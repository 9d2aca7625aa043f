using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Effects;

/// <summary>
/// A mark lying on a surface at its entity, facing along the entity's forward (+z) axis, which
/// points out of the surface. It stays for a while, fades, then expires; a world keeps only so many at once.
/// </summary>
public sealed class Decal : Component
{
    /// <summary>Seconds the fade of a mark pushed out by newer ones takes at most, so that the cap holds.</summary>
    public const float RetireSeconds = 0.3f;

    float fadeStart;
    float fadeLength;

    /// <summary>Width of the mark in metres.</summary>
    public float Size { get; set; } = 0.14f;

    public Color Color { get; set; } = Color.White;

    public EffectShape Look { get; set; } = EffectShape.BulletHole;

    /// <summary>Seconds at full opacity before the fade begins.</summary>
    public float Lifetime { get; set; } = 8f;

    /// <summary>Seconds the fade takes.</summary>
    public float FadeTime { get; set; } = 1.5f;

    /// <summary>A value from 0 to 1 drawn when placed, that varies the drawn shape from mark to mark.</summary>
    public float Seed { get; private set; }

    /// <summary>Seconds since the mark was placed (since it was last enabled).</summary>
    public float Age { get; private set; }

    /// <summary>True once the fade has begun, by age or by <see cref="Retire"/>.</summary>
    public bool IsFading => Age >= fadeStart;

    /// <summary>True once it has faded out; it is then no longer drawn.</summary>
    public bool HasExpired { get; private set; }

    /// <summary>Opacity now: 1 until the fade, then down to 0.</summary>
    public float Opacity =>
        HasExpired ? 0f
        : Age <= fadeStart ? 1f
        : fadeLength <= 0f ? 0f
        : Math.Clamp(1f - (Age - fadeStart) / fadeLength, 0f, 1f);

    /// <summary>
    /// Told once when the mark has faded out or been pushed out by newer marks. With no handler the
    /// entity is deactivated.
    /// </summary>
    public Action<Decal>? Expired { get; set; }

    /// <summary>Starts a quick fade now (a newer mark needs the room).</summary>
    public void Retire()
    {
        if (IsFading && Age - fadeStart + RetireSeconds >= fadeLength)
            return; // already going at least as fast
        var left = Opacity;
        fadeLength = RetireSeconds;
        fadeStart = Age - (1f - left) * RetireSeconds;
    }

    protected internal override void OnEnable()
    {
        Age = 0f;
        Seed = World.EffectRandom.NextSingle();
        HasExpired = false;
        fadeStart = Lifetime;
        fadeLength = FadeTime;
        EffectScene.Of(World).Add(this);
    }

    protected internal override void OnDisable() => EffectScene.Of(World).Remove(this);

    protected internal override void Update()
    {
        if (HasExpired)
            return;
        Age += World.Clock.DeltaTime;
        if (Opacity > 0f)
            return;
        HasExpired = true;
        EffectScene.Of(World).Remove(this);
        if (Expired is { } expired)
            expired(this);
        else
            Entity.SetActive(false);
    }
}
