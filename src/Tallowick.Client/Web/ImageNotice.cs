namespace Tallowick.Client.Web;

/// <summary>One image notice of the notices reply: the window in which it shows, its link and picture name.</summary>
public sealed record ImageNotice(
    byte NotiIdx,
    DateTime NotiStime,
    DateTime NotiEtime,
    string LinkURL,
    string ImageName
);
