using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Content.Heroes;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps;

/// <summary>
/// The gallery pages of one map: the whole arena from above, a base seen over a hero's shoulder for scale, and
/// views from the map's own spots, each drawn under the map's own sky.
/// </summary>
/// <param name="Map">The map's number, which names its pages ("map-4", "map-4-base" ...).</param>
/// <param name="Build">Builds the map into the current scene.</param>
/// <param name="Air">The map's sky and light.</param>
/// <param name="ShowcaseHero">The hero who stands in the over-the-shoulder view.</param>
/// <param name="BaseSpot">Where that hero stands, in front of the first base.</param>
public sealed record MapGalleryPages(
    int Map,
    Func<Entity> Build,
    Func<Atmosphere> Air,
    int ShowcaseHero,
    Vector3 BaseSpot
)
{
    const float OverviewFieldOfView = 48f;
    const float EyeFieldOfView = 55f;
    const float ViewDistance = 700f;

    /// <summary>The overview from <paramref name="overview"/>, the base page, then each named view.</summary>
    public void Register(Vector3 overview, params (string Name, Vector3 Eye, Vector3 LookAt)[] views)
    {
        var prefix = "map-" + Map.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GalleryPages.Register(new GalleryPage(prefix, _ => Show(overview, Vector3.Zero, OverviewFieldOfView)));
        GalleryPages.Register(
            new GalleryPage(
                prefix + "-base",
                _ =>
                {
                    Show(
                        BaseSpot + new Vector3(0.9f, 2.1f, -3.6f),
                        BaseSpot + new Vector3(0.9f, 1.6f, 4f),
                        EyeFieldOfView
                    );
                    HeroModels.Build(ShowcaseHero)!.Transform.LocalPosition = BaseSpot;
                }
            )
        );
        foreach (var (name, eye, lookAt) in views)
            GalleryPages.Register(new GalleryPage(prefix + "-" + name, _ => Show(eye, lookAt, EyeFieldOfView)));
    }

    void Show(Vector3 eye, Vector3 lookAt, float fieldOfView)
    {
        Build();
        var entity = new Entity("GalleryCamera");
        entity.Transform.LocalPosition = eye;
        entity.Transform.LookAt(lookAt);
        var camera = entity.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Far = ViewDistance;
        camera.Atmosphere = Air();
    }
}
