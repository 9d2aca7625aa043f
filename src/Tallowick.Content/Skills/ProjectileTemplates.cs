/*
 * Registers a factory for each row of Looks, under the pool's path and the skill's object name,
 * and builds the projectile when that factory runs. Build assembles the root with its script, body
 * and collider, adds a child for the mesh, and stores each part in the script's fields. IsCarried
 * decides which bodies are kinematic, and Cloud adds a hidden zone to two kinds. MeshOf draws the
 * shape once per kind and keeps it in Meshes, the state that all builds share.
 */
using System.Numerics;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Skills;

/// <summary>
/// The skill projectiles under the projectile pool's folder: a toy-like body, a rigid body, a collider and a
/// trail, each named as the hero's maker and the relays look them up.
/// </summary>
public sealed class ProjectileTemplates : IContentModule
{
    /// <summary>
    /// How each kind looks and touches: colour, body radius, whether its collider is a trigger. The black hole
    /// is solid: set down on the floor, its touch of the floor is what opens it.
    /// </summary>
    sealed record Look(SKILL_TYPE Kind, string Colour, float Radius, bool Trigger, bool Trail);

    /// <summary>
    /// One row per kind: both the registered path and the mesh cache depend on the kind alone, so a
    /// second row for it would get the first one's mesh. Radius sets the collider, the trail's
    /// width and, for many kinds, the drawn size.
    /// </summary>
    static readonly Look[] Looks =
    [
        new(SKILL_TYPE.TIMEBOMB, "#ff8a3c", 0.22f, false, false),
        new(SKILL_TYPE.BOOMER, "#ff5468", 0.35f, false, true),
        new(SKILL_TYPE.ROCKET, "#ffc531", 0.22f, false, true),
        new(SKILL_TYPE.GRENADE, "#6fbf4a", 0.2f, false, true),
        new(SKILL_TYPE.MULTY_MISSILE, "#ff6a2e", 0.16f, false, true),
        new(SKILL_TYPE.SPLASHDOWN, "#5a7dff", 1.2f, true, false),
        new(SKILL_TYPE.BOUNCEBALL, "#ff7ad9", 0.3f, false, true),
        new(SKILL_TYPE.SPINSPEAR, "#c08cff", 0.35f, true, true),
        new(SKILL_TYPE.STUNSHOT, "#fff06a", 0.14f, false, true),
        new(SKILL_TYPE.RUSH, "#b0303f", 1f, true, false),
        new(SKILL_TYPE.POISONBALL, "#9ee34a", 0.28f, false, true),
        new(SKILL_TYPE.BLACKHOLE, "#3b2a6b", 2.5f, false, false),
        new(SKILL_TYPE.ARROWBOMB, "#ffb347", 0.15f, false, true),
        new(SKILL_TYPE.BLOCKBOMB, "#c9a36b", 0.3f, false, false),
        new(SKILL_TYPE.COOLINGSHELL, "#8fd8ff", 0.2f, false, true),
        new(SKILL_TYPE.BOSS_SKILL1, "#9c7a4a", 0.4f, false, true),
        new(SKILL_TYPE.BOSS_SKILL2, "#7a6a5a", 0.45f, false, true),
        new(SKILL_TYPE.BOSS_SKILL3, "#6a5a4a", 2.5f, true, false),
    ];

    static readonly Color Ink = Color.Hex("#141a33");
    /// <summary>
    /// Projectiles of one kind share a single mesh from here, so a change made to it through one of
    /// them would show on the others.
    /// </summary>
    static readonly Dictionary<SKILL_TYPE, Mesh> Meshes = [];

    public static void Register()
    {
        foreach (var look in Looks)
        {
            var l = look;
            // The name comes from the same call that names the entity in Build, which keeps the
            // lookup path and the entity's name in step.
            TemplateCatalog.Register(
                ObjectPoolManager.PathGameGrenade + DefineKey.Get_UsingSkillObjectName(l.Kind),
                () => Build(l)
            );
        }
    }

