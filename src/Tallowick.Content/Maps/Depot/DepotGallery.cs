using System.Numerics;

namespace Tallowick.Content.Maps.Depot;

/// <summary>Gallery pages of the Frost Depot: from above the whole yard, from a base with a hero for scale, from the signal deck and from the platform.</summary>
public sealed class DepotGallery : IContentModule
{
    static readonly MapGalleryPages Pages = new(
        DepotMap.MapIndex,
        DepotMap.Build,
        DepotAir.Create,
        10004,
        new(1.5f, 0f, -23.5f)
    );

    public static void Register() =>
        Pages.Register(
            new(50f, 38f, -34f),
            ("deck", new(18f, 5.4f, -20f), new(-6f, 1f, 2f)),
            ("yard", new(6f, 2.4f, 6f), new(-2f, 2.5f, -30f))
        );
}
