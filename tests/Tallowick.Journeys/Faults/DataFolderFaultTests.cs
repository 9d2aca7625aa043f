using System.Diagnostics;
using System.Security.Cryptography;
using Tallowick.Desktop.Startup;
using Tallowick.Journeys.Smoke;

namespace Tallowick.Journeys.Faults;

/// <summary>
/// A second copy of the game on a data folder that one already uses, and a data folder that cannot be
/// written: the copy says so in one line and leaves every file of the folder as it was.
/// </summary>
public sealed class DataFolderFaultTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "tallowick-folder-" + Guid.NewGuid().ToString("N"));

    static readonly Dictionary<string, string?> Inherit = [];

    public DataFolderFaultTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "server"));
        File.WriteAllText(Path.Combine(folder, "prefs.json"), """{"Language":1}""");
        File.WriteAllBytes(Path.Combine(folder, "server", "tallowick.db"), [1, 2, 3, 4]);
    }

    public void Dispose()
    {
        Writable(folder, true);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_and_changes_nothing()
    {
        var before = Sums(folder);
        string errors;
        using (DataFolder.Claim(folder))
        {
            var run = GameProcess.Run(Inherit, "--data", folder, "--frames", "1");
            Assert.Equal(1, run.ExitCode);
            errors = run.Errors;
        }
        Assert.Contains("already running with the data folder", errors, StringComparison.Ordinal);
        before[DataFolder.LockName] = Sums(folder)[DataFolder.LockName];
        Assert.Equal(before, Sums(folder));
        // Once the first copy has gone, the folder is free again.
        DataFolder.Claim(folder).Dispose();
    }

    [Fact]
    public void A_read_only_folder_is_named_as_such_and_changes_nothing()
    {
        var before = Sums(folder);
        Writable(folder, false);
        if (CanWrite(folder))
            return; // This file system lets the test's user write everywhere: there is no read-only folder to try.
        var run = GameProcess.Run(Inherit, "--data", folder, "--frames", "1");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("it is read-only", run.Errors, StringComparison.Ordinal);
        Assert.Equal(before, Sums(folder));
    }

    static Dictionary<string, string> Sums(string root)
    {
        var sums = new Dictionary<string, string>();
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            sums[Path.GetRelativePath(root, file)] = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));
        return sums;
    }

    static bool CanWrite(string root)
    {
        try
        {
            File.WriteAllText(Path.Combine(root, "probe"), "");
            File.Delete(Path.Combine(root, "probe"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Takes the right to write the folder away, or gives it back. An administrator writes past file modes,
    /// so for one the folder and its files are also marked unchangeable where the file system allows it.
    /// </summary>
    static void Writable(string root, bool writable)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (writable)
            Chattr(root, "-i");
        var write = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        foreach (var entry in Entries(root))
        {
            var mode = File.GetUnixFileMode(entry);
            File.SetUnixFileMode(entry, writable ? mode | UnixFileMode.UserWrite : mode & ~write);
        }
        if (!writable)
            Chattr(root, "+i");
    }

    static IEnumerable<string> Entries(string root) =>
        Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Append(root).ToList();

    static void Chattr(string root, string change)
    {
        if (Environment.UserName != "root" || !File.Exists("/usr/bin/chattr"))
            return;
        var start = new ProcessStartInfo("/usr/bin/chattr") { RedirectStandardError = true };
        start.ArgumentList.Add(change);
        foreach (var entry in Entries(root))
            start.ArgumentList.Add(entry);
        using var chattr = Process.Start(start)!;
        chattr.WaitForExit();
    }
}
