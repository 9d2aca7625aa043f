using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Layout;

/// <summary>Overrides the sizes layouts read for this entity; negative values leave a size to the others.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    float minWidth = -1,
        minHeight = -1,
        preferredWidth = -1,
        preferredHeight = -1,
        flexibleWidth = -1,
        flexibleHeight = -1;
    bool ignoreLayout;

    /// <summary>When true, layouts leave this entity where it is and do not count it.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Set(ref ignoreLayout, value);
    }

    public float MinWidth
    {
        get => minWidth;
        set => Set(ref minWidth, value);
    }
    public float MinHeight
    {
        get => minHeight;
        set => Set(ref minHeight, value);
    }
    public float PreferredWidth
    {
        get => preferredWidth;
        set => Set(ref preferredWidth, value);
    }
    public float PreferredHeight
    {
        get => preferredHeight;
        set => Set(ref preferredHeight, value);
    }
    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Set(ref flexibleWidth, value);
    }
    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Set(ref flexibleHeight, value);
    }

    public int LayoutPriority => 1;
    public int LayoutVersion { get; private set; }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        LayoutVersion++;
    }
}
