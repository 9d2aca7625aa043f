using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Hud;

/// <summary>Beeps each time a shown countdown's number changes, and not for the last "0".</summary>
public sealed class CountdownBeeps : Component
{
    public Label Count = null!;
    public string BeepSound = "";

    string last = "";

    protected override void OnEnable() => last = "";

    protected override void Update()
    {
        var now = Count.Text;
        if (now == last)
            return;
        last = now;
        if (now.Length > 0 && now != "0")
            Button.SoundPlayer?.Invoke(BeepSound);
    }
}
