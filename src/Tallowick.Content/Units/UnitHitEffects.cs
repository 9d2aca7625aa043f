using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Pools;
using Tallowick.Content.Effects;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Effects.EffectParts;

namespace Tallowick.Content.Units;

/// <summary>
/// The pooled spark where a shot strikes a unit: a white pop, a spray of warm stretched sparks and a wisp of
/// dust. It hands itself back to the pool when its last particle has faded.
/// </summary>
public sealed class UnitHitEffects : IContentModule
{
    /// <summary>Every part emits at once, so the effect ends with its last particle.</summary>
    const float EmitSeconds = 0.1f;

    public static void Register() => EffectParts.Register(BOT_Script.HitEffectName, HitSpark);

    static Entity HitSpark()
    {
        var root = new Entity(BOT_Script.HitEffectName);
        var pop = Pulse(root, "Pop", 0.08f, 0.45f, 0.2f, Color.White, Color.Hex("#ffc531").WithAlpha(0f));
        pop.Duration = EmitSeconds;

        var sparks = Emitter(root, "Sparks");
        sparks.Duration = EmitSeconds;
        sparks.Burst = 9;
        sparks.Shape = EmitterShape.Sphere;
        sparks.ShapeRadius = 0.04f;
        sparks.Speed = new FloatRange(3f, 6.5f);
        sparks.Lifetime = new FloatRange(0.12f, 0.26f);
        sparks.Size = new FloatRange(0.035f, 0.06f);
        sparks.EndSize = 0.4f;
        sparks.Look = EffectShape.Spark;
        sparks.Stretch = 0.05f;
        sparks.GravityScale = 1.2f;
        sparks.Drag = 2f;
        sparks.StartColor = Color.Hex("#fff3c0");
        sparks.EndColor = Color.Hex("#ff8a3c").WithAlpha(0f);

        var dust = Emitter(root, "Dust");
        dust.Duration = EmitSeconds;
        dust.Burst = 3;
        dust.Shape = EmitterShape.Sphere;
        dust.ShapeRadius = 0.05f;
        dust.Speed = new FloatRange(0.3f, 0.8f);
        dust.Lifetime = new FloatRange(0.3f, 0.45f);
        dust.Size = new FloatRange(0.12f, 0.2f);
        dust.EndSize = 2f;
        dust.Look = EffectShape.Puff;
        dust.Blend = EffectBlend.Alpha;
        dust.StartColor = Color.Hex("#e9e1cf").WithAlpha(0.55f);
        dust.EndColor = Color.Hex("#e9e1cf").WithAlpha(0f);

        // The dust lives longest, so its end is the effect's end.
        dust.Finished = static system =>
            ObjectPoolManager.Getinstance.Release_PoolingObject(
                BOT_Script.HitEffectName,
                system.Entity.Transform.Parent!.Entity
            );
        return root;
    }
}
