using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>Base war: each team has a base that the other side's guns wear down.</summary>
public sealed class BaseWarRules : BattleRules
{
    public override IReadOnlyList<BattleKind> Kinds => [BattleKind.WAR_OF_POSITION];

    public override bool HasBases => true;

    public override bool SidesScoreBases => true;
}
