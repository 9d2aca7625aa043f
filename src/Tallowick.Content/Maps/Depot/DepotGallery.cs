using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Content.Heroes;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Depot;

/// <summary>Gallery pages of the Frost Depot: from above the whole yard, from a base with a hero for scale, and from the signal deck.</summary>
public sealed class DepotGallery : IContentModule
{
    const float OverviewFieldOfView = 48f;
    const float EyeFieldOfView = 55f;
    const float ViewDistance = 700f;

    /// <summary>The hero who stands in the over-the-shoulder view, for the depot's scale.</summary>
    const int ShowcaseHero = 10004;

    static readonly Vector3 BaseSpot = new(1.5f, 0f, -23.5f);

    public static void Register()
    {
        GalleryPages.Register(
            new GalleryPage("map-4", _ => Depot(new(50f, 38f, -34f), new(0, 0, 0), OverviewFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage(
                "map-4-base",
                _ =>
                {
                    Depot(
                        BaseSpot + new Vector3(0.9f, 2.1f, -3.6f),
                        BaseSpot + new Vector3(0.9f, 1.6f, 4f),
                        EyeFieldOfView
                    );
                    HeroModels.Build(ShowcaseHero)!.Transform.LocalPosition = BaseSpot;
                }
            )
        );
        GalleryPages.Register(
            new GalleryPage("map-4-deck", _ => Depot(new(18f, 5.4f, -20f), new(-6f, 1f, 2f), EyeFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage("map-4-yard", _ => Depot(new(6f, 2.4f, 6f), new(-2f, 2.5f, -30f), EyeFieldOfView))
        );
    }

    static void Depot(Vector3 eye, Vector3 lookAt, float fieldOfView)
    {
        DepotMap.Build();
        var entity = new Entity("GalleryCamera");
        entity.Transform.LocalPosition = eye;
        entity.Transform.LookAt(lookAt);
        var camera = entity.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Far = ViewDistance;
        camera.Atmosphere = DepotAir.Create();
    }
}
