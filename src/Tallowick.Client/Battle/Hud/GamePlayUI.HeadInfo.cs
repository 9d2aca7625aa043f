using Tallowick.Client.Battle.Hero;

namespace Tallowick.Client.Battle.Hud;

/// <summary>One head panel per hero, kept by user id; the per-user setters reach the hero's panel.</summary>
public partial class GamePlayUI
{
    /// <summary>Pool name of the head panel template.</summary>
    public const string HeadInfoPoolName = "GameUI_HeadInfo";

    /// <summary>Gives the hero its head panel, reusing the one it had.</summary>
    public virtual void Add_HeadInfoUI(Player_Script player)
    {
        // PENDING
    }

    public void SetHeadInfoUIEnable(Player_Script player, bool isOn)
    {
        // PENDING
    }

    public virtual void Set_PlayerHp(uint userid, float hp)
    {
        // PENDING
    }

    public virtual void Set_PlayerShield(uint userid, float shield)
    {
        // PENDING
    }

    public virtual void Set_PlayerAtkLv(uint userid, int lv)
    {
        // PENDING
    }

    /// <summary>The stars a hero carries: its head panel first, then the mode displays.</summary>
    public virtual void Set_PlayerStarCount(uint userid, int count)
    {
        // PENDING
    }

    public virtual void Set_PlayerStorageProgressGauge(uint userid, bool isActive, float rate)
    {
        // PENDING
    }

    /// <summary>Hides every part of every head panel.</summary>
    public virtual void Set_DisableHeadInfo()
    {
        // PENDING
    }

    public virtual void Set_DisableHeadInfo(uint userid)
    {
        // PENDING
    }
}
