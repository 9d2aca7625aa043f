using System.Globalization;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>The match-search wait: the players found so far against the mode's player number; back cancels.</summary>
public sealed class UI_GameFindPlayer : UI_Base
{
    /// <summary>Players of a match when the mode has no row.</summary>
    public const int DefaultMaxPlayers = 10;

    static UI_GameFindPlayer? _instance;

    public Label Text_PlayerCount = null!;

    static User Player => UserDataManager.instance.user;

    /// <summary>The cached screen, else the one in the scene, else a new object carrying one.</summary>
    public static UI_GameFindPlayer Getsingleton => Singleton.Screen(ref _instance);

    protected override void Awake() => _instance = this;

    public override void set_Open() => Set_FindPlayer();

    public override void set_refresh() => Set_FindPlayer();

    /// <summary>Hides the currency bar and counts the players gathered so far, at least the player.</summary>
    public void Set_FindPlayer()
    {
        if (UI_Top.Getsingleton is { } top && top.IsActive_TopUI())
            top.Active_TopUI(false);
        var found = Math.Max(1, Player.User_RoomUserInfos.Count);
        var modes = TableDataManager.instance.Infos_GameModes;
        var max = modes.TryGetValue(Player.user_Games.battleGameKind, out var mode) ? mode.MaxPpCnt : DefaultMaxPlayers;
        if (Text_PlayerCount is not null)
            Text_PlayerCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", found, max);
    }

    public override void set_Close()
    {
        base.set_Close();
        Player.User_RoomUserInfos.Clear();
    }

    /// <summary>Cancels the quick join and goes back.</summary>
    public override void ResponseBtn_Back()
    {
        var socket = Network_MainMenuSoketManager.Getsingleton;
        socket.Send_CTS_RoomOUT();
        socket.Operation_State = SOKETSERVER_STATE.CANCLE_QUICKJOIN;
        Player.User_RoomUserInfos.Clear();
        UI_Top.Getsingleton?.Active_TopUI(true);
        UI_Manager.Getsingleton.BackUI(null);
    }
}
