using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>
/// Battle royal: every hero for itself inside a shrinking field, with shields; the dead stay out, and the HUD
/// shows the heroes left instead of a clock.
/// </summary>
public sealed class BattleRoyalRules : FreeForAllRules
{
    public override IReadOnlyList<BattleKind> Kinds => [BattleKind.BATTLEROYAL];

    public override bool HasShrinkingField => true;

    public override bool HasShields => true;

    public override bool DeadStayOut => true;

    public override bool HurtAiFallsBack => false;

    public override bool PlaysOnAfterTimeOver => true;

    public override bool? ShowsExitButton => false;

    public override bool ShowsClock => false;

    public override bool ShowsKillsInOneColour => true;

    public override bool HidesOthersHeadInfo => true;
}
