namespace Tallowick.Content.Theme;

/// <summary>What a framed screen's body sits on.</summary>
public enum ScreenBody
{
    /// <summary>A panel board: lists, forms, pages.</summary>
    Panel,

    /// <summary>The backdrop itself, the children centred: cards that are boards of their own.</summary>
    Open,
}
