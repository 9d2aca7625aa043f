using Tallowick.Client.Battle.Hero.Data;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The queue of hits the local client dealt, turned into floating numbers once a frame.</summary>
public partial class GamePlayUI
{
    /// <summary>Hits waiting for their number, oldest first; hit sources append to it.</summary>
    public readonly List<ATK_DAMAGE_INFO> Atk_Damage_Info_List = [];

    /// <summary>The side the next number drifts to: 0 left, 1 right.</summary>
    public int Damage_Num_Effect_Dir;

    /// <summary>Gives every queued hit a pooled number over the unit it hit.</summary>
    public virtual void ATK_UI_Damage_Operation()
    {
        // PENDING
    }

    public void InitDamageUI() { }
}
