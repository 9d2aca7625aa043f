/*
 * Describes a block through its type, time and reason; Init returns it to type 0, an empty reason
 * and DateTime.MinValue for the times.
 */
namespace Tallowick.Client.Web.Model.Social;

/// <summary>A block on the account.</summary>
public sealed class User_Block
{
    public uint UserID;
    public byte BlkTp;
    public DateTime BlkTm;
    public string BlkRsn = "";
    public DateTime mtime;
    public DateTime ctime;

    public void Init()
    {
        UserID = 0;
        BlkTp = 0;
        BlkRsn = "";
        BlkTm = DateTime.MinValue;
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
    }
}
