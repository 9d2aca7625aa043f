namespace Tallowick.Client.Battle.Hud;

/// <summary>The HUD's action buttons, as the disable covers index them.</summary>
public enum BehaviourButtonKind
{
    Skill_1 = 0,
    Skill_2 = 1,
    Skill_3 = 2,
    Shot = 3,
    Jump = 4,
    Reload = 5,
}
