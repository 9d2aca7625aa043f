namespace Tallowick.Desktop.Startup;

/// <summary>Where saved data goes when no folder is given: the user's application-data folder.</summary>
public static class DataFolder
{
    const string Name = "Tallowick";

    /// <summary>The file a running copy holds open without sharing, for as long as it runs.</summary>
    public const string LockName = "in-use.lock";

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

    /// <summary>Makes sure the folder exists; the failure is the player's one line.</summary>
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

    /// <summary>
    /// Holds the folder for this copy of the game until disposed. A second copy on the same folder, or a
    /// folder that cannot be written, stops the start before anything in it is read or changed: two copies
    /// would overwrite each other's settings and local server, and a read-only one would fail half way.
    /// The operating system lets go of the hold when the process ends, however it ends.
    /// </summary>
    public static IDisposable Claim(string folder)
    {
        var path = Path.Combine(folder, LockName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw ReadOnly(folder);
        }
        catch (IOException) when (CanWrite(folder))
        {
            throw new Window.StartupFailure(
                $"Tallowick is already running with the data folder '{folder}'. Close it first, or start this copy with another folder (--data DIR)."
            );
        }
        catch (IOException)
        {
            throw ReadOnly(folder);
        }
    }

    static Window.StartupFailure ReadOnly(string folder) =>
        new(
            $"Tallowick cannot save to the data folder '{folder}': it is read-only. Give a folder it may write to (--data DIR)."
        );

    /// <summary>A file can be made in the folder, so only another holder of the lock kept this copy out.</summary>
    static bool CanWrite(string folder)
    {
        try
        {
            using var probe = new FileStream(
                Path.Combine(folder, "write-check-" + Environment.ProcessId),
                FileMode.Create,
                FileAccess.Write,
                FileShare.None,
                1,
                FileOptions.DeleteOnClose
            );
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
