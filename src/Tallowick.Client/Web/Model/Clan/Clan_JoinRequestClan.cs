/*
 * Describes one clan that the user has asked to join, as plain data. Init returns the record to
 * the state of a new instance, with strings empty rather than null.
 */
namespace Tallowick.Client.Web.Model.Clan;

/// <summary>A clan the user asked to join.</summary>
public sealed class Clan_JoinRequestClan
{
    public uint ClanID;
    public ushort ClanMark;
    public string ClanName = "";
    public string ClanTag = "";
    public string ClanInfoTxt = "";
    public uint MstUserID;
    public byte MemberCnt;
    public byte PersonCnt;
    public byte JoinRule;

    public void Init()
    {
        ClanID = 0;
        ClanMark = 0;
        MstUserID = 0;
        MemberCnt = 0;
        PersonCnt = 0;
        JoinRule = 0;
        ClanName = "";
        ClanTag = "";
        ClanInfoTxt = "";
    }
}
