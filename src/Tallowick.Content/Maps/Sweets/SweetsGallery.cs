using System.Numerics;

namespace Tallowick.Content.Maps.Sweets;

/// <summary>Gallery pages of the Sweet Works: from above the whole hall, from a base with a hero for scale, from the hopper deck and from the catwalk.</summary>
public sealed class SweetsGallery : IContentModule
{
    static readonly MapGalleryPages Pages = new(
        SweetsMap.MapIndex,
        SweetsMap.Build,
        SweetsAir.Create,
        10008,
        new(1.5f, 0f, SweetsSpots.StartRow)
    );

    public static void Register() =>
        Pages.Register(
            new(48f, 38f, -36f),
            ("hopper", new(16f, 5.8f, -22f), new(-6f, 1f, 6f)),
            ("catwalk", new(-23.5f, 4.6f, -18.5f), new(0f, 1f, 6f))
        );
}
