using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>Crown: every hero for itself, carrying stars; a king is crowned for a while and everyone hunts the king.</summary>
public sealed class CrownRules : FreeForAllRules
{
    public override IReadOnlyList<BattleKind> Kinds => [BattleKind.CROWN];

    public override bool CrownsKing => true;

    public override bool CountsModePoints => true;

    public override bool PointsAreStars => true;

    public override bool ShowsStarCount => true;

    /// <summary>The own star counter stands right of the middle, where a clock on its own would sit under it.</summary>
    public override bool ClockBesideStars => true;

    public override int? StarModeIcon => 1;
}
