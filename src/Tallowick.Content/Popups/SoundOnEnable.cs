using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Popups;

/// <summary>
/// Plays a clip each time its object shows: a popup's open, a toast's chime, a reward's pop. It plays in
/// the first frame shown, so that an idle copy a pool makes and puts away at once stays silent.
/// </summary>
public sealed class SoundOnEnable : Component
{
    public string OpenSound = "";

    bool pending;

    protected override void OnEnable() => pending = OpenSound.Length > 0;

    protected override void Update()
    {
        if (!pending)
            return;
        pending = false;
        Button.SoundPlayer?.Invoke(OpenSound);
    }

    public static Entity Add(Entity on, string clip)
    {
        on.Add(new SoundOnEnable { OpenSound = clip });
        return on;
    }
}
