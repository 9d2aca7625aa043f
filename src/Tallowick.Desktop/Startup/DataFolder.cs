namespace Tallowick.Desktop.Startup;

/// <summary>Where saved data goes when no folder is given: the user's application-data folder.</summary>
public static class DataFolder
{
    const string Name = "Tallowick";

    /// <summary>
    /// %APPDATA%\Tallowick on Windows, ~/Library/Application Support/Tallowick on macOS, and
    /// $XDG_DATA_HOME/Tallowick (else ~/.local/share/Tallowick) elsewhere.
    /// </summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), Name);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!OperatingSystem.IsMacOS() && !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, Name);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Name);
    }

    /// <summary>Makes sure the folder exists and can be written; the failure is the player's one line.</summary>
    public static string Prepare(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(full);
            return full;
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new Window.StartupFailure($"Tallowick cannot use the data folder '{path}': {e.Message}");
        }
    }
}
