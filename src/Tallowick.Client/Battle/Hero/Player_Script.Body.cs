using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The body's renderers: a hero model is many rigid parts, and a tint colours them all.</summary>
public sealed partial class Player_Script
{
    readonly List<MeshRenderer> bodyRenderers = [];
    readonly List<Color> bodyTints = [];

    /// <summary>Records the body's renderers and their colours as built, before any weapon is attached.</summary>
    void FindBodyRenderers()
    {
        bodyRenderers.Clear();
        bodyTints.Clear();
        foreach (var mesh in Lst_CharacterSkinnedMeshOJ)
            mesh.CollectInChildren(bodyRenderers, true);
        foreach (var renderer in bodyRenderers)
            bodyTints.Add(renderer.Tint);
    }

    void TintBody(Color color)
    {
        if (CharacterMaterialInfo.OrinMaterial is { } main)
            main.Tint = color;
        foreach (var renderer in bodyRenderers)
            renderer.Tint = color;
    }

    void RestoreBodyTint()
    {
        if (CharacterMaterialInfo.OrinMaterial is { } main)
            main.Tint = CharacterMaterialInfo.OrinShaderColor;
        for (var i = 0; i < bodyRenderers.Count; i++)
            bodyRenderers[i].Tint = bodyTints[i];
    }
}
