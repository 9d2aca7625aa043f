namespace Tallowick.Client.Web.Model.Clan;

/// <summary>A player asking to join the own clan.</summary>
public sealed class Clan_JoinRequestUser
{
    public uint UserId;
    public ushort ClanMark;
    public string ClanName = "";
    public string ClanTag = "";
    public ushort UserLv;
    public string NkNm = "";
    public uint Medal;
    public byte IconIdx;
    public DateTime mtime;
    public DateTime ctime;
}
