using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Theme;

/// <summary>Shows a list's empty message exactly while its column of rows has no row showing.</summary>
public sealed class EmptyColumnNote : Component
{
    public Transform Rows = null!;
    public Label Message = null!;

    protected override void Start() => Show();

    protected override void LateUpdate() => Show();

    void Show()
    {
        var empty = true;
        foreach (var row in Rows.Children)
            if (row.Entity.ActiveSelf)
            {
                empty = false;
                break;
            }
        if (Message.Entity.ActiveSelf != empty)
            Message.Entity.SetActive(empty);
    }
}
