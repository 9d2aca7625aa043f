using System.Numerics;

namespace Tallowick.Content.Maps.Temple;

/// <summary>Gallery pages of the Vine Temple: from above the whole ruin, from a base with a hero for scale, from the pyramid's top and from a court.</summary>
public sealed class TempleGallery : IContentModule
{
    static readonly MapGalleryPages Pages = new(
        TempleMap.MapIndex,
        TempleMap.Build,
        TempleAir.Create,
        10003,
        new(1.5f, 0f, TempleSpots.StartRow)
    );

    public static void Register() =>
        Pages.Register(
            new(46f, 38f, -38f),
            ("top", new(0f, 4.6f, 2f), new(0f, 1f, -24f)),
            ("court", new(-20f, 2.4f, -24f), new(8f, 2f, 4f))
        );
}
