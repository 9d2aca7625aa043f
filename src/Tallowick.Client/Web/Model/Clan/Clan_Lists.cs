/*
 * Carries one clan row as plain data, with the master's id and nickname held beside the clan's own
 * details. Init returns the row to the state of a new instance, so it can be filled again without
 * values from the previous clan.
 */
namespace Tallowick.Client.Web.Model.Clan;

/// <summary>One clan of a clan list or search result.</summary>
public sealed class Clan_Lists
{
    public uint ClanID;
    public ushort ClanMark;
    public string ClanName = "";
    public string ClanTag = "";
    public string ClanInfoTxt = "";
    public uint MstUserID;

    /// <summary>Master's nickname.</summary>
    public string NkNm = "";
    public string CtrCd = "";
    public byte MemberCnt;
    public byte PersonCnt;
    public byte JoinRule;
    /// <summary>
    /// As ushort values, both sums hold at most 65535.
    /// </summary>
    public ushort CnPointSum0;
    public ushort CnPointSum1;

    public void Init()
    {
        ClanID = 0;
        ClanMark = 0;
        MstUserID = 0;
        MemberCnt = 0;
        PersonCnt = 0;
        JoinRule = 0;
        CnPointSum0 = 0;
        CnPointSum1 = 0;
        ClanName = "";
        ClanTag = "";
        ClanInfoTxt = "";
        NkNm = "";
        CtrCd = "";
    }
}
