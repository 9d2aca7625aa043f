using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>
/// Training: the player alone on the training map with the hero of the training choice, shooting dummies made
/// here; the end shows how many went down, and the player may leave by the exit button at any time.
/// </summary>
public sealed class TrainingRules : BattleRules
{
    public override IReadOnlyList<BattleKind> Kinds => [BattleKind.TRAINING];

    public override byte? LocalMap => Network_Battle_Script.TrainingMap;

    public override bool UsesTrainingLoadout => true;

    public override bool HasTrainingDummies => true;

    public override bool AnnouncesSummonsLocally => true;

    public override ResultPanel ResultPanel => ResultPanel.DummyCount;

    public override bool? ShowsKillCounts => false;

    public override bool? ShowsExitButton => true;
}
