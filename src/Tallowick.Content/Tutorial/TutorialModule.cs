namespace Tallowick.Content.Tutorial;

/// <summary>Registers the tutorial's overlay and reward popup, with their gallery pages.</summary>
public sealed class TutorialModule : IContentModule
{
    public static void Register()
    {
        TutorialOverlay.Register();
        TutorialRewardPopup.Register();
        TutorialGallery.Register();
    }
}
