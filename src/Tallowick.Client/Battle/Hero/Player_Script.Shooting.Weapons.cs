using Tallowick.Client.Battle.Hero.Data;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Switching between the main and the sub weapon, and which weapon objects show.</summary>
public sealed partial class Player_Script
{
    /// <summary>Switches the equipped slot.</summary>
    public void Gun_Change(GUN_EQUIP_STATE slot) { } // PENDING

    /// <summary>Shows or hides the weapon object under that key, if the hero has one.</summary>
    public void Weapon_OJ_ActivateView(bool View_Check, int Image_Index) { } // PENDING

    /// <summary>Shows the skill weapons and hides the guns, or the other way round.</summary>
    public void Active_SkillWeapon_OJ(bool isActive) { } // PENDING

    /// <summary>Whether the hero holds a weapon object under that key and it is showing.</summary>
    public bool IsActiveWeaponOBJ(int wpnidx) => false; // PENDING
}
