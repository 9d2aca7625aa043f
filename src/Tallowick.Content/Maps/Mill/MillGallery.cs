using System.Numerics;

namespace Tallowick.Content.Maps.Mill;

/// <summary>Gallery pages of the Old Mill: from above the whole farm, from a yard with a hero for scale, from the granary and from the threshing floor.</summary>
public sealed class MillGallery : IContentModule
{
    static readonly MapGalleryPages Pages = new(
        MillMap.MapIndex,
        MillMap.Build,
        MillAir.Create,
        10001,
        new(1.5f, 0f, -26.5f)
    );

    public static void Register() =>
        Pages.Register(
            new(50f, 38f, -34f),
            ("granary", new(-18f, 5f, -10f), new(8f, 1.5f, 4f)),
            ("yard", new(6f, 2.4f, 8f), new(-2f, 2.5f, -30f))
        );
}
