using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>Shows a list's empty message exactly while the list has no items.</summary>
public sealed class EmptyListNote : Component
{
    public RecyclingView List = null!;
    public Label Message = null!;

    protected override void Start() => Show();

    protected override void LateUpdate() => Show();

    void Show()
    {
        var empty = List.Count == 0;
        if (Message.Entity.ActiveSelf != empty)
            Message.Entity.SetActive(empty);
    }
}
