using System.Collections;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Tests.Web;

/// <summary>
/// A fresh world, with its own user model, a fake transport and recording seams, for each test; <see cref="World"/> is a real
/// world whose errors fail the test.
/// </summary>
public class WebTestBed : IDisposable
{
    public static readonly DateTime Now = new(2026, 3, 15, 12, 0, 0);

    protected readonly FakeTransport Http = new();
    protected readonly List<WebPopup> Popups = [];
    protected readonly List<bool> Loading = [];
    protected readonly MemoryWebStore Store = new();
    protected readonly TestSwitches Switches = new();
    protected WebScreen Screen = WebScreen.Other;
    protected int ServerCheckRestarts;
    protected DateTime? ClockSetTo;
    protected readonly World World;

    protected WebTestBed()
    {
        World = new World(new Random(7));
        World.MakeCurrent();
        World.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        web_Manager.Transport = Http;
        WireSeams();
    }

    void WireSeams()
    {
        WebHost.NowTime = () => Now;
        WebHost.SetServerTime = t => ClockSetTo = t;
        WebHost.Store = Store;
        WebHost.Switches = Switches;
        WebHost.ShowPopup = Popups.Add;
        WebHost.CurrentScreen = () => Screen;
        WebHost.ErrorText = kind => $"error {kind}";
        WebHost.Text = index => index == 803 ? "{0}d {1}m {2}h" : $"text {index}";
        WebHost.LoadingUI = Loading.Add;
        WebHost.RestartServerCheck = () => ServerCheckRestarts++;
        WebHost.CheckServerUrl = () => "http://check.test/Check";
        WebHost.ActiveSceneName = () => "Main";
        WebHost.MissionTarget = (_, _) => null;
        WebHost.AchievementSteps = _ => [];
        WebHost.ConstValue = _ => 0;
        WebHost.RankValue = _ => null;
        WebHost.FormulaValue = (_, a, b) => a * 100 + b;
        WebHost.RefreshLobbyBadges = () => { };
    }

    public void Dispose() => GC.SuppressFinalize(this);

    protected static User Own => UserDataManager.instance.user;

    /// <summary>A request envelope for a protocol, as a builder would make it.</summary>
    protected static netData Request(
        ProtocolName protocol,
        Next_WebProcess? complete = null,
        Del_GainItemProcess? gain = null
    ) =>
        new()
        {
            protocolName = protocol,
            completeNxtProcess = complete,
            Del_gainItemProcess = gain,
        };

    /// <summary>Hands a reply to the reply handling and returns what the completion callback was told.</summary>
    protected static WebResultType Reply(string json, netData request)
    {
        WebResultType? told = null;
        var inner = request.completeNxtProcess;
        request.completeNxtProcess = r =>
        {
            told = r;
            inner?.Invoke(r);
        };
        webResponse.ResponseProcessing(json, request);
        return told ?? throw new Xunit.Sdk.XunitException("the completion callback did not run");
    }

    protected static WebResultType Reply(string json, ProtocolName protocol = ProtocolName.GetUserInfos) =>
        Reply(json, Request(protocol));

    /// <summary>Steps the world frame by frame for the given game seconds.</summary>
    protected void Run(float seconds, float frame = 0.1f)
    {
        for (var t = 0f; t < seconds - frame / 2; t += frame)
            World.Step(frame);
    }

    /// <summary>A component to own routines in tests.</summary>
    protected sealed class Host : Component
    {
        public Routine Run(IEnumerator steps) => StartRoutine(steps);
    }
}
