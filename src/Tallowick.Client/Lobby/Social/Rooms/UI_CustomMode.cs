using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>The custom-game screen. PENDING: its content comes with its own feature.</summary>
public sealed class UI_CustomMode : PendingScreen
{
    static UI_CustomMode? _instance;

    /// <summary>The cached screen, else the one in the scene, else a new object carrying one.</summary>
    public static UI_CustomMode Getsingleton => Singleton.Screen(ref _instance);

    protected override void Awake() => _instance = this;

    // PENDING: the room screen's members below come with the custom-room feature.
    public override void set_refresh() { }

    public void SetGameStartCountDown(byte sec) { }

    public void SetOpenObPopupForOwnOb() { }

    public void RefreshRoomChatMessage() { }

    public void CustomRoomOut() { }
}
