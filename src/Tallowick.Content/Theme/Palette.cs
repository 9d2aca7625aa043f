using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Theme;

/// <summary>The colours of the interface. Screens name these, never raw values.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#141a33");
    public static readonly Color Panel = Color.Hex("#232c57");
    public static readonly Color Raised = Color.Hex("#34407a");
    public static readonly Color Text = Color.Hex("#ffffff");
    public static readonly Color Muted = Color.Hex("#a9b4e6");
    public static readonly Color Action = Color.Hex("#ffc531");
    public static readonly Color Confirm = Color.Hex("#4cd964");
    public static readonly Color BlueSide = Color.Hex("#38a8ff");
    public static readonly Color RedSide = Color.Hex("#ff5468");

    /// <summary>What a switched-off or unavailable control turns to.</summary>
    public static readonly Color Disabled = Color.Hex("#7d84a3");

    /// <summary>The dimming laid over the screen behind a popup.</summary>
    public static readonly Color Dim = Color.Hex("#0a0e20").WithAlpha(0.72f);

    static readonly Color[] Ranks =
    [
        Color.Hex("#a3abbf"),
        Color.Hex("#4cd964"),
        Color.Hex("#38a8ff"),
        Color.Hex("#b25cff"),
        Color.Hex("#ffc531"),
    ];

    /// <summary>The colour of a rank from 1 (grey) to 5 (gold); out-of-range ranks clamp.</summary>
    public static Color Rank(int rank) => Ranks[Math.Clamp(rank, 1, Ranks.Length) - 1];

    /// <summary>The same hue, lighter (amount 0 to 1 towards white).</summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White with { A = c.A }, amount);

    /// <summary>The same hue, darker (amount 0 to 1 towards ink).</summary>
    public static Color Darker(Color c, float amount) => Color.Lerp(c, Ink with { A = c.A }, amount);
}
