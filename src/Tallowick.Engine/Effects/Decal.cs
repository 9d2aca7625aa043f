using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Effects;

/// <summary>
/// A mark lying on a surface at its entity, facing along the entity's forward (+z) axis, which
/// points out of the surface. It stays for a while, fades, then expires; a world keeps only so many at once.
/// </summary>
public sealed class Decal : Component
{
    /// <summary>Width of the mark in metres.</summary>
    public float Size { get; set; } = 0.14f;

    public Color Color { get; set; } = Color.White;

    public EffectShape Look { get; set; } = EffectShape.BulletHole;

    /// <summary>Seconds at full opacity before the fade begins.</summary>
    public float Lifetime { get; set; } = 8f;

    /// <summary>Seconds the fade takes.</summary>
    public float FadeTime { get; set; } = 1.5f;

    /// <summary>Seconds since the mark was placed (since it was last enabled).</summary>
    public float Age { get; private set; }

    /// <summary>Opacity now: 1 until the fade, then down to 0.</summary>
    public float Opacity => 1f; // PENDING

    /// <summary>
    /// Told once when the mark has faded out or been pushed out by newer marks. With no handler the
    /// entity is deactivated.
    /// </summary>
    public Action<Decal>? Expired { get; set; }

    /// <summary>Starts the fade now (a newer mark needs the room).</summary>
    public void Retire()
    {
        // PENDING
    }

    protected internal override void OnEnable()
    {
        // PENDING
    }

    protected internal override void OnDisable()
    {
        // PENDING
    }

    protected internal override void Update()
    {
        // PENDING
    }
}
