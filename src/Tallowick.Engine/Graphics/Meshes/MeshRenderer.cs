using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Graphics.Meshes;

/// <summary>Draws a mesh at its entity's transform with the toon look, multiplied by a tint.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Color Tint { get; set; } = Color.White;

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);
}