    static Entity Build(Look look)
    {
        var root = new Entity(DefineKey.Get_UsingSkillObjectName(look.Kind))
        {
            Layer = PhysicsLayers.NameToLayer(DefineKey.LayerGrenade),
        };
        var grenade = root.AddComponent<Grenade_Script>();
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = 1f;
        body.Restitution = look.Kind == SKILL_TYPE.BOUNCEBALL ? 0.8f : 0.2f;
        // A kinematic body is not moved by gravity or impacts; its position has to be set by code
        // or by what carries it.
        body.IsKinematic = IsCarried(look.Kind);
        // The complement leaves out just the projectiles' own layer, so they pass through one
        // another. If that layer were bit 3, the mask would be 8 and ~8 would keep every other
        // bit.
        body.CollisionMask = ~PhysicsLayers.GetMask(DefineKey.LayerGrenade);
        grenade.Grenade_Rigidbody = body;
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = look.Radius;
        collider.IsTrigger = look.Trigger;
        grenade.Grenade_Collider = collider;
        var shape = new Entity("Body");
        shape.Transform.SetParent(root.Transform, false);
        grenade.Grenade_MeshRenderer = shape.Add(new MeshRenderer { Mesh = MeshOf(look) });
        if (look.Kind == SKILL_TYPE.BLOCKBOMB)
        {
            // A second, wider sphere, 1.5 against the solid body's 0.3. It starts disabled and so
            // detects nothing until it is enabled through Grenade_SubCollider.
            var sub = root.AddComponent<SphereCollider>();
            sub.Radius = 1.5f;
            sub.IsTrigger = true;
            sub.Enabled = false;
            grenade.Grenade_SubCollider = sub;
        }
        if (look.Trail)
        {
            var trail = root.AddComponent<TrailRenderer>();
            // Slightly narrower than the body: a rocket of radius 0.22 is 0.44 across and gets a
            // trail of 0.352.
            trail.StartWidth = look.Radius * 1.6f;
            trail.StartColor = Color.Hex(look.Colour).WithAlpha(0.7f);
            grenade.GrenadeTrailRender = trail;
        }
        // Other kinds leave the script's list as it is.
        if (look.Kind is SKILL_TYPE.POISONBALL or SKILL_TYPE.BLACKHOLE)
            grenade.Lst_AsignedSubGrenades = [Cloud(root, look)];
        return root;
    }

    /// <summary>The spear and the rush ride on their owner; the black hole and the plane stay put.</summary>
    static bool IsCarried(SKILL_TYPE kind) =>
        kind
            is SKILL_TYPE.SPINSPEAR
                or SKILL_TYPE.RUSH
                or SKILL_TYPE.BLACKHOLE
                or SKILL_TYPE.SPLASHDOWN
                or SKILL_TYPE.BOSS_SKILL3;

    /// <summary>The lingering cloud of the poison ball and the swirl of the black hole.</summary>
    static Entity Cloud(Entity root, Look look)
    {
        var cloud = new Entity("Cloud");
        cloud.Transform.SetParent(root.Transform, false);
        var puff = cloud.Add(new ParticleSystem());
        puff.Loop = true;
        // At 24 puffs a second, each living about one second, around 24 are alive at once.
        puff.Rate = 24f;
        puff.Shape = EmitterShape.Sphere;
        puff.ShapeRadius = 2.2f;
        puff.Speed = new FloatRange(0.2f, 0.6f);
        puff.Lifetime = new FloatRange(0.8f, 1.2f);
        puff.Size = new FloatRange(1f, 1.6f);
        puff.EndSize = 2.2f;
        puff.Look = EffectShape.Puff;
        // Covering: the black hole's dark swirl would vanish as added light.
        puff.Blend = EffectBlend.Alpha;
        puff.Spin = new FloatRange(-180f, 180f);
        puff.StartColor = Color.Hex(look.Colour).WithAlpha(0.6f);
        // The same colour at zero alpha, so a puff fades out without shifting in hue.
        puff.EndColor = Color.Hex(look.Colour).WithAlpha(0f);
        // The trigger reaches 2.5, a little beyond the 2.2 in which puffs are born, so the area
        // that detects touches roughly matches the one seen.
        var zone = cloud.AddComponent<SphereCollider>();
        zone.Radius = 2.5f;
        zone.IsTrigger = true;
        // Switched off last, so that a new projectile neither emits puffs nor detects touches with
        // this zone until the cloud is activated.
        cloud.SetActive(false);
        return cloud;
    }

