using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Content.Heroes;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Mill;

/// <summary>Gallery pages of the Old Mill: from above the whole farm, from a yard with a hero for scale, and from the granary.</summary>
public sealed class MillGallery : IContentModule
{
    const float OverviewFieldOfView = 48f;
    const float EyeFieldOfView = 55f;
    const float ViewDistance = 700f;

    /// <summary>The hero who stands in the over-the-shoulder view, for the farm's scale.</summary>
    const int ShowcaseHero = 10001;

    static readonly Vector3 BaseSpot = new(1.5f, 0f, -26.5f);

    public static void Register()
    {
        GalleryPages.Register(
            new GalleryPage("map-3", _ => Mill(new(50f, 38f, -34f), new(0, 0, 0), OverviewFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage(
                "map-3-base",
                _ =>
                {
                    Mill(
                        BaseSpot + new Vector3(0.9f, 2.1f, -3.6f),
                        BaseSpot + new Vector3(0.9f, 1.6f, 4f),
                        EyeFieldOfView
                    );
                    HeroModels.Build(ShowcaseHero)!.Transform.LocalPosition = BaseSpot;
                }
            )
        );
        GalleryPages.Register(
            new GalleryPage("map-3-granary", _ => Mill(new(-18f, 5f, -10f), new(8f, 1.5f, 4f), EyeFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage("map-3-yard", _ => Mill(new(6f, 2.4f, 8f), new(-2f, 2.5f, -30f), EyeFieldOfView))
        );
    }

    static void Mill(Vector3 eye, Vector3 lookAt, float fieldOfView)
    {
        MillMap.Build();
        var entity = new Entity("GalleryCamera");
        entity.Transform.LocalPosition = eye;
        entity.Transform.LookAt(lookAt);
        var camera = entity.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Far = ViewDistance;
        camera.Atmosphere = MillAir.Create();
    }
}
