using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>The match-search screen. PENDING: its content, refresh and back operation come with its own feature.</summary>
public sealed class UI_GameFindPlayer : UI_Base
{
    static UI_GameFindPlayer? _instance;

    /// <summary>The cached screen, else the one in the scene, else a new object carrying one.</summary>
    public static UI_GameFindPlayer Getsingleton
    {
        get
        {
            if (_instance.Live() is { } live && live.World == World.Current)
                return live;
            _instance =
                World.Current.FindFirst<UI_GameFindPlayer>(true)
                ?? new Entity("UI_GameFindPlayer").AddComponent<UI_GameFindPlayer>();
            return _instance;
        }
    }

    protected override void Awake() => _instance = this;
}
