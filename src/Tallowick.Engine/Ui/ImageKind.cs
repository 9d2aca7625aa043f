namespace Tallowick.Engine.Ui;

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageKind
{
    /// <summary>The whole sprite stretched (or fitted, with preserve aspect).</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>
    /// Only a part shows, by <see cref="Image.FillAmount"/>: a bar or a ring. A bar of a sprite with
    /// nine-slice borders is drawn sliced over the shown length, keeping its rounded ends.
    /// </summary>
    Filled,
}

/// <summary>The shape of a filled image's visible part.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A full turn around the centre, like a clock hand sweeping.</summary>
    Radial360,
}

/// <summary>Where a fill starts: Left or Right for horizontal bars, Bottom or Top for vertical, any for rings.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
