namespace Tallowick.Client.Web.Model.Progress;

/// <summary>A time window of the user.</summary>
public sealed class User_Times
{
    public int UserID;
    public int TmIdx;
    public int TmSubIdx;
    public DateTime Stime;
    public DateTime Etime;
    public DateTime mtime;
    public DateTime ctime;
}
