/*
 * Drives the request queue of web_Manager through the fake transport. A request builder queues an
 * envelope, the manager posts one at a time, and the test answers a post by hand and steps the
 * world so that the answer is handled. Callbacks made by Note write their name and result into
 * calls, which shows both order and outcome. Time-outs and the idle check run on game time, so Run
 * moves them forward without real waiting.
 */
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Tests.Web;

public sealed class WebQueueTests : WebTestBed
{
    readonly List<string> calls = [];

    /// <summary>
    /// Gives a callback that logs its name with the result, such as "clan:Noting" for a reply whose
    /// Data is empty.
    /// </summary>
    Next_WebProcess Note(string name) => r => calls.Add($"{name}:{r}");

    static web_Manager Web => web_Manager.Getsingleton;

    [Fact]
    public void Requests_go_out_one_at_a_time_in_order_and_a_callback_may_queue_the_next()
    {
        // The inner request is queued while the first callback runs, when ClanInfo is already
        // waiting, so it must go out third.
        webRequest.GetServerTime(r =>
        {
            calls.Add($"time:{r}");
            webRequest.PostGetList(Note("posts"));
        });
        webRequest.ClanInfo(Note("clan"));
        Assert.Single(Http.Posts);
        Assert.Equal([true], Loading);

        Http.Posts[0].Answer("{\"Data\":{\"RltIdx\":3}}");
        // Answers are handled in a world step; this one step runs the callback and also posts the
        // next request.
        World.Step(0.1f);
        Assert.Equal(["time:Success"], calls);
        Assert.Equal(2, Http.Posts.Count);
        Assert.EndsWith("/ClanInfo", Http.Posts[1].Url);
        // The loading display stays up between queued requests and is only taken down when the
        // queue is empty.
        Assert.DoesNotContain(false, Loading);

        Http.Posts[1].Answer("{\"Data\":{}}");
        World.Step(0.1f);
        Assert.EndsWith("/PostGetList", Http.Posts[2].Url);
        Http.Posts[2].Answer("{\"Data\":{}}");
        World.Step(0.1f);

        Assert.Equal(["time:Success", "clan:Noting", "posts:Noting"], calls);
        Assert.False(Web.IsWebConnecting);
        Assert.False(Loading[^1]);
        Assert.True(Http.Posts.TrueForAll(p => p.Disposed));
    }

    [Fact]
    public void A_time_out_drops_the_whole_queue_without_callbacks_and_never_touches_a_newer_request()
    {
        webRequest.GetUserInfos(999, Note("lookup"));
        webRequest.ClanInfo(Note("queued"));
        // 9.8 seconds bring no popup and 10.1 seconds do, so the limit lies between them. The
        // margins keep frame rounding from deciding the result.
        Run(9.8f);
        Assert.Empty(Popups);
        Run(0.3f);

        Assert.Empty(calls);
        Assert.Empty(Web.Que_NetData);
        // The looked-up id 999 waits in a queue of its own, which must be emptied too, or a later
        // reply could be matched with the wrong user.
        Assert.Empty(UserDataManager.instance.Que_OtherUserIDs);
        Assert.Equal("text 514", Assert.Single(Popups).Text);
        Assert.False(Web.IsWebConnecting);
        Assert.True(Http.Posts[0].Disposed);

        // A newer request is in flight when the old post is answered late. The old reply must
        // neither finish the newer request nor write its name into the own user.
        webRequest.GetServerTime(Note("newer"));
        var stale = Http.Posts[0];
        stale.Answer("{\"Data\":{\"users\":{\"NkNm\":\"ghost\"}}}");
        World.Step(0.1f);
        Assert.Empty(calls);
        Assert.Single(Popups);
        Assert.True(Web.IsWebConnecting);
        Assert.Equal("", Own.user_Users.NkNm);

        Http.Last.Answer("{\"Data\":{\"users\":{\"NkNm\":\"me\"}}}");
        World.Step(0.1f);
        Assert.Equal(["newer:Success"], calls);
        Assert.Equal("me", Own.user_Users.NkNm);
    }

