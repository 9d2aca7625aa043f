namespace Tallowick.Client.Core.Images;

/// <summary>The downloaded-picture cache on disk: one file per picture, named after it, written atomically.</summary>
public static class ImageCacheFile
{
    /// <summary>The cache folder's name below the cache root.</summary>
    public const string FolderName = "ExternalImage";

    /// <summary>
    /// True when a picture name can be a file of the cache folder: no folder separators, no "..", not rooted,
    /// no characters a file name cannot hold. Names from the server are checked before they touch the disk.
    /// </summary>
    public static bool IsSafeName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name == "." || name.Contains("..", StringComparison.Ordinal))
            return false;
        if (name.Contains('/') || name.Contains('\\') || Path.IsPathRooted(name))
            return false;
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name.IndexOf(':') < 0;
    }

    /// <summary>"{root}/ExternalImage/{name}".</summary>
    public static string PathOf(string root, string name) => $"{root}/{FolderName}/{name}";

    /// <summary>Writes the bytes through a temporary file that then replaces the cache file; errors are swallowed.</summary>
    public static void Save(string path, byte[] data)
    {
        var temp = path + ".part";
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                file.Write(data);
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
