using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Effects;

/// <summary>
/// Lets an obstacle turn see-through (for the camera, when it stands between the view and the
/// hero) and solid again, easing the opacity of every mesh renderer on its entity and below.
/// A renderer whose tint has an opacity under 1 is drawn translucent.
/// </summary>
public sealed class SeeThrough : Component
{
    readonly List<MeshRenderer> renderers = [];
    bool gathered;

    /// <summary>Opacity of the obstacle while see-through.</summary>
    public float FadedOpacity { get; set; } = 0.2f;

    /// <summary>Seconds a full change from solid to see-through (or back) takes.</summary>
    public float FadeSeconds { get; set; } = 0.15f;

    /// <summary>True while asked to be see-through.</summary>
    public bool IsSeeThrough { get; private set; }

    /// <summary>The opacity the renderers have now, 1 when solid.</summary>
    public float Opacity { get; private set; } = 1f;

    float Target => IsSeeThrough ? Math.Clamp(FadedOpacity, 0f, 1f) : 1f;

    /// <summary>The obstacle's fade control, added the first time it is asked for, so that any wall can be made see-through.</summary>
    public static SeeThrough On(Entity obstacle) =>
        obstacle.GetComponent<SeeThrough>() ?? obstacle.AddComponent<SeeThrough>();

    /// <summary>Turns the obstacle see-through (true) or solid (false), eased from where it is.</summary>
    public void Fade(bool seeThrough) => IsSeeThrough = seeThrough;

    /// <summary>Sets the opacity at once, with no easing.</summary>
    public void Snap(bool seeThrough)
    {
        IsSeeThrough = seeThrough;
        Apply(Target);
    }

    /// <summary>The renderers it fades, gathered when first needed.</summary>
    public IReadOnlyList<MeshRenderer> Renderers
    {
        get
        {
            if (!gathered)
            {
                Entity.CollectInChildren(renderers, true);
                gathered = true;
            }
            return renderers;
        }
    }

    /// <summary>Solid again when switched off, so that a reused obstacle never starts faded.</summary>
    protected internal override void OnDisable() => Snap(false);

    protected internal override void Update()
    {
        var target = Target;
        if (Opacity == target)
            return;
        var step = FadeSeconds > 0f ? (1f - FadedOpacity) / FadeSeconds * World.Clock.DeltaTime : 1f;
        Apply(Opacity < target ? MathF.Min(target, Opacity + step) : MathF.Max(target, Opacity - step));
    }

    void Apply(float opacity)
    {
        Opacity = opacity;
        var list = Renderers;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Live() is { } renderer)
                renderer.Tint = renderer.Tint.WithAlpha(opacity);
    }
}
