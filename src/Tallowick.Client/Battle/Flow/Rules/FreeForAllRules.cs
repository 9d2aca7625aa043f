namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>
/// The modes where every hero plays for itself: they gather for a stand-by first, start on spots of their own,
/// show the shared barrier, and end on the local player's rank.
/// </summary>
public abstract class FreeForAllRules : BattleRules
{
    /// <summary>Seconds of stand-by before play in the modes that gather their players first.</summary>
    public const double GatheringStandBySeconds = 5;

    public override double StandBySeconds => GatheringStandBySeconds;

    public override HeroSides Sides => HeroSides.EachAlone;

    public override ResultPanel ResultPanel => ResultPanel.Ranking;

    public override bool? ShowsKillCounts => false;
}
