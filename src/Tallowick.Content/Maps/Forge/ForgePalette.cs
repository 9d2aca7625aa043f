using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Maps.Forge;

/// <summary>The colours of the Ember Forge: black basalt and ash, glowing ember seams, bronze, iron and soot.</summary>
public static class ForgePalette
{
    public static readonly Color Basalt = Color.Hex("#4a4668");
    public static readonly Color BasaltDeep = Color.Hex("#35324f");
    public static readonly Color BasaltPale = Color.Hex("#6b6690");
    public static readonly Color Ash = Color.Hex("#6f6888");
    public static readonly Color AshDeep = Color.Hex("#565070");
    public static readonly Color Slag = Color.Hex("#7c5a5e");

    public static readonly Color Ember = Color.Hex("#ff7a2e");
    public static readonly Color EmberBright = Color.Hex("#ffc531");
    public static readonly Color Lava = Color.Hex("#ff5a1f");
    public static readonly Color Bronze = Color.Hex("#d69a4a");
    public static readonly Color BronzeDeep = Color.Hex("#a86f32");
    public static readonly Color Iron = Color.Hex("#5e6a94");
    public static readonly Color IronDeep = Color.Hex("#444e76");
    public static readonly Color Soot = Color.Hex("#2a2740");
    public static readonly Color Smoke = Color.Hex("#b9a9c9");

    /// <summary>Team accents: the south forge (first team) is red, the north one blue.</summary>
    public static readonly Color Red = Color.Hex("#ff5468");
    public static readonly Color RedDeep = Color.Hex("#d43a52");
    public static readonly Color Blue = Color.Hex("#38a8ff");
    public static readonly Color BlueDeep = Color.Hex("#1f7fd6");

    public static readonly Color Ink = Color.Hex("#141a33");
}
