/*
 * Parses the colours that the bazaar's props, scenery and wall draw with. Those classes import
 * them through using static, so a changed value here shows in all three. A name ending in Deep
 * holds the darker partner of the colour it is named after. The fields are readonly and not const
 * because Color.Hex has to run, which happens when the type is initialised, so they can't serve as
 * attribute or default arguments.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Maps.Bazaar;

/// <summary>The colours of the Canyon Bazaar: hot sand, banded red rock, turquoise tiles and bright market cloth.</summary>
public static class BazaarPalette
{
    public static readonly Color Sand = Color.Hex("#f2c27a");
    public static readonly Color SandDeep = Color.Hex("#e0a862");
    public static readonly Color Rock = Color.Hex("#e0784a");
    public static readonly Color RockDeep = Color.Hex("#b9553a");
    public static readonly Color RockPale = Color.Hex("#f0a070");
    public static readonly Color Adobe = Color.Hex("#f3d3a3");
    public static readonly Color AdobeDeep = Color.Hex("#d9b07c");
    public static readonly Color Tile = Color.Hex("#2ec4b6");
    public static readonly Color TileDeep = Color.Hex("#1f9488");
    public static readonly Color Clay = Color.Hex("#d9743f");
    public static readonly Color Cloth = Color.Hex("#b05ad9");
    public static readonly Color ClothGold = Color.Hex("#ffc531");
    public static readonly Color Cactus = Color.Hex("#4cb56a");
    public static readonly Color CactusDeep = Color.Hex("#358f52");
    public static readonly Color Mesa = Color.Hex("#d98a6a");
    public static readonly Color MesaFar = Color.Hex("#e8b0a0");
    public static readonly Color Wood = Color.Hex("#9a6240");

    /// <summary>Team accents: the south camp (first team) is red, the north one blue.</summary>
    public static readonly Color Red = Color.Hex("#ff5468");
    public static readonly Color RedDeep = Color.Hex("#d43a52");
    public static readonly Color Blue = Color.Hex("#38a8ff");
    public static readonly Color BlueDeep = Color.Hex("#1f7fd6");

    /// <summary>
    /// Ink draws the dark openings in the town houses and gate towers, while Cream marks the stall
    /// cloth's second stripe and the jump pad's arrow.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#141a33");
    public static readonly Color Cream = Color.Hex("#fff4dc");
}
