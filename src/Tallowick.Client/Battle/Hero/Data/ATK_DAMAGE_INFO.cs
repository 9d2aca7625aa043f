namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>One floating damage number for the HUD: what was hit, how, and how much.</summary>
public struct ATK_DAMAGE_INFO
{
    public ATK_DAMAGE_IDENTY_KIND AtkDmgIdentyKnd;
    public ATK_DAMAGE_KIND AtkDmgKnd;

    /// <summary>A hero's user id, a summon's or the boss's registry key, or a field box's id.</summary>
    public uint DEF_User_ID;
    public string DEF_Name;
    public bool Critical_Check;
    public float Damage_Num;
}
