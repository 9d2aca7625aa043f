using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Graphics.Meshes;

/// <summary>A soft dark disc on the ground under its entity, the cheap shadow of things that move.</summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius of the disc in metres.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Darkness at the centre, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.55f;

    /// <summary>Height of the ground under the entity in metres; movers set it from their ground probe.</summary>
    public float GroundHeight { get; set; }

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);
}
