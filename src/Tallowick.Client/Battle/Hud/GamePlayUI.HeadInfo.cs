using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hud.HeadInfo;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud;

/// <summary>One head panel per hero, kept by user id; the per-user setters reach the hero's panel.</summary>
public partial class GamePlayUI
{
    /// <summary>Pool name of the head panel template.</summary>
    public const string HeadInfoPoolName = "GameUI_HeadInfo";

    /// <summary>Gives the hero its head panel, reusing the one it had.</summary>
    public virtual void Add_HeadInfoUI(Player_Script player)
    {
        if (Dic_PlayerHeadInfos.TryGetValue(player.User_ID, out var kept) && kept.Live() is { } panel)
        {
            panel.Init(player);
            Set_PlayerHp(player.User_ID, player.MY_HP);
            return;
        }
        if (TakePooled<GameUI_HeadInfo>(HeadInfoPoolName, HeadInfoGroupTr) is not { } made)
            return;
        made.Init(player);
        Dic_PlayerHeadInfos[player.User_ID] = made;
    }

    /// <summary>A pooled piece placed under a HUD group at its template's rectangle, with the component wanted.</summary>
    static T? TakePooled<T>(string poolName, Transform group)
        where T : Component
    {
        var pools = ObjectPoolManager.Getinstance;
        if (pools.Get_PoolingObject(poolName, PoolObjectType.GameUI) is not { } copy)
            return null;
        copy.Transform.SetParent(group, false);
        pools.SetTransformParent_Object(poolName, copy);
        return copy.GetComponent<T>();
    }

    public void SetHeadInfoUIEnable(Player_Script player, bool isOn)
    {
        if (Dic_PlayerHeadInfos.TryGetValue(player.User_ID, out var panel) && panel.Live() is { } live)
            live.Entity.SetActive(isOn);
    }

    public virtual void Set_PlayerHp(uint userid, float hp) => PanelOf(userid)?.Set_HeadHp(hp);

    public virtual void Set_PlayerShield(uint userid, float shield) => PanelOf(userid)?.Set_HeadShield(shield);

    public virtual void Set_PlayerAtkLv(uint userid, int lv) => PanelOf(userid)?.Set_HeadAtkLevel(lv);

    /// <summary>The stars a hero carries: its head panel first, then the mode displays.</summary>
    public virtual void Set_PlayerStarCount(uint userid, int count)
    {
        PanelOf(userid)?.Set_HeadStarCount(count);
        OnStarCountChanged(userid, count);
    }

    public virtual void Set_PlayerStorageProgressGauge(uint userid, bool isActive, float rate) =>
        PanelOf(userid)?.Set_StarStorageProgress(isActive, rate);

    /// <summary>Hides every part of every head panel.</summary>
    public virtual void Set_DisableHeadInfo()
    {
        foreach (var panel in Dic_PlayerHeadInfos.Values)
            panel.Live()?.DisableAllHeadUI();
    }

    public virtual void Set_DisableHeadInfo(uint userid) => PanelOf(userid)?.DisableAllHeadUI();

    GameUI_HeadInfo? PanelOf(uint userid) =>
        Dic_PlayerHeadInfos.TryGetValue(userid, out var panel) ? panel.Live() : null;
}
