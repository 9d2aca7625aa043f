using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud.Damage;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The queue of hits the local client dealt, turned into floating numbers once a frame.</summary>
public partial class GamePlayUI
{
    /// <summary>Hits waiting for their number, oldest first; hit sources append to it.</summary>
    public readonly List<ATK_DAMAGE_INFO> Atk_Damage_Info_List = [];

    /// <summary>The side the next number drifts to: 0 left, 1 right.</summary>
    public int Damage_Num_Effect_Dir;

    /// <summary>Gives every queued hit a pooled number over the unit it hit; hits on departed units are dropped.</summary>
    public virtual void ATK_UI_Damage_Operation()
    {
        for (var i = 0; i < Atk_Damage_Info_List.Count; i++)
        {
            var record = Atk_Damage_Info_List[i];
            if (HitTransform(record) is not { } target)
                continue;
            if (TakePooled<GameUI_DamageNum>(GameUI_DamageNum.PoolName, DamageUIGroupTr) is not { } number)
                continue;
            number.Make_Init(record, Damage_Num_Effect_Dir, target);
            Damage_Num_Effect_Dir = 1 - Damage_Num_Effect_Dir;
        }
        Atk_Damage_Info_List.Clear();
    }

    /// <summary>The hit unit's transform from the battle's registry of its kind; none when it has left.</summary>
    Transform? HitTransform(ATK_DAMAGE_INFO record)
    {
        if (GamePlay.Live() is not { } play)
            return null;
        return record.AtkDmgIdentyKnd switch
        {
            ATK_DAMAGE_IDENTY_KIND.Player => play.Char_Players.TryGetValue(record.DEF_User_ID, out var hero)
                ? hero.Tr
                : null,
            ATK_DAMAGE_IDENTY_KIND.Creature or ATK_DAMAGE_IDENTY_KIND.Boss => play.Creation_Datas.TryGetValue(
                (int)record.DEF_User_ID,
                out var unit
            )
                ? unit.Tr
                : null,
            ATK_DAMAGE_IDENTY_KIND.StuffItem => play.Stuff_Datas.TryGetValue((ushort)record.DEF_User_ID, out var item)
                ? item.Tr
                : null,
            ATK_DAMAGE_IDENTY_KIND.Bot => play.Bot_Script.TryGetValue(record.DEF_User_ID, out var dummy)
                ? dummy.Tr
                : null,
            _ => null,
        };
    }

    public void InitDamageUI() { }
}
