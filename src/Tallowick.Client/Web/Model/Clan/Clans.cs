namespace Tallowick.Client.Web.Model.Clan;

/// <summary>The own clan; clan id 0 means no clan.</summary>
public sealed class Clans
{
    public uint ClanID;
    public ushort ClanMark;
    public string ClanName = "";

    /// <summary>Master's nickname.</summary>
    public string MasterNm = "";
    public uint MstUserID;

    /// <summary>Introduction.</summary>
    public string ClanInfoTxt = "";

    /// <summary>Notice.</summary>
    public string ClanNoti = "";
    public string ClanTag = "";
    public uint ClanRanking;
    public byte MemberCnt;

    /// <summary>Member limit.</summary>
    public byte PersonCnt;

    /// <summary>0 = free join, else by request.</summary>
    public byte JoinRule;
    public DateTime GoldBufTm;
    public DateTime ExpBufTm;

    /// <summary>Last recruitment promotion.</summary>
    public DateTime PrmtTm;
    public DateTime mtime;
    public DateTime ctime;

    /// <summary>A clanless record: nothing of the old clan stays, so its tag is never sent again.</summary>
    public void Init()
    {
        ClanID = 0;
        ClanMark = 0;
        MstUserID = 0;
        MemberCnt = 0;
        PersonCnt = 0;
        JoinRule = 0;
        ClanRanking = 0;
        ClanName = "";
        MasterNm = "";
        ClanInfoTxt = "";
        ClanNoti = "";
        ClanTag = "";
        GoldBufTm = DateTime.MinValue;
        ExpBufTm = DateTime.MinValue;
        PrmtTm = DateTime.MinValue;
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
    }
}
