using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>A text notice, listed in its language until its end time.</summary>
public sealed class Infos_Notice
{
    public byte NotiIdx;
    public string? NotiTitle;
    public string? NotiText;
    public byte LggCd;

    /// <summary>End time: the news screen lists the notice while now is before it.</summary>
    public DateTime Noticetime;
    public DateTime ctime;
}
