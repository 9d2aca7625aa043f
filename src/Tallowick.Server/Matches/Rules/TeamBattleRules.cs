namespace Tallowick.Server.Matches.Rules;

/// <summary>Team battle: kills score; the first team to the kill limit, or the one ahead at time, wins.</summary>
public sealed class TeamBattleRules : MatchRules
{
    public override IReadOnlyList<BattleKind> Modes => [BattleKind.NORMAL, BattleKind.BEGINNER_TEAM_BATTLE];

    public override byte KillLimit(MatchTables tables) => tables.KillLimit;

    public override bool EndsEarly(Match match)
    {
        var limit = KillLimit(match.Tables);
        return match.TeamKills(Match.RedTeam) >= limit || match.TeamKills(Match.BlueTeam) >= limit;
    }

    public override long Score(Match match, MatchHero hero) => hero.Kills;

    public override long TeamScore(Match match, byte team) => match.TeamKills(team);
}
