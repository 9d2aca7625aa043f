using Tallowick.Engine.Scene;

namespace Tallowick.Content.Lobby.Cards;

/// <summary>
/// A window onto the lobby's 3D stage: while it shows, what the screen draws behind it is hidden, so that the
/// stage's model shows through; it comes back when the window goes.
/// </summary>
public sealed class StageWindow : Component
{
    /// <summary>The screen's parts behind the window.</summary>
    public List<Entity> Behind = [];

    /// <summary>The screen's own pictures behind the window.</summary>
    public List<Component> BehindPictures = [];

    protected override void OnEnable() => Show(false);

    protected override void OnDisable() => Show(true);

    void Show(bool visible)
    {
        foreach (var part in Behind)
            if (EngineObject.Alive(part))
                part.SetActive(visible);
        foreach (var picture in BehindPictures)
            if (EngineObject.Alive(picture))
                picture.Enabled = visible;
    }
}
