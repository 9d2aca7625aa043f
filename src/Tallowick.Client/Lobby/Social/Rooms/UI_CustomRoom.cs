using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>The party-room screen. PENDING: its content comes with its own feature.</summary>
public sealed class UI_CustomRoom : UI_Base
{
    static UI_CustomRoom? _instance;

    /// <summary>The cached screen, else the one in the scene, else a new object carrying one.</summary>
    public static UI_CustomRoom Getsingleton => Singleton.Screen(ref _instance);

    protected override void Awake() => _instance = this;

    // PENDING: refreshes the room view from the party records.
    public void Refresh_CumtomRoom() { }
}
