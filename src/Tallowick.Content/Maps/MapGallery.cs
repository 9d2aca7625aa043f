using System.Numerics;
using Tallowick.Client.Core.Loading;
using Tallowick.Content.Frame;
using Tallowick.Content.Gallery;
using Tallowick.Content.Heroes;
using Tallowick.Content.Hud;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Maps;

/// <summary>
/// Gallery pages of the harbour from above and from a base at a hero's eye height, the nine maps' pictures, and the
/// battle loading screen with its map's picture.
/// </summary>
public sealed class MapGallery : IContentModule
{
    const float OverviewFieldOfView = 48f;
    const float EyeFieldOfView = 55f;

    const int ThumbnailedMaps = 9;
    const int LoadingMap = 7;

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
        GalleryPages.Register(new GalleryPage("map-thumbnails", Thumbnails));
        GalleryPages.Register(new GalleryPage("battle-loading", BattleLoading));
    }

    /// <summary>The nine maps' pictures as the interface draws them, three to a row.</summary>
    static void Thumbnails(Transform canvas)
    {
        Picture(Fill("Backdrop", canvas), "backdrop");
        var size = new Vector2(384, 216);
        for (var map = 1; map <= ThumbnailedMaps; map++)
        {
            var column = (map - 1) % 3;
            var row = (map - 1) / 3;
            var offset = new Vector2((column - 1) * (size.X + 24), (1 - row) * (size.Y + 16));
            Picture(At($"Map{map}", canvas, new Vector2(0.5f, 0.5f), size, offset), LoadingTemplates.MapPicture(map));
        }
    }

    /// <summary>The battle loading screen of the Vine Temple.</summary>
    static void BattleLoading(Transform canvas)
    {
        HudGallery.FillTexts();
        var screen = World.Current.Instantiate(LoadingTemplates.GameLoadingPath)!;
        screen.Transform.SetParent(canvas, false);
        screen.GetComponent<GameLoadProcess>()!.InitGameLoad(LoadingMap);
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
