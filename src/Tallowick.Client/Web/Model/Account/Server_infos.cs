/*
 * Holds the status as mutable fields, which Init clears in place so that holders of the object see
 * the reset too.
 */
namespace Tallowick.Client.Web.Model.Account;

/// <summary>Web server status from the check-server reply.</summary>
public sealed class Server_infos
{
    public byte SvIdx;
    public byte MktIdx;
    public byte SvStatus;

    /// <summary>Maintenance message.</summary>
    public string SvChkMsg = "";

    /// <summary>Maintenance time.</summary>
    public DateTime SvChkTm;

    /// <summary>Web server address.</summary>
    public string WebSvIp = "";
    public DateTime ServerTime;
    public DateTime mtime;
    public DateTime ctime;

    public void Init()
    {
        SvIdx = 0;
        MktIdx = 0;
        SvStatus = 0;
        SvChkMsg = "";
        WebSvIp = "";
        // MinValue is also what an unassigned DateTime holds, so a cleared record has the same
        // values as a new one.
        SvChkTm = DateTime.MinValue;
        ServerTime = DateTime.MinValue;
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
    }
}
