using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Content.Heroes;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps.Yard;

/// <summary>Gallery pages of Tallow Yard: from above the whole yard, from a base with a hero for scale, and from the rack.</summary>
public sealed class YardGallery : IContentModule
{
    const float OverviewFieldOfView = 48f;
    const float EyeFieldOfView = 55f;
    const float ViewDistance = 700f;

    /// <summary>The hero who stands in the over-the-shoulder view, for the yard's scale.</summary>
    const int ShowcaseHero = 10003;

    /// <summary>The start spot nearest a shopfront post, and where the battle camera starts behind a hero there.</summary>
    static readonly Vector3 BaseSpot = new(4.5f, 0f, YardSpots.StartRow);
    static readonly Vector3 StartEye = new(0.9f, 2.1f, -3.6f);
    static readonly Vector3 StartLook = new(0.9f, 1.6f, 4f);

    public static void Register()
    {
        GalleryPages.Register(
            new GalleryPage("map-1", _ => Yard(new(46f, 34f, -30f), new(0, 0, 0), OverviewFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage(
                "map-1-base",
                _ =>
                {
                    Yard(BaseSpot + StartEye, BaseSpot + StartLook, EyeFieldOfView);
                    HeroModels.Build(ShowcaseHero)!.Transform.LocalPosition = BaseSpot;
                }
            )
        );
        GalleryPages.Register(
            new GalleryPage("map-1-rack", _ => Yard(new(-9f, 4.8f, -1f), new(14f, 2.5f, 2f), EyeFieldOfView))
        );
        GalleryPages.Register(
            new GalleryPage("map-1-press", _ => Yard(new(-6f, 2.4f, -22f), new(-20f, 1.5f, -12f), EyeFieldOfView))
        );
    }

    static void Yard(Vector3 eye, Vector3 lookAt, float fieldOfView)
    {
        YardMap.Build();
        var entity = new Entity("GalleryCamera");
        entity.Transform.LocalPosition = eye;
        entity.Transform.LookAt(lookAt);
        var camera = entity.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Far = ViewDistance;
        camera.Atmosphere = YardAir.Create();
    }
}
