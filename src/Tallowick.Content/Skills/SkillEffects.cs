using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Units.Skills;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Skills;

/// <summary>The skills' effects: the blasts of each kind, the flame, the volley's ground circle and the auras.</summary>
public sealed class SkillEffects : IContentModule
{
    public const string Flame = "Effect_FlameThrower";
    public const string RangeCircle = "Effect_SkillRangeCircle";
    public const string Wings = "Effect_SkillWings";
    public const string RageAura = "Effect_SkillRage";
    public const string RushTrail = "Effect_SkillRush";
    public const string RollDust = "Effect_SkillRoll";

    /// <summary>Blast effects by name: colour of the core, colour of the smoke, size.</summary>
    static readonly (string Name, string Core, string Smoke, float Size)[] Blasts =
    [
        ("Effect_Explosion", "#ffd23c", "#7a6a5a", 3f),
        ("Effect_ExplosionLarge", "#ff8a3c", "#6a5a4a", 6.5f),
        ("Effect_ExplosionBounce", "#ff7ad9", "#c08cff", 3f),
        ("Effect_ExplosionDemon", "#c08cff", "#3b2a6b", 3.5f),
        ("Effect_ExplosionCooling", "#e8f8ff", "#8fd8ff", 3f),
    ];

    const float BlastSeconds = 1.2f;

    public static void Register()
    {
        foreach (var blast in Blasts)
        {
            var b = blast;
            TemplateCatalog.Register(
                ObjectPoolManager.PathGameEffect + b.Name,
                () => Blast(b.Name, b.Core, b.Smoke, b.Size)
            );
        }
        TemplateCatalog.Register(ObjectPoolManager.PathGameEffect + Flame, FlameThrower);
        TemplateCatalog.Register(ObjectPoolManager.PathGameEffect + RangeCircle, Circle);
        TemplateCatalog.Register(ObjectPoolManager.PathGameEffect + Wings, () => Aura(Wings, "#8fe3ff"));
        TemplateCatalog.Register(ObjectPoolManager.PathGameEffect + RageAura, () => Aura(RageAura, "#ff5468"));
        TemplateCatalog.Register(ObjectPoolManager.PathGameEffect + RushTrail, () => Aura(RushTrail, "#ffc531"));
        TemplateCatalog.Register(ObjectPoolManager.PathGameEffect + RollDust, Dust);
    }

    /// <summary>A hot flash, a ring along the ground, sparks and a puff of smoke the blast's size.</summary>
    static Entity Blast(string name, string core, string smoke, float size)
    {
        var root = new Entity(name);
        root.Add(new HeroEffectLife { PoolName = name, Seconds = BlastSeconds });
        // Half-strength light: a volley's blasts land together, and added light at full strength turns
        // the whole view white.
        Pulse(
            root,
            "Flash",
            0.3f,
            size * 0.5f,
            size,
            Color.Hex(core).WithAlpha(0.5f),
            Color.Hex(core).WithAlpha(0f),
            EffectShape.Glow
        );
        Pulse(
            root,
            "Ring",
            0.45f,
            size * 0.3f,
            size * 1.4f,
            Color.Hex("#ffffff").WithAlpha(0.5f),
            Color.Hex(core).WithAlpha(0f),
            EffectShape.Ring
        );
        var sparks = Emitter(root, "Sparks");
        sparks.Burst = 24;
        sparks.Shape = EmitterShape.Sphere;
        sparks.Speed = new FloatRange(size, size * 2f);
        sparks.Lifetime = new FloatRange(0.3f, 0.6f);
        sparks.Size = new FloatRange(0.15f, 0.3f);
        sparks.Look = EffectShape.Spark;
        sparks.Stretch = 1f;
        sparks.GravityScale = 1f;
        sparks.StartColor = Color.Hex(core);
        sparks.EndColor = Color.Hex(core).WithAlpha(0f);
        var puff = Emitter(root, "Smoke");
        puff.Burst = 10;
        puff.Shape = EmitterShape.Sphere;
        puff.ShapeRadius = size * 0.3f;
        puff.Speed = new FloatRange(0.5f, 1.5f);
        puff.Lifetime = new FloatRange(0.7f, 1.1f);
        puff.Size = new FloatRange(size * 0.35f, size * 0.5f);
        puff.EndSize = size * 0.8f;
        puff.Look = EffectShape.Puff;
        puff.StartColor = Color.Hex(smoke).WithAlpha(0.8f);
        puff.EndColor = Color.Hex(smoke).WithAlpha(0f);
        return root;
    }

