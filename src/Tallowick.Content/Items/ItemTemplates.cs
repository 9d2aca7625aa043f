/*
 * Registers one builder per field item under the pool path plus the item's object name, the key by
 * which the template catalog knows it. The pick-ups share BuildPickup, which hangs a model, a glow
 * and rising motes under a root that carries the trigger and DropStuff; the box has its own
 * builder with a solid collider and BoxStuff. The root stays at the landing point, and the
 * children and colliders are lifted from there. Each builder call makes a fresh entity tree, while
 * the meshes come from ItemModels and are shared.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Items;

/// <summary>
/// The field items' pooled templates: each pick-up is a trigger a hero walks into, with its model bobbing
/// and turning over a soft glow in its colour; the box is a solid crate that shots can break.
/// </summary>
public sealed class ItemTemplates : IContentModule
{
    /// <summary>Height of a pick-up's middle above its landing point.</summary>
    const float PickupLift = 0.6f;
    /// <summary>
    /// Trigger radius at size 1. It scales with the item, so the special star at 1.4 reaches 0.98.
    /// </summary>
    const float PickupRadius = 0.7f;

    public static void Register()
    {
        // Reading the model properties here builds the pick-up meshes during registration; the
        // box's mesh is first read when Box runs.
        Pickup(GameStuffKind.Recovery, ItemModels.Recovery, ItemModels.HealthRed, 1f);
        Pickup(GameStuffKind.NormalStar, ItemModels.Star, ItemModels.StarGold, 1f);
        Pickup(GameStuffKind.SpecialStar, ItemModels.SpecialStar, ItemModels.SpecialPink, 1.4f);
        Pickup(GameStuffKind.PowerUp, ItemModels.PowerUp, ItemModels.PowerOrange, 1f);
        Pickup(GameStuffKind.ShieldRecovery, ItemModels.Shield, ItemModels.ShieldBlue, 1f);
        TemplateCatalog.Register(ObjectPoolManager.PathGameOJ + DefineKey.Get_StuffObjectName(GameStuffKind.Box), Box);
    }

    /// <summary>
    /// The name is worked out once, so the catalog key and the root entity's name agree.
    /// </summary>
    static void Pickup(GameStuffKind kind, Mesh model, Color glow, float size)
    {
        var name = DefineKey.Get_StuffObjectName(kind);
        TemplateCatalog.Register(ObjectPoolManager.PathGameOJ + name, () => BuildPickup(name, model, glow, size));
    }

    public static Entity BuildPickup(string name, Mesh model, Color glow, float size)
    {
        var root = new Entity(name)
        {
            Tag = DefineKey.TagDropItem,
            Layer = BattleLayers.Layer(DefineKey.LayerDropStuff),
        };
        // The trigger sits on the root and is raised by its centre, not by moving the root, so the
        // root's position remains the landing point.
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = PickupRadius * size;
        trigger.Center = new Vector3(0f, PickupLift, 0f);
        root.AddComponent<DropStuff>();

        var body = new Entity("Model");
        body.Transform.SetParent(root.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, PickupLift, 0f);
        body.Transform.LocalScale = new Vector3(size);
        body.Add(new MeshRenderer { Mesh = model });
        // StuffBob goes on the child, so moving the model leaves the trigger and the particles
        // where they are.
        body.AddComponent<StuffBob>();

        var halo = new Entity("Glow");
        halo.Transform.SetParent(root.Transform, false);
        halo.Transform.LocalPosition = new Vector3(0f, PickupLift, 0f);
        var aura = halo.Add(new ParticleSystem());
        aura.Loop = true;
        // Three soft discs at a time: each covers many pixels, and overlapping blends cost as much as the first.
        aura.Rate = 3f;
        aura.Shape = EmitterShape.Point;
        // With no speed and a point emitter the discs stay stacked on the middle; they only grow,
        // from 1.3 to 1.6 times the size, and fade out.
        aura.Speed = 0f;
        aura.Lifetime = new FloatRange(0.8f, 1f);
        aura.Size = 1.3f * size;
        aura.EndSize = 1.6f * size;
        aura.SimulateInWorld = false;
        aura.StartColor = glow.WithAlpha(0.6f);
        aura.EndColor = glow.WithAlpha(0f);

        // The motes start around the landing point, not the lifted middle, and the negative
        // gravity carries them up past the model.
        var motes = new Entity("Motes");
        motes.Transform.SetParent(root.Transform, false);
        var rising = motes.Add(new ParticleSystem());
        rising.Loop = true;
        rising.Rate = 5f;
        rising.Shape = EmitterShape.Sphere;
        rising.ShapeRadius = 0.45f * size;
        rising.Speed = new FloatRange(0.3f, 0.7f);
        rising.GravityScale = -0.1f;
        rising.Lifetime = new FloatRange(0.8f, 1.2f);
        rising.Size = new FloatRange(0.06f, 0.12f);
        rising.Look = EffectShape.Spark;
        rising.StartColor = Color.White;
        rising.EndColor = glow.WithAlpha(0f);
        return root;
    }

    public static Entity Box()
    {
        var root = new Entity(DefineKey.GameStuff) { Tag = DefineKey.TagGameStuff };
        var solid = root.AddComponent<BoxCollider>();
        // A cube of side 1.1 centred at 0.55, so its bottom is at the root's height, just as the
        // mesh stands; the model therefore needs no offset.
        solid.Size = new Vector3(ItemModels.BoxHalf * 2f);
        solid.Center = new Vector3(0f, ItemModels.BoxHalf, 0f);
        root.AddComponent<BoxStuff>();
        var body = new Entity("Model");
        body.Transform.SetParent(root.Transform, false);
        body.Add(new MeshRenderer { Mesh = ItemModels.Box });
        return root;
    }
}
