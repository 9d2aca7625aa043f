using System.Numerics;

namespace Tallowick.Content.Maps.Forge;

/// <summary>Gallery pages of the Ember Forge: from above the whole yard, from a base with a hero for scale, from the forge deck and from the casting floor.</summary>
public sealed class ForgeGallery : IContentModule
{
    static readonly MapGalleryPages Pages = new(
        ForgeMap.MapIndex,
        ForgeMap.Build,
        ForgeAir.Create,
        10006,
        new(1.5f, 0f, ForgeSpots.StartRow)
    );

    public static void Register() =>
        Pages.Register(
            new(-52f, 40f, -36f),
            ("deck", new(-20f, 5.6f, -21f), new(6f, 1f, 4f)),
            ("floor", new(-4f, 2.4f, 6f), new(4f, 2f, -30f))
        );
}
