using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web;

/// <summary>The developer switches that the web layer and the tutorial query read.</summary>
public interface IWebSwitches
{
    /// <summary>True on the release server kind.</summary>
    bool IsLiveServer { get; }

    bool TutorialTest { get; set; }

    bool SkipTutorial { get; set; }

    bool QuickLogin { get; }

    /// <summary>The tutorial the tutorial manager is running.</summary>
    TutorialKind RunningTutorial { get; }

    /// <summary>A test game-server address that replaces every listed one when not empty.</summary>
    string TestMatchAddress { get; }

    /// <summary>A test game-server port that replaces every listed one when not 0.</summary>
    ushort TestMatchPort { get; }
}
