using System.Numerics;

namespace Tallowick.Content.Maps.Sky;

/// <summary>Gallery pages of the Cloud Garden: from above the whole garden, from the tutorial spot with a hero for scale, from the tower and from the lawn.</summary>
public sealed class SkyGallery : IContentModule
{
    static readonly MapGalleryPages Pages = new(SkyMap.MapIndex, SkyMap.Build, SkyAir.Create, 10001, new(0f, 0f, -17f));

    public static void Register() =>
        Pages.Register(
            new(40f, 30f, -28f),
            ("tower", new(-13f, 5.6f, -12f), new(8f, 1f, 6f)),
            ("yard", new(4f, 2.4f, 6f), new(-2f, 2.5f, -26f))
        );
}
