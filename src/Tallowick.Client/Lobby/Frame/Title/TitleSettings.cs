using System.Text.Json;
using Tallowick.Client.Lobby.Frame.Title.Popups;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>
/// The title's settings from the data folder's settings file: the maintenance access code (empty turns the
/// test panel off) and the host of the privacy description page.
/// </summary>
public static class TitleSettings
{
    public const string AccessCodeKey = "titleAccessCode";
    public const string PrivacyHostKey = "privacyPageHost";

    /// <summary>Reads both settings; a missing or bad file leaves both empty.</summary>
    public static void Apply(string dataFolder)
    {
        TitleSecret.AccessCode = "";
        UI_Popup_GDPR.WebViewHost = "";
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