    /// <summary>A cone of fire whose particles touch what is ahead; the hit control turns touches into hits.</summary>
    static Entity FlameThrower()
    {
        var root = new Entity(Flame);
        var fire = Emitter(root, "Fire");
        fire.Loop = true;
        fire.Rate = 70f;
        fire.Shape = EmitterShape.Cone;
        fire.ConeAngle = 12f;
        fire.Speed = new FloatRange(9f, 12f);
        fire.Lifetime = new FloatRange(0.45f, 0.6f);
        fire.Size = new FloatRange(0.3f, 0.5f);
        fire.EndSize = 1.6f;
        fire.Look = EffectShape.Puff;
        // Covering, not glowing: added light washes out to white against a sunny arena.
        fire.Blend = EffectBlend.Alpha;
        fire.StartColor = Color.Hex("#ffd23c");
        fire.EndColor = Color.Hex("#ff3b2e").WithAlpha(0f);
        fire.Collides = true;
        fire.Bounce = 0f;
        var gate = root.AddComponent<FlameThrowerHitControll>();
        gate.Particles = [fire];
        return root;
    }

    /// <summary>
    /// A ring lying on the ground where the missile volley will land, over a faint disc of the same colour:
    /// marks on the floor, not camera-facing quads, which would stand up as arcs across the sky.
    /// </summary>
    static Entity Circle()
    {
        var root = new Entity(RangeCircle);
        var ring = new Entity("Range");
        ring.Transform.SetParent(root.Transform, false);
        ring.Transform.LocalRotation = Angles.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        // Hidden before its marks go on, so that a copy made ahead of use places (and draws) nothing.
        ring.SetActive(false);
        FloorMark(ring, "Disc", EffectShape.Glow, Color.Hex("#ff6a2e").WithAlpha(0.35f));
        FloorMark(ring, "Ring", EffectShape.Ring, Color.Hex("#ff6a2e"));
        var circle = root.AddComponent<GroundCircleSkillRangeContorll>();
        circle.RangeEffOJ = ring;
        return root;
    }

    /// <summary>Seconds a volley's floor mark may stand; it goes when the volley's circle does.</summary>
    const float RangeMarkSeconds = 600f;

    /// <summary>The volley's landing circle, metres across.</summary>
    const float RangeMarkSize = 7f;

    static void FloorMark(Entity ring, string name, EffectShape look, Color colour)
    {
        var part = new Entity(name);
        part.Transform.SetParent(ring.Transform, false);
        part.Add(
            new Decal
            {
                Size = RangeMarkSize,
                Look = look,
                Color = colour,
                Lifetime = RangeMarkSeconds,
            }
        );
    }

    /// <summary>A ring of glowing motes around the hero while the skill runs.</summary>
    static Entity Aura(string name, string colour)
    {
        var root = new Entity(name);
        var motes = Emitter(root, "Motes");
        motes.Loop = true;
        motes.Rate = 30f;
        motes.Shape = EmitterShape.Sphere;
        motes.ShapeRadius = 0.7f;
        motes.Speed = new FloatRange(0.5f, 1.2f);
        motes.Lifetime = new FloatRange(0.4f, 0.7f);
        motes.Size = new FloatRange(0.12f, 0.25f);
        motes.Look = EffectShape.Glow;
        // Covering, so that the aura keeps its colour against a bright sky.
        motes.Blend = EffectBlend.Alpha;
        motes.StartColor = Color.Hex(colour);
        motes.EndColor = Color.Hex(colour).WithAlpha(0f);
        return root;
    }

    /// <summary>Dust kicked up round the hero's feet while it tumbles.</summary>
    static Entity Dust()
    {
        var root = new Entity(RollDust);
        var dust = Emitter(root, "Dust");
        dust.Loop = true;
        dust.Rate = 40f;
        dust.Shape = EmitterShape.Sphere;
        dust.ShapeRadius = 0.5f;
        dust.Speed = new FloatRange(0.3f, 0.9f);
        dust.Lifetime = new FloatRange(0.4f, 0.7f);
        dust.Size = new FloatRange(0.35f, 0.6f);
        dust.EndSize = 1.1f;
        dust.Look = EffectShape.Puff;
        dust.Blend = EffectBlend.Alpha;
        dust.StartColor = Color.Hex("#e8dcc0").WithAlpha(0.8f);
        dust.EndColor = Color.Hex("#e8dcc0").WithAlpha(0f);
        return root;
    }

    static ParticleSystem Emitter(Entity root, string name)
    {
        var part = new Entity(name);
        part.Transform.SetParent(root.Transform, false);
        return part.Add(new ParticleSystem());
    }

    static void Pulse(
        Entity root,
        string name,
        float life,
        float size,
        float end,
        Color start,
        Color fade,
        EffectShape look
    )
    {
        var pulse = Emitter(root, name);
        pulse.Burst = 1;
        pulse.Shape = EmitterShape.Point;
        pulse.Speed = 0f;
        pulse.Lifetime = life;
        pulse.Size = size;
        pulse.EndSize = end;
        pulse.Look = look;
        pulse.StartColor = start;
        pulse.EndColor = fade;
    }
}
