using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>
/// Star grab: two teams carry stars and store them in the rocket that lands near the end; the HUD shows the
/// sides' stars beside the clock, the own count and the score panel's button.
/// </summary>
public sealed class StarGrabRules : BattleRules
{
    public override IReadOnlyList<BattleKind> Kinds => [BattleKind.STAR_GREP];

    public override HeroSides Sides => HeroSides.Teams;

    public override bool CustomGameFixesSides => true;

    public override bool HasRocket => true;

    public override bool CountsModePoints => true;

    public override bool PointsAreStars => true;

    public override bool HasTeamScorePanel => true;

    public override bool ShowsTeamScoreButton => true;

    public override bool ShowsStarCount => true;

    public override int? StarModeIcon => 0;

    public override bool ClockBesideStars => true;

    public override bool SidesCountStars => true;
}
