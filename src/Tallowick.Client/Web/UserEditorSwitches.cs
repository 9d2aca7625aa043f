/*
 * Answers IWebSwitches from the UserEditor singleton, fetched on each access, so a value changed
 * there shows at the next read. Setting TutorialTest or SkipTutorial writes through to that
 * object; RunningTutorial instead comes from TutorialManager. WebHost uses an instance as its
 * default Switches.
 */
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web;

/// <summary>The developer switches of the persistent switch object.</summary>
public sealed class UserEditorSwitches : IWebSwitches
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

    public TutorialKind RunningTutorial => TutorialManager.Getsingleton.ProgressTutoKnd;

    public string TestMatchAddress => Editor.Test_MatchIpAdress;

    public ushort TestMatchPort => Editor.Test_MatchPort;
}
