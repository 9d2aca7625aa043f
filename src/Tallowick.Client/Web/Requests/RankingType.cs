namespace Tallowick.Client.Web.Requests;

/// <summary>The rankings: the player's league, the whole server, or clans.</summary>
public enum RankingType
{
    Leauge = 0,
    Whole = 1,
    Clan = 2,
    None = 99,
}
