/*
 * Follows a match search through Network_MainMenuSoketManager without any server. A test sets
 * Operation_State, or reports a match with Complete_QuickJoin, and then steps frames. A request
 * that goes out shows up as QUICKJOIN_START on the battle script, and the outcome is read from the
 * operation state, the current screen and the notice popup. LoggedIn only sets the state that a
 * real login would leave, so tests that skip it play the case of a server that is never reached.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Net;

public sealed class QuickJoinTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly FrameStage stage = new();
    readonly Network_MainMenuSoketManager game;
    readonly Network_Battle_Script battle;

    public QuickJoinTests()
    {
        client.World.Scenes.LoadNow("Main");
        UI_Manager.Getsingleton.Find_UICanvasTr();
        battle = new Entity(Network_Battle_Script.ObjectName).AddComponent<Network_Battle_Script>();
        game = Network_MainMenuSoketManager.Getsingleton;
        UserDataManager.instance.user.user_Games.battleGameKind = BattleKind.STAR_GREP;
    }

    /// <summary>A logged-in connection as the lobby sees it; nothing goes over the wire.</summary>
    void LoggedIn()
    {
        game.ConnectLogin_State = SOKETSERVER_STATE.LOGIN_COMPLETE;
        client.Step();
    }

    /// <summary>Whether a match request reached the battle layer since the last look; the layer goes back to idle.</summary>
    bool TakeRequest()
    {
        var sent = battle.Network_State == NETWORK_STATE.QUICKJOIN_START;
        battle.Network_State = NETWORK_STATE.IDEL;
        return sent;
    }

    /// <summary>
    /// The cast drops the fraction, so one frame is added to pass at least the time asked for: 49.9
    /// frames become 49, and then 50.
    /// </summary>
    void StepSeconds(float seconds) => client.Step((int)(seconds / ClientWorld.Frame) + 1);

    static PopupBase? Notice() => UI_Manager.Getsingleton.GetPopup(UIPOPUP.POPUPNOTICENORMAL);

    [Fact]
    public void A_search_sends_one_request_at_once_and_opens_the_search_screen()
    {
        LoggedIn();
        game.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
        client.Step();
        Assert.True(TakeRequest());
        client.Step();
        Assert.Equal(SOKETSERVER_STATE.STANDBY_QUICKJOIN, game.Operation_State);
        Assert.Equal(UI.GAMEFINDPLAYER, UI_Manager.Getsingleton.m_UI);
        Assert.False(Loadmanager.instance.IsRunningLoadingUI());
        // TakeRequest has put the battle layer back to idle, so a repeated request within these
        // five seconds would be seen.
        StepSeconds(5);
        Assert.False(TakeRequest());
    }

    [Fact]
    public void A_match_found_after_the_watch_still_loads_the_battle()
    {
        LoggedIn();
        game.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
        for (var second = 0; second < 20; second++)
        {
            // Without an answer each second, the silence would count against the faked login and
            // disturb the search.
            game.ReciveData_Delegate([0x03]); // the server keeps answering the pings
            StepSeconds(1);
        }
        // A search that did reach the server must not be ended by the watch, however long the
        // match takes to come.
        Assert.Null(Notice());
        game.Complete_QuickJoin(4);
        client.Step();
        Assert.Equal(SOKETSERVER_STATE.Play_QUICKJOIN, game.Operation_State);
    }

    [Fact]
    public void A_match_found_on_a_map_with_no_battle_scene_is_put_down_with_the_notice_not_a_loading_screen()
    {
        LoggedIn();
        // Gives the player a screen to come back to, which is what the last assertions look for.
        UI_Manager.Getsingleton.CreatUI(UI.LOBBY, null, null);
        game.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
        client.Step(3);
        // Map 17 has no battle scene, unlike map 4 in the test above. The operation must end in
        // IDEL before anything is loaded, and the active scene stays Main.
        game.Complete_QuickJoin(17);
        client.Step(3);
        Assert.NotNull(Notice());
        Assert.Empty(client.World.FindAll<GameLoadProcess>());
        Assert.Equal(SOKETSERVER_STATE.IDEL, game.Operation_State);
        Notice()!.ResponseButtonYes();
        client.Step(3);
        Assert.Equal(UI.LOBBY, UI_Manager.Getsingleton.m_UI);
        Assert.Equal("Main", client.World.Scenes.Active.Name);
    }

    [Fact]
    public void A_dropped_search_ends_in_a_notice_whose_ok_leaves_the_player_in_the_lobby()
    {
        LoggedIn();
        UI_Manager.Getsingleton.CreatUI(UI.LOBBY, null, null);
        game.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
        client.Step(3);
        game.Operation_State = SOKETSERVER_STATE.IDEL; // an error recovery in the lobby
        // The watch goes on although the operation is already IDEL, so the player is told of the
        // lost search and not left on its screen.
        StepSeconds(Network_MainMenuSoketManager.QuickJoinWatchSeconds);
        var popup = Notice();
        Assert.NotNull(popup);
        // One more frame with the notice open shows that the search does not start again behind
        // it.
        client.Step();
        Assert.Equal(SOKETSERVER_STATE.IDEL, game.Operation_State);
        popup!.ResponseButtonYes();
        client.Step(3);
        Assert.Null(Notice());
        Assert.Equal(SOKETSERVER_STATE.IDEL, game.Operation_State);
        // OK only closes the notice: no new request may have gone to the battle layer.
        Assert.False(TakeRequest());
        Assert.Equal(UI.LOBBY, UI_Manager.Getsingleton.m_UI);
    }

    [Theory]
    [InlineData(PopupButton.Yes)]
    [InlineData(PopupButton.Close)]
    public void Every_way_out_of_the_connect_failure_leads_to_the_title(PopupButton answer)
    {
        UI_Manager.Getsingleton.CreatUI(UI.TOP, null, null);
        UI_Manager.Getsingleton.CreatUI(UI.LOBBY, null, null);
        game.ConnetingRryFailProcess();
        var popup = Notice()!;
        // Yes and close are separate paths in the popup, and both have to end at the title.
        if (answer == PopupButton.Yes)
            popup.ResponseButtonYes();
        else
            popup.ResponseButtonClose();
        client.Step();
        Assert.Equal(UI.TITLE, UI_Manager.Getsingleton.m_UI);
        Assert.Null(Notice());
    }

    [Fact]
    public void A_search_that_never_reaches_the_server_ends_in_the_popup()
    {
        game.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
        // LoggedIn is not called, so the request has nowhere to go. With W for the watch time,
        // nothing has been sent shortly before W, and just after W the notice is up and the
        // operation is over.
        StepSeconds(Network_MainMenuSoketManager.QuickJoinWatchSeconds - 1);
        Assert.False(TakeRequest());
        StepSeconds(2);
        Assert.NotNull(Notice());
        Assert.Equal(SOKETSERVER_STATE.IDEL, game.Operation_State);
    }

    [Fact]
    public void A_room_make_without_a_socket_asks_instead_of_looping()
    {
        LoggedIn();
        // The state says logged in but no socket is open, so the routine cannot send. Three frames
        // must be enough for it to give up, show the notice and leave no loading screen running.
        game.StartRoutine(game.Chk_RoomMake(BattleKind.STAR_GREP));
        client.Step(3);
        Assert.NotNull(Notice());
        Assert.False(Loadmanager.instance.IsRunningLoadingUI());
    }

    public void Dispose()
    {
        // The reverse of the order in which the fields are created: the stage goes before the
        // world.
        stage.Dispose();
        client.Dispose();
    }
}
