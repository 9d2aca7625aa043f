/*
 * Lays out a fixed stage in world coordinates on which a gallery page shows engine effects side by
 * side. Build sets up the camera, ground and back wall, then calls one method per exhibit with its
 * anchor point, and uses the canvas only for the labels at the end. Block makes the boxes and At
 * the oriented entities that carry particles and decals. Held keeps a burst alive long enough to
 * be pictured, while the sparks, the smoke and the comet keep running.
 */
using System.Numerics;
using Tallowick.Content.Heroes;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Gallery;

/// <summary>
/// A stage with one of each engine effect on it: flash, sparks, smoke, tracers, a trail, bullet holes
/// and a burn mark, a pulse ring, and a wall gone see-through in front of a hero.
/// </summary>
public static class EffectsGallery
{
    const float FieldOfView = 40f;
    static readonly Vector3 CameraAt = new(0, 2.4f, -7.5f);
    static readonly Vector3 Focus = new(0, 1f, 0);
    const float BackWallZ = 2.5f;
    const float LabelV = 0.08f;
    const float TitleV = 0.93f;

    static readonly Color Ground = Color.Hex("#8fd16a");
    static readonly Color WallFace = Color.Hex("#f2e3c6");
    static readonly Color Slab = Color.Hex("#6fb7ff");
    static readonly Color Flame = Color.Hex("#ffc531");
    static readonly Color Ember = Color.Hex("#ff7a2e");
    static readonly Color SmokeGrey = Color.Hex("#d9dde8");
    static readonly Color TracerHead = Color.Hex("#fff3b0");
    static readonly Color TrailBlue = Color.Hex("#38a8ff");

    public static void Build(Transform canvas)
    {
        ModelStage.Camera(CameraAt, Focus, FieldOfView);
        // The slab is 0.2 high and centred at -0.1, so its top lies at y = 0, the floor height the
        // other anchors count from.
        Block("Ground", new Vector3(0, -0.1f, 0), new Vector3(16, 0.2f, 10), Ground);
        // Half the wall's depth of 0.4 is added to its centre, which puts the front face exactly
        // at BackWallZ. Sparks, tracers and bullet holes use that z to land on the surface, so
        // depth and offset must change together.
        Block("Back wall", new Vector3(0, 1.5f, BackWallZ + 0.2f), new Vector3(12, 3f, 0.4f), WallFace);
        MuzzleFlash(new Vector3(-3.6f, 1.2f, 0f));
        Sparks(new Vector3(-1.8f, 1.1f, BackWallZ));
        Smoke(new Vector3(-0.4f, 0.1f, 0.6f));
        Tracers(new Vector3(-3.4f, 1.2f, 0f));
        Trail(new Vector3(1.3f, 1.3f, 0.2f));
        BulletHoles(new Vector3(-0.2f, 1.6f, BackWallZ));
        BurnAndPulse(new Vector3(1.3f, 0f, -1.4f));
        SeeThroughWall(new Vector3(3.5f, 0f, 0.8f));
        Labels(canvas);
    }

    /// <summary>
    /// Divides the width into equal columns and centres a name in each: with five names the
    /// fractions are 0.1, 0.3, 0.5, 0.7 and 0.9. The names follow the exhibits from left to right,
    /// so moving an anchor in Build may call for a new order here.
    /// </summary>
    static void Labels(Transform canvas)
    {
        ModelStage.Label(canvas, "Effects", 0.5f, TitleV, Theme.TypeSize.Display);
        string[] names = ["Flash and tracers", "Sparks", "Smoke and holes", "Trail and burn", "See-through wall"];
        for (var i = 0; i < names.Length; i++)
            ModelStage.Label(canvas, names[i], (i + 0.5f) / names.Length, LabelV, Theme.TypeSize.Body, 250f);
    }

    static Entity Block(string name, Vector3 centre, Vector3 size, Color color)
    {
        var block = new Entity(name);
        block.Transform.Position = centre;
        block.AddComponent<MeshRenderer>().Mesh = MeshShapes.Box(name, size, color);
        return block;
    }

