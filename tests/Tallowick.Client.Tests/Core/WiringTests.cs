/*
 * Checks that WebWiring.Connect joins the hooks on WebHost to the client's own store, popups,
 * clock and switches. The constructor loads the Main scene, lets the UI manager find its canvas
 * and only then connects, so a test starts from a wired client. Each test acts on one side,
 * WebHost or the client's managers, and looks at the result on the other.
 */
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Startup.Wiring;
using Tallowick.Client.Web;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Tests.Core;

public sealed class WiringTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly FrameStage stage = new();

    public WiringTests()
    {
        client.World.Scenes.LoadNow("Main");
        UI_Manager.Getsingleton.Find_UICanvasTr();
        WebWiring.Connect();
    }

    public void Dispose()
    {
        stage.Dispose();
        client.Dispose();
    }

    [Fact]
    public void The_web_layer_stores_lists_in_the_device_store()
    {
        WebHost.Store.SetIntList("ConfirmCard_Unit", [10001, 10004]);
        // Resets the shared store between the write and the read, so the list has to outlast that
        // reset to be found again.
        KeyValueStore.ResetShared();
        Assert.Equal([10001, 10004], WebHost.Store.GetIntList("ConfirmCard_Unit"));
        Assert.Null(WebHost.Store.GetIntList("ConfirmCard_Weapon"));
    }

    [Fact]
    public void Web_answers_open_popups_and_read_the_clock_and_switches()
    {
        var yes = 0;
        WebHost.ShowPopup(new WebPopup("Notice", "Maintenance", true, () => yes++));
        var popup = UI_Manager.Getsingleton.GetPopupLastest()!;
        Assert.Equal(UIPOPUP.POPUPNOTICESELECTIVE, popup.PopupKind);
        Assert.Equal("Maintenance", popup.PopupData!.MainTxt);
        popup.ResponseButtonYes();
        Assert.Equal(1, yes);

        var server = new DateTime(2026, 5, 1, 9, 0, 0);
        WebHost.SetServerTime(server);
        Assert.Equal(server, TimeManager.Instance.Get_serverTime());
        Assert.True(WebHost.Switches.IsLiveServer);
        UserEditor.Getsingleton.ConnectServer = ServerKind.Developer;
        // Read a second time after the server kind changed, so an answer remembered from the first
        // read would fail here.
        Assert.False(WebHost.Switches.IsLiveServer);
        Assert.Equal(WebScreen.Title, WebHost.CurrentScreen());
    }
}
