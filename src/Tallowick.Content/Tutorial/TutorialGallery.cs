/*
 * Registers gallery pages for the tutorial. The overlay pages come in two stages: one function
 * builds the HUD or lobby with the overlay under the page's root, and a second finds that overlay
 * in the world and opens a step on it. The reward page needs no overlay and opens its popup
 * straight over the lobby.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Content.Gallery;
using Tallowick.Content.Hud;
using Tallowick.Content.Popups;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Tutorial;

/// <summary>Gallery pages of the tutorial: its first words, its skill step over the HUD, its first lobby step, and its gifts.</summary>
public static class TutorialGallery
{
    public static void Register()
    {
        GalleryPages.Register(
            new GalleryPage("tutorial-start", Hud, () => Overlay().OpenTutoAssistUI(BattleTutoProcdKind.Start))
        );
        GalleryPages.Register(
            new GalleryPage("tutorial-skill", Hud, () => Overlay().OpenTutoAssistUI(BattleTutoProcdKind.MarkSkillUI))
        );
        GalleryPages.Register(
            new GalleryPage(
                "tutorial-lobby-cards",
                root =>
                {
                    // The lobby goes in before the overlay, so the controls that the step points
                    // at come earlier under the root.
                    PopupGallery.Lobby(root);
                    OverlayOn(root);
                },
                () => Overlay().OpenTutoAssistUI(ItemEquipTutoProcdKind.ClickCardBtn)
            )
        );
        GalleryPages.Register(
            new GalleryPage(
                "tutorial-reward",
                root =>
                    PopupGallery.Open(
                        PopupGallery.Lobby(root),
                        UIPOPUP.POPUPTUTORIALREWARD,
                        new UIPopupData([PopupGallery.Gold(500), PopupGallery.Weapon(), PopupGallery.Gems(30)])
                    )
            )
        );
    }

    static void Hud(Transform root)
    {
        HudGallery.FillTexts();
        HudScreen.Build().Transform.SetParent(root, false);
        OverlayOn(root);
    }

    static void OverlayOn(Transform root) =>
        World.Current.Instantiate(TutorialManager.AssistTemplate)!.Transform.SetParent(root, false);

    /// <summary>
    /// Takes the first controller in the world and assumes there is one, so it may run only after
    /// OverlayOn.
    /// </summary>
    static TutoAssistController Overlay() => World.Current.FindFirst<TutoAssistController>()!;
}
