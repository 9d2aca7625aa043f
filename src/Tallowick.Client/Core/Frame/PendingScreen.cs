namespace Tallowick.Client.Core.Frame;

/// <summary>
/// A screen whose content comes with its own feature. Until then its back arrow and the back key take the
/// player back to the screen they came from, so that no screen is a dead end.
/// </summary>
public class PendingScreen : UI_Base
{
    public override void ResponseBtn_Back() => UI_Manager.Getsingleton.BackUI(null);
}
