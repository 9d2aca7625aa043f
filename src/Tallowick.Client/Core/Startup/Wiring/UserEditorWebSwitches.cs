using Tallowick.Client.Web;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Startup.Wiring;

/// <summary>The developer switches as the web layer reads them.</summary>
public sealed class UserEditorWebSwitches : IWebSwitches
{
    static UserEditor Editor => UserEditor.Getsingleton;

    public bool IsLiveServer => Editor.ConnectServer == ServerKind.Live;

    public bool TutorialTest
    {
        get => Editor.IsOnTestTutorial;
        set => Editor.IsOnTestTutorial = value;
    }

    public bool SkipTutorial
    {
        get => Editor.IsSkipTutorial;
        set => Editor.IsSkipTutorial = value;
    }

    public bool QuickLogin => Editor.isQuickLoginForEditor;

    /// <summary>PENDING: the tutorial manager's running kind; until it exists, the switches' test kind.</summary>
    public TutorialKind RunningTutorial => Editor.TestTutorialKnd;

    public string TestMatchAddress => Editor.Test_MatchIpAdress;

    public ushort TestMatchPort => Editor.Test_MatchPort;
}
