using System.Numerics;

namespace Tallowick.Content.Maps.Bazaar;

/// <summary>Gallery pages of the Canyon Bazaar: from above the whole market, from a base with a hero for scale, from the rock ledge and from the court.</summary>
public sealed class BazaarGallery : IContentModule
{
    static readonly MapGalleryPages Pages = new(
        BazaarMap.MapIndex,
        BazaarMap.Build,
        BazaarAir.Create,
        10005,
        new(1.5f, 0f, -23.5f)
    );

    public static void Register() =>
        Pages.Register(
            new(50f, 38f, -34f),
            ("ledge", new(18f, 5.4f, -20f), new(-6f, 1f, 2f)),
            ("yard", new(6f, 2.4f, 6f), new(-2f, 2.5f, -30f))
        );
}
