/*
 * Gives the reply members for clans, friends and rankings as public constants, whose values the
 * compiler copies into the assemblies that use them, so a changed text reaches those only once
 * they are rebuilt.
 */
namespace Tallowick.Protocol.Web;

/// <summary>Members of a reply's "Data", each named like its text: clans, friends and rankings.</summary>
public static partial class WebSection
{
    public const string user_clans = "user_clans";
    public const string clans = "clans";
    public const string clan_members = "clan_members";
    /// <summary>
    /// Differs from clan_members only by the final letter; both are plain strings, so the compiler
    /// accepts one in place of the other.
    /// </summary>
    public const string clan_member = "clan_member";
    public const string clan_boards = "clan_boards";
    public const string ClanList = "ClanList";
    public const string clan_join_users = "clan_join_users";
    public const string clan_msns = "clan_msns";
    public const string user_clan_msns = "user_clan_msns";
    public const string user_friends = "user_friends";
    public const string Rank_Leage = "Rank_Leage";
    public const string MyRanking = "MyRanking";
    public const string MyClanRank = "MyClanRank";
    public const string MyClanScore = "MyClanScore";
    public const string SwitchKey = "SwitchKey";
    public const string Rank_Clan = "Rank_Clan";
    public const string Rank_UnitExp = "Rank_UnitExp";
    public const string ClanRank0 = "ClanRank0";
    public const string ClanRank1 = "ClanRank1";
    public const string RankListData = "RankListData";
    public const string ClanRankList = "ClanRankList";
}
