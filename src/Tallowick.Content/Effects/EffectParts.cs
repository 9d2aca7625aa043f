using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Effects;

/// <summary>
/// The parts pooled effects are built from: their place in the effect pool's folder, a root that hands itself
/// back after a while, emitters on its children, and the one-particle pulse most of them start with.
/// </summary>
internal static class EffectParts
{
    /// <summary>Registers an effect template under the effect pool's folder.</summary>
    public static void Register(string name, Func<Entity> build) =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameEffect + name, build);

    /// <summary>An effect's root that goes back to its pool after the given seconds.</summary>
    public static Entity Timed(string name, float seconds)
    {
        var root = new Entity(name);
        root.Add(new HeroEffectLife { PoolName = name, Seconds = seconds });
        return root;
    }

    /// <summary>An emitter on a new child of the root.</summary>
    public static ParticleSystem Emitter(Entity root, string name)
    {
        var part = new Entity(name);
        part.Transform.SetParent(root.Transform, false);
        return part.Add(new ParticleSystem());
    }

    /// <summary>One still particle at the root that grows or shrinks as it fades: a flash, a pop or a ring.</summary>
    public static ParticleSystem Pulse(
        Entity root,
        string name,
        float lifetime,
        float size,
        float endSize,
        Color start,
        Color end,
        EffectShape look = EffectShape.Glow
    )
    {
        var pulse = Emitter(root, name);
        pulse.Burst = 1;
        pulse.Shape = EmitterShape.Point;
        pulse.Speed = 0f;
        pulse.Lifetime = lifetime;
        pulse.Size = size;
        pulse.EndSize = endSize;
        pulse.Look = look;
        pulse.StartColor = start;
        pulse.EndColor = end;
        return pulse;
    }
}
