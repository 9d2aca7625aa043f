using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>The lobby hub screen. PENDING: its hero viewer, buttons and badges come with the lobby hub.</summary>
public sealed class UI_Lobby : UI_Base
{
    static UI_Lobby? _instance;

    /// <summary>The hub's chat panel; absent until the lobby chat is built.</summary>
    [Optional] // PENDING: the lobby chat panel
    public UI_Chat? ChatUI;

    /// <summary>The cached hub, else the one in the scene, else a new object carrying one.</summary>
    public static UI_Lobby Getsingleton
    {
        get
        {
            if (_instance.Live() is { } live && live.World == World.Current)
                return live;
            _instance = World.Current.FindFirst<UI_Lobby>(true) ?? new Entity("UI_Lobby").AddComponent<UI_Lobby>();
            return _instance;
        }
    }

    protected override void Awake() => _instance = this;

    /// <summary>The notice about a match that ended while away. PENDING: built with the lobby hub.</summary>
    public void ProcessPopup_BattleGameProceedState() { }

    /// <summary>Refreshes the lobby's chat lines. PENDING: built with the lobby hub.</summary>
    public void Set_ChatMessage() { }

    /// <summary>Shows the newest party invitation. PENDING: built with the lobby hub.</summary>
    public void Show_InviteMessage() { }
}
