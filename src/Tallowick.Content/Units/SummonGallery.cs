using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Units;

/// <summary>A gallery page of the summoned units: the drone from the front, three-quarter and from behind.</summary>
public sealed class SummonGallery : IContentModule
{
    const float FieldOfView = 30f;
    static readonly Vector3 CameraAt = new(0, 1.6f, -6f);
    static readonly Vector3 Focus = new(0, 1.1f, 0);
    const float FloorV = 0.2f;
    const float HoverHeight = 1.2f;

    public static void Register() => GalleryPages.Register(new GalleryPage("summons", Build));

    static void Build(Transform canvas)
    {
        var camera = ModelStage.Camera(CameraAt, Focus, FieldOfView);
        Stand(camera, 0.22f, 180f);
        Stand(camera, 0.5f, 145f);
        Stand(camera, 0.78f, 20f);
        ModelStage.Label(canvas, "Hummingbird", 0.5f, 0.93f, Theme.TypeSize.Display);
        ModelStage.Label(canvas, "Drone", 0.5f, 0.07f);
    }

    static void Stand(Camera camera, float u, float yaw)
    {
        var at = ModelStage.Floor(camera, u, FloorV);
        ModelStage.Pedestal(at, 0.5f);
        var drone = new Entity("Drone");
        drone.Add(new MeshRenderer { Mesh = DroneModel.Body });
        ModelStage.Place(drone, at + new Vector3(0, HoverHeight, 0), yaw);
    }
}
