using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Progress;

/// <summary>Shows an icon beside a label only while the label has words: a gold icon with a gold range.</summary>
public sealed class ShowWithText : Component
{
    public Entity Icon = null!;

    protected override void LateUpdate()
    {
        var shown = Entity.GetComponent<Label>() is { Text.Length: > 0 };
        if (Icon.ActiveSelf != shown)
            Icon.SetActive(shown);
    }
}
