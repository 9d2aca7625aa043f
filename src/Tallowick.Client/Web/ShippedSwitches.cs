/*
 * Answers the switch queries with constants, except TutorialTest and SkipTutorial, which start
 * false and keep what is set on that instance.
 */
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web;

/// <summary>The switches as a shipped game has them.</summary>
public sealed class ShippedSwitches : IWebSwitches
{
    public bool IsLiveServer => true;

    public bool TutorialTest { get; set; }

    public bool SkipTutorial { get; set; }

    public bool QuickLogin => false;

    public TutorialKind RunningTutorial => TutorialKind.None;

    public string TestMatchAddress => "";

    public ushort TestMatchPort => 0;
}
