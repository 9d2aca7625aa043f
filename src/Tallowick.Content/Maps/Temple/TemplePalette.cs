using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Maps.Temple;

/// <summary>The colours of the Vine Temple: sun-warm sandstone, green moss and leaves, jade inlay and gold.</summary>
public static class TemplePalette
{
    public static readonly Color Stone = Color.Hex("#c9b48a");
    public static readonly Color StoneDeep = Color.Hex("#a08a66");
    public static readonly Color StonePale = Color.Hex("#e2d3ad");
    public static readonly Color Moss = Color.Hex("#6fbf4a");
    public static readonly Color MossDeep = Color.Hex("#4c9a3a");
    public static readonly Color Grass = Color.Hex("#8fd45a");
    public static readonly Color GrassDeep = Color.Hex("#6cb848");
    public static readonly Color Leaf = Color.Hex("#2fa866");
    public static readonly Color LeafDeep = Color.Hex("#1f8452");
    public static readonly Color Bark = Color.Hex("#7a5a3e");
    public static readonly Color Jade = Color.Hex("#3fd6b0");
    public static readonly Color Gold = Color.Hex("#ffc531");
    public static readonly Color Water = Color.Hex("#5fd0ff");
    public static readonly Color Flower = Color.Hex("#ff7ab8");

    /// <summary>Team accents: the south court (first team) is red, the north one blue.</summary>
    public static readonly Color Red = Color.Hex("#ff5468");
    public static readonly Color RedDeep = Color.Hex("#d43a52");
    public static readonly Color Blue = Color.Hex("#38a8ff");
    public static readonly Color BlueDeep = Color.Hex("#1f7fd6");

    public static readonly Color Ink = Color.Hex("#141a33");
}
