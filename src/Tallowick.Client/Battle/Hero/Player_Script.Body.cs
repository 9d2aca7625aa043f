using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The body's renderers: a hero model is many rigid parts, and a tint colours them all.</summary>
public sealed partial class Player_Script
{
    /// <summary>The shadow under the hero, kept on the ground below it while it jumps or flies.</summary>
    [Optional]
    public BlobShadow? Shadow;

    /// <summary>The chest joint, bent up or down after the animation so the torso aims where the hero aims.</summary>
    [Optional]
    public Transform? AimChestTr;

    /// <summary>The torso bends at most this far up or down, degrees; the neck does the rest.</summary>
    const float MaxChestPitch = 35f;

    /// <summary>Bends the chest toward the aim's height; the hero's yaw already faces it.</summary>
    void ChestAim(System.Numerics.Vector3 target)
    {
        if (AimChestTr is not { } chest)
            return;
        var toTarget = target - chest.Position;
        var flat = MathF.Sqrt(toTarget.X * toTarget.X + toTarget.Z * toTarget.Z);
        if (flat < MinAimDistance)
            return;
        // Positive pitch looks down.
        var pitch = Math.Clamp(-MathF.Atan2(toTarget.Y, flat) * 180f / MathF.PI, -MaxChestPitch, MaxChestPitch);
        var bend = System.Numerics.Quaternion.CreateFromAxisAngle(Transform.Right, pitch * MathF.PI / 180f);
        chest.Rotation = bend * chest.Rotation;
    }

    /// <summary>Aim points closer than this, metres, turn nothing: the direction to them means little.</summary>
    const float MinAimDistance = 0.5f;

    /// <summary>How far below the feet the shadow still finds ground, metres.</summary>
    const float ShadowReach = 30f;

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

    /// <summary>Puts the shadow on the ground under the hero.</summary>
    void PlaceShadow()
    {
        if (Shadow is null)
            return;
        var physics = Engine.Physics.PhysicsSystem.Of(World);
        var feet = Transform.Position + System.Numerics.Vector3.UnitY * ShadowLift;
        Shadow.GroundHeight = physics.Raycast(
            feet,
            -System.Numerics.Vector3.UnitY,
            ShadowReach,
            GroundRayMask,
            out var ground
        )
            ? ground.Point.Y
            : Transform.Position.Y;
    }

    /// <summary>The shadow ray starts this far above the feet, so ground the feet touch is found.</summary>
    const float ShadowLift = 0.2f;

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
