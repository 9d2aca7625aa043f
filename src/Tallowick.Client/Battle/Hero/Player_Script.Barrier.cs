using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The spawn barrier: which visual shows it, its countdown and its relayed flag.</summary>
public sealed partial class Player_Script
{
    /// <summary>Seconds a barrier lasts after a spawn.</summary>
    public const float BarrierSeconds = 3f;

    /// <summary>The barrier visual to show: the shared one in free-for-all modes, else the team's.</summary>
    public int GetBarrierIndex() =>
        PlayGameMode is BattleKind.BATTLEROYAL or BattleKind.CROWN or BattleKind.BIG_BOSS ? 0 : User_Team;

    /// <summary>Raises or drops the barrier and tells the peers.</summary>
    public void Set_BarrierState(bool on)
    {
        Barrier_Check = on;
        // PENDING: relays the barrier flag.
    }

    /// <summary>Counts the barrier down and shows or hides its visual.</summary>
    void Barrier_Operation()
    {
        // PENDING
    }

    /// <summary>A remote hero's relayed barrier flag.</summary>
    public void Barrier_Recv_Data(ByteData data)
    {
        // PENDING
    }
}