    static Mesh MeshOf(Look look)
    {
        // Held through the whole build, because a Dictionary does not allow reads during a write,
        // and so that two callers asking for one kind do not both build it.
        lock (Meshes)
        {
            if (Meshes.TryGetValue(look.Kind, out var made))
                return made;
            var b = new MeshBuilder();
            var colour = Color.Hex(look.Colour);
            // Caps the drawn size only; the collider keeps the full radius. Among the shapes that
            // use r, the cap changes just BOSS_SKILL2, from 0.45 to 0.4.
            var r = MathF.Min(look.Radius, 0.4f);
            switch (look.Kind)
            {
                case SKILL_TYPE.ROCKET
                or SKILL_TYPE.MULTY_MISSILE
                or SKILL_TYPE.ARROWBOMB
                or SKILL_TYPE.COOLINGSHELL
                or SKILL_TYPE.BOSS_SKILL1:
                    b.Cylinder(new Vector3(0, 0, -r * 2f), new Vector3(0, 0, r * 1.5f), r * 0.6f, colour, 12);
                    // Starts where the cylinder ends and with the same radius, so the nose joins
                    // without a step. For a rocket, with r at 0.22, the body runs from -0.44 to
                    // 0.33 and the tip reaches 0.572 along Z.
                    b.Cone(
                        new Vector3(0, 0, r * 1.5f),
                        new Vector3(0, 0, r * 2.6f),
                        r * 0.6f,
                        0.02f,
                        Color.Hex("#f4f3ff"),
                        12
                    );
                    break;
                // The sizes here are fixed, so changing the spear's Radius alters its collider and
                // trail but not its drawn shape.
                case SKILL_TYPE.SPINSPEAR:
                    // A short spear lying along its flight, its blade ahead.
                    b.Cylinder(new Vector3(0, 0, -0.55f), new Vector3(0, 0, 0.3f), 0.045f, Color.Hex("#7a84b8"), 10);
                    b.Cone(new Vector3(0, 0, 0.3f), new Vector3(0, 0, 0.7f), 0.13f, 0.01f, colour, 12);
                    b.Sphere(new Vector3(0, 0, -0.55f), 0.07f, colour);
                    break;
                case SKILL_TYPE.BLOCKBOMB:
                    b.RoundedBox(Vector3.Zero, new Vector3(r * 2f, r * 1.4f, r * 2f), r * 0.2f, colour);
                    break;
                // Only a speck is drawn for these, though their colliders have radii from 1 to
                // 2.5, so the mesh says nothing about their reach.
                case SKILL_TYPE.SPLASHDOWN or SKILL_TYPE.RUSH or SKILL_TYPE.BLACKHOLE or SKILL_TYPE.BOSS_SKILL3:
                    b.Sphere(Vector3.Zero, 0.05f, colour);
                    break;
                // A ball with a short stub on top, also used for any kind not named above. The
                // stub starts at 0.8 of the radius, inside the ball, so no gap shows.
                default:
                    b.Sphere(Vector3.Zero, r, colour);
                    b.Cylinder(
                        new Vector3(0, r * 0.8f, 0),
                        new Vector3(0, r * 1.3f, 0),
                        r * 0.25f,
                        Color.Hex("#7a84b8"),
                        10
                    );
                    break;
            }
            // Placed after the switch, so that one call serves whichever shape was made.
            b.Outline(0.02f, Ink);
            // Stores the mesh and returns it in one step; later calls for this kind leave at the
            // lookup above.
            return Meshes[look.Kind] = b.Build("Skills/" + look.Kind);
        }
    }
}
