/*
 * Holds plain settable values behind IWebSwitches, so a test can flip one halfway through and the
 * code that reads it sees the change at its next read.
 */
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Tests.Web;

/// <summary>Developer switches a test can set.</summary>
public sealed class TestSwitches : IWebSwitches
{
    public bool IsLiveServer { get; set; }

    public bool TutorialTest { get; set; }

    public bool SkipTutorial { get; set; }

    public bool QuickLogin { get; set; }

    public TutorialKind RunningTutorial { get; set; } = TutorialKind.ItemEquipTuto;

    public string TestMatchAddress { get; set; } = "";

    public ushort TestMatchPort { get; set; }
}
