using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Content.Heroes;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Bazaar;

/// <summary>Gallery pages of the Canyon Bazaar: from above the whole market, from a base with a hero for scale, and from the rock ledge.</summary>
public sealed class BazaarGallery : IContentModule
{
    const float OverviewFieldOfView = 48f;
    const float EyeFieldOfView = 55f;
    const float ViewDistance = 700f;

    /// <summary>The hero who stands in the over-the-shoulder view, for the market's scale.</summary>
    const int ShowcaseHero = 10005;

    static readonly Vector3 BaseSpot = new(1.5f, 0f, -23.5f);

    public static void Register()
    {
        GalleryPages.Register(
            new GalleryPage("map-5", _ => Bazaar(new(50f, 38f, -34f), new(0, 0, 0), OverviewFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage(
                "map-5-base",
                _ =>
                {
                    Bazaar(
                        BaseSpot + new Vector3(0.9f, 2.1f, -3.6f),
                        BaseSpot + new Vector3(0.9f, 1.6f, 4f),
                        EyeFieldOfView
                    );
                    HeroModels.Build(ShowcaseHero)!.Transform.LocalPosition = BaseSpot;
                }
            )
        );
        GalleryPages.Register(
            new GalleryPage("map-5-ledge", _ => Bazaar(new(18f, 5.4f, -20f), new(-6f, 1f, 2f), EyeFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage("map-5-yard", _ => Bazaar(new(6f, 2.4f, 6f), new(-2f, 2.5f, -30f), EyeFieldOfView))
        );
    }

    static void Bazaar(Vector3 eye, Vector3 lookAt, float fieldOfView)
    {
        BazaarMap.Build();
        var entity = new Entity("GalleryCamera");
        entity.Transform.LocalPosition = eye;
        entity.Transform.LookAt(lookAt);
        var camera = entity.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Far = ViewDistance;
        camera.Atmosphere = BazaarAir.Create();
    }
}
