using Tallowick.Engine.Scene;

namespace Tallowick.Content.Lobby.Cards;

/// <summary>Parts laid out elsewhere that show exactly while this view shows.</summary>
public sealed class ActiveWith : Component
{
    public List<Entity> Parts = [];

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    void Show(bool visible)
    {
        foreach (var part in Parts)
            if (EngineObject.Alive(part))
                part.SetActive(visible);
    }
}
