namespace Tallowick.Client.Web;

/// <summary>
/// One image notice of the notices reply: the window in which it shows, its link, its picture name and the
/// picture's version (empty from a server that gives none).
/// </summary>
public sealed record ImageNotice(
    byte NotiIdx,
    DateTime NotiStime,
    DateTime NotiEtime,
    string LinkURL,
    string ImageName,
    string ImageVersion = ""
);
