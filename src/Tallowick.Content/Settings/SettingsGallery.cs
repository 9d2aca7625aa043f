/*
 * Registers one gallery page for each settings tab except None, named after the tab in lower case.
 * Page builds the lobby and puts the settings screen over it, and Open then finds that screen,
 * opens it and selects the tab.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Settings;
using Tallowick.Content.Gallery;
using Tallowick.Content.Popups;
using Tallowick.Engine.Scene;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Settings;

/// <summary>Gallery pages of the settings screen, one a tab, the HUD layout editor among them.</summary>
public static class SettingsGallery
{
    public static void Register()
    {
        foreach (var tab in Enum.GetValues<UI_Setting.SettingUIType>())
            if (tab != UI_Setting.SettingUIType.None)
                GalleryPages.Register(
                    new GalleryPage("settings-" + tab.ToString().ToLowerInvariant(), Page, () => Open(tab))
                );
    }

    static void Page(Transform root)
    {
        PopupGallery.Lobby(root);
        // The lobby and its top bar must be the last two children, so they are picked before the
        // settings screen is added.
        var (lobby, top) = (root.Children[^2], root.Children[^1]);
        lobby.Entity.SetActive(false);
        World.Current.Instantiate(Screen.PathOf(UI.SETTING))!.Transform.SetParent(root, false);
        // The settings screen was added last and would cover the top bar without this.
        top.SetAsLastSibling();
    }

    static void Open(UI_Setting.SettingUIType tab)
    {
        var screen = World.Current.FindFirst<UI_Setting>()!;
        screen.set_Open();
        // The toggle and the tab's content are set by separate calls, so both are given the same
        // tab.
        screen.ForceTapToggle(tab);
        screen.ResponseButton_Tap((int)tab);
    }
}
