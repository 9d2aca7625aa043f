namespace Tallowick.Engine.Ui.Widgets;

/// <summary>What an input field accepts, and whether it masks what was typed.</summary>
public enum InputContent
{
    Standard,
    Integer,
    Decimal,
    Alphanumeric,

    /// <summary>Letters (any script), digits, spaces, '-' and '_'.</summary>
    Name,
    Email,

    /// <summary>Anything, shown as dots.</summary>
    Password,

    /// <summary>Digits, shown as dots.</summary>
    Pin,
}

/// <summary>Single or multiple lines, and what Enter does in a multi-line field.</summary>
public enum InputLines
{
    SingleLine,

    /// <summary>Wraps; Enter submits.</summary>
    MultiLineSubmit,

    /// <summary>Wraps; Enter starts a new line.</summary>
    MultiLineNewline,
}
