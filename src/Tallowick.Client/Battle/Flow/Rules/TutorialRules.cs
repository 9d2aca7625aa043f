using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>
/// The first tutorial: the player alone on the tutorial map against a scripted enemy; the tutorial's steps
/// place the heroes and stars, show the kill counts when they need them, and give the reward.
/// </summary>
public sealed class TutorialRules : BattleRules
{
    public override IReadOnlyList<BattleKind> Kinds => [BattleKind.TUTORIAL];

    public override byte? LocalMap => Network_Battle_Script.TutorialMap;

    public override bool FollowsTutorial => true;

    public override HeroSides Sides => HeroSides.Teams;

    public override bool RaisesSpawnBarrier => false;

    public override bool HurtAiFallsBack => false;

    public override bool OffersRewardBoosts => false;

    public override bool? ShowsKillCounts => null;

    public override bool ShowsStarCount => true;

    public override int? StarModeIcon => 0;

    public override bool ClockBesideStars => true;

    public override bool SidesCountStars => true;
}
