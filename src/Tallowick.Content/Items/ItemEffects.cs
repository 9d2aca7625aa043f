using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Content.Effects;
using Tallowick.Content.Sounds;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Effects.EffectParts;

namespace Tallowick.Content.Items;

/// <summary>
/// The pooled effects of the field items: a burst in the item's colour with its chime when it is taken, the
/// blast of a breaking box, and the stars that fly into the rocket and pop at its mouth.
/// </summary>
public sealed class ItemEffects : IContentModule
{
    const float TakeSeconds = 0.9f;
    const float BurstSeconds = 1.2f;

    public static void Register()
    {
        Take(DefineKey.EffGainNormalStar, ItemModels.StarGold, SoundNames.StarPickup);
        Take(DefineKey.EffGainSpecialStar, ItemModels.SpecialPink, SoundNames.SpecialStarPickup);
        Take(DefineKey.EffGainRecoveryItem, ItemModels.HealthRed, SoundNames.HealthPickup);
        Take(DefineKey.EffGainSheildItem, ItemModels.ShieldBlue, SoundNames.ShieldPickup);
        Take(DefineKey.EffGainPowerupItem, ItemModels.PowerOrange, SoundNames.PowerUpPickup);
        EffectParts.Register(BoxStuff.BreakEffect, BoxBurst);
        EffectParts.Register(StorageStarContorll.EffectName, FlyingStar);
        EffectParts.Register(StorageStarContorll.DisappearEffectName, StarPop);
    }

    static void Take(string name, Color color, string sound) =>
        EffectParts.Register(name, () => TakeBurst(name, color, sound));

    /// <summary>A flash, a ring and sparkles that shoot up and fall, with the item's chime.</summary>
    public static Entity TakeBurst(string name, Color color, string sound)
    {
        var root = Timed(name, TakeSeconds);
        root.Add(new StuffChime { ChimeSound = sound });
        Pulse(root, "Flash", 0.2f, 1.6f, 0.6f, Color.White, color.WithAlpha(0f));
        Pulse(root, "Ring", 0.35f, 0.4f, 3.2f, color, color.WithAlpha(0f), EffectShape.Ring);

        var sparkles = Emitter(root, "Sparkles");
        sparkles.Burst = 18;
        sparkles.Shape = EmitterShape.Sphere;
        sparkles.ShapeRadius = 0.2f;
        sparkles.Speed = new FloatRange(2f, 4.5f);
        sparkles.Lifetime = new FloatRange(0.4f, 0.8f);
        sparkles.Size = new FloatRange(0.12f, 0.22f);
        sparkles.GravityScale = 0.8f;
        sparkles.Drag = 1.5f;
        sparkles.Look = EffectShape.Spark;
        sparkles.StartColor = Color.White;
        sparkles.EndColor = color.WithAlpha(0f);
        return root;
    }

    /// <summary>A box going to pieces: splinters, a puff of dust and a crack.</summary>
    public static Entity BoxBurst()
    {
        var root = Timed(BoxStuff.BreakEffect, BurstSeconds);
        root.Add(new StuffChime { ChimeSound = SoundNames.BoxBreak });
        var splinters = Emitter(root, "Splinters");
        splinters.Burst = 22;
        splinters.Shape = EmitterShape.Sphere;
        splinters.ShapeRadius = 0.4f;
        splinters.Speed = new FloatRange(3f, 6f);
        splinters.Lifetime = new FloatRange(0.5f, 1f);
        splinters.Size = new FloatRange(0.15f, 0.3f);
        splinters.GravityScale = 1.6f;
        splinters.Spin = new FloatRange(-540f, 540f);
        splinters.Look = EffectShape.Glow;
        splinters.Blend = EffectBlend.Alpha;
        splinters.StartColor = ItemModels.CrateWood;
        splinters.EndColor = ItemModels.CrateDeep.WithAlpha(0f);

        var dust = Emitter(root, "Dust");
        dust.Burst = 10;
        dust.Shape = EmitterShape.Sphere;
        dust.ShapeRadius = 0.5f;
        dust.Speed = new FloatRange(0.5f, 1.5f);
        dust.Lifetime = new FloatRange(0.6f, 1.1f);
        dust.Size = new FloatRange(0.6f, 1f);
        dust.EndSize = 1.8f;
        dust.Drag = 2f;
        dust.Look = EffectShape.Puff;
        dust.Blend = EffectBlend.Alpha;
        dust.StartColor = Color.White.WithAlpha(0.8f);
        dust.EndColor = ItemModels.CrateMetal.WithAlpha(0f);
        return root;
    }

    /// <summary>
    /// A small gold star with a glowing trail that flies into the rocket. The storing display gives it back to
    /// its pool when it arrives, so it carries no timer of its own.
    /// </summary>
    public static Entity FlyingStar()
    {
        var root = new Entity(StorageStarContorll.EffectName);
        root.AddComponent<StorageStarContorll>().Tr = root.Transform;
        var body = new Entity("Model");
        body.Transform.SetParent(root.Transform, false);
        body.Transform.LocalScale = new Vector3(0.6f);
        body.Add(new MeshRenderer { Mesh = ItemModels.Star });
        body.AddComponent<StuffBob>().Height = 0f;
        var trail = Emitter(root, "Trail");
        trail.Loop = true;
        trail.Rate = 30f;
        trail.Shape = EmitterShape.Point;
        trail.Speed = 0f;
        trail.Lifetime = new FloatRange(0.25f, 0.4f);
        trail.Size = new FloatRange(0.25f, 0.35f);
        trail.EndSize = 0.1f;
        trail.StartColor = ItemModels.StarGold;
        trail.EndColor = ItemModels.StarLight.WithAlpha(0f);
        return root;
    }

    /// <summary>The pop of a star reaching the rocket: a bright ring and a pling.</summary>
    public static Entity StarPop()
    {
        var root = Timed(StorageStarContorll.DisappearEffectName, TakeSeconds);
        root.Add(new StuffChime { ChimeSound = SoundNames.StarStored, Volume = 0.7f });
        Pulse(root, "Ring", 0.3f, 0.3f, 2f, ItemModels.StarLight, ItemModels.StarGold.WithAlpha(0f), EffectShape.Ring);
        var sparks = Emitter(root, "Sparks");
        sparks.Burst = 8;
        sparks.Shape = EmitterShape.Sphere;
        sparks.Speed = new FloatRange(1.5f, 3f);
        sparks.Lifetime = new FloatRange(0.3f, 0.5f);
        sparks.Size = new FloatRange(0.1f, 0.16f);
        sparks.Look = EffectShape.Spark;
        sparks.StartColor = Color.White;
        sparks.EndColor = ItemModels.StarGold.WithAlpha(0f);
        return root;
    }
}
