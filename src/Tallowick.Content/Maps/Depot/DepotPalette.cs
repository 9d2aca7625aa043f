/*
 * Keeps the depot's shared colours as read-only values, each parsed from its hex string once, when
 * the class is initialised. The depot's props, scenery and walls import the class with using
 * static and hand the colours to their mesh calls, so one change here recolours several shapes.
 * The Deep, Shade and Far variants are separate literals and do not follow their base colour.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Maps.Depot;

/// <summary>The colours of the Frost Depot: fresh snow and blue ice, grey gravel, rust-red freight and hazard yellow.</summary>
public static class DepotPalette
{
    public static readonly Color Snow = Color.Hex("#e4ecfb");
    public static readonly Color SnowShade = Color.Hex("#c8d6f2");
    public static readonly Color SnowDeep = Color.Hex("#a9bce6");
    public static readonly Color Gravel = Color.Hex("#8d93ad");
    public static readonly Color GravelDeep = Color.Hex("#6f7592");
    public static readonly Color Sleeper = Color.Hex("#7a5a4a");
    public static readonly Color Rail = Color.Hex("#4a5072");

    public static readonly Color Ice = Color.Hex("#8fd8ff");
    public static readonly Color Steel = Color.Hex("#6a79a8");
    public static readonly Color SteelDeep = Color.Hex("#4e5b88");
    public static readonly Color Concrete = Color.Hex("#c9c6d8");
    public static readonly Color ConcreteDeep = Color.Hex("#9f9cb8");

    public static readonly Color Rust = Color.Hex("#d9573f");
    public static readonly Color RustDeep = Color.Hex("#a93f33");
    public static readonly Color Hazard = Color.Hex("#ffc531");
    /// <summary>
    /// Inside DepotProps the method Pine hides this name, so the tree there has to write
    /// DepotPalette.Pine.
    /// </summary>
    public static readonly Color Pine = Color.Hex("#2f9a78");
    public static readonly Color PineDeep = Color.Hex("#217a62");
    public static readonly Color Bark = Color.Hex("#6a4a3a");
    public static readonly Color Mountain = Color.Hex("#8e9cd0");
    public static readonly Color MountainFar = Color.Hex("#b3bde6");

    /// <summary>Team accents: the south yard (first team) is red, the north one blue.</summary>
    public static readonly Color Red = Color.Hex("#ff5468");
    /// <summary>
    /// Also paints the locomotive's cab, as Red paints its boiler, so new team colours change the
    /// train too.
    /// </summary>
    public static readonly Color RedDeep = Color.Hex("#d43a52");
    public static readonly Color Blue = Color.Hex("#38a8ff");
    public static readonly Color BlueDeep = Color.Hex("#1f7fd6");

    public static readonly Color Ink = Color.Hex("#141a33");
    public static readonly Color Glow = Color.Hex("#fff3b8");
}
