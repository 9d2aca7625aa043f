using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Tests.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Title;

/// <summary>
/// A title screen in a stand-in lobby scene, with a fake web transport: tests answer or fail each request
/// and read the popups the title opens.
/// </summary>
public sealed class TitleBed : IDisposable
{
    public const string OpenServer =
        """{"Data":{"SvIdx":1,"SvStatus":0,"SvChkTm":"","WebSvIp":"http://web.test","ServerTime":"2026-03-15 12:00:05"}}""";

    readonly FrameStage stage = new();

    public TitleBed()
    {
        Client = new ClientWorld();
        web_Manager.Transport = Http;
        Client.World.Scenes.LoadNow("Main");
        Client.Step();
        Title = new Entity("UI_TITLE", new Engine.Ui.RectTransform()).AddComponent<UI_Title>();
        UI_Manager.Getsingleton.m_UI = UI.TITLE;
        UserDataManager.instance.user = new User();
    }

    public ClientWorld Client { get; }
    public FakeTransport Http { get; } = new();
    public UI_Title Title { get; }

    /// <summary>Posts to the check server so far.</summary>
    public int CheckServerPosts => Http.Posts.FindAll(p => p.Url.EndsWith(".php", StringComparison.Ordinal)).Count;

    public PopupBase? Newest => UI_Manager.Getsingleton.GetPopupLastest();

    /// <summary>Steps game time in frames of 1/60 s.</summary>
    public void Seconds(float seconds) => Client.Step((int)MathF.Round(seconds * 60));

    /// <summary>Completes every request in flight with a transport failure.</summary>
    public void FailInFlight()
    {
        foreach (var post in Http.Posts)
            if (!post.IsDone)
                post.Fail("refused");
    }

    public void Dispose()
    {
        Client.Dispose();
        stage.Dispose();
    }
}
