namespace Tallowick.Content.Theme;

/// <summary>Spacing comes in steps of 8 design units.</summary>
public static class Space
{
    public const float Step = 8;

    /// <summary>n steps of spacing.</summary>
    public static float Of(float steps) => steps * Step;

    /// <summary>Corner radius of panels, in design units.</summary>
    public const float PanelRadius = 14;
}
