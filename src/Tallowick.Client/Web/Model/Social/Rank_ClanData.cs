namespace Tallowick.Client.Web.Model.Social;

/// <summary>A row of the clan ranking.</summary>
public sealed class Rank_ClanData
{
    public uint ClanID;
    public ushort ClanMark;
    public string ClanName = "";
    public string ClanTag = "";
    public uint ClanMedal;
    public int Rank;
}
