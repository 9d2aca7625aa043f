using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Maps.Sweets;

/// <summary>The colours of the Sweet Works: strawberry pink, mint, cream and lemon, chocolate brown and sugar white.</summary>
public static class SweetsPalette
{
    public static readonly Color Pink = Color.Hex("#ff9ccf");
    public static readonly Color PinkDeep = Color.Hex("#e86aab");
    public static readonly Color Mint = Color.Hex("#8ff0cf");
    public static readonly Color MintDeep = Color.Hex("#4fcfa6");
    public static readonly Color Cream = Color.Hex("#fff1d6");
    public static readonly Color CreamDeep = Color.Hex("#f0d8ae");
    public static readonly Color Lemon = Color.Hex("#ffe66b");
    public static readonly Color Lilac = Color.Hex("#c6a6ff");
    public static readonly Color Chocolate = Color.Hex("#8a5638");
    public static readonly Color ChocolateDeep = Color.Hex("#6a3e28");
    public static readonly Color Sugar = Color.Hex("#ffffff");
    public static readonly Color Cherry = Color.Hex("#ff4f6a");
    public static readonly Color Steel = Color.Hex("#a9b4e6");
    public static readonly Color SteelDeep = Color.Hex("#7f8cc4");

    /// <summary>Team accents: the south hall (first team) is red, the north one blue.</summary>
    public static readonly Color Red = Color.Hex("#ff5468");
    public static readonly Color RedDeep = Color.Hex("#d43a52");
    public static readonly Color Blue = Color.Hex("#38a8ff");
    public static readonly Color BlueDeep = Color.Hex("#1f7fd6");

    public static readonly Color Ink = Color.Hex("#141a33");
}
