/*
 * Parses the harbour's colours from hex strings once, when the class is initialised, and keeps
 * them as shared read-only fields. HarbourProps and HarbourScenery import them with a static using
 * and write bare names such as Plank, so one changed value recolours each prop and backdrop that
 * names it. The fields are static readonly rather than const, so they can't serve as default
 * arguments or case labels.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Maps.Harbour;

/// <summary>The colours of Coral Harbour: warm sand and terracotta, sun-bleached wood, white stone and a teal sea.</summary>
public static class HarbourPalette
{
    public static readonly Color Sand = Color.Hex("#e8b46c");
    public static readonly Color SandDeep = Color.Hex("#d9a05c");
    public static readonly Color Grout = Color.Hex("#b97a48");
    public static readonly Color Terracotta = Color.Hex("#e8795a");
    public static readonly Color TerracottaDeep = Color.Hex("#c95c45");

    public static readonly Color Plank = Color.Hex("#cf9456");
    public static readonly Color PlankDeep = Color.Hex("#a96c38");
    public static readonly Color PlankEdge = Color.Hex("#8a5530");

    public static readonly Color Stone = Color.Hex("#e7e4f0");
    public static readonly Color StoneShade = Color.Hex("#b6b4cf");
    public static readonly Color StoneCap = Color.Hex("#ffffff");

    public static readonly Color Sea = Color.Hex("#2fb8d6");
    public static readonly Color SeaDeep = Color.Hex("#1a86c4");
    /// <summary>
    /// HarbourScenery has a method called Foam, which hides this field there despite the static
    /// using, so that class has to write HarbourPalette.Foam.
    /// </summary>
    public static readonly Color Foam = Color.Hex("#e9fbff");

    public static readonly Color Leaf = Color.Hex("#43c96b");
    public static readonly Color LeafDeep = Color.Hex("#2a9a58");
    public static readonly Color Trunk = Color.Hex("#b07a4c");
    public static readonly Color Rock = Color.Hex("#9c8fb3");
    public static readonly Color RockDeep = Color.Hex("#7a6d96");
    public static readonly Color Hill = Color.Hex("#6fcf7f");

    /// <summary>Team accents: the south base (first team) is red, the north base blue.</summary>
    public static readonly Color Red = Color.Hex("#ff5468");
    public static readonly Color RedDeep = Color.Hex("#d43a52");
    /// <summary>
    /// Used beyond the team as well: HarbourScenery paints some town roofs and the boats with it,
    /// so a new team colour repaints those too.
    /// </summary>
    public static readonly Color Blue = Color.Hex("#38a8ff");
    public static readonly Color BlueDeep = Color.Hex("#1f7fd6");

    public static readonly Color Yellow = Color.Hex("#ffc531");
    public static readonly Color YellowDeep = Color.Hex("#e59a14");
    public static readonly Color Teal = Color.Hex("#2ec4b6");
    public static readonly Color TealDeep = Color.Hex("#1f9488");
    public static readonly Color Ink = Color.Hex("#141a33");
    public static readonly Color Metal = Color.Hex("#5d6894");
    public static readonly Color Rope = Color.Hex("#f0dfb5");
    public static readonly Color Glow = Color.Hex("#fff3b8");
}
