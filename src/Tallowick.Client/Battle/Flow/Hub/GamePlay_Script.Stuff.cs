using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>
/// Field items as the server announces them: records are applied to the items they name, new items are
/// made from pooled templates a frame later, and taken ones leave with their pick-up effect.
/// </summary>
public partial class GamePlay_Script
{
    /// <summary>Makes the queued items, removes the queued taken ones, then applies what arrived since.</summary>
    public void Stuff_Make_Operation()
    {
        for (var i = 0; i < Lst_BeMakeStuff.Count; i++)
            MakeStuff(Lst_BeMakeStuff[i]);
        Lst_BeMakeStuff.Clear();
        for (var i = 0; i < Lst_BeDestroyStuff.Count; i++)
            RemoveTakenStuff(Lst_BeDestroyStuff[i]);
        Lst_BeDestroyStuff.Clear();
        Recv_StuffData_Operation();
    }

    /// <summary>Applies the records received since the last run: a known id is refreshed, a new one queued.</summary>
    public void Recv_StuffData_Operation()
    {
        var received = Link_Script.i.Lst_RecievedStuffDatas;
        if (received.Count == 0)
            return;
        var count = received.Count;
        for (var i = 0; i < count; i++)
            ApplyStuffRecord(received[i]);
        received.RemoveRange(0, count);
    }

    void ApplyStuffRecord(StuffItemData d)
    {
        if (!Stuff_Datas.TryGetValue(d.StuffID, out var known) || known.Live() is not { } s)
        {
            if (IsPlaceableStuff(d))
                Lst_BeMakeStuff.Add(d);
            else
                DebugX.LogError("Dropped a field item the map cannot hold: " + d.StuffKind + " at " + d.PositionIndex);
            return;
        }
        s.StuffID = d.StuffID;
        s.StuffKind = d.StuffKind;
        s.PositionIndex = d.PositionIndex;
        s.DirectionIndex = d.DirectionIndex;
        s.Position = d.Position;
        s.StuffValue = d.StuffValue;
        s.GetUserid = d.GetItemUserId;
        s.Refresh();
        if (d.GetItemUserId != 0 && d.GetItemUserId == MY_USERID)
            RaiseItemEarned(s.StuffKind);
        if (d.GetItemUserId != 0)
            Lst_BeDestroyStuff.Add(d.StuffID);
    }

    void RaiseItemEarned(GameStuffKind kind)
    {
        switch (kind)
        {
            case GameStuffKind.Recovery:
                GetRecoveryHPItem_UI_Check = true;
                break;
            case GameStuffKind.PowerUp:
                GetPowerUPItem_UI_Check = true;
                break;
            case GameStuffKind.ShieldRecovery:
                GetShieldItem_UI_Check = true;
                break;
        }
    }

    /// <summary>
    /// A record is made only when its kind is known and the place it names exists: an item spot counted from 1
    /// for spot items, a grid index in the tutorial. Outside the tutorial a grid number is taken modulo the grids.
    /// </summary>
    public bool IsPlaceableStuff(StuffItemData d)
    {
        if (d.StuffKind is < GameStuffKind.Box or > GameStuffKind.ShieldRecovery)
            return false;
        if (d.GetItemUserId != 0 || d.Position != System.Numerics.Vector3.Zero)
            return true;
        if (d.StuffKind is GameStuffKind.NormalStar or GameStuffKind.SpecialStar)
            return !Rules.FollowsTutorial
                || d.PositionIndex >= 0 && d.PositionIndex < (MapScript?.StarPosLst.Count ?? 0);
        return d.PositionIndex >= 1 && d.PositionIndex <= (MapScript?.Stuff_Start_Pos.Length ?? 0);
    }

    void MakeStuff(StuffItemData d)
    {
        if (d.GetItemUserId != 0)
        {
            Lst_BeDestroyStuff.Add(d.StuffID);
            return;
        }
        if (Stuff_Datas.ContainsKey(d.StuffID))
            return;
        var template = DefineKey.Get_StuffObjectName(GameStuff.TemplateKindOf(d.StuffKind, d.StuffValue));
        if (ObjectPoolManager.Getinstance.Get_PoolingObject(template, PoolObjectType.GameOJ) is not { } copy)
            return;
        MoveIntoBattleScene(copy);
        if (copy.GetComponentInChildren<GameStuff>(true) is not { } stuff)
            return;
        stuff.Game_Script = this;
        stuff.Set_StuffItemInfo(d);
        Stuff_Datas[d.StuffID] = stuff;
    }

    void RemoveTakenStuff(ushort id)
    {
        if (!Stuff_Datas.TryGetValue(id, out var known))
            return;
        Stuff_Datas.Remove(id);
        if (known.Live() is not { } s)
            return;
        var effectName = DefineKey.Get_StuffDestroyEffectName(s.StuffKind);
        if (ObjectPoolManager.Getinstance.Get_PoolingObject(effectName, PoolObjectType.Effect) is { } effect)
        {
            if (Link_Script.i.Effect_OJ_Set is { } holder)
                effect.Transform.SetParent(holder, true);
            effect.Transform.Position = s.Transform.Position + s.Transform.Up;
        }
        s.Release();
    }
}
