using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>Big boss: every hero for itself against a boss, scoring by the damage dealt to it.</summary>
public sealed class BigBossRules : FreeForAllRules
{
    public override IReadOnlyList<BattleKind> Kinds => [BattleKind.BIG_BOSS];

    public override bool HasBoss => true;

    public override bool CountsModePoints => true;
}
