using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Content.Heroes;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps;

/// <summary>Gallery pages of the maps: each from above the whole arena and from a base at a hero's eye height.</summary>
public sealed class MapGallery : IContentModule
{
    const float OverviewFieldOfView = 48f;
    const float EyeFieldOfView = 55f;

    /// <summary>The hero who stands in the over-the-shoulder view, for the harbour's scale.</summary>
    const int ShowcaseHero = 10002;

    public static void Register()
    {
        GalleryPages.Register(
            new GalleryPage("map-2", _ => Harbour(new(-50f, 36f, -24f), new(2f, 0, 0), OverviewFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage("map-2-base", _ => Harbour(new(0, 3.2f, -25.5f), new(0, 1.4f, 0), EyeFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage(
                "map-2-hero",
                _ =>
                {
                    Harbour(new(0.9f, 2.1f, -26.1f), new(0.9f, 1.6f, -18f), EyeFieldOfView);
                    HeroModels.Build(ShowcaseHero)!.Transform.LocalPosition = new Vector3(0, 0, -22.5f);
                }
            )
        );
        GalleryPages.Register(
            new GalleryPage("map-2-pier", _ => Harbour(new(24f, 5.8f, -14f), new(-8f, 1f, 6f), EyeFieldOfView))
        );
    }

    static void Harbour(Vector3 eye, Vector3 lookAt, float fieldOfView)
    {
        HarbourMap.Build();
        var entity = new Entity("GalleryCamera");
        entity.Transform.LocalPosition = eye;
        entity.Transform.LookAt(lookAt);
        var camera = entity.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Far = 700f;
        camera.Atmosphere = HarbourAir.Create();
    }
}
