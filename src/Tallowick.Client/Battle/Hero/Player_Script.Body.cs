using System.Numerics;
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
    void ChestAim(Vector3 target)
    {
        if (AimChestTr is not { } chest)
            return;
        var toTarget = target - chest.Position;
        var flat = MathF.Sqrt(toTarget.X * toTarget.X + toTarget.Z * toTarget.Z);
        if (flat < MinAimDistance)
            return;
        // Positive pitch looks down.
        var pitch = Math.Clamp(-MathF.Atan2(toTarget.Y, flat) * 180f / MathF.PI, -MaxChestPitch, MaxChestPitch);
        var bend = Quaternion.CreateFromAxisAngle(Transform.Right, pitch * MathF.PI / 180f);
        chest.Rotation = bend * chest.Rotation;
    }

    /// <summary>Aim points closer than this, metres, turn nothing: the direction to them means little.</summary>
    const float MinAimDistance = 0.5f;

    /// <summary>How far below the feet the shadow still finds ground, metres.</summary>
    const float ShadowReach = 30f;

    /// <summary>Seconds a spawning hero takes to pop up to its full size.</summary>
    const float SpawnPopSeconds = 0.3f;

    /// <summary>The size a spawning hero pops up from, as a share of its own.</summary>
    const float SpawnPopFrom = 0.4f;

    /// <summary>How far the pop overshoots before it settles (the back ease's constant).</summary>
    const float SpawnPopOvershoot = 2.2f;

    float spawnPopTime = SpawnPopSeconds;
    readonly List<Vector3> bodyScales = [];

    readonly List<MeshRenderer> bodyRenderers = [];
    readonly List<Color> bodyTints = [];

    /// <summary>Records the body's renderers and their colours as built, before any weapon is attached.</summary>
    void FindBodyRenderers()
    {
        bodyScales.Clear();
        foreach (var mesh in Lst_CharacterSkinnedMeshOJ)
            bodyScales.Add(mesh.Transform.LocalScale);
        bodyRenderers.Clear();
        bodyTints.Clear();
        foreach (var mesh in Lst_CharacterSkinnedMeshOJ)
            mesh.CollectInChildren(bodyRenderers, true);
        foreach (var renderer in bodyRenderers)
            bodyTints.Add(renderer.Tint);
    }

    /// <summary>Seconds a hit lights the body up.</summary>
    const float HitFlashSeconds = 0.12f;

    /// <summary>The colour a hit flashes the body toward.</summary>
    static readonly Color HitFlashColor = new(1f, 0.45f, 0.4f);

    float hitFlashLeft;

    /// <summary>A hit lights the body up for a moment, so every hit reads on the hero that took it.</summary>
    void StartHitFlash() => hitFlashLeft = HitFlashSeconds;

    void HitFlash()
    {
        if (hitFlashLeft <= 0f)
            return;
        hitFlashLeft -= Dt;
        if (hitFlashLeft <= 0f || IsFrozen)
        {
            hitFlashLeft = 0f;
            if (!IsFrozen)
                RestoreBodyTint();
            return;
        }
        var k = hitFlashLeft / HitFlashSeconds;
        for (var i = 0; i < bodyRenderers.Count; i++)
            bodyRenderers[i].Tint = Color.Lerp(bodyTints[i], HitFlashColor, k);
    }

    bool IsFrozen
    {
        get
        {
            foreach (var debuff in Lst_GotDebuffInfos)
                if (debuff.DebuffKnd == Data.DEBUFF_KIND.Freezing)
                    return true;
            return false;
        }
    }

    /// <summary>A hero that comes into play pops up from small, so a spawn reads at a glance.</summary>
    void StartSpawnPop() => spawnPopTime = 0f;

    void SpawnPop()
    {
        if (spawnPopTime >= SpawnPopSeconds)
            return;
        spawnPopTime = MathF.Min(spawnPopTime + Dt, SpawnPopSeconds);
        var t = spawnPopTime / SpawnPopSeconds - 1f;
        var eased = 1f + t * t * ((SpawnPopOvershoot + 1f) * t + SpawnPopOvershoot);
        var size = SpawnPopFrom + (1f - SpawnPopFrom) * eased;
        for (var i = 0; i < Lst_CharacterSkinnedMeshOJ.Count && i < bodyScales.Count; i++)
            Lst_CharacterSkinnedMeshOJ[i].Transform.LocalScale = bodyScales[i] * size;
    }

    /// <summary>Puts the shadow on the ground under the hero.</summary>
    void PlaceShadow()
    {
        if (Shadow is null)
            return;
        var physics = Engine.Physics.PhysicsSystem.Of(World);
        var feet = Transform.Position + Vector3.UnitY * ShadowLift;
        Shadow.GroundHeight = physics.Raycast(feet, -Vector3.UnitY, ShadowReach, GroundRayMask, out var ground)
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
