/*
 * Checks the series of requests the title sends to the check server, and what follows a reply, an
 * error or silence. The tests drive a TitleBed frame by frame, refusing or answering posts, and
 * count the sends and popups. A series that gets no reply ends in a popup after about 12 seconds,
 * and its yes starts the next series. The last test covers the development key instead, which
 * changes the server through the shared UserEditor.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Input;

namespace Tallowick.Client.Tests.Title;

public sealed class ServerCheckTests : IDisposable
{
    readonly TitleBed bed = new();

    UI_Title Title => bed.Title;

    /// <summary>Steps while every post is refused at once, as with a server that is down.</summary>
    void RefusedFor(float seconds)
    {
        // Time runs at 60 frames a second. Rounding matters because a product such as 11.9 times
        // 60 can fall just short of 714 and lose a frame.
        for (var i = 0; i < (int)MathF.Round(seconds * 60); i++)
        {
            bed.FailInFlight();
            bed.Client.Step();
        }
    }

    [Fact]
    public void A_server_that_is_down_gets_six_sends_then_the_popup_whose_yes_tries_again()
    {
        Title.startRoutine_TryServerCheck();
        // The two waits close in on the 12 second mark: at 11.9 all six sends are out with no
        // popup, and 0.2 later the popup is there without a seventh send.
        RefusedFor(11.9f);
        Assert.Equal(6, bed.CheckServerPosts);
        Assert.Null(bed.Newest);

        RefusedFor(0.2f);
        var failure = bed.Newest!;
        Assert.Equal(UIPOPUP.POPUPNOTICENORMAL, failure.PopupKind);
        Assert.Equal(6, bed.CheckServerPosts);

        failure.ResponseButtonYes();
        bed.Client.Step();
        Assert.Equal(7, bed.CheckServerPosts);
    }

    /// <summary>
    /// A failure inside the send itself restarted the check inside the check's own start, which started
    /// series inside series without end.
    /// </summary>
    [Fact]
    public void A_web_that_fails_as_soon_as_asked_gets_the_same_six_sends_and_one_popup()
    {
        bed.Http.RefuseAtOnce = true;
        Title.startRoutine_TryServerCheck();
        // Posts fail by themselves here, so time is stepped without refusing them each frame.
        bed.Seconds(12.1f);
        Assert.Equal(6, bed.CheckServerPosts);
        Assert.Equal(UIPOPUP.POPUPNOTICENORMAL, bed.Newest!.PopupKind);
    }

    [Fact]
    public void The_fifth_series_from_the_popups_yes_offers_the_popup_again_instead_of_waiting_for_ever()
    {
        Title.startRoutine_TryServerCheck();
        // The first series is started above, so the fourth yes starts the fifth series.
        for (var series = 1; series <= 4; series++)
        {
            RefusedFor(12.1f);
            Assert.Equal(UIPOPUP.POPUPNOTICENORMAL, bed.Newest!.PopupKind);
            bed.Newest.ResponseButtonYes();
        }
        // Six frames later the count must be the same: the fifth series sends nothing and goes
        // straight to the popup.
        var sent = bed.CheckServerPosts;
        RefusedFor(0.1f);
        Assert.Equal(sent, bed.CheckServerPosts);
        var offer = bed.Newest;
        Assert.NotNull(offer);

        offer!.ResponseButtonYes();
        RefusedFor(0.1f);
        // The yes after that sends again, so the player is not locked out.
        Assert.Equal(sent + 1, bed.CheckServerPosts);
    }

    [Fact]
    public void The_first_reply_goes_on_to_the_version_check_and_a_late_one_is_ignored()
    {
        Title.startRoutine_TryServerCheck();
        bed.Client.Step();
        bed.Http.Last.Answer(TitleBed.OpenServer);
        bed.Client.Step(2);
        // The reply gives the address without a final slash, and the title adds it.
        Assert.Equal("http://web.test/", web_Manager.Getsingleton.URL);
        Assert.EndsWith("/Info/GetVersion", bed.Http.Last.Url);

        var posts = bed.Http.Posts.Count;
        // Calling the handler by hand plays the late reply. It must not send a second version
        // request.
        Title.CheckServerInfo(WebResultType.Success);
        Assert.Equal(posts, bed.Http.Posts.Count);
    }

    [Fact]
    public void An_error_reply_to_the_check_offers_another_try()
    {
        Title.startRoutine_TryServerCheck();
        bed.Client.Step();
        bed.Http.Last.Answer("""{"ErrorCode":1}""");
        bed.Client.Step(2);
        var offer = bed.Newest!;
        Assert.Equal(UIPOPUP.POPUPNOTICENORMAL, offer.PopupKind);
        // An error reply brings the popup at once, without the rest of the six sends.
        Assert.Equal(1, bed.CheckServerPosts);

        offer.ResponseButtonYes();
        bed.Client.Step();
        Assert.Equal(2, bed.CheckServerPosts);
        // With no reply nothing else happens until the series' next tick: the title shows no second popup.
        Assert.Null(bed.Newest);
    }

    [Theory]
    [InlineData(ServerKind.Developer, true, ServerKind.Developer)]
    [InlineData(ServerKind.Live, true, ServerKind.Live)]
    [InlineData(ServerKind.Developer, false, ServerKind.Live)]
    public void The_development_server_key_works_only_under_the_developer_debug_kind(
        ServerKind debugKind,
        bool held,
        ServerKind expected
    )
    {
        var editor = UserEditor.Getsingleton;
        // The server starts as Live, so Developer at the end can only come from the key.
        editor.ConnectServer = ServerKind.Live;
        editor.DebugKind = debugKind;
        bed.Client.World.Input.QueueKey(UI_Title.DevServerKey, held);
        // The queued key needs a frame to reach the input state before the title reads it.
        bed.Client.Step();
        Title.DevCheatServerChange();
        Assert.Equal(expected, editor.ConnectServer);
    }

    public void Dispose() => bed.Dispose();
}
