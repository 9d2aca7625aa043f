namespace Tallowick.Client.Battle.Hud;

/// <summary>The three skill slots of a hero.</summary>
public enum SKILL_SLOT_KIND
{
    SKILL_1 = 0,
    SKILL_2 = 1,
    SKILL_3 = 2,
}
