/*
 * Carries one player's ranking row as plain data, with the clan's name, mark and tag included.
 */
namespace Tallowick.Client.Web.Model.Social;

/// <summary>A row of the player ranking.</summary>
public sealed class Rank_UserData
{
    public uint UserId;
    public string NkNm = "";
    public uint Medal;
    public string ClanName = "";
    public ushort ClanMark;
    public string ClanTag = "";
    public byte IconIdx;
    public int Rank;
}