    /// <summary>
    /// The forward argument is a direction, not a point; adding it to the position gives LookAt its
    /// target. Effects on the back wall pass -Z, towards the camera, and those on the floor pass
    /// +Y.
    /// </summary>
    static Entity At(string name, Vector3 position, Vector3 forward)
    {
        var entity = new Entity(name);
        entity.Transform.Position = position;
        entity.Transform.LookAt(position + forward);
        return entity;
    }

    /// <summary>A held flash: a hot core and a few short tongues, still so that the picture catches it.</summary>
    static void MuzzleFlash(Vector3 muzzle)
    {
        // The barrel is 0.6 long and centred 0.35 behind the muzzle, so its front end stops 0.05
        // short of the flash.
        Block("Barrel", muzzle - new Vector3(0.35f, 0, 0), new Vector3(0.6f, 0.14f, 0.14f), Color.Hex("#34407a"));
        var forward = Vector3.UnitX;
        At("Flash core", muzzle + forward * 0.1f, forward)
            .Add(
                Held(
                    new ParticleSystem
                    {
                        Burst = 3,
                        Size = new(0.35f, 0.5f),
                        StartColor = Flame,
                    }
                )
            );
        // The speed goes through Held because Held overwrites Speed; a value set in the
        // initializer would be lost. It must not be zero, since the streak's length comes from
        // speed times Stretch.
        At("Flash tongues", muzzle, forward)
            .Add(
                Held(
                    new ParticleSystem
                    {
                        Burst = 6,
                        ConeAngle = 35f,
                        Stretch = 5f, // drifting at 6 cm/s: a streak of 30 cm
                        Size = 0.08f,
                        Look = EffectShape.Spark,
                        StartColor = Ember,
                    },
                    speed: 0.06f
                )
            );
    }

    /// <summary>Particles that live on at their start colour, so that the picture catches them; still unless given a speed.</summary>
    static ParticleSystem Held(ParticleSystem system, float speed = 0f)
    {
        system.Lifetime = 1000f;
        system.Speed = speed;
        // Copies the start colour, so StartColor must be set before the call, and an EndColor set
        // by the caller is replaced.
        system.EndColor = system.StartColor;
        return system;
    }

    static void Sparks(Vector3 impact)
    {
        // Runs live instead of through Held: at 90 sparks a second living 0.3 to 0.6 seconds,
        // roughly 27 to 54 are in the air once the stream has settled.
        At("Sparks", impact, -Vector3.UnitZ)
            .Add(
                new ParticleSystem
                {
                    Loop = true,
                    Rate = 90f,
                    ConeAngle = 55f,
                    Speed = new(3f, 6f),
                    Lifetime = new(0.3f, 0.6f),
                    Size = new(0.025f, 0.04f),
                    Stretch = 0.04f,
                    GravityScale = 1f,
                    Look = EffectShape.Spark,
                    StartColor = TracerHead,
                    EndColor = Ember.WithAlpha(0f),
                }
            );
        // Moved 0.05 towards the camera so that the glow does not lie in the plane of the wall's
        // face.
        At("Impact glow", impact + new Vector3(0, 0, -0.05f), -Vector3.UnitZ)
            .Add(
                Held(
                    new ParticleSystem
                    {
                        Burst = 1,
                        Size = 0.6f,
                        StartColor = Flame.WithAlpha(0.8f),
                    }
                )
            );
    }

    /// <summary>
    /// The burst of eight puffs gives the column some body at once, before the steady rate has
    /// built it up. Start and end colour share one grey and differ only in alpha, so the smoke
    /// thins out without changing hue.
    /// </summary>
    static void Smoke(Vector3 floor) =>
        At("Smoke", floor, Vector3.UnitY)
            .Add(
                new ParticleSystem
                {
                    Loop = true,
                    Rate = 14f,
                    Burst = 8,
                    ConeAngle = 20f,
                    ShapeRadius = 0.25f,
                    Speed = new(0.5f, 0.9f),
                    Lifetime = new(1.6f, 2.2f),
                    Size = new(0.35f, 0.5f),
                    EndSize = 2.6f,
                    Spin = new(-40f, 40f),
                    Drag = 0.3f,
                    Blend = EffectBlend.Alpha,
                    Look = EffectShape.Puff,
                    StartColor = SmokeGrey.WithAlpha(0.85f),
                    EndColor = SmokeGrey.WithAlpha(0f),
                }
            );

