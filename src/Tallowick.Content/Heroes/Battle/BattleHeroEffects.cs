using Tallowick.Client.Battle.Hero;
using Tallowick.Content.Effects;
using Tallowick.Content.Theme;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Effects.EffectParts;

namespace Tallowick.Content.Heroes.Battle;

/// <summary>
/// The pooled effects of a hero's life, under the effect pool's folder: the toy-box pop that replaces a
/// fallen hero, the spark ring of a stun and the frost ring of a freeze.
/// </summary>
public sealed class BattleHeroEffects : IContentModule
{
    const float DeathSeconds = 1.4f;

    public static void Register()
    {
        EffectParts.Register(Player_Script.DeathEffect, DeathPop);
        EffectParts.Register(Player_Script.StunHitEffect, StunSparks);
        EffectParts.Register(Player_Script.FreezeGroundEffect, FrostRing);
    }

    /// <summary>A bright flash, a burst of chunky confetti that falls, a puff of smoke and a shock ring.</summary>
    public static Entity DeathPop()
    {
        var root = Timed(Player_Script.DeathEffect, DeathSeconds);
        Pulse(root, "Flash", 0.18f, 1.8f, 1.2f, Color.White, Palette.Action.WithAlpha(0f));

        var confetti = Emitter(root, "Confetti");
        confetti.Burst = 36;
        confetti.Shape = EmitterShape.Sphere;
        confetti.ShapeRadius = 0.3f;
        confetti.Speed = new FloatRange(3f, 7f);
        confetti.Lifetime = new FloatRange(0.6f, 1.2f);
        confetti.Size = new FloatRange(0.3f, 0.5f);
        confetti.EndSize = 0.4f;
        confetti.GravityScale = 1.4f;
        confetti.Drag = 2f;
        confetti.Spin = new FloatRange(-360f, 360f);
        confetti.Look = EffectShape.Glow;
        confetti.Blend = EffectBlend.Alpha;
        confetti.StartColor = Palette.Action;
        confetti.EndColor = Palette.RedSide.WithAlpha(0.6f);

        var smoke = Emitter(root, "Smoke");
        smoke.Burst = 10;
        smoke.Shape = EmitterShape.Sphere;
        smoke.ShapeRadius = 0.4f;
        smoke.Speed = new FloatRange(0.6f, 1.8f);
        smoke.Lifetime = new FloatRange(0.7f, 1.3f);
        smoke.Size = new FloatRange(0.6f, 1f);
        smoke.EndSize = 1.6f;
        smoke.Drag = 2f;
        smoke.GravityScale = -0.15f;
        smoke.Look = EffectShape.Puff;
        smoke.Blend = EffectBlend.Alpha;
        smoke.StartColor = Color.White.WithAlpha(0.85f);
        smoke.EndColor = Palette.Muted.WithAlpha(0f);

        Pulse(root, "Ring", 0.35f, 0.5f, 8f, Color.White, Palette.Action.WithAlpha(0f), EffectShape.Ring);
        return root;
    }

    /// <summary>Little yellow sparks circling over a stunned hero's head.</summary>
    static Entity StunSparks()
    {
        var root = Timed(Player_Script.StunHitEffect, 1f);
        var sparks = Emitter(root, "Sparks");
        sparks.Loop = true;
        sparks.Rate = 14f;
        sparks.Shape = EmitterShape.Sphere;
        sparks.ShapeRadius = 0.35f;
        sparks.Speed = new FloatRange(0.2f, 0.6f);
        sparks.Lifetime = new FloatRange(0.4f, 0.7f);
        sparks.Size = new FloatRange(0.1f, 0.18f);
        sparks.Look = EffectShape.Spark;
        sparks.StartColor = Palette.Action;
        sparks.EndColor = Color.White.WithAlpha(0f);
        return root;
    }

    /// <summary>A pale blue ring of frost spreading on the ground under a frozen hero.</summary>
    static Entity FrostRing()
    {
        var root = Timed(Player_Script.FreezeGroundEffect, 1f);
        var frost = Emitter(root, "Frost");
        frost.Loop = true;
        frost.Rate = 3f;
        frost.Shape = EmitterShape.Point;
        frost.Speed = 0f;
        frost.Lifetime = 1f;
        frost.Size = 0.6f;
        frost.EndSize = 3.2f;
        frost.Look = EffectShape.Ring;
        frost.StartColor = Color.Hex("#bff4ff");
        frost.EndColor = Color.Hex("#38a8ff").WithAlpha(0f);
        return root;
    }
}
