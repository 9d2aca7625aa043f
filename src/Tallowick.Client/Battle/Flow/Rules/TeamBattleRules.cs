using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>Team battle: two teams, kills score, and the kill and score messages carry the team totals.</summary>
public sealed class TeamBattleRules : BattleRules
{
    public override IReadOnlyList<BattleKind> Kinds => [BattleKind.NORMAL, BattleKind.BEGINNER_TEAM_BATTLE];

    public override HeroSides Sides => HeroSides.Teams;
}
