/*
 * Holds the yard's colours as read-only values, each parsed from its hex string when the type is
 * initialised. YardMap and YardProps import them through using static, so a bare Timber or Red in
 * their code is a field of this class, and editing one recolours whatever is built with it. Names
 * ending in Deep are a darker partner to the colour they are named after.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Maps.Yard;

/// <summary>The colours of Tallow Yard: cream wax and honey, warm brick and cobble, soot-dark iron and sage roofs.</summary>
public static class YardPalette
{
    public static readonly Color Wax = Color.Hex("#fff1cf");
    public static readonly Color WaxShade = Color.Hex("#f1d9a4");
    public static readonly Color Honey = Color.Hex("#ffb938");
    public static readonly Color HoneyDeep = Color.Hex("#e08a16");
    public static readonly Color Flame = Color.Hex("#ffe27a");
    public static readonly Color FlameCore = Color.Hex("#ff8a3d");
    public static readonly Color Wick = Color.Hex("#3b2a2a");

    public static readonly Color Cobble = Color.Hex("#c9b7a4");
    public static readonly Color CobbleDeep = Color.Hex("#ab9985");
    public static readonly Color Mortar = Color.Hex("#8e7b6c");
    public static readonly Color Brick = Color.Hex("#d9674e");
    public static readonly Color BrickDeep = Color.Hex("#b24d3c");
    public static readonly Color BrickCap = Color.Hex("#f2e2c9");

    /// <summary>
    /// Tower blocks and ramps take Timber and TimberDeep as a pair, and a crate lays TimberDeep
    /// boards over a Timber body, so the two need enough contrast to be told apart.
    /// </summary>
    public static readonly Color Timber = Color.Hex("#b9814f");
    public static readonly Color TimberDeep = Color.Hex("#8c5a35");
    public static readonly Color Iron = Color.Hex("#4a4f6e");
    public static readonly Color IronLight = Color.Hex("#6f7799");
    public static readonly Color Copper = Color.Hex("#e0864a");

    public static readonly Color Roof = Color.Hex("#6fae8c");
    public static readonly Color RoofDeep = Color.Hex("#4d8a6c");
    public static readonly Color Plaster = Color.Hex("#f6e6cf");
    public static readonly Color Meadow = Color.Hex("#9bd56a");
    public static readonly Color MeadowDeep = Color.Hex("#74b550");
    public static readonly Color Leaf = Color.Hex("#4cbf63");
    public static readonly Color LeafDeep = Color.Hex("#2f9552");
    public static readonly Color Bark = Color.Hex("#9a6a44");
    public static readonly Color Straw = Color.Hex("#f3cf6a");
    public static readonly Color StrawDeep = Color.Hex("#d6a844");
    public static readonly Color Hill = Color.Hex("#8cc7a0");
    public static readonly Color Smoke = Color.Hex("#e9e3f2");

    /// <summary>Team accents: the south yard (first team) is red, the north yard blue.</summary>
    public static readonly Color Red = Color.Hex("#ff5468");
    public static readonly Color RedDeep = Color.Hex("#d43a52");
    /// <summary>
    /// BuildSide takes Blue and BlueDeep when side.Turned is true, Red and RedDeep otherwise. The
    /// accent also goes into the barrel's mesh name, so the two teams' accents must differ to give
    /// two barrel meshes.
    /// </summary>
    public static readonly Color Blue = Color.Hex("#38a8ff");
    public static readonly Color BlueDeep = Color.Hex("#1f7fd6");
    public static readonly Color Ink = Color.Hex("#141a33");
}
