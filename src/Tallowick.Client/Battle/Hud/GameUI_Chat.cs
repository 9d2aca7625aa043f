using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The battle chat panel. PENDING: its content comes with the battle screens.</summary>
public sealed class GameUI_Chat : Component
{
    static GameUI_Chat? _instance;

    /// <summary>The scene's panel, found once and cached; null when the scene has none.</summary>
    public static GameUI_Chat? Getsingleton
    {
        get
        {
            if (_instance.Live() is { } live && live.World == World.Current)
                return live;
            _instance = World.Current.FindFirst<GameUI_Chat>(true);
            return _instance;
        }
    }

    protected override void Awake() => _instance = this;

    // PENDING: adds the last received room chat line to the panel.
    public void RecieveMessage_BattleChat() { }
}
