using Tallowick.Client.Battle.Hud;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What the battle input asks of the hero's skills.</summary>
public sealed partial class Player_Script
{
    /// <summary>Casts the skill of a slot. PENDING: skill use comes with the skills.</summary>
    public void Use_SKill(SKILL_SLOT_KIND slot) { }
}
