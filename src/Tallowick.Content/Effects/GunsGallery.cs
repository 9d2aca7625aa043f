using System.Numerics;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Content.Gallery;
using Tallowick.Content.Heroes;
using Tallowick.Content.Heroes.Motions;
using Tallowick.Content.Weapons;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Effects;

/// <summary>
/// The guns' battle page: every gun kind in a three by three grid, each held by a hero caught at the top of
/// its shot's kick, with its muzzle flash, its tracer and the hole and sparks where the bullet strikes.
/// </summary>
public sealed class GunsGallery : IContentModule
{
    const float FieldOfView = 30f;
    static readonly Vector3 CameraAt = new(0f, 1.9f, -14f);
    static readonly Vector3 Focus = new(0f, 1.9f, 0f);
    static readonly float[] ColumnU = [0.2f, 0.5f, 0.8f];
    static readonly float[] RowV = [0.64f, 0.36f, 0.08f];
    const float LabelDrop = 0.035f;
    const float TitleV = 0.95f;
    const float LabelWidth = 300f;
    const float PedestalRadius = 0.45f;

    /// <summary>Heroes turn toward screen right and a little toward the camera.</summary>
    const float ThreeQuarterRight = 105f;

    /// <summary>Seconds into the fire motion at which the picture is taken: the flash is out, the kick rising.</summary>
    const float CaughtAt = 0.02f;

    /// <summary>Metres from the muzzle to the plate the bullet strikes.</summary>
    const float ShotLength = 1.5f;

    static readonly Color Plate = Color.Hex("#f2e3c6");
    static readonly Color PlateEdge = Color.Hex("#34407a");

    static readonly string[] KindNames =
    [
        "Pistol",
        "Revolver",
        "Twin pistols",
        "Pump shotgun",
        "Auto shotgun",
        "Rifle",
        "Sub-machine gun",
        "Heavy machine gun",
        "Sniper rifle",
    ];

    static List<(Transform Muzzle, LineRenderer Tracer, Entity Plate)> Shots
    {
        get => State.Shots;
    }

    public static void Register() => GalleryPages.Register(new GalleryPage("guns", Build, Aim));

    static void Build(Transform canvas)
    {
        Shots.Clear();
        var camera = ModelStage.Camera(CameraAt, Focus, FieldOfView);
        for (var kind = 0; kind < KindNames.Length; kind++)
        {
            var u = ColumnU[kind % ColumnU.Length];
            var v = RowV[kind / ColumnU.Length];
            var at = ModelStage.Wall(camera, u - 0.07f, v + 0.03f, 0f);
            ModelStage.Pedestal(at, PedestalRadius);
            Gunner((GUN_TYPE)kind, at);
            var weapon = WeaponLooks.Find(20100 + 100 * kind)!;
            ModelStage.Label(
                canvas,
                $"{KindNames[kind]} · {weapon.Name}",
                u,
                v + LabelDrop - 0.03f,
                Theme.TypeSize.Body,
                LabelWidth
            );
        }
        ModelStage.Label(canvas, "Guns in battle", 0.5f, TitleV, Theme.TypeSize.Display, 600f);
    }

    /// <summary>A hero frozen at the top of the kind's kick, holding a battle copy of the kind's first gun.</summary>
    static void Gunner(GUN_TYPE kind, Vector3 at)
    {
        var look = HeroLooks.All[(int)kind % HeroLooks.All.Length];
        var hero = HeroModels.Build(look.UnitIdx, (int)kind)!;
        var animator = hero.GetComponent<Animator>()!;
        animator.Controller = Frozen(kind);
        animator.Play("Fire", 0, CaughtAt / BattleGunMotions.FireClip(kind).Length);
        animator.Speed = 0f;
        var weapon = WeaponTemplates.BuildForBattle(WeaponLooks.Find(20100 + 100 * (int)kind)!);
        weapon.Transform.SetParent(hero.GetComponent<HeroRig>()!.WeaponMount, false);
        ModelStage.Place(hero, at, ThreeQuarterRight);
        foreach (var flash in weapon.GetComponentsInChildren<ParticleSystem>())
            Hold(flash);
        var muzzle = weapon.Transform.Find(WeaponModels.Body)!.Find(WeaponModels.Muzzle)!;
        Shots.Add((muzzle, Tracer(kind), Target()));
    }

    static AnimatorController Frozen(GUN_TYPE kind)
    {
        var c = new AnimatorController($"Gallery_{kind}");
        c.Layer("Upper").State("Fire", BattleGunMotions.FireClip(kind));
        c.Layer("Lower", 1f, HeroJoints.LowerBody).State(ANISTATE.LowMoveName, HeroMotions.StandLegs);
        return c;
    }

    /// <summary>Flash particles that stay lit where they were made, so that the picture catches them.</summary>
    static void Hold(ParticleSystem system)
    {
        system.Lifetime = 1000f;
        system.Speed = new(0.02f, 0.05f);
        system.EndColor = system.StartColor;
        system.Play();
    }

    static LineRenderer Tracer(GUN_TYPE kind)
    {
        var line = new Entity("Tracer").AddComponent<LineRenderer>();
        var tracer = ShotEffects.LookOf(kind);
        line.StartWidth = tracer.TailWidth;
        line.EndWidth = tracer.HeadWidth;
        line.StartColor = tracer.Tail.WithAlpha(0.15f);
        line.EndColor = tracer.Head;
        return line;
    }

    /// <summary>A plate for the bullet to strike, with the hole and sparks it leaves.</summary>
    static Entity Target()
    {
        var plate = new Entity("Plate");
        plate.AddComponent<MeshRenderer>().Mesh = MeshShapes.Box("Plate", new Vector3(0.5f, 0.5f, 0.06f), Plate);
        var rim = new Entity("Rim");
        rim.Transform.SetParent(plate.Transform, false);
        rim.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        rim.AddComponent<MeshRenderer>().Mesh = MeshShapes.Box("Rim", new Vector3(0.56f, 0.56f, 0.05f), PlateEdge);
        var hole = new Entity("Hole");
        hole.Transform.SetParent(plate.Transform, false);
        hole.Transform.LocalPosition = new Vector3(0f, 0f, -0.035f);
        hole.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var mark = hole.AddComponent<Decal>();
        mark.Size = 0.16f;
        mark.Lifetime = 1000f;
        var sparks = ShotEffects.Burst(hole, "Sparks", 7, EffectShape.Spark, Color.Hex("#ffe08a"));
        sparks.ConeAngle = 60f;
        sparks.Size = new(0.03f, 0.05f);
        sparks.Stretch = 3f;
        Hold(sparks);
        return plate;
    }

    /// <summary>Once the heroes stand posed, each shot runs from its muzzle along the gun to its plate.</summary>
    static void Aim()
    {
        foreach (var (muzzle, tracer, plate) in Shots)
        {
            var from = muzzle.Position;
            var to = from + muzzle.Forward * ShotLength;
            tracer.SetPositions([from + muzzle.Forward * 0.15f, to]);
            plate.Transform.Position = to + muzzle.Forward * 0.04f;
            // Half turned to the camera, so that the hole on its face shows.
            var facing = Vector3.Normalize(muzzle.Forward + Vector3.Normalize(to - CameraAt));
            plate.Transform.Rotation = Engine.Mathx.Angles.LookRotation(facing);
        }
    }

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public List<(Transform Muzzle, LineRenderer Tracer, Entity Plate)> Shots = [];
    }
}
