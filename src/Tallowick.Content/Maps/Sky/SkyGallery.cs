using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Content.Heroes;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Sky;

/// <summary>Gallery pages of the Cloud Garden: from above the whole garden, from the tutorial spot with a hero for scale, and from the tower.</summary>
public sealed class SkyGallery : IContentModule
{
    const float OverviewFieldOfView = 48f;
    const float EyeFieldOfView = 55f;
    const float ViewDistance = 700f;

    /// <summary>The hero who stands in the over-the-shoulder view, for the garden's scale.</summary>
    const int ShowcaseHero = 10001;

    static readonly Vector3 BaseSpot = new(0f, 0f, -17f);

    public static void Register()
    {
        GalleryPages.Register(
            new GalleryPage("map-9", _ => Sky(new(40f, 30f, -28f), new(0, 0, 0), OverviewFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage(
                "map-9-base",
                _ =>
                {
                    Sky(
                        BaseSpot + new Vector3(0.9f, 2.1f, -3.6f),
                        BaseSpot + new Vector3(0.9f, 1.6f, 4f),
                        EyeFieldOfView
                    );
                    HeroModels.Build(ShowcaseHero)!.Transform.LocalPosition = BaseSpot;
                }
            )
        );
        GalleryPages.Register(
            new GalleryPage("map-9-tower", _ => Sky(new(-13f, 5.6f, -12f), new(8f, 1f, 6f), EyeFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage("map-9-yard", _ => Sky(new(4f, 2.4f, 6f), new(-2f, 2.5f, -26f), EyeFieldOfView))
        );
    }

    static void Sky(Vector3 eye, Vector3 lookAt, float fieldOfView)
    {
        SkyMap.Build();
        var entity = new Entity("GalleryCamera");
        entity.Transform.LocalPosition = eye;
        entity.Transform.LookAt(lookAt);
        var camera = entity.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Far = ViewDistance;
        camera.Atmosphere = SkyAir.Create();
    }
}
