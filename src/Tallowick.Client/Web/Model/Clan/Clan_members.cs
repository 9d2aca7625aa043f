namespace Tallowick.Client.Web.Model.Clan;

/// <summary>A member slot of a clan; user id 0 is an empty slot.</summary>
public sealed class Clan_members
{
    public uint ClanID;
    public byte MemIdx;

    /// <summary>Rank in the clan.</summary>
    public byte CnRank;
    public uint UserID;
    public ushort UserLv;
    public string NkNm = "";
    public uint Medal;
    public byte IconIdx;

    /// <summary>Server index.</summary>
    public byte SvIdx;
    public string CtrCd = "";
    public DateTime JoinTime;
    public DateTime mtime;
    public DateTime ctime;

    public void Init()
    {
        ClanID = 0;
        MemIdx = 0;
        CnRank = 0;
        UserID = 0;
        Medal = 0;
        NkNm = "";
        CtrCd = "";
        JoinTime = DateTime.MinValue;
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
    }
}
