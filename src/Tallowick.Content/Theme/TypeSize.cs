namespace Tallowick.Content.Theme;

/// <summary>The four type sizes, in design units.</summary>
public static class TypeSize
{
    /// <summary>Captions, hints, fine print.</summary>
    public const float Small = 16;

    /// <summary>Body text and most buttons.</summary>
    public const float Body = 20;

    /// <summary>Headings and popup titles.</summary>
    public const float Heading = 28;

    /// <summary>The one big word of a screen (a battle button, a result).</summary>
    public const float Display = 44;
}
