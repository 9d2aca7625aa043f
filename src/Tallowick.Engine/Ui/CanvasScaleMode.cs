namespace Tallowick.Engine.Ui;

/// <summary>How a canvas maps its reference resolution onto the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>Never smaller than the reference in either direction: the short side fits.</summary>
    Expand,

    /// <summary>Blend of fitting the width (0) and the height (1), by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>One canvas unit is one window pixel.</summary>
    ConstantPixelSize,
}