    static void Tracers(Vector3 muzzle)
    {
        // The first end is the same point that Build gives Sparks, so that tracer meets the
        // sparks; move both together. The opacity array is read with the same index and needs an
        // entry for each end.
        Vector3[] ends = [new(-1.8f, 1.1f, BackWallZ), new(-2.6f, 1.9f, BackWallZ), new(-1.1f, 0.5f, BackWallZ)];
        float[] opacity = [1f, 0.6f, 0.3f];
        for (var i = 0; i < ends.Length; i++)
        {
            var line = new Entity("Tracer").AddComponent<LineRenderer>();
            line.SetPositions([muzzle + new Vector3(0.2f, 0, 0), ends[i]]);
            line.StartWidth = 0.02f;
            line.EndWidth = 0.06f;
            line.StartColor = Ember.WithAlpha(0.2f);
            line.EndColor = TracerHead;
            line.Opacity = opacity[i];
        }
    }

    static void Trail(Vector3 centre)
    {
        var comet = new Entity("Comet");
        comet.Transform.Position = centre;
        // At 0.7 turns a second and a trail time of 0.8 seconds, the tail covers 0.56 of the
        // circle, so its end fades out well before the head comes round again.
        comet.Add(new Orbit { Radius = 0.6f, TurnsPerSecond = 0.7f });
        comet.Add(
            new TrailRenderer
            {
                Time = 0.8f,
                StartWidth = 0.16f,
                StartColor = TrailBlue,
                EndColor = TrailBlue.WithAlpha(0f),
                Blend = EffectBlend.Alpha,
            }
        );
        // The comet's head is a single held particle. Simulating it in the entity's own space
        // makes it travel with the orbit; in world space it would stay where it was emitted.
        comet.Add(
            Held(
                new ParticleSystem
                {
                    Burst = 1,
                    Size = 0.35f,
                    StartColor = TrailBlue,
                    SimulateInWorld = false,
                }
            )
        );
    }

    static void BulletHoles(Vector3 centre)
    {
        // Offsets in x and y from the centre, within the plane of the wall; z is left alone so
        // that the holes stay on its face.
        Vector2[] spots = [new(0, 0), new(0.35f, 0.2f), new(-0.3f, -0.25f), new(0.1f, -0.45f), new(0.55f, -0.2f)];
        foreach (var spot in spots)
        {
            var hole = At("Bullet hole", centre + new Vector3(spot.X, spot.Y, 0), -Vector3.UnitZ);
            hole.Add(new Decal { Size = 0.2f, Lifetime = 1000f });
        }
    }

    static void BurnAndPulse(Vector3 floor)
    {
        At("Burn", floor, Vector3.UnitY)
            .Add(
                new Decal
                {
                    Size = 1.2f,
                    Look = EffectShape.Scorch,
                    Lifetime = 1000f,
                }
            );
        // From Build's anchor this comes to (1.3, 2.5, 0.2), straight above the centre of the
        // comet's trail at height 1.3, whose radius of 0.6 leaves the ring clear.
        At("Pulse", floor + new Vector3(0f, 2.5f, 1.6f), Vector3.UnitY)
            .Add(
                Held(
                    new ParticleSystem
                    {
                        Burst = 1,
                        Size = 1.1f,
                        Look = EffectShape.Ring,
                        StartColor = Flame,
                        Rotation = 0f,
                    }
                )
            );
    }

    static void SeeThroughWall(Vector3 feet)
    {
        // Build may return null and the ! only quiets the compiler, so this hero's model has to
        // exist for the page to build.
        var hero = HeroModels.Build(HeroLooks.Wren.UnitIdx)!;
        ModelStage.Place(hero, feet + new Vector3(0, 0, 0.6f), 180f);
        // The camera looks from z = -7.5, the cover stands at 0.3 and the hero at 1.4, so the wall
        // is between them. Its height of 1.8 around a centre of 0.9 rests it on the floor.
        var wall = Block("Cover", feet + new Vector3(0, 0.9f, -0.5f), new Vector3(1.6f, 1.8f, 0.3f), Slab);
        wall.AddComponent<SeeThrough>().Snap(true);
    }
}
