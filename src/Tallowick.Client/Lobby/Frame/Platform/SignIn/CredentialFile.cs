using System.Security.Cryptography;

namespace Tallowick.Client.Lobby.Frame.Platform.SignIn;

/// <summary>
/// A sign-in secret kept in a file of the data folder. The id alone signs the player in, so the file is
/// readable by its owner only and its contents never reach a log.
/// </summary>
public sealed class CredentialFile(string path)
{
    /// <summary>Random bytes of a new id; written as hexadecimal.</summary>
    const int IdBytes = 24;

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public string FilePath { get; } = path;

    public bool Exists => File.Exists(FilePath);

    /// <summary>The stored secret, or the empty text when there is none or it cannot be read.</summary>
    public string Read()
    {
        try
        {
            return Exists ? File.ReadAllText(FilePath).Trim() : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>Writes the secret; on Unix the file is created with owner-only permissions before anything is in it.</summary>
    public void Write(string secret)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(FilePath, options))
        using (var writer = new StreamWriter(stream))
            writer.Write(secret);
        // A file that existed before keeps its old mode through FileMode.Create; tighten it as well.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(FilePath, OwnerOnly);
    }

    public void Delete()
    {
        if (Exists)
            File.Delete(FilePath);
    }

    /// <summary>The stored id, or a fresh random one that is stored first.</summary>
    public string ReadOrCreate()
    {
        var id = Read();
        if (id.Length > 0)
            return id;
        id = NewId();
        Write(id);
        return id;
    }

    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(IdBytes));
}
