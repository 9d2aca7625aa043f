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
    /// <summary>Opacity of the obstacle while see-through.</summary>
    public float FadedOpacity { get; set; } = 0.2f;

    /// <summary>Seconds a full change from solid to see-through (or back) takes.</summary>
    public float FadeSeconds { get; set; } = 0.15f;

    /// <summary>True while asked to be see-through.</summary>
    public bool IsSeeThrough { get; private set; }

    /// <summary>The opacity the renderers have now, 1 when solid.</summary>
    public float Opacity { get; private set; } = 1f;

    /// <summary>Turns the obstacle see-through (true) or solid (false), eased from where it is.</summary>
    public void Fade(bool seeThrough)
    {
        // PENDING
    }

    /// <summary>Sets the opacity at once, with no easing.</summary>
    public void Snap(bool seeThrough)
    {
        // PENDING
    }

    /// <summary>The renderers it fades, gathered when first needed.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => []; // PENDING

    protected internal override void OnDisable()
    {
        // PENDING
    }

    protected internal override void Update()
    {
        // PENDING
    }
}
