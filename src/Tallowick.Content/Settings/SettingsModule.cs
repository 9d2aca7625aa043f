namespace Tallowick.Content.Settings;

/// <summary>Registers the settings screen with its HUD layout editor, and their gallery pages.</summary>
public sealed class SettingsModule : IContentModule
{
    public static void Register()
    {
        SettingsScreen.Register();
        SettingsGallery.Register();
    }
}
