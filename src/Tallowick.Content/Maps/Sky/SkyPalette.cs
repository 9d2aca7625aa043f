/*
 * Holds the fixed colours that the garden's ground, walls, props and scenery read by bare name
 * through a static using. Each is parsed from its hex string once, when the class is initialised.
 * No shade is computed from another, so changing a base colour leaves its Deep and Pale partners
 * as they were.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Maps.Sky;

/// <summary>The colours of the Cloud Garden: mint lawns, white marble, lilac shade, blossom pink and a sky of clouds.</summary>
public static class SkyPalette
{
    public static readonly Color Lawn = Color.Hex("#52c482");
    public static readonly Color LawnDeep = Color.Hex("#3fae6e");
    /// <summary>
    /// The speckle in Turf blends lawn tiles towards this, at most about 26 percent of the way.
    /// </summary>
    public static readonly Color LawnPale = Color.Hex("#7fd89e");

    public static readonly Color Marble = Color.Hex("#f6f3ff");
    public static readonly Color MarbleShade = Color.Hex("#cfc8ec");
    public static readonly Color MarbleDeep = Color.Hex("#a79fd4");
    public static readonly Color Lilac = Color.Hex("#bdb2ea");
    public static readonly Color Gold = Color.Hex("#ffc531");
    public static readonly Color GoldDeep = Color.Hex("#e59a14");

    public static readonly Color Paving = Color.Hex("#f2d3a0");
    /// <summary>
    /// Second colour of the path checkerboard, and the bed colour wherever a path runs.
    /// </summary>
    public static readonly Color PavingDeep = Color.Hex("#e0b983");

    public static readonly Color Blossom = Color.Hex("#ff9ecb");
    public static readonly Color BlossomDeep = Color.Hex("#f270ad");
    public static readonly Color BlossomPale = Color.Hex("#ffd1e6");
    /// <summary>
    /// Shares its name with the Hedge mesh in SkyProps, so code there has to write SkyPalette.Hedge
    /// to reach the colour.
    /// </summary>
    public static readonly Color Hedge = Color.Hex("#3fbf7a");
    public static readonly Color HedgeDeep = Color.Hex("#2a9a62");
    public static readonly Color Bark = Color.Hex("#8a5a6a");

    public static readonly Color Rock = Color.Hex("#b39fd1");
    public static readonly Color RockDeep = Color.Hex("#8b76b8");
    public static readonly Color Cloud = Color.Hex("#ffffff");
    public static readonly Color CloudShade = Color.Hex("#e2e6ff");
    public static readonly Color Water = Color.Hex("#6fd6ff");

    /// <summary>Team accents: the south terrace (first team) is red, the north one blue.</summary>
    public static readonly Color Red = Color.Hex("#ff5468");
    /// <summary>
    /// Banner emblems and tails use the deep shade to stand out from the cloth.
    /// </summary>
    public static readonly Color RedDeep = Color.Hex("#d43a52");
    public static readonly Color Blue = Color.Hex("#38a8ff");
    public static readonly Color BlueDeep = Color.Hex("#1f7fd6");

    public static readonly Color Ink = Color.Hex("#141a33");
    public static readonly Color Glow = Color.Hex("#fff3b8");
}
