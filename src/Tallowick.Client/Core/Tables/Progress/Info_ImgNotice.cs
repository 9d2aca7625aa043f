using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>A picture notice shown in the lobby within its window.</summary>
public sealed class Info_ImgNotice
{
    public byte NotiIdx;
    public DateTime NotiStime;
    public DateTime NotiEtime;
    public string? LinkURL;
    public string? ImageName;
    public string ImageVersion = "";

    /// <summary>
    /// The name the picture is kept under, in memory and in the file cache: with its version, so that a changed
    /// picture is fetched again rather than an old copy shown; a notice without a version keeps the plain name.
    /// </summary>
    public string PictureKey =>
        ImageVersion.Length == 0 || string.IsNullOrEmpty(ImageName) ? ImageName ?? "" : ImageName + "_" + ImageVersion;
}
