using System.Globalization;

namespace Tallowick.Server.Web;

/// <summary>Profile pictures in one folder, each under a name the server makes from the user id.</summary>
public sealed class PictureStore
{
    /// <summary>The largest picture accepted, in bytes.</summary>
    public const int MaxBytes = 512 * 1024;

    static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    readonly string folder;

    public PictureStore(string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
    }

    public static bool IsPng(byte[] bytes) =>
        bytes.Length > PngSignature.Length && bytes.AsSpan(0, PngSignature.Length).SequenceEqual(PngSignature);

    /// <summary>Writes the picture (replacing the old one) and returns its file name.</summary>
    public string Save(uint userId, byte[] png)
    {
        var name = FileName(userId);
        var temporary = Path.Combine(folder, name + ".part");
        File.WriteAllBytes(temporary, png);
        File.Move(temporary, Path.Combine(folder, name), overwrite: true);
        return name;
    }

    public void Delete(uint userId) => File.Delete(Path.Combine(folder, FileName(userId)));

    /// <summary>The stored picture of the user, or null.</summary>
    public string? PathOf(uint userId)
    {
        var path = Path.Combine(folder, FileName(userId));
        return File.Exists(path) ? path : null;
    }

    static string FileName(uint userId) => userId.ToString(CultureInfo.InvariantCulture) + ".png";
}
