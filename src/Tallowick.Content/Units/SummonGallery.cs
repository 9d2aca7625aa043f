/*
 * Registers three gallery pages and builds each by the same path: make a camera, turn a screen
 * fraction into a floor point, set a pedestal there, place a model on it and add two labels.
 * Fractions run from 0 to 1, with v growing upward, so titles sit at 0.93 and captions at 0.07.
 * The camera stands on the -z side, so a yaw of 180 turns a model's +z front toward it.
 */
using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Units;

/// <summary>Gallery pages of the summoned units and the boss: each from the front, three-quarter and from behind.</summary>
public sealed class SummonGallery : IContentModule
{
    const float FieldOfView = 30f;
    static readonly Vector3 CameraAt = new(0, 1.6f, -6f);
    static readonly Vector3 Focus = new(0, 1.1f, 0);
    const float FloorV = 0.2f;
    const float HoverHeight = 1.2f;

    public static void Register()
    {
        GalleryPages.Register(new GalleryPage("summons", Build));
        GalleryPages.Register(new GalleryPage("boss", Boss));
        GalleryPages.Register(new GalleryPage("summons-ground", Ground));
    }

    /// <summary>The robot and the shield it may stand beside.</summary>
    static void Ground(Transform canvas)
    {
        // The camera stands further back than CameraAt, at -7.5 instead of -6, to fit the wider
        // shield beside two robots.
        var camera = ModelStage.Camera(new Vector3(0, 1.6f, -7.5f), new Vector3(0, 1f, 0), FieldOfView);
        foreach (var (u, yaw) in new[] { (0.2f, 180f), (0.5f, 150f) })
        {
            var at = ModelStage.Floor(camera, u, 0.16f);
            ModelStage.Pedestal(at, 0.7f);
            var unit = new Entity("Unit");
            unit.Add(new MeshRenderer { Mesh = RobotModel.Body });
            ModelStage.Place(unit, at, yaw);
        }
        var foot = ModelStage.Floor(camera, 0.8f, 0.16f);
        ModelStage.Pedestal(foot, 0.7f);
        var wall = new Entity("Shield");
        // Attach adds the frame, the panel and a fully clear hit sheet, but no cracks, so the wall
        // appears undamaged.
        ShieldModel.Attach(wall.Transform);
        // The wall's origin is at its middle and it is 2.1 high, so a lift of 1.1 brings its lower
        // edge just above the pedestal point.
        ModelStage.Place(wall, foot + new Vector3(0, 1.1f, 0), 160f);
        ModelStage.Label(canvas, "Tin Buddy and Glow Wall", 0.5f, 0.93f, Theme.TypeSize.Display);
        ModelStage.Label(canvas, "Robot and shield", 0.5f, 0.07f);
    }

    static void Boss(Transform canvas)
    {
        var camera = ModelStage.Camera(new Vector3(0, 3.6f, -25f), new Vector3(0, 2.5f, 0), FieldOfView);
        // Yaw 180 shows the front, 150 a three-quarter view and 20 the back, turned slightly.
        foreach (var (u, yaw) in new[] { (0.2f, 180f), (0.5f, 150f), (0.8f, 20f) })
        {
            var at = ModelStage.Floor(camera, u, 0.16f);
            ModelStage.Pedestal(at, 1.9f);
            var golem = new Entity("Golem");
            golem.Add(new MeshRenderer { Mesh = GolemModel.Body });
            ModelStage.Place(golem, at, yaw);
        }
        ModelStage.Label(canvas, "Golem", 0.5f, 0.93f, Theme.TypeSize.Display);
        ModelStage.Label(canvas, "Big boss", 0.5f, 0.07f);
    }

    static void Build(Transform canvas)
    {
        var camera = ModelStage.Camera(CameraAt, Focus, FieldOfView);
        Stand(camera, 0.22f, 180f);
        Stand(camera, 0.5f, 145f);
        var at = ModelStage.Floor(camera, 0.78f, FloorV);
        ModelStage.Pedestal(at, 0.8f);
        // The turret's three meshes only line up through the template's transforms, so the page
        // builds the whole pooled entity instead of showing a single mesh.
        var turret = TurretTemplate.Build();
        ModelStage.Place(turret, at, 150f);
        ModelStage.Label(canvas, "Hummingbird and Garden Sentry", 0.5f, 0.93f, Theme.TypeSize.Display);
        ModelStage.Label(canvas, "Drone and turret", 0.5f, 0.07f);
    }

    /// <summary>
    /// Puts one drone at screen fraction u, with its pedestal on the floor and the drone
    /// HoverHeight above it, as it flies rather than stands.
    /// </summary>
    static void Stand(Camera camera, float u, float yaw)
    {
        var at = ModelStage.Floor(camera, u, FloorV);
        ModelStage.Pedestal(at, 0.5f);
        var drone = new Entity("Drone");
        drone.Add(new MeshRenderer { Mesh = DroneModel.Body });
        ModelStage.Place(drone, at + new Vector3(0, HoverHeight, 0), yaw);
    }
}
