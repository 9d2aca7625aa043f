using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>The match-search wait: the players found so far against the mode's player number; back cancels.</summary>
public sealed class UI_GameFindPlayer : UI_Base
{
    /// <summary>Players of a match when the mode has no row.</summary>
    public const int DefaultMaxPlayers = 10;

    static UI_GameFindPlayer? _instance;

    public Label Text_PlayerCount = null!;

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

    public override void set_Open() => Set_FindPlayer();

    public override void set_refresh() => Set_FindPlayer();

    public void Set_FindPlayer()
    {
        // PENDING
    }

    public override void set_Close()
    {
        base.set_Close();
        // PENDING: empties the gathered players.
    }

    /// <summary>Cancels the quick join and goes back.</summary>
    public override void ResponseBtn_Back()
    {
        // PENDING
    }
}
