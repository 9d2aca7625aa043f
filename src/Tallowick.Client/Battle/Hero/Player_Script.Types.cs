using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The small records the hero keeps: its weapons, tints, scope, attachments, debuffs and hit effects.</summary>
public sealed partial class Player_Script
{
    /// <summary>A weapon object the hero holds, with the pool name it came from and its tint as taken.</summary>
    public sealed class Weapon_class
    {
        public Entity? OJ;
        public string Name = "";
        public MatInfo GunMatInfo;
    }

    /// <summary>A renderer and its colour as read when the object was taken, restored when a tint ends.</summary>
    public struct MatInfo
    {
        public MeshRenderer? OrinMaterial;
        public Color OrinShaderColor;
    }

    /// <summary>What a scope option item does to the zoom: field of view, drag sensitivity and aim drift.</summary>
    public struct ScopeOption
    {
        /// <summary>Field of view in degrees while zoomed; 0 when the equipment has no scope option.</summary>
        public float FOV;
        public float DragSensitivity;
        public float AimMove;

        const float PlainFov = 50f;

        /// <summary>The scope option of an option effect kind; any kind but a scope gives the plain zoom.</summary>
        public static ScopeOption Of(OptionEffectKind kind) =>
            kind switch
            {
                OptionEffectKind.AimScope1_5_P => new ScopeOption { FOV = 33f, DragSensitivity = 0.75f },
                OptionEffectKind.AimScope2_P => new ScopeOption
                {
                    FOV = 26f,
                    DragSensitivity = 0.64f,
                    AimMove = 0.04f,
                },
                OptionEffectKind.AimScope4_P => new ScopeOption
                {
                    FOV = 13f,
                    DragSensitivity = 0.45f,
                    AimMove = 0.04f,
                },
                _ => new ScopeOption { FOV = PlainFov },
            };
    }

    /// <summary>A pooled object attached to the hero, and the pool it goes back to.</summary>
    public struct St_AttachOnPlayInfo
    {
        public string Name;
        public Transform AttachedTransform;
    }

    /// <summary>One running debuff: what it is, which skill caused it, its strength, time left and push direction.</summary>
    public struct St_GotDebuffInfo
    {
        public DEBUFF_KIND DebuffKnd;
        public SKILL_TYPE ForceSkillType;

        /// <summary>The speed factor of a freeze.</summary>
        public float DebuffValue;

        /// <summary>Seconds left.</summary>
        public float DurationRemain_Time;
        public Vector3 ForceMovementDirection;
    }

    /// <summary>A hit effect waiting to be shown.</summary>
    public struct St_HitEffectInfo
    {
        public Vector3 HitPos;
        public ATTACK_HIT_TYPE HitType;
    }
}
