/*
 * Links a player to one friend and carries details of that friend for display.
 */
namespace Tallowick.Client.Web.Model.Social;

/// <summary>A friend of the player.</summary>
public sealed class User_Friends
{
    /// <summary>
    /// The owner of the friend entry; the friend's own id is in FrUserID.
    /// </summary>
    public uint UserID;

    /// <summary>The friend.</summary>
    public uint FrUserID;
    public byte FrIdx;
    public string NkNm = "";
    public ushort ClanMark;
    public string ClanName = "";
    public byte SvIdx;
    public string CtrCd = "";
    public DateTime mtime;
    public DateTime ctime;

    public void Init()
    {
        FrIdx = 0;
        UserID = 0;
        FrUserID = 0;
        // The server index and country text go back to 0 and empty together.
        SvIdx = 0;
        CtrCd = "";
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
    }
}
