namespace Tallowick.Content.Theme;

/// <summary>The fills progress bars come in: green for progress, blue for loading, gold for rewards, red for health.</summary>
public enum BarColor
{
    Green,
    Blue,
    Gold,
    Red,
}
