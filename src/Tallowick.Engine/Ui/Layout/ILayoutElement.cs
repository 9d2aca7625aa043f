namespace Tallowick.Engine.Ui.Layout;

/// <summary>
/// Something that tells layouts how big it would like to be. A negative value means "no opinion";
/// the component with the highest <see cref="LayoutPriority"/> on an entity speaks for it.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }

    /// <summary>The height wanted at the rectangle's current width (wrapped text grows taller when narrow).</summary>
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }

    /// <summary>Bumped when any of the values above may have changed.</summary>
    int LayoutVersion { get; }
}
