using Tallowick.Client.Battle.Hero.Shooting;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Effects;

/// <summary>
/// The pooled effects of a bullet: its tracer, its hole and chips where it strikes a wall, and a spark where
/// it strikes anything else. Each goes back to its pool on its own when it is done.
/// </summary>
public sealed class ShotEffects : IContentModule
{
    /// <summary>Seconds a bullet hole stays sharp before it fades, and how long the fade takes.</summary>
    const float HoleSeconds = 8f;
    const float HoleFadeSeconds = 1.5f;

    /// <summary>Width of a bullet hole in metres.</summary>
    const float HoleSize = 0.13f;

    static Color H(string hex) => Color.Hex(hex);

    /// <summary>Tracer looks by gun kind, pistol to sniper rifle: light guns thin and gold, heavy ones hot, the sniper's a white-blue streak.</summary>
    static readonly TracerLook[] TracerLooks =
    [
        new(0.012f, 0.035f, H("#ffc531").WithAlpha(0f), H("#fff3c0")),
        new(0.016f, 0.05f, H("#ff9f1c").WithAlpha(0f), H("#ffe3a0")),
        new(0.012f, 0.032f, H("#ffc531").WithAlpha(0f), H("#fff3c0")),
        new(0.01f, 0.026f, H("#ff8a3c").WithAlpha(0f), H("#ffd08a")),
        new(0.01f, 0.026f, H("#ff8a3c").WithAlpha(0f), H("#ffd08a")),
        new(0.012f, 0.04f, H("#ffd23c").WithAlpha(0f), H("#fff6d0")),
        new(0.01f, 0.03f, H("#ffd23c").WithAlpha(0f), H("#fff6d0")),
        new(0.02f, 0.06f, H("#ff6a2e").WithAlpha(0f), H("#ffc080")),
        new(0.03f, 0.075f, H("#8fe3ff").WithAlpha(0f), H("#f4fdff")),
    ];

    /// <summary>The tracer look of a gun kind.</summary>
    internal static TracerLook LookOf(GUN_TYPE kind) => TracerLooks[Math.Clamp((int)kind, 0, TracerLooks.Length - 1)];

    public static void Register()
    {
        const string folder = ObjectPoolManager.PathGameEffect;
        TemplateCatalog.Register(folder + ShotEffectNames.LaserBeam, LaserBeam);
        TemplateCatalog.Register(folder + ShotEffectNames.BulletHole, BulletHole);
        TemplateCatalog.Register(folder + ShotEffectNames.BulletSpark, BulletSpark);
    }

    static Entity LaserBeam()
    {
        var root = new Entity(ShotEffectNames.LaserBeam);
        var line = root.AddComponent<LineRenderer>();
        line.Blend = EffectBlend.Additive;
        var tracer = root.AddComponent<TracerLine>();
        tracer.Line = line;
        tracer.Looks = [.. TracerLooks];
        return root;
    }

    /// <summary>A dark hole with a chipped rim, a spray of hot chips and a puff of dust off the wall.</summary>
    static Entity BulletHole()
    {
        var root = new Entity(ShotEffectNames.BulletHole);
        var hole = root.AddComponent<Decal>();
        hole.Size = HoleSize;
        hole.Look = EffectShape.BulletHole;
        hole.Lifetime = HoleSeconds;
        hole.FadeTime = HoleFadeSeconds;
        hole.Expired = static mark => ActServices.GiveEffect(ShotEffectNames.BulletHole, mark.Entity);
        Chips(root);
        Dust(root);
        return root;
    }

    /// <summary>A white flash and a few sparks that bounce off what the bullet struck.</summary>
    static Entity BulletSpark()
    {
        var root = new Entity(ShotEffectNames.BulletSpark);
        var sparks = Burst(root, "Sparks", 7, EffectShape.Spark, H("#ffe08a"));
        sparks.Speed = new(2.5f, 5.5f);
        sparks.Lifetime = new(0.12f, 0.25f);
        sparks.Size = new(0.025f, 0.05f);
        sparks.Stretch = 0.05f;
        sparks.ConeAngle = 70f;
        sparks.GravityScale = 0.6f;
        var flash = Burst(root, "Flash", 1, EffectShape.Glow, H("#fff6e0"));
        flash.Speed = 0f;
        flash.Lifetime = 0.07f;
        flash.Size = new(0.22f, 0.28f);
        flash.EndSize = 1.6f;
        sparks.Finished = static system =>
            ActServices.GiveEffect(ShotEffectNames.BulletSpark, system.Entity.Transform.Parent!.Entity);
        return root;
    }

    static void Chips(Entity root)
    {
        var chips = Burst(root, "Chips", 8, EffectShape.Spark, H("#ffd27a"));
        chips.Speed = new(2f, 5f);
        chips.Lifetime = new(0.2f, 0.4f);
        chips.Size = new(0.02f, 0.045f);
        chips.Stretch = 0.04f;
        chips.ConeAngle = 40f;
        chips.GravityScale = 1f;
    }

    static void Dust(Entity root)
    {
        var dust = Burst(root, "Dust", 3, EffectShape.Puff, H("#d8cfbf").WithAlpha(0.7f));
        dust.Blend = EffectBlend.Alpha;
        dust.Speed = new(0.3f, 0.9f);
        dust.Lifetime = new(0.5f, 0.8f);
        dust.Size = new(0.08f, 0.14f);
        dust.EndSize = 2.6f;
        dust.Drag = 2f;
        dust.ConeAngle = 30f;
    }

    /// <summary>A one-time burst on a child of the root, played each time the effect is taken from its pool.</summary>
    internal static ParticleSystem Burst(Entity root, string name, int count, EffectShape look, Color color)
    {
        var child = new Entity(name);
        child.Transform.SetParent(root.Transform, false);
        var system = child.AddComponent<ParticleSystem>();
        system.Burst = count;
        system.Rate = 0f;
        system.Duration = 0.1f;
        system.Look = look;
        system.StartColor = color;
        system.EndColor = color.WithAlpha(0f);
        system.PlayOnEnable = true;
        return system;
    }
}