    [Fact]
    public void A_transport_error_drops_the_queue_and_on_the_title_screen_restarts_the_server_check()
    {
        // On the title screen a failure restarts the server check instead of showing a popup;
        // request b is dropped without ever being posted.
        Screen = WebScreen.Title;
        webRequest.GetServerTime(Note("a"));
        webRequest.ClanInfo(Note("b"));
        Http.Last.Fail("Connection refused");
        World.Step(0.1f);

        Assert.Empty(calls);
        Assert.Single(Http.Posts);
        Assert.Empty(Popups);
        Assert.Equal(1, ServerCheckRestarts);
        Assert.Equal(WebErrorKind.Null, web_Manager.LastWebErrorKnd);
    }

    /// <summary>
    /// The bodies cover an error code, cut-off or missing JSON, wrong shapes, text where a number
    /// belongs, a number past the 16-bit range and an impossible date. Each must end as Fail
    /// without stalling the queue.
    /// </summary>
    [Theory]
    [InlineData("{\"ErrorCode\":201}")]
    [InlineData("{\"Data\":{\"users\":{\"UserID\":5")]
    [InlineData("<html>502</html>")]
    [InlineData("")]
    [InlineData("{\"Data\":{\"user_goods\":[1,2]}}")]
    [InlineData("{\"Data\":{\"user_goods\":{\"0\":{\"ItTp\":\"GOLD\",\"ItNum\":\"lots\"}}}}")]
    [InlineData("{\"Data\":{\"user_units\":{\"0\":{\"UnitIdx\":70000}}}}")]
    [InlineData("{\"Data\":{\"user_times\":{\"0\":{\"Stime\":\"2026-13-45 99:00:00\"}}}}")]
    [InlineData("{\"Data\":\"nothing\"}")]
    [InlineData("{\"Data\":null}")]
    [InlineData("[]")]
    public void Bad_replies_reach_their_callback_as_a_failure_and_the_queue_goes_on(string body)
    {
        webRequest.GetServerTime(Note("bad"));
        webRequest.ClanInfo(Note("next"));
        Http.Posts[0].Answer(body);
        World.Step(0.1f);
        Assert.Equal(["bad:Fail"], calls);

        Http.Posts[1].Answer("{\"Data\":{\"RltIdx\":1}}");
        World.Step(0.1f);
        Assert.Equal(["bad:Fail", "next:Success"], calls);
        Assert.False(Web.IsWebConnecting);
    }

    [Fact]
    public void An_idle_hour_asks_for_the_server_time_and_a_resume_outside_the_lobby_does_not()
    {
        webRequest.ClanInfo(null);
        Http.Last.Answer("{\"Data\":{}}");
        World.Step(0.1f);
        // Frames of 10 seconds stop just short of 3600 idle seconds; the next two pass it and
        // trigger the request.
        Run(3590f, 10f);
        Assert.Single(Http.Posts);
        Run(20f, 10f);
        Assert.Equal(2, Http.Posts.Count);
        Assert.EndsWith("Info/GetServerTime", Http.Last.Url);
        Http.Last.Answer("{\"Data\":{}}");
        World.Step(0.1f);

        // The bed names the scene "Main"; under another scene name, coming back from a pause sends
        // nothing.
        WebHost.ActiveSceneName = () => "REMAP_3";
        World.BroadcastPause(true);
        World.BroadcastPause(false);
        Assert.Equal(2, Http.Posts.Count);
    }

    [Fact]
    public void The_reset_forgets_the_own_user_and_leaves_the_queue()
    {
        string? note = null;
        WebHost.ResetConnectionAndScreens = n => note = n;
        Own.user_Users.UserID = 12;
        webRequest.ClanInfo(null);
        Web.Reset_Process();
        Assert.Equal(0u, Own.user_Users.UserID);
        Assert.NotNull(note);
        // ClanInfo was never answered, so a manager that is still connecting shows that the reset
        // did not cancel it.
        Assert.True(Web.IsWebConnecting);
    }
}
