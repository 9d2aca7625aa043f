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
}
