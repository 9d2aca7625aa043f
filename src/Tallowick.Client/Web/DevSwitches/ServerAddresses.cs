using System.Text.Json;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Web.DevSwitches;

/// <summary>
/// The check-server addresses. Compiled-in defaults point at the local server; the host may override them
/// with its <c>--server</c> argument (<see cref="Override"/>) or with a "server" entry in
/// <c>settings.json</c> in the data folder (<see cref="ReadSettingsFile"/>). The argument wins.
/// </summary>
public static class ServerAddresses
{
    /// <summary>The settings file the client reads from its data folder.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>The release check server: the local server on its default port.</summary>
    public const string DefaultRelease = "http://127.0.0.1:7700";

    /// <summary>The development check server.</summary>
    public const string DefaultDevelopment = "http://127.0.0.1:7700";

    static string? commandLine
    {
        get => State.commandLine;
        set => State.commandLine = value;
    }
    static string? settingsFile
    {
        get => State.settingsFile;
        set => State.settingsFile = value;
    }

    /// <summary>The address given on the command line; null when none. Set by the host before start-up.</summary>
    public static string? Override
    {
        get => commandLine;
        set => commandLine = Normalise(value, "--server");
    }

    /// <summary>The address from the settings file, when it named one.</summary>
    public static string? FromSettingsFile => settingsFile;

    public static string ReleaseCheckServer => commandLine ?? settingsFile ?? DefaultRelease;

    public static string DevelopmentCheckServer => commandLine ?? settingsFile ?? DefaultDevelopment;

    /// <summary>Reads the "server" entry of the settings file in a data folder; a missing or bad file changes nothing.</summary>
    public static void ReadSettingsFile(string dataFolder)
    {
        settingsFile = null;
        var path = Path.Combine(dataFolder, SettingsFileName);
        if (!File.Exists(path))
            return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (
                doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("server", out var server)
                && server.ValueKind == JsonValueKind.String
            )
                settingsFile = Normalise(server.GetString(), path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} could not be read: {e.Message}");
        }
    }

    /// <summary>Forgets both overrides.</summary>
    public static void Reset()
    {
        commandLine = null;
        settingsFile = null;
    }

    static string? Normalise(string? address, string source)
    {
        if (string.IsNullOrWhiteSpace(address))
            return null;
        var trimmed = address.Trim().TrimEnd('/');
        if (
            Uri.TryCreate(trimmed, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        )
            return trimmed;
        Log.Warning($"Ignoring server address '{address}' from {source}: it must be an http or https address.");
        return null;
    }

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public string? commandLine;
        public string? settingsFile;
    }
}
