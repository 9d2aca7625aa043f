using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui;

/// <summary>Shortcuts on interface entities and components.</summary>
public static class UiNodeExtensions
{
    /// <summary>The rectangle of the component's entity.</summary>
    public static RectTransform Rect(this Component component) => UiNode.Rect(component.Entity);

    /// <summary>The rectangle of an interface entity.</summary>
    public static RectTransform Rect(this Entity entity) => UiNode.Rect(entity);
}
