using System.Text.Json;
using Tallowick.Client.Lobby.Frame.Settings;
using Tallowick.Client.Lobby.Frame.Title.Popups;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>
/// The title's settings from the data folder's settings file: the maintenance access code (empty turns the
/// test panel off), the host of the privacy description page, and the settings screen's hosts and support mail.
/// </summary>
public static class TitleSettings
{
    public const string AccessCodeKey = "titleAccessCode";
    public const string PrivacyHostKey = "privacyPageHost";

    /// <summary>Reads the settings; a missing or bad file leaves them all empty.</summary>
    public static void Apply(string dataFolder)
    {
        TitleSecret.AccessCode = "";
        UI_Popup_GDPR.WebViewHost = "";
        SettingsLinks.MakerHost = "";
        SettingsLinks.WebViewHost = "";
        SettingsLinks.SupportMail = "";
        var path = Path.Combine(dataFolder, ServerAddresses.SettingsFileName);
        if (!File.Exists(path))
            return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return;
            TitleSecret.AccessCode = Read(doc.RootElement, AccessCodeKey);
            UI_Popup_GDPR.WebViewHost = Read(doc.RootElement, PrivacyHostKey);
            SettingsLinks.MakerHost = Read(doc.RootElement, SettingsLinks.MakerHostKey);
            SettingsLinks.WebViewHost = Read(doc.RootElement, SettingsLinks.WebViewHostKey);
            SettingsLinks.SupportMail = Read(doc.RootElement, SettingsLinks.SupportMailKey);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} could not be read: {e.Message}");
        }
    }

    static string Read(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";
}
