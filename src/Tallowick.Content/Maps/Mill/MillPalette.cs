/*
 * Holds the colours that the mill's builders share, parsed from hex once when the class is first
 * used and read-only afterwards. MillMap and MillGround import them by static using, and
 * MillGround also blends between them, so changing one shade can shift several surfaces.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Maps.Mill;

/// <summary>The colours of the Old Mill: autumn meadow and packed earth, golden straw, warm timber and grey fieldstone.</summary>
public static class MillPalette
{
    /// <summary>
    /// Turf cells alternate between this and a blend 45% of the way to MeadowDeep, then lean up to
    /// about 34% towards MeadowDry.
    /// </summary>
    public static readonly Color Meadow = Color.Hex("#8cc95a");
    public static readonly Color MeadowDeep = Color.Hex("#74b54c");
    public static readonly Color MeadowDry = Color.Hex("#c3c95a");
    /// <summary>
    /// Track cells alternate between this and EarthDeep, with up to about 13% of TimberPale mixed
    /// in.
    /// </summary>
    public static readonly Color Earth = Color.Hex("#c99a62");
    public static readonly Color EarthDeep = Color.Hex("#a97a4a");
    /// <summary>
    /// Used for the bed under the track's tiles, so it shows in the seams between them.
    /// </summary>
    public static readonly Color Furrow = Color.Hex("#8f6440");

    public static readonly Color Straw = Color.Hex("#f4c84e");
    public static readonly Color StrawDeep = Color.Hex("#d9a232");
    public static readonly Color Wheat = Color.Hex("#f0b43c");
    public static readonly Color WheatDeep = Color.Hex("#d98f2a");

    /// <summary>
    /// Deck boards repeat in threes: TimberDeep, then this blended 25% and 50% towards TimberPale.
    /// </summary>
    public static readonly Color Timber = Color.Hex("#b5713e");
    public static readonly Color TimberDeep = Color.Hex("#8a4f2c");
    public static readonly Color TimberPale = Color.Hex("#d9a066");

    public static readonly Color Fieldstone = Color.Hex("#b9b2a6");
    public static readonly Color FieldstoneDeep = Color.Hex("#918a86");
    public static readonly Color FieldstonePale = Color.Hex("#dcd6c8");
    /// <summary>
    /// Flagstones alternate between SandstoneDeep and an even blend of the two, which sets them off
    /// from the plain Sandstone cap below.
    /// </summary>
    public static readonly Color Sandstone = Color.Hex("#e0b97e");
    public static readonly Color SandstoneDeep = Color.Hex("#c79b62");
    public static readonly Color Mortar = Color.Hex("#7d7470");

    public static readonly Color Plaster = Color.Hex("#fbefd6");
    public static readonly Color Roof = Color.Hex("#d9573f");
    public static readonly Color RoofDeep = Color.Hex("#b03f33");

    public static readonly Color Leaf = Color.Hex("#f08a2c");
    public static readonly Color LeafRed = Color.Hex("#e0533a");
    public static readonly Color LeafGold = Color.Hex("#f6c13a");
    public static readonly Color LeafGreen = Color.Hex("#5fb35a");
    public static readonly Color Trunk = Color.Hex("#7a4a30");
    public static readonly Color Hill = Color.Hex("#9ccf62");
    public static readonly Color HillFar = Color.Hex("#a6b8d6");
    public static readonly Color Pumpkin = Color.Hex("#ff8a1f");

    /// <summary>Team accents: the south farmyard (first team) is red, the north one blue.</summary>
    public static readonly Color Red = Color.Hex("#ff5468");
    public static readonly Color RedDeep = Color.Hex("#d43a52");
    /// <summary>
    /// BuildSide picks this pair for the turned side and the red pair for the first.
    /// </summary>
    public static readonly Color Blue = Color.Hex("#38a8ff");
    public static readonly Color BlueDeep = Color.Hex("#1f7fd6");

    public static readonly Color Ink = Color.Hex("#141a33");
    public static readonly Color Metal = Color.Hex("#5d6894");
    public static readonly Color Glow = Color.Hex("#ffe7a3");
}
