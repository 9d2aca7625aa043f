using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Switching between the main and the sub weapon, and which weapon objects show.</summary>
public sealed partial class Player_Script
{
    /// <summary>Weapon keys from here on are the skills' own weapons.</summary>
    public const int FirstSkillWeaponKey = 21000;

    /// <summary>Switches the equipped slot: its weapon shows, its gun kind is taken and the trigger starts fresh.</summary>
    public void Gun_Change(GUN_EQUIP_STATE slot)
    {
        Gun_Equip_State = slot;
        if (slot is GUN_EQUIP_STATE.MAIN or GUN_EQUIP_STATE.SUB)
        {
            Weapon_OJ_ActivateView(true, Gun_Index[(int)slot]);
            Take_GunType(slot);
        }
        if (IsLocalPlayer && GamePlay_UI.Live() is { } hud)
        {
            hud.SetView_ShotButton(!(Game_Play.Live()?.Option_Auto_Shot ?? false));
            if (hud.Zoom_Ani_State == ZOOM_ANI_STATE.ZOOM_END)
                hud.Zoom_Ani_Init(ZOOM_ANI_STATE.ZOOM_OUT);
        }
        Sync_AnimatedGunKind();
        var hold = Gun_Reload_State == RELOAD_STATE.RELOAD ? ANISTATE.RELOAD : ANISTATE.UPPER_MOVE;
        Play_Upper(hold[(int)Gun_Type]);
        Char_Shot_State = CHAR_SHOT_STATE.IDEL;
        Double_Shot_State = DOUBLE_SHOOTING_STATE.IDEL;
    }

    /// <summary>An AI hero reads its gun kind from the weapon table; the local player from its match loadout.</summary>
    void Take_GunType(GUN_EQUIP_STATE slot)
    {
        var main = slot == GUN_EQUIP_STATE.MAIN;
        if (User_Kind == CHAR_USER_KIND.AI)
            Gun_Type = TableDataManager.instance.Get_WeaponType(Gun_Index[(int)slot]);
        else if (IsLocalPlayer)
        {
            var link = Link_Script.i;
            Gun_Type = (GUN_TYPE)(main ? link.Main_Gun_Type : link.Sub_Gun_Type);
            GamePlay_UI.Live()?.Set_ZoomButton(main ? MainGun_Scope_Magni : SubGun_Scope_Magni);
        }
    }

    /// <summary>Shows or hides the weapon object under that key, if the hero has one.</summary>
    public void Weapon_OJ_ActivateView(bool View_Check, int Image_Index)
    {
        if (Weapon_OJ.TryGetValue(Image_Index, out var weapon) && weapon.OJ.Live() is { } obj)
            obj.SetActive(View_Check);
    }

    /// <summary>Shows the skill weapons and hides the guns, or the other way round.</summary>
    public void Active_SkillWeapon_OJ(bool isActive)
    {
        foreach (var (key, weapon) in Weapon_OJ)
            weapon.OJ.Live()?.SetActive(key >= FirstSkillWeaponKey ? isActive : !isActive);
    }

    /// <summary>Whether the hero holds a weapon object under that key and it is showing.</summary>
    public bool IsActiveWeaponOBJ(int wpnidx) =>
        Weapon_OJ.TryGetValue(wpnidx, out var weapon) && weapon.OJ.Live() is { } obj && obj.ActiveSelf;
}
